/*
 * Pins how KieuBaiPoker reads three-card and five-card hands: naming the best kind, picking out
 * the cards of a requested kind, sorting, and spotting a three-card straight. Hands.Poker turns
 * each written hand into cards whose value is face index × 4 + suit and whose index is the place
 * in the text. Results go back through Hands.Write and are compared as text, so order and suit
 * both count. Where it matters who owns a card or a list, the tests compare references instead.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Tests.GamesMauBinh;

public class KieuBaiPokerTests
{
    /// <summary>
    /// Four aces have a kind of their own, while four kings beside an ace stay FOUR_OF_KIND. Only
    /// the suited run from ten to ace is STRAIGHT_FLUSH_BIG; the suited A-5 is a plain
    /// STRAIGHT_FLUSH. Q-K-A-2-3 does not wrap round, and three cards in a row such as Qs Kc Ad
    /// still count as HIGH_CARD here.
    /// </summary>
    [Theory]
    [InlineData("As 2c 3d 4h 5s", PokerCardType.STRAIGHT)]
    [InlineData("5s 3d As 4h 2c", PokerCardType.STRAIGHT)]
    [InlineData("Ts Jc Qd Kh As", PokerCardType.STRAIGHT)]
    [InlineData("6s 2c 4d 3h 5s", PokerCardType.STRAIGHT)]
    [InlineData("Ah 2h 3h 4h 5h", PokerCardType.STRAIGHT_FLUSH)]
    [InlineData("Th Jh Qh Kh Ah", PokerCardType.STRAIGHT_FLUSH_BIG)]
    [InlineData("Ah Kh Th Qh Jh", PokerCardType.STRAIGHT_FLUSH_BIG)]
    [InlineData("9s Ts Js Qs Ks", PokerCardType.STRAIGHT_FLUSH)]
    [InlineData("2d 3d 4d 5d 6d", PokerCardType.STRAIGHT_FLUSH)]
    [InlineData("As Ac Ad Ah Ks", PokerCardType.FOUR_OF_KIND_A)]
    [InlineData("Ks Kc Kd Kh As", PokerCardType.FOUR_OF_KIND)]
    [InlineData("7s 7c 7d 4h 4s", PokerCardType.FULL_HOUSE)]
    [InlineData("4h 7s 4s 7c 7d", PokerCardType.FULL_HOUSE)]
    [InlineData("2h 5h 9h Jh Kh", PokerCardType.FLUSH)]
    [InlineData("Ks Kc 9d 9h 5s", PokerCardType.TWO_PAIR)]
    [InlineData("8s 8c 8d 3h Ks", PokerCardType.THREE_OF_KIND)]
    [InlineData("Qs Ks As 2c 3d", PokerCardType.HIGH_CARD)]
    [InlineData("7s 7c Kd", PokerCardType.ONE_PAIR)]
    [InlineData("7s 7c 7d", PokerCardType.THREE_OF_KIND)]
    [InlineData("2s 5c 9d", PokerCardType.HIGH_CARD)]
    [InlineData("Qs Kc Ad", PokerCardType.HIGH_CARD)]
    public void Best_card_names_the_kind(string hand, PokerCardType expected) =>
        Assert.Equal(expected, KieuBaiPoker.BestCard(Hands.Poker(hand)).Type);

    /// <summary>
    /// Inside the kind the higher code comes first, with suits rising s, c, d, h: 7s is 20 and 7c
    /// is 21, so the pair reads 7c 7s before Kd (46).
    /// </summary>
    [Theory]
    [InlineData("7s 7c Kd", "7c 7s Kd")]
    [InlineData("Kd 7s 7c", "7c 7s Kd")]
    [InlineData("2s 5c 9d", "9d 5c 2s")]
    [InlineData("5c 2s 9d", "9d 5c 2s")]
    [InlineData("Ks Kc 9d 9h 5s", "Kc Ks 9h 9d 5s")]
    [InlineData("7s 7c 7d 4h 4s", "7d 7c 7s 4h 4s")]
    public void Best_cards_are_the_kind_then_the_rest_by_descending_value(string hand, string expected) =>
        Assert.Equal(expected, Hands.Write(KieuBaiPoker.BestCard(Hands.Poker(hand)).BestCards));

    [Fact]
    public void The_kind_cards_are_copies_and_the_filling_the_callers_own_cards()
    {
        // Nine is the highest card and so the kind itself; the five and the two only fill up the
        // hand.
        var hand = Hands.Poker("2s 5c 9d");

        var best = KieuBaiPoker.BestCard(hand).BestCards;

        // Changing a kind card therefore leaves the caller's card alone, but changing a filling
        // card changes the caller's too. Index is what links a copy to its source.
        Assert.NotSame(hand[2], best[0]);
        Assert.Equal(hand[2].Index, best[0].Index);
        Assert.Same(hand[1], best[1]);
        Assert.Same(hand[0], best[2]);
    }

    [Fact]
    public void Both_straight_searches_append_to_a_plain_straight()
    {
        var best = KieuBaiPoker.BestCard(Hands.Poker("6s 2c 4d 3h 5s"));

        Assert.Equal(PokerCardType.STRAIGHT, best.Type);
        // Five cards give ten entries, so the length of BestCards cannot be read as the size of
        // the hand.
        Assert.Equal(10, best.BestCards.Count);
    }

    /// <summary>
    /// A null expectation means no list at all, not an empty one. The order depends on the kind:
    /// pairs and triples come highest code first, the flush and full house lowest first. Three
    /// eights asked for as TWO_PAIR give two pairs that share the 8c.
    /// </summary>
    [Theory]
    [InlineData(PokerCardType.FULL_HOUSE, "7s 7c 7d 4h 4s", "4s 4h 7s 7c 7d")]
    [InlineData(PokerCardType.HIGH_CARD, "2s 5c 9d", "9d")]
    [InlineData(PokerCardType.ONE_PAIR, "2s 5c 9d", null)]
    [InlineData(PokerCardType.ONE_PAIR, "7s Kd 7c", "7c 7s")]
    [InlineData(PokerCardType.TWO_PAIR, "Ks 5s Kc 9d 9h", "Kc Ks 9h 9d")]
    [InlineData(PokerCardType.TWO_PAIR, "8s 8c 8d 3h Ks", "8d 8c 8c 8s")]
    [InlineData(PokerCardType.TWO_PAIR, "7s 7c 7d 4h 4s", null)]
    [InlineData(PokerCardType.TWO_PAIR, "7s 7c 4h 4s", null)]
    [InlineData(PokerCardType.THREE_OF_KIND, "8s Ks 8c 3h 8d", "8d 8c 8s")]
    [InlineData(PokerCardType.FOUR_OF_KIND, "As Ac Ad Ah Ks", "As Ac Ad Ah")]
    [InlineData(PokerCardType.FOUR_OF_KIND_A, "Ks Kc Kd Kh As", null)]
    [InlineData(PokerCardType.FLUSH, "Kh 2h 9h 5h Jh", "2h 5h 9h Jh Kh")]
    [InlineData(PokerCardType.STRAIGHT, "Ah Kc Td Qh Js", "Td Js Qh Kc Ah")]
    [InlineData(PokerCardType.STRAIGHT_2, "Ah Kc Td Qh Js", null)]
    [InlineData(PokerCardType.STRAIGHT_FLUSH, "5s 3d As 4h 2c", "As 2c 3d 4h 5s")]
    [InlineData(PokerCardType.STRAIGHT, "Qs Ks As 2c 3d", null)]
    [InlineData(PokerCardType.NONE, "7s 7c 7d 4h 4s", null)]
    [InlineData((PokerCardType)14, "7s 7c 7d 4h 4s", null)]
    [InlineData((PokerCardType)(-1), "2s 5c 9d", null)]
    public void List_by_type_returns_the_callers_cards_of_the_kind(PokerCardType type, string hand, string? expected)
    {
        var cards = Hands.Poker(hand);

        var found = KieuBaiPoker.ListClassLaBaiByType(type, cards);

        Assert.Equal(expected, found == null ? null : Hands.Write(found));
        // Unlike the kind cards of BestCard, these are the caller's own objects. A null result
        // passes here because the line above has already checked it.
        Assert.All(found ?? [], c => Assert.Contains(cards, own => ReferenceEquals(own, c)));
    }

    [Theory]
    [InlineData("As 2c 9d", Tool.Dir.ASCENDING, "As 2c 9d")]
    [InlineData("9d As 2c", Tool.Dir.ASCENDING, "As 2c 9d")]
    [InlineData("As 9c Kd", Tool.Dir.ASCENDING, "9c Kd As")]
    [InlineData("2s 9c Kd", Tool.Dir.ASCENDING, "2s 9c Kd")]
    [InlineData("Kd 3h 2s", Tool.Dir.ASCENDING, "2s 3h Kd")]
    [InlineData("As 9c Kd", Tool.Dir.DECENDING, "As Kd 9c")]
    [InlineData("As 2c 9d", Tool.Dir.DECENDING, "9d 2c As")]
    [InlineData("7h 7s 7c", Tool.Dir.ASCENDING, "7s 7c 7h")]
    public void Sorting_counts_the_ace_low_only_beside_a_two_with_an_ace_or_three(string hand, Tool.Dir direction, string expected)
    {
        var cards = Hands.Poker(hand);
        // The sort takes the list by reference and puts another one in the variable, so this
        // second reference is needed to see that the first list kept its order.
        var original = cards;

        KieuBaiPoker.SapXepMangBai(ref cards, direction);

        Assert.Equal(expected, Hands.Write(cards));
        Assert.Equal(hand, Hands.Write(original));
    }

    /// <summary>
    /// The ace may stand below a two or above a king, but not between them: A-2-3 and Q-K-A pass,
    /// K-A-2 fails. The order of the cards in the hand makes no difference.
    /// </summary>
    [Theory]
    [InlineData("Qs Kc Ad", true)]
    [InlineData("Ad Qs Kc", true)]
    [InlineData("As 2c 3d", true)]
    [InlineData("3d As 2c", true)]
    [InlineData("2s 3c 4d", true)]
    [InlineData("Js Qc Kd", true)]
    [InlineData("Ks Ac 2d", false)]
    [InlineData("2d Ks Ac", false)]
    [InlineData("5s 5c 6d", false)]
    [InlineData("As 2c 4d", false)]
    [InlineData("Qs Kc Kd", false)]
    public void Three_card_straight(string hand, bool expected) =>
        Assert.Equal(expected, KieuBaiPoker.CheckSanh3La(Hands.Poker(hand)));

    [Theory]
    [InlineData("7s 7c Kd")]
    [InlineData("Qs Kc Ad")]
    [InlineData("5s 3d As 4h 2c")]
    [InlineData("Kh 2h 9h 5h Jh")]
    [InlineData("Ks Kc 9d 9h 5s")]
    [InlineData("As Ac Ad Ah Ks")]
    public void The_callers_list_is_left_as_it_was(string hand)
    {
        var cards = Hands.Poker(hand);
        var before = cards.ToArray();

        KieuBaiPoker.BestCard(cards);
        // Counting through the enum's numbers asks for every kind from NONE up to
        // STRAIGHT_FLUSH_BIG, including those the hand does not hold.
        for (var type = PokerCardType.NONE; type <= PokerCardType.STRAIGHT_FLUSH_BIG; type++)
            KieuBaiPoker.ListClassLaBaiByType(type, cards);
        KieuBaiPoker.CheckSanh3La(cards);

        Assert.Equal(before.Length, cards.Count);
        // Comparing references place by place catches a sort done inside the caller's list, which
        // a count alone would miss.
        for (var i = 0; i < before.Length; i++)
            Assert.Same(before[i], cards[i]);
    }

    [Fact]
    public void Short_hands_are_refused()
    {
        // Too few cards raise an exception in BestCard and CheckSanh3La, whereas
        // ListClassLaBaiByType answers null, the same as for a kind it cannot find.
        Assert.Throws<ArgumentException>(() => KieuBaiPoker.BestCard([]));
        Assert.Throws<ArgumentException>(() => KieuBaiPoker.CheckSanh3La(Hands.Poker("As Ks")));
        Assert.Null(KieuBaiPoker.ListClassLaBaiByType(PokerCardType.HIGH_CARD, []));
    }
}
