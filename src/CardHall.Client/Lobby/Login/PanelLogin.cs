using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The login screen "Scene_Login": prepares the session when it opens and offers the three ways in (account,
/// social network, guest) and the registration form. Each way connects the login server, sends its login, and
/// registers what the game-server connection runs once the login server has named a game server.
/// </summary>
public sealed partial class PanelLogin : Component
{
    /// <summary>The screen, set when it is created.</summary>
    public static PanelLogin? Instant => ClientContext.Current.Get<LoginScreenState>().Instant;

    /// <summary>The social-login button, reachable from <see cref="ResetConfig"/>.</summary>
    public static GameObject? btnDangNhapFB => ClientContext.Current.Get<LoginScreenState>().BtnDangNhapFB;

    /// <summary>The support-chat button.</summary>
    public static GameObject? btnChatFB => ClientContext.Current.Get<LoginScreenState>().BtnChatFB;

    public InputField? sUserName { get; set; }

    public InputField? sPassword { get; set; }

    public Toggle? checkNhoMatKhau { get; set; }

    /// <summary>The login form.</summary>
    public GameObject? Login { get; set; }

    /// <summary>The registration form.</summary>
    public GameObject? DangKy { get; set; }

    public GameObject? nutDangNhapFB { get; set; }

    public GameObject? nutChatFB { get; set; }

    public GameObject? panelPolicy { get; set; }

    /// <summary>The first-run language panel.</summary>
    public GameObject? PanelNgonNgu { get; set; }

    /// <summary>Caption of the guest button; the language chooser sets its text.</summary>
    public Label? lblguest { get; set; }

    /// <summary>The configuration version read when the screen opened; every login of this screen sends it.</summary>
    public string verconfig { get; private set; } = string.Empty;

    private bool _configSubscribed;

    /// <summary>
    /// Shows the social-login button exactly when the received configuration switches it on, and hides the
    /// support-chat button; nothing before a login screen has registered its buttons.
    /// </summary>
    public static void ResetConfig()
    {
        var config = SaveData.instance.clientConfig;
        if (GameObject.IsAlive(btnDangNhapFB))
            btnDangNhapFB!.SetActive(config?.HienThiFacebook == true);
        if (GameObject.IsAlive(btnChatFB))
            btnChatFB!.SetActive(false);
    }

    /// <summary>Hides the language panel; the language chooser calls it once a language is picked.</summary>
    public void ClickDongNgonNgu() => PanelNgonNgu?.SetActive(false);

    protected override void Awake()
    {
        LoginServices.InitContentBase();
        ChooseLanguage();
        GlobalController.instance?.FontReplacer?.replaceAllFonts(ReplaceFontCustom.LoginRoot);
        var kept = ClientContext.Of(Engine).Get<LoginScreenState>();
        kept.Instant = this;
        ListenToLoginServer();
        PrepareSocialLogin();

        verconfig = SaveData.instance.GetVersionConfig();
        kept.BtnDangNhapFB = nutDangNhapFB;
        kept.BtnChatFB = nutChatFB;
        inputSDT?.Set(string.Empty, notify: false);
        ButtonsFromCachedConfig();
        SaveData.instance.ClientConfigApplied += ResetConfig;
        _configSubscribed = true;

        ConnectionServices.ClearWebImageCache();
        panelPolicy?.SetActive(false);
        togDieuKhoanDangKy?.Set(true);
        _deviceId = ProtocolServices.GetDeviceId();
        DangKy?.SetActive(false);
        Login?.SetActive(false);

        var save = SaveData.instance;
        save.logged = false;
        save.currentScreen = (int)ManHinh.DangNhap;
        RestoreRemembered();
        save.BatBuocDoiTen = false;
        SaveData.GameIDCurrent = EnumGameId.Lobby;
        save.reponseSuKien = null;
        if (NetworkConnection.instance is { } game)
            game.onConnectFailCallBack = OnConnectFail;
        ResetGuestSum();
    }

    protected override void Start()
    {
        if (ClientContext.Of(Engine).StartGame)
            LoginServices.DynamicLinks?.RegisterLinkReceived(OnDynamicLink);
    }

    protected override void OnDisable()
    {
        ClientContext.Of(Engine).StartGame = false;
        Engine.RequestUnusedAssetRelease();
    }

    protected override void OnDestroy()
    {
        if (_configSubscribed)
            SaveData.instance.ClientConfigApplied -= ResetConfig;
        _configSubscribed = false;
        var kept = ClientContext.Of(Engine).Get<LoginScreenState>();
        if (ReferenceEquals(kept.Instant, this))
            kept.Instant = null;
        if (ReferenceEquals(kept.BtnDangNhapFB, nutDangNhapFB))
            kept.BtnDangNhapFB = null;
        if (ReferenceEquals(kept.BtnChatFB, nutChatFB))
            kept.BtnChatFB = null;
    }

    // First run: Myanmar in Myanmar until the player picks, with the panel open to pick from.
    private void ChooseLanguage()
    {
        if (InfoMain.LoadNgonNguQuocGia())
        {
            PanelNgonNgu?.SetActive(true);
            GlobalController.instance?.Localization?.SelectLanguage(LanguageChoices.MyanmarColumn);
            Platform.UI.Controls.UiLocalization.Of(Engine)?.SelectLanguage(LanguageChoices.MyanmarColumn);
        }
        else
        {
            PanelNgonNgu?.SetActive(false);
        }
    }

    private void ButtonsFromCachedConfig()
    {
        var cached = SaveData.instance.GetCachedClientConfig();
        if (cached.Length > 0 && ClientConfig.TryParse(cached, out var config))
            nutDangNhapFB?.SetActive(config.HienThiFacebook);
        nutChatFB?.SetActive(false);
    }

    private void RestoreRemembered()
    {
        var save = SaveData.instance;
        if (save.GetStatusCheckPass() is { } remember)
            checkNhoMatKhau?.Set(remember, notify: false);
        LoginServices.SetListenerVolume(save.GetAmThanh());

        // Our fields show their placeholder only while empty, so a restored text needs nothing removed.
        var username = save.GetUsername();
        if (username.Length > 0)
            sUserName?.Set(username, notify: false);
        var password = save.GetPass();
        if (password.Length > 0)
            sPassword?.Set(password, notify: false);
    }
}
