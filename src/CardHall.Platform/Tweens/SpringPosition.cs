using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.Tweens;

/// <summary>
/// Springs its object's local position towards <see cref="Target"/>: each frame
/// pos += (target − pos)·(1 − e^(−strength·dt)) on scaled time. Within <see cref="SnapDistance"/> units it snaps onto
/// the target, disables itself and runs <see cref="OnFinished"/>. Hidden, it does not move.
/// </summary>
public sealed class SpringPosition : Component, ITweenStageTicker
{
    public const float SnapDistance = 0.5f;

    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 20;

    /// <summary>Runs once each time the spring arrives.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Runs after every move with the displacement of that frame (scroll views shift their clip offset by it).</summary>
    public Action<Vector3>? OnMoved { get; set; }

    int ITweenStageTicker.TickerSlot { get; set; } = -1;

    /// <summary>Springs <paramref name="obj"/> to <paramref name="target"/>, adding the component if missing.</summary>
    public static SpringPosition Begin(GameObject obj, Vector3 target, float strength = 20)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var spring = obj.GetOrAddComponent<SpringPosition>();
        spring.Target = target;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    void ITweenStageTicker.Tick(double now, double deltaTime)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var before = GameObject.LocalPosition;
        var after = before + ((Target - before) * (float)(1 - Math.Exp(-Strength * deltaTime)));
        var arrived = Vector3.Distance(after, Target) < SnapDistance;
        if (arrived)
        {
            after = Target;
        }

        GameObject.LocalPosition = after;
        if (OnMoved is { } moved && after != before)
        {
            Diagnostics.Isolation.Run(Engine.Log, "SpringPosition move", after - before, moved);
        }

        if (arrived)
        {
            Enabled = false;
            if (OnFinished is { } finished)
            {
                Diagnostics.Isolation.Run(Engine.Log, "SpringPosition finish", finished);
            }
        }
    }

    protected override void OnEnable() => TweenSystem.Of(Engine).AddTicker(this);

    protected override void OnDisable() => TweenSystem.Of(Engine).RemoveTicker(this);
}
