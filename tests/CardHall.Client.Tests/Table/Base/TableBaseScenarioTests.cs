/*
 * Plays one guest's visit from login to the bet levels against a scripted local server, using taps
 * on the real screen for the actions at the table. The order is fixed: each step waits until the
 * client shows the effect of the one before, because messages and frames only advance while the
 * harness is pumped. Requests are checked by counting what the server received under an action
 * number. The helpers share that pattern: SitDown finds a seat and calls Tap, and Tap waits until
 * its target is really on top.
 */
using CardHall.Client.Games.ShanKoeMee;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Table.Base;

/// <summary>The local hall's "table-base" session against the real client, the person's table actions as taps.</summary>
public sealed class TableBaseScenarioTests
{
    [Fact]
    public async Task The_guest_watches_sits_stands_sits_again_and_leaves_to_the_bet_levels()
    {
        await using var h = new ClientFlowHarness(scenario: "table-base");
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // The gift is tapped only if it is up, so the run goes on in either case.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift); // the lobby session's welcome gift and login reward come first
        h.RunFor(2);
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GShanKoeMee).ClickItem();
        var levels = lobby.panelListMucCuoc!;
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 2, "the bet levels");
        levels.ListMucCuoc[0].ClickVaoBan();

        // Waits for both the right kind of board and a finished join; the cast on the next line
        // relies on this.
        h.PumpUntil(() => MainGameController.BanHienTai is ShanKoeMee_Board { Joined: true }, "the table");
        var table = (ShanKoeMee_Board)MainGameController.BanHienTai!;
        Assert.Equal(9, table.Seats.Count);
        Assert.All(TableBaseScenario.Bots, id => Assert.NotNull(table.FindPlayerById(id)));
        // The guest is in the room but in no seat, so the empty places can offer to sit down.
        Assert.Null(table.FindPlayerById(TableBaseScenario.Guest));

        // The table's life: a fourth bot, chat, gold, a rename.
        h.PumpUntil(() => table.FindPlayerById(TableBaseScenario.LateBot) is not null, "the late bot");
        h.PumpUntil(() => table.FindPlayerById(TableBaseScenario.Bots[2])?.TenHienThi == "Zaw_Win", "the rename");
        var chrome = lobby.banChoi_TongQuan!;
        // Checked without a wait of its own: the chat line has to be there by the time the rename
        // above has been seen.
        Assert.Contains(chrome.listTxtChat!.Lines, static l => l.Contains("Good luck everyone!", StringComparison.Ordinal));
        h.PumpUntil(() => table.FindPlayerById(TableBaseScenario.Bots[1])!.ShownGold == 91_500, "the gold change");

        // The lobby session's login reward stays over whatever screen is up; the person closes it first.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        SitDown(h, table);
        var sit = Last(h, 41);
        // IsType also pins the types on the wire: the seat is an int and the last value a long.
        Assert.IsType<int>(sit.Parameters[1]);
        Assert.Equal(0L, Assert.IsType<long>(sit.Parameters[3]));
        h.PumpUntil(() => table.FindPlayerById(TableBaseScenario.Guest) is not null, "the own seat");
        // Whichever server seat was given, the table is turned so that the own one is at client
        // place 0.
        Assert.Equal(0, table.FindPlayerById(TableBaseScenario.Guest)!.ViTriClient);

        Tap(h, chrome.btnDungLen!);
        h.PumpUntil(() => Count(h, 37) == 1 && table.FindPlayerById(TableBaseScenario.Guest) is null, "standing up");

        SitDown(h, table);
        h.PumpUntil(() => table.FindPlayerById(TableBaseScenario.Guest) is not null, "seated again");

        Tap(h, chrome.btnThoatNgay!);
        // Leaving is first only registered; the cancel button appearing is the sign that it was
        // accepted.
        h.PumpUntil(() => chrome.btnHuyDKThoat!.ActiveSelf, "registered to leave");
        Tap(h, chrome.btnHuyDKThoat!);
        h.PumpUntil(() => Count(h, 84) == 1 && chrome.btnThoatNgay!.ActiveSelf, "the leave cancelled");

        // The bet levels were already asked for on the way in, so the wait below looks for a count
        // above this one.
        var levelsAsked = Count(h, 6);
        Tap(h, chrome.btnThoatNgay!);
        h.PumpUntil(() => Count(h, 6) > levelsAsked && levels.GameObject.ActiveSelf, "back at the bet levels");
        // One for each of the two taps on btnThoatNgay; cancelling the first does not take it out
        // of the count.
        Assert.Equal(2, Count(h, 28));
        Assert.False(chrome.GameObject.ActiveSelf);
    }

    // Taps the sit-down button of the first empty seat that offers one.
    private static void SitDown(ClientFlowHarness h, ShanKoeMee_Board table)
    {
        // Taken before the tap, so the wait works the second time too, when earlier requests are
        // already counted.
        var before = Count(h, 41);
        // First throws if no seat shows its button, so the guest must be watching when this is
        // called.
        var seat = table.Seats.First(static s => s.goNgoiXuong is { ActiveInHierarchy: true });
        Tap(h, seat.goNgoiXuong!);
        h.PumpUntil(() => Count(h, 41) == before + 1, "the seat request");
    }

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        // A tap goes to whatever is on top, so it is held back until the target or one of its
        // children is hit at that point. The message is built before the wait starts and names
        // what lay on top at that moment.
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + Path(UiServices.Of(h.Engine).Input.HitAt(point)) + " at " + point);
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>
    /// Climbs to the root, whose parent is null, so a path starts with "nothing": B under a root A
    /// reads "nothing/A/B".
    /// </summary>
    private static string Path(GameObject? o) => o is null ? "nothing" : Path(o.Parent) + "/" + o.Name;

    /// <summary>
    /// Walks up from the object hit, so a label inside a button counts as the button. A null hit
    /// gives false.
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

    /// <summary>
    /// Counts everything received on the game connection so far, so callers compare with an earlier
    /// count or an expected total.
    /// </summary>
    private static int Count(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action).Count;

    /// <summary>
    /// Needs at least one such request; with none the index from the end throws.
    /// </summary>
    private static ReceivedOperation Last(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action)[^1];
}
