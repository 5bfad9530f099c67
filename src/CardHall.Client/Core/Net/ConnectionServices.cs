using CardHall.Platform.Realtime;
using CardHall.Platform.Settings;

namespace CardHall.Client.Core.Net;

/// <summary>
/// What both server connections take from the rest of the client: the screen pieces they drive, the deployment
/// settings (login endpoints, certificate pins), how peers are made and where the keep-alive runs. The app shell
/// sets these before it creates the connections; the defaults run headless and trust only the system store.
/// </summary>
public static class ConnectionServices
{
    /// <summary>Spinner, confirm dialog and quit.</summary>
    public static IConnectionUi Ui { get; set; } = NullConnectionUi.Instance;

    /// <summary>Login endpoints and certificate pins.</summary>
    public static DeploymentSettings Settings { get; set; } = new();

    /// <summary>Makes the library peer; tests wrap the real one to watch it.</summary>
    public static RealtimePeerFactory CreatePeer { get; set; } = DefaultPeer;

    /// <summary>Where the game-server keep-alive runs; null: a thread of its own, owned by the connection.</summary>
    public static IBackgroundCallScheduler? BackgroundCalls { get; set; }

    /// <summary>Deletes every file of the web image loader's cache; run when the application quits.</summary>
    public static Action ClearWebImageCache { get; set; } = Nothing;

    /// <summary>Back to the headless defaults.</summary>
    public static void Reset()
    {
        Ui = NullConnectionUi.Instance;
        Settings = new DeploymentSettings();
        CreatePeer = DefaultPeer;
        BackgroundCalls = null;
        ClearWebImageCache = Nothing;
    }

    internal static RealtimePeerOptions PeerOptions(IBackgroundCallScheduler? backgroundCalls, Action<string>? log) =>
        new() { CertificatePins = Settings.CertificatePins, BackgroundCalls = backgroundCalls, Log = log };

    private static RealtimePeer DefaultPeer(IPeerListener listener, Platform.Timing.IClock clock, RealtimePeerOptions options) =>
        new(listener, clock, options);

    private static void Nothing()
    {
    }
}
