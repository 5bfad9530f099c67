using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The poker kind of one chi (three or five cards) for the arranging panels: its label, the cards to highlight, the
/// three-card straight of chi 1 and the order the cards are sent in. It ranks no hand against another; that is
/// <see cref="MauBinhRule"/>. Nothing here changes the caller's cards or list.
/// </summary>
public static partial class KieuBaiPoker
{
    // Tried in this order; a kind numbered below the one found so far ends the search.
    private static readonly PokerCardType[] TryOrder =
    [
        PokerCardType.FOUR_OF_KIND,
        PokerCardType.FOUR_OF_KIND_A,
        PokerCardType.FLUSH,
        PokerCardType.STRAIGHT,
        PokerCardType.STRAIGHT_2,
        PokerCardType.THREE_OF_KIND,
        PokerCardType.ONE_PAIR,
        PokerCardType.HIGH_CARD,
    ];

    /// <summary>The kind of <paramref name="cards"/> and its cards, filled up to five from the rest by descending value.</summary>
    public static PokerValue BestCard(List<Class_LaBai> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
            throw new ArgumentException("A hand needs at least one card.", nameof(cards));

        var result = new PokerValue();
        var working = new List<Class_LaBai>(cards);
        foreach (var kind in TryOrder)
        {
            if (kind < result.Type)
                break;
            var copies = NewListClassLaBai(working);
            switch (kind)
            {
                case PokerCardType.ONE_PAIR:
                    FindPairs(result, copies);
                    break;
                case PokerCardType.THREE_OF_KIND:
                    FindThreeAndPair(result, copies);
                    break;
                default:
                    FindKind(result, kind, copies);
                    break;
            }
        }

        Fill(result, working);
        return result;
    }

    /// <summary>
    /// Orders a hand ascending or descending: by rank (the ace low) when a two meets an ace or a three, so A-2-3 and
    /// 2-3-4 read as runs, else by value (the ace high). <paramref name="cards"/> then holds the new list.
    /// </summary>
    public static void SapXepMangBai(ref List<Class_LaBai> cards, Tool.Dir direction)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var two = false;
        var aceOrThree = false;
        foreach (var card in cards)
        {
            two |= card.Rank == SoBai.TWO;
            aceOrThree |= card.Rank is SoBai.ACE or SoBai.THREE;
        }

        if (two && aceOrThree)
            Tool.Sort(ref cards, c => c.Rank, direction);
        else
            Tool.Sort(ref cards, c => c.Value, direction);
    }

    /// <summary>Whether the first three cards, ordered ascending, run in sequence: Q-K-A and A-2-3 do, K-A-2 does not.</summary>
    public static bool CheckSanh3La(List<Class_LaBai> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count < 3)
            throw new ArgumentException("Chi 1 holds three cards.", nameof(cards));

        var sorted = NewListClassLaBai(cards);
        SapXepMangBai(ref sorted, Tool.Dir.ASCENDING);
        var (c0, c1, c2) = (sorted[0].Rank, sorted[1].Rank, sorted[2].Rank);
        if (c1 != c0 + 1)
            return false;
        return c2 == c1 + 1 || (c1 == SoBai.KING && c2 == SoBai.ACE);
    }

    // Copies decode with the poker rule whatever game the caller's cards came from.
    private static List<Class_LaBai> NewListClassLaBai(List<Class_LaBai> cards) =>
        cards.ConvertAll(c => new Class_LaBai(EnumGameId.GPoker, c.Value, c.Index));

    // Pairs one after another: the first makes ONE_PAIR, the second TWO_PAIR.
    private static void FindPairs(PokerValue result, List<Class_LaBai> copies)
    {
        var pairs = 0;
        while (true)
        {
            var pair = ListClassLaBaiByType(PokerCardType.ONE_PAIR, copies);
            if (pair == null)
                return;
            result.Type = PokerCardType.ONE_PAIR;
            pairs++;
            result.BestCards.AddRange(pair);
            if (pairs == 2)
            {
                result.Type = PokerCardType.TWO_PAIR;
                return;
            }

            RemoveByValue(copies, pair);
            if (copies.Count == 0)
                return;
        }
    }

    // Three of a kind, then a pair among the rest makes it a full house.
    private static void FindThreeAndPair(PokerValue result, List<Class_LaBai> copies)
    {
        var three = ListClassLaBaiByType(PokerCardType.THREE_OF_KIND, copies);
        if (three == null)
            return;
        result.Type = PokerCardType.THREE_OF_KIND;
        result.BestCards.AddRange(three);
        RemoveByValue(copies, three);
        if (copies.Count == 0)
            return;
        var pair = ListClassLaBaiByType(PokerCardType.ONE_PAIR, copies);
        if (pair == null)
            return;
        result.Type = PokerCardType.FULL_HOUSE;
        result.BestCards.AddRange(pair);
    }

    private static void FindKind(PokerValue result, PokerCardType kind, List<Class_LaBai> copies)
    {
        var found = ListClassLaBaiByType(kind, copies);
        if (found is not { Count: > 0 })
            return;
        result.Type = kind;
        result.BestCards.AddRange(found);
        if (kind == PokerCardType.STRAIGHT_2)
        {
            result.Type = PokerCardType.STRAIGHT;
        }
        else if (kind == PokerCardType.FLUSH)
        {
            // A flush in sequence: ten to ace stays BIG, any other run is found again by the ace-low search.
            var straight = ListClassLaBaiByType(PokerCardType.STRAIGHT, found);
            if (straight != null)
                result.Type = straight.Exists(c => c.Rank == SoBai.KING) ? PokerCardType.STRAIGHT_FLUSH_BIG : PokerCardType.STRAIGHT_FLUSH_SMALL;
            if (ListClassLaBaiByType(PokerCardType.STRAIGHT_2, found) != null)
                result.Type = PokerCardType.STRAIGHT_FLUSH;
        }
    }

    // The caller's cards not in the kind, highest value first, until the result shows five.
    private static void Fill(PokerValue result, List<Class_LaBai> working)
    {
        RemoveByValue(working, result.BestCards);
        Tool.Sort(ref working, c => c.Value, Tool.Dir.DECENDING);
        var next = 0;
        while (result.BestCards.Count <= 4 && next < working.Count)
            result.BestCards.Add(working[next++]);
    }

    private static void RemoveByValue(List<Class_LaBai> from, List<Class_LaBai> cards)
    {
        foreach (var card in cards)
        {
            var at = from.FindIndex(c => c.Value == card.Value);
            if (at >= 0)
                from.RemoveAt(at);
        }
    }
}
