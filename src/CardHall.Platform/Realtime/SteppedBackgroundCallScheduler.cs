using CardHall.Platform.Timing;

namespace CardHall.Platform.Realtime;

/// <summary>
/// Background calls stepped by hand on an injectable clock, for tests: <see cref="RunDue"/> runs every call whose
/// due time has come, once per interval that elapsed, at exact multiples of the interval from its start. Calls run
/// on the thread that steps.
/// </summary>
public sealed class SteppedBackgroundCallScheduler : IBackgroundCallScheduler
{
    private readonly IClock _clock;
    private readonly List<Entry> _entries = [];
    private readonly object _gate = new();
    private int _nextId;

    public SteppedBackgroundCallScheduler(IClock clock)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public int ActiveCount
    {
        get
        {
            lock (_gate)
            {
                return _entries.Count;
            }
        }
    }

    /// <summary>Like the threaded scheduler, the first run is due at once.</summary>
    public int Start(Func<bool> call, int intervalMs)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentOutOfRangeException.ThrowIfLessThan(intervalMs, 1);
        lock (_gate)
        {
            var id = ++_nextId;
            _entries.Add(new Entry(id, call, intervalMs / 1000.0, _clock.Now));
            return id;
        }
    }

    public bool Stop(int id)
    {
        lock (_gate)
        {
            return _entries.RemoveAll(e => e.Id == id && End(e)) > 0;
        }
    }

    public void StopAll()
    {
        lock (_gate)
        {
            _entries.ForEach(e => End(e));
            _entries.Clear();
        }
    }

    /// <summary>Runs every due call, as many times as intervals have elapsed up to the clock's now. Returns the runs made.</summary>
    public int RunDue()
    {
        var now = _clock.Now;
        var runs = 0;
        foreach (var entry in Snapshot())
        {
            while (!entry.Ended && entry.DueAt <= now + 1e-9)
            {
                entry.Runs++;
                runs++;
                if (!entry.Call())
                {
                    Stop(entry.Id);
                }
            }
        }

        return runs;
    }

    /// <summary>Runs every active call once now, whatever its due time.</summary>
    public void RunOnce()
    {
        foreach (var entry in Snapshot())
        {
            if (!entry.Ended && !entry.Call())
            {
                Stop(entry.Id);
            }
        }
    }

    private static bool End(Entry entry)
    {
        entry.Ended = true;
        return true;
    }

    private Entry[] Snapshot()
    {
        lock (_gate)
        {
            return [.. _entries];
        }
    }

    private sealed class Entry(int id, Func<bool> call, double interval, double start)
    {
        public int Id { get; } = id;

        public Func<bool> Call { get; } = call;

        public int Runs { get; set; }

        public bool Ended { get; set; }

        // Multiplying rather than accumulating keeps due times exact over thousands of runs.
        public double DueAt => start + (Runs * interval);
    }
}
