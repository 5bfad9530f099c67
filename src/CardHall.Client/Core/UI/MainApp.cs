using System.Globalization;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Push;
using CardHall.Platform.Services.Social;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The application root: sets the process-wide options, subscribes the push topics, tells the game server about
/// trips to the background and turns Escape into closing the topmost popup, or on the login screen into the quit
/// confirmation. No game logic.
/// The composition root gives the services before the object is attached.
/// </summary>
public sealed class MainApp : Component
{
    /// <summary>The push topic every device subscribes.</summary>
    public const string TopicAll = "All";

    public const int TargetFrameRate = 60;

    /// <summary>The one object; set when it starts.</summary>
    public static MainApp? instance => ClientContext.Current.App;

    /// <summary>A screen has handed the device to another app (the avatar picker): pause and resume send nothing.</summary>
    public bool pauseInitiative { get; set; }

    /// <summary>True from creation; the login screen clears it when it is hidden, so only the first one registers for links.</summary>
    public bool startgame
    {
        get => ClientContext.Of(Engine).StartGame;
        set => ClientContext.Of(Engine).StartGame = value;
    }

    /// <summary>The options the host applies.</summary>
    public MainAppOptions Options { get; init; } = new();

    public IPushService? Push { get; init; }

    public ISocialLogin? Social { get; init; }

    public IDeviceInfo? Device { get; init; }

    public static MainApp? GetInstance() => instance;

    protected override void Awake()
    {
        Options.AntiAliasing = 0;
        Options.MultiTouchEnabled = false;
        startgame = true;
    }

    protected override void Start()
    {
        Options.TargetFrameRate = TargetFrameRate;
        ClientContext.Of(Engine).App = this;
        Options.MultiTouchEnabled = false;
        Options.RunInBackground = true;
        Options.NeverSleep = true;
        if (Device is { } device)
            Tool.ShowLog("Timezone: " + device.UtcOffsetHours.ToString(CultureInfo.InvariantCulture));
        SaveData.instance.ResetForAppStart();
        if (Push is { } push)
        {
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
        }

        SubscribeTopics();
    }

    protected override void Update()
    {
        if (!UiServices.Of(Engine).Input.Keyboard.BackWentDown)
            return;
        var global = ClientContext.Of(Engine).Global;
        // One press closes the topmost popup; only with none open does the screen's own Escape run. On the login
        // screen a question on the dialog gives way to the quit question instead; elsewhere Escape is the dialog's
        // close button where it has one (a question without one must be answered).
        var loginScreen = SaveData.instance.currentScreen == (int)ManHinh.DangNhap;
        if (EscapeCloser.CloseTopPopup(Engine, loginScreen ? global?.panelPopup?.GameObject : null))
            return;
        if (!loginScreen)
            return;
        var spinner = global?.IsLoadingShown == true;
        var dialog = global?.panelPopup is { IsShowing: true };
        if (spinner && dialog)
            return;
        SaveData.ThoatGame();
    }

    protected override void OnAppPause(bool paused)
    {
        if (pauseInitiative)
            return;
        var save = SaveData.instance;
        if (paused)
        {
            if (IsConnectedAndLogged())
                SendToServer.MPause();
            return;
        }

        if (save.kieuDangNhap == KieuDangNhap.Facebook)
            ReportSocialActivation();
        if (IsConnectedAndLogged())
        {
            SendToServer.MResume();
            save.SotienthuongDangNhap = 0;
            save.SoTienCongSV = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (Push is { } push)
        {
            push.TokenReceived -= OnTokenReceived;
            push.MessageReceived -= OnMessageReceived;
        }

        if (ReferenceEquals(ClientContext.Of(Engine).App, this))
            ClientContext.Of(Engine).App = null;
    }

    /// <summary>A new push token: the topics are subscribed again; the token itself is not kept.</summary>
    public void OnTokenReceived(string token)
    {
        _ = token;
        SubscribeTopics();
    }

    public void OnMessageReceived(PushMessage message) => _ = message;

    private static bool IsConnectedAndLogged() =>
        NetworkConnection.instance is { bConnected: true } && SaveData.instance.logged;

    private void SubscribeTopics()
    {
        if (Push is not { } push)
            return;
        push.Subscribe(TopicAll);
        push.Subscribe(((HeDieuHanh)SaveData.instance.hedieuhanh).ToString());
    }

    private void ReportSocialActivation()
    {
        var social = Social;
        try
        {
            if (social is { IsInitialized: true })
                social.ActivateApp();
        }
#pragma warning disable CA1031 // the social service may fail in any way; the resume message still goes out
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Tool.ShowLog("Social activation on resume failed: " + ex.Message);
        }
    }
}
