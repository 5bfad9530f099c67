using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table.Cards;
using Xunit;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class ArrangeCheckTests
{
    private static KetQuaKiemTra Check(string chi1, string chi2, string chi3) =>
        KiemTraBaChi.Standard.Check([Hands.Poker(chi1), Hands.Poker(chi2), Hands.Poker(chi3)]);

    [Theory]
    // Equal strengths of chi 2 and chi 3 are in order.
    [InlineData("2s 3d 5c", "9s 9h 4c 6d 8s", "9c 9d 4s 6h 8d", LoiXepBai.None)]
    // Pair of fives with a king over a pair of fives with 4-3-2: chi 2's best card loses to the king.
    [InlineData("5s 5h Kc", "5c 5d 4s 3h 2c", "Ah Ad As 7c 8d", LoiXepBai.Chi1TrenChi2)]
    // Pair of nines with a king under a pair of nines with an ace: in order.
    [InlineData("9s 9h Kc", "9c 9d As 3h 2c", "Qh Qd Qs 7c 8d", LoiXepBai.None)]
    // A-K-Q under A-K-Q-J-9: the first three cards are equal, in order.
    [InlineData("As Kh Qc", "Ac Kd Qs Jh 9c", "7h 7d 7s 4c 4d", LoiXepBai.None)]
    // Three of a kind over two pairs.
    [InlineData("8s 8h 8c", "Jc Jd 4s 4h 2c", "Ah Ad As 7c 7d", LoiXepBai.Chi1TrenChi2)]
    // Chi 2 over chi 3: only the chi 3 test counts (chi 1 over chi 2 too, yet chi 1 keeps its tick).
    [InlineData("Ks Kh Kc", "9c 9d 9s 9h 2c", "2h 3d 5s 7c 8d", LoiXepBai.Chi2TrenChi3)]
    public void FindsTheFoulAndWhichTestFoundIt(string chi1, string chi2, string chi3, LoiXepBai expected)
    {
        var verdict = Check(chi1, chi2, chi3);
        Assert.Equal(expected, verdict.Loi);
        Assert.Equal(expected != LoiXepBai.None, verdict.Rung);
        switch (expected)
        {
            case LoiXepBai.None:
                Assert.Equal([true, true, true], verdict.Toggles);
                Assert.Equal([true, true, true], verdict.MarksOk);
                Assert.Equal([false, false, false], verdict.Tinted);
                break;
            case LoiXepBai.Chi1TrenChi2:
                Assert.Equal([false, false, true], verdict.MarksOk);
                Assert.Equal([false, true, false], verdict.Tinted);
                break;
            case LoiXepBai.Chi2TrenChi3:
                Assert.Equal([true, false, false], verdict.MarksOk);
                Assert.Equal([false, false, true], verdict.Tinted);
                break;
        }
    }

    [Theory]
    // Three plain straights name chi 1 a straight.
    [InlineData("Qs Kh Ac", "2c 3d 4s 5h 6c", "7h 8d 9s Tc Jd", "TXT_POKER_STRAIGHT", true)]
    // A straight flush in chi 3 lies outside the plain straights: no label.
    [InlineData("Qs Kh Ac", "2c 3d 4s 5h 6c", "7h 8h 9h Th Jh", "TXT_POKER_HIGH_CARD", false)]
    // Three flushes name chi 1 a flush.
    [InlineData("2h 5h 9h", "2c 5c 7c 9c Jc", "3d 6d 8d Td Qd", "TXT_POKER_FLUSH", true)]
    // FLUSH under STRAIGHT_FLUSH is not one of the three-flush pairs.
    [InlineData("2h 5h 9h", "2c 5c 7c 9c Jc", "3d 4d 5d 6d 7d", "TXT_POKER_HIGH_CARD", false)]
    public void NamesChiOneForThreeStraightsOrFlushes(string chi1, string chi2, string chi3, string label, bool special)
    {
        var verdict = Check(chi1, chi2, chi3);
        Assert.Equal(label, verdict.LabelKeys[0]);
        Assert.Equal(special, verdict.Chi1Special);
        if (special)
            Assert.All(verdict.Framed[0], Assert.True);
    }

    [Fact]
    public void AFouledThreeStraightsKeepsItsLabelButPlaysNoEffect()
    {
        // Chi 2 (9-high straight) beats chi 3 (6-high straight).
        var verdict = Check("Qs Kh Ac", "5c 6d 7s 8h 9c", "2h 3d 4s 5h 6c");
        Assert.True(verdict.Lung);
        Assert.Equal("TXT_POKER_STRAIGHT", verdict.LabelKeys[0]);
        Assert.Equal([false, false, false], verdict.Effects);
    }

    [Fact]
    public void StrongChiQualifyForTheirEffectAndKindCardsAreFramed()
    {
        var verdict = Check("4s 4h 4c", "2c 3d 4d 5h 6c", "7h 7d 7s 9c 9d");
        Assert.False(verdict.Lung);
        Assert.Equal([true, true, true], verdict.Effects);
        // The pair and the three of chi 3 make the full house; every card is framed.
        Assert.All(verdict.Framed[2], Assert.True);
    }

    [Theory]
    [InlineData("Ah 2h 3h 4h 5h", "Ah 2h 3h 4h 5h")]
    [InlineData("Kd As Qc Js Th", "Th Js Qc Kd As")]
    [InlineData("Kd 5s 5c Kh 5h", "5h 5c 5s Kh Kd")]
    [InlineData("4c 7s Kd 9h 7d", "7d 7s Kd 9h 4c")]
    [InlineData("Ks Qh Ac", "Qh Ks Ac")]
    [InlineData("2d Ac 3s", "Ac 2d 3s")]
    // A flush holding an ace and a two goes by rank, the ace last.
    [InlineData("Ah 2h 9h Jh 5h", "Jh 9h 5h 2h Ah")]
    public void SendsEachChiInItsKindsOrder(string chi, string sent)
    {
        Assert.Equal(Hands.Codes(sent), ThuTuGuiBai.Order(Hands.Poker(chi)));
    }

    [Fact]
    public void EqualLeadsCompareCardByCardOverChiOne()
    {
        List<Class_LaBai> chi2 = Hands.Poker("9c 9d As 3h 2c");
        List<Class_LaBai> chi1 = Hands.Poker("9s 9h Kc");
        Assert.True(KiemTraBaChi.CheckChi2vsChi1(Hands.Poker("9c 9d"), Hands.Poker("9s 9h"), chi2, chi1));
        Assert.False(KiemTraBaChi.CheckChi2vsChi1(Hands.Poker("9c 9d"), Hands.Poker("9s 9h"), Hands.Poker("9c 9d 4s 3h 2c"), chi1));
    }
}
