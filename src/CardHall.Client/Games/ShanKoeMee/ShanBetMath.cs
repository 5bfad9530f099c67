using System.Globalization;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>
/// The client's own arithmetic at the Shan Koe Mee tables: rounding of preset bets, the chip denominations a
/// table uses and the split of an amount into chips, and the bet slider's pick. All in 64 bits.
/// </summary>
public static class ShanBetMath
{
    /// <summary>The chip amounts, largest first.</summary>
    public static readonly long[] Denominations =
    [
        500_000_000, 100_000_000, 50_000_000, 10_000_000, 5_000_000, 1_000_000, 500_000, 100_000, 50_000, 10_000,
        5_000, 1_000, 500, 100, 50, 10, 5,
    ];

    /// <summary>The chip sprite of each amount of <see cref="Denominations"/>.</summary>
    public static readonly string[] Sprites =
    [
        "Chip13", "Chip12", "Chip11", "Chip10", "Chip9", "Chip8", "Chip7", "Chip6", "Chip5", "Chip4",
        "Chip3", "Chip2", "Chip1", "Chip1", "Chip1", "Chip1", "Chip1",
    ];

    /// <summary>
    /// A preset amount rounded down: below four digits to tens (11–100) or hundreds (above 100), 10 or less kept;
    /// from four digits on its three leading digits kept.
    /// </summary>
    public static long TinhTrongTienCuoc(long amount)
    {
        var digits = amount.ToString(CultureInfo.InvariantCulture).Length;
        if (digits < 4)
            return amount > 100 ? amount / 100 * 100 : amount <= 10 ? amount : amount / 10 * 10;
        long unit = 1;
        for (var i = 0; i < digits - 3; i++)
            unit *= 10;
        return amount / unit * unit;
    }

    /// <summary>n/m of the pot, rounded as a preset.</summary>
    public static long Preset(long pot, int n, int m) => TinhTrongTienCuoc(n * pot / m);

    /// <summary>The four presets of a pot: 1/4, 2/5, 1/2 and 2/3.</summary>
    public static long[] Presets(long pot) => [Preset(pot, 1, 4), Preset(pot, 2, 5), Preset(pot, 1, 2), Preset(pot, 2, 3)];

    /// <summary>Which preset buttons show: covered by the gold, at least the table bet, and no earlier one showing the same amount.</summary>
    public static bool[] PresetShown(long[] amounts, long gold, long bet)
    {
        ArgumentNullException.ThrowIfNull(amounts);
        var shown = new bool[amounts.Length];
        for (var i = 0; i < amounts.Length; i++)
        {
            var duplicate = false;
            for (var j = 0; j < i; j++)
                duplicate |= shown[j] && amounts[j] == amounts[i];
            shown[i] = gold >= amounts[i] && amounts[i] >= bet && !duplicate;
        }

        return shown;
    }

    /// <summary>
    /// The denominations of a table: those of at least the table bet, with the bet itself added at its place
    /// (descending) when it is not one of them, drawn as "Chip1".
    /// </summary>
    public static (long[] Amounts, string[] Sprites) Narrow(long bet, long[] amounts, string[] sprites)
    {
        ArgumentNullException.ThrowIfNull(amounts);
        ArgumentNullException.ThrowIfNull(sprites);
        if (amounts.Length == 0)
            return (amounts, sprites);
        var keptAmounts = new List<long>();
        var keptSprites = new List<string>();
        for (var i = 0; i < amounts.Length && i < sprites.Length; i++)
        {
            if (amounts[i] < bet)
                continue;
            keptAmounts.Add(amounts[i]);
            keptSprites.Add(sprites[i]);
        }

        if (bet > 0 && !keptAmounts.Contains(bet))
        {
            var at = keptAmounts.FindIndex(a => a < bet);
            if (at < 0)
                at = keptAmounts.Count;
            keptAmounts.Insert(at, bet);
            keptSprites.Insert(at, "Chip1");
        }

        return ([.. keptAmounts], [.. keptSprites]);
    }

    /// <summary>How many chips of each denomination an amount makes, largest first; a remainder below the last makes none.</summary>
    public static int[] Split(long amount, long[] denominations)
    {
        ArgumentNullException.ThrowIfNull(denominations);
        var counts = new int[denominations.Length];
        for (var i = 0; i < denominations.Length; i++)
        {
            if (denominations[i] <= 0 || amount < denominations[i])
                continue;
            var n = amount / denominations[i];
            counts[i] = (int)Math.Min(n, int.MaxValue);
            amount -= n * denominations[i];
        }

        return counts;
    }

    /// <summary>
    /// The slider's pick for one frame. Without a bet or a cap there is nothing to pick (<see cref="SliderPick.Live"/>
    /// false). Otherwise the value is raised to <paramref name="floor"/>, the steps are cap / bet, the amount bet × k
    /// with k rounded half to even, and the full position takes the smaller of gold and cap.
    /// </summary>
    public static SliderPick Slider(float value, long bet, long cap, long gold, float floor)
    {
        if (bet <= 0 || cap <= 0)
            return default;
        var steps = (int)Math.Min(cap / bet, int.MaxValue);
        if (value < floor)
            value = floor;
        var k = (long)Math.Round(value * (double)steps);
        var amount = value >= 1f ? Math.Min(gold, cap) : bet * k;
        return new SliderPick(true, steps, value, amount);
    }
}

/// <summary>One frame of the bet slider: whether it offers a bet, its steps, its (raised) value and the amount.</summary>
public readonly record struct SliderPick(bool Live, int Steps, float Value, long Amount);
