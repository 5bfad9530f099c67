using System.Collections;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Sequences;

/// <summary>
/// Runs C# iterators as timed step sequences on the engine's scaled time. A start runs synchronously up to
/// the first wait; resumptions happen in the sequence stage, in start order. Waits compare elapsed time in double
/// with a nanosecond tolerance, so sums of fixed steps (60 × 1/60) do not land a frame late.
/// </summary>
public sealed class SequenceScheduler
{
    /// <summary>Tolerance of a seconds wait; far below any frame time, far above double rounding.</summary>
    internal const double Epsilon = 1e-9;

    private readonly Engine _engine;
    private readonly List<SequenceHandle> _running = [];
    private bool _resuming;

    internal SequenceScheduler(Engine engine) => _engine = engine;

    /// <summary>Number of sequences still running (for diagnostics and tests).</summary>
    public int RunningCount => _running.Count(h => h.IsRunning);

    /// <summary>
    /// Starts <paramref name="routine"/> owned by <paramref name="owner"/>. A hidden or destroyed owner starts
    /// nothing: an inert handle comes back and a warning is logged.
    /// </summary>
    public SequenceHandle Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || owner.GameObject is null || !owner.GameObject.ActiveInHierarchy)
        {
            _engine.Log.Warning(
                "Sequences",
                $"Sequence not started: owner {owner.GetType().Name} on '{owner.GameObject?.Name}' is hidden or destroyed.");
            return SequenceHandle.CreateInert(owner);
        }

        return Begin(owner, routine, sceneScoped: false);
    }

    /// <summary>Starts an engine-level sequence with no owner. Scene-scoped ones end when the scene changes.</summary>
    public SequenceHandle StartUnowned(IEnumerator routine, bool sceneScoped = true)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Begin(null, routine, sceneScoped);
    }

    /// <summary>Stops a sequence. Null, inert and finished handles are no-ops. From inside its own step, the step finishes first.</summary>
    public void Stop(SequenceHandle? handle)
    {
        if (handle is null || !handle.IsRunning)
        {
            return;
        }

        if (handle.InStep)
        {
            handle.StopRequested = true;
            return;
        }

        Finish(handle);
    }

    public void StopAll(Component owner)
    {
        var list = owner?.SequenceList;
        if (list is null || list.Count == 0)
        {
            return;
        }

        foreach (var handle in list.ToArray())
        {
            Stop(handle);
        }
    }

    /// <summary>Stops every sequence of every component of <paramref name="obj"/> (not its children).</summary>
    public void StopAll(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var c in obj.Components.ToArray())
        {
            StopAll(c);
        }
    }

    internal void StopSceneScoped()
    {
        foreach (var handle in _running.ToArray())
        {
            if (handle.SceneScoped && handle.Owner is null)
            {
                Stop(handle);
            }
        }
    }

    internal void ResumeDue()
    {
        _resuming = true;
        try
        {
            var now = _engine.Time;
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var handle = _running[i];
                if (handle.IsRunning && handle.WaitFrame < now.FrameCount && IsReady(handle))
                {
                    Step(handle);
                }
            }
        }
        finally
        {
            _resuming = false;
            _running.RemoveAll(h => !h.IsRunning);
        }
    }

    private SequenceHandle Begin(Component? owner, IEnumerator routine, bool sceneScoped)
    {
        var handle = new SequenceHandle(this, owner, routine, sceneScoped);
        if (owner is not null)
        {
            (owner.SequenceList ??= []).Add(handle);
        }

        _running.Add(handle);
        Step(handle);
        return handle;
    }

    private bool IsReady(SequenceHandle handle)
    {
        var time = _engine.Time;
        switch (handle.Waiting)
        {
            case WaitSeconds wait:
                var now = wait.Scaled ? time.Time : time.UnscaledTime;
                return now >= handle.WaitStart + wait.Seconds - Epsilon;
            case WaitUntilInstruction until:
                try
                {
                    return until.Condition();
                }
                catch (Exception ex)
                {
                    Isolation.Report(_engine.Log, "Sequence wait condition", ex);
                    Finish(handle);
                    return false;
                }

            case SequenceHandle other:
                return !other.IsRunning;
            default:
                return true;
        }
    }

    private void Step(SequenceHandle handle)
    {
        var routine = handle.Routine!;
        bool more;
        handle.InStep = true;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception ex)
        {
            Isolation.Report(_engine.Log, $"Sequence of {handle.Owner?.GetType().Name ?? "engine"}", ex);
            more = false;
        }
        finally
        {
            handle.InStep = false;
        }

        if (!more || handle.StopRequested)
        {
            Finish(handle);
            return;
        }

        var time = _engine.Time;
        var yielded = routine.Current;
        handle.WaitFrame = time.FrameCount;
        handle.WaitStart = yielded is WaitSeconds { Scaled: false } ? time.UnscaledTime : time.Time;
        if (yielded is IEnumerator nested)
        {
            var child = handle.Owner is not null ? Start(handle.Owner, nested) : Begin(null, nested, handle.SceneScoped);
            handle.Child = child;
            handle.Waiting = child;
        }
        else
        {
            handle.Waiting = yielded;
        }
    }

    private void Finish(SequenceHandle handle)
    {
        if (!handle.IsRunning)
        {
            return;
        }

        handle.IsRunning = false;
        handle.Owner?.SequenceList?.Remove(handle);
        if (handle.Child is { IsRunning: true } child)
        {
            Stop(child);
        }

        if (handle.Routine is IDisposable disposable)
        {
            // Runs the iterator's finally blocks.
            Isolation.Run(_engine.Log, "Sequence cleanup", disposable.Dispose);
        }

        handle.Routine = null;
        handle.Waiting = null;
        if (!_resuming)
        {
            _running.Remove(handle);
        }
    }
}
