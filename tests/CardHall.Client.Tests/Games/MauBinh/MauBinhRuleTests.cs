/*
 * Checks the five-card evaluator, in which class 1 is the strongest hand and 7462 the weakest,
 * together with the card codes it works on. Fixed hands pin known classes and both ends of each
 * band, while generated hands cover suits, orders and the border between flushes and straights.
 * FiveRankSets yields sets of distinct faces, Codes turns a set into card numbers with a chosen
 * suit for each position, and Permutations yields the orders of one hand. A wire number is face
 * times four plus suit, with the two as face 0 and the ace as face 12.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Tests.GamesMauBinh;

public class MauBinhRuleTests
{
    /// <summary>
    /// Smaller is stronger, so the seven-high flush at 1599 still beats the ace-high straight at
    /// 1600. Ace to five is the lowest straight, at 1609, and its ace does not count as high.
    /// </summary>
    [Theory]
    [InlineData("Th Jh Qh Kh Ah", 1)]
    [InlineData("Ac 2c 3c 4c 5c", 10)]
    [InlineData("As 2c 3d 4h 5s", 1609)]
    [InlineData("Ts Jc Qd Kh As", 1600)]
    [InlineData("As Ac Ad Ah Ks", 11)]
    [InlineData("7s 5c 4d 3h 2s", 7462)]
    [InlineData("7d 5d 4d 3d 2d", 1599)]
    public void Worked_hands_get_their_class(string hand, int expected) => Assert.Equal(expected, Hands.Class(hand));

    // First and last class of every band, each from a hand that gives it.
    [Theory]
    [InlineData("Ts Js Qs Ks As", 1)]
    [InlineData("As 2s 3s 4s 5s", 10)]
    [InlineData("As Ac Ad Ah Kc", 11)]
    [InlineData("2s 2c 2d 2h 3s", 166)]
    [InlineData("As Ac Ad Kh Ks", 167)]
    [InlineData("2s 2c 2d 3h 3s", 322)]
    [InlineData("Ah Kh Qh Jh 9h", 323)]
    [InlineData("7c 5c 4c 3c 2c", 1599)]
    [InlineData("Th Jc Qd Ks Ah", 1600)]
    [InlineData("Ah 2c 3d 4s 5h", 1609)]
    [InlineData("As Ac Ad Kh Qs", 1610)]
    [InlineData("2s 2c 2d 4h 3s", 2467)]
    [InlineData("As Ac Kd Kh Qs", 2468)]
    [InlineData("3s 3c 2d 2h 4s", 3325)]
    [InlineData("As Ac Kd Qh Js", 3326)]
    [InlineData("2s 2c 5d 4h 3s", 6185)]
    [InlineData("As Kc Qd Jh 9s", 6186)]
    [InlineData("7h 5c 4d 3s 2h", 7462)]
    public void Each_band_starts_and_ends_where_the_ranking_puts_it(string hand, int expected) =>
        Assert.Equal(expected, Hands.Class(hand));

    /// <summary>
    /// Two rank scales are checked here. The card's own Rank puts the two on top at 15, while the
    /// evaluator counts from two as 0 to ace as 12. Wire 36 is face 36 / 4 = 9, a jack: Rank 11,
    /// evaluator rank 9.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 0)]
    [InlineData(3, 15, 0)]
    [InlineData(4, 3, 1)]
    [InlineData(36, 11, 9)]
    [InlineData(47, 13, 11)]
    [InlineData(48, 14, 12)]
    [InlineData(51, 14, 12)]
    public void Recoding_puts_the_three_lowest_and_the_two_highest(int wire, int rank, int evaluatorRank)
    {
        var card = new MauBinhCard(wire, 4);
        var code = ((SoSanhBaiMauBinh)card).val;

        Assert.Equal(rank, card.Rank);
        Assert.Equal((ChatBai)(wire % 4), card.Suit);
        Assert.Equal(4, card.Index);
        // The evaluator code packs the rank in bits 8 to 11, one rank bit from bit 16 up and a
        // prime in the low six bits. For wire 36 that means 9 in the rank field and bit 25 set.
        Assert.Equal(evaluatorRank, (code >> 8) & 0xF);
        Assert.Equal(1 << (16 + evaluatorRank), code & 0x1FFF0000);
        Assert.Equal(MangMauBinh.primes[evaluatorRank], code & 0x3F);
    }

    /// <summary>
    /// Goes through the full deck. The suit field, bits 12 to 15, must have exactly one bit set,
    /// and the sprite must match the one the poker card class gives for the same number.
    /// </summary>
    [Fact]
    public void Every_card_has_its_table_sprite_and_one_suit_bit()
    {
        for (var wire = 0; wire < 52; wire++)
        {
            var card = new MauBinhCard(wire, 0);
            var suitBits = ((SoSanhBaiMauBinh)card).val & 0xF000;

            Assert.Equal(new Class_LaBai(EnumGameId.GPoker, wire, 0).SpriteName, card.SpriteName);
            Assert.Equal(1, BitOperations.PopCount((uint)suitBits));
        }
    }

    /// <summary>
    /// The valid range is 0 to 51. The cases sit just outside each end and at the limits of int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(52)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_code_outside_the_deck_is_refused(int wire) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new MauBinhCard(wire, 0));

    [Fact]
    public void Fewer_than_five_cards_are_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MauBinhRule.Inst.Eval5Hand(Hands.Cards("As Ks Qs Js")));

    /// <summary>
    /// There are 1287 sets of five distinct faces, and 10 of them are straights. In one suit those
    /// 10 become straight flushes, classes 1 to 10, which leaves 1277 plain flushes; with
    /// alternating suits the same 10 are the plain straights.
    /// </summary>
    [Fact]
    public void Kings_full_of_twos_beat_every_flush_and_every_flush_beats_every_straight()
    {
        var flushes = new List<int>();
        var straights = new List<int>();
        foreach (var ranks in FiveRankSets())
        {
            var suited = Hands.Class(Codes(ranks, _ => 2));
            // Suits alternate between 0 and 1, so this hand is never a flush and a class up to
            // 1609 can just be a straight.
            var mixed = Hands.Class(Codes(ranks, i => i % 2));
            if (suited > 10)
                flushes.Add(suited);
            if (mixed <= 1609)
                straights.Add(mixed);
        }

        Assert.Equal(1277, flushes.Count);
        Assert.Equal(10, straights.Count);
        Assert.True(Hands.Class("Ks Kc Kd 2h 2s") < flushes.Min());
        Assert.True(flushes.Max() < straights.Min());
    }

    /// <summary>
    /// For each set of faces, the four one-suit hands must share one class, and so must three
    /// mixed-suit patterns. The last pattern has four cards of suit 1 and one of suit 3, which
    /// would show an evaluator that takes four of a suit for a flush.
    /// </summary>
    [Fact]
    public void Suits_never_break_a_tie()
    {
        foreach (var ranks in FiveRankSets())
        {
            var suited = Hands.Class(Codes(ranks, _ => 0));
            var mixed = Hands.Class(Codes(ranks, i => i % 4));
            for (var suit = 1; suit < 4; suit++)
                Assert.Equal(suited, Hands.Class(Codes(ranks, _ => suit)));
            Assert.Equal(mixed, Hands.Class(Codes(ranks, i => (i + 1) % 2)));
            Assert.Equal(mixed, Hands.Class(Codes(ranks, i => i == 4 ? 3 : 1)));
        }

        // Repeated ranks: the same multiset in different suits.
        Assert.Equal(Hands.Class("9s 9c 4d 4h Ks"), Hands.Class("9d 9h 4s 4c Kh"));
        Assert.Equal(Hands.Class("Qs Qc Qd 3h 3s"), Hands.Class("Qh Qc Qs 3d 3c"));
        Assert.Equal(Hands.Class("5s 5c Ad 8h 2s"), Hands.Class("5h 5d As 8s 2h"));
    }

    /// <summary>
    /// One hand from each of six kinds is tried in all 5! = 120 orders. Both entries are checked,
    /// the one that takes codes and the one that takes card objects, and the final count shows that
    /// the generator skipped none.
    /// </summary>
    [Theory]
    [InlineData("Kd 9d 6d 4d 2d")]
    [InlineData("Jh 8s 7c 4d 3h")]
    [InlineData("Ah 2c 3d 4s 5h")]
    [InlineData("8s 8c Qd Qh 2s")]
    [InlineData("As Ac Ad Ah 2h")]
    [InlineData("3s 3c 9d Th Ks")]
    public void All_orders_of_a_hand_give_one_class(string hand)
    {
        var codes = Hands.Codes(hand);
        var expected = Hands.Class(codes);
        var orders = 0;
        foreach (var order in Permutations(codes))
        {
            Assert.Equal(expected, Hands.Class(order));
            Assert.Equal(expected, MauBinhRule.Inst.Eval5Hand([.. order.Select((c, i) => new MauBinhCard(c, i))]));
            orders++;
        }

        Assert.Equal(120, orders);
    }

    // Every set of five distinct faces (face index 0 the two .. 12 the ace).
    private static IEnumerable<int[]> FiveRankSets()
    {
        // Each 13-bit pattern stands for a set of faces, and those with five bits set are kept.
        // Pattern 31, for example, gives faces 0 to 4, which is two to six. Faces come out in
        // ascending order.
        for (var pattern = 0; pattern < 1 << 13; pattern++)
        {
            if (BitOperations.PopCount((uint)pattern) == 5)
                yield return [.. Enumerable.Range(0, 13).Where(f => (pattern & (1 << f)) != 0)];
        }
    }

    /// <summary>
    /// The suit function receives the position in the hand, not the face. Face 12 with suit 2 gives
    /// 12 * 4 + 2 = 50.
    /// </summary>
    private static int[] Codes(int[] faces, Func<int, int> suitOf) => [.. faces.Select((f, i) => (f * 4) + suitOf(i))];

    private static IEnumerable<int[]> Permutations(int[] items)
    {
        // Ends the recursion: a single item, or none, has just one order.
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }

        for (var i = 0; i < items.Length; i++)
        {
            // The chosen item is removed by position, not by value, so equal values would each
            // keep their place in the result.
            var rest = items.Where((_, j) => j != i).ToArray();
            foreach (var tail in Permutations(rest))
                yield return [items[i], .. tail];
        }
    }
}
