namespace CardHall.Client.Games.Poker;

/// <summary>What the raise slider reads at one value: its step count, the amount, what a confirm sends and the corrected value.</summary>
/// <param name="Steps">Whole table bets in the gold: the slider's step count (0 for a bet of 0).</param>
/// <param name="Position">The value times the steps, halves to the even neighbour.</param>
/// <param name="Amount">What the amount label shows: the position's bets to the nearest 50.</param>
/// <param name="UpdateValue">What a confirm sends: the amount, or the whole gold above 0.97.</param>
/// <param name="Corrected">The value the slider is put back to: at least the floor, and at least 0.05.</param>
public readonly record struct BetSliderReading(long Steps, long Position, long Amount, long UpdateValue, float Corrected)
{
    /// <summary>The confirm would stake everything: the all-in button shows and the request goes as all-in.</summary>
    public bool AllIn(long gold) => UpdateValue == gold;
}

/// <summary>
/// The raise slider's arithmetic, a pure function of the value read this frame, the own gold, the table bet and
/// the amount to call. The amount comes from the value as read; the floor only corrects the slider for the next
/// frame, so the value shown one frame below the floor still prices as read.
/// </summary>
public static class BetSliderRule
{
    /// <summary>Above this the slider means the whole gold (compared in double, so 0.97f counts).</summary>
    public const double WholeGoldAbove = 0.97;

    /// <summary>The slider never rests below this.</summary>
    public const float LowestValue = 0.05f;

    /// <remarks><paramref name="lowest"/> is where the slider rests at the least (0.05 unless the table says otherwise).</remarks>
    public static BetSliderReading Read(float value, long gold, long bet, long call, float lowest = LowestValue)
    {
        var steps = bet == 0 ? 0 : gold / bet;
        var position = (long)Math.Round((double)value * steps, MidpointRounding.ToEven);
        var amount = ((bet * position) + 25) / 50 * 50;
        var update = Math.Abs((double)value) > WholeGoldAbove ? gold : amount;
        return new BetSliderReading(steps, position, amount, update, Correct(value, Floor(gold, bet, call), lowest));
    }

    /// <summary>(bet + call) / gold in double precision, kept as a float; without gold the slider has nowhere to go but the top.</summary>
    public static float Floor(long gold, long bet, long call) => gold <= 0 ? 1f : (float)((double)(bet + call) / gold);

    private static float Correct(float value, float floor, float lowest)
    {
        var v = value < floor ? floor : value;
        return Math.Abs(v) < lowest ? lowest : v;
    }
}
