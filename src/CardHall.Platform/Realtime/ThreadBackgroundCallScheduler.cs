/*
 * Runs repeated calls, each on a thread of its own. Start files a stop event under a new id and
 * launches Run, which alternates between the call and a wait on that event. Stop and StopAll take
 * events out of the shared dictionary and set them under one lock, and Run removes its own entry
 * on the way out.
 */
namespace CardHall.Platform.Realtime;

/// <summary>
/// One background thread per call: the call runs at once, then again after each interval while it returns true.
/// A call that throws ends (it is logged), like one that returns false.
/// </summary>
public sealed class ThreadBackgroundCallScheduler : IBackgroundCallScheduler, IDisposable
{
    private readonly Dictionary<int, ManualResetEventSlim> _running = [];
    private readonly Action<string>? _log;
    private readonly object _gate = new();
    private int _nextId;

    public ThreadBackgroundCallScheduler(Action<string>? log = null)
    {
        _log = log;
    }

    public int Start(Func<bool> call, int intervalMs)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentOutOfRangeException.ThrowIfLessThan(intervalMs, 1);
        var stop = new ManualResetEventSlim();
        int id;
        lock (_gate)
        {
            id = ++_nextId;
            // Registered before the thread starts, so even a call that ends at once finds its
            // entry to remove in Run.
            _running[id] = stop;
        }

        var thread = new Thread(() => Run(id, call, intervalMs, stop))
        {
            IsBackground = true,
            Name = "background call " + id.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        thread.Start();
        return id;
    }

    /// <summary>
    /// Does not wait for the thread: a call already under way finishes first. Returns false for an
    /// id that has ended or was never given out.
    /// </summary>
    public bool Stop(int id)
    {
        lock (_gate)
        {
            if (!_running.Remove(id, out var stop))
            {
                return false;
            }

            stop.Set();
            return true;
        }
    }

    public void StopAll()
    {
        lock (_gate)
        {
            foreach (var stop in _running.Values)
            {
                stop.Set();
            }

            _running.Clear();
        }
    }

    public void Dispose() => StopAll();

    private void Run(int id, Func<bool> call, int intervalMs, ManualResetEventSlim stop)
    {
        try
        {
            while (!stop.IsSet)
            {
                bool again;
                try
                {
                    again = call();
                }
#pragma warning disable CA1031 // a background call must not take the process down
                catch (Exception e)
#pragma warning restore CA1031
                {
                    _log?.Invoke($"background call {id} failed: {e}");
                    again = false;
                }

                // Waiting on the event lets a stop cut the interval short. The interval counts
                // from the end of the call: 200 ms of work at 1000 ms repeats about every 1200 ms.
                if (!again || stop.Wait(intervalMs))
                {
                    break;
                }
            }
        }
        finally
        {
            // Remove first, dispose second: once the id is gone, Stop and StopAll can no longer
            // reach the event to set it.
            Stop(id);
            stop.Dispose();
        }
    }
}
