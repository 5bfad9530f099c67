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
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private readonly CancellationTokenSource _cancel = new();
    private Stream _stream;
    private int _closed;
    private int _requests;

    internal LoopbackSession(LoopbackServer server, Socket socket, int id, double acceptedAt)
    {
        _server = server;
        _socket = socket;
        _plain = new NetworkStream(socket, ownsSocket: true);
        _stream = _plain;
        Id = id;
        AcceptedAt = acceptedAt;
    }

    public int Id { get; }

    /// <summary>The application the client named at init; empty until then.</summary>
    public string Application { get; private set; } = string.Empty;

    public bool OverTls { get; private set; }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    internal double AcceptedAt { get; }

    public Task SendResponseAsync(short rc, ParameterTable parameters, byte operationCode = 200) =>
        WriteAsync(MessageCodec.EncodeFrame(WireMessage.Response(operationCode, rc, parameters)));

    public Task SendEventAsync(ParameterTable parameters, byte eventCode = 200) =>
        WriteAsync(MessageCodec.EncodeFrame(WireMessage.Event(eventCode, parameters)));

    /// <summary>Writes bytes as they are (malformed frames); over TLS once it is up.</summary>
    public Task SendRawAsync(byte[] bytes) => WriteAsync(bytes);

    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return;
        }

        _server.Log($"session {Id} ({Application}) closed");
        _cancel.Cancel();
        _stream.Dispose();
        _plain.Dispose();
    }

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

    internal async Task RunAsync()
    {
        var reader = new FrameStreamReader(_server.Options.MaxFrameSize);
        var token = _cancel.Token;
        try
        {
            var (status, init, _) = await reader.ReadAsync(_plain, token).ConfigureAwait(false);
            if (status != FrameReadStatus.Frame || init.Type != MessageType.Init)
            {
                Close();
                return;
            }

            Application = init.Text ?? string.Empty;
            if (!_server.Accepts(Application))
            {
                _server.Log($"session {Id} refused application {Application}");
                await WriteAsync(MessageCodec.EncodeFrame(WireMessage.InitRefuse("unknown application"))).ConfigureAwait(false);
                Close();
                return;
            }

            await WriteAsync(MessageCodec.EncodeFrame(WireMessage.InitAck())).ConfigureAwait(false);
            _server.Log($"session {Id} opened for {Application}");
            while (!IsClosed)
            {
                var (readStatus, message, error) = await reader.ReadAsync(_stream, token).ConfigureAwait(false);
                if (readStatus != FrameReadStatus.Frame)
                {
                    if (readStatus == FrameReadStatus.Error)
                    {
                        _server.Log($"session {Id} sent malformed traffic: {error}");
                    }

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
            Close();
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
                var operation = _server.Record(this, message);
                if (_server.Faults.CloseAfterMessages is { } limit && count >= limit)
                {
                    _server.Log($"session {Id} closing after {count} requests (fault)");
                    return false;
                }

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
            await _stream.WriteAsync(frame, _cancel.Token).ConfigureAwait(false);
            await _stream.FlushAsync(_cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Close();
        }
        finally
        {
            _writeGate.Release();
        }
    }
}
