using CardHall.Client.Core.Context;
using CardHall.Platform.Realtime;
using CardHall.Platform.Settings;

namespace CardHall.Client.Core.Net;

/// <summary>
/// What both server connections take from the rest of the client: the screen pieces they drive, the deployment
/// settings (login endpoints, certificate pins), how peers are made and where the keep-alive runs, read from the
/// running client's <see cref="ConnectionHooks"/>.
/// </summary>
public static class ConnectionServices
{
    private static ConnectionHooks H => ClientContext.Current.Connection;

    /// <summary>Spinner, confirm dialog and quit.</summary>
    public static IConnectionUi Ui => H.Ui;

    /// <summary>Login endpoints and certificate pins.</summary>
    public static DeploymentSettings Settings => H.Settings;

    /// <summary>Makes the library peer; tests wrap the real one to watch it.</summary>
    public static RealtimePeerFactory CreatePeer => H.CreatePeer;

    /// <summary>Where the game-server keep-alive runs; null: a thread of its own, owned by the connection.</summary>
    public static IBackgroundCallScheduler? BackgroundCalls => H.BackgroundCalls;

    /// <summary>Deletes every file of the web image loader's cache; run when the application quits.</summary>
    public static Action ClearWebImageCache => H.ClearWebImageCache;

    internal static RealtimePeerOptions PeerOptions(IBackgroundCallScheduler? backgroundCalls, Action<string>? log) =>
        new() { CertificatePins = Settings.CertificatePins, BackgroundCalls = backgroundCalls, Log = log };
}
