namespace CardHall.Platform.Input;

/// <summary>
/// A queue of raw events that hosts and tests push and the input stage drains once per frame. Main thread only:
/// the desktop host pumps its window events on the main thread before the frame.
/// </summary>
public sealed class InputQueue : IInputSource
{
    private readonly Queue<InputEvent> _events = new();

    public int Count => _events.Count;

    public void Push(InputEvent inputEvent) => _events.Enqueue(inputEvent);

    /// <summary>Press and release at one point: a click when nothing moves in between.</summary>
    public void Tap(float x, float y)
    {
        Push(InputEvent.Down(x, y));
        Push(InputEvent.Up(x, y));
    }

    /// <summary>Press, move in <paramref name="steps"/> equal moves, release.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 4)
    {
        Push(InputEvent.Down(fromX, fromY));
        for (var i = 1; i <= steps; i++)
            Push(InputEvent.Move(fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps)));
        Push(InputEvent.Up(toX, toY));
    }

    public bool TryDequeue(out InputEvent inputEvent) => _events.TryDequeue(out inputEvent);
}
