/*
 * Logs a guest in against a local server session, opens the table of the first bet level and taps
 * its controls one after another, comparing what the server received with what each control should
 * send. The cases share one running table, so their order matters: the chat panel has to be open
 * before a phrase is tapped, and the guest has to sit down before the own-seat and stand-up cases.
 * Tap goes through the hit test and the input queue, so a control must really be on top before it
 * is pressed.
 */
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

/// <summary>
/// Every control of a table in the window, pressed through the input path at the table-base session's Shan Koe Mee
/// table: each sends exactly the one request it stands for, or opens what it opens and sends nothing.
/// </summary>
public sealed class TableControlsTests
{
    [Fact]
    public async Task Each_control_of_the_table_sends_its_one_request_or_opens_its_popup()
    {
        await using var h = new ClientFlowHarness(scenario: "table-base");
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // The gift is tapped away only when it is active, so a session that does not show it
        // carries on as well.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift);
        h.RunFor(2);
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GShanKoeMee).ClickItem();
        var levels = lobby.panelListMucCuoc!;
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 2, "the bet levels");
        levels.ListMucCuoc[0].ClickVaoBan();
        // Waiting for the late bot as well as for the join keeps its arrival out of the middle of
        // the cases, which look seats up by player.
        h.PumpUntil(() => MainGameController.BanHienTai is { Joined: true } t && t.FindPlayerById(TableBaseScenario.LateBot) is not null, "the table and its late bot");
        var table = MainGameController.BanHienTai!;
        h.RunFor(2);
        if (h.Engine.Find("Scene_MainGame/Camera/Popup_NhanThuongDN/Ve/Mask") is { ActiveInHierarchy: true } reward)
            Tap(h, reward);
        var chrome = lobby.banChoi_TongQuan!;
        // Throws with the name when nothing is found, so a missing control is reported as such and
        // not as a null reference in Tap.
        GameObject In(GameObject root, string name) => root.FindInDescendants(name) ?? throw new InvalidOperationException("no " + name);
        var global = h.Global;
        var scene = lobby.GameObject;
        // Climbs to the topmost parent because the menu button is searched for in the whole scene,
        // not just below the lobby object.
        while (scene.Parent is { } up)
            scene = up;

        // The lobby's folded menu bar is a lobby bar: at the table it is away with the top bar.
        Assert.False(scene.FindInDescendants("BtnMenu") is { ActiveInHierarchy: true }, "the lobby's menu button shows at the table");

        // (control, the request it sends or 0, what shows afterwards, how to put it away)
        var cases = new List<(string Name, Func<GameObject> Control, int Action, Func<bool> Shown, Action? Close)>
        {
            ("chat", () => In(chrome.GameObject, "btnMoChatText"), 0, () => chrome.PanelChat!.ActiveInHierarchy, null),
            ("quick phrase", () => In(chrome.PanelChat!, "ItemQuickChat0"), 13, () => !chrome.PanelChat!.ActiveInHierarchy, null),
            ("emoticons", () => In(chrome.GameObject, "btnMoChatEmo"), 0, () => chrome.PanelChat!.ActiveInHierarchy, null),
            ("an emoticon", () => In(chrome.PanelChat!, "ItemEmo4"), 13, () => !chrome.PanelChat!.ActiveInHierarchy, null),
            ("settings", () => In(chrome.GameObject, "btnThietLap"), 0, () => lobby.panelThietLap is { GameObject.ActiveInHierarchy: true },
                () => lobby.panelThietLap!.GameObject.SetActive(false)),
            ("top-up", () => In(chrome.GameObject, "btnNap"), 0, () => global.panelShop is { GameObject.ActiveInHierarchy: true },
                () => global.ActivePanelShop(false)),
            ("photo", () => In(chrome.GameObject, "btnChupAnh"), 0, static () => true, null),
            ("a bot's seat", () => table.FindPlayerById(TableBaseScenario.Bots[0])!.Avatar!.GameObject, 32,
                () => lobby.panelThongTinTrongBan is { GameObject.ActiveInHierarchy: true }, () => lobby.panelThongTinTrongBan!.Close()),
            ("sit down", () => table.GetListPlayer().First(static s => s.goNgoiXuong is { ActiveInHierarchy: true }).goNgoiXuong!, 41,
                () => table.FindPlayerById(TableBaseScenario.Guest) is not null, null),
            ("the own seat", () => table.FindPlayerById(TableBaseScenario.Guest)!.Avatar!.GameObject, 0,
                () => lobby.panelNemDaoCu is { ActiveInHierarchy: true }, () => lobby.ActivePanelNemDaoCu(false)),
            ("stand up", () => chrome.btnDungLen!, 37, () => table.FindPlayerById(TableBaseScenario.Guest) is null, null),
            ("leave", () => chrome.btnThoatNgay!, 28, () => chrome.btnHuyDKThoat!.ActiveSelf, null),
            ("cancel the leave", () => chrome.btnHuyDKThoat!, 84, () => chrome.btnThoatNgay!.ActiveSelf, null),
            ("leave at once", () => chrome.btnThoatNgay!, 28, () => levels.GameObject.ActiveSelf && h.Server.ReceivedBy(h.Game, 6).Count >= 2, null),
        };

        // Controls are functions and are resolved only when their turn comes, since earlier cases
        // change which seats, buttons and panels exist or are active.
        foreach (var (name, control, action, shown, close) in cases)
        {
            // Taken before the wait, so a request sent during those 3.2 seconds also counts
            // against this control.
            var before = h.Server.ReceivedBy(h.Game).Count;
            h.RunFor(3.2); // seat taps are blocked for 3 s after each
            Tap(h, control() ?? throw new InvalidOperationException("no control for " + name));
            // A control that sends nothing is done when its effect shows. For the others the total
            // must have grown too, because an action such as 13 or 28 may already be on record
            // from an earlier case.
            h.PumpUntil(() => shown() && (action == 0 || h.Server.ReceivedBy(h.Game, action).Count > 0 && h.Server.ReceivedBy(h.Game).Count > before), name);
            // Leaves time for a late or second request to arrive before the list is read.
            h.RunFor(0.5);
            // Actions 85 and 114 are left out of the comparison, and a request without an action
            // becomes -1, which matches no expected list.
            var sent = h.Server.ReceivedBy(h.Game).Skip(before).Select(static r => r.Action ?? -1).Where(static a => a != 85 && a != 114).ToList();
            // Back at the bet levels the lobby asks for them again.
            int[] expected = action == 0 ? [] : name == "leave at once" ? [action, 6] : [action];
            // The whole sequence is compared, so a doubled request fails as well: [13, 13] is not
            // [13].
            Assert.True(sent.SequenceEqual(expected), $"{name} sent [{string.Join(", ", sent)}]");
            close?.Invoke();
            h.Frame();
        }

        // The last request with action 13 comes from the emoticon case, so this ties ItemEmo4 to
        // the text ":VIP5:".
        Assert.Equal(":VIP5:", h.Server.ReceivedBy(h.Game, 13)[^1].Parameters[3]);
    }

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        // The message is built before the pumping starts, so the path in it names what lay on top
        // at the call, not at the end of the wait.
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + PathOf(UiServices.Of(h.Engine).Input.HitAt(point)));
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>
    /// Recurses up to the root, whose null parent gives the leading word: a button B under a root A
    /// reads "nothing/A/B".
    /// </summary>
    private static string PathOf(GameObject? o) => o is null ? "nothing" : PathOf(o.Parent) + "/" + o.Name;

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        // The hit may be a child of the control, such as its label, so the parents are walked up;
        // a null hit gives false at once.
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }

        return false;
    }
}
