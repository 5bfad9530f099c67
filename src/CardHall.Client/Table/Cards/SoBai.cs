namespace CardHall.Client.Table.Cards;

/// <summary>Rank of a card; the sprite part of each is in <see cref="Layout.SetupByGameId.tenCard"/>.</summary>
public enum SoBai
{
    ACE = 0,
    TWO = 1,
    THREE = 2,
    FOUR = 3,
    FIVE = 4,
    SIX = 5,
    SEVEN = 6,
    EIGHT = 7,
    NINE = 8,
    TEN = 9,
    JACK = 10,
    QUEEN = 11,
    KING = 12,
}
