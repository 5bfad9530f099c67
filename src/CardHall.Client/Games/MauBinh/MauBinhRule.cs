using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The strength of a five-card hand as its class: 1 (ten to ace of one suit) up to 7462 (7-5-4-3-2 mixed); a smaller
/// class is a stronger hand and equal classes tie. Bands: straight flush 1..10, four of a kind 11..166, full house
/// 167..322, flush 323..1599, straight 1600..1609, three of a kind 1610..2467, two pair 2468..3325, one pair
/// 3326..6185, high card 6186..7462. Holds only immutable tables; evaluating allocates nothing.
/// </summary>
public sealed class MauBinhRule
{
    /// <summary>Per <see cref="PerfectHash"/> bucket, the value that sends its products to free slots.</summary>
    public static readonly ImmutableArray<ushort> hash_adjust = MangMauBinh.Tables.HashAdjust;

    /// <summary>Class of every hand with a repeated rank, at <see cref="find_fast"/> of its prime product.</summary>
    public static readonly ImmutableArray<ushort> hash_values = MangMauBinh.Tables.HashValues;

    private MauBinhRule()
    {
    }

    public static MauBinhRule Inst { get; } = new();

    /// <summary>The class of the first five cards, in array order.</summary>
    public int Eval5Hand(MauBinhCard[] cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentOutOfRangeException.ThrowIfLessThan(cards.Length, 5);
        return SoSanh5LaNhanh(
            ((SoSanhBaiMauBinh)cards[0]).val,
            ((SoSanhBaiMauBinh)cards[1]).val,
            ((SoSanhBaiMauBinh)cards[2]).val,
            ((SoSanhBaiMauBinh)cards[3]).val,
            ((SoSanhBaiMauBinh)cards[4]).val);
    }

    /// <summary>The class of five card codes: a flush or five distinct ranks is one read, any other hand one hash.</summary>
#pragma warning disable CA1822 // reached through Inst, as the panels call it
    public int SoSanh5LaNhanh(int c1, int c2, int c3, int c4, int c5)
#pragma warning restore CA1822
    {
        var q = (c1 | c2 | c3 | c4 | c5) >> 16;
        if ((c1 & c2 & c3 & c4 & c5 & 0xF000) != 0)
            return MangMauBinh.flushes[q];
        int s = MangMauBinh.unique5[q];
        if (s != 0)
            return s;
        var p = unchecked((uint)(c1 & 0xFF) * (uint)(c2 & 0xFF) * (uint)(c3 & 0xFF) * (uint)(c4 & 0xFF) * (uint)(c5 & 0xFF));
        return hash_values[find_fast(p)];
    }

    /// <summary>The <see cref="hash_values"/> slot of a prime product (perfect over every repeated-rank hand).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int find_fast(uint u)
    {
        var mixed = PerfectHash.Mix(u);
        return PerfectHash.Slot(mixed) ^ hash_adjust[PerfectHash.Bucket(mixed)];
    }
}
