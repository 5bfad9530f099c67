/*
 * Selects how InputSystem.ProcessEvents routes each InputEvent.
 */
namespace CardHall.Platform.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    /// <summary>
    /// Raises nothing when the event's text is null or empty.
    /// </summary>
    Text,
    Wheel,
}
