namespace CardHall.Platform.Input;

/// <summary>Keys that went down during the current frame, and the held set.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> held = [];

    /// <summary>True during the frame in which the key went down.</summary>
    public bool WentDown(Key key) => down.Contains(key);

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Escape is the back key (the phone's Back button).</summary>
    public bool BackWentDown => down.Contains(Key.Escape);

    internal void BeginFrame() => down.Clear();

    internal void Press(Key key)
    {
        if (held.Add(key))
            down.Add(key);
    }

    internal void Release(Key key) => held.Remove(key);
}
