/*
 * Moves everything the socket threads have queued to the listener, on the thread that calls
 * Service, and sends out what the application has prepared. One Service call checks for a silent
 * connection, delivers the queue, then pings if due and passes the pending frames to the
 * connection. The receive queue and its message count are shared with the reader tasks under
 * _incomingGate. Status entries also drive the peer's state, which therefore changes when a status
 * is delivered and not when the socket event happens.
 */
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Realtime;

public sealed partial class RealtimePeer
{
    private enum IncomingKind : byte
    {
        Status,
        Response,
        Event,
    }

    public void Service()
    {
        var connection = _connection;
        if (connection is { IsClosed: false })
        {
            // Checked before delivery, so a timeout found now reaches the listener within the same
            // call.
            CheckTimeout(connection);
        }

        Deliver();

        // Read again because delivery may have dropped the connection, or a callback may have
        // closed or replaced it. Flushing last also sends what callbacks have just queued.
        connection = _connection;
        if (connection is { IsClosed: false } && State >= PeerState.Connected)
        {
            PingIfDue(connection);
            Flush(connection);
        }
    }

    /// <summary>Queued by the socket threads. A status closing the connection always gets in; messages are bounded.</summary>
    internal bool EnqueueMessage(PeerConnection source, bool isEvent, byte code, short returnCode, ParameterTable parameters)
    {
        lock (_incomingGate)
        {
            if (source.IsClosed)
            {
                // True although the message is dropped: false would make the reader report an
                // overflow.
                return true;
            }

            if (_incomingMessages >= _options.ReceiveQueueLimit)
            {
                return false;
            }

            _incomingMessages++;
            _incoming.Enqueue(new Incoming(source, isEvent ? IncomingKind.Event : IncomingKind.Response, 0, code, returnCode, parameters));
            return true;
        }
    }

    /// <summary>
    /// Close marks the connection closed before it queues the loss, and both enqueue methods check
    /// that mark under the lock. A connection's loss is therefore its last entry: no message or
    /// progress status can follow it. The source is null when an address was refused before any
    /// connection existed.
    /// </summary>
    internal void EnqueueStatus(PeerConnection? source, int statusCode, bool fromClose)
    {
        lock (_incomingGate)
        {
            if (!fromClose && source is { IsClosed: true })
            {
                return;
            }

            _incoming.Enqueue(new Incoming(source, IncomingKind.Status, statusCode, 0, 0, null));
        }
    }

    /// <summary>
    /// The timestamp is the peer's own clock value, sent in the ping and returned by the server.
    /// Zero means no sample yet, so the first one is taken whole. With 80 stored, a sample of 120
    /// gives 80 + 40 / 8 = 85, while 87 changes nothing because 7 / 8 is 0 in integer division.
    /// </summary>
    internal void OnPong(long timestampMs)
    {
        var sample = (int)Math.Clamp(NowMs() - timestampMs, 0, int.MaxValue);
        var current = Volatile.Read(ref _roundTripTimeMs);

        // Smoothed like TCP's estimator: one eighth of each new sample.
        var next = current == 0 ? sample : current + ((sample - current) / 8);
        Volatile.Write(ref _roundTripTimeMs, Math.Max(next, 0));
    }

    internal long NowMs() => (long)Math.Floor(_clock.Now * 1000.0);

    private void Deliver()
    {
        int count;
        lock (_incomingGate)
        {
            count = _incoming.Count;
        }

        // Only what was there when the pump started: a flooding server cannot hold the frame forever.
        for (var i = 0; i < count; i++)
        {
            Incoming item;
            lock (_incomingGate)
            {
                // The queue can run dry before the count is reached if a callback calls Service
                // itself.
                if (!_incoming.TryDequeue(out item))
                {
                    return;
                }

                if (item.Kind != IncomingKind.Status)
                {
                    _incomingMessages--;
                }
            }

            // Callbacks run outside the lock, so a slow listener does not block the socket
            // threads.
            try
            {
                switch (item.Kind)
                {
                    case IncomingKind.Status:
                        // Applied first, so the listener already sees the new State inside its
                        // callback.
                        ApplyStatus(item.Source, item.Status);
                        _listener.OnStatusChanged(item.Status);
                        break;
                    case IncomingKind.Response:
                        Counting?.CountResponse();
                        _listener.OnOperationResponse(item.Code, item.ReturnCode, item.Parameters!);
                        break;
                    default:
                        Counting?.CountEvent();
                        _listener.OnEvent(item.Code, item.Parameters!);
                        break;
                }
            }
#pragma warning disable CA1031 // a failing listener ends its own callback only
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log($"listener failed on {item.Kind}: {e}");
            }
        }
    }

    private void ApplyStatus(PeerConnection? source, int statusCode)
    {
        var current = _connection;
        // Connect may replace a closed connection before its loss is delivered; that late status
        // must not reset the new attempt's state. Only the state change is skipped, as Deliver
        // still informs the listener.
        if (source is not null && !ReferenceEquals(source, current))
        {
            return;
        }

        switch (statusCode)
        {
            case StatusCode.Connect:
                _state = (int)PeerState.Connected;
                break;
            case StatusCode.EncryptionEstablished:
                _state = (int)PeerState.Encrypted;
                break;
            default:
                _state = (int)PeerState.Disconnected;
                // Frames prepared for the lost connection must not go out on the next one.
                _pending.Clear();
                if (source is not null)
                {
                    _connection = null;
                }

                break;
        }
    }

    /// <summary>
    /// Silence equal to the limit is still allowed: with 10000 ms, closing starts above 10000.
    /// Returns true when it has closed the connection.
    /// </summary>
    private bool CheckTimeout(PeerConnection connection)
    {
        var silentMs = (_clock.Now - connection.LastActivity) * 1000.0;
        if (silentMs <= _disconnectTimeoutMs)
        {
            return false;
        }

        Log($"no traffic for {silentMs:F0} ms; timing out");
        connection.Close(StatusCode.TimeoutDisconnect, notifyServer: false);
        return true;
    }

    /// <summary>
    /// Service and SendAcksOnly may get here on different threads at once; the compare-and-swap
    /// lets just one of them send. With an interval of 1000 and the last ping at 5000, nothing is
    /// sent at 5999 and a ping goes out at 6000.
    /// </summary>
    private void PingIfDue(PeerConnection connection)
    {
        var now = NowMs();
        var last = Interlocked.Read(ref connection.LastPingMs);
        if (now - last < _options.PingIntervalMs
            || Interlocked.CompareExchange(ref connection.LastPingMs, now, last) != last)
        {
            return;
        }

        if (connection.EnqueueControl(MessageCodec.EncodeFrame(WireMessage.Ping(now))))
        {
            Counting?.CountPing();
        }
    }

    /// <summary>
    /// Hands the frames over in the order they were sent. If the connection's queue fills up, the
    /// connection is closed and the remaining frames are discarded with the rest.
    /// </summary>
    private void Flush(PeerConnection connection)
    {
        foreach (var frame in _pending)
        {
            if (!connection.EnqueueSend(frame))
            {
                Log("send queue full; closing");
                connection.Close(StatusCode.QueueOverflow, notifyServer: false);
                break;
            }

            Counting?.CountOperation();
        }

        _pending.Clear();
    }

    private readonly record struct Incoming(
        PeerConnection? Source,
        IncomingKind Kind,
        int Status,
        byte Code,
        short ReturnCode,
        ParameterTable? Parameters);
}
