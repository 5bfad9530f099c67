namespace CardHall.Platform.Tweens;

/// <summary>
/// A component that advances in the tween stage (widget tweens, springs, path movers, animations). It registers
/// with <see cref="TweenSystem.AddTicker"/> while enabled and shown; the system keeps its slot.
/// </summary>
internal interface ITweenStageTicker
{
    /// <summary>Index in the system's ticker list, or −1 when not registered.</summary>
    int TickerSlot { get; set; }

    /// <param name="now">Scaled time of this frame.</param>
    /// <param name="deltaTime">Scaled seconds of this frame.</param>
    void Tick(double now, double deltaTime);
}
