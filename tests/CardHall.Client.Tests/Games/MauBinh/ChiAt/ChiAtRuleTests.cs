using CardHall.Client.Games.MauBinh;
using CardHall.Client.Games.MauBinh.ChiAt;
using CardHall.Client.Table.Cards;
using Xunit;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class ChiAtRuleTests
{
    private static KetQuaKiemTra Check(KiemTraBaChi rule, string chi1, string chi2, string chi3) =>
        rule.Check([Hands.Poker(chi1), Hands.Poker(chi2), Hands.Poker(chi3)]);

    [Theory]
    // A-5 under 10-A: the one running up to the ace is higher; exchanged, fouled.
    [InlineData("Ac 2d 3h 4s 5c", "Td Jh Qs Kc Ah", false, false)]
    [InlineData("Td Jh Qs Kc Ah", "Ac 2d 3h 4s 5c", true, true)]
    // A-5 under 9-K: only chi 2 holds an ace, so it is the higher straight; the standard check finds it in order.
    [InlineData("Ac 2d 3h 4s 5c", "9d Th Js Qc Kh", true, false)]
    // A-5 under A-5 of other suits: equal, in order.
    [InlineData("Ac 2d 3h 4s 5c", "Ad 2h 3s 4c 5h", false, false)]
    // No ace: strength decides, 6-10 over 5-9 is fouled.
    [InlineData("6c 7d 8h 9s Tc", "5d 6h 7s 8c 9h", true, true)]
    // A straight flush over a straight: the ace rule does not apply, strength decides.
    [InlineData("5h 6h 7h 8h 9h", "Td Jc Qs Kh Ac", true, true)]
    // Two straight flushes: the ace-to-five one ranks above the nine-to-king one.
    [InlineData("Ah 2h 3h 4h 5h", "9s Ts Js Qs Ks", true, false)]
    public void TheAceRuleOrdersTwoStraights(string chi2, string chi3, bool fouled, bool standardFouled)
    {
        const string chi1 = "2s 6d 9c";
        var chiAt = Check(KiemTraBaChiAt.Instance, chi1, chi2, chi3);
        Assert.Equal(fouled ? LoiXepBai.Chi2TrenChi3 : LoiXepBai.None, chiAt.Loi);
        Assert.Equal(standardFouled, Check(KiemTraBaChi.Standard, chi1, chi2, chi3).Lung);
    }

    [Theory]
    // Q-K-A of mixed suits over two straight flushes in order: three straights, while chi 1 keeps its own label.
    [InlineData("Qh Kc Ac", "4s 5s 6s 7s 8s", "9d Td Jd Qd Kd", KieuToiTrangMauBinh.None, true, KieuToiTrangMauBinh.BaSanh)]
    // Three hearts over a straight flush over a flush: fouled by strength, so nothing is offered.
    [InlineData("2h 5h 9h", "4c 5c 6c 7c 8c", "2s 6s 9s Js Ks", KieuToiTrangMauBinh.BaSanh, false, KieuToiTrangMauBinh.BaSanh)]
    // Three flushes in order.
    [InlineData("2h 5h 9h", "3c 5c 8c Tc Qc", "2s 6s 9s Js Ks", KieuToiTrangMauBinh.None, true, KieuToiTrangMauBinh.BaThung)]
    // A server kind of six pairs or above is offered whatever the cards, fouled or not.
    [InlineData("As Ad Ac", "2c 3d 4s 6h 8c", "5d 7h 9s Jc Kd", KieuToiTrangMauBinh.BaiTo, true, KieuToiTrangMauBinh.BaiTo)]
    [InlineData("As Ad Ac", "2c 3d 4s 6h 8c", "5d 7h 9s Jc Kd", KieuToiTrangMauBinh.SapLang, true, KieuToiTrangMauBinh.SapLang)]
    // Nothing offered still names three straights.
    [InlineData("2s 6d 9c", "3c 4d 7s 8h Jc", "Qs Qh Kd Kc 5h", KieuToiTrangMauBinh.None, false, KieuToiTrangMauBinh.BaSanh)]
    public void TheOfferComesFromTheKindsOrTheServer(string chi1, string chi2, string chi3, KieuToiTrangMauBinh server, bool offer, KieuToiTrangMauBinh kind)
    {
        var one = Hands.Poker(chi1);
        var verdict = KiemTraBaChiAt.Instance.Check([one, Hands.Poker(chi2), Hands.Poker(chi3)]);
        Assert.Equal((offer, kind), KiemTraBaChiAt.Offer(verdict, one, server));
        if (chi1 == "Qh Kc Ac")
            Assert.Equal("TXT_POKER_HIGH_CARD", verdict.LabelKeys[0]);
    }

    [Theory]
    [InlineData(KieuToiTrangMauBinh.BaSanh, "L:BaSanh")]
    [InlineData(KieuToiTrangMauBinh.BaThung, "L:BaThung")]
    [InlineData(KieuToiTrangMauBinh.LucPheBon, "L:LucPheBon")]
    [InlineData(KieuToiTrangMauBinh.BaiTo, "L:BaiTo")]
    [InlineData(KieuToiTrangMauBinh.RongCuon, "L:RongCuon")]
    [InlineData(KieuToiTrangMauBinh.Lung, "")]
    [InlineData(KieuToiTrangMauBinh.None, "")]
    [InlineData(KieuToiTrangMauBinh.SapLang, "")]
    [InlineData((KieuToiTrangMauBinh)200, "")]
    public void NamesAnInstantWinOrNothing(KieuToiTrangMauBinh kind, string text)
    {
        _ = new MauBinhTableFixture(ChiAtTemplates.Board, Client.Core.Protocol.EnumGameId.GMauBinhChiAt);
        Assert.Equal(text, ArrangeMauBinhChiAtController.StringKindOfInstantWin(kind));
    }

    [Theory]
    [InlineData("Ac 2d 3h", SoBai.ACE, true)]
    [InlineData("Ac 2d 3h", SoBai.TWO, true)]
    [InlineData("Ac 2d 3h", SoBai.KING, false)]
    [InlineData("", SoBai.ACE, false)]
    public void FindsARankInAList(string cards, SoBai rank, bool found) =>
        Assert.Equal(found, ArrangeMauBinhChiAtController.CheckCoSoBai(Hands.Poker(cards), rank));
}
