namespace CardHall.Client.Table.Cards;

/// <summary>Suit of a card, in the order of the wire value's remainder mod 4.</summary>
public enum ChatBai
{
    SPADE = 0,
    CLUB = 1,
    DIAMOND = 2,
    HEART = 3,
}
