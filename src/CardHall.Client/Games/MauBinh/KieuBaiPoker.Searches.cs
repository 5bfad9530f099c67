using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

// The search behind each kind number. Every search returns the cards of the list it is given (never copies), or
// null when it finds nothing.
public static partial class KieuBaiPoker
{
    /// <summary>
    /// The caller's cards that make <paramref name="type"/>, looked for in the ascending order of
    /// <see cref="SapXepMangBai"/>; null when there are none or the type is <see cref="PokerCardType.NONE"/> or unknown.
    /// </summary>
    public static List<Class_LaBai>? ListClassLaBaiByType(PokerCardType type, List<Class_LaBai> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var list = cards;
        SapXepMangBai(ref list, Tool.Dir.ASCENDING);
        return type switch
        {
            PokerCardType.HIGH_CARD => HighCard(list),
            PokerCardType.ONE_PAIR => OnePair(list),
            PokerCardType.TWO_PAIR => TwoPair(list),
            PokerCardType.THREE_OF_KIND => ThreeOfKind(list),
            PokerCardType.STRAIGHT or PokerCardType.STRAIGHT_FLUSH_SMALL or PokerCardType.STRAIGHT_FLUSH_BIG => Straight(list, aceHigh: true),
            PokerCardType.STRAIGHT_2 or PokerCardType.STRAIGHT_FLUSH => Straight(ByRank(list), aceHigh: false),
            PokerCardType.FLUSH => Flush(list),
            PokerCardType.FULL_HOUSE => list.Count < 5 ? null : list.GetRange(0, 5),
            PokerCardType.FOUR_OF_KIND => FourOfKind(list, acesOnly: false),
            PokerCardType.FOUR_OF_KIND_A => FourOfKind(list, acesOnly: true),
            _ => null,
        };
    }

    private static List<Class_LaBai> ByValueDescending(List<Class_LaBai> list)
    {
        Tool.Sort(ref list, c => c.Value, Tool.Dir.DECENDING);
        return list;
    }

    private static List<Class_LaBai> ByRank(List<Class_LaBai> list)
    {
        Tool.Sort(ref list, c => c.Rank, Tool.Dir.ASCENDING);
        return list;
    }

    private static List<Class_LaBai>? HighCard(List<Class_LaBai> list) =>
        list.Count == 0 ? null : [ByValueDescending(list)[0]];

    private static List<Class_LaBai>? OnePair(List<Class_LaBai> list)
    {
        if (list.Count < 2)
            return null;
        list = ByValueDescending(list);
        for (var i = 0; i + 1 < list.Count; i++)
        {
            if (list[i].Rank == list[i + 1].Rank)
                return [list[i], list[i + 1]];
        }

        return null;
    }

    // Five-position windows; equal neighbours pile up across windows and a window that leaves exactly four cards
    // ends it. Three of a kind therefore reads as two overlapping pairs, a full house never does.
    private static List<Class_LaBai>? TwoPair(List<Class_LaBai> list)
    {
        if (list.Count < 4)
            return null;
        list = ByValueDescending(list);
        var found = new List<Class_LaBai>();
        for (var j = 4; j - 4 < list.Count - 4; j++)
        {
            for (var i = j - 4; i < j; i++)
            {
                if (list[i].Rank == list[i + 1].Rank)
                {
                    found.Add(list[i]);
                    found.Add(list[i + 1]);
                }
            }

            if (found.Count == 4)
                return found;
        }

        return null;
    }

    private static List<Class_LaBai>? ThreeOfKind(List<Class_LaBai> list)
    {
        if (list.Count < 3)
            return null;
        list = ByValueDescending(list);
        for (var i = 0; i + 2 < list.Count; i++)
        {
            if (list[i].Rank == list[i + 2].Rank)
                return list.GetRange(i, 3);
        }

        return null;
    }

    // A run from each start in turn; the ace may follow a king only with aceHigh, and a two never follows an ace
    // unless the run started on it (no K-A-2 wrap). A run longer than five keeps its last five.
    private static List<Class_LaBai>? Straight(List<Class_LaBai> list, bool aceHigh)
    {
        if (list.Count < 5)
            return null;
        for (var j = 0; j < list.Count - 4; j++)
        {
            var start = list[j].Rank;
            var last = start;
            var run = new List<Class_LaBai> { list[j] };
            for (var k = j + 1; k < list.Count; k++)
            {
                var rank = list[k].Rank;
                if (rank == last + 1)
                {
                    if (rank == SoBai.TWO && start != SoBai.ACE)
                        continue;
                }
                else if (!(aceHigh && last == SoBai.KING && rank == SoBai.ACE))
                {
                    continue;
                }

                run.Add(list[k]);
                last = rank;
            }

            if (run.Count > 5)
                run.RemoveRange(0, run.Count - 5);
            if (run.Count == 5)
                return run;
        }

        return null;
    }

    // The first card with every later card of its suit, kept to the last five.
    private static List<Class_LaBai>? Flush(List<Class_LaBai> list)
    {
        if (list.Count < 5)
            return null;
        for (var j = 0; j < list.Count - 4; j++)
        {
            var suit = list[j].Suit;
            var run = new List<Class_LaBai> { list[j] };
            for (var k = j + 1; k < list.Count; k++)
            {
                if (list[k].Suit == suit)
                    run.Add(list[k]);
            }

            if (run.Count > 5)
                run.RemoveRange(0, run.Count - 5);
            if (run.Count == 5)
                return run;
        }

        return null;
    }

    private static List<Class_LaBai>? FourOfKind(List<Class_LaBai> list, bool acesOnly)
    {
        if (list.Count < 4)
            return null;
        for (var i = 0; i + 3 < list.Count; i++)
        {
            if (list[i].Rank == list[i + 3].Rank && (!acesOnly || list[i].Rank == SoBai.ACE))
                return list.GetRange(i, 4);
        }

        return null;
    }
}
