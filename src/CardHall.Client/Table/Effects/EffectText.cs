using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table.Effects;

/// <summary>Helpers both result effects share: the word of a key and the restart of an animation.</summary>
internal static class EffectText
{
    /// <summary>The win animation's own name, set only for a plain win.</summary>
    public const string AnimationName = "animation";

    /// <summary>The language pack's text of <paramref name="key"/>; the key itself without a pack.</summary>
    public static string Text(Engine engine, string key) => UiLocalization.Of(engine)?.Get(key) ?? key;

    /// <summary>Shows the animation's object and plays its current animation from the first frame.</summary>
    public static void Restart(AnimationPlayer? animation)
    {
        if (animation is null || animation.IsDestroyed)
            return;
        animation.GameObject.SetActive(true);
        var name = animation.CurrentName;
        animation.Clear();
        if (name.Length > 0)
            animation.SetAnimation(name);
    }

    /// <summary>Sets the animation's name to <see cref="AnimationName"/>, then restarts it.</summary>
    public static void RestartNamed(AnimationPlayer? animation)
    {
        if (animation is null || animation.IsDestroyed)
            return;
        animation.GameObject.SetActive(true);
        animation.Clear();
        animation.SetAnimation(AnimationName);
    }

    public static void Hide(Component? part)
    {
        if (part is not null && !part.IsDestroyed)
            part.GameObject.SetActive(false);
    }
}
