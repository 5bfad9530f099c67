/*
 * Checks the pure calculations behind Shan Koe Mee betting: rounding and offering preset bets,
 * splitting an amount into chips, mapping a slider position to a bet, and the small text and
 * offset helpers of a seat. The methods pass plain numbers in and compare the returned values, so
 * no table, host or shared state is involved and the order of the tests does not matter.
 */
using CardHall.Client.Games.ShanKoeMee;
using Xunit;

namespace CardHall.Client.Tests.Games.ShanKoeMee;

public sealed class ShanBetMathTests
{
    /// <summary>
    /// The rows pin two precisions: the three-digit amounts that change keep one leading digit (999
    /// becomes 900), while from 1,234 up three digits stay (987,654 becomes 987,000). An amount
    /// with nothing to cut comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5L, 5L)]
    [InlineData(57L, 50L)]
    [InlineData(100L, 100L)]
    [InlineData(999L, 900L)]
    [InlineData(1_234L, 1_230L)]
    [InlineData(987_654L, 987_000L)]
    [InlineData(2_500_000_000L, 2_500_000_000L)]
    [InlineData(12_345_678_901_234L, 12_300_000_000_000L)]
    public void Presets_keep_their_leading_digits(long amount, long rounded)
    {
        Assert.Equal(rounded, ShanBetMath.TinhTrongTienCuoc(amount));
    }

    [Theory]
    [InlineData(1_000_000L, new[] { false, false, true, true })]
    [InlineData(6_000L, new[] { false, false, true, false })]
    [InlineData(4_000L, new[] { false, false, false, false })]
    public void A_pot_of_10000_at_bet_5000_offers_only_5000_and_6660_as_the_gold_allows(long gold, bool[] shown)
    {
        // The 6,660 is two thirds of the pot, 6,666, cut to three leading digits.
        var presets = ShanBetMath.Presets(10_000);
        Assert.Equal([2_500L, 4_000L, 5_000L, 6_660L], presets);
        // A preset is hidden when it is below the bet of 5,000 or above the gold. With 6,000 gold,
        // 2,500 and 4,000 are too small and 6,660 too dear, so 5,000 alone remains.
        Assert.Equal(shown, ShanBetMath.PresetShown(presets, gold, 5_000));
    }

    [Fact]
    public void Two_presets_of_the_same_amount_show_one_button()
    {
        // The first of the equal amounts keeps its button and the repeat is hidden. The 100 also
        // shows that a preset equal to the bet is allowed.
        Assert.Equal([true, true, false], ShanBetMath.PresetShown([100L, 200L, 200L], 1_000, 100));
    }

    [Theory]
    // The bet goes in at its place, so the largest-first split stays right: 7,000 is 5,000 + 2,000.
    [InlineData(2_000L, 7_000L, new[] { 5_000L, 2_000L })]
    [InlineData(5_000L, 17_000L, new[] { 10_000L, 5_000L })]
    [InlineData(7L, 27L, new[] { 10L, 10L, 7L })]
    [InlineData(7L, 24L, new[] { 10L, 10L })] // a remainder below the smallest makes no chip
    public void The_table_bet_joins_the_denominations_in_order(long bet, long amount, long[] chips)
    {
        var (amounts, sprites) = ShanBetMath.Narrow(bet, ShanBetMath.Denominations, ShanBetMath.Sprites);
        Assert.Equal(amounts.OrderByDescending(a => a), amounts);
        Assert.Equal(amounts.Length, sprites.Length);
        Assert.Single(amounts, bet);
        Assert.DoesNotContain(amounts, a => a < bet);
        // Counts run parallel to the amounts, so index i pairs a denomination with its number of
        // chips. For 24 at bet 7 the split takes two tens and leaves 4, which is under the
        // smallest chip.
        var counts = ShanBetMath.Split(amount, amounts);
        var split = amounts.SelectMany((a, i) => Enumerable.Repeat(a, counts[i])).ToArray();
        Assert.Equal(chips, split);
    }

    [Theory]
    // value, bet, cap, gold, floor → live, steps, value, amount
    [InlineData(0.5f, 1_000L, 20_000L, 50_000L, 0.05f, true, 20, 0.5f, 10_000L)]
    [InlineData(0.125f, 1_000L, 4_000L, 50_000L, 0.25f, true, 4, 0.25f, 1_000L)]
    [InlineData(0.375f, 1_000L, 4_000L, 50_000L, 0.25f, true, 4, 0.375f, 2_000L)] // 1.5 rounds to even
    [InlineData(0.625f, 1_000L, 4_000L, 50_000L, 0.25f, true, 4, 0.625f, 2_000L)] // 2.5 rounds to even
    [InlineData(1f, 1_000L, 4_500L, 4_200L, 0.25f, true, 4, 1f, 4_200L)]           // full: the smaller of gold and cap
    [InlineData(0.01f, 1_000L, 20_000L, 50_000L, 0.05f, true, 20, 0.05f, 1_000L)] // house floor 1/20
    [InlineData(0.5f, 0L, 20_000L, 50_000L, 0f, false, 0, 0f, 0L)]
    [InlineData(0.5f, 1_000L, 0L, 50_000L, 0f, false, 0, 0f, 0L)]
    public void The_slider_picks_whole_bets(float value, long bet, long cap, long gold, float floor, bool live, int steps, float raised, long amount)
    {
        // Steps are the whole bets that fit the cap, 4,500 / 1,000 giving 4. The value is first
        // raised to the floor, then value times steps is rounded and multiplied by the bet: 0.125
        // becomes 0.25, one step, 1,000. A zero bet or cap gives a dead slider with zeros
        // throughout.
        var pick = ShanBetMath.Slider(value, bet, cap, gold, floor);
        Assert.Equal(live, pick.Live);
        Assert.Equal(steps, pick.Steps);
        Assert.Equal(raised, pick.Value, 4);
        Assert.Equal(amount, pick.Amount);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    [InlineData(2, "x2")]
    [InlineData(-2, "-x2")]
    [InlineData(-3, "-x3")]
    public void Seat_multipliers_read_x_or_minus_x(int heso, string? text)
    {
        Assert.Equal(text, ShanKoeMeePlayer.HeSoText(heso));
    }

    [Theory]
    [InlineData(-540f, 30f)]
    [InlineData(540f, -30f)]
    [InlineData(0f, 0f)]
    public void The_amount_label_stays_on_screen_at_the_edges(float x, float shift)
    {
        // The label moves towards the centre, so the shift has the opposite sign to x.
        Assert.Equal(shift, ShanKoeMeePlayer.AmountShift(x));
    }
}
