using System.Diagnostics;
using CardHall.Platform.Timing;

namespace CardHall.LocalHall;

/// <summary>The loopback server's default clock when none is given (the local-server tool runs on real time).</summary>
internal sealed class WallClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
