using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Tweens;

/// <summary>
/// The tween engine of one <see cref="Core.Engine"/>, run in the tween stage of every frame. A tween's value is a
/// function of the scaled clock (start time, delay, duration, ease), never accumulated. Tweens advance in start
/// order, so of two tweens on one property the newer writes last; each completes at its own end. A tween
/// started in a frame first moves in the next frame's tween stage (so a duration of 0 lands there). Hiding the
/// target does not pause a tween; destroying it ends the tween silently. Records are pooled.
/// </summary>
public sealed partial class TweenSystem : IFrameSystem
{
    internal const double Epsilon = 1e-9;

    private static readonly ConditionalWeakTable<Engine, TweenSystem> Systems = [];

    private readonly List<TweenRecord> _active = [];
    private readonly Stack<TweenRecord> _pool = new();
    private bool _hasDead;

    private TweenSystem(Engine engine)
    {
        Engine = engine;
        engine.AddSystem(FrameStage.Tweens, this);
    }

    public Engine Engine { get; }

    /// <summary>Running tweens (those waiting out their delay included).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var r in _active)
            {
                if (r.Alive && r.TargetAlive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The engine's tween system, created and plugged into the tween stage on first use.</summary>
    public static TweenSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Systems.GetValue(engine, static e => new TweenSystem(e));
    }

    /// <summary>Ends the tween of <paramref name="handle"/>; with <paramref name="complete"/> it jumps to the end and runs its completion.</summary>
    public void Kill(TweenHandle handle, bool complete = false)
    {
        if (handle.Resolve() is not { } r)
        {
            return;
        }

        if (!complete)
        {
            Drop(r);
        }
        else if (!r.Pending)
        {
            // A chained step still waiting for its predecessor cannot complete on its own.
            if (r.TargetAlive)
            {
                Finish(r, Engine.Time.Time);
            }
            else
            {
                Drop(r);
            }
        }
    }

    /// <summary>Jumps every running tween of <paramref name="obj"/> to its end and runs the completions now, in start order. Returns how many.</summary>
    public int Complete(GameObject? obj) => ForEachOf(obj, complete: true);

    /// <summary>Ends every running tween of <paramref name="obj"/> without completion. Returns how many.</summary>
    public int Kill(GameObject? obj) => ForEachOf(obj, complete: false);

    /// <summary>Whether <paramref name="obj"/> has a running tween.</summary>
    public bool IsTweening(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return false;
        }

        foreach (var r in _active)
        {
            if (r.Alive && ReferenceEquals(r.Target, obj) && r.TargetAlive)
            {
                return true;
            }
        }

        return false;
    }

    internal static double Sanitize(double seconds) => double.IsFinite(seconds) && seconds > 0 ? seconds : 0;

    internal TweenHandle Start(TweenProperty property, GameObject? target, Component? targetComponent, double duration)
    {
        var r = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        r.Version++;
        r.Alive = true;
        r.Property = property;
        r.Target = target;
        r.TargetComponent = targetComponent;
        r.StartTime = Engine.Time.Time;
        r.CreatedFrame = Engine.Time.FrameCount;
        r.Duration = Sanitize(duration);
        _active.Add(r);
        return new TweenHandle(this, r);
    }

    /// <summary>Starts with a given start value: it is written at once and shows during the delay.</summary>
    internal TweenHandle StartFrom(TweenProperty property, GameObject? target, Component? targetComponent, Vector4 from, Vector4 to, double duration)
    {
        var handle = Start(property, target, targetComponent, duration);
        var r = handle.Resolve()!;
        r.From = from;
        r.To = to;
        r.HasStart = true;
        return handle;
    }

    private int ForEachOf(GameObject? obj, bool complete)
    {
        if (obj is null)
        {
            return 0;
        }

        // Only tweens that exist now: completions may start new tweens on the same object.
        var count = _active.Count;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (!r.Alive || !ReferenceEquals(r.Target, obj))
            {
                continue;
            }

            if (complete && r.Pending)
            {
                continue; // it starts when its predecessor completes (in this loop, when that one is of the same object)
            }

            n++;
            if (complete && r.TargetAlive)
            {
                Finish(r, Engine.Time.Time);
            }
            else
            {
                Drop(r);
            }
        }

        return n;
    }

    /// <summary>Ends the record and, silently, the chained steps after it.</summary>
    private void Drop(TweenRecord r)
    {
        Retire(r);
        foreach (var (follower, version) in r.Followers)
        {
            if (follower.Alive && follower.Version == version)
            {
                Drop(follower);
            }
        }
    }

    private void Retire(TweenRecord r)
    {
        r.Alive = false;
        r.Version++;
        _hasDead = true;
    }

    /// <summary>
    /// Writes the exact end value, ends the record, runs the completion once, then starts the chained steps as of
    /// <paramref name="endTime"/>: the natural end, or now for a tween jumped to its end.
    /// </summary>
    private void Finish(TweenRecord r, double endTime)
    {
        var onComplete = r.OnComplete;
        try
        {
            WriteEnd(r);
            r.OnUpdate?.Invoke();
        }
        catch (Exception ex)
        {
            Isolation.Report(Engine.Log, $"Tween of '{r.Target?.Name}'", ex);
        }

        // Retired without its followers; the record stays unpooled until the next compaction, so they can be read below.
        Retire(r);
        if (onComplete is not null)
        {
            try
            {
                onComplete();
            }
            catch (Exception ex)
            {
                Isolation.Report(Engine.Log, $"Tween completion of '{r.Target?.Name}'", ex);
            }
        }

        foreach (var (follower, version) in r.Followers)
        {
            if (follower.Alive && follower.Version == version)
            {
                StartStep(follower, endTime);
            }
        }
    }

    private void Compact()
    {
        if (!_hasDead)
        {
            return;
        }

        _hasDead = false;
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var r = _active[read];
            if (r.Alive)
            {
                _active[write++] = r;
            }
            else
            {
                r.Clear();
                _pool.Push(r);
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }
}
