using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.InteropServices;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// Builds the evaluator's tables from the hand-ranking rule, the same way on every run: classes numbered band by
/// band, stronger hands first inside a band (grouped ranks before kickers, each compared from the highest down; ace
/// to five is the lowest straight), and a perfect hash of the repeated-rank prime products chosen bucket by bucket.
/// Throws rather than hand back a table that would misclassify a hand.
/// </summary>
public static class MauBinhTableGenerator
{
    // Entries of flushes and unique5: every pattern up to ten to ace (0x1F00).
    private const int PatternCount = 0x1F00 + 1;

    private const int Ranks = 13;
    private const int StraightFlushFirst = 1;
    private const int FourFirst = 11;
    private const int FullHouseFirst = 167;
    private const int FlushFirst = 323;
    private const int StraightFirst = 1600;
    private const int ThreeFirst = 1610;
    private const int TwoPairFirst = 2468;
    private const int PairFirst = 3326;
    private const int HighCardFirst = 6186;
    private const int Classes = 7462;
    private const int Wheel = 0x100F;

    public static MauBinhTableSet Generate(ImmutableArray<int> primes)
    {
        if (primes.Length != Ranks)
            throw new ArgumentException("One prime per rank.", nameof(primes));

        var (flushes, unique5) = DistinctRankTables();
        var products = RepeatedRankClasses(primes);
        var (adjust, values) = PerfectHashTables(products);
        return new MauBinhTableSet(
            ImmutableCollectionsMarshal.AsImmutableArray(flushes),
            ImmutableCollectionsMarshal.AsImmutableArray(unique5),
            ImmutableCollectionsMarshal.AsImmutableArray(adjust),
            ImmutableCollectionsMarshal.AsImmutableArray(values));
    }

    // A larger pattern is the stronger set of five ranks (its highest differing rank is higher), so walking the
    // patterns downward numbers flushes and high cards in order; straights take their own ten places.
    private static (short[] Flushes, short[] Unique5) DistinctRankTables()
    {
        var flushes = new short[PatternCount];
        var unique5 = new short[PatternCount];
        var next = 0;
        for (var q = PatternCount - 1; q > 0; q--)
        {
            if (BitOperations.PopCount((uint)q) != 5)
                continue;
            var straight = StraightPlace(q);
            if (straight >= 0)
            {
                flushes[q] = (short)(StraightFlushFirst + straight);
                unique5[q] = (short)(StraightFirst + straight);
            }
            else
            {
                flushes[q] = (short)(FlushFirst + next);
                unique5[q] = (short)(HighCardFirst + next);
                next++;
            }
        }

        Expect(FlushFirst + next == StraightFirst && HighCardFirst + next == Classes + 1, "distinct-rank classes");
        return (flushes, unique5);
    }

    // 0 for ten to ace .. 8 for six high, 9 for ace to five; -1 when not a straight.
    private static int StraightPlace(int q)
    {
        if (q == Wheel)
            return 9;
        var low = BitOperations.TrailingZeroCount(q);
        return q == 0x1F << low ? 8 - low : -1;
    }

    // Every rank multiset with a repeated rank, with its class, in the bands' order.
    private static List<(uint Product, ushort Class)> RepeatedRankClasses(ImmutableArray<int> primes)
    {
        var list = new List<(uint, ushort)>(4888);
        var cls = FourFirst;

        void Add(params int[] ranks)
        {
            var product = 1u;
            foreach (var r in ranks)
                product *= (uint)primes[r];
            list.Add((product, (ushort)cls++));
        }

        for (var four = Ranks - 1; four >= 0; four--)
        {
            for (var k = Ranks - 1; k >= 0; k--)
            {
                if (k != four)
                    Add(four, four, four, four, k);
            }
        }

        Expect(cls == FullHouseFirst, "four-of-a-kind classes");
        for (var three = Ranks - 1; three >= 0; three--)
        {
            for (var pair = Ranks - 1; pair >= 0; pair--)
            {
                if (pair != three)
                    Add(three, three, three, pair, pair);
            }
        }

        Expect(cls == FlushFirst, "full-house classes");
        cls = ThreeFirst;
        for (var three = Ranks - 1; three >= 0; three--)
        {
            for (var k1 = Ranks - 1; k1 >= 0; k1--)
            {
                for (var k2 = k1 - 1; k2 >= 0; k2--)
                {
                    if (k1 != three && k2 != three)
                        Add(three, three, three, k1, k2);
                }
            }
        }

        Expect(cls == TwoPairFirst, "three-of-a-kind classes");
        for (var high = Ranks - 1; high >= 0; high--)
        {
            for (var low = high - 1; low >= 0; low--)
            {
                for (var k = Ranks - 1; k >= 0; k--)
                {
                    if (k != high && k != low)
                        Add(high, high, low, low, k);
                }
            }
        }

        Expect(cls == PairFirst, "two-pair classes");
        for (var pair = Ranks - 1; pair >= 0; pair--)
        {
            for (var k1 = Ranks - 1; k1 >= 0; k1--)
            {
                for (var k2 = k1 - 1; k2 >= 0; k2--)
                {
                    for (var k3 = k2 - 1; k3 >= 0; k3--)
                    {
                        if (k1 != pair && k2 != pair && k3 != pair)
                            Add(pair, pair, k1, k2, k3);
                    }
                }
            }
        }

        Expect(cls == HighCardFirst, "one-pair classes");
        return list;
    }

    // Buckets with the most products first, each given the first adjustment under 8192 that lands all its products
    // on free slots; a bucket with none (or two products on one slot before adjustment) is a hard failure.
    private static (ushort[] Adjust, ushort[] Values) PerfectHashTables(List<(uint Product, ushort Class)> products)
    {
        var buckets = new List<(int Slot, ushort Class)>[PerfectHash.Buckets];
        for (var b = 0; b < buckets.Length; b++)
            buckets[b] = [];
        foreach (var (product, cls) in products)
        {
            var mixed = PerfectHash.Mix(product);
            buckets[PerfectHash.Bucket(mixed)].Add((PerfectHash.Slot(mixed), cls));
        }

        var order = Enumerable.Range(0, buckets.Length).OrderByDescending(b => buckets[b].Count).ThenBy(b => b).ToArray();
        var adjust = new ushort[PerfectHash.Buckets];
        var values = new ushort[PerfectHash.Slots];
        var taken = new bool[PerfectHash.Slots];
        foreach (var b in order)
        {
            var bucket = buckets[b];
            if (bucket.Count == 0)
                break;
            var x = FirstFit(bucket, taken);
            Expect(x >= 0, $"a perfect hash for bucket {b} ({bucket.Count} products)");
            adjust[b] = (ushort)x;
            foreach (var (slot, cls) in bucket)
            {
                taken[slot ^ x] = true;
                values[slot ^ x] = cls;
            }
        }

        return (adjust, values);
    }

    private static int FirstFit(List<(int Slot, ushort Class)> bucket, bool[] taken)
    {
        Span<int> placed = stackalloc int[bucket.Count];
        for (var x = 0; x < PerfectHash.Slots; x++)
        {
            var n = 0;
            foreach (var (slot, _) in bucket)
            {
                var at = slot ^ x;
                if (taken[at])
                    break;
                taken[at] = true;
                placed[n++] = at;
            }

            // Marks are only trial marks: the caller sets them for good.
            for (var i = 0; i < n; i++)
                taken[placed[i]] = false;
            if (n == bucket.Count)
                return x;
        }

        return -1;
    }

    private static void Expect(bool holds, string what)
    {
        if (!holds)
            throw new InvalidOperationException("The Mau Binh evaluator tables could not be built: " + what + ".");
    }
}
