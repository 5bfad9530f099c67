using System.Globalization;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Http;

/// <summary>
/// The cache-busting query "t=&lt;Unix seconds&gt;". Take the stamp once per start and reuse it for every
/// request of that start, so they all carry the same number.
/// </summary>
public static class CacheBust
{
    /// <summary>Whole seconds since 1970-01-01 UTC on the clock, cut toward zero, as a signed 32-bit number.</summary>
    public static int Take(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return unchecked((int)clock.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>The address with "?t=stamp" appended ("&amp;t=" when it already has a query).</summary>
    public static string Apply(string url, int stamp)
    {
        ArgumentNullException.ThrowIfNull(url);
        var separator = url.Contains('?', StringComparison.Ordinal) ? '&' : '?';
        return url + separator + "t=" + stamp.ToString(CultureInfo.InvariantCulture);
    }
}
