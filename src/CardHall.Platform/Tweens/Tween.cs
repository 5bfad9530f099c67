using System.Numerics;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Platform.Tweens;

/// <summary>
/// Starting tweens on objects. Every tween uses the defaults unless its handle says otherwise: ease-out quadratic,
/// no delay, played once, scaled time. Overloads with a start value write it at once (it shows during a delay);
/// those without read the start when the delay runs out. Rotations take the shortest path unless
/// <see cref="TweenHandle.SetAbsoluteAngles"/>. On a destroyed object nothing starts and the handle is inert.
/// </summary>
public static class Tween
{
    public static TweenHandle Move(GameObject obj, Vector3 to, double duration) =>
        StartVector(obj, TweenProperty.LocalPosition, null, to, duration);

    public static TweenHandle Move(GameObject obj, Vector3 from, Vector3 to, double duration) =>
        StartVector(obj, TweenProperty.LocalPosition, from, to, duration);

    public static TweenHandle MoveWorld(GameObject obj, Vector3 to, double duration) =>
        StartVector(obj, TweenProperty.WorldPosition, null, to, duration);

    public static TweenHandle MoveWorld(GameObject obj, Vector3 from, Vector3 to, double duration) =>
        StartVector(obj, TweenProperty.WorldPosition, from, to, duration);

    /// <summary>Local Euler angles in degrees.</summary>
    public static TweenHandle Rotate(GameObject obj, Vector3 toEuler, double duration) =>
        StartVector(obj, TweenProperty.LocalEuler, null, toEuler, duration);

    public static TweenHandle Rotate(GameObject obj, Vector3 fromEuler, Vector3 toEuler, double duration) =>
        StartVector(obj, TweenProperty.LocalEuler, fromEuler, toEuler, duration);

    /// <summary>World rotation given as Euler angles; the shortest rotation between the two orientations.</summary>
    public static TweenHandle RotateWorld(GameObject obj, Vector3 toEuler, double duration) =>
        StartVector(obj, TweenProperty.WorldRotation, null, toEuler, duration);

    public static TweenHandle RotateWorld(GameObject obj, Vector3 fromEuler, Vector3 toEuler, double duration) =>
        StartVector(obj, TweenProperty.WorldRotation, fromEuler, toEuler, duration);

    public static TweenHandle Scale(GameObject obj, Vector3 to, double duration) =>
        StartVector(obj, TweenProperty.LocalScale, null, to, duration);

    public static TweenHandle Scale(GameObject obj, Vector3 from, Vector3 to, double duration) =>
        StartVector(obj, TweenProperty.LocalScale, from, to, duration);

    /// <summary>Only the x of the local scale (card flips).</summary>
    public static TweenHandle ScaleX(GameObject obj, float to, double duration) =>
        StartVector(obj, TweenProperty.ScaleX, null, new Vector3(to, 0, 0), duration);

    public static TweenHandle ScaleX(GameObject obj, float from, float to, double duration) =>
        StartVector(obj, TweenProperty.ScaleX, new Vector3(from, 0, 0), new Vector3(to, 0, 0), duration);

    /// <summary>Fades the first <see cref="IAlphaTarget"/> component of <paramref name="obj"/> (a widget or a panel).</summary>
    public static TweenHandle Alpha(GameObject obj, float to, double duration) => AlphaOf(obj, null, to, duration);

    public static TweenHandle Alpha(GameObject obj, float from, float to, double duration) => AlphaOf(obj, from, to, duration);

    public static TweenHandle Alpha<T>(T target, float to, double duration)
        where T : Component, IAlphaTarget => StartAlpha(target, null, to, duration);

    public static TweenHandle Alpha<T>(T target, float from, float to, double duration)
        where T : Component, IAlphaTarget => StartAlpha(target, from, to, duration);

    public static TweenHandle Color<T>(T target, SKColor to, double duration)
        where T : Component, IColorTarget => StartColor(target, null, to, duration);

    public static TweenHandle Color<T>(T target, SKColor from, SKColor to, double duration)
        where T : Component, IColorTarget => StartColor(target, from, to, duration);

    /// <summary>
    /// A float from → to over <paramref name="duration"/>, passed to <paramref name="setter"/> every frame and
    /// exactly <paramref name="to"/> at the end, even when the two are equal. With an owner, the owner's destroy ends it
    /// and <see cref="Complete"/>/<see cref="Kill"/> of the owner apply.
    /// </summary>
    public static TweenHandle Value(Engine engine, GameObject? owner, float from, float to, double duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(setter);
        if (owner is { IsDestroyed: true })
        {
            return default;
        }

        var handle = TweenSystem.Of(engine).StartFrom(
            TweenProperty.Float, owner, null, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration);
        handle.Resolve()!.FloatSetter = setter;
        setter(from);
        return handle;
    }

    /// <summary>A 64-bit value (balances, counters), interpolated in double and rounded to nearest; exact at the end.</summary>
    public static TweenHandle Value(Engine engine, GameObject? owner, long from, long to, double duration, Action<long> setter)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(setter);
        if (owner is { IsDestroyed: true })
        {
            return default;
        }

        var handle = TweenSystem.Of(engine).StartFrom(TweenProperty.Long, owner, null, default, default, duration);
        var r = handle.Resolve()!;
        r.FromLong = from;
        r.ToLong = to;
        r.LongSetter = setter;
        setter(from);
        return handle;
    }

    public static TweenHandle Value(GameObject owner, float from, float to, double duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Value(owner.Engine, owner, from, to, duration, setter);
    }

    public static TweenHandle Value(GameObject owner, long from, long to, double duration, Action<long> setter)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Value(owner.Engine, owner, from, to, duration, setter);
    }

    /// <summary>
    /// A restarting shake about the view axis: the local z angle is set to −<paramref name="amplitude"/>, then turns
    /// to +<paramref name="amplitude"/> over <paramref name="period"/> (0.05 s) and starts again, until killed.
    /// </summary>
    public static TweenHandle Shake(GameObject obj, float amplitude, double period = 0.05)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var e = obj.LocalEulerAngles;
        return Rotate(obj, new Vector3(e.X, e.Y, -amplitude), new Vector3(e.X, e.Y, amplitude), period)
            .SetAbsoluteAngles()
            .SetStyle(TweenStyle.Loop);
    }

    /// <summary>Jumps every running tween of <paramref name="obj"/> to its end and runs their completions now.</summary>
    public static int Complete(GameObject? obj) => obj is null ? 0 : TweenSystem.Of(obj.Engine).Complete(obj);

    /// <summary>Ends every running tween of <paramref name="obj"/> without completion.</summary>
    public static int Kill(GameObject? obj) => obj is null ? 0 : TweenSystem.Of(obj.Engine).Kill(obj);

    public static bool IsTweening(GameObject? obj) => obj is not null && TweenSystem.Of(obj.Engine).IsTweening(obj);

    private static TweenHandle StartVector(GameObject obj, TweenProperty property, Vector3? from, Vector3 to, double duration)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed)
        {
            return default;
        }

        var system = TweenSystem.Of(obj.Engine);
        var handle = from is { } f
            ? system.StartFrom(property, obj, null, TweenSystem.ToVector4(f), TweenSystem.ToVector4(to), duration)
            : system.Start(property, obj, null, duration);
        var r = handle.Resolve()!;
        r.To = TweenSystem.ToVector4(to);
        if (property == TweenProperty.WorldRotation)
        {
            r.ToRotation = TransformMath.FromEuler(to);
            if (from is { } fe)
            {
                r.FromRotation = TransformMath.FromEuler(fe);
            }
        }

        if (r.HasStart)
        {
            TweenSystem.Write(r, 0);
        }

        return handle;
    }

    private static TweenHandle AlphaOf(GameObject obj, float? from, float to, double duration)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed)
        {
            return default;
        }

        foreach (var c in obj.Components)
        {
            if (c is IAlphaTarget && !c.IsDestroyed)
            {
                return StartAlphaOn(c, (IAlphaTarget)c, from, to, duration);
            }
        }

        obj.Engine.Log.Warning("Tweens", $"'{obj.Name}' has nothing with an alpha to fade.");
        return default;
    }

    private static TweenHandle StartAlpha<T>(T target, float? from, float to, double duration)
        where T : Component, IAlphaTarget
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.IsDestroyed || target.GameObject is null ? default : StartAlphaOn(target, target, from, to, duration);
    }

    private static TweenHandle StartAlphaOn(Component component, IAlphaTarget target, float? from, float to, double duration)
    {
        var system = TweenSystem.Of(component.Engine);
        var toV = new Vector4(to, 0, 0, 0);
        var handle = from is { } f
            ? system.StartFrom(TweenProperty.Alpha, component.GameObject, component, new Vector4(f, 0, 0, 0), toV, duration)
            : system.Start(TweenProperty.Alpha, component.GameObject, component, duration);
        var r = handle.Resolve()!;
        r.To = toV;
        r.AlphaTarget = target;
        if (r.HasStart)
        {
            TweenSystem.Write(r, 0);
        }

        return handle;
    }

    private static TweenHandle StartColor<T>(T target, SKColor? from, SKColor to, double duration)
        where T : Component, IColorTarget
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || target.GameObject is null)
        {
            return default;
        }

        var system = TweenSystem.Of(target.Engine);
        var toV = TweenValues.FromColor(to);
        var handle = from is { } f
            ? system.StartFrom(TweenProperty.Color, target.GameObject, target, TweenValues.FromColor(f), toV, duration)
            : system.Start(TweenProperty.Color, target.GameObject, target, duration);
        var r = handle.Resolve()!;
        r.To = toV;
        r.ColorTarget = target;
        if (r.HasStart)
        {
            TweenSystem.Write(r, 0);
        }

        return handle;
    }
}
