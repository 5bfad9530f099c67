using CardHall.Client.Games.Poker;

namespace CardHall.Client.Tests.Games.Poker;

public sealed class BetSliderRuleTests
{
    [Theory]
    // Half positions go to the even neighbour: 2.5 → 2, 3.5 → 4.
    [InlineData(0.3125f, 800, 100, 0, 200, 200)]
    [InlineData(0.4375f, 800, 100, 0, 400, 400)]
    // The top position is the whole gold: all-in.
    [InlineData(0.96f, 800, 100, 0, 800, 800)]
    // Above 0.97 the whole gold whatever the position; 0.97f lies above the double 0.97.
    [InlineData(0.98f, 10_000, 100, 0, 9_800, 10_000)]
    [InlineData(0.97f, 10_000, 100, 0, 9_700, 10_000)]
    [InlineData(0.96f, 10_000, 100, 0, 9_600, 9_600)]
    // Amounts round to the nearest 50, halves up: bet 125 × 1 = 125 → 150.
    [InlineData(0.1f, 1_250, 125, 0, 150, 150)]
    // A bet of 0 has no steps: the amount is 0.
    [InlineData(0.5f, 1_000, 0, 0, 0, 0)]
    public void Amount_and_what_a_confirm_sends(float value, long gold, long bet, long call, long amount, long sent)
    {
        var r = BetSliderRule.Read(value, gold, bet, call);

        Assert.Equal(amount, r.Amount);
        Assert.Equal(sent, r.UpdateValue);
        Assert.Equal(sent == gold, r.AllIn(gold));
    }

    [Fact]
    public void The_top_step_of_gold_800_and_bet_100_is_sent_as_all_in_without_an_amount()
    {
        var r = BetSliderRule.Read(1f, 800, 100, 0);
        var request = BettingRequest.Raise(r.UpdateValue, 800);

        Assert.Equal(8, r.Steps);
        Assert.Equal(4, request[1]);
        Assert.False(request.ContainsKey(2));
        Assert.Equal(3, BettingRequest.Raise(400, 800)[1]);
        Assert.Equal(400L, BettingRequest.Raise(400, 800)[2]);
    }

    [Theory]
    // (bet + call) / gold is the floor: 3,000 / 10,000 = 0.3.
    [InlineData(0.01f, 10_000, 1_000, 2_000, 0.3f)]
    [InlineData(0.5f, 10_000, 1_000, 2_000, 0.5f)]
    // A floor below 0.05 leaves 0.05.
    [InlineData(0.01f, 1_000_000, 1_000, 2_000, 0.05f)]
    // Without a call the floor is the bet alone.
    [InlineData(0.01f, 10_000, 1_000, 0, 0.1f)]
    public void The_slider_is_put_back_to_its_floor(float value, long gold, long bet, long call, float corrected)
    {
        var r = BetSliderRule.Read(value, gold, bet, call);

        Assert.Equal(corrected, r.Corrected, 5);
    }

    [Fact]
    public void The_amount_comes_from_the_value_read_before_the_floor()
    {
        var r = BetSliderRule.Read(0.01f, 10_000, 1_000, 2_000);

        Assert.Equal(0, r.Amount);
        Assert.Equal(0.3f, r.Corrected, 5);
        Assert.Equal(3_000, BetSliderRule.Read(r.Corrected, 10_000, 1_000, 2_000).Amount);
    }
}
