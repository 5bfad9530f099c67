using System.Security.Cryptography;
using CardHall.Client.Art;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.Localization;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Storage;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Composition;

// The install steps, in the order Install runs them.
public sealed partial class ClientApp
{
    private const string LogCategory = "ClientApp";

    private void InstallSettings() => Context.Connection.Settings = Platform.Settings;

    private void InstallStores() => Context.SaveData.UseStores(Platform.Preferences, Platform.ProtectedStore);

    /// <summary>The table every text comes from, filled from the built-in pack until the start screen has a newer one.</summary>
    private void InstallLocalization()
    {
        Localization = new LocalizationTable(Platform.Preferences, Engine.Log);
        UiLocalization.Use(Engine, Localization);
        AESEncryption cipher;
        try
        {
            cipher = new AESEncryption(Platform.Settings.PackCipherKey, Platform.Settings.PackCipherIvBytes());
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or CryptographicException)
        {
            Engine.Log.Error(LogCategory, "The language-pack cipher settings are unusable; texts show as their keys", ex);
            return;
        }

        BuiltInPackLoaded = ToolReplaceFont.ReplaceFontLocalization(Platform.BuiltInAssets, cipher, Localization, Engine.Log);
    }

    private void InstallRendering() => ClientArt.EnsureRegistered(UiServices.Of(Engine));

    private void InstallAudio()
    {
        if (Platform.Audio is { } backend)
            AudioSystem.Install(Engine, backend);
        else
            _ = AudioSystem.Of(Engine);
    }

    /// <summary>HTTP, web images and the service callbacks all pump in the update stage, after the per-object updates.</summary>
    private void InstallHttp()
    {
        Http = new HttpService(Engine.Clock, Platform.HttpHandler);
        WebImages = new WebImageLoader(Http, Engine.Clock, Platform.WebImageCacheFolder,
            log: message => Engine.Log.Warning("WebImages", message));
        Context.WebImages = WebImages;
        Engine.AddSystem(FrameStage.Update, Http);
        Engine.AddSystem(FrameStage.Update, WebImages);
        Engine.AddSystem(FrameStage.Update, Platform.Callbacks);
    }

    /// <summary>The request builders and validators reach the log, analytics, texts and the device through these.</summary>
    private void InstallProtocolHooks()
    {
        var tools = Context.Tools;
        tools.Log = Engine.Log;
        tools.Analytics = Platform.Analytics;
        tools.SocialLogin = Platform.Social;
        var protocol = Context.Protocol;
        Context.Get<CardHall.Client.Table.TableHooks>().Vibration = Platform.Vibration;
        protocol.ShowLog = Tool.ShowLog;
        protocol.LogEvent = Tool.LogEvent;
        protocol.LogEventWithParame = Tool.LogEventWithParame;
        var table = Localization;
        protocol.Localize = key => table.TryGet(key, out var text) ? text : string.Empty;
        var device = Platform.Device;
        var login = Context.Get<LoginHooks>();
        login.DeviceIdKey = Platform.Settings.DeviceIdPassPhrase;
        login.Device = device;
        protocol.GetDeviceId = ToolDeviceId.getDeviceId;
        login.TelcoSimCode = () => device.SimOperatorCode;
        // The lobby's redeem group asks the same carrier check as the shop and the login screen.
        Context.Get<Lobby.Main.LobbyHooks>().QuocGiaTheoNhaMang = CheckJavaClass.GetQuocGiaTheoNhaMang;
        protocol.DeviceModel = device.Model;
        protocol.DeviceName = device.Name;
        protocol.OSInfo = device.OperatingSystem;
        tools.ShowMessage = (key, seconds) => Tool.SetMessage(table.Get(key), seconds);
    }

    /// <summary>The persistent "Global" root (it installs itself as the UI seam) with the sound component on it.</summary>
    private void InstallGlobalUi()
    {
        Global = GlobalController.Create(Engine);
        Global.Localization = Localization;
        Global.LoadingTimeoutSeconds = Platform.Settings.RequestTimeoutSeconds;
        Sound = Global.GameObject.AddComponent<SoundController>();
        Global.BackgroundMusic = SoundController.UpdateBackground;
        var context = Context;
        context.Tools.SupportPageId = () =>
            context.SaveData.clientConfig?.SupportPageId(InfoMain.CheckConfig()) ?? string.Empty;
        context.Tools.OpenSupportChat = id => context.Shell.OpenSupportChat(id);
    }

    /// <summary>The shell of the server-message handlers, and the services the login screen takes.</summary>
    private void InstallShell()
    {
        var shop = Context.Get<ShopHooks>();
        shop.Store = Platform.Store;
        shop.WebImages = WebImages;
        ShopView.RegisterTemplates(Engine);
        Games.Poker.GamePokerTemplate.Register(Engine);
        RedeemView.RegisterTemplates(Engine);
        // The games' own tables and seats go in before the lobby fills the rest with stand-ins.
        Games.MauBinh.MauBinhTemplates.Register(Engine);
        Games.MauBinh.ChiAt.ChiAtTemplates.Register(Engine);
        Games.ShanKoeMee.ShanKoeMeeTemplates.Register(Engine);
        Games.ShanKoeMee.Boogyi.BoogyiTemplates.Register(Engine);
        Shell = new ClientShellServices(Platform, Engine.Log);
        ClientContext.Of(Engine).Shell = Shell;
        var account = Context.Get<AccountHooks>();
        account.Pictures = Platform.Pictures;
        account.FanPageUrl = Platform.Settings.FanPageUrl ?? string.Empty;
        account.WebImages = WebImages;
        account.Social = Platform.Social;
        var login = Context.Get<LoginHooks>();
        login.Social = Platform.Social;
        login.DynamicLinks = Platform.Links;
        var device = Platform.Device;
        var endpoints = Platform.Settings.LoginEndpoints;
        login.Reachability = () => LoginReachability.Of(endpoints, device.Reachability);
        login.SetListenerVolume = static volume => SoundController.MasterVolume = volume;
    }

    private void InstallConnections()
    {
        var connection = Context.Connection;
        connection.Ui = new GlobalConnectionUi();
        if (Platform.CreatePeer is { } createPeer)
            connection.CreatePeer = createPeer;
        connection.BackgroundCalls = Platform.BackgroundCalls;
        connection.ClearWebImageCache = WebImages.ClearCache;
    }

    // Seats and cards every table screen copies: the layout data and the card templates.
    private void InstallTables()
    {
        SeatLayout.LoadDefaults();
        CardTemplates.Register(Engine);
        Games.Poker.PotTemplates.Register(Engine);
        Games.Poker.Lieng.LiengTemplates.Register(Engine);
        Games.Poker.XiTo.XiToTemplates.Register(Engine);
        Games.Poker.ThreeCard.ThreeCardTemplates.Register(Engine);
    }

    private void InstallScenes() =>
        ClientScenes.RegisterDefaults(Engine, new StartServices(Http, Platform.Settings, Localization, Platform.BuiltInAssets,
            Platform.PersistentDataPath ?? UserFolders.Data));

    /// <summary>The app root, then the game-server connection (it marks itself persistent when it wakes).</summary>
    private void InstallPersistentRoots()
    {
        var appRoot = new GameObject(Engine, "MainApp");
        appRoot.MarkPersistent();
        MainApp = appRoot.AddComponent(new MainApp
        {
            Options = Platform.AppOptions,
            Push = Platform.Push,
            Social = Platform.Social,
            Device = Platform.Device,
        });
        Network = new GameObject(Engine, "NetworkConnection").AddComponent<NetworkConnection>();
    }
}
