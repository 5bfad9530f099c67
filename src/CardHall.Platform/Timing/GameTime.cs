namespace CardHall.Platform.Timing;

/// <summary>
/// The engine's view of time for the current frame. Scaled values drive waits, tweens and countdowns;
/// unscaled values and the tick count ignore <see cref="TimeScale"/>.
/// </summary>
public sealed class GameTime
{
    private double _timeScale = 1;

    internal GameTime(IFrameClock clock) => Clock = clock;

    public IFrameClock Clock { get; }

    /// <summary>Scaled seconds of this frame.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started (sum of scaled frame times).</summary>
    public double Time { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier for scaled time (0 freezes waits and tweens). Negative values are treated as 0.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = double.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>Milliseconds in signed 32 bits, wrapping, unscaled.</summary>
    public int TickCount => TickCounter.Read(Clock);

    internal void BeginFrame()
    {
        var unscaled = Clock.TakeFrameDelta();
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        DeltaTime = _timeScale == 1 ? unscaled : unscaled * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
