namespace CardHall.Platform.Input;

/// <summary>Keys that went down during the current frame, and the held set.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _held = [];

    /// <summary>True during the frame in which the key went down.</summary>
    public bool WentDown(Key key) => _down.Contains(key);

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>Escape is the back key (the phone's Back button).</summary>
    public bool BackWentDown => _down.Contains(Key.Escape);

    internal void BeginFrame() => _down.Clear();

    internal void Press(Key key)
    {
        if (_held.Add(key))
            _down.Add(key);
    }

    internal void Release(Key key) => _held.Remove(key);
}
