/*
 * Plays whole banker-table hands with the complete client against a scripted local hall, where the
 * scenario's name selects the script. OpenTable logs in, enters the game and lets PickLevel return
 * the joined table; Tap and Drag then act through the input queue as a person would. Between steps
 * PumpUntil keeps the client running until a state shows, and Count and Last read the requests the
 * hall received. The waits follow the order of the hand, so a step moved out of turn may wait for
 * something already past.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

/// <summary>The local hall's banker-table scenarios against the whole client, the person's taps and drags through the input layer.</summary>
public sealed class ThreeCardScenarioTests
{
    [Fact]
    public async Task A_Ba_Cay_hand_bet_by_slider_with_the_chicken_pot_squeezed_open_paid_and_cleared()
    {
        await using var h = new ClientFlowHarness(scenario: "bacay-round");
        var table = OpenTable(h, EnumGameId.GBaCay);
        Assert.Equal(5, table.Seats.Count);
        Assert.Equal(ThreeCardController.BankerPlace, table.Seat(ThreeCardScenario.Bot(2))!.ViTriClient);

        // The bet: bet-more opens the slider, a stop along it, accept.
        h.PumpUntil(() => table.btnCuocLai!.ActiveInHierarchy, "the bet-more button");
        Tap(h, table.btnCuocLai!);
        h.PumpUntil(() => table.BetSlider!.GameObject.ActiveInHierarchy && table.btnOkCuoc!.ActiveInHierarchy, "the slider");
        // The stop at 2/9 of the slider has to come out as a bet of 2,000. The request is then
        // checked by exact type too: an int in place of the long would fail.
        table.BetSlider!.Set(2 / 9f);
        h.RunFor(0.3);
        Tap(h, table.btnOkCuoc!);
        h.PumpUntil(() => Count(h, 48) == 1, "the bet");
        var bet = Last(h, 48);
        Assert.Equal((byte)1, Assert.IsType<byte>(bet.Parameters[1]));
        Assert.Equal(2_000L, Assert.IsType<long>(bet.Parameters[2]));
        h.PumpUntil(() => table.Seat(ThreeCardScenario.Guest)!.mBetRound == 2_000, "the own bet shown");

        // The chicken pot: one request with the action only, then the mark.
        Tap(h, table.btnGopGa!);
        h.PumpUntil(() => Count(h, 117) == 1, "the chicken request");
        Assert.Equal([0], Last(h, 117).Parameters.Keys);
        h.PumpUntil(() => table.Seat(ThreeCardScenario.Guest)!.goGopGa!.ActiveSelf, "the chicken mark");

        // The squeeze: the covered card dragged off the panel three times sends the reveal once.
        h.PumpUntil(() => table.btnNanBai!.ActiveInHierarchy, "the squeeze button");
        Tap(h, table.btnNanBai!);
        // Each pass waits for a covered card to be active before dragging it, since the panel
        // needs three separate drags. Only after the last one is the reveal request expected.
        for (var i = 0; i < 3; i++)
        {
            h.PumpUntil(() => table.nanbaidrag!.GameObject.ActiveInHierarchy, "the covered card");
            Drag(h, table.nanbaidrag!.GameObject, 140, 50);
        }

        h.PumpUntil(() => Count(h, 118) == 1, "the reveal");
        Assert.Equal([0], Last(h, 118).Parameters.Keys);
        h.PumpUntil(() => table.ShowingResult, "the result");
        h.PumpUntil(() => table.lbltienTK[3]!.GameObject.ActiveInHierarchy, "the summary");
        Assert.Contains("+2,000", table.lbltienTK[1]!.Text, StringComparison.Ordinal);
        h.PumpUntil(() => table.ShowingWin, "the hold after the payout");
        // The wait for ShowingWin to become true has to come before this one. The flag is also
        // false before the payout ends, so this condition alone could be met too early.
        h.PumpUntil(() => !table.ShowingWin, "the clear");
        h.PumpUntil(() => table.dongHoDemNguoc!.GameObject.ActiveSelf, "the next countdown");
        Assert.Single(h.Server.ReceivedBy(h.Game, 117));
        // Left to the end, so that a request the scenario has no answer for fails the test at
        // whatever point of the hand it was sent.
        Assert.Empty(h.Server.Unscripted);
    }

    [Fact]
    public async Task A_Bai_Cao_hand_reveals_at_once_and_a_draw_gets_its_stake_back()
    {
        await using var h = new ClientFlowHarness(scenario: "baicao-round");
        var table = OpenTable(h, EnumGameId.GBaiCao);
        Assert.Equal(9, table.Seats.Count);

        h.PumpUntil(() => table.btnCuocLai!.ActiveInHierarchy, "the bet-more button");
        Assert.False(table.btnGopGa!.ActiveInHierarchy); // no chicken pot at Bai Cao
        Tap(h, table.btnCuocLai!);
        h.PumpUntil(() => table.btnOkCuoc!.ActiveInHierarchy, "the slider");
        // The slider is accepted where it opened, without being moved, so this request covers the
        // bet offered by default.
        Tap(h, table.btnOkCuoc!);
        h.PumpUntil(() => Count(h, 48) == 1, "the bet");

        // Bot 5 never bet: the deal draws his bet.
        h.PumpUntil(() => table.btnLatBai!.ActiveInHierarchy, "the reveal button");
        Assert.Equal(ThreeCardScenario.TableBet, table.Seat(ThreeCardScenario.Bot(5))!.mBetRound);
        Tap(h, table.btnLatBai!);
        h.PumpUntil(() => Count(h, 118) == 1, "the reveal");
        h.PumpUntil(() => table.ShowingResult, "the result");
        var draw = table.Seat(ThreeCardScenario.Bot(3))!;
        h.PumpUntil(() => draw.lblWinMoney!.GameObject.ActiveInHierarchy, "the draw's stake back");
        Assert.StartsWith("+vang", draw.lblWinMoney!.Text, StringComparison.Ordinal);
        h.PumpUntil(() => !table.ShowingResult && !table.ShowingWin, "the clear");
        Assert.Empty(h.Server.Unscripted);
    }

    [Fact]
    public async Task Joining_in_the_betting_then_again_at_the_result()
    {
        await using var h = new ClientFlowHarness(scenario: "bacay-rejoin");
        var table = OpenTable(h, EnumGameId.GBaCay);

        // While bets are taken: the raise panel open, the bots' bets and the chicken pot with its members.
        Assert.True(table.goDatCuoc!.ActiveInHierarchy);
        Assert.Equal(2_000, table.Seat(ThreeCardScenario.Bot(1))!.mBetRound);
        Assert.True(table.Seat(ThreeCardScenario.Bot(3))!.goGopGa!.ActiveSelf);
        Assert.Equal("2,000", table.lblTienGa!.Text);
        Assert.True(table.btnGopGa!.ActiveInHierarchy);
        h.PumpUntil(() => table.btnOkCuoc!.ActiveInHierarchy, "the slider");
        Tap(h, table.btnOkCuoc!);
        h.PumpUntil(() => Count(h, 48) == 1, "the bet");
        h.PumpUntil(() => table.btnLatBai!.ActiveInHierarchy, "the reveal button");
        Tap(h, table.btnLatBai!);
        h.PumpUntil(() => table.ShowingWin, "the end of the payout");

        // Back to the bet levels and in again: the result and the summary at once.
        var again = Rejoin(h);
        // A different object proves that the table was built anew, so the checks below cannot pass
        // on what the first one still shows. The four summary lines are there at once, not one
        // after another as in a live hand.
        Assert.NotSame(table, again);
        Assert.All(again.lbltienTK, l => Assert.True(l!.GameObject.ActiveInHierarchy));
        Assert.True(again.Seat(ThreeCardScenario.Bot(2))!.ListCardItems.All(c => c.GameObject.ActiveSelf));
        Assert.True(again.dongHoDemNguoc!.GameObject.ActiveSelf);
        h.PumpUntil(() => again.btnCuocLai!.ActiveInHierarchy, "the next hand's betting");
        Assert.Empty(h.Server.Unscripted);
    }

    private static ThreeCardController OpenTable(ClientFlowHarness h, EnumGameId game)
    {
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift); // the lobby session's welcome gift comes first
        h.RunFor(2);
        // The lobby session lists no Bai Cao tile: its entry goes as a tile's would (a link opens it in the window).
        if (lobby.panelMenuGame!.ListGame.FirstOrDefault(t => t.idgame == game) is { } tile)
            tile.ClickItem();
        else
            Core.Protocol.SendToServer.VaoGame(game);
        return PickLevel(h);
    }

    private static ThreeCardController PickLevel(ClientFlowHarness h)
    {
        var levels = h.Lobby!.panelListMucCuoc!;
        // Waiting for all three levels makes index 1 valid when it is clicked below.
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 3, "the bet levels");
        levels.ListMucCuoc[1].ClickVaoBan();
        // The table counts as ready only when it is the current one, reports Joined and
        // ChuaDuocVaoBan has been cleared; the tests use it right after this returns.
        h.PumpUntil(() => MainGameController.BanHienTai is ThreeCardController { Joined: true } && !Core.State.SaveData.instance.ChuaDuocVaoBan, "the banker table");
        return (ThreeCardController)MainGameController.BanHienTai!;
    }

    private static ThreeCardController Rejoin(ClientFlowHarness h)
    {
        h.RunFor(0.5);
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        Tap(h, h.Lobby!.banChoi_TongQuan!.btnThoatNgay!);
        h.PumpUntil(() => h.Lobby!.panelListMucCuoc!.GameObject.ActiveSelf, "back at the bet levels");
        return PickLevel(h);
    }

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        // This popup could lie over the target and take the tap. When it is not in the scene, Find
        // gives null and nothing happens.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        // The tap waits until the hit test at that point gives the target or something inside it.
        // A button that is visible but covered therefore fails the test, as a person could not
        // press it either.
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + PathOf(UiServices.Of(h.Engine).Input.HitAt(point)));
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    // Press, move in steps a frame each, let go: the window's drag.
    private static void Drag(ClientFlowHarness h, GameObject target, float dx, float dy)
    {
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        var queue = UiServices.Of(h.Engine).Input.Queue;
        // The press gets a frame of its own, so that it is handled before the first move arrives.
        queue.Push(InputEvent.Down(point.X, point.Y));
        h.Frame();
        // Five equal steps: for 140 and 50 the pointer goes to (28, 10), (56, 20) and so on up to
        // (140, 50). The release then happens at the last point and adds no movement.
        for (var i = 1; i <= 5; i++)
        {
            queue.Push(InputEvent.Move(point.X + (dx * i / 5), point.Y + (dy * i / 5)));
            h.Frame();
        }

        queue.Push(InputEvent.Up(point.X + dx, point.Y + dy));
        h.Frame();
    }

    /// <summary>
    /// Recurses up to the root, whose parent is null, so a path reads like "nothing/Root/Button".
    /// </summary>
    private static string PathOf(GameObject? o) => o is null ? "nothing" : PathOf(o.Parent) + "/" + o.Name;

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        // Climbs from the hit object through its parents, because the hit may be a child of the
        // button. A null hit skips the loop and gives false.
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }

        return false;
    }

    private static int Count(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action).Count;

    /// <summary>
    /// Throws when no such request has arrived, so callers first wait for Count to reach 1.
    /// </summary>
    private static ReceivedOperation Last(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action)[^1];
}
