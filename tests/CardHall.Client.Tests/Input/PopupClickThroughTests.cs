using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.Platform.Input;
using CardHall.Platform.UI;

using static CardHall.Client.Tests.Input.WindowTaps;

namespace CardHall.Client.Tests.Input;

/// <summary>
/// Popups that close on a click, over the lobby's game tiles, on the embedded hall's session: a double click on
/// the popup's control (both presses through the input queue the window fills, a frame apart, as a quick hand or
/// a window that repeats a press gives them) closes the popup and sends nothing for the tile beneath.
/// </summary>
public sealed class PopupClickThroughTests
{
    [Fact]
    public async Task Double_clicks_on_the_welcome_gifts_claim_and_the_login_reward_reach_no_tile_and_the_tile_then_opens()
    {
        await using var h = new ClientFlowHarness(scenario: "hall");
        h.LoginAsGuest();
        h.PumpUntil(() => h.Server.Received.Any(r => r.Application == h.Game && r.Action == 14), "the lobby's entry");
        var before = h.Server.Received.Count;
        DoubleTapWhenOnTop(h, h.Engine.Find("goNhanQua")!);

        // The claim lies on the slot tile; the gift is claimed once and the login reward follows.
        h.PumpUntil(() => h.Lobby!.panelThuongDangNhap is { GameObject.ActiveInHierarchy: true }, "the login reward");
        Assert.Equal(string.Empty, Sent(h, before));
        Assert.False(h.SpinnerShown);

        // "Tap anywhere", twice, where the Shan Koe Mee tile lies beneath.
        var tile = h.Lobby!.panelMenuGame!.GameObject.GetComponentsInChildren<ItemGame>().First(t => t.idgame == EnumGameId.GShanKoeMee);
        DoubleTap(h, Point(h, tile.GameObject));
        h.PumpUntil(() => SaveData.instance.SotienthuongDangNhap == 0, "the login reward's credit");
        h.RunFor(1);
        Assert.Equal(string.Empty, Sent(h, before));

        // A click of its own opens the tile's game.
        TapWhenOnTop(h, tile.GameObject);
        h.PumpUntil(() => h.Lobby!.panelListMucCuoc is { GameObject.ActiveInHierarchy: true }, "the bet levels");
        Assert.Equal("14,6", Sent(h, before));
    }

    [Fact]
    public async Task A_double_click_on_the_exit_questions_cancel_closes_it_and_opens_no_tile_beneath()
    {
        await using var h = new ClientFlowHarness(scenario: "hall");
        WindowTaps.InLobby(h);
        CollectLoginReward(h);
        TapWhenOnTop(h, h.Engine.Find("BtnBack")!);
        h.PumpUntil(() => h.DialogShown, "the exit question");
        var before = h.Server.Received.Count;

        DoubleTapWhenOnTop(h, h.Engine.Find("PanelPopup")!.FindInDescendants("buttonCancel")!);
        h.RunFor(2);

        Assert.False(h.DialogShown);
        Assert.Equal(string.Empty, Sent(h, before));
        Assert.Equal("Scene_MainGame", h.Scene);
    }

    private static void DoubleTapWhenOnTop(ClientFlowHarness h, Platform.Core.GameObject target)
    {
        var point = Point(h, target);
        h.PumpUntil(() => ReferenceEquals(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top");
        DoubleTap(h, point);
    }

    private static void DoubleTap(ClientFlowHarness h, Vector2 point)
    {
        Tap(h, point);
        var queue = UiServices.Of(h.Engine).Input.Queue;
        queue.Push(InputEvent.Down(point.X, point.Y));
        queue.Push(InputEvent.Up(point.X, point.Y));
        h.Frame();
    }
}
