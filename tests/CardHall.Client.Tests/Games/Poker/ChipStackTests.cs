/*
 * Checks how an amount becomes a stack of chips: Reduce scales it down, and Plan lists the chips
 * with their sprite, flight time and whether they are placed at once.
 */
using CardHall.Client.Games.Poker;

namespace CardHall.Client.Tests.Games.Poker;

public sealed class ChipStackTests
{
    /// <summary>
    /// Amounts below the smallest chip draw nothing: 1,234,567 leaves 2 over after its ten chips,
    /// just as 4 gives an empty stack.
    /// </summary>
    public static TheoryData<long, string[], long> Stacks => new()
    {
        // One /1000 step: drawn for 1,234,567.
        { 1_234_567_890, ["Chip9", "Chip11", "Chip1", "Chip2", "Chip2", "Chip2", "Chip12", "Chip2", "Chip3", "Chip12"], 1_234_567 },
        // Two steps: 5,000,000.
        { 5_000_000_000_000, ["Chip7"], 5_000_000 },
        { 4, [], 4 },
        { 75_000_000, ["Chip4", "Chip5", "Chip7"], 75_000_000 },
        // 10^15 and more keep dividing until the count fits.
        { 1_000_000_000_000_000, ["Chip9"], 1_000_000 },
        { long.MaxValue, ["Chip7", "Chip8", "Chip8", "Chip11", "Chip1", "Chip2", "Chip1", "Chip10", "Chip10", "Chip10", "Chip2", "Chip3", "Chip3"], 9_223_372 },
        { 0, [], 0 },
        { -500, [], -500 },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Sprites_of_a_stack(long amount, string[] sprites, long counted)
    {
        Assert.Equal(counted, ChipStack.Reduce(amount));
        Assert.Equal(sprites, ChipStack.Plan(amount).Select(c => c.Sprite));
    }

    [Fact]
    public void Each_denomination_counts_its_flight_time_from_one_and_the_fifty_million_chip_is_placed_at_once()
    {
        // The doubles are compared exactly: a time computed as 3 * 0.1 is 0.30000000000000004 and
        // would not equal 0.3.
        Assert.Equal([0.1, 0.2, 0.3], ChipStack.Plan(300).Select(c => c.Seconds));
        Assert.Equal([(true, 0.1), (false, 0.1), (false, 0.1)], ChipStack.Plan(75_000_000).Select(c => (c.AtOnce, c.Seconds)));
        // k starts again with every denomination: 50,000 then 2,000 twice.
        Assert.Equal([0.1, 0.1, 0.2], ChipStack.Plan(54_000).Select(c => c.Seconds));
    }
}
