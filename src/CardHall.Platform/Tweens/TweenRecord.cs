using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.Tweens;

/// <summary>
/// One running tween. Pooled by <see cref="TweenSystem"/>: a record is reused only after it has left the active
/// list, and <see cref="Version"/> changes on every end so stale handles stop matching.
/// </summary>
internal sealed class TweenRecord
{
    public int Version;
    public bool Alive;
    public TweenProperty Property;

    /// <summary>The object the tween belongs to: per-object complete/kill, and its destroy ends the tween.</summary>
    public GameObject? Target;

    /// <summary>When the written thing is a component, its own destroy ends the tween too.</summary>
    public Component? TargetComponent;

    public IAlphaTarget? AlphaTarget;
    public IColorTarget? ColorTarget;
    public Action<float>? FloatSetter;
    public Action<long>? LongSetter;

    // Start/end as four floats (vectors, Euler angles, colour channels 0..255, alpha, float values).
    public Vector4 From;
    public Vector4 To;

    // Quaternions of a world rotation (shortest path) and the long values (interpolated in double).
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public long FromLong;
    public long ToLong;

    public bool HasStart;
    public double StartTime;
    public double Delay;
    public double Duration;
    public long CreatedFrame;
    public Ease Ease;
    public TweenStyle Style;
    public bool Snap;
    public bool AbsoluteAngles;
    public Action? OnUpdate;
    public Action? OnComplete;

    /// <summary>A chained step waiting for its predecessor to complete; not stepped meanwhile.</summary>
    public bool Pending;

    /// <summary>Chained steps that start when this record completes, in the order they were chained.</summary>
    public readonly List<(TweenRecord Record, int Version)> Followers = [];

    /// <summary>A call step: runs when the step starts.</summary>
    public Action? StepAction;

    /// <summary>A tween step: starts a tween when the step starts; the step's followers then wait for that tween.</summary>
    public Func<TweenHandle>? StepTween;

    public bool TargetAlive =>
        (Target is null || !Target.IsDestroyed) && (TargetComponent is null || !TargetComponent.IsDestroyed);

    public void Clear()
    {
        Target = null;
        TargetComponent = null;
        AlphaTarget = null;
        ColorTarget = null;
        FloatSetter = null;
        LongSetter = null;
        OnUpdate = null;
        OnComplete = null;
        Pending = false;
        Followers.Clear();
        StepAction = null;
        StepTween = null;
        From = To = default;
        FromRotation = ToRotation = Quaternion.Identity;
        FromLong = ToLong = 0;
        HasStart = false;
        Delay = Duration = 0;
        Ease = Ease.OutQuad;
        Style = TweenStyle.Once;
        Snap = false;
        AbsoluteAngles = false;
    }
}
