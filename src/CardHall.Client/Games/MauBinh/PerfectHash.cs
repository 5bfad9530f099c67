using System.Runtime.CompilerServices;

namespace CardHall.Client.Games.MauBinh;

// The mixing of find_fast, split so the table generator can place products without the tables it is building.
// Every step is 32-bit unsigned arithmetic that wraps.
internal static class PerfectHash
{
    internal const int Buckets = 512;
    internal const int Slots = 8192;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Mix(uint u)
    {
        unchecked
        {
            u += 0xE91AAA35;
            u ^= u >> 16;
            u += u << 8;
            u ^= u >> 4;
            return u;
        }
    }

    /// <summary>Which <c>hash_adjust</c> entry a mixed product uses, 0..511.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Bucket(uint mixed) => (int)((mixed >> 8) & 0x1FF);

    /// <summary>The slot before adjustment, 0..8191.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Slot(uint mixed) => (int)(unchecked(mixed + (mixed << 2)) >> 19);
}
