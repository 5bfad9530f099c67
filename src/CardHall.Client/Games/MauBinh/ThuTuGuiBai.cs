/*
 * Turns one chi into the card values to send, in an order that depends on its kind. Order picks
 * the kind with KieuBaiPoker, then joins sorted groups: the cards that make the kind first, the
 * rest after. Sorting works on copies.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

/// <summary>The order the cards of one chi are sent in when the player is done, by the chi's kind.</summary>
public static class ThuTuGuiBai
{
    public static int[] Order(List<Class_LaBai> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
            return [];
        // Three-card straights are caught here, before BestCard is asked for a kind.
        if (cards.Count == 3 && KieuBaiPoker.CheckSanh3La(cards))
            return Values(Sorted(cards, Tool.Dir.ASCENDING));

        var kind = KieuBaiPoker.BestCard(cards).Type;
        switch (kind)
        {
            case PokerCardType.STRAIGHT or PokerCardType.STRAIGHT_2 or PokerCardType.STRAIGHT_FLUSH
                or PokerCardType.STRAIGHT_FLUSH_SMALL or PokerCardType.STRAIGHT_FLUSH_BIG:
                return Values(Sorted(cards, Tool.Dir.ASCENDING));
            case PokerCardType.FLUSH:
                return Values(Sorted(cards, Tool.Dir.DECENDING));
            case PokerCardType.FULL_HOUSE:
            {
                // The three go first as found, then the pair.
                var three = KieuBaiPoker.ListClassLaBaiByType(PokerCardType.THREE_OF_KIND, cards) ?? [];
                return [.. Values(three), .. Values(Sorted(Rest(cards, three), Tool.Dir.DECENDING))];
            }

            default:
            {
                // One pair K 9 5 K 3 goes out as K K 9 5 3. If the search returns null, all cards
                // count as rest and are still sent.
                var made = KieuBaiPoker.ListClassLaBaiByType(kind, cards) ?? [];
                return [.. Values(Sorted(made, Tool.Dir.DECENDING)), .. Values(Sorted(Rest(cards, made), Tool.Dir.DECENDING))];
            }
        }
    }

    private static List<Class_LaBai> Sorted(List<Class_LaBai> cards, Tool.Dir direction)
    {
        var copy = new List<Class_LaBai>(cards);
        KieuBaiPoker.SapXepMangBai(ref copy, direction);
        return copy;
    }

    /// <summary>
    /// Compares by value, so a copied card still counts as taken.
    /// </summary>
    private static List<Class_LaBai> Rest(List<Class_LaBai> cards, List<Class_LaBai> taken) =>
        [.. cards.Where(c => !taken.Exists(t => t.Value == c.Value))];

    private static int[] Values(List<Class_LaBai> cards) => [.. cards.Select(c => c.Value)];
}
