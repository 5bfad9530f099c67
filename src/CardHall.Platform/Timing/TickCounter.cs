namespace CardHall.Platform.Timing;

/// <summary>
/// A millisecond tick count in signed 32 bits that wraps, like the OS tick counters the pumps were written for.
/// It ignores the time scale. Compare ticks only by <see cref="Elapsed"/>, which stays right across the wrap.
/// </summary>
public static class TickCounter
{
    public static int Read(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return unchecked((int)(long)Math.Floor(clock.Now * 1000.0));
    }

    /// <summary>Milliseconds from <paramref name="from"/> to <paramref name="to"/>, correct across one wrap.</summary>
    public static int Elapsed(int from, int to) => unchecked(to - from);
}
