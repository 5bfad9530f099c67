namespace CardHall.Platform.Realtime;

/// <summary>
/// A persistent client connection of our realtime protocol. <see cref="Send"/> and <see cref="Service"/> belong to
/// the main thread; <see cref="SendAcksOnly"/> and <see cref="Disconnect"/> are safe from a background thread.
/// </summary>
public interface IRealtimePeer
{
    /// <summary>Starts an asynchronous connection to "host:port" for the named application.</summary>
    bool Connect(string address, string applicationName);

    /// <summary>Starts the encryption handshake; asked for by the client once <see cref="StatusCode.Connect"/> arrives.</summary>
    void EstablishEncryption();

    /// <summary>Queues an operation (the table is copied now). Dropped silently while not connected.</summary>
    bool Send(byte operationCode, ParameterTable parameters, bool reliable, byte channel, bool encrypt);

    /// <summary>Flushes queued sends and delivers status changes, responses and events to the listener.</summary>
    void Service();

    /// <summary>Keeps the connection alive without delivering anything.</summary>
    void SendAcksOnly();

    void Disconnect();

    /// <summary>Smoothed round-trip time in milliseconds.</summary>
    int RoundTripTimeMs { get; }

    /// <summary>Silence after which the peer reports <see cref="StatusCode.TimeoutDisconnect"/>.</summary>
    int DisconnectTimeoutMs { get; set; }

    bool IsEncrypted { get; }

    /// <summary>Traffic counters; they count only while <see cref="TrafficStatsEnabled"/> is set.</summary>
    TrafficStatistics Statistics => TrafficStatistics.Empty;

    bool TrafficStatsEnabled
    {
        get => false;
        set { }
    }

    /// <summary>
    /// Calls <paramref name="call"/> on a background thread every <paramref name="intervalMs"/> until it returns
    /// false or <see cref="StopAllBackgroundCalls"/> runs. Returns an id of the call.
    /// </summary>
    int StartBackgroundCalls(Func<bool> call, int intervalMs = 200) =>
        throw new NotSupportedException("this peer has no background calls");

    void StopAllBackgroundCalls()
    {
    }
}
