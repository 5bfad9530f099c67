using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Audio;
using CardHall.Platform.Realtime;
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

/// <summary>
/// Everything the client takes from the machine it runs on: settings, stores, the platform services, the built-in
/// assets and the network and HTTP plumbing. The desktop fills it with the stand-ins
/// (<see cref="ClientPlatformFactory.Desktop"/>); tests fill it with recording fakes.
/// </summary>
public sealed record ClientPlatform
{
    public required DeploymentSettings Settings { get; init; }

    public required IPreferences Preferences { get; init; }

    /// <summary>Where secrets go; null keeps none.</summary>
    public IProtectedStore? ProtectedStore { get; init; }

    /// <summary>Where platform services post their callbacks; run once a frame.</summary>
    public ServiceCallbackQueue Callbacks { get; init; } = new();

    public required IPushService Push { get; init; }

    public required IPushUserService PushUser { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required ISocialLogin Social { get; init; }

    public required IDynamicLinks Links { get; init; }

    public required IDeviceInfo Device { get; init; }

    public required IPictureChooser Pictures { get; init; }

    public required IUrlOpener Urls { get; init; }

    public required IVibration Vibration { get; init; }

    public required IPurchaseService Store { get; init; }

    public required IQuitHook Quit { get; init; }

    /// <summary>The assets built into the client (the encrypted language pack).</summary>
    public required ITextAssets BuiltInAssets { get; init; }

    /// <summary>The sound backend; null keeps the engine's (the host's, or a silent one).</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>Handler under the HTTP service; null uses sockets.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>The app's persistent data folder (downloaded language packs); null: the user's data folder.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>Folder of the web image cache; null: the user's data folder.</summary>
    public string? WebImageCacheFolder { get; init; }

    /// <summary>Makes the realtime peers; null: the library's own.</summary>
    public RealtimePeerFactory? CreatePeer { get; init; }

    /// <summary>Where the game-server keep-alive runs; null: a thread owned by the connection.</summary>
    public IBackgroundCallScheduler? BackgroundCalls { get; init; }

    /// <summary>The support thread opened when the configuration names no usable page; empty: none is opened.</summary>
    public string DefaultSupportPageId { get; init; } = string.Empty;

    /// <summary>The options the app root sets and the host reads.</summary>
    public MainAppOptions AppOptions { get; init; } = new();
}
