/*
 * Checks the seeded generator: equal seeds repeat a sequence, integer ranges leave out the upper
 * bound, and real ranges stay within their ends. Seeds are fixed, so a failure repeats on every
 * run.
 */
using CardHall.Platform.Timing;

namespace CardHall.Platform.Tests.Timing;

public class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        // ToArray draws the numbers once. A lazy sequence would draw new ones from the generator
        // at the second comparison below.
        var sa = Enumerable.Range(0, 20).Select(_ => a.Next(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.Next(0, 1000)));
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.Next(0, 1000)));
    }

    [Theory]
    [InlineData(0, 52)]
    [InlineData(-3, 4)]
    [InlineData(1, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integers_stay_in_lo_inclusive_hi_exclusive_and_cover_small_ranges(int lo, int hi)
    {
        var r = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var v = r.Next(lo, hi);
            Assert.InRange(v, lo, hi - 1);
            seen.Add(v);
        }

        // The subtraction is done in long because int.MaxValue - int.MinValue overflows an int.
        // Only small ranges can be fully covered by 5000 draws; 0 to 52 must show all 52 values.
        if ((long)hi - lo <= 100)
        {
            Assert.Equal((int)((long)hi - lo), seen.Count);
        }
    }

    [Fact]
    public void An_empty_integer_range_returns_lo()
    {
        var r = new SeededRandom(1);
        Assert.Equal(5, r.Next(5, 5));
        // A reversed range counts as empty and does not throw.
        Assert.Equal(5, r.Next(5, 2));
    }

    [Fact]
    public void Real_ranges_include_both_ends_and_stay_inside()
    {
        var r = new SeededRandom(3);
        for (var i = 0; i < 10000; i++)
        {
            // InRange accepts its bounds, so Range may return either end, while NextDouble has to
            // stay below 1.
            Assert.InRange(r.Range(0.2f, 1f), 0.2f, 1f);
            Assert.InRange(r.Range(-1.0, 1.0), -1.0, 1.0);
            Assert.InRange(r.NextDouble(), 0, 0.9999999999);
        }

        Assert.Equal(2f, r.Range(2f, 2f));
    }
}
