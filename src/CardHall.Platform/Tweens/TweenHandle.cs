namespace CardHall.Platform.Tweens;

/// <summary>
/// Refers to one tween; options are set fluently right after starting it
/// (<c>Tween.Move(obj, to, 0.3).SetDelay(0.1).OnComplete(Done)</c>). A handle of a tween that has ended,
/// or the default handle, is inert: every call on it does nothing. What comes later chains on the handle:
/// <c>Tween.Move(obj, to, 0.3).Delay(1).Then(Hide)</c> moves, waits a second, then hides; each step starts at
/// the exact end time of the one before it, so a chain keeps time however long the frames are.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenSystem? _system;
    private readonly TweenRecord? _record;
    private readonly int _version;

    internal TweenHandle(TweenSystem system, TweenRecord record)
    {
        _system = system;
        _record = record;
        _version = record.Version;
    }

    /// <summary>True while the tween runs (in its delay included) and its target lives.</summary>
    public bool IsActive => Live is { } r && r.TargetAlive;

    private TweenRecord? Live => _record is { } r && r.Version == _version && r.Alive ? r : null;

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);

    /// <summary>Seconds (scaled) from the start call before the tween moves; a given start value shows meanwhile.</summary>
    public TweenHandle SetDelay(double seconds)
    {
        if (Live is { } r)
        {
            r.Delay = TweenSystem.Sanitize(seconds);
        }

        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } r)
        {
            r.Ease = ease;
        }

        return this;
    }

    public TweenHandle SetStyle(TweenStyle style)
    {
        if (Live is { } r)
        {
            r.Style = style;
        }

        return this;
    }

    /// <summary>Rounds the written values to whole units (end value excepted: it is always the exact target).</summary>
    public TweenHandle SetSnap(bool snap = true)
    {
        if (Live is { } r)
        {
            r.Snap = snap;
        }

        return this;
    }

    /// <summary>Rotations interpolate the raw angles (0 → 3600 spins ten times) instead of taking the shortest path.</summary>
    public TweenHandle SetAbsoluteAngles(bool absolute = true)
    {
        if (Live is { } r)
        {
            r.AbsoluteAngles = absolute;
        }

        return this;
    }

    /// <summary>Runs after every write, the last one at the exact end value included.</summary>
    public TweenHandle OnUpdate(Action? onUpdate)
    {
        if (Live is { } r)
        {
            r.OnUpdate = onUpdate;
        }

        return this;
    }

    /// <summary>Runs once, after the exact end value was written. Not run when the tween is killed or its target destroyed.</summary>
    public TweenHandle OnComplete(Action? onComplete)
    {
        if (Live is { } r)
        {
            r.OnComplete = onComplete;
        }

        return this;
    }

    /// <summary>
    /// Runs <paramref name="action"/> when this tween completes (after its <see cref="OnComplete"/>) and returns the
    /// step's handle for the rest of the chain. A chain belongs to the tween's object: killing a step, killing the
    /// object's tweens or destroying the object drops the steps after it; a step never runs after its predecessor
    /// was killed. A looping tween completes only by <see cref="Complete"/>.
    /// </summary>
    public TweenHandle Then(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Live is { } r ? _system!.Follow(r, 0, action, null) : default;
    }

    /// <summary>
    /// Starts the tween <paramref name="next"/> returns when this one completes; its clock counts from this tween's
    /// exact end. The returned step's handle stands for that tween: steps chained on it wait for it to complete.
    /// </summary>
    public TweenHandle Then(Func<TweenHandle> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        return Live is { } r ? _system!.Follow(r, 0, null, next) : default;
    }

    /// <summary>A pause of <paramref name="seconds"/> (scaled) after this tween completes; unlike <see cref="SetDelay"/>, which waits before it.</summary>
    public TweenHandle Delay(double seconds) => Live is { } r ? _system!.Follow(r, seconds, null, null) : default;

    /// <summary>Ends the tween: with <paramref name="complete"/> it jumps to the end and runs its completion now.</summary>
    public void Kill(bool complete = false) => _system?.Kill(this, complete);

    /// <summary>Jumps to the end value and runs the completion now.</summary>
    public void Complete() => _system?.Kill(this, complete: true);

    public bool Equals(TweenHandle other) => ReferenceEquals(_record, other._record) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_record, _version);

    internal TweenRecord? Resolve() => Live;
}
