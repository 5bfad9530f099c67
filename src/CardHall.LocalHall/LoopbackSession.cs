/*
 * Serves one accepted connection from its init frame to its close. RunAsync reads frames in a loop
 * and passes them to HandleAsync, which answers pings, upgrades to TLS, or records a request and
 * has the server dispatch it to the scripts. Replies come from that loop or from the server's
 * timer, and WriteAsync lets one through at a time. The reader reports its progress to Heard, and
 * the server's timer judges the times noted there through CloseIfSilent. Close can come from
 * several of these paths and takes effect once.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.LocalHall;

/// <summary>One client connection to the loopback server.</summary>
public sealed class LoopbackSession
{
    private readonly LoopbackServer _server;
    private readonly Socket _socket;
    private readonly NetworkStream _plain;
    /// <summary>
    /// Held for one whole frame, or for the entire TLS upgrade, because timed replies and pushes
    /// can write while the read loop is answering.
    /// </summary>
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private readonly CancellationTokenSource _cancel = new();
    /// <summary>
    /// The plain stream at first, the SslStream once a handshake has succeeded.
    /// </summary>
    private Stream _stream;
    private int _closed;
    private int _requests;
    /// <summary>
    /// Moves with each report from the reader, while _lastFrameAt moves only when no frame is left
    /// half read. A peer trickling bytes into one frame therefore still runs into the idle
    /// time-out.
    /// </summary>
    private double _lastHeardAt;
    private double _lastFrameAt;
    private volatile bool _inFrame;
    private long _heardBytes;

    internal LoopbackSession(LoopbackServer server, Socket socket, int id, double acceptedAt)
    {
        _server = server;
        _socket = socket;
        _plain = new NetworkStream(socket, ownsSocket: true);
        _stream = _plain;
        Id = id;
        AcceptedAt = acceptedAt;
        // Both times start at acceptance, so a client that connects and sends nothing is closed
        // too, after 30 s by default.
        _lastHeardAt = acceptedAt;
        _lastFrameAt = acceptedAt;
    }

    public int Id { get; }

    /// <summary>The application the client named at init; empty until then.</summary>
    public string Application { get; private set; } = string.Empty;

    public bool OverTls { get; private set; }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>
    /// Bytes read from the peer so far, counted once the time they came is noted: a test that sees its bytes here
    /// may move the server's clock knowing the time-outs count from before the move.
    /// </summary>
    public long HeardBytes => Interlocked.Read(ref _heardBytes);

    internal double AcceptedAt { get; }

    public Task SendResponseAsync(short rc, ParameterTable parameters, byte operationCode = 200) =>
        WriteAsync(MessageCodec.EncodeFrame(WireMessage.Response(operationCode, rc, parameters)));

    public Task SendEventAsync(ParameterTable parameters, byte eventCode = 200) =>
        WriteAsync(MessageCodec.EncodeFrame(WireMessage.Event(eventCode, parameters)));

    /// <summary>Writes bytes as they are (malformed frames); over TLS once it is up.</summary>
    public Task SendRawAsync(byte[] bytes) => WriteAsync(bytes);

    public void Close()
    {
        // Only the first caller gets past this, so the server counts the session once among its
        // closed ones.
        if (Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return;
        }

        _server.Log($"session {Id} ({Application}) closed");
        _cancel.Cancel();
        // The SslStream leaves its inner stream open, so the plain stream, which owns the socket,
        // is disposed separately. Before TLS both fields hold the same stream and the second call
        // changes nothing.
        _stream.Dispose();
        _plain.Dispose();
        _server.Closed(this);
    }

    /// <summary>
    /// Sends at once without looking at the reply's delay, which the server has already handled by
    /// scheduling. The action is null for pushes, which answer no request.
    /// </summary>
    internal async Task SendAsync(LoopbackReply reply, int? requestAction)
    {
        switch (reply.Kind)
        {
            case LoopbackReplyKind.Response:
                await SendResponseAsync(reply.ReturnCode, reply.BuildTable(requestAction), reply.Code).ConfigureAwait(false);
                break;
            case LoopbackReplyKind.Event:
                await SendEventAsync(reply.BuildTable(requestAction), reply.Code).ConfigureAwait(false);
                break;
            case LoopbackReplyKind.Raw:
                await SendRawAsync(reply.RawBytes ?? []).ConfigureAwait(false);
                break;
            default:
                Close();
                break;
        }
    }

    /// <summary>
    /// Closes a connection that went silent: no whole frame for the idle time-out (a handshake that stalls
    /// included), or a frame begun whose next bytes do not come within the read time-out.
    /// </summary>
    internal void CloseIfSilent(double now)
    {
        var options = _server.Options;
        // With the default 10 s, a frame whose last bytes came at 100 is closed by the first check
        // at 110 or later. Between frames only the idle time-out applies.
        if (_inFrame && now - Volatile.Read(ref _lastHeardAt) >= options.ReadTimeoutSeconds)
        {
            _server.Log($"session {Id} closing: a frame stalled for {options.ReadTimeoutSeconds} s");
            Close();
        }
        else if (now - Volatile.Read(ref _lastFrameAt) >= options.IdleTimeoutSeconds)
        {
            _server.Log($"session {Id} closing: silent for {options.IdleTimeoutSeconds} s");
            Close();
        }
    }

    private void Heard(bool inFrame, int bytes)
    {
        var now = _server.Clock.Now;
        Volatile.Write(ref _lastHeardAt, now);
        if (!inFrame)
        {
            Volatile.Write(ref _lastFrameAt, now);
        }

        // Set after the times, so a timer check that sees the flag raised also sees the fresh
        // _lastHeardAt and does not measure from before a pause.
        _inFrame = inFrame;
        Interlocked.Add(ref _heardBytes, bytes);
    }

    internal async Task RunAsync()
    {
        var reader = new HallFrameReader(_server.Options.MaxFrameSize, _server.Budget, Heard);
        var token = _cancel.Token;
        try
        {
            var (status, init, _) = await reader.ReadAsync(_plain, token).ConfigureAwait(false);
            if (status != HallReadStatus.Frame || init.Type != MessageType.Init)
            {
                LogRefused(status);
                Close();
                return;
            }

            Application = init.Text ?? string.Empty;
            if (!_server.Accepts(Application))
            {
                _server.Log($"session {Id} refused application {Application}");
                // The refusal must go out before Close, since WriteAsync drops frames once the
                // session is closed.
                await WriteAsync(MessageCodec.EncodeFrame(WireMessage.InitRefuse("unknown application"))).ConfigureAwait(false);
                Close();
                return;
            }

            await WriteAsync(MessageCodec.EncodeFrame(WireMessage.InitAck())).ConfigureAwait(false);
            _server.Log($"session {Id} opened for {Application}");
            while (!IsClosed)
            {
                // Reads the field anew on each pass, because a StartTls message handled in the
                // previous one may have replaced the stream.
                var (readStatus, message, error) = await reader.ReadAsync(_stream, token).ConfigureAwait(false);
                if (readStatus != HallReadStatus.Frame)
                {
                    if (readStatus == HallReadStatus.Malformed)
                    {
                        _server.Log($"session {Id} sent malformed traffic: {error}");
                    }

                    LogRefused(readStatus);
                    break;
                }

                if (!await HandleAsync(message).ConfigureAwait(false))
                {
                    break;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException
            or OperationCanceledException or AuthenticationException or InvalidOperationException)
        {
            _server.Log($"session {Id} ended: {e.GetType().Name}");
        }
        finally
        {
            // Reached on every way out, early returns included; does nothing if the session is
            // already closed.
            Close();
            reader.Release();
        }
    }

    private void LogRefused(HallReadStatus status)
    {
        if (status == HallReadStatus.OverBudget)
        {
            _server.Log($"session {Id} closing: the connections would hold more than {_server.Options.MaxHeldBytes} bytes");
        }
    }

    private async Task<bool> HandleAsync(WireMessage message)
    {
        switch (message.Type)
        {
            case MessageType.StartTls:
                return await StartTlsAsync().ConfigureAwait(false);
            case MessageType.OperationRequest:
                var count = Interlocked.Increment(ref _requests);
                // Recorded before the fault check and the dispatch, so WaitFor finds requests that
                // get no answer.
                var operation = _server.Record(this, message);
                // The count includes this request: with a limit of 3, two are dispatched and the
                // third is recorded, then the connection closes.
                if (_server.Faults.CloseAfterMessages is { } limit && count >= limit)
                {
                    _server.Log($"session {Id} closing after {count} requests (fault)");
                    return false;
                }

                // The next frame is read only after the immediate replies are written; delayed
                // ones are merely scheduled here.
                await _server.DispatchAsync(this, operation).ConfigureAwait(false);
                return true;
            case MessageType.Ping:
                if (!_server.Faults.Stall)
                {
                    await WriteAsync(MessageCodec.EncodeFrame(WireMessage.Pong(message.Timestamp))).ConfigureAwait(false);
                }

                return true;
            case MessageType.Pong:
                return true;
            case MessageType.Disconnect:
                return false;
            default:
                _server.Log($"session {Id} sent an unexpected {message.Type}");
                return false;
        }
    }

    private async Task<bool> StartTlsAsync()
    {
        // Nothing else may be written between the acknowledgement and the end of the handshake.
        await _writeGate.WaitAsync(_cancel.Token).ConfigureAwait(false);
        try
        {
            // Written straight to the plain stream: WriteAsync would wait for the gate this method
            // already holds.
            await _plain.WriteAsync(MessageCodec.EncodeFrame(WireMessage.StartTlsAck()), _cancel.Token).ConfigureAwait(false);
            if (_server.Faults.FailHandshake)
            {
                _server.Log($"session {Id} failing the handshake (fault)");
                return false;
            }

            var ssl = new SslStream(_plain, leaveInnerStreamOpen: true);
            await ssl.AuthenticateAsServerAsync(
                new SslServerAuthenticationOptions { ServerCertificate = _server.Certificate },
                _cancel.Token).ConfigureAwait(false);
            // Swapped while the gate is still held, so a reply that waited out the handshake goes
            // out encrypted. A failed handshake throws before this and ends RunAsync.
            _stream = ssl;
            OverTls = true;
            return true;
        }
        finally
        {
            _writeGate.Release();
        }
    }

    private async Task WriteAsync(byte[] frame)
    {
        if (IsClosed)
        {
            return;
        }

        try
        {
            await _writeGate.WaitAsync(_cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
        {
            return;
        }

        try
        {
            // The stream is picked only once the gate is held, never before the wait, or a reply
            // queued during the upgrade would use the plain one.
            await _stream.WriteAsync(frame, _cancel.Token).ConfigureAwait(false);
            await _stream.FlushAsync(_cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // A broken connection ends the session instead of throwing into the script or timer
            // that sent the reply.
            Close();
        }
        finally
        {
            _writeGate.Release();
        }
    }
}
