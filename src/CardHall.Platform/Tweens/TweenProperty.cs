namespace CardHall.Platform.Tweens;

/// <summary>What a tween record writes.</summary>
internal enum TweenProperty
{
    LocalPosition,
    WorldPosition,
    LocalEuler,
    WorldRotation,
    LocalScale,
    ScaleX,
    Alpha,
    Color,
    Float,
    Long,

    /// <summary>Writes nothing: a pause or a call step of a chain.</summary>
    Wait,
}
