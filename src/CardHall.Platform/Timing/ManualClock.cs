namespace CardHall.Platform.Timing;

/// <summary>
/// A clock stepped by hand. <see cref="Advance"/> only moves time; <see cref="Step"/> moves time and then runs
/// one frame through the attached driver (the headless host attaches its engine). Reading <see cref="Now"/> is
/// safe from any thread, so background stopwatches and keep-alive timers can use it.
/// </summary>
public sealed class ManualClock : IFrameClock
{
    private long _nowBits;
    private double _pendingDelta;
    private readonly DateTimeOffset _utcOrigin;
    private Action? _frameDriver;

    public ManualClock(double start = 0, DateTimeOffset? utcStart = null)
    {
        SetNow(start);
        _utcOrigin = (utcStart ?? new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero)) - TimeSpan.FromSeconds(start);
    }

    public double Now => BitConverter.Int64BitsToDouble(Volatile.Read(ref _nowBits));

    public DateTimeOffset UtcNow => _utcOrigin + TimeSpan.FromSeconds(Now);

    /// <summary>Connects the frame loop that <see cref="Step"/> runs. One driver per clock.</summary>
    public void AttachFrameDriver(Action runFrame)
    {
        ArgumentNullException.ThrowIfNull(runFrame);
        if (_frameDriver is not null)
        {
            throw new InvalidOperationException("This clock already drives a frame loop.");
        }

        _frameDriver = runFrame;
    }

    /// <summary>Moves time forward without running a frame; the next frame sees the sum of all advances.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        SetNow(Now + seconds);
        _pendingDelta += seconds;
    }

    /// <summary>Moves time by <paramref name="seconds"/> and runs one frame.</summary>
    public void Step(double seconds)
    {
        Advance(seconds);
        _frameDriver?.Invoke();
    }

    /// <summary>Runs frames of 1/<paramref name="fps"/> s until exactly <paramref name="seconds"/> have passed (the last step may be shorter).</summary>
    public void RunFor(double seconds, int fps = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        var step = 1.0 / fps;
        var frames = (long)Math.Ceiling((seconds / step) - 1e-9);
        for (long i = 0; i < frames; i++)
        {
            var dt = i == frames - 1 ? seconds - (step * i) : step;
            Step(Math.Max(dt, 0));
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame) or <paramref name="timeout"/> passes.</summary>
    public bool RunUntil(Func<bool> condition, double timeout, int fps = 60)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        var step = 1.0 / fps;
        var elapsed = 0.0;
        while (!condition())
        {
            if (elapsed >= timeout - 1e-9)
            {
                return false;
            }

            Step(step);
            elapsed += step;
        }

        return true;
    }

    public double TakeFrameDelta()
    {
        var delta = _pendingDelta;
        _pendingDelta = 0;
        return delta;
    }

    private void SetNow(double value) => Volatile.Write(ref _nowBits, BitConverter.DoubleToInt64Bits(value));
}
