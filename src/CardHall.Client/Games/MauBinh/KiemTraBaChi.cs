using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The local check of an arrangement: kinds, kind cards, strengths, the order of the three chi, the three-straights
/// and three-flushes labels of chi 1 and which chi are strong enough for an effect. A pure function of the cards;
/// a table variant overrides the steps its rules change.
/// </summary>
public class KiemTraBaChi
{
    public const int SanhThapNhat = 1600;
    public const int SanhCaoNhat = 1609;

    /// <summary>The second chi over the third pairs of kinds that make three flushes with a flush chi 1.</summary>
    private static readonly (PokerCardType Chi2, PokerCardType Chi3)[] BaThung =
    [
        (PokerCardType.FLUSH, PokerCardType.FLUSH),
        (PokerCardType.FLUSH, PokerCardType.STRAIGHT_FLUSH_SMALL),
        (PokerCardType.STRAIGHT_FLUSH, PokerCardType.STRAIGHT_FLUSH_SMALL),
        (PokerCardType.FLUSH, PokerCardType.STRAIGHT_FLUSH_BIG),
        (PokerCardType.STRAIGHT_FLUSH, PokerCardType.STRAIGHT_FLUSH_BIG),
        (PokerCardType.STRAIGHT_FLUSH_SMALL, PokerCardType.STRAIGHT_FLUSH_BIG),
    ];

    public static KiemTraBaChi Standard { get; } = new();

    /// <summary>The verdict on chi 1 (3 cards), chi 2 (5) and chi 3 (5), each in place order.</summary>
    public KetQuaKiemTra Check(IReadOnlyList<List<Class_LaBai>> chi)
    {
        ArgumentNullException.ThrowIfNull(chi);
        if (chi.Count != 3 || chi[0].Count != 3 || chi[1].Count != 5 || chi[2].Count != 5)
            throw new ArgumentException("An arrangement is 3, 5 and 5 cards.", nameof(chi));

        var kinds = new PokerCardType[3];
        var kindCards = new IReadOnlyList<Class_LaBai>[3];
        var labels = new string[3];
        var framed = new bool[3][];
        for (var r = 0; r < 3; r++)
        {
            kinds[r] = KieuBaiPoker.BestCard(chi[r]).Type;
            kindCards[r] = KieuBaiPoker.ListClassLaBaiByType(kinds[r], chi[r]) ?? [];
            labels[r] = StringPokerCardTypeKey(kinds[r]);
            framed[r] = new bool[chi[r].Count];
            for (var k = 0; k < chi[r].Count; k++)
            {
                var name = chi[r][k].SpriteName;
                framed[r][k] = kindCards[r].Any(c => c.SpriteName == name);
            }
        }

        var e2 = Strength(chi[1]);
        var e3 = Strength(chi[2]);
        var toggles = new[] { true, true, true };
        var marks = new[] { true, true, true };
        var tinted = new bool[3];
        var loi = LoiXepBai.None;
        if (Chi2TrenChi3(e2, e3, kindCards[1], kindCards[2]))
        {
            loi = LoiXepBai.Chi2TrenChi3;
            toggles = [true, false, false];
            marks = [true, false, false];
            tinted[2] = true;
        }
        else if (kinds[1] < kinds[0] || (kinds[1] == kinds[0] && !CheckChi2vsChi1(kindCards[1], kindCards[0], chi[1], chi[0])))
        {
            loi = LoiXepBai.Chi1TrenChi2;
            toggles = [false, false, true];
            marks = [false, false, true];
            tinted[1] = true;
        }

        var special = false;
        if (IsPlainStraight(e2) && IsPlainStraight(e3) && KieuBaiPoker.CheckSanh3La(chi[0]))
        {
            labels[0] = "TXT_POKER_STRAIGHT";
            framed[0] = [true, true, true];
            special = true;
        }

        if (BaThung.Contains((kinds[1], kinds[2])) && CheckChi3Thung(chi[0]))
        {
            labels[0] = "TXT_POKER_FLUSH";
            framed[0] = [true, true, true];
            special = true;
        }

        var effects = loi == LoiXepBai.None
            ? new[] { special || kinds[0] > PokerCardType.TWO_PAIR, kinds[1] > PokerCardType.THREE_OF_KIND, kinds[2] > PokerCardType.THREE_OF_KIND }
            : new bool[3];
        return new KetQuaKiemTra(kinds, kindCards, e2, e3, loi, toggles, marks, tinted, labels, framed, special, effects);
    }

    /// <summary>Chi 2 beats chi 3: the arrangement is fouled. The standard rule compares strengths (1 is the strongest).</summary>
    protected virtual bool Chi2TrenChi3(int e2, int e3, IReadOnlyList<Class_LaBai> kindCards2, IReadOnlyList<Class_LaBai> kindCards3) => e2 < e3;

    /// <summary>The strength of five cards in place order (1 strongest, 7462 weakest).</summary>
    public static int Strength(List<Class_LaBai> five)
    {
        ArgumentNullException.ThrowIfNull(five);
        var cards = new MauBinhCard[five.Count];
        for (var i = 0; i < five.Count; i++)
            cards[i] = new MauBinhCard(five[i].Value, i);
        return MauBinhRule.Inst.Eval5Hand(cards);
    }

    public static bool IsPlainStraight(int strength) => strength is >= SanhThapNhat and <= SanhCaoNhat;

    /// <summary>
    /// For chi 2 and chi 1 of one kind: chi 2 is not beaten. The kinds' leading cards decide first (the ace high),
    /// then the two chi card by card from their highest, over the three cards of chi 1.
    /// </summary>
    public static bool CheckChi2vsChi1(IReadOnlyList<Class_LaBai> bescardchi2, IReadOnlyList<Class_LaBai> bescardchi1, List<Class_LaBai> listchi2, List<Class_LaBai> listchi1)
    {
        ArgumentNullException.ThrowIfNull(bescardchi2);
        ArgumentNullException.ThrowIfNull(bescardchi1);
        ArgumentNullException.ThrowIfNull(listchi2);
        ArgumentNullException.ThrowIfNull(listchi1);
        if (bescardchi2.Count > 0 && bescardchi1.Count > 0)
        {
            var lead2 = Key(bescardchi2[0]);
            var lead1 = Key(bescardchi1[0]);
            if (lead2 != lead1)
                return lead2 > lead1;
        }

        var two = new List<Class_LaBai>(listchi2);
        var one = new List<Class_LaBai>(listchi1);
        Tool.Sort(ref two, c => c.Value, Tool.Dir.DECENDING);
        Tool.Sort(ref one, c => c.Value, Tool.Dir.DECENDING);
        for (var i = 0; i < one.Count && i < two.Count; i++)
        {
            var a = Key(two[i]);
            var b = Key(one[i]);
            if (a != b)
                return a > b;
        }

        return true;
    }

    /// <summary>The three cards of chi 1 share a suit.</summary>
    public static bool CheckChi3Thung(List<Class_LaBai> chi1)
    {
        ArgumentNullException.ThrowIfNull(chi1);
        return chi1.Count >= 3 && chi1[0].Suit == chi1[1].Suit && chi1[1].Suit == chi1[2].Suit;
    }

    /// <summary>The key of a chi kind's label; an unnamed kind has none.</summary>
    public static string StringPokerCardTypeKey(PokerCardType kind) => kind switch
    {
        PokerCardType.HIGH_CARD => "TXT_POKER_HIGH_CARD",
        PokerCardType.ONE_PAIR => "TXT_POKER_ONE_PAIR",
        PokerCardType.TWO_PAIR => "TXT_POKER_TWO_PAIR",
        PokerCardType.THREE_OF_KIND => "TXT_POKER_THREE_OF_KIND",
        PokerCardType.STRAIGHT => "TXT_POKER_STRAIGHT",
        PokerCardType.FLUSH => "TXT_POKER_FLUSH",
        PokerCardType.FULL_HOUSE => "TXT_POKER_FULL_HOUSE",
        PokerCardType.FOUR_OF_KIND => "TXT_POKER_FOUR_OF_KIND",
        PokerCardType.FOUR_OF_KIND_A => "TuQuyAt",
        PokerCardType.STRAIGHT_FLUSH => "TXT_POKER_STRAIGHT_FLUSH",
        PokerCardType.STRAIGHT_FLUSH_SMALL => "ThungPhaSanhNho",
        PokerCardType.STRAIGHT_FLUSH_BIG => "ThungPhaSanhLon",
        _ => string.Empty,
    };

    // The ace counts highest.
    private static int Key(Class_LaBai card) => card.Rank == SoBai.ACE ? 13 : (int)card.Rank;
}
