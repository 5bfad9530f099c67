/*
 * Checks the lookup tables behind hand evaluation against counts and patterns worked out without
 * them. The rank-mask tables must be non-zero just where five different ranks are set, and
 * find_fast must send each remaining rank product to a slot of its own, with RepeatedRankProducts
 * supplying those products. A last test runs the generator again from the same primes and compares
 * the results.
 */
using System.Numerics;
using CardHall.Client.Games.MauBinh;

namespace CardHall.Client.Tests.GamesMauBinh;

public class MauBinhTableTests
{
    [Fact]
    public void Distinct_rank_tables_are_filled_exactly_on_five_rank_patterns()
    {
        // Bits 8 to 12 make 0x1F00, the largest mask of five ranks out of 13; the extra entry
        // makes that mask itself a valid index.
        Assert.Equal(0x1F00 + 1, MangMauBinh.flushes.Length);
        Assert.Equal(0x1F00 + 1, MangMauBinh.unique5.Length);
        for (var q = 0; q < MangMauBinh.flushes.Length; q++)
        {
            var fiveRanks = BitOperations.PopCount((uint)q) == 5;
            Assert.Equal(fiveRanks, MangMauBinh.flushes[q] != 0);
            Assert.Equal(fiveRanks, MangMauBinh.unique5[q] != 0);
        }
    }

    [Fact]
    public void Find_fast_gives_every_repeated_rank_product_its_own_slot()
    {
        var slots = new Dictionary<int, uint>();
        foreach (var product in RepeatedRankProducts())
        {
            var slot = MauBinhRule.find_fast(product);
            Assert.InRange(slot, 0, MauBinhRule.hash_values.Length - 1);
            Assert.True(slots.TryAdd(slot, product), $"products {slots.GetValueOrDefault(slot)} and {product} share slot {slot}");
            Assert.NotEqual(0, MauBinhRule.hash_values[slot]);
        }

        // Five ranks out of 13 with repetition give 6,188 multisets; less 1,287 with no repeat and
        // 13 of a single rank, 4,888 remain.
        Assert.Equal(4888, slots.Count);
        Assert.Equal(512, MauBinhRule.hash_adjust.Length);
        Assert.Equal(8192, MauBinhRule.hash_values.Length);
        Assert.All(MauBinhRule.hash_adjust, a => Assert.True(a < 8192));
    }

    [Fact]
    public void The_generator_builds_the_same_tables_on_every_run()
    {
        var again = MauBinhTableGenerator.Generate(MangMauBinh.primes);

        // By element: an immutable array's own equality compares only which array it wraps.
        Assert.Equal<short>(MangMauBinh.flushes, again.Flushes);
        Assert.Equal<short>(MangMauBinh.unique5, again.Unique5);
        Assert.Equal<ushort>(MauBinhRule.hash_adjust, again.HashAdjust);
        Assert.Equal<ushort>(MauBinhRule.hash_values, again.HashValues);
    }

    // Prime products of every multiset of five ranks (at most four of one) with a rank repeated.
    private static IEnumerable<uint> RepeatedRankProducts()
    {
        var primes = MangMauBinh.primes;
        for (var a = 0; a < 13; a++)
        {
            for (var b = a; b < 13; b++)
            {
                for (var c = b; c < 13; c++)
                {
                    for (var d = c; d < 13; d++)
                    {
                        for (var e = d; e < 13; e++)
                        {
                            // The loops keep a to e in ascending order, so comparing neighbours
                            // finds any repeat, and a == e means all five are one rank.
                            var distinct = a < b && b < c && c < d && d < e;
                            if (distinct || (a == e))
                                continue;
                            yield return (uint)(primes[a] * primes[b] * primes[c] * primes[d] * primes[e]);
                        }
                    }
                }
            }
        }
    }
}
