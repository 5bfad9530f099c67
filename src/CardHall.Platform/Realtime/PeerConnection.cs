/*
 * Opens a TCP socket, sends an init frame and checks the answer, then reads frames until either
 * side closes, handing what arrives to the owning peer. Outgoing frames pass through one first-in,
 * first-out queue that callers fill through Enqueue; the writer task starts only after the server
 * has accepted the init frame. On request, the read loop runs a TLS handshake on the same socket
 * and swaps the stream the connection uses. Failures end in Close, which lets its first caller
 * decide the status and turns later calls into no-ops.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Realtime;

/// <summary>
/// One connection attempt of a <see cref="RealtimePeer"/>: a reader task and a writer task on the socket. They
/// fill the peer's queues and touch nothing else. Closing happens once; the first cause is the status reported.
/// </summary>
internal sealed partial class PeerConnection
{
    private readonly RealtimePeer _peer;
    private readonly string _host;
    private readonly int _port;
    private readonly string _applicationName;
    private readonly CancellationTokenSource _cancel = new();
    private readonly object _sendGate = new();
    private readonly Queue<Outgoing> _sendQueue = new();
    private readonly SemaphoreSlim _sendSignal = new(0);
    /// <summary>
    /// Completed once _stream is the encrypted stream, and cancelled by Close so that nothing
    /// awaiting it hangs. Continuations run asynchronously, so they never run inside Close or the
    /// read loop.
    /// </summary>
    private readonly TaskCompletionSource _tlsReady = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Socket? _socket;
    private NetworkStream? _plain;
    /// <summary>
    /// The stream in use: at first the same object as _plain, after the handshake the SslStream
    /// around it. The read loop also tells from its type whether TLS is already up.
    /// </summary>
    private volatile Stream? _stream;
    private volatile bool _writerStarted;
    private static readonly TimeSpan FarewellSeconds = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LingerSeconds = TimeSpan.FromSeconds(5);
    private readonly TaskCompletionSource _readerDone = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private volatile bool _drainOnClose;
    private int _closed;
    private int _writing;
    private int _tlsRequested;
    /// <summary>
    /// A double kept as its 64 bits so that Interlocked can read and write it in one piece, since
    /// the reader updates it while other threads check the timeout.
    /// </summary>
    private long _lastActivityBits;

    // Milliseconds of the peer's clock at the last ping sent; read and swapped with Interlocked.
    internal long LastPingMs;

    public PeerConnection(RealtimePeer peer, string host, int port, string applicationName)
    {
        _peer = peer;
        _host = host;
        _port = port;
        _applicationName = applicationName;
        // Starting the silence count here makes the timeout cover connecting and the init exchange
        // too.
        Touch();
        // Counts as a ping just sent, so the first real one falls due a full interval after
        // construction.
        LastPingMs = peer.NowMs();
    }

    private enum OutgoingKind : byte
    {
        Frame,
        Control,
        StartTls,
        Final,
    }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>Seconds of the peer's clock when the last frame arrived (or the connection started).</summary>
    public double LastActivity => BitConverter.Int64BitsToDouble(Interlocked.Read(ref _lastActivityBits));

    public int QueuedCount
    {
        get
        {
            lock (_sendGate)
            {
                return _sendQueue.Count;
            }
        }
    }

    public void Start() => _ = Task.Run(RunAsync);

    /// <summary>
    /// False means only that the queue is full. On a closed connection the frame is dropped and the
    /// result is true, so the caller does not report an overflow on top of the real cause.
    /// </summary>
    public bool EnqueueSend(byte[] frame) => Enqueue(new Outgoing(OutgoingKind.Frame, frame), bounded: true);

    /// <summary>
    /// Control frames share one queue, and so one limit, with ordinary frames.
    /// </summary>
    public bool EnqueueControl(byte[] frame) => Enqueue(new Outgoing(OutgoingKind.Control, frame), bounded: true);

    /// <summary>
    /// Queues the request at most once, however often it is called. The flag is set before the
    /// frame is queued, so the read loop already accepts the server's answer when it comes. The
    /// request ignores the queue limit, and frames queued earlier stay ahead of it.
    /// </summary>
    public void RequestTls()
    {
        if (Interlocked.Exchange(ref _tlsRequested, 1) == 0)
        {
            Enqueue(new Outgoing(OutgoingKind.StartTls, MessageCodec.EncodeFrame(WireMessage.StartTls())), bounded: false);
        }
    }

    /// <summary>Closes once and queues <paramref name="statusCode"/>; a polite close tells the server first.</summary>
    public void Close(int statusCode, bool notifyServer)
    {
        // A polite close still sends what was queued before it (a logout, say), then the farewell; set before the
        // connection counts as closed, so the writer never sees it closed without it.
        if (notifyServer && _writerStarted && !IsClosed)
            _drainOnClose = true;
        // Later callers, such as a read loop failing because Abort disposed its stream, stop here
        // and leave the first status standing.
        if (Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return;
        }

        // By now _closed is set, so without fromClose the peer would drop this status as coming
        // from a closed connection.
        _peer.EnqueueStatus(this, statusCode, fromClose: true);
        _tlsReady.TrySetCanceled();
        if (notifyServer && _writerStarted)
        {
            // Fits the status into one byte: 1025 gives 25, while anything below 1000 becomes 0
            // and anything above 1255 becomes 255.
            var reason = (byte)Math.Clamp(statusCode - 1000, 0, 255);
            Enqueue(new Outgoing(OutgoingKind.Final, MessageCodec.EncodeFrame(WireMessage.Disconnect(reason))), bounded: false, evenIfClosed: true);

            // A stalled socket must not keep the connection alive: a write under way gets a second at most. The
            // writer starts that second itself for what it drains, so a busy machine that schedules it late loses
            // no logout.
            if (Volatile.Read(ref _writing) != 0)
                StartFarewellDeadline();
        }
        else
        {
            // Without a running writer nobody could send a farewell, so even a polite close during
            // connecting or the init exchange just tears the socket down.
            Abort();
        }
    }

    private void StartFarewellDeadline() => _cancel.CancelAfter(FarewellSeconds);

    private void Touch() =>
        Interlocked.Exchange(ref _lastActivityBits, BitConverter.DoubleToInt64Bits(_peer.Clock.Now));

    /// <summary>
    /// The closed check and the insertion share one lock, and Close sets _closed before it queues
    /// the farewell. Any frame that passed the check is therefore ahead of the farewell, and
    /// nothing can be queued behind it. Only bounded items are refused when the queue is full; the
    /// TLS request and the farewell get in regardless.
    /// </summary>
    private bool Enqueue(Outgoing item, bool bounded, bool evenIfClosed = false)
    {
        lock (_sendGate)
        {
            if (!evenIfClosed && IsClosed)
            {
                return true;
            }

            if (bounded && _sendQueue.Count >= _peer.Options.SendQueueLimit)
            {
                return false;
            }

            _sendQueue.Enqueue(item);
        }

        // One release per queued item, so the semaphore's count follows the number of items added.
        _sendSignal.Release();
        return true;
    }

    private void Abort()
    {
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }

        // The SslStream is created to leave its inner stream open, so _plain needs its own
        // disposal. The socket is disposed separately because during connecting no stream owns it
        // yet.
        _stream?.Dispose();
        _plain?.Dispose();
        _socket?.Dispose();
    }

    /// <summary>
    /// Runs the connection from connect to its end. The init frame is written directly to the
    /// stream, which cannot collide with the writer because that starts only after the answer has
    /// been checked. No exception leaves this method: each one is turned into a status through
    /// Close.
    /// </summary>
    private async Task RunAsync()
    {
        var reader = new FrameStreamReader(_peer.Options.MaxFrameSize);
        var token = _cancel.Token;
        try
        {
            // NoDelay turns off Nagle's algorithm, so small frames are not held back to be merged
            // with later ones.
            _socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await _socket.ConnectAsync(_host, _port, token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or IOException or ArgumentException)
            {
                _peer.Log($"connect failed: {e.Message}");
                Close(StatusCode.ExceptionOnConnect, notifyServer: false);
                return;
            }

            _plain = new NetworkStream(_socket, ownsSocket: true);
            _stream = _plain;
            var init = MessageCodec.EncodeFrame(WireMessage.Init(_applicationName));
            await _plain.WriteAsync(init, token).ConfigureAwait(false);
            _peer.Counting?.CountOut(init.Length);

            var (status, answer, error) = await reader.ReadAsync(_plain, token).ConfigureAwait(false);
            if (status != FrameReadStatus.Frame)
            {
                _peer.Log($"no init answer: {status} {error}");
                Close(status == FrameReadStatus.EndOfStream ? StatusCode.DisconnectByServer : StatusCode.MalformedTraffic, notifyServer: false);
                return;
            }

            Received(reader);
            if (answer.Type == MessageType.InitRefuse)
            {
                _peer.Log("the server refused the application");
                Close(StatusCode.ConnectRefused, notifyServer: false);
                return;
            }

            if (answer.Type != MessageType.InitAck)
            {
                Close(StatusCode.MalformedTraffic, notifyServer: false);
                return;
            }

            // Queued before the read loop starts, so the listener hears of the connection before
            // it gets any message from it.
            _peer.EnqueueStatus(this, StatusCode.Connect, fromClose: false);
            _writerStarted = true;
            _ = Task.Run(WriteLoopAsync);
            await ReadLoopAsync(reader, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (IsClosed || token.IsCancellationRequested)
        {
            // Usually the cancellation comes from Abort, and Close then changes nothing because
            // the connection is already closed.
            Close(StatusCode.Disconnect, notifyServer: false);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // Once closed, an error here is the expected result of disposing the stream under a
            // pending read and is not worth a log line.
            if (!IsClosed)
            {
                _peer.Log($"connection failed: {e.Message}");
            }

            Close(StatusCode.Exception, notifyServer: false);
        }
#pragma warning disable CA1031 // whatever fails on the socket thread ends this connection, never the process
        catch (Exception e)
#pragma warning restore CA1031
        {
            _peer.Log($"connection failed unexpectedly: {e}");
            Close(StatusCode.Exception, notifyServer: false);
        }
        finally
        {
            _readerDone.TrySetResult();
        }
    }

    private void Received(FrameStreamReader reader)
    {
        Touch();
        _peer.Counting?.CountIn(reader.LastFrameBytes);
    }

    /// <summary>
    /// Returns when the connection is finished; the caller needs no result because each exit has
    /// gone through Close. After a polite close the peer discards messages and Enqueue discards
    /// pongs, so reading on has no visible effect.
    /// </summary>
    private async Task ReadLoopAsync(FrameStreamReader reader, CancellationToken token)
    {
        // After a polite close it reads on (delivering nothing) until the server has closed its side.
        while (!IsClosed || _drainOnClose)
        {
            var (status, message, error) = await reader.ReadAsync(_stream!, token).ConfigureAwait(false);
            if (status == FrameReadStatus.EndOfStream)
            {
                Close(StatusCode.DisconnectByServer, notifyServer: false);
                return;
            }

            if (status == FrameReadStatus.Error)
            {
                _peer.Log($"malformed traffic: {error}");
                Close(StatusCode.MalformedTraffic, notifyServer: false);
                return;
            }

            Received(reader);
            switch (message.Type)
            {
                case MessageType.OperationResponse:
                case MessageType.Event:
                    if (!_peer.EnqueueMessage(this, message.Type == MessageType.Event, message.Code, message.ReturnCode, message.Parameters!))
                    {
                        _peer.Log("receive queue full; closing");
                        Close(StatusCode.QueueOverflow, notifyServer: false);
                        return;
                    }

                    break;
                case MessageType.Ping:
                    // The server's own timestamp goes back unchanged. A full queue drops the pong
                    // without closing the connection.
                    EnqueueControl(MessageCodec.EncodeFrame(WireMessage.Pong(message.Timestamp)));
                    break;
                case MessageType.Pong:
                    _peer.OnPong(message.Timestamp);
                    break;
                case MessageType.Disconnect:
                    Close(StatusCode.DisconnectByServer, notifyServer: false);
                    return;
                // Accepted only when TLS was asked for and the stream is still plain; an unasked
                // or repeated acknowledgement falls to the default case and closes the connection.
                // The handshake is awaited here, so no frame read competes with it for the
                // socket's bytes.
                case MessageType.StartTlsAck when Volatile.Read(ref _tlsRequested) == 1 && _stream is NetworkStream:
                    if (!await StartTlsAsync(token).ConfigureAwait(false))
                    {
                        return;
                    }

                    break;
                default:
                    _peer.Log($"unexpected {message.Type} from the server");
                    Close(StatusCode.MalformedTraffic, notifyServer: false);
                    return;
            }
        }
    }

    /// <summary>
    /// Returns false after closing the connection, which ends the read loop. A certificate refused
    /// by Validate surfaces here as an AuthenticationException.
    /// </summary>
    private async Task<bool> StartTlsAsync(CancellationToken token)
    {
        var ssl = new SslStream(_plain!, leaveInnerStreamOpen: true);
        try
        {
            var options = new SslClientAuthenticationOptions
            {
                TargetHost = _peer.Options.TlsTargetHost ?? _host,
                RemoteCertificateValidationCallback = Validate,
            };
            await ssl.AuthenticateAsClientAsync(options, token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is AuthenticationException or IOException or InvalidOperationException)
        {
            _peer.Log($"encryption failed: {e.Message}");
            Close(StatusCode.EncryptionFailedToEstablish, notifyServer: false);
            await ssl.DisposeAsync().ConfigureAwait(false);
            return false;
        }

        // The stream is swapped before _tlsReady completes, so whoever waits for that finds the
        // encrypted stream in place.
        _stream = ssl;
        // Handshake bytes do not count as frames, so the silence clock has been running since the
        // acknowledgement and restarts here.
        Touch();
        _peer.EnqueueStatus(this, StatusCode.EncryptionEstablished, fromClose: false);
        _tlsReady.TrySetResult();
        return true;
    }

    /// <summary>
    /// With pins configured, the key match alone decides and chain or name errors are ignored;
    /// without pins, any policy error rejects the certificate.
    /// </summary>
    private bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (certificate is null)
        {
            return false;
        }

        var pins = _peer.Options.CertificatePins;
        if (pins.Count > 0)
        {
            using var certificate2 = new X509Certificate2(certificate);
            var matches = CertificatePin.Matches(certificate2, pins);
            if (!matches)
            {
                _peer.Log("server key does not match the pinned key");
            }

            return matches;
        }

        if (errors != SslPolicyErrors.None)
        {
            _peer.Log($"server certificate rejected: {errors}");
        }

        return errors == SslPolicyErrors.None;
    }

    private readonly record struct Outgoing(OutgoingKind Kind, byte[] Frame);
}
