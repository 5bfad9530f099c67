using CardHall.Platform.Realtime;
using CardHall.Platform.Settings;

namespace CardHall.Client.Core.Net;

/// <summary>
/// What both server connections of one client take from the rest of it; the composition root wires it before it
/// creates the connections. The defaults run headless and trust only the system store.
/// </summary>
public sealed class ConnectionHooks
{
    /// <summary>Spinner, confirm dialog and quit.</summary>
    public IConnectionUi Ui { get; set; } = NullConnectionUi.Instance;

    /// <summary>Login endpoints and certificate pins.</summary>
    public DeploymentSettings Settings { get; set; } = new();

    /// <summary>Makes the library peer; tests wrap the real one to watch it.</summary>
    public RealtimePeerFactory CreatePeer { get; set; } = DefaultPeer;

    /// <summary>Where the game-server keep-alive runs; null: a thread of its own, owned by the connection.</summary>
    public IBackgroundCallScheduler? BackgroundCalls { get; set; }

    /// <summary>Whether the game-server connection is up for purchase reports (dropped otherwise); null asks the connection.</summary>
    public Func<bool>? GameServerUp { get; set; }

    /// <summary>Deletes every file of the web image loader's cache; run when the application quits.</summary>
    public Action ClearWebImageCache { get; set; } = Nothing;

    private static RealtimePeer DefaultPeer(IPeerListener listener, Platform.Timing.IClock clock, RealtimePeerOptions options) =>
        new(listener, clock, options);

    private static void Nothing()
    {
    }
}
