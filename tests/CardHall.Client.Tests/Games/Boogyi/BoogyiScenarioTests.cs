/*
 * Plays whole Boogyi sessions with the real client against the local hall, each driven by a named
 * scenario. Enter logs in and joins a table, after which the tests act with Tap and Drag, which
 * put input in the queue at a point where the target can really be hit. PumpUntil runs the client
 * until a condition holds, so the tests wait for states and not for fixed times. What the client
 * sent is read from the server's record through Arrangements and compared by AssertSent.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.Boogyi;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>The local hall's Boogyi sessions against the whole client, the person's drags and taps through the input queue.</summary>
public sealed class BoogyiScenarioTests
{
    [Fact]
    public async Task A_round_is_arranged_by_drag_and_by_taps_confirmed_re_arranged_and_won()
    {
        await using var h = new ClientFlowHarness(scenario: "boogyi-round");
        var table = Enter(h);
        Tap(h, table.Seats[0].goNgoiXuong!);
        h.PumpUntil(() => table.FindPlayerById(BoogyiScenario.Guest) is not null, "the own seat");
        var panel = table.PanelXepBai!;
        // The panel opens before the deal has finished, so both conditions are needed before the
        // cards are moved.
        h.PumpUntil(() => panel.GameObject.ActiveInHierarchy && !table.DealRunning, "the arranging panel");

        // The four for the ace by a drag, then the king for the queen by two taps.
        Drag(h, panel.ItemGroup1[1].GameObject, panel.ItemGroup2[0].GameObject);
        // Waiting until the server has the first request keeps the next taps from overlapping with
        // the exchange.
        var swaps = Arrangements(h, 1);
        // The drag did not touch front slot 2 or back slot 1, so they still hold the cards dealt
        // there.
        Tap(h, panel.ItemGroup1[2].GameObject);
        Tap(h, panel.ItemGroup2[1].GameObject);
        swaps = Arrangements(h, 2);
        // After the drag, front slot 1 and back slot 0 have changed places.
        int[] three = [BoogyiScenario.GuestThree[0], BoogyiScenario.GuestTwo[0], BoogyiScenario.GuestThree[2]];
        AssertSent(swaps[0], 0, three, [BoogyiScenario.GuestThree[1], BoogyiScenario.GuestTwo[1]]);
        // The taps then exchange front slot 2 with back slot 1, so the front keeps one dealt card
        // and gains both from the back.
        three = [BoogyiScenario.GuestThree[0], BoogyiScenario.GuestTwo[0], BoogyiScenario.GuestTwo[1]];
        int[] two = [BoogyiScenario.GuestThree[1], BoogyiScenario.GuestThree[2]];
        AssertSent(swaps[1], 0, three, two);

        Tap(h, FindUnder(panel.GameObject, "btnXacNhan"));
        // Confirming sends the same groups again, this time with state 1.
        AssertSent(Arrangements(h, 3)[2], 1, three, two);
        h.PumpUntil(() => table.BtnXepLai!.ActiveInHierarchy, "the re-arrange button");
        var mine = (BoogyiPlayer)table.FindPlayerById(BoogyiScenario.Guest)!;
        Assert.Equal(BoogyiPlayer.StringKieuBaiBoogyi((byte)KieuBaiBoogyi.Ngau4), mine.lblDiem!.Text); // the kind the server gave
        Assert.False(panel.GameObject.ActiveInHierarchy);

        Tap(h, table.BtnXepLai!);
        // Asking to re-arrange repeats the groups with state 0; the panel comes back afterwards,
        // so it has to be waited for.
        AssertSent(Arrangements(h, 4)[3], 0, three, two);
        h.PumpUntil(() => panel.GameObject.ActiveInHierarchy, "the panel again");
        Tap(h, FindUnder(panel.GameObject, "btnXacNhan"));
        AssertSent(Arrangements(h, 5)[4], 1, three, two);

        h.PumpUntil(() => table.EndRunning, "the result");
        h.PumpUntil(() => mine.nendiem!.SpriteName == BoogyiPlayer.PlateWinner, "the winner's plate");
        Assert.Equal(BoogyiPlayer.PlateLoser, ((BoogyiPlayer)table.FindPlayerById(BoogyiScenario.Bots[0])!).nendiem!.SpriteName);
        h.PumpUntil(() => table.LblThongBao!.ActiveInHierarchy, "the next countdown");
    }

    [Fact]
    public async Task An_early_win_cuts_the_arranging_and_the_next_round_ends_without_a_winner()
    {
        await using var h = new ClientFlowHarness(scenario: "boogyi-early-win");
        var table = Enter(h);
        Tap(h, table.Seats[0].goNgoiXuong!);
        // The guest touches nothing after sitting down: the scenario itself brings the early win.
        h.PumpUntil(() => table.EarlyWinRunning, "the early win");
        Assert.False(table.DealRunning);
        h.PumpUntil(() => !table.EarlyWinRunning, "the early win paid");

        var panel = table.PanelXepBai!;
        h.PumpUntil(() => panel.GameObject.ActiveInHierarchy && !table.DealRunning, "the next round's panel");
        Tap(h, FindUnder(panel.GameObject, "btnXacNhan"));
        // Index 0 is the first arrangement of the whole session, so the round that was cut short
        // sent none. The state must be 1 because the cards are confirmed without an exchange.
        Assert.Equal((byte)1, Arrangements(h, 1)[0].Parameters[2]);
        h.PumpUntil(() => table.EndRunning, "the result");
        // Four losing plates and no winner's plate: everybody at the table pays.
        h.PumpUntil(() => table.Seats.OfType<BoogyiPlayer>().Count(s => s.nendiem!.SpriteName == BoogyiPlayer.PlateLoser) == 4, "every player charged");
        Assert.DoesNotContain(table.Seats.OfType<BoogyiPlayer>(), s => s.nendiem!.SpriteName == BoogyiPlayer.PlateWinner);
    }

    [Fact]
    public async Task Rejoining_a_running_round_shows_the_arranging_the_open_hands_or_the_final_kind()
    {
        // The scenario shows a different moment of the round at each of the three joins:
        // arranging, open hands, then a final hand. The guest is already seated, so nothing is
        // tapped to sit down.
        await using var h = new ClientFlowHarness(scenario: "boogyi-rejoin");
        var table = Enter(h);
        Assert.True(table.PanelXepBai!.GameObject.ActiveInHierarchy);
        Assert.True(table.BtnXepLai!.ActiveInHierarchy);
        Assert.True(table.DemXepBai);

        // Go on with the table that Rejoin returns, since the old one has been left.
        table = Rejoin(h);
        Assert.False(table.PanelXepBai!.GameObject.ActiveInHierarchy);
        var bot = (BoogyiPlayer)table.FindPlayerById(BoogyiScenario.Bots[2])!;
        Assert.Equal(BoogyiScenario.BotThrees[2], bot.ClassLaBai1.Select(c => c.Value));
        Assert.All(bot.ListCardItems, v => Assert.NotEqual("Back", v.Background!.SpriteName));

        table = Rejoin(h);
        var mine = (BoogyiPlayer)table.FindPlayerById(BoogyiScenario.Guest)!;
        Assert.False(table.PanelXepBai!.GameObject.ActiveInHierarchy);
        Assert.False(table.BtnXepLai!.ActiveInHierarchy);
        Assert.Equal(BoogyiPlayer.StringKieuBaiBoogyi((byte)KieuBaiBoogyi.NamTay), mine.lblKieuBai!.Text);
        Assert.True(mine.NenDacBiet!.ActiveInHierarchy);
    }

    // The guest logs in, opens the Boogyi tile and joins its table by the first bet level.
    private static GameBoogyi Enter(ClientFlowHarness h)
    {
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // The gift window may or may not be up after login; it is tapped away only if it is
        // active.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift);
        h.RunFor(2);
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GBoogyi).ClickItem();
        return JoinByLevel(h, lobby);
    }

    private static GameBoogyi JoinByLevel(ClientFlowHarness h, MainGameController lobby)
    {
        var levels = lobby.panelListMucCuoc!;
        // The panel can be active before its list is filled, so the three levels are awaited too.
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 3, "the bet levels");
        levels.ListMucCuoc[1].ClickVaoBan();
        // Joined is part of the condition because callers check the rebuilt round as soon as this
        // returns.
        h.PumpUntil(() => MainGameController.BanHienTai is GameBoogyi { Joined: true }, "the table");
        return (GameBoogyi)MainGameController.BanHienTai!;
    }

    private static GameBoogyi Rejoin(ClientFlowHarness h)
    {
        var lobby = h.Lobby!;
        // The server's record still holds the request from the first visit, so the return to the
        // bet levels is recognised by the count going up. The spinner must also be gone before a
        // level is clicked.
        var asked = h.Server.ReceivedBy(h.Game, (int)HanhDong.LayDSMucCuoc).Count;
        Tap(h, lobby.banChoi_TongQuan!.btnThoatNgay!);
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.LayDSMucCuoc).Count > asked && !h.SpinnerShown, "back at the bet levels");
        return JoinByLevel(h, lobby);
    }

    /// <summary>
    /// Waits until the server has received count arrangements. The list starts at the beginning of
    /// the session, so the newest is at count - 1.
    /// </summary>
    private static IReadOnlyList<ReceivedOperation> Arrangements(ClientFlowHarness h, int count) =>
        h.WaitForRequests(h.Game, (int)HanhDong.XepBaiMauBinh, count);

    private static void AssertSent(ReceivedOperation sent, byte state, int[] three, int[] two)
    {
        // The types are checked as well as the values: a state sent as an int would fail even if
        // it were equal.
        Assert.Equal(state, Assert.IsType<byte>(sent.Parameters[2]));
        Assert.Equal(three, Assert.IsType<int[]>(sent.Parameters[3]));
        Assert.Equal(two, Assert.IsType<int[]>(sent.Parameters[4]));
    }

    /// <summary>
    /// Depth-first search that stops at the first match and throws if there is none, so a wrong
    /// name fails here and not later as a null.
    /// </summary>
    private static GameObject FindUnder(GameObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => FindUnderOrNull(c, name)).FirstOrDefault(static c => c is not null)
            ?? throw new InvalidOperationException("no " + name + " under " + root.Name);

    /// <summary>
    /// Returns null where the other throws, because a branch without the name must let the search
    /// go on to the next child.
    /// </summary>
    private static GameObject? FindUnderOrNull(GameObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => FindUnderOrNull(c, name)).FirstOrDefault(static c => c is not null);

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        var point = OnTop(h, target);
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        // One frame is run so that the queued tap is handled before the caller goes on.
        h.Frame();
    }

    private static void Drag(ClientFlowHarness h, GameObject from, GameObject to)
    {
        var a = OnTop(h, from);
        // Just the start has to be on top; the end is simply the middle of the way's last point on
        // the target and is not waited for.
        var b = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(to);
        UiServices.Of(h.Engine).Input.Queue.Drag(a.X, a.Y, b.X, b.Y, 6);
        h.Frame();
    }

    private static System.Numerics.Vector2 OnTop(ClientFlowHarness h, GameObject target)
    {
        // The lobby session's login reward comes over whatever screen is up; the person collects it first.
        if (h.Engine.Find("Popup_NhanThuongDN") is { ActiveInHierarchy: true } reward && !ReferenceEquals(reward, target))
        {
            var at = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(reward);
            UiServices.Of(h.Engine).Input.Queue.Tap(at.X, at.Y);
            h.RunFor(1);
        }

        // The point is worked out after the reward is gone and then stays fixed while the wait
        // goes on.
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        // A hit on a child of the target counts too. The message is put together before the wait
        // starts, so it names what covered the target at that moment, not at the timeout.
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + PathOf(UiServices.Of(h.Engine).Input.HitAt(point)) + " at " + point);
        return point;
    }

    /// <summary>
    /// The recursion ends above the root, so a path starts with nothing: b under a reads
    /// nothing/a/b.
    /// </summary>
    private static string PathOf(GameObject? o) => o is null ? "nothing" : PathOf(o.Parent) + "/" + o.Name;

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        // Climbs from the hit object through its parents; a miss, being null, skips the loop and
        // gives false.
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }

        return false;
    }
}
