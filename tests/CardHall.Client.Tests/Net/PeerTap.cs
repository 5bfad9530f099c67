/*
 * Wraps real peers so that tests can see when each one connected and what it was told.
 * PeerTap.Create stands in as the connection's peer factory and returns a TappedPeer, which passes
 * calls down to a RealtimePeer and passes that peer's deliveries up to the connection's listener,
 * noting some of them on the way. The entries go into one shared timeline ordered by arrival. The
 * lists are locked and the call counters are atomic, so they can be read while another thread is
 * adding to them.
 */
using CardHall.Platform.Realtime;
using CardHall.Platform.Timing;

namespace CardHall.Client.Tests.Net;

/// <summary>One thing a tapped peer did or delivered, at a clock time.</summary>
internal sealed record TapEntry(double Time, int PeerId, string Kind, int Status = 0, string? Application = null);

/// <summary>
/// A timeline of the real peers a connection made: their connect calls and the statuses they delivered, with the
/// manual clock's time, so tests can check waits exactly while the sockets take real time.
/// </summary>
internal sealed class PeerTap(IClock clock)
{
    private readonly List<TapEntry> _entries = [];
    private readonly List<TappedPeer> _peers = [];

    public IReadOnlyList<TapEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // Returns a copy made under the lock, so a caller can go through it while more
                // entries arrive. A list taken earlier does not grow; read the property again for
                // news.
                return [.. _entries];
            }
        }
    }

    public IReadOnlyList<TappedPeer> Peers
    {
        get
        {
            lock (_peers)
            {
                return [.. _peers];
            }
        }
    }

    /// <summary>Peers were made and none is connecting or connected: no socket can deliver anything now.</summary>
    public bool AllDisconnected
    {
        get
        {
            lock (_peers)
            {
                // The count is checked because TrueForAll is true for an empty list, which would
                // report "all disconnected" before a peer was ever made.
                return _peers.Count > 0 && _peers.TrueForAll(static p => p.Inner.State == PeerState.Disconnected);
            }
        }
    }

    public IReadOnlyList<TapEntry> Connects => [.. Entries.Where(e => e.Kind == "connect")];

    public IReadOnlyList<TapEntry> Statuses => [.. Entries.Where(e => e.Kind == "status")];

    /// <summary>
    /// Losses are a subset of the delivered statuses. A call to Disconnect has its own kind and
    /// appears here only once the peer reports the result.
    /// </summary>
    public IReadOnlyList<TapEntry> Losses => [.. Statuses.Where(e => StatusCode.IsLoss(e.Status))];

    public IRealtimePeer Create(IPeerListener listener, IClock peerClock, RealtimePeerOptions options)
    {
        TappedPeer tapped;
        lock (_peers)
        {
            // The number is taken under the same lock as the insertion, so ids start at 1, have no
            // gaps, and Peers[0] is the peer with id 1.
            tapped = new TappedPeer(this, _peers.Count + 1, listener, peerClock, options);
            _peers.Add(tapped);
        }

        return tapped;
    }

    internal void Add(int peerId, string kind, int status = 0, string? application = null)
    {
        lock (_entries)
        {
            // The clock is read inside the lock, so entries from different threads are stored in
            // the order of their times.
            _entries.Add(new TapEntry(clock.Now, peerId, kind, status, application));
        }
    }
}

/// <summary>The real peer with its connects and deliveries written to the tap.</summary>
internal sealed class TappedPeer : IRealtimePeer, IDisposable, IPeerListener
{
    private readonly PeerTap _tap;
    private readonly IPeerListener _listener;
    private readonly RealtimePeer _inner;
    private int _serviceCalls;
    private int _ackCalls;

    public TappedPeer(PeerTap tap, int id, IPeerListener listener, IClock clock, RealtimePeerOptions options)
    {
        _tap = tap;
        Id = id;
        _listener = listener;
        // Passing itself as the listener is what puts the tap between peer and connection. The
        // fields above are set first, so a callback would already find them.
        _inner = new RealtimePeer(this, clock, options);
    }

    public int Id { get; }

    public RealtimePeer Inner => _inner;

    public int ServiceCalls => Volatile.Read(ref _serviceCalls);

    public int SendAcksOnlyCalls => Volatile.Read(ref _ackCalls);

    public int RoundTripTimeMs => _inner.RoundTripTimeMs;

    public int DisconnectTimeoutMs
    {
        get => _inner.DisconnectTimeoutMs;
        set => _inner.DisconnectTimeoutMs = value;
    }

    public bool IsEncrypted => _inner.IsEncrypted;

    public TrafficStatistics Statistics => _inner.Statistics;

    public bool TrafficStatsEnabled
    {
        get => _inner.TrafficStatsEnabled;
        set => _inner.TrafficStatsEnabled = value;
    }

    public bool Connect(string address, string applicationName)
    {
        // Written before the call, so an attempt is on record even if it returns false, and its
        // entry comes ahead of any status it causes.
        _tap.Add(Id, "connect", application: applicationName);
        return _inner.Connect(address, applicationName);
    }

    public void EstablishEncryption() => _inner.EstablishEncryption();

    public bool Send(byte operationCode, ParameterTable parameters, bool reliable, byte channel, bool encrypt) =>
        _inner.Send(operationCode, parameters, reliable, channel, encrypt);

    public void Service()
    {
        // Counts calls made through this wrapper. A test that pumps Inner directly leaves the
        // number alone.
        Interlocked.Increment(ref _serviceCalls);
        _inner.Service();
    }

    public void SendAcksOnly()
    {
        Interlocked.Increment(ref _ackCalls);
        _inner.SendAcksOnly();
    }

    public void Disconnect()
    {
        _tap.Add(Id, "disconnect");
        _inner.Disconnect();
    }

    public int StartBackgroundCalls(Func<bool> call, int intervalMs = 200) => _inner.StartBackgroundCalls(call, intervalMs);

    public void StopAllBackgroundCalls() => _inner.StopAllBackgroundCalls();

    public void Dispose() => _inner.Dispose();

    public void OnStatusChanged(int statusCode)
    {
        // Noted before it is passed on, because the listener may react by connecting again, and
        // that entry must come after the status that led to it.
        _tap.Add(Id, "status", statusCode);
        _listener.OnStatusChanged(statusCode);
    }

    public void OnOperationResponse(byte operationCode, short returnCode, ParameterTable parameters) =>
        _listener.OnOperationResponse(operationCode, returnCode, parameters);

    public void OnEvent(byte eventCode, ParameterTable parameters) => _listener.OnEvent(eventCode, parameters);
}
