namespace CardHall.Client.Games.Poker;

/// <summary>One chip of a stack: its sprite, how long it flies and whether it is put in place at once.</summary>
public readonly record struct ChipPlan(long Denomination, string Sprite, double Seconds, bool AtOnce);

/// <summary>
/// How an amount becomes chips: large amounts are divided by 1,000 until they fall below 10^9 (so a stack stays a
/// few dozen objects and the count fits 32 bits), then split greedily over the 23 denominations. The k-th chip of
/// a denomination flies k × 0.1 s; the 50,000,000 chip is placed at once.
/// </summary>
public static class ChipStack
{
    public const long ReduceFrom = 1_000_000_000;
    public const double ChipsPerSecond = 10;
    public const long PlacedAtOnce = 50_000_000;

    /// <summary>The denominations, largest first, with their sprites.</summary>
    public static readonly IReadOnlyList<(long Value, string Sprite)> Denominations =
    [
        (500_000_000, "Chip1"), (200_000_000, "Chip2"), (100_000_000, "Chip3"), (50_000_000, "Chip4"),
        (20_000_000, "Chip5"), (10_000_000, "Chip6"), (5_000_000, "Chip7"), (2_000_000, "Chip8"),
        (1_000_000, "Chip9"), (500_000, "Chip10"), (200_000, "Chip11"), (100_000, "Chip12"), (50_000, "Chip13"),
        (20_000, "Chip1"), (10_000, "Chip2"), (5_000, "Chip3"), (2_000, "Chip2"), (1_000, "Chip1"),
        (500, "Chip12"), (100, "Chip10"), (50, "Chip2"), (10, "Chip3"), (5, "Chip12"),
    ];

    /// <summary>The amount the chips are counted for.</summary>
    public static long Reduce(long amount)
    {
        var n = amount;
        while (n >= ReduceFrom)
            n /= 1000;
        return n;
    }

    /// <summary>The chips of an amount, in the order they are made; nothing for an amount below 5.</summary>
    public static List<ChipPlan> Plan(long amount) => Plan(amount, []);

    /// <summary><see cref="Plan(long)"/> into a list the caller reuses (emptied first).</summary>
    public static List<ChipPlan> Plan(long amount, List<ChipPlan> chips)
    {
        ArgumentNullException.ThrowIfNull(chips);
        chips.Clear();
        var n = Reduce(amount);
        if (n <= 0)
            return chips;
        for (var d = 0; d < Denominations.Count; d++)
        {
            var (value, sprite) = Denominations[d];
            var count = n / value;
            n %= value;
            for (var k = 1; k <= count; k++)
                chips.Add(new ChipPlan(value, sprite, k / ChipsPerSecond, value == PlacedAtOnce));
        }

        return chips;
    }
}
