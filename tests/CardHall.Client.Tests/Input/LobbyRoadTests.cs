/*
 * Each test gets a logged-in harness from InLobby, taps named objects, and pumps frames until the
 * expected state shows or a set time has run. Results are read from the lobby's panels, the stored
 * preferences, and the loopback server's lists of requests and sessions. Most taps go through
 * TapWhenOnTop, which waits until the target is topmost, so popups and slides must be finished or
 * closed before the next step.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Tests.Flow;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

using static CardHall.Client.Tests.Input.WindowTaps;

namespace CardHall.Client.Tests.Input;

/// <summary>
/// Lobby roads a player walks with the pointer, on the shipped lobby session: every press goes through the input
/// queue the window fills, and what shows is read from the real screens.
/// </summary>
public sealed class LobbyRoadTests
{
    [Theory]
    [InlineData("BtnCaiDat", "settings")]
    [InlineData("BtnShop", "shop")]
    public async Task A_button_of_the_folded_menu_folds_it_and_its_panel_opens_on_top(string button, string panel)
    {
        await using var h = await InLobby();
        // The component sits on the button's parent and holds the folded menu, so both are reached
        // from the button.
        var bar = h.Engine.Find("BtnMenu")!.Parent!.GetComponent<Panel_ThanhMenuDuoi>()!;
        TapWhenOnTop(h, h.Engine.Find("BtnMenu")!);
        Assert.True(bar.Menu!.ActiveSelf);

        TapWhenOnTop(h, bar.Menu.FindChild(button)!);
        h.RunFor(2);

        Assert.False(bar.Menu.ActiveSelf);
        // The settings panel may still be null on the lobby, hence the null-conditional; a null
        // fails the assertion below with the panel's name.
        var opened = panel == "shop" ? h.Engine.Find("PanelShop") : h.Lobby!.panelThietLap?.GameObject;
        Assert.True(opened is { ActiveInHierarchy: true }, panel + " did not open");
    }

    [Fact]
    public async Task The_lobby_settings_switch_the_texts_and_keep_the_choice()
    {
        await using var h = await InLobby();
        TapWhenOnTop(h, h.Engine.Find("BtnThietLap")!);
        h.RunFor(1);
        // The caption label is fetched once and read again after each switch, which proves that a
        // text already on screen is updated.
        var caption = h.Engine.Find("btnNgonNgu")!.GetComponentInChildren<Label>()!;
        var table = UiLocalization.Of(h.Engine)!;

        // The fresh profile reads Myanmar: to English, then to Myanmar in Unicode; the shown texts follow each time.
        foreach (var (choice, kept, name) in new[]
        {
            ("btnLanguage0", LanguageChoices.NgonNguEnglish, LanguageChoices.English),
            ("btnLanguage1", LanguageChoices.NgonNguUnicode, LanguageChoices.MyanmarUnicode),
        })
        {
            Tap(h, Point(h, "btnNgonNgu"));
            h.RunFor(1);
            TapWhenOnTop(h, h.Engine.Find(choice)!);
            h.RunFor(1);

            // Three things must agree after a choice: the stored number, the table's current
            // column, and the visible caption. The caption is compared with the table's own text,
            // so no translation is written into the test.
            Assert.Equal(kept, h.Prefs.GetInt(LanguageChoices.PrefNgonNgu, 0));
            Assert.Equal(LanguageChoices.TableLanguageFor(name), table.Language);
            Assert.Equal(table.Get("acc_ngonngu"), caption.Text);
        }
    }

    [Fact]
    public async Task The_card_code_answer_slides_into_the_lobby_top_banner()
    {
        await using var h = await InLobby("hall");
        TapWhenOnTop(h, h.Engine.Find("BtnThongBao")!);
        h.RunFor(2);

        TapWhenOnTop(h, h.Lobby!.panelSuKien!.GameObject.FindInDescendants("btnMaThuong")!);
        h.PumpUntil(() => h.Lobby!.panelThongBaoTuTrenXuong?.GetComponent<Popup_OnTop>() is { active: true }, "the banner");
        // The flag is already up when the slide starts. The slide takes about a second and the
        // banner stays for five, so 1.5 s lands between the two and the exact position can be
        // compared.
        h.RunFor(1.5);

        var banner = h.Lobby!.panelThongBaoTuTrenXuong!.GetComponent<Popup_OnTop>()!;
        Assert.Equal("CARD-7731-2290 (10,000)", banner.lblContent!.Text);
        Assert.True(banner.panelThongBao!.ActiveInHierarchy);
        Assert.Equal(Popup_OnTop.ShownPosition, banner.panelThongBao.LocalPosition);
    }

    [Fact]
    public async Task The_default_hall_runs_a_promotion_whose_marker_in_the_folded_menu_opens_the_promotion_popup()
    {
        await using var h = await InLobby("hall");
        // The promotion flag must be set before the markers are looked at, since it arrives some
        // time after the lobby shows.
        h.PumpUntil(() => Core.State.SaveData.instance.KhuyenMai, "the promotion");
        var bar = h.Engine.Find("BtnMenu")!.Parent!.GetComponent<Panel_ThanhMenuDuoi>()!;
        Assert.True(h.Engine.Find("BtnNapThe")!.FindChild("goKM")!.ActiveSelf);

        TapWhenOnTop(h, h.Engine.Find("BtnMenu")!);
        Assert.True(bar.goKM!.ActiveInHierarchy);
        // Counted after the menu is unfolded, so only requests from the marker's tap onward are
        // searched.
        var before = h.Server.Received.Count;
        TapWhenOnTop(h, bar.goKM);
        h.RunFor(1);

        Assert.False(bar.Menu!.ActiveSelf);
        Assert.True(h.Lobby!.panelMoNap is { GameObject.ActiveInHierarchy: true });
        // Sent joins the action numbers with commas; a substring search lets other requests stand
        // beside 92.
        h.PumpUntil(() => Sent(h, before).Contains("92", StringComparison.Ordinal), "the promotions request");
    }

    [Fact]
    public async Task Logging_out_closes_the_game_connection_and_opens_none_until_the_next_login()
    {
        await using var h = await InLobby();
        // Closed sessions stay in the server's list, so this count grows by one with each new
        // connection and shows a reconnect even if it was closed again.
        var gameSessions = h.Server.Sessions.Count(s => s.Application == h.Game);
        TapWhenOnTop(h, h.Engine.Find("BtnBack")!);
        h.PumpUntil(() => h.Engine.Find("PanelPopup") is not null, "the exit question");
        TapWhenOnTop(h, h.Engine.Find("PanelPopup")!.FindInDescendants("buttonOk")!);
        h.PumpUntil(() => h.Engine.Scenes.CurrentSceneName == "Scene_Login", "the login screen");
        h.PumpUntil(() => h.Server.Received.Any(r => r.Application == h.Game && r.Action == (int)Core.Protocol.HanhDong.DangXuat), "the logout");
        h.PumpUntil(() => h.Server.Sessions.Where(s => s.Application == h.Game).All(s => s.IsClosed), "the game session to close");
        // Fifteen idle seconds give an unwanted automatic reconnect time to appear before the
        // count is compared.
        h.RunFor(15);

        Assert.All(h.Server.Sessions.Where(s => s.Application == h.Game), s => Assert.True(s.IsClosed));
        Assert.Equal(gameSessions, h.Server.Sessions.Count(s => s.Application == h.Game));

        h.PumpUntil(() => h.Login is not null, "the login panel");
        h.Frame();
        // The login is called directly on the panel, not tapped; what matters here is that it
        // opens exactly one new game session.
        h.Login!.CliCkLoginGuest();
        h.PumpUntil(() => h.Lobby is not null && h.Server.Sessions.Count(s => s.Application == h.Game) > gameSessions, "the next login");
        Assert.Equal(gameSessions + 1, h.Server.Sessions.Count(s => s.Application == h.Game));
    }

    /// <summary>
    /// Without a scenario the shipped lobby session is used. A failure during entry disposes the
    /// harness here, because the caller's await using never receives it. The login reward is
    /// collected too, as its popup would otherwise take the taps meant for the lobby. The class
    /// name is needed in the call below, since this method hides the imported one.
    /// </summary>
    private static async Task<ClientFlowHarness> InLobby(string? scenario = null)
    {
        var h = new ClientFlowHarness(scenario: scenario ?? LobbyScenario());
        try
        {
            WindowTaps.InLobby(h);
            CollectLoginReward(h);
            return h;
        }
        catch
        {
            await h.DisposeAsync();
            throw;
        }
    }
}
