namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>What the bet slider reads at one value: its steps, the amount a bet sends and the value it is put back to.</summary>
public readonly record struct ThreeCardSliderReading(long Steps, long Amount, float Corrected);

/// <summary>
/// The banker table's bet slider, a pure function of the value read this frame: the cap is the smaller of the
/// player's gold with his bet and the largest bet; each step is one table bet; the position rounds halves to the
/// even step in single precision. The corrections (at least one table bet's share, at least 0.05) count from the
/// next frame. Without a table bet or a multiplier above 0 there is no slider.
/// </summary>
public static class ThreeCardSlider
{
    public const float LowestValue = 0.05f;

    /// <summary>The slider has something to offer: a table bet and a multiplier both above 0.</summary>
    public static bool Usable(long bet, int heSo) => bet >= 1 && heSo >= 1;

    public static ThreeCardSliderReading Read(float value, long goldAndBet, long bet, int heSo)
    {
        if (!Usable(bet, heSo))
            return new ThreeCardSliderReading(0, 0, value);
        var cap = Math.Min(goldAndBet, bet * heSo);
        var steps = Math.Max(cap / bet, 0);
        var n = steps == 0 ? 0 : (long)MathF.Round(value / (1f / steps), MidpointRounding.ToEven);
        var amount = RoundingTo(bet * n, bet);
        var floor = 1f / heSo;
        var corrected = value < floor ? floor : value;
        if (Math.Abs(corrected) < LowestValue)
            corrected = LowestValue;
        return new ThreeCardSliderReading(steps, amount, corrected);
    }

    /// <summary>The nearest multiple of <paramref name="roundTo"/>, halves up; the number itself when it is 0 or less.</summary>
    public static long RoundingTo(long myNum, long roundTo) => roundTo <= 0 ? myNum : (myNum + (roundTo / 2)) / roundTo * roundTo;
}
