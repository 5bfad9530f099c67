/*
 * Plays the message that ends a hand early by an instant win and checks its timed steps: the hands
 * open with the tally, the aces follow if they count, then come the final lines and the end of the
 * hand. EarlyWin builds the message from the card tables, Started brings a fresh table to a
 * running hand, and the tests advance simulated time and read the rows through Row. Wallet and
 * player state live in the static InfoMain, so a test that depends on their starting value has to
 * set it itself.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using Xunit;
using F = CardHall.Client.Tests.GamesMauBinh.MauBinhTableFixture;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class ChiAtEarlyWinTests
{
    /// <summary>
    /// The index is the player's place in F.Ids, with the own seat at 0, and the three tables must
    /// be read together: entry 0 gives the three straights of the own hand.
    /// </summary>
    private static readonly string[] Chi1s = ["Qh Kd As", "Ah Kc 8d", "Ac Ad Ks", "2s 2h 3c"];
    private static readonly string[] Chi2s = ["4c 5d 6h 7s 8c", "4s 4d Tc Th 5s", "5c 5h 8h 9c Jh", "3d 3h 6s 6c Td"];
    private static readonly string[] Chi3s = ["9d Ts Jc Qd Kh", "Qs Qc 7c 7h 2d", "6d 8s 4h 2c 3s", "9s 9h Jd Js 7d"];

    /// <summary>
    /// Gives one inner list of card codes for each hand, in the order passed; a slice such as
    /// Chi1s[..1] therefore yields a single list of three codes.
    /// </summary>
    private static string Json(string[] hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => "[" + string.Join(",", Hands.Codes(h)) + "]")) + "]}";

    /// <summary>
    /// The figures agree with each other: tally (11) plus aces (13) gives the total (6), for the
    /// own seat 1 - 1 = 0 and for the last 10 + 2 = 12. Money (7) is the total times 1,000. Keep
    /// these sums when changing a number, as the tests rely on the signs.
    /// </summary>
    private static EventData EarlyWin(byte ownKind = 2, int sweeper = -1, bool aces = true) => F.Event(
        (1, F.Ids), (2, Json(Chi1s)), (3, Json(Chi2s)), (4, Json(Chi3s)), (5, new byte[] { ownKind, 1, 0, 4 }),
        (6, new[] { 0, -6, -6, 12 }), (7, new[] { 0L, -6_000L, -6_000L, 12_000L }),
        (8, new[] { 50_000L, 114_000L, 82_000L, 55_500L }), (9, 2), (10, sweeper),
        (11, new[] { 1, -5, -6, 10 }), (12, aces), (13, new[] { -1, -1, 0, 2 }));

    /// <summary>
    /// A hidden row gives null, so a test can tell a row that is not shown from one with an old
    /// text left in it.
    /// </summary>
    private static string? Row(ChiAtFixture c, int r) =>
        c.Table.lblTDchi[r]!.GameObject.ActiveSelf ? c.Table.lblTDchi[r]!.Text + "=" + c.Table.lblkqchi[r]!.Text : null;

    private static ChiAtFixture Started()
    {
        var c = new ChiAtFixture();
        c.F.JoinWaiting();
        c.F.Start();
        return c;
    }

    [Theory]
    // 3 s without a sweep or 5 s with one, then 2 s of aces, then 3 s.
    [InlineData(-1, 8.0)]
    [InlineData(8001, 10.0)]
    public void TheInstantWinTakesItsTimeAndEndsTheHand(int sweeper, double seconds)
    {
        var c = Started();
        c.Table.EventEarlyWin(EarlyWin(sweeper: sweeper));
        // The first check falls 0.15 s before the expected end and the second 0.25 s after it:
        // 7.85 s and 8.25 s for the 8 s case.
        c.F.Host.RunFor(seconds - 0.15);
        Assert.False(c.Table.ShowingWin);
        c.F.Host.RunFor(0.4);
        Assert.True(c.Table.ShowingWin);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.Equal(114_000L, c.F.Seat(F.Others[0]).Gold);
    }

    [Fact]
    public void TheHandsOpenWithTheTallyThenTheAcesThenTheFinalLines()
    {
        var c = Started();
        c.Table.EventEarlyWin(EarlyWin());
        c.F.Host.Frame();
        var me = c.F.Seat(F.Me);
        Assert.All(me.ListCardItems, v => Assert.True(v.GameObject.ActiveSelf));
        // The own tally is 1, a gain, so it takes KQChiDuong; the ace result of -1 takes KQChiAm
        // in row 1 later.
        Assert.Equal("L:tinhchi=L:KQChiDuong", Row(c, 0));
        Assert.Equal("L:tongket", c.Table.lblTieuDeSoChi!.Text);

        c.F.Host.RunFor(3.1);
        Assert.Equal("L:tinhat", c.Table.lblSoChi!.Text);
        Assert.True(c.Table.goChi!.ActiveSelf);
        Assert.Equal("L:tinhat=L:KQChiAm", Row(c, 1));

        // 3.1 + 2.1 = 5.2 s, past the 3 s of the tally and the 2 s of the aces.
        c.F.Host.RunFor(2.1);
        Assert.False(c.Table.goChi.ActiveSelf);
        // The own total is 0, and a total of 0 takes the text of a loss.
        Assert.Equal("L:tongchi:=L:KQChiAm", Row(c, 2));
        Assert.NotNull(Row(c, 0));
        var fouled = c.F.Seat(F.Others[1]);
        Assert.Equal("L:Lung", fouled.lblKieuBai!.Text);
        Assert.True(fouled.lblKieuBai.GameObject.ActiveSelf);
        var sixPairs = c.F.Seat(F.Others[2]);
        Assert.Equal("L:LucPheBon", sixPairs.lblToiTrang!.Text);
        Assert.Equal(sixPairs.lblKieuBai!.GameObject.LocalPosition, sixPairs.lblToiTrang.GameObject.LocalPosition);
        Assert.Equal(50_000L, InfoMain.SoTien);
    }

    [Fact]
    public void WithoutAcesTheTallyAndTheTotalShareRowTwo()
    {
        var c = Started();
        c.Table.EventEarlyWin(EarlyWin(aces: false));
        c.F.Host.Frame();
        Assert.Equal("L:tinhchi=L:KQChiDuong", Row(c, 2));
        // The tally of 1 read as a gain and the total of 0 reads as a loss, so the changed text
        // proves that the total has replaced the tally in the same row.
        c.F.Host.RunFor(5.2);
        Assert.Equal("L:tongchi:=L:KQChiAm", Row(c, 2));
        Assert.Null(Row(c, 0));
        Assert.Null(Row(c, 1));
    }

    [Fact]
    public void AnOwnSweepKindShowsTheMoneyOnTheSeatAndLeavesTheWalletToTheLastStep()
    {
        var c = Started();
        // A wallet of 1 cannot be mistaken for the 50,000 in the message, so an early update would
        // show at once.
        InfoMain.SetGold(1);
        c.Table.EventEarlyWin(EarlyWin(ownKind: (byte)KieuToiTrangMauBinh.SapLang));
        c.F.Host.RunFor(5.2);
        Assert.Null(Row(c, 2));
        Assert.False(c.Table.QLHieuUngBan!.GameObject.ActiveSelf);
        Assert.Equal("L:SapLang", c.F.Seat(F.Me).lblKieuBai!.Text);
        Assert.Equal(1L, InfoMain.SoTien);
        // 5.2 + 3.2 = 8.4 s, past the 8 s the sequence lasts. An ordinary hand has its wallet
        // updated by the final lines already; here it waits for the end.
        c.F.Host.RunFor(3.2);
        Assert.Equal(50_000L, InfoMain.SoTien);
    }

    [Fact]
    public void AnInstantWinDuringTheDealStopsItAndClearsTheFlyingCards()
    {
        var c = Started();
        c.F.Deal();
        c.F.Host.RunFor(0.5);
        // Half a second in, the deal must still be running, or the test would stop nothing.
        Assert.NotNull(c.Table.hieuungchiabai);
        c.Table.EventEarlyWin(EarlyWin());
        Assert.Null(c.Table.hieuungchiabai);
        Assert.Empty(c.Table.ListCardChia!.Children);
        // An unbroken deal ends by opening the panel; the extra second would reveal a leftover
        // step doing so.
        c.F.Host.RunFor(1);
        Assert.False(c.F.PanelShown);
    }

    [Theory]
    [InlineData("countdown")]
    [InlineData("start")]
    [InlineData("join")]
    public void TheNextHandStopsAnInstantWinStillPlaying(string next)
    {
        var c = Started();
        c.Table.EventEarlyWin(EarlyWin());
        c.F.Host.RunFor(1);
        Assert.NotNull(c.Table.corounEarlywin);
        switch (next)
        {
            case "countdown":
                c.Table.EventCountDownStartRound(F.Event((1, 8)));
                break;
            case "start":
                c.F.Start();
                break;
            default:
                c.F.JoinWaiting();
                break;
        }

        Assert.Null(c.Table.corounEarlywin);
        // Nine seconds are more than the whole 8 s sequence, so a sequence that survived would
        // have reached ShowingWin by now.
        c.F.Host.RunFor(9);
        Assert.False(c.Table.ShowingWin);
    }

    [Fact]
    public void AnOwnInstantWinInTheResultIsWatchedWithoutTheNotice()
    {
        var c = Started();
        // The own hand travels apart from the compared ones: fields 1 to 4 hold the three others,
        // cut with [1..], and 12 to 16 hold the own id, cards and kind, cut with [..1].
        var p = new ParameterTable
        {
            [1] = F.Others, [2] = Json(Chi1s[1..]), [3] = Json(Chi2s[1..]), [4] = Json(Chi3s[1..]),
            [5] = new[]
            {
                """{"SoChi":0,"DSKieuBai":[0,1,1],"DSSoChiThangThua":[0,1,1]}""",
                """{"SoChi":1,"DSKieuBai":[2,1,1],"DSSoChiThangThua":[0,1,1]}""",
                """{"SoChi":2,"DSKieuBai":[2,2,2],"DSSoChiThangThua":[0,1,1]}""",
            },
            [7] = Array.Empty<int>(), [8] = Array.Empty<int>(),
            [12] = new[] { F.Me }, [13] = Json(Chi1s[..1]), [14] = Json(Chi2s[..1]), [15] = Json(Chi3s[..1]), [16] = new byte[] { 2 },
            [17] = F.Ids, [18] = new[] { 9, -3, -3, -3 }, [19] = -1, [20] = 0, [21] = new byte[] { 0, 0, 0, 0 }, [22] = false, [23] = new[] { 0, 0, 0, 0 },
        };
        c.Table.ResponseShowResult(new Client.Core.Net.OperationResponse(200, 0, p));
        var me = c.F.Seat(F.Me);
        // The notice is for a spectator. A receiver listed among the instant winners is a player
        // of the hand, so it stays off.
        Assert.False(c.Table.lblDangTinhKQ!.ActiveSelf);
        Assert.Equal("L:BaSanh", me.lblToiTrang!.Text);
        Assert.Equal(me.lblKieuBai!.GameObject.LocalPosition, me.lblToiTrang.GameObject.LocalPosition);
        // The others as an overview: 0.4 s and 2 × 3.5 s a chi.
        c.F.Host.RunFor(0.2);
        Assert.True(c.Table.goChi!.ActiveSelf);
        Assert.Equal("L:sochi", c.Table.lblSoChi!.Text);
    }
}
