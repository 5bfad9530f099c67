using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Rendering;

namespace CardHall.Platform.Input;

/// <summary>
/// The input stage: drains the input source, routes the one pointer to the topmost enabled hit area in draw order,
/// tells clicks from drags, and tracks keys that went down this frame. Press and release on the same object with
/// less than <see cref="ClickThreshold"/> pixels of travel is a click; once that travel is exceeded it is a drag and
/// never a click.
/// </summary>
public sealed partial class InputSystem : IFrameSystem
{
    private readonly Engine _engine;
    private readonly Renderer _renderer;
    private readonly DrawList _hits = new();
    private readonly PointerEventData _pointer;
    private Vector2 _lastPosition;

    public InputSystem(Engine engine, Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(renderer);
        this._engine = engine;
        this._renderer = renderer;
        _pointer = new PointerEventData(this);
        Source = Queue;
    }

    /// <summary>The default source; hosts and tests push into it.</summary>
    public InputQueue Queue { get; } = new();

    public IInputSource Source { get; set; }

    public KeyboardState Keyboard { get; } = new();

    /// <summary>[D] Travel in surface pixels beyond which a press becomes a drag.</summary>
    public float ClickThreshold { get; set; } = 8f;

    /// <summary>Surface pixels (y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerCanvasPosition => _renderer.Mapping.ToCanvas(PointerPosition);

    public bool IsPressed { get; private set; }

    public bool IsDragging => _pointer.IsDragging;

    public GameObject? PressedObject => _pointer.PressTarget;

    /// <summary>Every key press, repeats included (input fields use it for editing keys).</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Typed text (from the host's text-input events).</summary>
    public event Action<string>? TextEntered;

    /// <summary>Every press, with the object hit (or null); e.g. to close a drop-down when the press is elsewhere.</summary>
    public event Action<GameObject?>? AnyPress;

    public void Run(Engine frameEngine, FrameStage stage) => ProcessEvents();

    /// <summary>The topmost hit object at the pointer, skipping <paramref name="exclude"/> and its children.</summary>
    public GameObject? ObjectUnderPointer(GameObject? exclude = null) => HitAt(PointerPosition, exclude);

    /// <summary>The topmost hit object at a surface point.</summary>
    public GameObject? HitAt(Vector2 surfacePoint, GameObject? exclude = null)
    {
        _hits.Build(_engine, _renderer.Mapping);
        return _hits.HitTest(surfacePoint, exclude);
    }

    /// <summary>The object of the topmost shown input-blocking panel, as drawn now; null when none is shown.</summary>
    public GameObject? TopBlockingLayer()
    {
        _hits.Build(_engine, _renderer.Mapping);
        return _hits.TopBlockingOwner;
    }

    /// <summary>How many events the last <see cref="ProcessEvents"/> took (a frame with input is drawn).</summary>
    public int EventsLastProcessed { get; private set; }

    /// <summary>Drains the source now; the input stage calls this once per frame.</summary>
    public void ProcessEvents()
    {
        Keyboard.BeginFrame();
        EventsLastProcessed = 0;
        while (Source.TryDequeue(out var e))
        {
            EventsLastProcessed++;
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Press(new Vector2(e.X, e.Y));
                    break;
                case InputEventKind.PointerMove:
                    Move(new Vector2(e.X, e.Y));
                    break;
                case InputEventKind.PointerUp:
                    Release(new Vector2(e.X, e.Y));
                    break;
                case InputEventKind.KeyDown:
                    Keyboard.Press(e.Key);
                    Raise(KeyPressed, e.Key);
                    break;
                case InputEventKind.KeyUp:
                    Keyboard.Release(e.Key);
                    break;
                case InputEventKind.Text when !string.IsNullOrEmpty(e.Text):
                    Raise(TextEntered, e.Text);
                    break;
                case InputEventKind.Wheel:
                    Wheel(new Vector2(e.X, e.Y), new Vector2(e.WheelX, e.WheelY));
                    break;
            }
        }
    }

    /// <summary>The nearest wheel handler at or above the object under the point gets the turn.</summary>
    private void Wheel(Vector2 surfacePoint, Vector2 notches)
    {
        for (var obj = HitAt(surfacePoint); obj is not null; obj = obj.Parent)
        {
            var handler = obj.GetComponent<IWheelHandler>();
            if (handler is not null)
            {
                Isolation.Run(_engine.Log, "wheel", (handler, notches), static s => s.handler.OnWheel(s.notches));
                return;
            }
        }
    }

    private void Raise<T>(Action<T>? handler, T value)
    {
        if (handler is not null)
            Isolation.Run(_engine.Log, "input event", (handler, value), static s => s.handler(s.value));
    }
}
