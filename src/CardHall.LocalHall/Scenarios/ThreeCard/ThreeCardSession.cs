using CardHall.LocalHall.Scenarios.Betting;

namespace CardHall.LocalHall.Scenarios.ThreeCard;

/// <summary>One person's banker table: the model, the running script and the hand's chicken pot and bets.</summary>
public sealed class ThreeCardSession : BettingSession
{
    /// <summary>The person may bet (again) now.</summary>
    public bool BettingOpen { get; set; }

    /// <summary>The person has placed a bet of his own this hand.</summary>
    public bool PersonBet { get; set; }

    /// <summary>The person may join the chicken pot now.</summary>
    public bool ChickenOpen { get; set; }

    /// <summary>The chicken pot of the hand.</summary>
    public long ChickenPot { get; set; }

    /// <summary>Who paid into the chicken pot this hand.</summary>
    public List<int> ChickenMembers { get; } = [];

    /// <summary>Each player's whole bet of the hand.</summary>
    public Dictionary<int, long> Bets { get; } = [];
}
