namespace CardHall.Platform.Timing;

/// <summary>
/// A stopwatch on the injectable clock. Its state is one immutable snapshot swapped atomically, so the
/// background keep-alive thread can read it while the main thread restarts it, without a lock.
/// </summary>
public sealed class ClockStopwatch
{
    private sealed record State(bool Running, double StartedAt, double Accumulated);

    private readonly IClock _clock;
    private State _state = new(false, 0, 0);

    public ClockStopwatch(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
    }

    public static ClockStopwatch StartNew(IClock clock)
    {
        var watch = new ClockStopwatch(clock);
        watch.Start();
        return watch;
    }

    public bool IsRunning => Volatile.Read(ref _state).Running;

    public double ElapsedSeconds
    {
        get
        {
            var s = Volatile.Read(ref _state);
            return s.Running ? s.Accumulated + Math.Max(0, _clock.Now - s.StartedAt) : s.Accumulated;
        }
    }

    public long ElapsedMilliseconds => (long)Math.Floor(ElapsedSeconds * 1000.0);

    public void Start()
    {
        var s = Volatile.Read(ref _state);
        if (!s.Running)
        {
            Volatile.Write(ref _state, new State(true, _clock.Now, s.Accumulated));
        }
    }

    public void Stop()
    {
        var s = Volatile.Read(ref _state);
        if (s.Running)
        {
            Volatile.Write(ref _state, new State(false, 0, s.Accumulated + Math.Max(0, _clock.Now - s.StartedAt)));
        }
    }

    public void Reset() => Volatile.Write(ref _state, new State(false, 0, 0));

    public void Restart() => Volatile.Write(ref _state, new State(true, _clock.Now, 0));
}
