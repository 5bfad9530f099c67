namespace CardHall.Platform.Timing;

/// <summary>
/// A small PCG-32 generator: the same seed gives the same numbers on every machine and runtime version,
/// which <see cref="System.Random"/> does not promise.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong _state;

    public SeededRandom(ulong seed)
    {
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>A generator seeded from the OS, for the running app.</summary>
    public static SeededRandom FromEntropy() =>
        new(BitConverter.ToUInt64(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8)));

    public uint NextUInt()
    {
        var old = _state;
        _state = unchecked((old * Multiplier) + Increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    public int Next(int lo, int hiExclusive)
    {
        if (hiExclusive <= lo)
        {
            return lo;
        }

        var range = (ulong)((long)hiExclusive - lo);
        // Lemire's multiply-and-reject: unbiased without a division per draw.
        ulong product = (ulong)NextUInt() * range;
        var low = (uint)product;
        if (low < range)
        {
            var threshold = (uint)((0x1_0000_0000UL - range) % range);
            while (low < threshold)
            {
                product = (ulong)NextUInt() * range;
                low = (uint)product;
            }
        }

        return (int)((long)lo + (long)(product >> 32));
    }

    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public double Range(double lo, double hi)
    {
        // 53 random bits over 2^53 - 1 reaches both ends.
        var u = (NextUInt64() >> 11) / (double)((1UL << 53) - 1);
        return lo + ((hi - lo) * u);
    }

    public float Range(float lo, float hi)
    {
        var u = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        return Math.Clamp(lo + ((hi - lo) * u), Math.Min(lo, hi), Math.Max(lo, hi));
    }

    private ulong NextUInt64() => ((ulong)NextUInt() << 32) | NextUInt();
}
