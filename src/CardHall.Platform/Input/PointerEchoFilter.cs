namespace CardHall.Platform.Input;

/// <summary>
/// Drops a window system's echo of a pointer press: some X servers deliver one physical press and release twice
/// (once per input path), microseconds apart at the same point, which would click twice or click through a popup
/// that the first click closed. A press that follows the last release within <see cref="EchoWindowNs"/> at the
/// same point is taken for an echo; it and its release are dropped. A person's double click is far slower. A
/// press while the button is already down, or a release while it is up, repeats the state and is dropped too.
/// </summary>
public sealed class PointerEchoFilter
{
    /// <summary>[D] Gap below which a press repeating the last one is an echo (10 ms).</summary>
    public const ulong EchoWindowNs = 10_000_000;

    private const float SamePointPixels = 1f;

    private ulong _lastReleaseAt;
    private float _lastX = float.NaN;
    private float _lastY = float.NaN;
    private bool _down;

    /// <summary>True when the button event (a press when <paramref name="down"/>) should reach the input queue.</summary>
    public bool Accept(bool down, ulong timestampNs, float x, float y)
    {
        if (!down)
        {
            // Up while up: the release of a dropped echo, or a repeated release.
            if (!_down)
                return false;
            _down = false;
            _lastReleaseAt = timestampNs;
            _lastX = x;
            _lastY = y;
            return true;
        }

        if (_down)
            return false;
        var echo = !float.IsNaN(_lastX)
            && timestampNs >= _lastReleaseAt
            && timestampNs - _lastReleaseAt < EchoWindowNs
            && MathF.Abs(x - _lastX) <= SamePointPixels
            && MathF.Abs(y - _lastY) <= SamePointPixels;
        _down = !echo;
        return !echo;
    }
}
