using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Lobby.Login;

// The three ways in, the reachability gate, the game login and the connection-failure dialog.
public sealed partial class PanelLogin
{
    /// <summary>The one read permission the social login asks for.</summary>
    public const string SocialPermission = "public_profile";

    // The way in the player took last: the failure dialog's OK runs it again.
    private Action? _lastPath;

    private static IGlobalUi Ui => GlobalUi.Current;

    /// <summary>Login button of the login form.</summary>
    public void onDangNhapClick() => CheckLoginAccount();

    /// <summary>Social-login button.</summary>
    public void CliCkLoginFB() => CheckLoginFacebook();

    /// <summary>Guest button; also what a dynamic link starts.</summary>
    public void CliCkLoginGuest() => CheckLoginGuest();

    public void CheckLoginAccount() => Gate(CheckLoginAccount, DoLogin);

    public void CheckLoginFacebook()
    {
        Tool.ShowLog("LOGINFB");
        Gate(CheckLoginFacebook, DoLoginFacebook);
    }

    public void CheckLoginGuest() => Gate(CheckLoginGuest, DoLoginGuest);

    /// <summary>The game-server connection is up: the game login with the token the login server gave.</summary>
    public void OnLoginToGameServerOK()
    {
        var save = SaveData.instance;
        Tool.LogEventWithParame("LOGIN", "Type", save.kieuDangNhap.ToString());
        SendToServer.MLoginTaiKhoan(save.LoginToken, save.kieuDangNhap, InfoMain.NgonNgu, verconfig, _deviceId, InfoMain.QuocGia);
        Ui.ActiveLoading(true);
    }

    /// <summary>A connection could not be made: the player retries the same way in or quits.</summary>
    public void OnConnectFail()
    {
        Ui.ShowDialog(new ConfirmDialog(ConnectFailText(), L("nhacnho"), L("xacnhan"), L("THOATRA"),
            OnOk: Xacnhan, OnCancel: QuitGame, ShowClose: true, CenterContent: true));
    }

    /// <summary>The text of "khongketnoiduoc" with the address tried, and with the development settings how to start the local hall.</summary>
    internal string ConnectFailText()
    {
        var master = ConnectMasterServer.Instance;
        var address = master is { bConnected: false } ? master.serverSocket : SaveData.instance.GameServerAddress;
        var text = string.IsNullOrEmpty(address) ? L("khongketnoiduoc") : L("khongketnoiduoc") + "\n" + address;
        return ClientContext.Of(Engine).Connection.Settings.DevelopmentValues ? text + "\n" + L("localhallhint") : text;
    }

    /// <summary>OK of the connection-failure dialog: the spinner, and the same way in once more.</summary>
    public void Xacnhan()
    {
        Ui.ActiveLoading(true);
        if (_lastPath is { } path)
            path();
    }

    /// <summary>Cancel of the connection-failure dialog.</summary>
    public void QuitGame() => ClientShell.Current.Quit();

    /// <summary>The quit control.</summary>
    public void clickCancel() => QuitGame();

    /// <summary>The back control: the quit confirmation, while on the login screen.</summary>
    public void ThoatGame()
    {
        if (SaveData.instance.currentScreen == (int)ManHinh.DangNhap)
            SaveData.ThoatGame();
    }

    // Nothing is sent and no connection is tried without a network; OK asks again.
    private void Gate(Action retry, Action path)
    {
        var reachability = LoginServices.Reachability();
        if (reachability is NetworkReachability.ReachableViaCarrier or NetworkReachability.ReachableViaLocalArea)
        {
            _lastPath = retry;
            path();
            return;
        }

        Ui.ActiveLoading(false);
        Ui.ShowDialog(new ConfirmDialog(L("batketnoimang"), L("nhacnho"), L("ketnoilai"), L("donglai"),
            OnOk: retry, ShowClose: true, CenterContent: true));
    }

    private void DoLogin()
    {
        var save = SaveData.instance;
        save.LoginToken = string.Empty;
        save.kieuDangNhap = KieuDangNhap.TaiKhoan;
        if (TextOf(sUserName).Trim().Length == 0 || TextOf(sPassword).Trim().Length == 0)
        {
            Ui.SetMessage(L("taikhoanmatkhaukoduocdetrong"), 1f);
            return;
        }

        Ui.ActiveLoading(true);
        RegisterGameServerCallbacks();
        ConnectLoginServer(OnLoginUserNamePassConnectOK);
    }

    private void OnLoginUserNamePassConnectOK()
    {
        var save = SaveData.instance;
        var username = TextOf(sUserName);
        var password = TextOf(sPassword);
        if (checkNhoMatKhau?.Value == true)
        {
            _ = save.SetPass(password);
            save.SetStatusCheckPass(true);
        }
        else
        {
            _ = save.SetPass(string.Empty);
            save.SetStatusCheckPass(false);
        }

        save.SetUsername(username);
        SendToServer.MLoginTaiKhoanMaster(username, password, InfoMain.NgonNgu, verconfig, _deviceId, InfoMain.QuocGia);
        Ui.ActiveLoading(true);
    }

    private void DoLoginFacebook()
    {
        var save = SaveData.instance;
        save.kieuDangNhap = KieuDangNhap.Facebook;
        save.LoginToken = string.Empty;
        var social = LoginServices.Social;
        if (social is null)
        {
            Tool.ShowLog("No social login service");
            return;
        }

        if (SocialHasUser(social))
        {
            Ui.ActiveLoading(true);
            RegisterGameServerCallbacks();
            ConnectLoginServer(OnLoginFacebookConnectOK);
            return;
        }

        try
        {
            social.LogIn([SocialPermission], LoginFacebookCallBack);
        }
#pragma warning disable CA1031 // the service may throw anything; the screen stays as it was
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Tool.ShowLog("Social login failed: " + ex.Message);
        }
    }

    private void LoginFacebookCallBack(SocialLoginResult result)
    {
        // Cancelled or refused: the screen stays as it was.
        if (IsDestroyed || LoginServices.Social is not { } social || !SocialHasUser(social))
            return;
        var save = SaveData.instance;
        save.kieuDangNhap = KieuDangNhap.Facebook;
        save.LoginToken = string.Empty;
        Ui.ActiveLoading(true);
        RegisterGameServerCallbacks();
        ConnectLoginServer(OnLoginFacebookConnectOK);
    }

    private void OnLoginFacebookConnectOK()
    {
        Ui.ActiveLoading(true);
        var token = LoginServices.Social?.CurrentToken;
        SendToServer.MLoginFacebookMaster(token?.UserId ?? string.Empty, token?.TokenString ?? string.Empty, verconfig,
            _deviceId, InfoMain.NgonNgu, InfoMain.QuocGia);
    }

    private void DoLoginGuest()
    {
        var save = SaveData.instance;
        save.kieuDangNhap = KieuDangNhap.Guest;
        save.LoginToken = string.Empty;
        Ui.ActiveLoading(true);
        RegisterGameServerCallbacks();
        ConnectLoginServer(OnLoginGuestOK);
    }

    private void OnLoginGuestOK() =>
        SendToServer.MLoginGuestMaster(verconfig, _deviceId, InfoMain.NgonNgu, InfoMain.QuocGia);

    private void RegisterGameServerCallbacks()
    {
        if (NetworkConnection.instance is not { } game)
            return;
        game.onConnectCallBack = OnLoginToGameServerOK;
        game.onConnectFailCallBack = OnConnectFail;
    }

    // Sends at once on a connection that is up; otherwise connects the first endpoint and sends when it is up.
    // Every path registers the failure dialog, so a failed connection never leaves the spinner alone on screen.
    private void ConnectLoginServer(Action onConnected)
    {
        var master = ConnectMasterServer.Instance;
        if (master is null)
        {
            Tool.ShowLog("No login-server connection on this screen");
            Ui.ActiveLoading(false);
            OnConnectFail();
            return;
        }

        if (master.bConnected)
        {
            onConnected();
            return;
        }

        master.SetChuyenServer(true);
        master.chooseServer(true);
        master.onConnectCallBack = onConnected;
        master.onConnectFailCallBack = OnConnectFail;
        master.Connect();
    }

    private static bool SocialHasUser(ISocialLogin social)
    {
        try
        {
            return social.IsLoggedIn && social.CurrentToken is not null;
        }
#pragma warning disable CA1031 // a throwing service counts as nobody logged in
        catch (Exception)
#pragma warning restore CA1031
        {
            return false;
        }
    }

    private void PrepareSocialLogin()
    {
        if (LoginServices.Social is not { } social)
            return;
        try
        {
            if (social.IsInitialized)
                social.ActivateApp();
            else
                social.Init(social.ActivateApp, OnSocialCover);
        }
#pragma warning disable CA1031 // the screen opens without the social service
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Tool.ShowLog("Social login service failed to start: " + ex.Message);
        }
    }

    // The game stands still while the service's own screen covers it.
    private void OnSocialCover(bool covering)
    {
        if (!IsDestroyed)
            Time.TimeScale = covering ? 0 : 1;
    }

    private static string TextOf(Platform.UI.Controls.InputField? field) => field?.Value ?? string.Empty;

    private static string L(string key) => Ui.Localize(key);
}
