/*
 * Plays whole Lieng sessions, from opening the table to the cleared felt, with a ClientFlowHarness
 * that runs client and local hall together. Each test names a scenario, waits with PumpUntil until
 * the table reaches a state, taps a control and then checks the request the hall received. The
 * waits set the order: a tap made before its button is up would have nothing to hit. Requests 41,
 * 48 and 63 are the buy-in, the bet and the showing of cards, and they are counted over the whole
 * session, so later bets are read at later indexes.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.Lieng;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.Lieng;
using static CardHall.Client.Tests.Flow.TableFlowSteps;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

/// <summary>The local hall's Lieng scenarios against the whole client, the person's moves as taps.</summary>
public sealed class LiengScenarioTests
{
    [Fact]
    public async Task The_guest_buys_in_and_plays_a_hand_of_two_streets_to_its_results()
    {
        await using var h = new ClientFlowHarness(scenario: "lieng-round");
        var table = OpenTable<GameLiengController>(h, EnumGameId.GLieng, 9);
        ClearLobbyPopups(h);
        var empty = table.Seats.First(static s => s.goNgoiXuong is { ActiveInHierarchy: true });
        Tap(h, empty.goNgoiXuong!);
        var popup = h.Lobby!.panelMuaVaoNX!;
        h.PumpUntil(() => popup.GameObject.ActiveInHierarchy, "the buy-in popup");
        Assert.Equal((20, 200), (popup.hstoithieu, popup.hstoida));
        // The popup holds the seat number as the server counts it, while the seat knows its place
        // as drawn on this client, so the place is converted before the two are compared.
        Assert.Equal(BasePlayer.SeverPosByClientPos(empty.ViTriClient), popup.vitrichon);
        Tap(h, Find(popup.GameObject, "btnMuaVao"));
        var sit = h.WaitForRequests(h.Game, 41)[0];
        // IsType is exact about boxed values: an int under 3 would fail even with the right
        // amount. The seat has to travel as an int and the gold as a long.
        Assert.IsType<int>(sit.Parameters[1]);
        Assert.IsType<long>(sit.Parameters[3]);
        h.PumpUntil(() => table.FindPlayerById(LiengScenario.Guest) is not null, "seated");

        // First turn: check.
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "the first turn");
        Assert.Equal(3, table.FindPlayerById(LiengScenario.Guest)!.ListCardItems.Count(c => c.GameObject.ActiveSelf));
        Tap(h, table.btnCheck!);
        AssertBet(h.WaitForRequests(h.Game, 48, 1)[0], 1, null);

        // Second turn, after a raise: raise on the slider.
        h.PumpUntil(() => table.btnRaise is { ActiveInHierarchy: true } && table.btnCall is { ActiveInHierarchy: true }, "the second turn");
        Tap(h, table.btnRaise!);
        h.Frame();
        Tap(h, table.btnOkCuoc!);
        var raise = h.WaitForRequests(h.Game, 48, 2)[1];
        // The expected amount is read from the request itself, so this pins the action 3 and the
        // long type but not the size of the raise.
        AssertBet(raise, 3, Assert.IsType<long>(raise.Parameters[2]));

        // The street ends with a bot's fold; the next street's turn: all-in on the slider.
        h.PumpUntil(() => table.Chips.ListPotLuu.Length == 3, "the street's pots");
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "the third turn");
        Tap(h, table.btnRaise!);
        // At the end of its range the slider turns the raise into an all-in, which goes out as
        // action 4 with no amount. The frame after it lets the table take in the new value before
        // the accept button is tapped.
        table.BetSlider!.Set(1f);
        h.Frame();
        Tap(h, table.btnOkCuoc!);
        AssertBet(h.WaitForRequests(h.Game, 48, 3)[2], 4, null);

        // The end shows the hands, then two results empty the pots; the countdown clears the table.
        h.PumpUntil(() => table.FindPlayerById(LiengScenario.Bots[1]) is LiengPlayer { ListCards.Count: 3 }, "the hands");
        // The first bot's hand stays empty at the end, while the second bot's three cards are
        // shown.
        Assert.Empty(((LiengPlayer)table.FindPlayerById(LiengScenario.Bots[0])!).ListCards);
        h.PumpUntil(() => table.Chips.PotChips(0) is { Count: 0 } && table.Chips.PotLabel(2) is null, "the results");
        h.PumpUntil(() => table.TableClock is { GameObject.ActiveSelf: true }, "the next countdown");
        // Three bets for three turns: a tap that sent twice, or a bet sent without a tap, would
        // raise this count.
        Assert.Equal(3, h.Server.ReceivedBy(h.Game, 48).Count);
    }

    [Fact]
    public async Task The_guest_wins_early_and_shows_his_hand()
    {
        await using var h = new ClientFlowHarness(scenario: "lieng-early-win");
        var table = OpenTable<GameLiengController>(h, EnumGameId.GLieng, 9);
        SitDown(h, table, LiengScenario.Guest);
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "his turn");
        Tap(h, table.btnCheck!);
        h.PumpUntil(() => table.btnShowBai is { ActiveInHierarchy: true }, "the show-hand button");
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, table.FindPlayerById(LiengScenario.Guest)!.trangThaiNguoiChoi);

        Tap(h, table.btnShowBai!);
        // Key 0 is the only one allowed in the request, so the client asks to show his hand
        // without naming any cards.
        Assert.DoesNotContain(h.WaitForRequests(h.Game, 63)[0].Parameters.Keys, static k => k != 0);
        var mine = (LiengPlayer)table.FindPlayerById(LiengScenario.Guest)!;
        h.PumpUntil(() => mine.ListCardItems[0].GameObject.LocalPosition == GameLiengController.OwnShownFirst, "his cards up");
        Assert.False(table.btnShowBai!.ActiveSelf);
    }

    /// <summary>
    /// The scenario answers each join with another state: first the guest has folded and a bot is
    /// to act, then it is his own turn, and last no buttons are due. Rejoin returns the table to
    /// use from then on, so the variable is assigned again each time.
    /// </summary>
    [Fact]
    public async Task The_guest_rejoins_a_running_hand_three_times()
    {
        await using var h = new ClientFlowHarness(scenario: "lieng-rejoin");
        var table = OpenTable<GameLiengController>(h, EnumGameId.GLieng, 9);
        var mine = (LiengPlayer)table.FindPlayerById(LiengScenario.Guest)!;
        Assert.True(mine.sprbobai!.ActiveSelf);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, mine.trangThaiNguoiChoi);
        Assert.True(table.FindPlayerById(LiengScenario.Bots[1])!.FillTimer!.GameObject.ActiveSelf);
        Assert.NotNull(table.Chips.PotLabel(1));

        table = Rejoin<GameLiengController>(h, 9);
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "his buttons");
        Tap(h, table.btnCheck!);
        AssertBet(h.WaitForRequests(h.Game, 48)[0], 1, null);

        table = Rejoin<GameLiengController>(h, 9);
        // Half a second passes first, so that buttons which come up late would still be caught by
        // the checks for their absence.
        h.RunFor(0.5);
        Assert.False(table.btnFold!.ActiveInHierarchy);
        Assert.False(table.goAuto!.ActiveInHierarchy);
    }
}
