/*
 * Exercises the login screen apart from registration: the first-run language panel, the cached
 * configuration, the guest sum, game links, the terms panel and the support chat. Tests act on the
 * harness's screen and read back widget state, preferences or the requests the server received.
 * Those that log in script the login server first, and the one that enters the lobby scripts the
 * game login too.
 */
using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Login;

public class ScreenTests
{
    [Fact]
    public async Task The_first_run_opens_the_language_panel_with_Myanmar_stored()
    {
        await using var h = new LoginHarness();

        Assert.True(h.Screen.PanelNgonNgu!.ActiveSelf);
        // The fallback of -1 makes a missing key fail, so both values must really have been
        // stored.
        Assert.Equal(2, h.Preferences.GetInt(SaveData.PrefNgonNgu, -1));
        Assert.Equal(2, h.Preferences.GetInt(SaveData.PrefQuocGia, -1));
        Assert.False(h.Screen.Login!.ActiveSelf);
        Assert.False(h.Screen.DangKy!.ActiveSelf);
        Assert.Equal(h.DeviceId, PanelLogin._deviceId);

        h.Screen.ClickDongNgonNgu();
        Assert.False(h.Screen.PanelNgonNgu.ActiveSelf);
    }

    [Theory]
    [InlineData("""{"BattatKhoiDongGame":{"BatTatFacebook":true}}""", true)]
    [InlineData("""{"BattatKhoiDongGame":{"BatTatFacebook":false}}""", false)]
    [InlineData("""{}""", false)]
    public async Task The_cached_configuration_decides_the_social_button_and_the_chat_button_is_hidden(string config, bool shown)
    {
        // Passed as a setup callback because the assertions follow at once, so the screen must
        // already have read the configuration. An empty object counts as switched off.
        await using var h = new LoginHarness(x => x.Preferences.SetString(SaveData.PrefClientConfigMoi, config));

        Assert.Equal(shown, h.Screen.nutDangNhapFB!.ActiveSelf);
        Assert.False(h.Screen.nutChatFB!.ActiveSelf);
    }

    [Fact]
    public async Task A_wrong_guest_sum_warns_and_draws_a_new_one_and_the_right_one_logs_in()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        var s = h.Screen;
        s.xacThucLoginGuest!.SetActive(true);
        // Not a number, so it cannot match the sum whatever the terms are.
        s.InputXacThucGuest!.Value = "abc";

        s.TraLoiXacNhan();
        Assert.True(s.lblthongbaoGuest!.GameObject.ActiveSelf);
        // The bounds fit the ranges of the registration sum: 1 + 11 = 12 and 8 + 98 = 106.
        Assert.InRange(s.c + s.d, 12, 106);
        Assert.Equal($"{s.c} + {s.d} =", s.lblPheptinhguest!.Text);
        Assert.Empty(h.Tap.Connects);

        // Computed only now, because the wrong answer replaced both terms and an earlier sum would
        // be out of date.
        s.InputXacThucGuest.Value = (s.c + s.d).ToString(CultureInfo.InvariantCulture);
        s.TraLoiXacNhan();
        Assert.False(s.xacThucLoginGuest.ActiveSelf);
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 1, "the guest login");
    }

    /// <summary>
    /// The last segment counts only if the one before it is 1: "1/45" gives GShanKoeMee, "2/45"
    /// gives null. The number must also belong to a game the lobby can open, which rules out 0, 6,
    /// 250 and 4500. Text in place of the number, a bare number and an empty link give null too.
    /// </summary>
    [Theory]
    [InlineData("https://link.example/play/1/45", (int)EnumGameId.GShanKoeMee)]
    [InlineData("https://link.example/play/1/2", (int)EnumGameId.GPoker)]
    [InlineData("https://link.example/play/2/45", null)]
    [InlineData("https://link.example/play/1/0", null)]
    [InlineData("https://link.example/play/1/6", null)]
    [InlineData("https://link.example/play/1/250", null)]
    [InlineData("https://link.example/play/1/4500", null)]
    [InlineData("https://link.example/play/1/abc", null)]
    [InlineData("45", null)]
    [InlineData("", null)]
    public void A_link_names_a_game_only_with_1_before_a_game_the_lobby_can_open(string link, int? expected) =>
        Assert.Equal(expected, (int?)PanelLogin.ReadGameId(link));

    [Fact]
    public async Task A_game_link_on_the_login_screen_starts_a_guest_login_for_that_game()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        Assert.True(h.Links.IsRegistered);

        // A link that ReadGameId refuses goes first: it must open no connection, so the login
        // awaited below can only come from the second link.
        h.Links.Deliver("https://link.example/play/2/45");
        h.RunFor(0.3);
        Assert.Empty(h.Tap.Connects);

        h.Links.Deliver("https://link.example/play/1/45");
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 1, "the guest login");
        Assert.Equal(EnumGameId.GShanKoeMee, SaveData.GameIDDynamicLink);
        Assert.Equal((byte)KieuDangNhap.Guest, h.Master(HanhDongMasterServer.DangNhap)[0].Parameters.GetByte((byte)ThamSoDangNhap.KieuDangNhap));
    }

    [Fact]
    public async Task A_link_in_the_lobby_logs_out_to_the_login_screen_without_reading_it()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        h.ScriptGameLogin();
        // Held from before the login, so that the link can be handed to this same screen object
        // after its scene has been left.
        var handler = h.Screen;
        h.Screen.CliCkLoginGuest();
        h.PumpUntil(() => h.Host.Engine.Scenes.CurrentSceneName == ConnectionScenes.MainGame, "the lobby");

        // The link holds no game number, so the logout cannot depend on its content and
        // GameIDDynamicLink has to remain 0.
        handler.OnDynamicLink("https://link.example/anything");
        // Waits for the panel as well as the scene name, since the name alone does not show that
        // the new login screen exists.
        h.PumpUntil(() => h.Host.Engine.Scenes.CurrentSceneName == LoginScene.Name && PanelLogin.Instant is not null, "the login screen again");

        Assert.True(NetworkConnection.instance!._forceDisconnect);
        Assert.False(SaveData.instance.logged);
        Assert.Equal(1, h.Ui.StopMusic);
        Assert.Equal(0, (int)SaveData.GameIDDynamicLink);
    }

    [Fact]
    public async Task The_terms_link_makes_a_fresh_panel_each_time_and_closing_destroys_it()
    {
        await using var h = new LoginHarness();
        h.Screen.ClickDieuKhoan();
        // The second click must add another panel and not reuse the first, hence the count of two.
        h.Screen.ClickDieuKhoan();
        h.Frame();
        var panels = h.Screen.GameObject.GetComponentsInChildren<Panel_DieuKhoan>().ToArray();
        Assert.Equal(2, panels.Length);

        panels[0].Close();
        // Runs a frame so that the destruction has taken effect before the remaining panels are
        // counted.
        h.Frame();
        Assert.Single(h.Screen.GameObject.GetComponentsInChildren<Panel_DieuKhoan>());
    }

    [Fact]
    public async Task The_support_chat_opens_the_default_thread_without_a_configuration()
    {
        await using var h = new LoginHarness();
        h.Screen.CallHotLine();
        // One entry holding null means the chat was opened without a page id; an empty list would
        // mean it was not opened.
        Assert.Equal([null], h.Shell.SupportChats);
    }
}
