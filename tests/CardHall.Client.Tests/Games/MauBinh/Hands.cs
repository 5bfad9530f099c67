using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Tests.GamesMauBinh;

// Hands written as the tests read them: "Th Jh Qh Kh Ah", a face (2..9, T, J, Q, K, A) and a suit (s c d h).
internal static class Hands
{
    private const string Faces = "23456789TJQKA";
    private const string Suits = "scdh";

    /// <summary>The wire codes, face index × 4 + suit, in the order written.</summary>
    public static int[] Codes(string hand) =>
        [.. hand.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Code)];

    public static List<Class_LaBai> Poker(string hand) =>
        [.. Codes(hand).Select((code, i) => new Class_LaBai(EnumGameId.GPoker, code, i))];

    public static MauBinhCard[] Cards(string hand) => [.. Codes(hand).Select((code, i) => new MauBinhCard(code, i))];

    public static int Class(string hand) => MauBinhRule.Inst.Eval5Hand(Cards(hand));

    public static int Class(ReadOnlySpan<int> codes) => MauBinhRule.Inst.SoSanh5LaNhanh(
        CodeOf(codes[0]), CodeOf(codes[1]), CodeOf(codes[2]), CodeOf(codes[3]), CodeOf(codes[4]));

    /// <summary>The evaluator code of a wire card.</summary>
    public static int CodeOf(int wire) => ((SoSanhBaiMauBinh)new MauBinhCard(wire, 0)).val;

    /// <summary>The cards written back in the same notation, to compare orders.</summary>
    public static string Write(IEnumerable<Class_LaBai> cards) =>
        string.Join(' ', cards.Select(c => $"{Faces[c.Value / 4]}{Suits[c.Value % 4]}"));

    private static int Code(string card)
    {
        var face = Faces.IndexOf(card[0], StringComparison.Ordinal);
        var suit = Suits.IndexOf(card[1], StringComparison.Ordinal);
        if (face < 0 || suit < 0 || card.Length != 2)
            throw new ArgumentException("Not a card: " + card, nameof(card));
        return (face * 4) + suit;
    }
}
