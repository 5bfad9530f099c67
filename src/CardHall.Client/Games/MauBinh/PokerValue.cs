using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

/// <summary>What <see cref="KieuBaiPoker.BestCard"/> found in a hand: its kind and the cards that make it.</summary>
public sealed class PokerValue
{
    public PokerCardType Type { get; internal set; } = PokerCardType.NONE;

    /// <summary>
    /// Copies of the kind's cards first, then the caller's own cards as filling up to five. A plain straight holds
    /// both straight searches' finds, so more than five cards; the panels read only <see cref="Type"/>.
    /// </summary>
    public List<Class_LaBai> BestCards { get; } = [];
}
