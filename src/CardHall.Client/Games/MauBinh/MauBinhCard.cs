using System.Collections.Immutable;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Layout;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// A wire card re-coded for the five-card evaluator: the three is the lowest face and the two the highest, so
/// <see cref="Rank"/> runs three 3 .. king 13, ace 14, two 15. Made per evaluation and thrown away.
/// </summary>
public sealed class MauBinhCard
{
    /// <summary>Wire code v to evaluator value: (v + 48) mod 52, the suit unchanged.</summary>
    public static readonly ImmutableArray<int> Map = [.. Enumerable.Range(0, 52).Select(v => (v + 48) % 52)];

    /// <param name="code">A wire card 0..51; anything else is refused here rather than failing deep in a table.</param>
    /// <param name="index">The card's position in its chi.</param>
    public MauBinhCard(int code, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(code);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(code, 51);
        Index = index;
        Value = Map[code];
        Rank = (Value / 4) + 3;
        Suit = (ChatBai)(Value % 4);
        // Sprite rank names start at the ace: three is entry 2, ace (14) entry 0, two (15) entry 1.
        tmp = SetupByGameId.tenCard[(Rank - 1) % 13];
    }

    /// <summary>Not set; always 0.</summary>
    public int Id { get; }

    public int Index { get; }

    /// <summary>The re-coded card: face index <c>Value / 4</c> (0 the three .. 11 the ace, 12 the two) × 4 + suit.</summary>
    public int Value { get; }

    public int Rank { get; }

    public ChatBai Suit { get; }

    /// <summary>The rank part of the sprite name: "3" .. "10", "j", "q", "k", "1" for the ace, "2" for the two.</summary>
    public string tmp { get; }

    public bool Selected { get; }

    /// <summary>The face sprite, the same name <see cref="Class_LaBai.SpriteName"/> gives the card.</summary>
    public string SpriteName => tmp + "_" + SetupByGameId.chatCard[(int)Suit];
}
