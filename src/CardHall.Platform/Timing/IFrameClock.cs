namespace CardHall.Platform.Timing;

/// <summary>
/// A clock that can drive the frame loop: each frame asks it once for the unscaled time that passed.
/// The manual clock hands back exactly the step it was given, so waits compared in double land exactly.
/// </summary>
public interface IFrameClock : IClock
{
    /// <summary>Unscaled seconds since the previous call (0 on the first), already clamped by the clock.</summary>
    double TakeFrameDelta();
}
