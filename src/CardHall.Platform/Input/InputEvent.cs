namespace CardHall.Platform.Input;

/// <summary>One raw input event in surface pixels (y down), as a host or a test delivers it.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    float X = 0,
    float Y = 0,
    Key Key = Key.None,
    string? Text = null,
    float WheelX = 0,
    float WheelY = 0)
{
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, x, y);

    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, x, y);

    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, x, y);

    public static InputEvent KeyPressed(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyReleased(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent TextEntered(string text) => new(InputEventKind.Text, Text: text);

    /// <summary>A wheel turn at a surface point, in notches: positive y is away from the user, positive x to the right.</summary>
    public static InputEvent Wheel(float x, float y, float notchesX, float notchesY) =>
        new(InputEventKind.Wheel, x, y, WheelX: notchesX, WheelY: notchesY);
}
