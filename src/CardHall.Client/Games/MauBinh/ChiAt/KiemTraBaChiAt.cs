using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>
/// The Chi At check: when chi 2 and chi 3 are both straights (or both straight flushes) a straight holding an ace
/// ranks above any without one, and the one running up to the ace above the one starting from it. It also works
/// out the instant win an arrangement offers.
/// </summary>
public sealed class KiemTraBaChiAt : KiemTraBaChi
{
    public const int ThungPhaSanhYeuNhat = 10;

    private static readonly PokerCardType[] Sanh =
        [PokerCardType.STRAIGHT, PokerCardType.STRAIGHT_2, PokerCardType.STRAIGHT_FLUSH, PokerCardType.STRAIGHT_FLUSH_SMALL, PokerCardType.STRAIGHT_FLUSH_BIG];

    private static readonly PokerCardType[] Thung =
        [PokerCardType.FLUSH, PokerCardType.STRAIGHT_FLUSH, PokerCardType.STRAIGHT_FLUSH_SMALL, PokerCardType.STRAIGHT_FLUSH_BIG];

    public static KiemTraBaChiAt Instance { get; } = new();

    protected override bool Chi2TrenChi3(int e2, int e3, IReadOnlyList<Class_LaBai> kindCards2, IReadOnlyList<Class_LaBai> kindCards3)
    {
        var bothStraights = IsPlainStraight(e2) && IsPlainStraight(e3);
        var bothStraightFlushes = e2 <= ThungPhaSanhYeuNhat && e3 <= ThungPhaSanhYeuNhat;
        if (!bothStraights && !bothStraightFlushes)
            return e2 < e3;
        var a2 = CheckCoSoBai(kindCards2, SoBai.ACE);
        var a3 = CheckCoSoBai(kindCards3, SoBai.ACE);
        if (a2 && a3)
        {
            var k2 = CheckCoSoBai(kindCards2, SoBai.KING);
            var k3 = CheckCoSoBai(kindCards3, SoBai.KING);
            if (k3 && !k2)
                return false;
            if (k2 && !k3)
                return true;
            return e2 < e3;
        }

        if (a3)
            return false;
        return a2 || e2 < e3;
    }

    /// <summary>Some card of <paramref name="listbai"/> has rank <paramref name="soso"/>.</summary>
    public static bool CheckCoSoBai(IEnumerable<Class_LaBai> listbai, SoBai soso)
    {
        ArgumentNullException.ThrowIfNull(listbai);
        return listbai.Any(c => c.Rank == soso);
    }

    /// <summary>
    /// The instant win an arrangement offers: a server kind of six pairs or above whatever the cards; else three
    /// straights or three flushes of a hand in order (kinds, not strengths: a straight flush counts as a straight).
    /// The kind is three flushes when they hold, else three straights, also when nothing is offered.
    /// </summary>
    public static (bool Offer, KieuToiTrangMauBinh Kind) Offer(KetQuaKiemTra verdict, List<Class_LaBai> chi1, KieuToiTrangMauBinh serverKind)
    {
        ArgumentNullException.ThrowIfNull(verdict);
        ArgumentNullException.ThrowIfNull(chi1);
        if (serverKind >= KieuToiTrangMauBinh.LucPheBon)
            return (true, serverKind);
        var k2 = verdict.Kinds[1];
        var k3 = verdict.Kinds[2];
        var straights = !verdict.Lung && KieuBaiPoker.CheckSanh3La(chi1) && Sanh.Contains(k2) && Sanh.Contains(k3);
        var flushes = !verdict.Lung && CheckChi3Thung(chi1) && Thung.Contains(k2) && Thung.Contains(k3);
        return (straights || flushes, flushes ? KieuToiTrangMauBinh.BaThung : KieuToiTrangMauBinh.BaSanh);
    }
}
