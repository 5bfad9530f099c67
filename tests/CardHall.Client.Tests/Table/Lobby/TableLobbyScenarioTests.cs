/*
 * Plays whole table-lobby exchanges between the real lobby scene and a local scripted server.
 * Setup installs the scenario, connects, fills in the player's state and builds the scene. The
 * tests then act through the popups and pump frames until an expected state appears, because
 * answers arrive over a connection and not within the call. Toasts, banners and the spinner go to
 * a recording UI.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Testing.Fakes;
using CardHall.Client.Tests.LobbyTests;
using CardHall.Client.Tests.Net;
using CardHall.Testing.Fakes;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Client.Tests.TableLobby;

/// <summary>The local server's table-lobby scenario against the real lobby over a loopback connection.</summary>
public sealed class TableLobbyScenarioTests : IAsyncLifetime
{
    private readonly ConnectionHarness _h = new();
    private readonly RecordingGlobalUi _ui = new();

    private MainGameController Lobby => MainGameController.instance!;

    public Task InitializeAsync()
    {
        // The recording UI is put in place before connecting and before the scene is built, so
        // messages from those steps reach it too.
        ClientContext.Of(_h.Host.Engine).Ui = _ui;
        ScenarioCatalog.Load("tablelobby").Install(_h.Server);
        _h.Connected();
        InfoMain.Uid = 100001;
        InfoMain.NhanMoiChoi = true;
        LobbyFixture.GameList(EnumGameId.GPoker, EnumGameId.GShanKoeMee);
        LobbyScene.Build(_h.Host.Engine);
        _h.Frame();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await _h.DisposeAsync();
    }

    [Fact]
    public void A_table_too_dear_is_refused_a_cheaper_one_is_made_and_the_player_buys_in()
    {
        SendToServer.VaoGame(EnumGameId.GPoker);
        // The text given to PumpUntil names what is being waited for. The choices come from the
        // server, so the popup cannot be used before this.
        _h.PumpUntil(() => Lobby.panelTaoBan!.ListItem.Count == 3, "the create-table choices");
        var popup = Lobby.panelTaoBan!;
        Assert.Equal(1_000, popup.MucCuocDangChon);

        Lobby.panelListMucCuoc!.ClickTaoBan();
        // Plus moves from the middle level, 1,000, to the dearest of the three, which the server
        // refuses. The popup keeps that choice when it is opened again, so one minus returns to
        // 1,000.
        popup.ClickCong();
        popup.ClickDongY();
        _h.PumpUntil(() => _ui.Toasts.Contains("L:khongdutientaoban"), "the refusal");
        Assert.False(_ui.Spinner);

        Lobby.panelListMucCuoc.ClickTaoBan();
        popup.ClickTru();
        popup.ClickDongY();
        _h.PumpUntil(() => MainGameController.BanHienTai is FrameworkTable { Joined: true }, "the new table");
        Assert.Equal(901, ((FrameworkTable)MainGameController.BanHienTai!).TableId);

        var buyIn = Popup_BuyAndSit.Open(1_000, 20, 200, 3)!;
        buyIn.clickToiDa();
        _h.Frame();
        buyIn.clickMuaVaoNgoiXuong();
        // The lobby's buy-in field becomes null once sitting down is accepted. No banner may exist
        // yet, so the one awaited below can only come from the taken seat.
        _h.PumpUntil(() => Lobby.panelMuaVaoNX is null, "the sit-down answer");
        Assert.Empty(_ui.Banners);

        // Only the last argument differs from the first buy-in: 3 was accepted, while 1 is
        // answered as already occupied.
        Popup_BuyAndSit.Open(1_000, 20, 200, 1)!.clickMuaVaoNgoiXuong();
        _h.PumpUntil(() => _ui.Banners.Any(), "the taken seat");
        Assert.Equal(["L:DACONGUOINGOI"], _ui.Banners);
    }

    [Fact]
    public void Inviting_everyone_brings_back_an_invitation_that_can_be_accepted()
    {
        Lobby.ActiveInvite(true);
        var invite = Lobby.panelMoiChoi!;
        _h.PumpUntil(() => invite.listplayer.Count == 3, "the players");

        invite.togChonTatCa!.Set(true);
        invite.ClickMoiChoi();
        _h.PumpUntil(() => Lobby.panelDuocMoiChoi!.GameObject.ActiveSelf, "the invitation");
        var invited = Lobby.panelDuocMoiChoi!;
        Assert.Equal("RiverQueen:", invited.lblNguoiMoi!.Text);
        // The scripted server answers with table 902, and the same id must be the table joined
        // after accepting.
        Assert.Equal(902, invited.id);

        invited.ClickDongY();
        _h.PumpUntil(() => MainGameController.BanHienTai is FrameworkTable { Joined: true }, "the invited table");
        Assert.Equal(902, ((FrameworkTable)MainGameController.BanHienTai!).TableId);
        // Messages without an action number become -1, so they cannot match 40.
        Assert.Contains(40, _h.ActionsTo(_h.Game).Select(static a => a ?? -1));
    }
}
