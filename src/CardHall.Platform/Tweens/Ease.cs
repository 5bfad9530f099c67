namespace CardHall.Platform.Tweens;

/// <summary>The easing curves tweens use. <see cref="OutQuad"/> is the default for every tween.</summary>
public enum Ease
{
    /// <summary>Ease-out quadratic: fast at first, slowing to a stop. The default.</summary>
    OutQuad = 0,

    /// <summary>Constant speed (reels, constant-speed moves, fades).</summary>
    Linear,

    /// <summary>Ease-in-out sine (path movement).</summary>
    InOutSine,
}
