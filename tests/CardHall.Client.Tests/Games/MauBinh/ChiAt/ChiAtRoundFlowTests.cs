/*
 * Plays two stories through the client harness against a loopback server: a hand from guest login
 * to its last step, and a return to a table where a declaration already stands. Messages cross the
 * server and take time, so the tests pump frames until a visible state or a received request
 * appears, and a missing step fails at the wait that names it. Taps go through the real input
 * queue at screen points, so whatever covers a button has to be gone first. Tap, IsUnder and
 * PathOf handle that and describe what is in the way.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh.ChiAt;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;
using Xunit;

namespace CardHall.Client.Tests.GamesMauBinh;

/// <summary>The local hall's "chiat-round" against the whole client: the tile, the offer, a declaration withdrawn, the hand to its end.</summary>
public sealed class ChiAtRoundFlowTests
{
    [Fact]
    public async Task The_guest_declares_arranges_again_and_plays_the_hand_to_its_end()
    {
        await using var h = new ClientFlowHarness(scenario: "chiat-round");
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        // The gift window may or may not be up after login, so it is tapped only when it is active
        // in the scene.
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift);
        h.RunFor(2);
        lobby.panelMenuGame!.ListGame.First(static t => t.idgame == EnumGameId.GMauBinhChiAt).ClickItem();
        var levels = lobby.panelListMucCuoc!;
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 3, "the bet levels");
        levels.ListMucCuoc[1].ClickVaoBan();

        h.PumpUntil(() => MainGameController.BanHienTai is CodeGameMauBinhChiAt { PanelShown: true }, "the arranging panel after the deal");
        var table = (CodeGameMauBinhChiAt)MainGameController.BanHienTai!;
        var panel = table.Panel!;
        // This popup can lie over the table and would take the taps meant for the cards.
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        // The scenario deals a fouled hand on purpose: there is no offer yet, so the one seen
        // after the swap must come from the swap.
        Assert.True(panel.lung);
        Assert.False(table.btnBaoBinh!.ActiveSelf);

        // The four of chi 1 for the king of chi 2: three straights, and the table offers them.
        Tap(h, panel._cardGroupItems[0][1].GameObject);
        Tap(h, panel._cardGroupItems[1][0].GameObject);
        // Two taps make one swap and one request. Waiting for the server to receive it also shows
        // that the first tap alone sent nothing.
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.XepBaiMauBinh).Count == 1, "the arranging request");
        Assert.False(panel.lung);
        Assert.True(table.btnBaoBinh.ActiveSelf);
        Assert.True(table.PanelToiTrang!.GameObject.ActiveSelf);

        var me = table.SeatOf(ChiAtHall.Guest)!;
        Tap(h, table.btnBaoBinh);
        h.PumpUntil(() => me.lblToiTrang!.GameObject.ActiveSelf, "the declared hand on the seat");
        Assert.Equal(true, h.Server.ReceivedBy(h.Game, (int)HanhDong.BaoBinh)[^1].Parameters[1]);
        Assert.Equal(h.Context.Ui.Localize("BaSanh"), me.lblToiTrang!.Text);
        // Taken before the withdrawal, this is the order both the seat and the panel must still
        // show afterwards.
        var declared = me.ListMBCardChi1.Select(c => c.Value).ToArray();

        // Arranging again withdraws it; the server's zero arrays turn nothing into twos of spades.
        Tap(h, table.btnBinhLai!);
        // The panel and the withdrawal travel by different requests, so both are awaited; either
        // could be noticed first.
        h.PumpUntil(() => table.PanelShown && h.Server.ReceivedBy(h.Game, (int)HanhDong.BaoBinh).Count == 2, "the panel again and the withdrawal");
        // The extra second gives the answer to the withdrawal time to arrive. Checked at once, the
        // cards could look right simply because the zero arrays were still on their way.
        h.RunFor(1);
        Assert.Equal(false, h.Server.ReceivedBy(h.Game, (int)HanhDong.BaoBinh)[^1].Parameters[1]);
        Assert.True(table.PanelShown);
        Assert.Equal(declared, me.ListMBCardChi1.Select(c => c.Value));
        Assert.Equal(declared, panel._CcardGroup[0].Select(c => c.Value));

        Tap(h, panel.GameObject.FindChild("btnBinhXong")!);
        h.PumpUntil(() => !table.PanelShown, "the done echo closing the panel");

        // The guest withdrew, so he is compared in pairs: three chi, then the tally, the sweep and the aces.
        h.PumpUntil(() => table.goChi!.ActiveSelf, "the result");
        h.PumpUntil(() => table.lblTDchi[1]!.GameObject.ActiveSelf, "the second chi's row");
        h.PumpUntil(() => table.lblTieuDeSoChi!.Text == h.Context.Ui.Localize("tongket"), "the tally");
        h.PumpUntil(() => table.lblSoChi!.Text == h.Context.Ui.Localize("tinhat"), "the ace counting");
        Assert.Equal(h.Context.Ui.Localize("tinhat"), table.lblTDchi[1]!.Text);
        h.PumpUntil(() => table.ShowingWin, "the end of the hand");
        Assert.Equal(h.Context.Ui.Localize("tongchi"), table.lblTDchi[2]!.Text);
        Assert.Equal(49_000L, InfoMain.SoTien);
    }

    [Fact]
    public async Task The_guest_comes_back_to_his_standing_declaration_and_opens_the_rules_page()
    {
        // The page server starts first because the scenario needs it before it is installed. Being
        // declared before the harness, it is also disposed after it.
        await using var web = LocalHall.Http.LoopbackHttpServer.Start();
        LocalHall.Http.RulesPageRoutes.MapAll(web);
        var scenario = new ChiAtRejoinScenario();
        scenario.UseHttpHost(web);
        var server = LocalHall.LoopbackServer.Start();
        scenario.Install(server);
        await using var h = new ClientFlowHarness(server, ownsServer: true);
        h.LoginAsGuest();
        // No tile or bet level is chosen here; after login the client is taken back to the table
        // by itself.
        h.PumpUntil(() => MainGameController.BanHienTai is CodeGameMauBinhChiAt { Joined: true }, "the table");
        var table = (CodeGameMauBinhChiAt)MainGameController.BanHienTai!;
        var me = table.SeatOf(ChiAtHall.Guest)!;
        h.PumpUntil(() => me.lblToiTrang!.GameObject.ActiveSelf, "the standing declaration");
        Assert.False(table.PanelShown);
        Assert.True(table.btnBaoBinh!.ActiveSelf);
        Assert.Equal(CodeGameMauBinhChiAt.ToiTrangDeclaredAt, me.lblToiTrang!.GameObject.LocalPosition);
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            gift.SetActive(false);

        Assert.True(table.btnLuatChoi!.ActiveSelf);
        // A tap during the screen change could miss the button, so the change has to finish first.
        h.PumpUntil(() => !h.Global.ischanging, "the screen change over");
        // The lobby session's popups stay over whatever screen is up; the person closes them first.
        h.Engine.Find("Popup_Giftcode")?.SetActive(false);
        Tap(h, table.btnLuatChoi);
        // Single gives the one link opened so far. The checks use its start and its end, because
        // the port in between differs from run to run.
        var opened = Assert.Single(h.Fakes.Urls.Opened);
        Assert.EndsWith(LocalHall.Http.RulesPageRoutes.ChiAtPath, opened, StringComparison.Ordinal);
        Assert.StartsWith("http://127.0.0.1:", opened, StringComparison.Ordinal);

        // Whatever a join answer names, the opener takes only an absolute http(s) link.
        string[] unsafeLinks = ["file:///etc/passwd", "javascript:alert(1)"];
        foreach (var link in unsafeLinks)
        {
            // The join answer is handed straight to the table, which replaces the link behind the
            // button without another trip to the server.
            table.OnJoinTableResponse(new Core.Net.OperationResponse(200, 0, MauBinhTableFixture.JoinAnswer(EnumGameId.GMauBinhChiAt, playing: false, t => t[39] = link)));
            Tap(h, table.btnLuatChoi);
        }

        Assert.Equal(unsafeLinks, h.Fakes.Urls.Refused);
        // The count is still one, so the page opened earlier remains the only one.
        Assert.Single(h.Fakes.Urls.Opened);
    }

    /// <summary>
    /// Waits until the target, or something inside it, is what the hit test finds at its point,
    /// then queues the tap and runs a frame to process it. The point and the failure text are
    /// worked out before the wait, so the target should be in its final place by then, and the text
    /// names what covered it at the start.
    /// </summary>
    private static void Tap(ClientFlowHarness h, GameObject target)
    {
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        h.PumpUntil(() => IsUnder(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top, not " + PathOf(UiServices.Of(h.Engine).Input.HitAt(point)));
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>
    /// Lists the names from the object up to its root, marking inactive ones, for example
    /// label&lt;button(off)&lt;root; a null object gives an empty text.
    /// </summary>
    private static string PathOf(GameObject? o)
    {
        var names = new List<string>();
        for (; o is not null; o = o.Parent)
            names.Add(o.Name + (o.ActiveSelf ? string.Empty : "(off)"));
        return string.Join("<", names);
    }

    /// <summary>
    /// A hit often lands on a child, such as the label of a button, so the parents are searched
    /// too. Objects are compared by reference because names may repeat, and a null hit gives false,
    /// which keeps Tap waiting.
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
