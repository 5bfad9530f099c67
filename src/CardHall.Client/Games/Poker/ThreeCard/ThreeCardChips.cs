namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// How many chips the banker table draws for an amount: a random height that grows with the amount (scaled first
/// as the betting tables scale it), never fewer than three, whatever the amount.
/// </summary>
public static class ThreeCardChips
{
    public const int Sprites = 13;

    /// <summary>The inclusive range of the count for an amount.</summary>
    public static (int Low, int High) Range(long amount)
    {
        var n = ChipStack.Reduce(amount);
        return n switch
        {
            <= 900_000 => (3, 5),
            <= 9_000_000 => (5, 7),
            <= 9_000_000_000 => (6, 8),
            _ => (7, 9),
        };
    }

    public static int Count(long amount, Platform.Timing.IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var (low, high) = Range(amount);
        return random.Next(low, high + 1);
    }

    /// <summary>One of "Chip1" to "Chip13".</summary>
    public static string Sprite(Platform.Timing.IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return "Chip" + random.Next(1, Sprites + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
