/*
 * Plays one scripted Mau Binh round through the whole client against the local hall, from guest
 * login to the closed arranging panel. The test enters by the lobby banner, waits for the deal,
 * puts the fouled hand in order with two swaps and presses done. PumpUntil separates the stages,
 * because each depends on an answer from the server or on an animation. Tap sends input by screen
 * position and uses IsUnder to wait until the target is really what a press would hit.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;
using Xunit;

namespace CardHall.Client.Tests.GamesMauBinh;

/// <summary>The local hall's "maubinh-round" against the whole client: the banner, the table, arranging by taps and the done echo.</summary>
public sealed class MauBinhRoundFlowTests
{
    [Fact]
    public async Task The_guest_reaches_the_table_by_the_banner_arranges_by_taps_and_finishes()
    {
        await using var h = new ClientFlowHarness(scenario: "maubinh-round");
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // The gift popup may or may not be showing, so it is tapped just when it is active; left
        // open, it could cover the lobby.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift);
        h.RunFor(2);
        Assert.Contains("\"GameId\":8", SaveData.instance.JsonBanner, StringComparison.Ordinal);
        var banner = lobby.GameObject.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<ItemBanner>())
            .First(b => b.GameId == Client.Core.Protocol.EnumGameId.GMauBinh);
        banner.OnClick();

        h.PumpUntil(() => MainGameController.BanHienTai is CodeGameMauBinh { PanelShown: true }, "the arranging panel after the deal");
        var table = (CodeGameMauBinh)MainGameController.BanHienTai!;
        // Four occupied seats are expected, counted by leaving out those whose Uid is the
        // empty-seat mark.
        Assert.Equal(4, table.Seats.Count(s => s.Uid != Client.Table.BasePlayer.GheTrong));
        var panel = table._arrangeObj!;
        Assert.True(panel.lung);
        // The lobby session's login reward stays over whatever screen is up; the person closes it first.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);

        // Chi 1's king for chi 2's jack, then a nine of chi 1 for chi 2's two: the hand is in order.
        Tap(h, panel._cardGroupItems[0][2].GameObject);
        Tap(h, panel._cardGroupItems[1][3].GameObject);
        Tap(h, panel._cardGroupItems[0][1].GameObject);
        Tap(h, panel._cardGroupItems[1][4].GameObject);
        // Waits for both requests to reach the server, one for each swap, before the foul flag is
        // read.
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, 73).Count == 2, "two arranging requests");
        Assert.False(panel.lung);

        Tap(h, panel.GameObject.FindChild("btnBinhXong")!);
        // The third request alone is not enough: the panel closes on the echo, so both conditions
        // are awaited before the seat and button are checked.
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, 73).Count == 3 && !table.PanelShown, "the done echo closing the panel");
        var done = h.Server.ReceivedBy(h.Game, 73)[^1];
        Assert.Equal((byte)1, done.Parameters[2]);
        Assert.True(table.btnBinhLai!.ActiveSelf);
        Assert.True(table.SeatOf(MauBinhHall.Guest)!.lblTrangThaiXep!.GameObject.ActiveSelf);
    }

    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        // The point is worked out once, before the wait, so the target has to be standing still by
        // then.
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top");
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>
    /// Walks up the parents from the hit object, so a hit on a child, such as a label inside a
    /// button, counts as the button. A null hit gives false and keeps the wait going.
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
}
