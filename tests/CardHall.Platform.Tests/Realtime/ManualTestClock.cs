/*
 * Holds the time as the bits of a double in one long, so Interlocked can read or replace it whole
 * while other threads look on; it starts at 100 seconds.
 */
using CardHall.Platform.Timing;

namespace CardHall.Platform.Tests.Realtime;

/// <summary>A clock stepped by hand; readable from the socket threads.</summary>
internal sealed class ManualTestClock : IClock
{
    private long _bits = BitConverter.DoubleToInt64Bits(100.0);

    public double Now => BitConverter.Int64BitsToDouble(Interlocked.Read(ref _bits));

    public DateTimeOffset UtcNow => new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).AddSeconds(Now);

    public void Advance(double seconds) => Interlocked.Exchange(ref _bits, BitConverter.DoubleToInt64Bits(Now + seconds));
}
