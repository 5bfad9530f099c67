using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;

namespace CardHall.Client.Hall;

/// <summary>
/// The one UI root that lives for the whole run ("Global", a persistent root): confirm dialog, toasts, spinner,
/// the screen-change overlay, the shop panel, the website labels and the popups made on first use. Reached through
/// <see cref="instance"/>; <see cref="Create"/> builds it.
/// </summary>
public sealed partial class GlobalController : Component, IGlobalUi, IGlobalRoot
{
    /// <summary>The name of the root object; the font replacement looks it up by this name.</summary>
    public const string RootName = ReplaceFontCustom.GlobalRoot;

    /// <summary>The running client's root; set when the root is created.</summary>
    public static GlobalController? instance => ClientContext.Current.Global as GlobalController;

    public PopupController? panelPopup { get; set; }

    public PopupMessageCenter? panelPopupToast { get; set; }

    public Panel_Loading? panelLoading { get; set; }

    /// <summary>The full-screen overlay shown during a screen change.</summary>
    public GameObject? loadingChangeScene { get; set; }

    /// <summary>The overlay's bar: a horizontally filled sprite, fill = raw progress 0..1.</summary>
    public Sprite? progressChangeScene { get; set; }

    /// <summary>Website label of the start screen; may be absent.</summary>
    public Label? lblwebsitemankhoidong { get; set; }

    public Label? lblwebsite { get; set; }

    /// <summary>The overlay's percentage text.</summary>
    public Label? lblphantram { get; set; }

    /// <summary>Parent of the popups made on first use.</summary>
    public GameObject? cameraParent { get; set; }

    /// <summary>The shop panel; part of the root, shown and hidden.</summary>
    public Panel_BuyCoins? panelShop { get; set; }

    /// <summary>Own-profile popup, made on first use; gone once it hid itself.</summary>
    public Popup_MyInfo? panelInfomation
    {
        get => Alive(_panelInfomation);
        set => _panelInfomation = value;
    }

    /// <summary>Account-activation popup, made on first use.</summary>
    public Popup_OTP? popupOtp
    {
        get => Alive(_popupOtp);
        set => _popupOtp = value;
    }

    /// <summary>Settings popup, made (and shown) on first use.</summary>
    public Panel_SettingGame? panelSetting
    {
        get => Alive(_panelSetting);
        set => _panelSetting = value;
    }

    /// <summary>Reward popup, made on first use.</summary>
    public Panel_PhanThuong? panelDoiGiftCode
    {
        get => Alive(_panelDoiGiftCode);
        set => _panelDoiGiftCode = value;
    }

    /// <summary>The localisation table for the root's own texts; set by the app shell.</summary>
    public LocalizationTable? Localization { get; set; }

    /// <summary>Gives the replacement font to the labels under a named root; set by the app shell.</summary>
    public ReplaceFontCustom? FontReplacer { get; set; }

    private Popup_MyInfo? _panelInfomation;
    private Popup_OTP? _popupOtp;
    private Panel_SettingGame? _panelSetting;
    private Panel_PhanThuong? _panelDoiGiftCode;
    private bool _configSubscribed;

    /// <summary>Builds the persistent "Global" root in <paramref name="engine"/>; it becomes <see cref="instance"/>.</summary>
    public static GlobalController Create(Engine engine) => GlobalRootLayout.BuildRoot(engine);

    /// <summary>
    /// Shows or hides the spinner; showing hides its label, and a <paramref name="labelKey"/> (such as
    /// "dangtaidulieu") then shows the label with that key's text. Every waiting screen turns it off itself; each
    /// showing also starts the wait of <see cref="LoadingTimeoutSeconds"/>, after which it gives up on its own.
    /// </summary>
    public void ActiveLoading(bool show, string? labelKey = null)
    {
        if (!Component.IsAlive(panelLoading))
            return;
        if (show)
            ArmLoadingTimeout(panelLoading!);
        panelLoading!.GameObject.SetActive(show);
        if (show && !string.IsNullOrEmpty(labelKey))
            panelLoading.ShowReconnect(Localize(labelKey));
    }

    /// <summary>Whether the spinner is showing.</summary>
    public bool IsLoadingShown => Component.IsAlive(panelLoading) && panelLoading!.GameObject.ActiveSelf;

    /// <summary>The localised text of <paramref name="key"/>; the key itself without a table.</summary>
    public string Localize(string key) => Localization is { } table && table.TryGet(key, out var text) ? text : key;

    protected override void Awake()
    {
        var context = ClientContext.Of(Engine);
        context.Global = this;
        context.Ui = this;
        ListenToServer();
        SaveData.instance.ClientConfigApplied += ResetConfig;
        _configSubscribed = true;
    }

    protected override void OnEnable()
    {
        FontReplacer?.replaceAllFonts(RootName);
        var save = SaveData.instance;
        if (save.GetCachedClientConfig().Length > 0)
            save.ApplyCachedClientConfig(); // applies and raises the refresh of the labels
        else
            ResetConfig();
    }

    protected override void OnDestroy()
    {
        var context = ClientContext.Of(Engine);
        if (ReferenceEquals(context.Ui, this))
            context.Ui = null;
        if (ReferenceEquals(context.Global, this))
            context.Global = null;
        if (_configSubscribed)
            SaveData.instance.ClientConfigApplied -= ResetConfig;
        _configSubscribed = false;
    }

    private static T? Alive<T>(T? popup)
        where T : Component => Component.IsAlive(popup) ? popup : null;
}
