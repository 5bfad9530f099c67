using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using PlatformTweenStyle = CardHall.Platform.Tweens.TweenStyle;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Move, rotate and scale one object over time, then run a completion. Every tween here has the library's
/// defaults (ease-out quadratic, scaled time, played at once) and belongs to the tween engine: callers neither
/// keep nor cancel them. A given start value is written at once and shows during a delay; without one the start
/// is read when the delay runs out. Hiding does not pause them; destroying the object ends them without the
/// completion. A missing or destroyed object does nothing. The argument orders are the callers' contract:
/// the callback comes before the delay in <see cref="TweenObjectTo"/> and after it in <see cref="ScaleObject"/>.
/// </summary>
public static class ToolTranform
{
    /// <summary>Puts the object at local <paramref name="from"/>, then moves it to <paramref name="to"/>.</summary>
    public static void TweenObject(GameObject? obj, Vector3 from, Vector3 to, float duration, Action? callback)
    {
        if (Usable(obj))
            Tween.Move(obj!, from, to, duration).OnComplete(callback);
    }

    /// <summary><see cref="TweenObject"/> in world positions.</summary>
    public static void TweenObjectPosSecene(GameObject? obj, Vector3 from, Vector3 to, float duration, Action? callback)
    {
        if (Usable(obj))
            Tween.MoveWorld(obj!, from, to, duration).OnComplete(callback);
    }

    /// <summary>After <paramref name="delay"/>, moves the local position from wherever it is then to <paramref name="to"/>.</summary>
    public static void TweenObjectTo(GameObject? obj, Vector3 to, float duration, Action? callback, float delay = 0)
    {
        if (Usable(obj))
            Tween.Move(obj!, to, duration).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>Like <see cref="TweenObjectTo"/>, then hides the object.</summary>
    public static void TweenThenDeactive(GameObject? obj, Vector3 to, float duration, float delay)
    {
        if (Usable(obj))
            Tween.Move(obj!, to, duration).SetDelay(delay).OnComplete(() => obj!.SetActive(false));
    }

    /// <summary>Like <see cref="TweenObjectTo"/>, then destroys the object.</summary>
    public static void TweenThenDestroy(GameObject? obj, Vector3 to, float duration, float delay)
    {
        if (Usable(obj))
            Tween.Move(obj!, to, duration).SetDelay(delay).OnComplete(obj!.Destroy);
    }

    /// <summary><see cref="TweenThenDestroy"/> in world positions.</summary>
    public static void TweenPosSceneThenDestroy(GameObject? obj, Vector3 to, float duration, float delay)
    {
        if (Usable(obj))
            Tween.MoveWorld(obj!, to, duration).SetDelay(delay).OnComplete(obj!.Destroy);
    }

    /// <summary>Sets the world rotation to the Euler angles <paramref name="from"/>, then turns the shortest way to <paramref name="to"/>.</summary>
    public static void RotateObject(GameObject? obj, Vector3 from, Vector3 to, float duration, Action? callback)
    {
        if (Usable(obj))
            Tween.RotateWorld(obj!, from, to, duration).OnComplete(callback);
    }

    /// <summary>Sets the local scale to <paramref name="from"/> at once, waits <paramref name="delay"/>, then scales to <paramref name="to"/>.</summary>
    public static void ScaleObject(GameObject? obj, Vector3 from, Vector3 to, float duration, float delay, Action? callback)
    {
        if (Usable(obj))
            Tween.Scale(obj!, from, to, duration).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>
    /// A fade of the object's template tween (added when missing): alpha <paramref name="from"/> → <paramref name="to"/>
    /// after <paramref name="delay"/>, then <paramref name="callback"/> once. Unlike the tweens above it pauses while hidden.
    /// </summary>
    public static void AlphaObject(GameObject? obj, float from, float to, float duration, Action? callback, float delay = 0)
    {
        if (!Usable(obj))
            return;
        var fade = obj!.GetOrAddComponent<TweenAlpha>();
        Restart(fade, duration, delay, PlayStyle.Once, callback);
        fade.Restart(from, to);
    }

    /// <summary>
    /// A local-position template tween (added when missing) from <paramref name="from"/> to <paramref name="to"/>,
    /// played once, looped or back and forth; <paramref name="callback"/> runs when a single play ends.
    /// </summary>
    public static void TweenStyle(GameObject? obj, Vector3 from, Vector3 to, float duration, Action? callback, float delay, PlayStyle style)
    {
        if (!Usable(obj))
            return;
        var move = obj!.GetOrAddComponent<TweenPosition>();
        move.World = false;
        Restart(move, duration, delay, style, callback);
        move.Restart(from, to);
    }

    private static void Restart(WidgetTween tween, float duration, float delay, PlayStyle style, Action? callback)
    {
        tween.Duration = duration;
        tween.StartDelay = delay;
        tween.Style = style switch
        {
            PlayStyle.Loop => PlatformTweenStyle.Loop,
            PlayStyle.PingPong => PlatformTweenStyle.PingPong,
            _ => PlatformTweenStyle.Once,
        };
        tween.ClearOnFinished();
        if (callback is not null)
            tween.AddOnFinished(callback, oneShot: true);
    }

    private static bool Usable(GameObject? obj) => obj is not null && !obj.IsDestroyed;
}
