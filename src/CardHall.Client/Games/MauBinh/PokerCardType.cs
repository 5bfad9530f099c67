namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The poker kind of one chi as <see cref="KieuBaiPoker.BestCard"/> reports it; each number is also the search
/// <see cref="KieuBaiPoker.ListClassLaBaiByType"/> runs for it.
/// </summary>
public enum PokerCardType
{
    /// <summary>A fresh <see cref="PokerValue"/>; never the kind of a non-empty hand.</summary>
    NONE = 0,
    HIGH_CARD = 1,
    ONE_PAIR = 2,
    TWO_PAIR = 3,
    THREE_OF_KIND = 4,
    STRAIGHT = 5,

    /// <summary>The ace-low straight search; a hand it finds is reported as <see cref="STRAIGHT"/>.</summary>
    STRAIGHT_2 = 6,
    FLUSH = 7,
    FULL_HOUSE = 8,

    /// <summary>Four of a rank other than the ace.</summary>
    FOUR_OF_KIND = 9,
    FOUR_OF_KIND_A = 10,

    /// <summary>Every straight flush but ten to ace; ace to five included.</summary>
    STRAIGHT_FLUSH = 11,

    /// <summary>Set in passing while a flush is checked for a straight; the ace-low search then makes it <see cref="STRAIGHT_FLUSH"/>.</summary>
    STRAIGHT_FLUSH_SMALL = 12,

    /// <summary>Ten to ace of one suit.</summary>
    STRAIGHT_FLUSH_BIG = 13,
}
