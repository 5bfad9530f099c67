using CardHall.Client.Core.Context;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.Timing;

namespace CardHall.Client.Core.Net;

/// <summary>
/// The one game-server connection of the process. It survives screen changes, counts as connected only once
/// encryption is up, pumps its peer every 100 ms on the main thread, reconnects on its own after a loss (three
/// attempts 3 s apart, then the player is asked), keeps the connection alive from a background thread while the
/// app is in the background and drops it after 500 s there.
/// </summary>
public sealed partial class NetworkConnection : Component, IPeerListener
{
    /// <summary>Milliseconds between two pumps.</summary>
    public const int SendInterval = 100;

    /// <summary>Disconnect time-out of the peer made at creation.</summary>
    public const int FirstPeerDisconnectTimeoutMs = 15000;

    /// <summary>Disconnect time-out of every re-created peer.</summary>
    public const int RecreatedPeerDisconnectTimeoutMs = 10000;

    /// <summary>Seconds between the end of a failed attempt and the next one.</summary>
    public const double ReconnectWaitSeconds = 3;

    // Flags and references the keep-alive thread reads: single-word values, volatile, no lock.
    private volatile Peer? _mPeer;
    private volatile bool _bConnected;
    private volatile bool _forceDisconnectFlag;
    private volatile bool _sendThreadShouldRunFlag;
    private volatile bool _isRunningInBackgroundFlag;
    private volatile ClockStopwatch? _sendThreadTimeoutTimerRef;

    private IBackgroundCallScheduler? _background;
    private Action? _unansweredLogin;
    private bool _ownsBackground;
    private int _keepAliveId;

    /// <summary>The one object, set when it is created.</summary>
    public static NetworkConnection? instance => ClientContext.Current.Network;

    /// <summary>Seconds in the background after which the connection is dropped.</summary>
    public const int PauseTimeout = 500;

    /// <summary>The current game-server peer.</summary>
    public Peer? mPeer
    {
        get => _mPeer;
        private set
        {
            _mPeer = value;
            ClientContext.Of(Engine).GamePeer = value;
        }
    }

    /// <summary>The connection is up and encrypted.</summary>
    public bool bConnected
    {
        get => _bConnected;
        private set
        {
            _bConnected = value;
            ClientContext.Of(Engine).GameServerConnected.Value = value;
        }
    }

    /// <summary>The client itself dropped the connection (quit, dynamic link): no automatic reconnection.</summary>
    public bool _forceDisconnect
    {
        get => _forceDisconnectFlag;
        set => _forceDisconnectFlag = value;
    }

    /// <summary>The keep-alive keeps running while true.</summary>
    public bool _sendThreadShouldRun => _sendThreadShouldRunFlag;

    /// <summary>The app is in the background.</summary>
    public bool _isRunningInBackground => _isRunningInBackgroundFlag;

    /// <summary>Runs while the app is in the background; made on the first pause.</summary>
    public ClockStopwatch? _sendThreadTimeoutTimer => _sendThreadTimeoutTimerRef;

    /// <summary>The tick at which the next pump is due.</summary>
    public int _sendTickCount { get; private set; }

    /// <summary>Set by the first automatic reconnection attempt; never cleared afterwards.</summary>
    public bool onReconnect { get; private set; }

    /// <summary>Run once at the next successful connection, then cleared (the login screen's next step).</summary>
    public Action? onConnectCallBack { get; set; }

    /// <summary>Kept for the login screen; this connection's failures go through the reconnection sequence instead.</summary>
    public Action? onConnectFailCallBack { get; set; }

    /// <summary>Connection attempts since the server last answered a login.</summary>
    public int _solanketnoilai { get; private set; }

    /// <summary>The running reconnection sequence, if any.</summary>
    public SequenceHandle? _hieuungketnoilai { get; private set; }

    /// <summary>The confirm dialog is open because three attempts failed.</summary>
    public bool IsAskingPlayer { get; private set; }

    private IConnectionUi Ui => ClientContext.Of(Engine).Connection.Ui;

    protected override void Awake()
    {
        var context = ClientContext.Of(Engine);
        context.Network = this;
        _ownsBackground = context.Connection.BackgroundCalls is null;
        _background = context.Connection.BackgroundCalls ?? new ThreadBackgroundCallScheduler(LogPeer);
        mPeer = NewPeer(FirstPeerDisconnectTimeoutMs);
        onConnectCallBack = null;
        bConnected = false;
        _sendTickCount = Time.TickCount;
        GameObject.MarkPersistent();
        StartKeepAlive();
    }

    protected override void Update()
    {
        var tick = Time.TickCount;
        if (TickCounter.Elapsed(_sendTickCount, tick) > 0)
        {
            // Deliveries run inside: status changes may replace the peer, so it is read again below.
            mPeer?.Library.Service();
            _sendTickCount = Time.TickCount + SendInterval;
        }

        if (InLobby())
        {
            State.SaveData.instance.DoManhMang = mPeer?.Library.RoundTripTimeMs ?? 0;
        }
    }

    protected override void OnDestroy()
    {
        StopKeepAlive();
        var context = ClientContext.Of(Engine);
        if (ReferenceEquals(context.Network, this))
        {
            context.Network = null;
        }

        if (ReferenceEquals(context.GamePeer, _mPeer))
        {
            context.GamePeer = null;
        }

        Release(_mPeer);
    }

    private Peer NewPeer(int disconnectTimeoutMs)
    {
        var options = ConnectionServices.PeerOptions(_background, LogPeer);
        var listener = new CurrentPeerListener(this);
        var library = ClientContext.Of(Engine).Connection.CreatePeer(listener, Engine.Clock, options);
        library.TrafficStatsEnabled = true;
        library.DisconnectTimeoutMs = disconnectTimeoutMs;
        var peer = new Peer(library);
        listener.Peer = peer;
        return peer;
    }

    private static void Release(Peer? peer)
    {
        if (peer is null)
        {
            return;
        }

        peer.Library.Disconnect();
        (peer.Library as IDisposable)?.Dispose();
    }

    /// <summary>
    /// Hands a peer's deliveries to the connection only while it is the current peer: a peer replaced in the
    /// middle of its own pump (a callback re-creating it) delivers nothing more.
    /// </summary>
    private sealed class CurrentPeerListener(NetworkConnection owner) : IPeerListener
    {
        public Peer? Peer { get; set; }

        public void OnStatusChanged(int statusCode)
        {
            if (IsCurrent)
            {
                owner.OnStatusChanged(statusCode);
            }
        }

        public void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters)
        {
            if (IsCurrent)
            {
                owner.OnOperationResponse(operationCode, returnCode, parameters);
            }
        }

        public void OnEvent(byte eventCode, ParameterTable parameters)
        {
            if (IsCurrent)
            {
                owner.OnEvent(eventCode, parameters);
            }
        }

        private bool IsCurrent => Peer is not null && ReferenceEquals(Peer, owner._mPeer);
    }

    private bool InLobby() => Engine.Scenes.CurrentSceneName == ConnectionScenes.MainGame;

    private void LogPeer(string message) => Engine.Log.Debug("NetworkConnection", message);
}
