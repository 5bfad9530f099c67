using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Layout;

namespace CardHall.Client.Table.Cards;

/// <summary>
/// One card of a hand: the wire value as the server sent it (sent back unchanged when an arranged hand is
/// returned) and the rank and suit that value means in the given game. Only the two marks a panel may set change.
/// </summary>
public sealed class Class_LaBai
{
    /// <summary>Stands for a card that is not shown; a hand starting with it is hidden.</summary>
    public const int LaBaiAn = -1;

    public Class_LaBai(EnumGameId gameId, int value, int index)
    {
        Value = value;
        Index = index;
        (Rank, Suit) = Decode(gameId, value);
    }

    /// <summary>A caller's own mark; nothing here reads it.</summary>
    public int Id { get; set; }

    /// <summary>Whether a panel has the card picked; nothing here reads it.</summary>
    public bool Selected { get; set; }

    /// <summary>Place of the card in its hand (0 = first), as the caller gave it.</summary>
    public int Index { get; }

    /// <summary>The wire card value, unchanged.</summary>
    public int Value { get; }

    public SoBai Rank { get; }

    public ChatBai Suit { get; }

    /// <summary>The face sprite, e.g. "1_co" for the ace of hearts; the back of every card is "Back".</summary>
    public string SpriteName => SetupByGameId.tenCard[(int)Rank] + "_" + SetupByGameId.chatCard[(int)Suit];

    /// <summary>The server hides a player's hand by sending −1 as its first card.</summary>
    public static bool IsHiddenHand(IReadOnlyList<int>? hand) => hand is { Count: > 0 } && hand[0] == LaBaiAn;

    /// <summary>Rank and suit of <paramref name="v"/> in a game; games without a card encoding keep ACE of SPADE.</summary>
    public static (SoBai Rank, ChatBai Suit) Decode(EnumGameId gameId, int v)
    {
        // C# division truncates toward zero and % keeps the sign of v, as the encoding expects.
        switch ((byte)gameId)
        {
            case 2 or 7 or 8 or 11 or 20 or 21 or 23 or 24 or 26 or 28 or 39 or 41 or 42 or 43 or 44 or 45 or 47:
                return (RankOf(((v / 4) + 1) % 13), SuitOf(v % 4));
            case 1 or 9 or 48:
                return (RankOf(((v / 4) + 2) % 13), SuitOf(v % 4));
            case 17:
                return (RankOf((v / 4) - ((v / 52) * 13)), SuitOf(v % 4));
            case 16:
                return (RankOf((v - 1) % 9), v switch
                {
                    >= 10 and <= 18 => ChatBai.CLUB,
                    >= 19 and <= 27 => ChatBai.HEART,
                    >= 28 and <= 36 => ChatBai.DIAMOND,
                    _ => ChatBai.SPADE,
                });
            default:
                return (SoBai.ACE, ChatBai.SPADE);
        }
    }

    // A negative remainder (a negative wire value) leaves the default, so the sprite name is always one of the 52 faces.
    private static SoBai RankOf(int r) => r >= 0 ? (SoBai)r : SoBai.ACE;

    private static ChatBai SuitOf(int r) => r >= 0 ? (ChatBai)r : ChatBai.SPADE;
}
