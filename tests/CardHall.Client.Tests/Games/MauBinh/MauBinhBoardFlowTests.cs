/*
 * Plays rounds at a Mau Binh table by handing server messages straight to its handlers and moving
 * the host's clock with RunFor, then looks at seats, labels, the arranging panel and balances.
 * Each test builds its own fixture and must join, start and deal before sending what it is about,
 * unless the join answer already carries a running hand. The hieuung fields hold the running
 * effects and turn null when these finish or are stopped, which is how the tests measure timing.
 * InfoMain and SaveData are static, so their values are not tied to one fixture.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using Xunit;
using F = CardHall.Client.Tests.GamesMauBinh.MauBinhTableFixture;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class MauBinhBoardFlowTests
{
    /// <summary>
    /// Writes one list of wire codes per player: "2h 5c Jd" becomes [3,13,38]. The word "null"
    /// gives a JSON null in place of a hand.
    /// </summary>
    private static string Json(params string[] hands) => "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => h == "null" ? "null" : "[" + string.Join(",", Hands.Codes(h)) + "]")) + "]}";

    /// <summary>
    /// The same index in the three arrays is one player's hand, in the order of the ids in the
    /// message. The four hands together use each of the 52 cards once, so keep that when swapping
    /// cards.
    /// </summary>
    private static readonly string[] Chi1s = ["9h 9c Kd", "As Ac 3d", "2h 5c Jd", "3c Js Qc"];
    private static readonly string[] Chi2s = ["4s 5d 7c Jh 2s", "6s 6h Ts Th 4c", "3s 3h 8c Ks 9s", "5s 5h 7d 7h Ad"];
    private static readonly string[] Chi3s = ["Qs Qh Qd 8s 8d", "7s 8h 9d Tc Jc", "4d 4h Kh Kc 6c", "2c 2d 6d Td Ah"];

    /// <summary>
    /// Parameter 5 holds one JSON text per chi, with the receiver's own entry at 0. Parameter 7 is
    /// the sum of each gain list: 0-1+1+1 = 1, 0-1+1-1 = -1 and 0+1+1+1 = 3. Change them together.
    /// </summary>
    private static OperationResponse Result(int[] ids) => F.Response(
        (1, ids), (2, Json(Chi1s)), (3, Json(Chi2s)), (4, Json(Chi3s)),
        (5, new[]
        {
            """{"SoChi":0,"DSKieuBai":[1,1,0,0],"DSSoChiThangThua":[0,-1,1,1]}""",
            """{"SoChi":1,"DSKieuBai":[1,2,1,2],"DSSoChiThangThua":[0,-1,1,-1]}""",
            """{"SoChi":2,"DSKieuBai":[6,4,2,1],"DSSoChiThangThua":[0,1,1,1]}""",
        }),
        (7, new[] { 1, -1, 3 }), (8, Array.Empty<int>()), (12, Array.Empty<int>()));

    /// <summary>
    /// Money is points × 1,000 and the points add up to zero. The balances already include the
    /// change: the second player goes from 120,000 to 119,000. A sweeper of -1 means nobody swept,
    /// and shot lists player ids.
    /// </summary>
    private static OperationResponse End(int sweeper = -1, int[]? shot = null) => F.Response(
        (1, F.Ids), (2, new byte[] { 0, 0, 2, 0 }), (3, new[] { 3, -1, -3, 1 }), (4, new[] { 3_000L, -1_000L, -3_000L, 1_000L }),
        (5, new[] { 53_000L, 119_000L, 85_000L, 44_500L }), (6, sweeper), (7, 3), (8, shot ?? Array.Empty<int>()));

    /// <summary>
    /// The second player wins 18 points, six from each of the others, and the balances follow at
    /// 1,000 a point: 120,000 + 18,000 = 138,000. Kind 14 in that place is what the seat shows as
    /// SanhRong.
    /// </summary>
    private static EventData EarlyWin(int sweeper = -1) => F.Event(
        (1, F.Ids), (2, Json(Chi1s)), (3, Json(Chi2s)), (4, Json(Chi3s)), (5, new byte[] { 0, 14, 1, 1 }),
        (6, new[] { -6, 18, -6, -6 }), (7, new[] { -6_000L, 18_000L, -6_000L, -6_000L }),
        (8, new[] { 44_000L, 138_000L, 82_000L, 37_500L }), (9, 3), (10, sweeper));

    [Fact]
    public void TheDealTakesItsTimeAndOpensThePanelJustAfterTheLastOwnCard()
    {
        var f = new F();
        f.JoinWaiting();
        f.Start();
        f.Deal();
        // The own id is dealt first, so its thirteenth card comes at 12 rounds of four ids.
        f.Host.RunFor((12 * 4 * CodeGameMauBinh.GiayMoiLa) + 0.15);
        // The two checks fence in the opening: not yet 0.15 s after the 48 cards dealt before the
        // last own one, but there by 0.25 s.
        Assert.False(f.PanelShown);
        f.Host.RunFor(0.1);
        Assert.True(f.PanelShown);
        Assert.True(f.Table.demxepbai);
        Assert.Equal(MauBinhTableFixture.Chi1, f.Panel._CcardGroup[0].Select(c => c.Value));
        f.Host.RunFor(F.DealSeconds);
        // The deal outlasts the opening of the panel, since the other seats still get their last
        // cards, so its end is checked only after a further full deal time.
        Assert.Null(f.Table.hieuungchiabai);
        Assert.All(f.Seat(F.Others[0]).ListCardItems, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal("L:DangXep", f.Seat(F.Others[1]).lblTrangThaiXep!.Text);
    }

    [Fact]
    public void ADealtInstantWinOpensNoPanelButTheCountdownRuns()
    {
        var f = new F();
        f.JoinWaiting();
        f.Start();
        f.Deal(seconds: 20, arranges: false, kind: (byte)KieuToiTrangMauBinh.SanhRong);
        f.Host.RunFor(F.DealSeconds + 0.1);
        Assert.False(f.PanelShown);
        Assert.False(f.Table.btnBinhLai!.ActiveSelf);
        Assert.True(f.Seat(F.Me).lblToiTrang!.GameObject.ActiveSelf);
        Assert.Equal("L:SanhRong", f.Seat(F.Me).lblToiTrang!.Text);
        Assert.True(f.Table.demxepbai);
        // The clock was given 20 seconds; the range leaves room for the part already run off by
        // the time of the check.
        Assert.InRange(f.Table.timeDH, 17, 20);
    }

    /// <summary>
    /// The 2.5 row tells this rounding from the .NET default, which goes to the even digit and
    /// would show 2. The 3.5 row gives 4 either way.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "3")]
    [InlineData(0.4f, "0")]
    [InlineData(3.5f, "4")]
    [InlineData(-0.5f, "-1")]
    public void TheArrangingDigitsRoundHalvesAwayFromZero(float seconds, string shown) =>
        Assert.Equal(shown, CodeGameMauBinh.NhanDemNguoc(seconds));

    [Fact]
    public void ThePanelClockShakesFromUnderFourSecondsAndRestsOnItsFaceAbove()
    {
        var f = new F();
        f.JoinStartDeal(seconds: 6);
        Assert.False(f.Table.aniDongHoXepBai!.IsPlaying);
        Assert.Equal("clock0", f.Table.aniDongHoXepBai.GetComponent<Platform.UI.Sprite>()!.SpriteName);
        // Runs 2.06 s of the 6, leaving about 3.94 s, just below the four-second mark.
        f.Host.RunFor(6 - 3.99 + 0.05);
        Assert.True(f.Table.aniDongHoXepBai.IsPlaying);
    }

    [Fact]
    public void TheOwnEchoesCloseThePanelAndLayTheHandMarkingAFoul()
    {
        var f = new F();
        f.JoinStartDeal();
        // The event alone closes the panel and offers the button to arrange again; the cards are
        // laid only by the response that follows with the three chis.
        f.Table.EventXepBaiMauBinh(F.Event((1, F.Me), (2, (byte)1)));
        Assert.False(f.PanelShown);
        Assert.True(f.Table.btnBinhLai!.ActiveSelf);

        f.Table.ResponseXepBaiMauBinh(F.Response((1, F.Me), (2, (byte)1), (3, F.Chi1), (4, F.Chi2), (5, F.Chi3)));
        var seat = f.Seat(F.Me);
        Assert.False(f.PanelShown);
        Assert.True(seat.lblKieuBai!.GameObject.ActiveSelf);
        Assert.Equal("L:Lung", seat.lblKieuBai.Text);
        Assert.Equal(new Vector3(195, -55, 0), seat.lblKieuBai.GameObject.LocalPosition);
        Assert.Equal(MauBinhArt.NenDiemDenKSao, seat.sprnenkieubai!.SpriteName);

        // A state of 0 takes the finished hand back: the panel returns and the button goes.
        f.Table.EventXepBaiMauBinh(F.Event((1, F.Me), (2, (byte)0)));
        Assert.True(f.PanelShown);
        Assert.False(f.Table.btnBinhLai.ActiveSelf);
    }

    [Fact]
    public void AJoinWhileArrangingRebuildsTheMarksAndTheFouledOwnHandWithoutDealing()
    {
        var f = new F();
        f.Join(F.JoinAnswer(playing: true, p =>
        {
            p[23] = 20;
            p[24] = F.Chi1;
            p[25] = F.Chi2;
            p[26] = F.Chi3;
            // One flag per player in id order: the own hand and the third player are done, the
            // second and fourth still arranging. The own 1 keeps the panel closed although 20
            // seconds are left.
            p[35] = new byte[] { 1, 0, 1, 0 };
            p[36] = true;
            p[37] = (byte)1;
        }));
        // The hand comes with the join answer and is laid at once, so no deal effect may start.
        Assert.False(f.Table.hieuungchiabai is not null);
        Assert.False(f.PanelShown);
        Assert.True(f.Table.btnBinhLai!.ActiveSelf);
        Assert.Equal("L:Lung", f.Seat(F.Me).lblKieuBai!.Text);
        Assert.Equal("L:DangXep", f.Seat(F.Others[0]).lblTrangThaiXep!.Text);
        Assert.Equal("L:XepXong", f.Seat(F.Others[1]).lblTrangThaiXep!.Text);
        Assert.True(f.Table.demxepbai);
        Assert.False(SaveData.instance.ChuaDuocVaoBan);
    }

    [Fact]
    public void AJoinAfterTheArrangingTimeShowsEveryHandOpenWithItsEndAndTheOwnRows()
    {
        var f = new F();
        f.Join(F.JoinAnswer(playing: true, p =>
        {
            // With no arranging time left, the answer must also bring the chi totals, all the
            // hands and the end figures, since no result message is sent in this test.
            p[23] = 0;
            p[24] = F.Chi1;
            p[25] = F.Chi2;
            p[26] = F.Chi3;
            p[27] = new[] { 1, -1, 3 };
            p[28] = Json(Chi1s);
            p[29] = Json(Chi2s);
            p[30] = Json(Chi3s);
            p[31] = new byte[] { 0, 0, 2, 0 };
            p[32] = new[] { 3, -1, -3, 1 };
            p[33] = new[] { 3_000L, -1_000L, -3_000L, 1_000L };
            p[35] = new byte[] { 1, 1, 1, 1 };
            p[36] = true;
        }));
        Assert.True(f.Table.goTinhKQ!.ActiveSelf);
        // This title has no space after the colon, while the one checked after a played result
        // has; both are compared exactly.
        Assert.Equal("L:sochi:", f.Table.lblTDchi[0]!.Text);
        // The 2 at the third place of parameter 31 belongs to this seat.
        Assert.Equal("L:SapBaChi", f.Seat(F.Others[1]).lblKieuBai!.Text);
        Assert.True(f.Seat(F.Others[2]).goTongChiKQ!.ActiveSelf);
        Assert.All(f.Seat(F.Others[0]).ListCardChi3, c => Assert.NotEqual(Client.Table.Cards.CardScript.BackSprite, c.Background!.SpriteName));
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void TheResultInPairsTakesThreePointNineSecondsPerOpponentAndChiAndLeavesTheLastChiOpen()
    {
        var f = new F();
        f.JoinStartDeal();
        f.Table.ResponseShowResult(Result(F.Ids));
        Assert.False(f.PanelShown);
        Assert.NotNull(f.Table.hieuungtinhkq);
        // Three opponents × three chis × 3.9 s make 35.1 s, so the reveal still runs at 34.9 s and
        // is over at 35.3 s.
        f.Host.RunFor((3 * 3 * 3.9) - 0.2);
        Assert.NotNull(f.Table.hieuungtinhkq);
        f.Host.RunFor(0.4);
        Assert.Null(f.Table.hieuungtinhkq);
        // Rows titled by the chi numbers 3, 2, 1 for chi index 0, 1, 2.
        Assert.Equal("L:sochi: ", f.Table.lblTDchi[2]!.Text);
        // The middle total is -1, which picks the label for a loss.
        Assert.Equal("L:KQChiAm", f.Table.lblkqchi[1]!.Text);
        // The chi shown last keeps its enlarged cards; nothing scales them back until a later step
        // clears the table.
        Assert.Equal(1.5f, f.Seat(F.Others[2]).ListCardChi1[0].GameObject.LocalScale.X, 2);
        Assert.False(f.Table.lblDangTinhKQ!.ActiveSelf);
    }

    [Fact]
    public void AReceiverWhoSitsOutSeesTheNoticeAndTheOverview()
    {
        var f = new F();
        f.JoinStartDeal();
        // Leaving out the own id is what makes the receiver an onlooker, and so selects the
        // overview rather than the comparison in pairs.
        int[] others = [.. F.Others];
        f.Table.ResponseShowResult(Result(others));
        Assert.True(f.Table.lblDangTinhKQ!.ActiveSelf);
        // Overview: per chi 0.4 s + 2 × 3.5 s.
        f.Host.RunFor((3 * (0.4 + 7)) + 0.2);
        // Three times 7.4 s is 22.2 s, passed here by 0.2 s. The totals stay hidden because the
        // receiver has no hand to count.
        Assert.Null(f.Table.hieuungtinhkq);
        Assert.False(f.Table.goTinhKQ!.ActiveSelf);
    }

    [Fact]
    public void TheEndCutsARevealShortFiresShotsTwoSecondsApartAndClearsFiveSecondsLater()
    {
        var f = new F();
        f.JoinStartDeal();
        f.Table.ResponseShowResult(Result(F.Ids));
        f.Host.RunFor(2);
        // Comes two seconds into a reveal of 35.1 s, so the reveal must be dropped at once and not
        // left to run beside the end effect.
        f.Table.ResponseEnd(End(shot: [F.Others[1], F.Others[2]]));
        Assert.Null(f.Table.hieuungtinhkq);
        f.Host.RunFor(3.9);
        // With two shots the end effect is still going at 3.9 s and done by 6.1 s; the clearing is
        // counted from there.
        Assert.NotNull(f.Table.hieuungketthucvandau);
        f.Host.RunFor(2.2);
        Assert.Null(f.Table.hieuungketthucvandau);
        // Taken from the first balance of the end message, 50,000 + 3,000.
        Assert.Equal(53_000, InfoMain.SoTien);
        Assert.True(f.Table.ShowingWin);
        Assert.Equal("L:SapBaChi", f.Seat(F.Others[1]).lblKieuBai!.Text);
        f.Host.RunFor(5.1);
        Assert.False(f.Table.ShowingWin);
        Assert.All(f.Seat(F.Others[0]).ListCardItems, c => Assert.False(c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The first value only says whether there is a sweep: -1 means none, anything else makes the
    /// first opponent the sweeper. A sweep lengthens the wait before the balances from 3 to 4.5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(-1, 3.0)]
    [InlineData(F.Me + 1, 4.5)]
    public void AnInstantWinMidDealStopsTheDealAndSetsBalancesAfterItsWait(int sweeperOffset, double wait)
    {
        var f = new F();
        f.JoinWaiting();
        f.Start();
        f.Deal();
        f.Host.RunFor(1);
        var sweeper = sweeperOffset == -1 ? -1 : F.Others[0];
        f.Table.EventEarlyWin(EarlyWin(sweeper));
        Assert.Null(f.Table.hieuungchiabai);
        f.Host.RunFor(wait - 0.1);
        // The old balance just before the wait ends and the new one just after it show that the
        // money moves with the effect, not on arrival of the message.
        Assert.Equal(120_000, f.Seat(F.Others[0]).Gold);
        f.Host.RunFor(0.2);
        Assert.Equal(138_000, f.Seat(F.Others[0]).Gold);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        // The own kind in the message is 0, yet the seat reads as fouled: chi 1 is a pair of nines
        // over a chi 2 without a pair.
        Assert.Equal("L:Lung", f.Seat(F.Me).lblKieuBai!.Text);
        Assert.Equal("L:SanhRong", f.Seat(F.Others[0]).lblToiTrang!.Text);
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void A_sweep_multiplier_leaves_the_table_with_the_clear_after_the_instant_win()
    {
        var f = new F();
        f.JoinStartDeal();
        f.Table.EventEarlyWin(EarlyWin(F.Others[0]));
        // Just past the 4.5 s wait of a sweep. The receiver is not the sweeper, so it is the
        // losing multiplier that shows.
        f.Host.RunFor(4.6);
        Assert.True(f.Table.lblHeSoSapLangThua!.GameObject.ActiveSelf);

        f.Host.RunFor(5.1);

        Assert.False(f.Table.ShowingWin);
        Assert.False(f.Table.lblHeSoSapLangThua.GameObject.ActiveSelf);
        Assert.False(f.Table.lblHeSoSapLangThang!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "Thua")]
    [InlineData(true, "Thang")]
    public void An_instant_win_plays_the_own_numbered_win_or_loss_voice(bool ownWins, string voice)
    {
        var f = new F();
        // The sound controller has to exist and get a frame before the round begins, or there is
        // nothing to play the voice.
        f.Host.Create("Global").AddComponent<Client.Core.UI.SoundController>();
        f.Host.Frame();
        f.JoinStartDeal();
        var winner = ownWins ? 0 : 1;
        f.Table.EventEarlyWin(F.Event(
            (1, F.Ids), (2, Json(Chi1s)), (3, Json(Chi2s)), (4, Json(Chi3s)), (5, new byte[] { 0, 0, 0, 0 }),
            (6, Enumerable.Range(0, 4).Select(i => i == winner ? 18 : -6).ToArray()),
            (7, Enumerable.Range(0, 4).Select(i => i == winner ? 18_000L : -6_000L).ToArray()),
            (8, new[] { 44_000L, 138_000L, 82_000L, 37_500L }), (9, 1), (10, -1)));
        f.Host.RunFor(5);

        var plays = ((Platform.Audio.NullAudioBackend)Platform.Audio.AudioSystem.Of(f.Host.Engine).Backend).Plays.Select(p => p.Clip).ToList();
        // The voices are numbered and any number will do, so the clip must be the word plus
        // exactly one digit, such as Thua followed by 1.
        Assert.Contains(plays, c => c is not null && c.Length == voice.Length + 1 && c.StartsWith(voice, StringComparison.Ordinal) && char.IsAsciiDigit(c[^1]));
    }

    [Theory]
    [InlineData("countdown")]
    [InlineData("start")]
    [InlineData("join")]
    public void AnInstantWinIsStoppedByTheNextHandOrAJoin(string next)
    {
        var f = new F();
        f.JoinStartDeal();
        // No sweep here, so the balances would change after 3 s. The interruption comes at 1 s,
        // and the run to 6 s goes well past the moment when an effect left alive would have
        // written 138,000.
        f.Table.EventEarlyWin(EarlyWin());
        f.Host.RunFor(1);
        switch (next)
        {
            case "countdown":
                f.Table.EventCountDownStartRound(F.Event((1, 5)));
                break;
            case "start":
                f.Start();
                break;
            default:
                f.JoinWaiting();
                break;
        }

        f.Host.RunFor(5);
        Assert.Null(f.Table.hieuungearlywin);
        Assert.NotEqual(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.False(f.Table.ShowingWin);
        Assert.Equal(120_000, f.Seat(F.Others[0]).Gold);
    }

    [Fact]
    public void ANewDealStopsTheOldOneAndAJoinStopsARunningDeal()
    {
        var f = new F();
        f.JoinWaiting();
        f.Start();
        f.Deal();
        f.Host.RunFor(1);
        // Kept so the second deal can be seen to replace the effect, not merely to leave one
        // running.
        var first = f.Table.hieuungchiabai;
        // A different chi 1 shows which deal filled the panel in the end.
        var other = Hands.Codes("2h 3d 5c");
        f.Deal(chi1: other);
        Assert.NotSame(first, f.Table.hieuungchiabai);
        f.Host.RunFor(F.DealSeconds + 0.2);
        Assert.Equal(other, f.Panel._CcardGroup[0].Select(c => c.Value));

        f.Deal();
        f.Host.RunFor(0.5);
        // Joining half a second into the third deal must stop it for good: after a full deal time
        // neither the panel nor the countdown has started.
        f.JoinWaiting();
        Assert.Null(f.Table.hieuungchiabai);
        f.Host.RunFor(F.DealSeconds + 0.2);
        Assert.False(f.PanelShown);
        Assert.False(f.Table.demxepbai);
    }

    [Fact]
    public void HostileMessagesNeverThrowAndAnOddOwnHandIsDropped()
    {
        var f = new F();
        f.JoinWaiting();
        f.Start();
        // A four-card chi 1 and a code of 52.
        f.Deal(chi1: [1, 2, 3, 4]);
        f.Deal(chi2: [1, 2, 3, 4, 52]);
        f.Host.RunFor(F.DealSeconds + 0.2);
        Assert.False(f.PanelShown);
        f.Table.ResponseDoDealCards(F.Response((1, new[] { F.Me }), (2, "nope")));
        // Each message is broken in its own way: text that is not JSON, a JSON null, too few
        // entries, a parameter left out, an id with no seat. A handler has to check every part
        // before using it.
        f.Table.ResponseShowResult(F.Response((1, F.Ids), (2, "{bad json"), (5, new[] { "x", "y" })));
        f.Table.ResponseShowResult(F.Response((1, F.Ids), (2, "{bad json"), (5, new[] { "x", "{}", "null" }), (7, new[] { 1 })));
        f.Table.ResponseEnd(F.Response((1, F.Ids), (2, new byte[] { 1 }), (4, new[] { 1L })));
        f.Table.EventEarlyWin(F.Event((1, F.Ids), (5, new byte[] { 2 })));
        f.Table.EventXepBaiMauBinh(F.Event((1, 424242), (2, (byte)0)));
        f.Table.ResponseXepBaiMauBinh(F.Response((1, F.Me), (2, (byte)1), (3, new[] { 1 })));
        f.Join(F.JoinAnswer(playing: true, p => p[35] = new byte[] { 1 }));
        f.Host.RunFor(20);
        // A handler that throws fails the test at its call; the log covers errors reported while
        // the 20 seconds run.
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= Platform.Diagnostics.LogLevel.Error);
    }
}
