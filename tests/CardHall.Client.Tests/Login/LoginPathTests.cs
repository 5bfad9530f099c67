/*
 * Follows the ways into the game from the login screen: account, social, guest and, for the retry,
 * registration. Each test scripts the loopback servers, works the real screen through
 * LoginHarness, pumps frames until the awaited request or dialog appears, then checks what the
 * servers received and what the player was shown. Scripts, faults and reachability are set before
 * the click that depends on them. Start and ExpectedKind turn a path name into the clicks to make
 * and the login kind to expect.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Tests.Login;

public class LoginPathTests
{
    /// <summary>
    /// The login server and the game server both receive the kind under this key.
    /// </summary>
    private const byte KindKey = (byte)ThamSoDangNhap.KieuDangNhap;

    [Fact]
    public async Task A_guest_login_runs_from_the_login_server_to_the_game_login_and_the_lobby()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        h.ScriptGameLogin();

        h.Screen.CliCkLoginGuest();
        h.PumpUntil(() => h.Ui.Scenes.Contains(ConnectionScenes.MainGame), "the lobby");

        // Compares the whole sequence the login server received: device information comes first,
        // then one login, and nothing else.
        Assert.Equal([(int)HanhDongMasterServer.GuiThongTinThietBi, (int)HanhDongMasterServer.DangNhap],
            h.Server.ReceivedBy("MASTER").Select(r => r.Action!.Value));
        var login = h.Master(HanhDongMasterServer.DangNhap)[0];
        Assert.Equal((byte)KieuDangNhap.Guest, login.Parameters.GetByte(KindKey));
        Assert.Equal(h.DeviceId, login.Parameters.GetString((byte)ThamSoDangNhap.IDMay));
        var game = h.Game(HanhDong.DangNhap)[0];
        // The token was handed out by the login server's answer; finding it here shows that the
        // answer is carried on to the game server.
        Assert.Equal(LoginHarness.Token, game.Parameters.GetString((byte)ThamSoDangNhap.LoginToken));
        Assert.Equal((byte)KieuDangNhap.Guest, game.Parameters.GetByte(KindKey));

        // The screen reports the login when the game server connects, with the kind's name.
        var loginEvent = Assert.Single(h.Analytics.Recorder.Calls, c => (string)c[0]! == "LOGIN");
        Assert.Equal(["LOGIN", "Type", "Guest"], loginEvent.Arguments);
        Assert.True(SaveData.instance.logged);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_account_login_remembers_the_name_and_only_when_asked_the_password_protected(bool remember)
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        // Only the login server is scripted, as the test ends once that server has the request.
        h.Screen.sUserName!.Value = "lucky_ace";
        h.Screen.sPassword!.Value = "secret42";
        h.Screen.checkNhoMatKhau!.Value = remember;

        h.Screen.onDangNhapClick();
        // Checked before any frame runs: the click itself must raise the spinner.
        Assert.True(h.Ui.Spinner);
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 1, "the login");

        var login = h.Master(HanhDongMasterServer.DangNhap)[0].Parameters;
        Assert.Equal("lucky_ace", login.GetString((byte)ThamSoDangNhap.TenDangNhap));
        Assert.Equal("secret42", login.GetString((byte)ThamSoDangNhap.MatKhau));
        Assert.Equal((byte)KieuDangNhap.TaiKhoan, login.GetByte(KindKey));
        Assert.Equal("lucky_ace", h.Preferences.GetString(SaveData.PrefUsername, ""));
        Assert.Equal(remember ? "true" : "false", h.Preferences.GetString(SaveData.PrefStatusCheckPass, ""));
        // The name is stored either way, the password only when asked. With remember on, the
        // preference holds something other than the clear text, and GetPass still returns
        // "secret42"; with it off, both are empty.
        var stored = h.Preferences.GetString(SaveData.PrefPass, "");
        Assert.DoesNotContain("secret42", stored, StringComparison.Ordinal);
        Assert.Equal(remember ? "secret42" : "", SaveData.instance.GetPass());
        Assert.Equal(remember, stored.Length > 0);
    }

    [Fact]
    public async Task The_next_screen_restores_the_remembered_name_and_password()
    {
        // The callback runs after the harness has installed the memory stores and before the login
        // scene loads, so the screen finds these values when it starts.
        await using var h = new LoginHarness(x =>
        {
            SaveData.instance.SetUsername("lucky_ace");
            SaveData.instance.SetPass("secret42");
            // The box is saved as unticked beside a stored password, which shows that the screen
            // restores the two independently.
            SaveData.instance.SetStatusCheckPass(false);
        });

        Assert.Equal("lucky_ace", h.Screen.sUserName!.Value);
        Assert.Equal("secret42", h.Screen.sPassword!.Value);
        Assert.False(h.Screen.checkNhoMatKhau!.Value);
        // Searches every string preference, not only the password's own key; entries of other
        // kinds are left out.
        Assert.DoesNotContain("secret42", string.Join("|", h.Preferences.Keys.Where(k => h.Preferences.KindOf(k) == CardHall.Platform.Storage.PreferenceKind.String).Select(k => h.Preferences.GetString(k, ""))), StringComparison.Ordinal);
    }

    /// <summary>
    /// Spaces and tabs alone count as blank, for the name and the password alike.
    /// </summary>
    [Theory]
    [InlineData("", "secret42")]
    [InlineData("   ", "secret42")]
    [InlineData("lucky_ace", " \t ")]
    public async Task A_blank_name_or_password_is_refused_without_spinner_or_connection(string user, string password)
    {
        await using var h = new LoginHarness();
        h.Screen.sUserName!.Value = user;
        h.Screen.sPassword!.Value = password;

        h.Screen.onDangNhapClick();
        h.RunFor(0.5);

        Assert.Equal(["taikhoanmatkhaukoduocdetrong"], h.Ui.ToastTexts);
        Assert.False(h.Ui.Spinner);
        // The refusal comes before any connection attempt, so the tap has seen none.
        Assert.Empty(h.Tap.Connects);
    }

    [Fact]
    public async Task A_social_login_sends_the_service_user_and_token()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        // Distinct values for user and token, so that swapping the two parameters would be
        // noticed.
        h.Social.UserId = "fb-77";
        h.Social.Token = "fb-token";

        h.Screen.CliCkLoginFB();
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 1, "the social login");

        Assert.Equal([LoginPanelPermission], h.Social.Recorder.Last("LogIn")!.Arguments);
        var login = h.Master(HanhDongMasterServer.DangNhap)[0].Parameters;
        Assert.Equal("fb-77", login.GetString((byte)ThamSoDangNhap.FBUserId));
        Assert.Equal("fb-token", login.GetString((byte)ThamSoDangNhap.FBToken));
        Assert.Equal((byte)KieuDangNhap.Facebook, login.GetByte(KindKey));
    }

    [Theory]
    [InlineData(SocialLoginOutcome.Cancelled)]
    [InlineData(SocialLoginOutcome.Error)]
    public async Task A_cancelled_or_failed_social_login_leaves_the_screen_as_it_was(SocialLoginOutcome outcome)
    {
        await using var h = new LoginHarness();
        h.Social.Outcome = outcome;

        h.Screen.CliCkLoginFB();
        // Nothing is expected to happen, so there is no event to wait for; five frames give a
        // stray spinner, dialog or connection time to appear.
        h.RunFor(0.5);

        Assert.False(h.Ui.Spinner);
        Assert.Empty(h.Tap.Connects);
        Assert.Empty(h.Ui.Dialogs);
    }

    [Fact]
    public async Task Wrong_credentials_show_the_dialog_and_the_next_login_uses_the_same_connection()
    {
        await using var h = new LoginHarness();
        // Return code 1 is the login server's refusal of the credentials.
        h.Server.On("MASTER", (int)HanhDongMasterServer.DangNhap).Reply(1);
        h.Screen.sUserName!.Value = "lucky_ace";
        h.Screen.sPassword!.Value = "wrong1";

        h.Screen.onDangNhapClick();
        h.PumpUntil(() => h.Ui.Dialogs.Count == 1, "the wrong-credentials dialog");
        Assert.Equal("taikhoanhoacmkkdunglienhemes", h.Ui.LastDialog.Content);
        Assert.False(h.Ui.Spinner);

        // The fields still hold the same name and password. Two logins received over a single
        // connect show that the refusal left the connection open and that it was used again.
        h.Screen.onDangNhapClick();
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 2, "the second login");
        Assert.Single(h.Tap.Connects);
    }

    [Fact]
    public async Task A_game_server_in_maintenance_is_told_in_a_dialog()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        // The sub-code travels in parameter 1 of an answer whose return code is 0, so the client
        // must look past the return code to notice maintenance.
        h.ScriptGameLogin(subCode: 5);

        h.Screen.CliCkLoginGuest();
        h.PumpUntil(() => h.Ui.Dialogs.Count == 1, "the maintenance dialog");

        Assert.Equal("serverbaotri", h.Ui.LastDialog.Content);
        Assert.False(h.Ui.Spinner);
        Assert.DoesNotContain(ConnectionScenes.MainGame, h.Ui.Scenes);
    }

    /// <summary>
    /// A name added here needs a case in Start and in ExpectedKind; without one it would run as a
    /// registration.
    /// </summary>
    public static TheoryData<string> Paths => ["account", "social", "guest", "register"];

    [Theory]
    [MemberData(nameof(Paths))]
    public async Task A_refused_login_server_ends_in_the_failure_dialog_whose_OK_runs_the_same_way_in_again(string path)
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        // Refused before the first click, so every attempt fails until the set is cleared below.
        h.Server.Faults.RefusedApplications.Add("MASTER");
        Start(h, path);

        // While all peers are down the harness steps the manual clock by whole frames, so the
        // pauses between attempts cost hardly any real time.
        h.PumpUntil(() => h.Ui.Dialogs.Count == 1, "the failure dialog");
        var dialog = h.Ui.LastDialog;
        // The text names the address tried.
        Assert.Equal(("khongketnoiduoc\n" + h.Server.LoginAddress, "nhacnho", "xacnhan", "THOATRA"), (dialog.Content, dialog.Title, dialog.OkText, dialog.CancelText));
        Assert.False(h.Ui.Spinner);
        // The dialog comes only after three attempts, not after the first refusal.
        Assert.Equal(3, h.Tap.Connects.Count);

        // The server takes connections again: OK shows the spinner and sends the same request.
        h.Server.Faults.RefusedApplications.Clear();
        h.Ui.PressOk();
        Assert.True(h.Ui.Spinner);
        // Registration sends its own action, so the kind is compared only for the three paths that
        // log in.
        var action = path == "register" ? HanhDongMasterServer.DangKy : HanhDongMasterServer.DangNhap;
        h.PumpUntil(() => h.Master(action).Count == 1, "the retried request");
        if (action == HanhDongMasterServer.DangNhap)
            Assert.Equal((byte)ExpectedKind(path), h.Master(action)[0].Parameters.GetByte(KindKey));

        // Presses the cancel button of the same dialog after its OK has already run; cancelling
        // must ask the shell to quit exactly once.
        h.Ui.PressCancel();
        Assert.Equal(1, h.Shell.Quits);
    }

    /// <summary>
    /// {0} stands for the loopback server's address, which is known only at run time. Development
    /// settings add a third line to the text.
    /// </summary>
    [Theory]
    [InlineData(false, "khongketnoiduoc\n{0}")]
    [InlineData(true, "khongketnoiduoc\n{0}\nlocalhallhint")]
    public async Task With_the_development_settings_an_unreachable_login_server_is_told_with_how_to_start_the_local_hall(bool development, string expected)
    {
        await using var h = new LoginHarness();
        var settings = CardHall.Client.Core.Context.ClientContext.Current.Connection.Settings;
        // The copy changes one flag and keeps the endpoint and certificate pin that the harness
        // put in.
        CardHall.Client.Core.Context.ClientContext.Current.Connection.Settings = settings with { DevelopmentValues = development };
        h.Server.Faults.RefusedApplications.Add("MASTER");

        h.Screen.CliCkLoginGuest();
        h.PumpUntil(() => h.Ui.Dialogs.Count == 1, "the failure dialog");
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, h.Server.LoginAddress), h.Ui.LastDialog.Content);
    }

    [Fact]
    public async Task Without_a_network_nothing_is_tried_and_OK_checks_again()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        // The harness's hook reads this property at each call, so setting it is enough to cut the
        // network and, further down, to restore it.
        h.Device.Reachability = NetworkReachability.NotReachable;

        h.Screen.CliCkLoginGuest();
        h.RunFor(0.5);
        Assert.Equal("batketnoimang", h.Ui.LastDialog.Content);
        Assert.Equal("ketnoilai", h.Ui.LastDialog.OkText);
        Assert.Empty(h.Tap.Connects);

        // A carrier connection counts as a network. OK must repeat the guest login by itself, with
        // no second click on the screen.
        h.Device.Reachability = NetworkReachability.ReachableViaCarrier;
        h.Ui.PressOk();
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 1, "the guest login");
    }

    /// <summary>
    /// Only makes the clicks for a path; the caller has to pump frames before anything reaches a
    /// server. Any name without a case of its own fills in a valid registration form and submits
    /// it.
    /// </summary>
    internal static void Start(LoginHarness h, string path)
    {
        var screen = h.Screen;
        switch (path)
        {
            case "account":
                screen.sUserName!.Value = "lucky_ace";
                screen.sPassword!.Value = "secret42";
                screen.onDangNhapClick();
                break;
            case "social":
                screen.CliCkLoginFB();
                break;
            case "guest":
                screen.CliCkLoginGuest();
                break;
            default:
                RegistrationTests.FillValidForm(screen);
                screen.onDangKiClick();
                break;
        }
    }

    /// <summary>
    /// "register" would fall to the account kind here, but the retry test does not ask for it.
    /// </summary>
    private static KieuDangNhap ExpectedKind(string path) => path switch
    {
        "social" => KieuDangNhap.Facebook,
        "guest" => KieuDangNhap.Guest,
        _ => KieuDangNhap.TaiKhoan,
    };

    /// <summary>
    /// Refers to the screen's own constant, so the social test follows a change of the permission.
    /// </summary>
    private const string LoginPanelPermission = Lobby.Login.PanelLogin.SocialPermission;
}
