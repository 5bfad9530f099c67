using CardHall.Client.Core.Context;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.Settings;
using CardHall.Platform.Timing;

namespace CardHall.Client.Core.Net;

/// <summary>
/// The login-server connection, alive while the login screen is: it connects to the first configured endpoint with
/// the application name "MASTER", counts as connected once encryption is up, sends the device information on its
/// first connection, runs the login screen's next step and pumps its peer like the game-server connection.
/// A failed or lost connection is retried (three attempts 3 s apart) before the login screen is told.
/// </summary>
public sealed partial class ConnectMasterServer : Component, IPeerListener
{
    /// <summary>The login server's application name.</summary>
    public const string ApplicationName = "MASTER";

    /// <summary>Milliseconds between two pumps.</summary>
    public const int SEND_INTERVAL = 100;

    /// <summary>Disconnect time-out of the login-server peer.</summary>
    public const int DisconnectTimeoutMs = 10000;

    /// <summary>Seconds between a failed attempt and the next one.</summary>
    public const double ReconnectWaitSeconds = 3;

    private bool _bConnected;

    /// <summary>The one object, set when it is created.</summary>
    public static ConnectMasterServer? Instance => ClientContext.Current.MasterServer;

    /// <summary>The login-server peer.</summary>
    public Peer? mPeer { get; private set; }

    /// <summary>The endpoint list, each "host:port".</summary>
    public IReadOnlyList<string> domain { get; private set; } = [];

    /// <summary>Index of the endpoint in use.</summary>
    public int indexdomain { get; private set; }

    /// <summary>The endpoint to connect to; empty until <see cref="chooseServer"/>.</summary>
    public string serverSocket { get; private set; } = string.Empty;

    /// <summary>Connected and encrypted.</summary>
    public bool bConnected
    {
        get => _bConnected;
        private set
        {
            _bConnected = value;
            ClientContext.Of(Engine).LoginServerConnected.Value = value;
        }
    }

    /// <summary>The tick at which the next pump is due.</summary>
    public int sendTickCount { get; private set; }

    /// <summary>True until the first successful connection of this object has sent the device information.</summary>
    public bool landauketnoi { get; private set; }

    /// <summary>Run once at the next successful connection, then cleared (the login screen's next step).</summary>
    public Action? onConnectCallBack { get; set; }

    /// <summary>Run when the connection could not be made or kept after the bounded retry (the login screen's failure dialog).</summary>
    public Action? onConnectFailCallBack { get; set; }

    /// <summary>Connection attempts since the last success.</summary>
    public int solanketnoilai { get; private set; }

    /// <summary>The running retry wait, if any.</summary>
    public SequenceHandle? RetrySequence { get; private set; }

    private IConnectionUi Ui => ClientContext.Of(Engine).Connection.Ui;

    /// <summary>The configured login endpoints, each with its port made explicit (4530 when written without one).</summary>
    public static IReadOnlyList<string> Endpoints(DeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var list = new List<string>();
        foreach (var entry in settings.LoginEndpoints)
        {
            if (LoginEndpoint.Normalize(entry) is { } endpoint)
            {
                list.Add(endpoint);
            }
        }

        return list;
    }

    /// <summary><see cref="serverSocket"/> = the endpoint at <see cref="indexdomain"/>; the argument is not used.</summary>
    public void chooseServer(bool sv)
    {
        _ = sv;
        serverSocket = indexdomain < domain.Count ? domain[indexdomain] : string.Empty;
    }

    /// <summary>Back to the first endpoint; the login screen calls it before each connect.</summary>
    public void SetChuyenServer(bool value)
    {
        _ = value;
        indexdomain = 0;
    }

    protected override void Awake()
    {
        var context = ClientContext.Of(Engine);
        context.MasterServer = this;
        domain = Endpoints(context.Connection.Settings);
        var options = new RealtimePeerOptions { CertificatePins = context.Connection.Settings.CertificatePins, Log = LogPeer };
        var library = context.Connection.CreatePeer(this, Engine.Clock, options);
        library.TrafficStatsEnabled = true;
        library.DisconnectTimeoutMs = DisconnectTimeoutMs;
        mPeer = new Peer(library);
        context.MasterPeer = mPeer;
        onConnectCallBack = null;
        bConnected = false;
        landauketnoi = true;
        sendTickCount = Time.TickCount;
    }

    // A callback registered before the object starts is dropped.
    protected override void Start() => onConnectCallBack = null;

    protected override void Update()
    {
        if (TickCounter.Elapsed(sendTickCount, Time.TickCount) > 0)
        {
            mPeer?.Library.Service();
            sendTickCount = Time.TickCount + SEND_INTERVAL;
        }

        if (InLobby())
        {
            State.SaveData.instance.DoManhMang = mPeer?.Library.RoundTripTimeMs ?? 0;
        }
    }

    protected override void OnDestroy()
    {
        StopRetry();
        var peer = mPeer;
        if (peer is not null)
        {
            if (bConnected)
            {
                peer.Library.Disconnect();
            }

            // Releasing the peer also ends an attempt still under way, which nothing would pump any more.
            (peer.Library as IDisposable)?.Dispose();
        }

        bConnected = false;
        var context = ClientContext.Of(Engine);
        if (ReferenceEquals(context.MasterPeer, peer))
        {
            context.MasterPeer = null;
        }

        if (ReferenceEquals(context.MasterServer, this))
        {
            context.MasterServer = null;
        }
    }

    protected override void OnAppQuit()
    {
        mPeer?.Library.Disconnect();
        ClientContext.Of(Engine).Connection.ClearWebImageCache();
    }

    private bool InLobby() => Engine.Scenes.CurrentSceneName == ConnectionScenes.MainGame;

    private void LogPeer(string message) => Engine.Log.Debug("ConnectMasterServer", message);
}
