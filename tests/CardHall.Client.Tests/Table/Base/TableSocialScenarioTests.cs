/*
 * Plays one long session of a guest against the local server: making and locking a table, inviting
 * players, befriending a bot, using props and items, and following an invitation to another table.
 * The steps run in one test because each needs the state the last one left, such as the guest's
 * own table or the seated bot. Nearly every step has the same shape: tap a control, pump until the
 * server has the request or the screen shows the answer, then check the request's parameters.
 * Count and Last read the server's record by action number, while Toast, Banner and Text compare
 * on-screen messages through their localization keys.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Table.Base;

/// <summary>The local hall's "table-social" session against the real client, every action of the person a tap.</summary>
public sealed class TableSocialScenarioTests
{
    private const int Guest = TableSocialScenario.Guest;

    [Fact]
    public async Task The_guest_makes_a_table_invites_befriends_throws_a_prop_shows_an_item_and_follows_an_invitation()
    {
        await using var h = new ClientFlowHarness(scenario: "table-social");
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // Tapped only when active, so the session also runs on when no gift is shown.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift);
        h.RunFor(2);
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GShanKoeMee).ClickItem();
        var levels = lobby.panelListMucCuoc!;
        // The create-table popup needs its choices before it is opened, so the wait covers both
        // the visible levels and the filled list.
        h.PumpUntil(() => levels.GameObject.ActiveSelf && lobby.panelTaoBan!.ListItem.Count == TableSocialScenario.BetLevels.Length, "the create-table choices");

        // The first table is refused, the second made: the middle level and the first seat count are sent.
        CreateTable(h, levels);
        h.PumpUntil(() => Toast(h) == Text(h, "khongdutientaoban"), "the refusal");
        var create = Last(h, 8);
        // IsType asks for the exact boxed type, so 45 sent as an int would fail although the
        // number is the same.
        Assert.Equal((byte)45, Assert.IsType<byte>(create.Parameters[1]));
        Assert.Equal(10_000L, Assert.IsType<long>(create.Parameters[2]));
        Assert.Equal(4, Assert.IsType<int>(create.Parameters[3]));
        CreateTable(h, levels);
        // The pattern asks for the board class as well as the join, which makes the cast on the
        // next line hold.
        h.PumpUntil(() => MainGameController.BanHienTai is ShanKoeMee_Board { Joined: true }, "the own table");
        var table = (ShanKoeMee_Board)MainGameController.BanHienTai!;
        // The lobby session's login reward stays over any screen; the person collects it with a tap.
        h.RunFor(2);
        if (h.Engine.Find("Scene_MainGame/Camera/Popup_NhanThuongDN/Ve/Mask") is { ActiveInHierarchy: true } reward)
            Tap(h, reward);
        // Also true when the popup does not exist, so the step passes whether the reward was
        // collected or never came.
        h.PumpUntil(() => h.Engine.Find("Scene_MainGame/Camera/Popup_NhanThuongDN") is not { ActiveInHierarchy: true }, "the reward collected");
        // The four seats are the seat count sent as parameter 3 of the create request.
        Assert.Equal(4, table.Seats.Count);
        Assert.True(table.FindPlayerById(Guest)!.iconOwner!.ActiveInHierarchy);

        // The owner locks his table from the side panel; a second change is refused.
        var owner = table.GameObject.GetComponentInChildren<Client.Table.Lobby.Popup_ThietLapBanChoi>()!;
        // The first pass switches the lock on and is accepted; the second taps the same switch
        // again, so it sends false, and is refused.
        foreach (var (count, toast) in new[] { (1, "Thaydoithietlapbanthanhcong"), (2, "loihethong") })
        {
            Tap(h, owner.GameObject.FindInDescendants("btnMoDong")!);
            // Lets the side panel move after the tap before its switch is aimed at.
            h.RunFor(0.7);
            Tap(h, owner.togKhoaBan!.GameObject);
            Tap(h, owner.GameObject.FindInDescendants("btnXacNhan")!);
            // Count and toast are checked together: the request alone would not show the answer,
            // and the toast alone could be left from an earlier step.
            h.PumpUntil(() => Count(h, 102) == count && Toast(h) == Text(h, toast), "the owner settings " + count);
            Assert.Equal(count == 1, Assert.IsType<bool>(Last(h, 102).Parameters[2]));
            h.RunFor(0.7);
        }

        // A bot sits and greets; the invite seat then offers the invite lists of both tabs.
        h.PumpUntil(() => table.FindPlayerById(TableSocialScenario.Bot) is not null
            && lobby.banChoi_TongQuan!.listTxtChat!.Lines.Any(static l => l.Contains("Nice table", StringComparison.Ordinal)), "the bot");
        var invite = lobby.panelMoiChoi!;
        Tap(h, table.Seats.First(static s => s.goMoiChoi is { ActiveInHierarchy: true }).goMoiChoi!);
        h.PumpUntil(() => invite.listplayer.Count == TableSocialScenario.Players.Length, "the players tab");
        // Parameter 1 of the list request tells the tabs apart: 1 for players and 0 for friends.
        Assert.Equal((byte)1, Assert.IsType<byte>(Last(h, 36).Parameters[1]));
        Tap(h, invite.togBanBe!.GameObject);
        h.PumpUntil(() => invite.listplayer.Count == TableSocialScenario.Friends.Length, "the friends tab");
        Assert.Equal((byte)0, Assert.IsType<byte>(Last(h, 36).Parameters[1]));
        // Goes back to the players tab, because the ids picked below are compared with the
        // scenario's player list.
        Tap(h, invite.togNC!.GameObject);
        h.PumpUntil(() => invite.listplayer.Count == TableSocialScenario.Players.Length, "the players tab again");
        h.RunFor(0.5);
        // Picks the first and third rows and skips the second, so sending the whole list or a run
        // of neighbours would fail the check.
        Tap(h, invite.listplayer[0].togChon!.GameObject);
        Tap(h, invite.listplayer[2].togChon!.GameObject);
        Tap(h, invite.GameObject.FindInDescendants("btnMoiChoi")!);
        h.PumpUntil(() => Count(h, 39) == 1, "the invitation sent");
        Assert.Equal(new[] { TableSocialScenario.Players[0], TableSocialScenario.Players[2] }, Assert.IsType<int[]>(Last(h, 39).Parameters[1]));

        // The bot's profile: befriend, then unfriend twice (taken, then refused).
        var bot = table.FindPlayerById(TableSocialScenario.Bot)!;
        // Three visits to the same profile, each opened anew; the button's name and the action
        // number say which request is expected.
        OpenProfileAndTap(h, bot, "btnKetBan", 33);
        Assert.Equal(TableSocialScenario.Bot, Assert.IsType<int>(Last(h, 33).Parameters[1]));
        OpenProfileAndTap(h, bot, "btnHuyKetBan", 35);
        // The accepted unfriending shows on the top banner, while the refused one below shows as a
        // toast.
        h.PumpUntil(() => Banner(h) == Text(h, "XOAKETBAN"), "the unfriend banner");
        OpenProfileAndTap(h, bot, "btnHuyKetBan", 35);
        h.PumpUntil(() => Count(h, 35) == 2 && Toast(h) == Text(h, "loihethong"), "the refused unfriend");

        // A prop and a gift item from the own seat's popup; the item shows at the seat.
        var own = table.FindPlayerById(Guest)!;
        // Each use opens the popup again from the own seat, so a popup that closes after a choice
        // does no harm.
        TapInSeatPopup(h, own, "TenLua");
        h.PumpUntil(() => Count(h, 34) == 1, "the prop");
        // Parameter 2 is the player thrown at, here the guest himself, and parameter 3 the number
        // sent for the prop TenLua.
        Assert.Equal((Guest, 8), (Assert.IsType<int>(Last(h, 34).Parameters[2]), Assert.IsType<int>(Last(h, 34).Parameters[3])));
        TapInSeatPopup(h, own, "ItemVatPham3");
        // Waits for the visible result: item 3 becomes the sprite "LevelTB3" at the seat, and the
        // request is then checked for the same 3.
        h.PumpUntil(() => own.VatPham is { SpriteName: "LevelTB3" } item && item.GameObject.ActiveInHierarchy, "the item at the seat");
        Assert.Equal(3, Assert.IsType<int>(Last(h, 86).Parameters[1]));

        // The invitation that follows: accepting joins that Boogyi table by id and closes with the refuse switch.
        var invited = lobby.panelDuocMoiChoi!;
        h.PumpUntil(() => invited.GameObject.ActiveInHierarchy, "the invitation");
        Tap(h, invited.GameObject.FindInDescendants("btnDongY")!);
        h.PumpUntil(() => MainGameController.BanHienTai is GameBoogyi { Joined: true } && Count(h, 40) == 1, "the Boogyi table");
        // The last join is read, as this one has to carry the inviting table's id in parameter 3.
        var join = h.Server.ReceivedBy(h.Game, 9).Last();
        Assert.Equal(TableSocialScenario.InvitingTable, Assert.IsType<int>(join.Parameters[3]));
        // Only the type of the refuse switch is checked; either value passes.
        Assert.IsType<bool>(Last(h, 40).Parameters[1]);
    }

    /// <summary>
    /// Opens the popup and confirms without changing a choice, so the request carries the
    /// preselected level and seat count. The count is compared with the one before the tap, which
    /// lets the method be called twice.
    /// </summary>
    private static void CreateTable(ClientFlowHarness h, ListBoard levels)
    {
        var popup = MainGameController.instance!.panelTaoBan!;
        Tap(h, levels.GameObject.FindInDescendants("btnTaoBan")!);
        h.PumpUntil(() => popup.GameObject.ActiveInHierarchy, "the create-table popup");
        var before = Count(h, 8);
        Tap(h, popup.GameObject.FindInDescendants("btnDongY")!);
        h.PumpUntil(() => Count(h, 8) == before + 1, "the create request");
    }

    // Seat clicks are blocked for 3 s after each, so each profile waits that out first.
    private static void OpenProfileAndTap(ClientFlowHarness h, BasePlayer seat, string button, int action)
    {
        h.RunFor(3.2);
        // Read after the wait and before the tap, so exactly one new profile request must follow.
        var asked = Count(h, 32);
        Tap(h, seat.Avatar!.GameObject);
        h.PumpUntil(() => Count(h, 32) == asked + 1 && MainGameController.instance!.panelThongTinTrongBan is { } p && p.GameObject.ActiveInHierarchy, "the profile");
        // The request has to name the player of the tapped seat, which shows that the tap reached
        // the right avatar.
        Assert.Equal(seat.Uid, Assert.IsType<int>(Last(h, 32).Parameters[1]));
        var sent = Count(h, action);
        Tap(h, MainGameController.instance!.panelThongTinTrongBan!.GameObject.FindInDescendants(button)!);
        h.PumpUntil(() => Count(h, action) == sent + 1, button);
    }

    /// <summary>
    /// Opens the popup from the own avatar and taps one button in it. It does not wait for a
    /// request; the caller does that, because the two buttons send different actions.
    /// </summary>
    private static void TapInSeatPopup(ClientFlowHarness h, BasePlayer own, string button)
    {
        h.RunFor(3.2);
        Tap(h, own.Avatar!.GameObject);
        var popup = MainGameController.instance!.panelNemDaoCu!;
        h.PumpUntil(() => popup.ActiveInHierarchy, "the seat popup");
        Tap(h, popup.FindInDescendants(button)!);
    }

    /// <summary>
    /// Null as long as there is no toast panel or label, which simply keeps a waiting comparison
    /// false.
    /// </summary>
    private static string? Toast(ClientFlowHarness h) => h.Global.panelPopupToast?.lblContent?.Text;

    private static string? Banner(ClientFlowHarness h) => h.Global.TopBanner?.lblContent?.Text;

    /// <summary>
    /// Falls back to the key itself without a localization or an entry, so the comparison then
    /// expects the raw key on screen.
    /// </summary>
    private static string Text(ClientFlowHarness h, string key) => UiLocalization.Of(h.Engine)?.Get(key) ?? key;

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        // The point is computed once, so the target has to be hit where it stood at the call.
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + PathOf(UiServices.Of(h.Engine).Input.HitAt(point)));
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    private static string PathOf(GameObject? o) => o is null ? "nothing" : PathOf(o.Parent) + "/" + o.Name;

    /// <summary>
    /// Accepts the target or something below it, since the hit test may return a child of a button.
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
    /// Throws when no such request arrived, so callers first wait for one.
    /// </summary>
    private static ReceivedOperation Last(ClientFlowHarness h, int action) => h.Server.ReceivedBy(h.Game, action)[^1];
}
