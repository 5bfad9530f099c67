/*
 * Plays hold'em sessions from the guest login to the end of a hand, with client and local hall run
 * together by ClientFlowHarness. Enter goes through the lobby to a joined table, and EnterAndSit
 * adds the buy-in. The tests then wait for a state, tap, and compare the requests the hall
 * received, using Count to wait for one and Last to read it. Both look at the whole session, so
 * the second bet is awaited as a count of 2.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.Poker;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.Poker;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>The local hall's hold'em scenarios against the whole client, the person's taps through the input layer.</summary>
public sealed class PokerScenarioTests
{
    [Fact]
    public async Task The_guest_buys_in_plays_a_hand_to_the_showdown_and_the_table_clears_for_the_next()
    {
        await using var h = new ClientFlowHarness(scenario: "poker-showdown");
        var table = EnterAndSit(h);

        // His pre-flop turn: a call, an int action and no amount.
        h.PumpUntil(() => table.btnCall!.ActiveInHierarchy, "the own turn");
        Tap(h, table.btnCall!);
        h.PumpUntil(() => Count(h, 48) == 1, "the call");
        var call = Last(h, 48);
        Assert.Equal(2, Assert.IsType<int>(call.Parameters[1]));
        Assert.False(call.Parameters.ContainsKey(2));

        // The flop: a raise through the slider, an int action and a long amount.
        h.PumpUntil(() => table.boardCards.Count == 3 && table.btnRaise!.ActiveInHierarchy, "the turn on the flop");
        Tap(h, table.btnRaise!);
        h.PumpUntil(() => table.btnOkCuoc!.ActiveInHierarchy, "the slider");
        h.RunFor(0.3); // the slider settles on its lowest raise
        Tap(h, table.btnOkCuoc!);
        h.PumpUntil(() => Count(h, 48) == 2, "the raise");
        var raise = Last(h, 48);
        Assert.Equal(3, Assert.IsType<int>(raise.Parameters[1]));
        // The amount depends on where the slider settles, so only its type and a floor of one
        // table bet are checked.
        Assert.True(Assert.IsType<long>(raise.Parameters[2]) >= PokerScenario.TableBet);

        // He calls or checks each of his later turns; the hand ends with two results and the table clears.
        h.PumpUntil(() =>
        {
            // The taps happen inside the wait's condition because the number of later turns is not
            // fixed. Call is taken before check, and nextId must be the guest, so that a button
            // still showing after his turn is not pressed again.
            var button = table.btnCall is { ActiveInHierarchy: true } call ? call : table.btnCheck is { ActiveInHierarchy: true } check ? check : null;
            if (button is not null && table.nextId == PokerScenario.Guest)
                Tap(h, button);
            return table.nenWin!.GameObject.ActiveSelf;
        }, "a result");
        Assert.Contains(Last(h, 48).Parameters[1], new object[] { 1, 2 });
        Assert.Equal(5, table.boardCards.Count);
        h.PumpUntil(() => !table.nenWin!.GameObject.ActiveSelf, "the clear");
        h.PumpUntil(() => table.TableClock!.GameObject.ActiveSelf, "the next countdown");
        // The hall must not have received a request that the scenario has no answer for.
        Assert.Empty(h.Server.Unscripted);
    }

    [Fact]
    public async Task Everybody_folds_to_the_guest_who_then_shows_his_cards()
    {
        await using var h = new ClientFlowHarness(scenario: "poker-early-win");
        var table = EnterAndSit(h);
        h.PumpUntil(() => table.btnCall!.ActiveInHierarchy, "the own turn");
        Tap(h, table.btnCall!);
        h.PumpUntil(() => table.btnShowBai!.ActiveInHierarchy, "the show-cards button");
        Tap(h, table.btnShowBai!);
        h.PumpUntil(() => Count(h, 63) == 1, "the show-cards request");
        // The request holds key 0 and nothing else: the client sends no cards when it asks to show
        // them.
        Assert.Equal([0], Last(h, 63).Parameters.Keys);
        Assert.False(table.btnShowBai!.ActiveSelf);
    }

    [Fact]
    public async Task A_guest_who_joins_after_the_flop_sees_the_hand_as_it_stands_and_watches_it_to_the_end()
    {
        await using var h = new ClientFlowHarness(scenario: "poker-rejoin");
        // The guest enters without sitting down, so the three board cards, the folded third bot,
        // the second pot and the second bot's running timer all have to come from the join itself.
        var table = Enter(h);
        Assert.Equal(3, table.boardCards.Count);
        Assert.True(table.sptDealer!.GameObject.ActiveSelf);
        Assert.True(table.FindPlayerById(PokerScenario.Bots[2]) is PokerPlayer { sprBoBai.GameObject.ActiveSelf: true });
        Assert.NotNull(table.Chips.PotLabel(1));
        Assert.True(table.FindPlayerById(PokerScenario.Bots[1])!.FillTimer!.GameObject.ActiveSelf);
        h.PumpUntil(() => table.nenWin!.GameObject.ActiveSelf, "the result");
        Assert.Equal(5, table.boardCards.Count);
    }

    private static GamePokerController Enter(ClientFlowHarness h)
    {
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // The gift may or may not be up, so it is tapped only if found. It would otherwise cover
        // the lobby and catch the taps meant for it.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift); // the lobby session's welcome gift and login reward come first
        h.RunFor(2);
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GPoker).ClickItem();
        var levels = lobby.panelListMucCuoc!;
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count > 0, "the bet levels");
        levels.ListMucCuoc[1].ClickVaoBan();
        // The table object can exist before its join is answered, so the wait is for Joined;
        // callers read the table's state straight away.
        h.PumpUntil(() => MainGameController.BanHienTai is GamePokerController { Joined: true }, "the hold'em table");
        return (GamePokerController)MainGameController.BanHienTai!;
    }

    private static GamePokerController EnterAndSit(ClientFlowHarness h)
    {
        var table = Enter(h);
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        var seat = table.Seats.First(static s => s.goNgoiXuong is { ActiveInHierarchy: true });
        Tap(h, seat.goNgoiXuong!);
        h.PumpUntil(() => h.Engine.Find("btnMuaVao") is { ActiveInHierarchy: true }, "the buy-in");
        // Choosing the minimum first makes the amount predictable: the request must carry 20 table
        // bets as a long.
        Tap(h, h.Engine.Find("btnToiThieu")!);
        Tap(h, h.Engine.Find("btnMuaVao")!);
        h.PumpUntil(() => Count(h, 41) == 1, "the buy-in request");
        var sit = Last(h, 41);
        Assert.IsType<int>(sit.Parameters[1]);
        Assert.Equal(20 * PokerScenario.TableBet, Assert.IsType<long>(sit.Parameters[3]));
        h.PumpUntil(() => table.FindPlayerById(PokerScenario.Guest) is not null, "the own seat");
        return table;
    }

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        // The lobby session's login reward stays over whatever screen is up; the person closes it first.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        // Waits until the topmost object at the point is the target or lies within it, so a tap
        // never goes to something that covers it. The message is built before the wait begins, so
        // on a timeout it names what was on top at the start.
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + Path(UiServices.Of(h.Engine).Input.HitAt(point)));
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>
    /// Recurses up to the root and joins the names on the way back, so a button in a panel reads
    /// "nothing/Panel/Button"; "nothing" alone means that no object was hit.
    /// </summary>
    private static string Path(GameObject? o) => o is null ? "nothing" : Path(o.Parent) + "/" + o.Name;

    /// <summary>
    /// The hit may be a child, such as a button's label, so the parents are climbed until the
    /// target itself is found. No hit at all gives false.
    /// </summary>
    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }

        return false;
    }

    private static int Count(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action).Count;

    /// <summary>
    /// Needs at least one such request, as the index from the end throws on an empty list; callers
    /// wait on Count first.
    /// </summary>
    private static ReceivedOperation Last(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action)[^1];
}
