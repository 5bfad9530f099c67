/*
 * Sweeps the deck exhaustively and compares the evaluator and the kind search with a slow,
 * independent reference. For five cards, ForEachFiveCardHand feeds every hand to a check:
 * ReferenceKey turns it into a number that grows with strength, and Class gives the class under
 * test. The first sweep proves that the two orderings agree, and the second then relies on class
 * bands, through KindOfClass, to say which kind BestCard should find. Three-card hands have their
 * own small reference and are tried in every order. The five-card sweeps pass one reused array, so
 * a check must not keep it.
 */
using System.Collections.Concurrent;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Tests.GamesMauBinh;

// Every hand of the deck, checked against a slow reference written here: the kind, then the ranks from the top.
[Collection(SweepCollection.Name)]
public class MauBinhSweepTests
{
    // Reference kinds, weakest 0 .. strongest 8, and the class band of each.
    private const int StraightFlush = 8, Four = 7, FullHouse = 6, Flush = 5, Straight = 4, Three = 3, TwoPair = 2, Pair = 1;

    /// <summary>
    /// Indexed by reference kind, weakest first, so the bands run from high classes to low. The
    /// nine bands meet without gaps and cover 1 to 7462.
    /// </summary>
    private static readonly (int First, int Last)[] BandOfKind =
        [(6186, 7462), (3326, 6185), (2468, 3325), (1610, 2467), (1600, 1609), (323, 1599), (167, 322), (11, 166), (1, 10)];

    /// <summary>
    /// Evaluator codes by wire number, worked out once because the sweeps look them up millions of
    /// times.
    /// </summary>
    private static readonly int[] Codes = [.. Enumerable.Range(0, 52).Select(Hands.CodeOf)];

    /// <summary>
    /// One card object for each wire number, shared by the hands, so cards can be told apart by
    /// reference.
    /// </summary>
    private static readonly Class_LaBai[] Deck = [.. Enumerable.Range(0, 52).Select(v => new Class_LaBai(EnumGameId.GPoker, v, 0))];

    [Fact]
    public void Every_five_card_hand_gets_the_class_the_reference_orders_it_by()
    {
        var classOfKey = new Dictionary<int, int>();
        // The lowest card can be at most 47, because four higher ones must follow: 47, 48, 49, 50,
        // 51.
        for (var first = 0; first < 48; first++)
        {
            ForEachFiveCardHand(first, hand =>
            {
                var cls = Class(hand);
                var key = ReferenceKey(hand);
                var (low, high) = BandOfKind[key >> 20];
                if (cls < low || cls > high)
                    Assert.Fail($"{Describe(hand)}: class {cls} outside its band {low}..{high}");
                // The first hand with a key records its class. Each later hand with that key must
                // match it, so suits and other details outside the key cannot change the class.
                if (!classOfKey.TryAdd(key, cls) && classOfKey[key] != cls)
                    Assert.Fail($"{Describe(hand)}: class {cls}, another hand of the same ranks {classOfKey[key]}");
            });
        }

        // One class per key, and the stronger the key the smaller the class, with no class left out.
        Assert.Equal(7462, classOfKey.Count);
        // Sorting from the strongest key down must give exactly 1, 2, 3 up to 7462. This one
        // comparison catches a wrong order, a shared class and a gap.
        Assert.Equal(Enumerable.Range(1, 7462), classOfKey.OrderByDescending(k => k.Key).Select(k => k.Value));
    }

    [Fact]
    public void Every_five_card_hand_gets_the_kind_of_its_band_and_its_kind_cards()
    {
        // Filled from several threads, hence the concurrent queue. A few messages are enough,
        // since one is sufficient to fail the test.
        var faults = new ConcurrentQueue<string>();
        // Every core: the sweeps run alone, after the flows that pump against the wall clock.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Work is split by lowest card. Each call to ForEachFiveCardHand makes its own array, so
        // threads do not overwrite each other's hand.
        Parallel.For(0, 48, cores, first => ForEachFiveCardHand(first, hand =>
        {
            var fault = CheckKind(hand, KindOfClass(Class(hand)));
            if (fault != null && faults.Count < 10)
                faults.Enqueue(fault);
        }));

        Assert.Empty(faults);
    }

    /// <summary>
    /// Covers the 22100 three-card hands in six orders each. The loops build hands in ascending
    /// order, so without the reordering a search that depends on sorted input would go unnoticed.
    /// </summary>
    [Fact]
    public void Every_three_card_hand_gets_its_kind_and_straight_in_any_order()
    {
        Span<int> hand = stackalloc int[3];
        Span<int> order = stackalloc int[3];
        for (hand[0] = 0; hand[0] < 50; hand[0]++)
        {
            for (hand[1] = hand[0] + 1; hand[1] < 51; hand[1]++)
            {
                for (hand[2] = hand[1] + 1; hand[2] < 52; hand[2]++)
                {
                    // The reference answers do not depend on order, so they are worked out once
                    // for each hand and compared with all six arrangements.
                    var expected = ReferenceThreeCardKind(hand);
                    var straight = ReferenceThreeCardStraight(hand);
                    foreach (var (i, j, k) in ThreeOrders)
                    {
                        order[0] = hand[i];
                        order[1] = hand[j];
                        order[2] = hand[k];
                        Assert.Null(CheckKind(order, expected));
                        if (KieuBaiPoker.CheckSanh3La(Cards(order)) != straight)
                            Assert.Fail($"{Describe(order)}: three-card straight should be {straight}");
                    }
                }
            }
        }
    }

    private static readonly (int, int, int)[] ThreeOrders = [(0, 1, 2), (0, 2, 1), (1, 0, 2), (1, 2, 0), (2, 0, 1), (2, 1, 0)];

    // Null when BestCard gives the expected kind and that kind's search finds some of the hand's own cards.
    private static string? CheckKind(ReadOnlySpan<int> hand, PokerCardType expected)
    {
        // Builds a new list for each check, so any reordering of it by the search cannot reach
        // another check.
        var cards = Cards(hand);
        var type = KieuBaiPoker.BestCard(cards).Type;
        if (type != expected)
            return $"{Describe(hand)}: {type}, expected {expected}";
        var found = KieuBaiPoker.ListClassLaBaiByType(type, cards);
        if (found is not { Count: > 0 })
            return $"{Describe(hand)}: no cards found for {type}";
        // Compared by reference, so a newly built card with the same face and suit counts as a
        // fault.
        return found.TrueForAll(c => cards.Exists(own => ReferenceEquals(own, c))) ? null : $"{Describe(hand)}: {type} found copies";
    }

    /// <summary>
    /// Arms are tried from the top, so each bound also relies on the ones before it. Four aces take
    /// classes 11 to 22, one for each of the 12 possible fifth cards; class 23 falls through to the
    /// general four of a kind.
    /// </summary>
    private static PokerCardType KindOfClass(int cls) => cls switch
    {
        1 => PokerCardType.STRAIGHT_FLUSH_BIG,
        <= 10 => PokerCardType.STRAIGHT_FLUSH,
        <= 22 => PokerCardType.FOUR_OF_KIND_A,
        <= 166 => PokerCardType.FOUR_OF_KIND,
        <= 322 => PokerCardType.FULL_HOUSE,
        <= 1599 => PokerCardType.FLUSH,
        <= 1609 => PokerCardType.STRAIGHT,
        <= 2467 => PokerCardType.THREE_OF_KIND,
        <= 3325 => PokerCardType.TWO_PAIR,
        <= 6185 => PokerCardType.ONE_PAIR,
        _ => PokerCardType.HIGH_CARD,
    };

    // Kind in bits 20 and up, then the deciding faces (two 0 .. ace 12) four bits each from bit 16 down: the grouped
    // faces by group size then face, or a straight's top card (five for ace to five).
    private static int ReferenceKey(ReadOnlySpan<int> hand)
    {
        Span<int> count = stackalloc int[13];
        var flush = true;
        foreach (var card in hand)
        {
            count[card / 4]++;
            flush &= card % 4 == hand[0] % 4;
        }

        // Five entries are enough for five different faces. A face occurs at most four times, so
        // there are at least two groups and sizes[1] is set whenever it is read below.
        Span<int> faces = stackalloc int[5];
        Span<int> sizes = stackalloc int[5];
        var groups = 0;
        // Larger groups come first, and within a size the higher face. For 8s 8c Qd Qh 2s this
        // gives faces 10, 6, 0 with sizes 2, 2, 1.
        for (var size = 4; size >= 1; size--)
        {
            for (var face = 12; face >= 0; face--)
            {
                if (count[face] == size)
                {
                    faces[groups] = face;
                    sizes[groups++] = size;
                }
            }
        }

        // Stays -1 unless the hand is a straight. Five different faces with a spread of 4 must be
        // consecutive. Ace to five sorts as 12, 3, 2, 1, 0 and gets top 3, which ranks it below a
        // six-high straight.
        var top = -1;
        if (groups == 5 && faces[0] - faces[4] == 4)
            top = faces[0];
        else if (groups == 5 && faces[0] == 12 && faces[1] == 3 && faces[4] == 0)
            top = 3;

        // The order of the arms matters: full house must come before three of a kind, and two pair
        // before a pair, since the later arms would match those hands too.
        var kind = (top >= 0, flush, sizes[0], sizes[1]) switch
        {
            (true, true, _, _) => StraightFlush,
            (_, _, 4, _) => Four,
            (_, _, 3, 2) => FullHouse,
            (_, true, _, _) => Flush,
            (true, _, _, _) => Straight,
            (_, _, 3, _) => Three,
            (_, _, 2, 2) => TwoPair,
            (_, _, 2, _) => Pair,
            _ => 0,
        };
        var key = kind << 20;
        // A straight is decided by its top card alone. Adding the remaining faces would let the
        // ace in ace to five lift it wrongly.
        if (top >= 0)
            return key | (top << 16);
        // Queens and eights with a two gives 2 << 20 | 10 << 16 | 6 << 12 | 0 << 8. Faces are at
        // most 12, so each fits its four bits, and the fifth one lands at bit 0.
        for (var i = 0; i < groups; i++)
            key |= faces[i] << (16 - (4 * i));
        return key;
    }

    /// <summary>
    /// Compares faces alone. A flush or straight does not change this answer; the straight is
    /// checked separately.
    /// </summary>
    private static PokerCardType ReferenceThreeCardKind(ReadOnlySpan<int> hand)
    {
        var (a, b, c) = (hand[0] / 4, hand[1] / 4, hand[2] / 4);
        if (a == b && b == c)
            return PokerCardType.THREE_OF_KIND;
        return a == b || b == c || a == c ? PokerCardType.ONE_PAIR : PokerCardType.HIGH_CARD;
    }

    // Three faces in sequence, the ace low (A-2-3) or high (Q-K-A) but never both (K-A-2).
    private static bool ReferenceThreeCardStraight(ReadOnlySpan<int> hand)
    {
        // After sorting, A-2-3 is 0, 1, 12 and needs the special case below. Q-K-A is 10, 11, 12
        // and passes as a plain sequence, while K-A-2 is 0, 11, 12 and fails both tests.
        Span<int> faces = [hand[0] / 4, hand[1] / 4, hand[2] / 4];
        faces.Sort();
        if (faces[1] == faces[0] + 1 && faces[2] == faces[1] + 1)
            return true;
        return faces[0] == 0 && faces[1] == 1 && faces[2] == 12;
    }

    private static List<Class_LaBai> Cards(ReadOnlySpan<int> hand)
    {
        var cards = new List<Class_LaBai>(hand.Length);
        foreach (var v in hand)
            cards.Add(Deck[v]);
        return cards;
    }

    private static string Describe(ReadOnlySpan<int> hand) => Hands.Write(Cards(hand));

    /// <summary>
    /// Calls the evaluator on ready-made codes, without building card objects for each hand.
    /// </summary>
    private static int Class(int[] hand) =>
        MauBinhRule.Inst.SoSanh5LaNhanh(Codes[hand[0]], Codes[hand[1]], Codes[hand[2]], Codes[hand[3]], Codes[hand[4]]);

    // Every hand whose lowest card is first, cards ascending; the array is reused from hand to hand.
    private static void ForEachFiveCardHand(int first, Action<int[]> check)
    {
        // Made once for each call and changed in place, so the callback has to finish with the
        // hand before it returns.
        var hand = new int[5];
        hand[0] = first;
        // Each upper bound leaves room for the cards still to come, and each loop starts above the
        // previous card, so a hand comes up once and without repeats.
        for (hand[1] = first + 1; hand[1] < 49; hand[1]++)
        {
            for (hand[2] = hand[1] + 1; hand[2] < 50; hand[2]++)
            {
                for (hand[3] = hand[2] + 1; hand[3] < 51; hand[3]++)
                {
                    for (hand[4] = hand[3] + 1; hand[4] < 52; hand[4]++)
                        check(hand);
                }
            }
        }
    }
}
