/*
 * Plays a scripted local-hall session through the whole client, from guest login to the table,
 * leaving and rejoining so that the same round is met in three phases. Join and Leave walk the
 * lobby menus and wait for each screen, and Tap sends pointer input once its target is reachable.
 * Each join yields a new board, so the test must go on with the one returned. Progress is awaited
 * by pumping the harness until a condition holds.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall.Scenarios.Shan;
using CardHall.Platform.UI;
using CardHall.Scenes;
using Xunit;

namespace CardHall.Client.Tests.Games.ShanKoeMee;

/// <summary>The local hall's Shan Koe Mee sessions against the whole client, the person's actions as taps.</summary>
public sealed class ShanScenarioTests
{
    [Fact]
    public async Task The_guest_joins_a_running_round_in_betting_then_in_the_deal_then_in_the_settlement()
    {
        // The named scenario fixes which phase each successive join meets, so the joins below must
        // keep their order and number.
        await using var h = new ClientFlowHarness(scenario: "shan-banker-rejoin");
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift); // the lobby session's welcome gift and login reward come first
        h.RunFor(2);
        // The popup is simply hidden, and may be absent, hence the null check; left open it would
        // cover the controls tapped later.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);

        var board = Join(h, lobby);
        // First join, in the betting phase: the bet panel and presets are up without a start event
        // having been seen.
        Assert.True(board.goDatCuoc!.ActiveSelf);
        Assert.True(board.MucCuocGame!.ActiveSelf);
        Assert.True(board.clicked);
        // The lobby session's login reward stays over whatever screen is up; the person closes it first.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        // A preset tapped as the window taps it sends the bet.
        var preset = board.btnMucCuoc.First(b => b is { ActiveSelf: true })!;
        Tap(h, preset);
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.DatCuoc).Count == 1, "the bet");
        // Checked at the server's end, so the amount must still be a long after being sent.
        Assert.IsType<long>(h.Server.ReceivedBy(h.Game, (int)HanhDong.DatCuoc)[0].Parameters[2]);

        board = Leave(h, lobby, board);
        var mine = (ShanKoeMeePlayer)board.FindPlayerById(ShanHall.Guest)!;
        // Second join, in the deal: the reveal timer runs for the guest, and each bot shows two
        // cards.
        Assert.True(mine.FillTimer!.GameObject.ActiveSelf);
        Assert.All(ShanHall.Bots, id =>
            Assert.Equal(2, ((ShanKoeMeePlayer)board.FindPlayerById(id)!).ListCardItems.Count(c => c.GameObject.ActiveSelf)));

        board = Leave(h, lobby, board);
        h.RunFor(1);
        Assert.True(((ShanKoeMeePlayer)board.FindPlayerById(ShanHall.Bots[2])!).LabelKieuBai!.GameObject.ActiveSelf); // SHAN 9
        // Third join, in the settlement: the guest's hand includes the drawn third card.
        Assert.Equal(3, board.FindPlayerById(ShanHall.Guest)!.ListCards.Count);
    }

    private static ShanKoeMee_Board Join(ClientFlowHarness h, MainGameController lobby)
    {
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GShanKoeMee).ClickItem();
        var levels = lobby.panelListMucCuoc!;
        // The levels arrive after the click, so the first one may be indexed only when both are
        // listed.
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 2, "the bet levels");
        levels.ListMucCuoc[0].ClickVaoBan();
        h.PumpUntil(() => MainGameController.BanHienTai is ShanKoeMee_Board { Joined: true }, "the table");
        // The extra half second lets the rebuilt table settle before its controls are read.
        h.RunFor(0.5);
        return (ShanKoeMee_Board)MainGameController.BanHienTai!;
    }

    // Leaves by the chrome's leave button and joins the same level again.
    private static ShanKoeMee_Board Leave(ClientFlowHarness h, MainGameController lobby, ShanKoeMee_Board board)
    {
        board.ClickThoat();
        // Waits for the old table to be gone as well as for the lobby, so that Join cannot pick up
        // the board being left.
        h.PumpUntil(() => lobby.panelListMucCuoc!.GameObject.ActiveSelf && !board.IsAliveTable(), "back at the bet levels");
        lobby.thanhMenuSanhController!.ClickBack();
        h.PumpUntil(() => lobby.panelMenuGame!.GameObject.ActiveSelf, "back at the game list");
        return Join(h, lobby);
    }

    private static void Tap(ClientFlowHarness h, Platform.Core.GameObject target)
    {
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        // A tap goes to whatever is topmost, so this waits until the target or one of its children
        // is hit at that point. The message is built before the wait and names what lay on top at
        // that moment.
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + Path(UiServices.Of(h.Engine).Input.HitAt(point)));
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>
    /// Recursion ends at the missing parent of the root, so a path reads like nothing/Root/Button.
    /// </summary>
    private static string Path(Platform.Core.GameObject? o) => o is null ? "nothing" : Path(o.Parent) + "/" + o.Name;

    private static bool IsUnder(Platform.Core.GameObject? hit, Platform.Core.GameObject target)
    {
        // Walks from the hit object up to the root, so a hit on a label inside a button counts as
        // the button. No hit gives false.
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }

        return false;
    }
}

internal static class ShanBoardChecks
{
    /// <summary>
    /// Accepts null, and checks the component before its object, so the object is read only from a
    /// table that exists.
    /// </summary>
    public static bool IsAliveTable(this BaseTable table) => table is { IsDestroyed: false } && !table.GameObject.IsDestroyed;
}
