/*
 * Checks how the running client reacts to events from outside its screens: the app going to the
 * background and back, the Escape key, a new push token and a quit. Each test builds its own
 * ClientFlowHarness, drives it to the login screen or the lobby, fires the event through the
 * engine or a fake, then checks client state, the fakes or what the loopback server recorded.
 * Requests travel over real sockets, so a test that expects one pumps frames until it arrives.
 * Tests that press Escape on the login screen start from ReturningPlayer, because an open popup
 * would take the key first.
 */
using CardHall.Client.Composition;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Tests.Flow;

/// <summary>The app root in the running client: pause and resume, Escape, push topics and quitting.</summary>
public sealed class AppShellFlowTests
{
    private const int Pause = (int)HanhDong.TamDungGame;
    private const int Resume = (int)HanhDong.QuayLaiGame;

    [Fact]
    public async Task Background_and_return_in_the_lobby_send_pause_and_resume_and_clear_the_pending_amounts()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();
        // The other amount, SotienthuongDangNhap, is already 1000 from the lobby pushes. With this
        // one at 300 both are non-zero, so the zeros at the end can only come from the trip.
        SaveData.instance.SoTienCongSV = 300;

        h.Engine.SetPaused(true);
        h.WaitForRequests(h.Game, Pause);
        // Still 1000 once the server has the pause: the amounts are cleared on the way back, not
        // on leaving.
        Assert.Equal(1000, SaveData.instance.SotienthuongDangNhap);
        h.Engine.SetPaused(false);
        h.WaitForRequests(h.Game, Resume);

        Assert.Equal((0L, 0L), (SaveData.instance.SotienthuongDangNhap, SaveData.instance.SoTienCongSV));
    }

    [Fact]
    public async Task While_another_app_has_the_screen_pause_and_resume_send_nothing_and_keep_the_amounts()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();
        // Must be set before the pause, since it is what keeps both halves of the trip silent.
        h.App.MainApp.pauseInitiative = true;

        h.Engine.SetPaused(true);
        h.Engine.SetPaused(false);
        Assert.Equal(1000, SaveData.instance.SotienthuongDangNhap);

        // The same trip without the flag: its pause is then the first and only one the server sees.
        h.App.MainApp.pauseInitiative = false;
        h.Engine.SetPaused(true);
        h.Engine.SetPaused(false);
        h.WaitForRequests(h.Game, Resume);
        // WaitForRequests is content with one or more, so Single is what rules out a second
        // request left over from the flagged trip.
        Assert.Single(h.Server.ReceivedBy(h.Game, Pause));
        Assert.Single(h.Server.ReceivedBy(h.Game, Resume));
    }

    [Fact]
    public async Task On_the_login_screen_a_trip_to_the_background_sends_nothing()
    {
        await using var h = new ClientFlowHarness();
        h.OpenLogin();
        // An arbitrary non-zero marker: a return that cleared the amounts as in the lobby would
        // turn it into 0.
        SaveData.instance.SotienthuongDangNhap = 5;

        h.Engine.SetPaused(true);
        h.Frame();
        h.Engine.SetPaused(false);
        h.Frame();

        Assert.Equal(5, SaveData.instance.SotienthuongDangNhap);
        // Asked without an action, so a game server request of any kind fails the test, not just
        // pause or resume.
        Assert.Empty(h.Server.ReceivedBy(h.Game));
    }

    [Fact]
    public async Task A_failing_social_activation_on_return_is_swallowed_and_resume_still_goes_out()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();
        // The harness logs in as a guest, so the login kind and the initialized SDK are set by
        // hand to bring the return onto the path that activates the social app.
        SaveData.instance.kieuDangNhap = KieuDangNhap.Facebook;
        h.Fakes.Social.IsInitialized = true;
        h.Fakes.Social.Throwing.Add("ActivateApp");
        // Counted beforehand because earlier activations may already be recorded; only the
        // difference belongs to this trip.
        var before = h.Fakes.Social.Recorder.Named("ActivateApp").Count();

        h.Engine.SetPaused(true);
        h.Engine.SetPaused(false);

        h.WaitForRequests(h.Game, Resume);
        Assert.Equal(before + 1, h.Fakes.Social.Recorder.Named("ActivateApp").Count());
    }

    [Fact]
    public async Task Escape_on_the_login_screen_asks_to_quit_and_its_ok_quits()
    {
        await using var h = ReturningPlayer();
        h.OpenLogin();

        h.PressEscape();

        Assert.Equal("hoithoatgame", h.DialogContent);
        // The question alone does not quit; the engine starts quitting when OK is clicked.
        h.Global.panelPopup!.clickOk();
        Assert.True(h.Engine.IsQuitting);
    }

    /// <summary>
    /// Spinner alone: the quit question opens. Dialog alone: the quit question replaces "other".
    /// Both together: the key is dropped and "other" stays. The case with neither is the test
    /// above.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public async Task Escape_on_the_login_screen_is_ignored_only_while_spinner_and_dialog_show_together(bool spinner, bool dialog, bool asks)
    {
        await using var h = ReturningPlayer();
        h.OpenLogin();
        if (dialog)
            h.Global.ShowDialog(new ConfirmDialog("other", "title", "ok", "cancel"));
        h.Global.ActiveLoading(spinner);

        h.PressEscape();

        Assert.Equal(asks ? "hoithoatgame" : "other", h.DialogContent);
    }

    [Fact]
    public async Task Escape_in_the_lobby_does_nothing()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();

        h.PressEscape();

        Assert.False(h.DialogShown);
        Assert.False(h.Engine.IsQuitting);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task Escape_in_the_lobby_closes_a_question_by_its_close_button_and_leaves_one_without_it(bool closeButton, bool staysShown)
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();
        // InLobby waits for the pushes, not for the overlay, which may still be up; the key is
        // pressed only once it has gone.
        h.PumpUntil(() => h.Global.loadingChangeScene is not { ActiveSelf: true }, "the scene overlay to lift");
        // OK and cancel set the same flag, so false at the end means that closing by Escape counts
        // as neither answer.
        var answered = false;
        h.Global.ShowDialog(new ConfirmDialog("question", "title", "ok", "cancel", () => answered = true, () => answered = true, ShowClose: closeButton));
        h.Frame();

        h.PressEscape();

        Assert.Equal(staysShown, h.DialogShown);
        Assert.False(answered);
        Assert.False(h.Engine.IsQuitting);
    }

    [Theory]
    [InlineData("policy")]
    [InlineData("language")]
    public async Task Escape_on_the_login_screen_closes_the_open_popup_first_and_asks_to_quit_only_after(string popup)
    {
        await using var h = ReturningPlayer();
        var login = h.OpenLogin();
        var opened = popup == "policy" ? login.panelPolicy! : login.PanelNgonNgu!;
        opened.SetActive(true);
        h.Frame();

        h.PressEscape();

        Assert.False(opened.ActiveSelf);
        // One press does one thing: had it closed the popup and asked as well, the dialog would
        // already show here.
        Assert.False(h.DialogShown);
        h.PressEscape();
        Assert.Equal("hoithoatgame", h.DialogContent);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("rules")]
    [InlineData("guide")]
    public async Task Escape_in_the_lobby_closes_the_open_popup_and_asks_nothing(string popup)
    {
        await using var h = new ClientFlowHarness();
        var lobby = h.InLobby();
        h.PumpUntil(() => h.Global.loadingChangeScene is not { ActiveSelf: true }, "the scene overlay to lift");
        // Each entry opens its popup and only then reads the field, which may be null until the
        // popup has been opened.
        Func<GameObject?> shown = popup switch
        {
            "settings" => () => { lobby.ActiveSetting(true); return lobby.panelThietLap?.GameObject; },
            "rules" => () => { lobby.SetBangLuatChoiTungGame(); return lobby.panelLuatChoi; },
            _ => () => { lobby.SetBangHuongDan(); return lobby.panelHuongDan; },
        };
        var opened = shown();
        h.Frame();
        // Guards the check after Escape, which would also pass for a popup that never opened.
        Assert.True(opened is { IsDestroyed: false, ActiveInHierarchy: true });

        h.PressEscape();

        // Closed may mean destroyed, hidden or no object at all; the pattern accepts all three.
        Assert.False(opened is { IsDestroyed: false, ActiveInHierarchy: true });
        Assert.False(h.DialogShown);
        Assert.False(h.Engine.IsQuitting);
    }

    [Fact]
    public async Task Escape_on_a_popup_under_the_shared_dialog_leaves_the_popup_and_the_dialog_decides()
    {
        await using var h = ReturningPlayer();
        var login = h.OpenLogin();
        login.ClickMoPolicy();
        h.Global.ShowDialog(new ConfirmDialog("other", "title", "ok", "cancel"));
        h.Frame();

        h.PressEscape();

        Assert.True(login.panelPolicy!.ActiveSelf);
        // Same outcome as a dialog without a popup: the quit question takes the place of "other",
        // and the policy panel below is untouched.
        Assert.Equal("hoithoatgame", h.DialogContent);
    }

    [Fact]
    public async Task Quitting_drops_the_game_server_without_reconnecting_and_deletes_the_image_cache()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();
        // Named by the loader's own rule so that the clean-up recognises it; nothing is
        // downloaded. The text file beside it shows that the folder is not simply emptied.
        var cached = Path.Combine(h.CacheFolder, WebImageLoader.CacheFileName("https://example.test/a.png"));
        File.WriteAllBytes(cached, [1, 2, 3]);
        var keep = Path.Combine(h.CacheFolder, "notes.txt");
        File.WriteAllText(keep, "not ours");
        // Taken before quitting, so that the closing of this very session can be awaited
        // afterwards.
        var session = h.Server.Sessions.Last(s => s.Application == h.Game);

        SaveData.ThoatGame();
        h.Global.panelPopup!.clickOk();

        Assert.True(h.Engine.IsQuitting);
        Assert.True(NetworkConnection.instance!._forceDisconnect);
        Assert.False(File.Exists(cached));
        Assert.True(File.Exists(keep));
        h.PumpUntil(() => session.IsClosed, "the game session to close");
        // Forty frames of simulated time in which a reconnect could start; a second game session
        // in the server's list would then break the Single below.
        h.RunFor(4);
        Assert.Single(h.Server.Sessions, s => s.Application == h.Game);
    }

    [Fact]
    public async Task Push_topics_are_subscribed_at_start_and_again_on_every_new_token()
    {
        await using var h = new ClientFlowHarness();
        h.Frame();
        Assert.Equal(["All", "Android"], h.Fakes.Push.Topics);

        h.Fakes.Push.RaiseToken("token-1");
        h.Fakes.Push.RaiseToken("token-2");

        // The fake lists every subscription without merging repeats: two at start plus two for
        // each of the two tokens makes six.
        Assert.Equal(["All", "Android", "All", "Android", "All", "Android"], h.Fakes.Push.Topics);
        Assert.Same(h.App.MainApp, MainApp.GetInstance());
        Assert.True(h.App.MainApp.startgame);
        Assert.Equal((60, true, true, false, 0), (h.Platform.AppOptions.TargetFrameRate, h.Platform.AppOptions.RunInBackground,
            h.Platform.AppOptions.NeverSleep, h.Platform.AppOptions.MultiTouchEnabled, h.Platform.AppOptions.AntiAliasing));
    }

    // A language already chosen: the first-run language chooser does not open over the login screen.
    private static ClientFlowHarness ReturningPlayer()
    {
        var h = new ClientFlowHarness();
        // The constructor installs the client but does not start it, so preferences written here
        // are in place before OpenLogin calls Start.
        h.Prefs.SetInt(SaveData.PrefNgonNgu, InfoMain.NgonNguMacDinh);
        h.Prefs.SetInt(SaveData.PrefQuocGia, InfoMain.QuocGiaMacDinh);
        return h;
    }
}
