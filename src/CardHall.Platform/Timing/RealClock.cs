using System.Diagnostics;

namespace CardHall.Platform.Timing;

/// <summary>
/// The monotonic clock of a running app: the only place that reads <see cref="Stopwatch"/> and the wall clock.
/// A frame never reports more than <see cref="MaxFrameDelta"/> so a stall (debugger, window drag) does not
/// make every timer jump at once.
/// </summary>
public sealed class RealClock : IFrameClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();
    private double _lastFrame = -1;

    public double MaxFrameDelta { get; init; } = 1.0 / 3.0;

    public double Now => Stopwatch.GetElapsedTime(_origin).TotalSeconds;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public double TakeFrameDelta()
    {
        var now = Now;
        var delta = _lastFrame < 0 ? 0 : now - _lastFrame;
        _lastFrame = now;
        return Math.Clamp(delta, 0, MaxFrameDelta);
    }
}
