namespace CardHall.Client.Slots;

/// <summary>The bet range of one jackpot (JSON record).</summary>
public sealed class ConfigJackpot
{
    public JackpotType Type { get; set; }

    public long MinBet { get; set; }

    public long MaxBet { get; set; }
}
