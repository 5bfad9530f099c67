/*
 * Covers the normal end of a Chi At hand in its two messages: the result, which runs a timed
 * comparison of the chis, then the tally, an optional sweep effect and the aces, and the end
 * message, which adds the final total and leads to ShowingWin. Result and End build these
 * messages, and Started gives a fresh table with a hand running. Tests advance simulated time to
 * just before and just after a step, then read the rows, the labels and the seats. An end message
 * that follows a result is sent once the result's sequence is over.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Games.MauBinh.ChiAt;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using Xunit;
using F = CardHall.Client.Tests.GamesMauBinh.MauBinhTableFixture;

namespace CardHall.Client.Tests.GamesMauBinh;

public sealed class ChiAtResultTests
{
    /// <summary>
    /// Entry i is the hand of F.Ids[i], entry 0 being the receiver's own. Result picks from these
    /// tables by index, so a player's three chis must stay at the same position in all of them.
    /// </summary>
    private static readonly string[] Chi1s = ["9h 9c Kd", "As Ac 3d", "2h 5c Jd", "3c Js Qc"];
    private static readonly string[] Chi2s = ["Ts Td 7c 6h 2s", "6s 6h 4s Th 4c", "3s 3h 8c Ks 9s", "5s 5h 7d 7h Ad"];
    private static readonly string[] Chi3s = ["Qs Qh Qd 8s 8d", "7s 8h 9d Tc Jc", "4d 4h Kh Kc 6c", "2c 2d 6d Td Ah"];

    /// <summary>
    /// Takes the hands by player index and in the order given, so [1, 3] yields the second and the
    /// fourth hand and the lists line up with the ids sent beside them.
    /// </summary>
    private static string Json(IEnumerable<int> players, string[] hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", players.Select(i => "[" + string.Join(",", Hands.Codes(hands[i])) + "]")) + "]}";

    /// <summary>A result comparing the players at <paramref name="compared"/> (indexes of the fixture's ids), the rest fouled.</summary>
    private static OperationResponse Result(int[] compared, bool aces = true, int sweeper = -1, int[]? totals = null, int[]? own = null)
    {
        var ids = compared.Select(i => F.Ids[i]).ToArray();
        // Whoever is not compared is sent as fouled, so [0] leaves 1, 2 and 3 in fields 8 to 11
        // and each of the four players appears exactly once.
        var fouled = Enumerable.Range(0, 4).Except(compared).ToArray();
        // Writes one chi's record with an entry for each compared player, the first with 0 and the
        // others with 1. Two players in chi 0 give
        // {"SoChi":0,"DSKieuBai":[1,1],"DSSoChiThangThua":[0,1]}.
        string Record(int chi) => "{\"SoChi\":" + chi + ",\"DSKieuBai\":[" + string.Join(",", compared.Select(_ => 1)) + "],\"DSSoChiThangThua\":[" + string.Join(",", compared.Select((_, j) => j == 0 ? 0 : 1)) + "]}";
        var p = F.P(
            (1, ids), (2, Json(compared, Chi1s)), (3, Json(compared, Chi2s)), (4, Json(compared, Chi3s)),
            (5, new[] { Record(0), Record(1), Record(2) }), (7, own ?? new[] { 0, -1, 3 }),
            (8, fouled.Select(i => F.Ids[i]).ToArray()), (9, Json(fouled, Chi1s)), (10, Json(fouled, Chi2s)), (11, Json(fouled, Chi3s)),
            (12, Array.Empty<int>()), (16, Array.Empty<byte>()),
            (17, F.Ids), (18, totals ?? new[] { 0, 5, -2, -3 }), (19, sweeper), (20, 2), (21, new byte[] { 0, 0, 1, 1 }),
            (22, aces), (23, new[] { 0, 2, -1, -1 }));
        return new OperationResponse(200, 0, p);
    }

    private static ChiAtFixture Started()
    {
        var c = new ChiAtFixture();
        c.F.JoinWaiting();
        c.F.Start();
        return c;
    }

    private static string? Row(ChiAtFixture c, int r) =>
        c.Table.lblTDchi[r]!.GameObject.ActiveSelf ? c.Table.lblTDchi[r]!.Text + "=" + c.Table.lblkqchi[r]!.Text : null;

    /// <summary>
    /// The heading reads L:chusochi while the chis are compared and changes to L:tongket with the
    /// tally, which makes it the marker for the end of the comparison.
    /// </summary>
    private static bool Tallied(ChiAtFixture c) => c.Table.lblTieuDeSoChi!.Text == "L:tongket";

    [Theory]
    // The receiver against three others: three chi of three pairs of 3.9 s, then 1 s.
    [InlineData(new[] { 0, 1, 2, 3 }, (3 * 3 * 3.9) + 1)]
    // The receiver alone: no waits but the last second.
    [InlineData(new[] { 0 }, 1.0)]
    // The receiver fouled: the three others as an overview, 0.4 s and 2 × 3.5 s a chi, then 1 s.
    [InlineData(new[] { 1, 2, 3 }, (3 * (0.4 + (2 * 3.5))) + 1)]
    public void TheComparisonTakesItsTimeBeforeTheTally(int[] compared, double seconds)
    {
        var c = Started();
        c.Table.ResponseShowResult(Result(compared));
        // The three cases come to 36.1 s, 1 s and 23.2 s; this stops 0.15 s short of them.
        c.F.Host.RunFor(seconds - 0.15);
        Assert.False(Tallied(c));
        // Each wait of the sequence ends on a frame; a frame's worth of each is allowed.
        c.F.Host.RunFor(0.55);
        Assert.True(Tallied(c));
        Assert.False(c.Table.lblDangTinhKQ!.ActiveSelf);
    }

    [Fact]
    public void TheBannerNamesEachChiAndTheOwnRowsReadSoChi()
    {
        var c = Started();
        c.Table.ResponseShowResult(Result([0, 1, 2, 3], own: [0, -1, 3]));
        c.F.Host.RunFor(0.1);
        Assert.True(c.Table.goChi!.ActiveSelf);
        Assert.Equal("L:sochi", c.Table.lblSoChi!.Text);
        // One chi against three others takes 3 × 3.9 = 11.7 s. At 11.8 s the first chi has its
        // row, while the tally is not due before 36.1 s, so the heading still belongs to the chis.
        c.F.Host.RunFor(3 * 3.9);
        // Chi index 2 is shown as chi 1; a chi result of 0 reads as a gain.
        Assert.Equal("L:sochi: =L:KQChiDuong", Row(c, 2));
        Assert.Equal("L:chusochi", c.Table.lblTieuDeSoChi!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTallyAndTheAcesFillTheOwnRows(bool aces)
    {
        var c = Started();
        // With the receiver alone there are no pairs to wait for, so the tally comes after 1 s and
        // the test need not run through a comparison.
        c.Table.ResponseShowResult(Result([0], aces));
        c.F.Host.RunFor(1.2);
        // A total of 0 reads as a loss.
        Assert.Equal("L:tinhchi=L:KQChiAm", Row(c, aces ? 0 : 2));
        // 1.2 + 3 = 4.2 s, past the 1 s of the comparison and the 3 s of the tally without a
        // sweep.
        c.F.Host.RunFor(3);
        Assert.Null(c.Table.hieuungtinhkq);
        Assert.Equal(aces, c.Table.goChi!.ActiveSelf);
        if (aces)
        {
            Assert.Equal("L:tinhat", c.Table.lblSoChi!.Text);
            Assert.Equal("L:tinhat=L:KQChiAm", Row(c, 1));
            // With aces, the tally and the ace count use rows 0 and 1, which leaves row 2 free for
            // the total of the end message.
            Assert.Null(Row(c, 2));
            var acesOf = c.F.Seat(F.Others[0]).ListCardItems.Where(v => v.GameObject.ActiveSelf && v.BackgroundSpriteName.Contains("1_", StringComparison.Ordinal)).ToList();
            // Assert.All passes on an empty list, so this line makes sure that some aces were
            // found. The seat holds As and Ac in its first chi.
            Assert.NotEmpty(acesOf);
            Assert.All(acesOf, v => Assert.Equal(MauBinhPlayer.AceGreen, v.Background!.Color));
            // This player's ace result is 2 in field 23, a gain, unlike the own 0 that reads as a
            // loss.
            Assert.Equal("L:slchicong", c.F.Seat(F.Others[0]).lblTongChiKQ!.Text);
        }
        else
        {
            Assert.Null(Row(c, 0));
            Assert.Null(Row(c, 1));
        }
    }

    [Fact]
    public void AnotherPlayersSweepMarksEverySeatButTheOwnAndShowsTheLossOnTheTable()
    {
        var c = Started();
        c.Table.ResponseShowResult(Result([0], sweeper: F.Others[0]));
        c.F.Host.RunFor(1.2);
        Assert.True(c.Table.QLHieuUngBan!.GameObject.ActiveSelf);
        Assert.True(c.Table.lblHeSoSapLangThua!.GameObject.ActiveSelf);
        Assert.True(c.F.Seat(F.Others[0]).lblHeSoSapLangThang!.GameObject.ActiveSelf);
        Assert.True(c.F.Seat(F.Others[1]).lblHeSoSapLangThua!.GameObject.ActiveSelf);
        // The own loss is shown by the label on the table, so the own seat must not carry a second
        // one.
        Assert.False(c.F.Seat(F.Me).lblHeSoSapLangThua!.GameObject.ActiveSelf);
        // 5 s with a sweep before the aces.
        c.F.Host.RunFor(4.7);
        // 1.2 + 4.7 = 5.9 s, just short of the 1 s before the tally plus the 5 s of the sweep. The
        // next 0.3 s crosses that point, and the sweep effect goes with it.
        Assert.NotNull(c.Table.hieuungtinhkq);
        c.F.Host.RunFor(0.3);
        Assert.Null(c.Table.hieuungtinhkq);
        Assert.False(c.Table.QLHieuUngBan.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheOwnSweepShowsOnlyTheTableEffectAtTheOwnSeat()
    {
        var c = Started();
        c.Table.ResponseShowResult(Result([0], sweeper: F.Me));
        c.F.Host.RunFor(1.2);
        Assert.True(c.Table.lblHeSoSapLangThang!.GameObject.ActiveSelf);
        // As with a loss, the own figure belongs to the table, while the losing seats carry their
        // own labels.
        Assert.False(c.F.Seat(F.Me).lblHeSoSapLangThang!.GameObject.ActiveSelf);
        Assert.All(F.Others, id => Assert.True(c.F.Seat(id).lblHeSoSapLangThua!.GameObject.ActiveSelf));
    }

    [Fact]
    public void ASpectatorSeesTheNotice()
    {
        // Joined but without the start of a hand, the client is an onlooker when the result
        // arrives.
        var c = new ChiAtFixture();
        c.F.JoinWaiting();
        var ids = F.Others;
        var p = Result([1, 2, 3]).Parameters;
        // Result would list the receiver, index 0, as fouled. Emptying the field takes the
        // receiver out of the hand altogether, which is what sets this case apart from a fouled
        // player, who sees no notice.
        p[8] = Array.Empty<int>();
        p[1] = ids;
        c.Table.ResponseShowResult(new OperationResponse(200, 0, p));
        Assert.True(c.Table.lblDangTinhKQ!.ActiveSelf);
    }

    // The end.

    private static OperationResponse End(int[]? shot = null) => F.Response(
        (1, F.Ids), (2, new byte[] { 0, 0, 2, 0 }), (3, new[] { 0, 4, -3, -1 }), (4, new[] { 0L, 4_000L, -3_000L, -1_000L }),
        (5, new[] { 50_000L, 124_000L, 85_000L, 42_500L }), (6, -1), (7, 0), (8, shot ?? Array.Empty<int>()));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndAddsTheFinalTotalInRowTwo(bool aces)
    {
        var c = Started();
        c.Table.ResponseShowResult(Result([0], aces));
        // The result's sequence takes 4 s here, so at 4.5 s the end message finds it finished.
        c.F.Host.RunFor(4.5);
        c.Table.ResponseEnd(End());
        c.F.Host.Frame();
        // The own total in the end message is 0, which again takes the text of a loss.
        Assert.Equal("L:tongchi=L:KQChiAm", Row(c, 2));
        Assert.Equal("L:tongket", c.Table.lblTieuDeSoChi!.Text);
        // With aces, the tally and the ace row stay beside the total. Without them the tally stood
        // in row 2 and the total has replaced it, so rows 0 and 1 remain hidden.
        Assert.Equal(aces, Row(c, 0) is not null);
        Assert.Equal(aces, Row(c, 1) is not null);
        Assert.True(c.Table.goTinhKQ!.ActiveSelf);
        Assert.Equal(50_000L, InfoMain.SoTien);
    }

    [Theory]
    [InlineData(0, 2.0)]
    [InlineData(2, 6.0)]
    public void TheEndTakesTwoSecondsAndTwoMoreForEachShot(int shots, double seconds)
    {
        var c = Started();
        // Two shots give 2 + 2 × 2 = 6 s, none gives 2 s. The checks fall 0.15 s before and 0.15 s
        // after that.
        c.Table.ResponseEnd(End([.. F.Others.Take(shots)]));
        c.F.Host.RunFor(seconds - 0.15);
        Assert.False(c.Table.ShowingWin);
        c.F.Host.RunFor(0.3);
        Assert.True(c.Table.ShowingWin);
        Assert.Equal(124_000L, c.F.Seat(F.Others[0]).Gold);
    }
}
