/*
 * Checks how the Chi At table offers, sends, withdraws and restores the declaration of an instant
 * win. A test builds a ChiAtFixture, brings the table to a hand by a deal or by a join answer,
 * then taps a button or hands the table a server message directly. It then reads the outcome from
 * three places: the table's panel, banner and buttons, the labels and cards on the seat, and the
 * requests recorded by the fake game peer. Simulated time must run past the deal before the panel
 * and the offer can be checked.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Games.MauBinh.ChiAt;
using CardHall.Platform.Core;
using Xunit;
using F = CardHall.Client.Tests.GamesMauBinh.MauBinhTableFixture;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class ChiAtDeclarationTests
{
    [Fact]
    public void ADealtInstantWinStillOpensThePanelWithTheBannerTheButtonAndTheCountdown()
    {
        var c = new ChiAtFixture();
        c.F.JoinWaiting();
        c.F.Start();
        c.F.Deal(seconds: 20, arranges: false, kind: (byte)KieuToiTrangMauBinh.SanhRong);
        // The 0.1 s beyond the deal's length lets its last step finish, since the panel opens
        // after the deal.
        c.F.Host.RunFor(F.DealSeconds + 0.1);
        Assert.True(c.F.PanelShown);
        Assert.True(c.BannerShown);
        Assert.Equal("L:SanhRong", c.Table.PanelToiTrang!.lblToiTrang!.Text);
        Assert.True(c.OfferShown);
        Assert.Equal("L:SanhRong", c.Table.lblKieuToiTrang!.Text);
        Assert.True(c.Table.IsBinh);
        Assert.True(c.Table.demxepbai);
        // The deal gave 20 seconds; the range leaves room for up to three of them to have been
        // counted off by now.
        Assert.InRange(c.Table.timeDH, 17, 20);
        Assert.True(c.Table.goDongHo!.GameObject.ActiveSelf);
        // The banner's dragon starts over at every showing.
        Assert.Equal(InstantWinMauBinhController.AnimationBay, c.Table.PanelToiTrang.aniRongBay!.CurrentName);
    }

    [Fact]
    public void TheDeclarationSendsEachChiInSendingOrderAndItsAnswerLaysTheHandOpen()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        Assert.True(c.OfferShown);
        Assert.True(c.BannerShown);

        c.F.Tap(c.Table.btnBaoBinh!);
        var sent = Assert.Single(c.Sent172);
        Assert.Equal(true, sent[1]);
        // The expected arrays go through SapXepLaiBo too, so these lines pin which cards travel in
        // which field, while the order inside a chi is whatever that helper gives.
        Assert.Equal(XepBaiMauBinhController.SapXepLaiBo(Hands.Poker("Qh Kd As")), Assert.IsType<int[]>(sent[2]));
        Assert.Equal(XepBaiMauBinhController.SapXepLaiBo(Hands.Poker("4c 5d 6h 7s 8c")), Assert.IsType<int[]>(sent[3]));
        Assert.Equal(XepBaiMauBinhController.SapXepLaiBo(Hands.Poker("9d Ts Jc Qd Kh")), Assert.IsType<int[]>(sent[4]));
        Assert.False(c.F.PanelShown);
        Assert.False(c.BannerShown);
        Assert.True(c.Table.btnBinhLai!.ActiveSelf);

        // The answer echoes the arrays just sent, and the fixture's default kind of 2 is what the
        // table reads as BaSanh below.
        c.Answer(0, (int[])sent[2]!, (int[])sent[3]!, (int[])sent[4]!);
        var me = c.F.Seat(F.Me);
        Assert.Equal(KieuToiTrangMauBinh.BaSanh, c.Table.kieuToiTrang);
        Assert.True(me.lblToiTrang!.GameObject.ActiveSelf);
        Assert.Equal("L:BaSanh", me.lblToiTrang.Text);
        Assert.Equal(CodeGameMauBinhChiAt.ToiTrangDeclaredAt, me.lblToiTrang.GameObject.LocalPosition);
        Assert.False(me.lblKieuBai!.GameObject.ActiveSelf);
        Assert.Equal((int[])sent[2]!, me.ListMBCardChi1.Select(k => k.Value));
        Assert.All(me.ListCardChi1, v => Assert.True(v.GameObject.ActiveSelf));
        Assert.False(c.F.PanelShown);
    }

    [Fact]
    public void ArrangingAgainSendsTheStateThenTheWithdrawalAndLaterAnswersChangeNothing()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        c.DeclareAndAnswer();
        var me = c.F.Seat(F.Me);
        var declared = me.ListMBCardChi1.Select(k => k.Value).ToArray();
        // The count taken before the tap lets Skip leave out the requests of the declaration
        // itself, so the next check sees just what the tap sent, in order.
        var before = c.SentActions.Count;

        c.F.Tap(c.Table.btnBinhLai!);
        Assert.Equal([(int)HanhDong.XepBaiMauBinh, (int)HanhDong.BaoBinh], c.SentActions.Skip(before));
        // State 0 goes out on arranging again, where the done button sends 1.
        Assert.Equal((byte)0, c.F.Sent73[^1][2]);
        var withdrawal = c.Sent172[^1];
        Assert.Equal(false, withdrawal[1]);
        // A withdrawal still carries three arrays of the usual lengths 3, 5 and 5, filled with
        // zeros, and not null.
        Assert.Equal(new int[3], Assert.IsType<int[]>(withdrawal[2]));
        Assert.Equal(new int[5], Assert.IsType<int[]>(withdrawal[3]));
        Assert.Equal(new int[5], Assert.IsType<int[]>(withdrawal[4]));

        // What a server may answer to the withdrawal: its zero arrays, or even a hand.
        c.Answer(0, new int[3], new int[5], new int[5]);
        // Both answers carry code 0, a true flag and kind 2, just like the one that was accepted
        // before, and this one even holds a full hand. What makes the table ignore them is
        // therefore the withdrawal sent last, not anything in the answer.
        c.Answer(0, ChiAtFixture.Me3, ChiAtFixture.Me5a, ChiAtFixture.Me5b);
        Assert.Equal(declared, me.ListMBCardChi1.Select(k => k.Value));
        // The dealt hand has no two in it, so a card of value 0 in the panel could come from
        // nowhere but the zero arrays.
        Assert.DoesNotContain(c.Panel._CcardGroup.SelectMany(g => g), k => k.Value == 0);
        Assert.False(c.F.PanelShown);
    }

    [Fact]
    public void AnAnswerWithZeroArraysToADeclarationIsDropped()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        c.F.Tap(c.Table.btnBaoBinh!);
        // Code 0 and kind 2 would be a success; the zero arrays alone mark this answer as one to
        // drop. The panel's groups keep the dealt hand, and no kind or label is set.
        c.Answer(0, new int[3], new int[5], new int[5]);
        var me = c.F.Seat(F.Me);
        Assert.False(me.lblToiTrang!.GameObject.ActiveSelf);
        Assert.Equal(ChiAtFixture.Me3, c.Panel._CcardGroup[0].Select(k => k.Value));
        Assert.Equal(KieuToiTrangMauBinh.None, c.Table.kieuToiTrang);
    }

    [Fact]
    public void ARefusalGivesThePanelBackAndSaysSo()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        c.F.Tap(c.Table.btnBaoBinh!);
        Assert.False(c.F.PanelShown);

        // A refusal brings no cards, so a non-zero code has to be handled before the chi arrays
        // are touched.
        c.Answer(3, null, null, null);
        Assert.Contains("L:" + CodeGameMauBinhChiAt.RefusedKey, c.F.Ui.Toasts);
        Assert.True(c.F.PanelShown);
        // The panel returns with the hand as it was declared, so the player loses no arranging
        // work.
        Assert.Equal(ChiAtFixture.Me3, c.Panel._CcardGroup[0].Select(k => k.Value));
        Assert.False(c.Table.btnBinhLai!.ActiveSelf);
        // The check runs again, so the offer stands again.
        Assert.True(c.OfferShown);
        Assert.False(c.Table.LastSentDeclared);
    }

    [Fact]
    public void TheDoneButtonClearsTheOwnKindAndSendsStateOne()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        var me = c.F.Seat(F.Me);
        // The label is put up by hand first; otherwise the check that it is hidden would pass
        // without the button doing anything.
        me.SetKieuToiTrangMauBinh(KieuToiTrangMauBinh.BaSanh);
        c.F.Tap(c.Panel.GameObject.FindChild("btnBinhXong")!);
        Assert.False(me.lblToiTrang!.GameObject.ActiveSelf);
        Assert.Equal((byte)1, c.F.Sent73[^1][2]);
    }

    [Fact]
    public void AFouledHandAsksFirstWithTheChiAtConfirmText()
    {
        var c = new ChiAtFixture();
        c.F.JoinWaiting();
        c.F.Start();
        c.F.Deal();
        c.F.Host.RunFor(F.DealSeconds + 0.1);
        // The fixture's default deal is a fouled hand. This confirms it before the tap, because
        // the dialog depends on it.
        Assert.True(c.Panel.lung);
        c.F.Tap(c.Panel.GameObject.FindChild("btnBinhXong")!);
        Assert.Equal("L:xacnhan", c.F.Ui.Dialog!.OkText);
    }

    [Fact]
    public void TheSameKindShowsTheBannerOnceAndADifferentOneFromAServerKindShowsItAgain()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        var table = c.Table;
        Assert.True(c.BannerShown);
        // The deal has already shown the banner for BaSanh, so the same kind again takes the
        // banner away but leaves the button.
        table.ActiveBaoBinh(true, "x", KieuToiTrangMauBinh.BaSanh);
        Assert.False(c.BannerShown);
        Assert.True(c.OfferShown);

        // Setting the kind by hand stands in for one named by the server. BaThung differs from it,
        // so the banner comes back with the new text.
        table.kieuToiTrang = KieuToiTrangMauBinh.BaSanh;
        table.ActiveBaoBinh(true, "y", KieuToiTrangMauBinh.BaThung);
        Assert.True(c.BannerShown);
        Assert.Equal("y", table.PanelToiTrang!.lblToiTrang!.Text);

        table.ActiveBaoBinh(false, "z", KieuToiTrangMauBinh.BaSanh);
        Assert.False(c.BannerShown);
        Assert.False(c.OfferShown);
        Assert.False(table.IsBinh);

        // The countdown to the next round clears isDaHien, the kind and the offer, so nothing of
        // this hand carries over.
        table.EventCountDownStartRound(F.Event((1, 5)));
        Assert.False(table.isDaHien);
        Assert.Equal(KieuToiTrangMauBinh.None, table.kieuToiTrang);
        Assert.False(c.OfferShown);
    }

    [Fact]
    public void AJoinWithAStandingDeclarationShowsItOnTheSeatWithThePanelShut()
    {
        var c = new ChiAtFixture();
        c.F.Join(ChiAtFixture.Join(playing: true, t =>
        {
            // With 25 here there is arranging time left; the test of a join after that time puts 0
            // in the same field.
            t[23] = 25;
            t[24] = ChiAtFixture.Me3;
            t[25] = ChiAtFixture.Me5a;
            t[26] = ChiAtFixture.Me5b;
            t[35] = new byte[] { 1, 1, 0, 1 };
            t[36] = false;
            t[37] = (byte)KieuToiTrangMauBinh.BaSanh;
            t[38] = true;
        }));
        var me = c.F.Seat(F.Me);
        // The panel stays shut although time remains, because the declaration stands. The way back
        // to arranging is btnBinhLai, checked below.
        Assert.False(c.F.PanelShown);
        Assert.True(me.lblToiTrang!.GameObject.ActiveSelf);
        Assert.Equal("L:BaSanh", me.lblToiTrang.Text);
        Assert.Equal(CodeGameMauBinhChiAt.ToiTrangDeclaredAt, me.lblToiTrang.GameObject.LocalPosition);
        Assert.True(c.BannerShown);
        Assert.True(c.OfferShown);
        Assert.True(c.Table.btnBinhLai!.ActiveSelf);
        // Nothing was sent in this session; the join answer alone sets the flag, so a later answer
        // is judged as if the declaration had been made here.
        Assert.True(c.Table.LastSentDeclared);
        Assert.True(c.Table.demxepbai);
    }

    [Fact]
    public void AJoinAfterTheArrangingTimeOffersNothing()
    {
        var c = new ChiAtFixture();
        c.F.Join(ChiAtFixture.Join(playing: true, t =>
        {
            t[23] = 0;
            // These are the same three straights that earn an offer after a deal, so it is the
            // state of the round, not the cards, that withholds it here.
            t[24] = ChiAtFixture.Me3;
            t[25] = ChiAtFixture.Me5a;
            t[26] = ChiAtFixture.Me5b;
            t[27] = new[] { 1, -1, 3 };
            t[35] = new byte[] { 1, 1, 1, 1 };
            t[36] = true;
        }));
        Assert.False(c.OfferShown);
        Assert.False(c.BannerShown);
        Assert.Equal("L:chusochi", c.Table.lblTieuDeSoChi!.Text);
        Assert.EndsWith(" :", c.Table.lblTDchi[0]!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://rules.example/chiat", true)]
    public void TheRulesButtonShowsForALinkAndHandsItToTheOpener(string link, bool shown)
    {
        var c = new ChiAtFixture();
        c.F.Join(ChiAtFixture.Join(playing: false, t => t[39] = link));
        Assert.Equal(shown, c.Table.btnLuatChoi!.ActiveSelf);
        // Without a link the button is hidden and there is nothing to tap.
        if (!shown)
            return;
        var shell = (Client.Testing.Fakes.RecordingClientShell)Client.Core.Context.ClientContext.Of(c.F.Host.Engine).Shell!;
        c.F.Tap(c.Table.btnLuatChoi);
        Assert.Equal(link, Assert.Single(shell.Calls.Named("OpenUrl"))[0]);
    }

    [Fact]
    public void ACountdownOfNothingShowsNoNoticeButStillClearsTheTable()
    {
        var c = new ChiAtFixture();
        c.DealThreeStraights();
        // A count of 0 suppresses the notice, yet the cards of the last hand must still go. The
        // count of 8 further down shows that the notice and the clock come back on the same table.
        c.Table.EventCountDownStartRound(F.Event((1, 0)));
        Assert.False(c.Table.lblDemNgcVanMoi!.ActiveSelf);
        Assert.All(c.F.Seat(F.Me).ListCardItems, v => Assert.False(v.GameObject.ActiveSelf));
        c.Table.EventCountDownStartRound(F.Event((1, 8)));
        Assert.True(c.Table.lblDemNgcVanMoi.ActiveSelf);
        Assert.True(c.Table.goDongHo!.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero + ChiAtTemplates.ClockAt, c.Table.goDongHo.GameObject.LocalPosition);
    }
}
