namespace CardHall.Platform.Timing;

/// <summary>
/// The one source of time. Nothing else reads the wall clock or a stopwatch, so tests can step time by hand.
/// </summary>
public interface IClock
{
    /// <summary>Monotonic seconds since the clock started; never scaled.</summary>
    double Now { get; }

    /// <summary>Wall-clock UTC time, for cache-busting stamps and cache ages only.</summary>
    DateTimeOffset UtcNow { get; }
}
