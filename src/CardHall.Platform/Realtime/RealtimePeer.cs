/*
 * Gives the application one object for connecting, encrypting, sending and disconnecting, while a
 * separate connection object does the socket work for each attempt. Connect starts an attempt
 * whose outcome arrives later as a status; once Connected has been delivered, EstablishEncryption
 * may start TLS. Send only encodes a frame and stores it, and the next Service call passes it to
 * the connection. State is a main-thread view that follows delivered statuses, so it can lag
 * behind the socket. Background calls are tracked by id so that they can be stopped together.
 */
using CardHall.Platform.Realtime.Wire;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Realtime;

/// <summary>
/// The client peer of our realtime protocol over TCP, with TLS started by <see cref="EstablishEncryption"/>.
/// The socket threads only fill queues; everything reaches the listener inside <see cref="Service"/>, on the
/// thread that calls it, in the order it arrived. <see cref="SendAcksOnly"/> and <see cref="Disconnect"/> are safe
/// from any thread; everything else belongs to the main thread.
/// </summary>
public sealed partial class RealtimePeer : IRealtimePeer, IDisposable
{
    private readonly IPeerListener _listener;
    private readonly IClock _clock;
    private readonly RealtimePeerOptions _options;
    private readonly IBackgroundCallScheduler _background;
    private readonly bool _ownsBackground;
    /// <summary>
    /// Ids started through this peer; the set also serves as its own lock.
    /// </summary>
    private readonly HashSet<int> _backgroundIds = [];
    private readonly TrafficStatistics _statistics = new();
    private readonly object _incomingGate = new();
    private readonly Queue<Incoming> _incoming = new();
    /// <summary>
    /// Encoded frames waiting for the next Flush. It has no lock, so only the main thread may touch
    /// it.
    /// </summary>
    private readonly List<byte[]> _pending = [];
    private readonly FrameWriter _writer = new();
    /// <summary>
    /// Counts queued responses and events but not statuses, and is guarded by _incomingGate.
    /// </summary>
    private int _incomingMessages;
    private volatile PeerConnection? _connection;
    private volatile int _state;
    private volatile int _disconnectTimeoutMs = 10000;
    private volatile bool _trafficStatsEnabled;
    private int _roundTripTimeMs;

    public RealtimePeer(IPeerListener listener, IClock clock, RealtimePeerOptions? options = null)
    {
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _options = options ?? new RealtimePeerOptions();
        // A scheduler passed in through the options belongs to the caller, so Dispose leaves it
        // alone.
        _ownsBackground = _options.BackgroundCalls is null;
        _background = _options.BackgroundCalls ?? new ThreadBackgroundCallScheduler(_options.Log);
    }

    public PeerState State => (PeerState)_state;

    public bool IsEncrypted => State == PeerState.Encrypted;

    public int RoundTripTimeMs => Volatile.Read(ref _roundTripTimeMs);

    public int DisconnectTimeoutMs
    {
        get => _disconnectTimeoutMs;
        // Zero or a negative value becomes 1 ms; it does not switch the timeout off.
        set => _disconnectTimeoutMs = Math.Max(1, value);
    }

    public bool TrafficStatsEnabled
    {
        get => _trafficStatsEnabled;
        set => _trafficStatsEnabled = value;
    }

    public TrafficStatistics Statistics => _statistics;

    /// <summary>The application name of the current or last connection.</summary>
    public string? ApplicationName { get; private set; }

    internal RealtimePeerOptions Options => _options;

    internal IClock Clock => _clock;

    /// <summary>The statistics to count into, or null while counting is off.</summary>
    internal TrafficStatistics? Counting => _trafficStatsEnabled ? _statistics : null;

    /// <summary>
    /// True means only that an attempt has started. A closed connection may be replaced even if its
    /// loss has not been delivered yet.
    /// </summary>
    public bool Connect(string address, string applicationName)
    {
        if (_connection is { IsClosed: false })
        {
            Log("connect ignored: already connecting or connected");
            return false;
        }

        _pending.Clear();
        // Zero makes OnPong take the new connection's first sample whole instead of blending it
        // with the old value.
        Volatile.Write(ref _roundTripTimeMs, 0);
        ApplicationName = applicationName;
        if (!PeerAddress.TryParse(address, out var host, out var port) || string.IsNullOrWhiteSpace(applicationName))
        {
            Log("connect refused: malformed address or application name");
            _connection = null;
            _state = (int)PeerState.Disconnected;
            // The listener learns of the refusal at the next Service call, as it would for a
            // failed connect.
            EnqueueStatus(null, StatusCode.ExceptionOnConnect, fromClose: true);
            return false;
        }

        var connection = new PeerConnection(this, host, port, applicationName);
        _connection = connection;
        _state = (int)PeerState.Connecting;
        connection.Start();
        return true;
    }

    /// <summary>
    /// Works only from Connected, so a second call during or after the handshake is logged and
    /// ignored.
    /// </summary>
    public void EstablishEncryption()
    {
        var connection = _connection;
        if (connection is null || connection.IsClosed || State != PeerState.Connected)
        {
            Log("encryption not started: the connection is not up");
            return;
        }

        // Sends made before the request still go out first, in the clear.
        Flush(connection);
        // From here on, plain sends are still accepted but reach the connection's queue behind the
        // TLS request. If Flush has just closed the connection on overflow, the request is dropped
        // and the loss status resets this state.
        _state = (int)PeerState.Encrypting;
        connection.RequestTls();
    }

    /// <summary>
    /// True means the frame is stored for the next Flush, not that it was written. A refused send
    /// leaves the connection open, except when the queue is full.
    /// </summary>
    public bool Send(byte operationCode, ParameterTable parameters, bool reliable, byte channel, bool encrypt)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var connection = _connection;
        var state = State;
        if (connection is null || connection.IsClosed || state < PeerState.Connected
            || (encrypt && state != PeerState.Encrypted))
        {
            // An encrypted send never goes out in the clear, even while the handshake runs.
            Counting?.CountDropped();
            return false;
        }

        // Counts frames in both places, so 96 pending and 4000 already queued reach a limit of
        // 4096 and close the connection.
        if (_pending.Count + connection.QueuedCount >= _options.SendQueueLimit)
        {
            Log("send queue full; closing");
            connection.Close(StatusCode.QueueOverflow, notifyServer: false);
            return false;
        }

        var flags = (reliable ? MessageFlags.Reliable : MessageFlags.None) | (encrypt ? MessageFlags.Encrypted : MessageFlags.None);
        _writer.Reset();
        MessageCodec.WriteFrame(_writer, WireMessage.Request(operationCode, parameters, flags, channel));
        // The limit applies to the frame's body, so the header is subtracted first.
        if (_writer.Length - WireLimits.HeaderSize > _options.MaxFrameSize)
        {
            Log($"operation {operationCode} dropped: {_writer.Length} bytes exceed the frame limit");
            Counting?.CountDropped();
            return false;
        }

        // Encoding now is the copy: later edits of the caller's table change nothing.
        _pending.Add(_writer.ToArray());
        return true;
    }

    /// <summary>
    /// Keeps the connection alive while the main thread is not calling Service. It neither delivers
    /// nor flushes, so a timeout found here is reported at the next Service call.
    /// </summary>
    public void SendAcksOnly()
    {
        var connection = _connection;
        if (connection is null || connection.IsClosed)
        {
            return;
        }

        if (CheckTimeout(connection))
        {
            return;
        }

        if (State >= PeerState.Connected)
        {
            PingIfDue(connection);
        }
    }

    /// <summary>
    /// Does not change State itself; that follows when Service delivers the status. Without a
    /// connection nothing happens and no status is queued.
    /// </summary>
    public void Disconnect()
    {
        _connection?.Close(StatusCode.Disconnect, notifyServer: true);
    }

    public int StartBackgroundCalls(Func<bool> call, int intervalMs = 200)
    {
        var id = _background.Start(call, intervalMs);
        lock (_backgroundIds)
        {
            _backgroundIds.Add(id);
        }

        return id;
    }

    public void StopAllBackgroundCalls()
    {
        int[] ids;
        lock (_backgroundIds)
        {
            ids = [.. _backgroundIds];
            _backgroundIds.Clear();
        }

        // Stopped from a copy, outside the lock, so a slow Stop does not block
        // StartBackgroundCalls on another thread.
        foreach (var id in ids)
        {
            _background.Stop(id);
        }
    }

    /// <summary>
    /// Does not wait for the farewell to be sent. Calls started here are stopped even on a
    /// scheduler the peer does not own.
    /// </summary>
    public void Dispose()
    {
        Disconnect();
        StopAllBackgroundCalls();
        if (_ownsBackground && _background is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    internal void Log(string message) => _options.Log?.Invoke("peer: " + message);
}
