namespace CardHall.Desktop.Window;

/// <summary>What the window told the app since the last frame; applied in the engine's window-events stage.</summary>
internal enum WindowSignal
{
    Minimised,
    Restored,
    FocusGained,
    FocusLost,
    CloseRequested,
}
