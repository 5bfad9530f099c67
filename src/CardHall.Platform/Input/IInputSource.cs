namespace CardHall.Platform.Input;

/// <summary>Where the input stage takes this frame's events from: the desktop window or a test.</summary>
public interface IInputSource
{
    bool TryDequeue(out InputEvent inputEvent);
}
