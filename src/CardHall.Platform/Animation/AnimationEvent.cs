namespace CardHall.Platform.Animation;

/// <summary>
/// A named moment of a clip. Clip animators call the method <see cref="Name"/> on their object's components
/// (with <see cref="Argument"/> when given); the named animation player raises it to its listeners.
/// </summary>
public readonly record struct AnimationEvent(double Time, string Name, object? Argument = null);
