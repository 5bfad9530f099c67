using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Core;
using CardHall.Platform.Resources;
using CardHall.Platform.Services;
using CardHall.Platform.Services.Analytics;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Lifetime;
using CardHall.Platform.Services.Links;
using CardHall.Platform.Services.Pictures;
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.Services.Push;
using CardHall.Platform.Services.Social;
using CardHall.Platform.Services.Urls;
using CardHall.Platform.Services.Vibration;
using CardHall.Platform.Settings;
using CardHall.Platform.Storage;

namespace CardHall.Client.Composition;

/// <summary>The platform of a desktop run: the user's stores and the desktop stand-ins of every service.</summary>
public static class ClientPlatformFactory
{
    /// <summary>The support chat's deep-link prefix; the page id follows it.</summary>
    public const string SupportChatPrefix = "fb-messenger://user-thread/";

    /// <summary>
    /// The desktop platform for <paramref name="engine"/>: preferences and protected store in the user's config
    /// folder, the stand-ins of every service, the client's embedded assets.
    /// </summary>
    /// <param name="quit">What quitting does (the host's hook).</param>
    /// <param name="args">The command line, for dynamic links passed as an argument.</param>
    public static ClientPlatform Desktop(Engine engine, DeploymentSettings settings, IQuitHook quit, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(quit);
        ArgumentNullException.ThrowIfNull(args);
        var log = engine.Log;
        var callbacks = new ServiceCallbackQueue(log);
        var preferences = new JsonFilePreferences(log: message => log.Warning("Preferences", message));
        var protectedStore = new FileProtectedStore(log: message => log.Warning("ProtectedStore", message));
        return new ClientPlatform
        {
            Settings = settings,
            Preferences = preferences,
            ProtectedStore = protectedStore,
            Callbacks = callbacks,
            Push = new DesktopPushService(log),
            PushUser = new DesktopPushUserService(),
            Analytics = new LoggingAnalytics(log),
            Social = new DesktopSocialLogin(callbacks,
                new SocialLoginStandInOptions { UserId = settings.SocialLoginFakeUserId, Token = settings.SocialLoginFakeToken }, log),
            Links = new CommandLineDynamicLinks(args, callbacks, logger: log),
            Device = new DesktopDevice(protectedStore, preferences, engine.Clock,
                new DesktopDeviceOptions { SimOperatorCode = settings.CarrierCode, Reachability = Reachability(settings) }, log),
            Pictures = new ConfiguredPathPictureChooser(callbacks, path: null, log),
            Urls = new DesktopUrlOpener(SupportChatPrefix, logger: log),
            Vibration = new DesktopVibration(),
            Store = new ConfirmingStore(new SimulatedStore(callbacks,
                new SimulatedStoreOptions { ReceiptKey = settings.StoreReceiptKeyBytes(), TransactionPrefix = "desktop" }, log)),
            Quit = quit,
            BuiltInAssets = new EmbeddedTextAssets(typeof(ClientPlatformFactory).Assembly),
        };
    }

    private static Func<NetworkReachability>? Reachability(DeploymentSettings settings) =>
        settings.ReachabilityOverride is { } fixedValue ? () => (NetworkReachability)fixedValue : null;
}
