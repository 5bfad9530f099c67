/*
 * Runs the lobby's reward screens against the local server instead of hand-made answers.
 * InitializeAsync installs the rewards scenario, connects and builds the lobby; the test then
 * opens one screen after another and pumps frames until each answer has shown up.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Testing.Fakes;
using CardHall.Client.Tests.LobbyTests;
using CardHall.Client.Tests.Net;
using CardHall.Testing.Fakes;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Client.Tests.Rewards;

/// <summary>The local server's rewards scenario answers the reward and service screens over a real connection.</summary>
public sealed class RewardsScenarioTests : IAsyncLifetime
{
    private readonly ConnectionHarness _h = new();
    private readonly RecordingGlobalUi _ui = new();

    public Task InitializeAsync()
    {
        ClientContext.Of(_h.Host.Engine).Ui = _ui;
        // The catalogue entry is only checked by name. The scenario installed is a separate
        // instance with its VIP delay set to zero.
        Assert.Equal("rewards", ScenarioCatalog.Load("rewards").Name);
        new RewardsScenario { VipDelaySeconds = 0 }.Install(_h.Server);
        _h.Connected();
        InfoMain.Uid = 100001;
        LobbyFixture.GameList(Core.Protocol.EnumGameId.GShanKoeMee);
        LobbyScene.Build(_h.Host.Engine);
        _h.Frame();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await _h.DisposeAsync();
    }

    [Fact]
    public void Rankings_events_card_codes_vip_and_the_daily_bonus_are_answered()
    {
        var lobby = MainGameController.instance!;
        lobby.thanhMenuSanhController!.ClickXepHang();
        // Answers arrive over a connection, so their frame is not known. Each wait tests a visible
        // result, and the pattern match covers the time when the panel does not exist yet.
        _h.PumpUntil(() => lobby.panelXepHang is { } r && r.gridLSTop!.GameObject.ChildCount == 8, "the gold ranking");

        SaveData.instance.VNZone = SaveData.instance.MangVn = true;
        new Panel_ThanhMenuDuoi().ClickSuKien();
        _h.PumpUntil(() => lobby.panelSuKien!.GameObject.ActiveSelf && lobby.panelSuKien.GridEvent!.GameObject.ChildCount == 3, "the events");

        lobby.panelSuKien!.ClickMaThuong();
        _h.PumpUntil(() => _ui.Banners.Any(), "the card codes");
        Assert.False(_ui.Spinner);

        // Nothing is pressed for this step: the VIP page is expected to follow by itself after the
        // card codes.
        _h.PumpUntil(() => lobby.panel_TTVIP is { } v && v.lblHoanPhe!.Text == "0.5%", "the VIP information");

        lobby.SetBangMoThuongNgay(1);
        var bonus = lobby.popupMoThuongNgay!;
        // The card is opened here, but the state becomes Revealed only once the server has
        // answered.
        bonus.ClickMoThe(0);
        _h.PumpUntil(() => bonus.TrangThai == DailyBonusState.Revealed, "the daily bonus");
    }
}
