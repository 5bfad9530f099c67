/*
 * Opens popups through the lobby's own entry points and checks what reaches the test server, so
 * popup, connection and server are exercised together. InitializeAsync connects the client and
 * builds the lobby, which the tests then reach through the static MainGameController.instance. A
 * request needs time to cross the connection, so PumpUntil runs the harness until the server has
 * it, and only then are its parameters read.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Testing.Fakes;
using CardHall.Client.Tests.LobbyTests;
using CardHall.Client.Tests.Net;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Client.Tests.Rewards;

/// <summary>The lobby's openers of the daily bonus, the two timed chests and the top-up promotion, over a real connection.</summary>
public sealed class LobbyOpenersTests : IAsyncLifetime
{
    private readonly ConnectionHarness _h = new();
    private readonly RecordingGlobalUi _ui = new();

    private MainGameController Lobby => MainGameController.instance!;

    /// <summary>
    /// The recording UI is set before the lobby is built, and the scenario is installed on the
    /// server before the client connects, so both are in place from the first message. The user id
    /// and game list are also filled in ahead of LobbyScene.Build.
    /// </summary>
    public Task InitializeAsync()
    {
        ClientContext.Of(_h.Host.Engine).Ui = _ui;
        new RewardsScenario { VipDelaySeconds = 0 }.Install(_h.Server);
        _h.Connected();
        InfoMain.Uid = 100001;
        LobbyFixture.GameList(EnumGameId.GShanKoeMee);
        LobbyScene.Build(_h.Host.Engine);
        _h.Frame();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_timed_chests_entry_marks_it_and_opens_its_chest_which_asks_for_that_chest(int chest)
    {
        var list = Lobby.panelMenuGame!;
        (chest == 1 ? (Action)list.ClickMoHomThoiGian1 : list.ClickMoHomThoiGian2)();

        Assert.Equal(chest, SaveData.IDHomDangMo);
        var popup = Lobby.popupMoRuong!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        // The tapped entry leaves its number in two places, the static IDHomDangMo and the popup's
        // idRuong; the request then carries the same number under key 1.
        Assert.Equal(chest, popup.idRuong);
        popup.ClickMoRuong();
        _h.PumpUntil(() => _h.Server.ReceivedBy(_h.Game, 197).Count == 1, "the chest request");
        Assert.Equal(chest, _h.Server.ReceivedBy(_h.Game, 197)[0].Parameters[1]);

        // A second tap while it is open leaves the one open.
        (chest == 1 ? (Action)list.ClickMoHomThoiGian1 : list.ClickMoHomThoiGian2)();
        Assert.Same(popup, Lobby.popupMoRuong);
    }

    [Fact]
    public void The_daily_bonus_entry_opens_the_daily_bonus_on_its_chest()
    {
        Lobby.panelMenuGame!.ClickMoThuongNgay();

        Assert.True(Lobby.popupMoThuongNgay!.GameObject.ActiveInHierarchy);
        Assert.Equal(ListIconGame.DailyBonusChest, Lobby.popupMoThuongNgay.idRuong);
    }

    [Theory]
    [InlineData(0, 30, "TBMoNapKCoKM")]
    [InlineData(-5, 0, "TBMoNapKCoKM")]
    [InlineData(10, 15, "TBMoNapKM:25")]
    public void The_promotion_line_names_the_summed_percent_only_when_a_first_top_up_bonus_is_on(int first, int largest, string expected)
    {
        // With a first top-up percent of 10 the line shows 10 + 15 = 25. At 0 or below, the plain
        // line is chosen even when the largest bonus is 30.
        Assert.Equal(expected, Panel_MoNap.PromotionText(static k => k == "TBMoNapKM" ? "TBMoNapKM:{0}" : k, first, largest));
    }

    [Fact]
    public void The_promotion_popup_asks_for_the_promotions_when_it_starts_shows_its_line_and_goes_when_closed()
    {
        // StoreTT comes back as the byte 2 in the request, and the zero percent selects the line
        // without a number.
        SaveData.instance.StoreTT = 2;
        SaveData.instance.PhamTramKMNapLanDau = 0;
        Lobby.SetBangMoNap();
        var popup = Lobby.panelMoNap!;
        _h.Frame();

        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Equal("L:TBMoNapKCoKM", popup.lblPhanTramKM!.Text);
        _h.PumpUntil(() => _h.Server.ReceivedBy(_h.Game, (int)HanhDong.XemKhuyenMai).Count == 1, "the promotions request");
        Assert.Equal((byte)2, _h.Server.ReceivedBy(_h.Game, (int)HanhDong.XemKhuyenMai)[0].Parameters[1]);

        popup.ClickMoNap();
        _h.Frame();
        // The popup is destroyed, not just hidden, and the frame before this check lets that take
        // effect.
        Assert.False(Platform.Core.Component.IsAlive(popup));
    }
}
