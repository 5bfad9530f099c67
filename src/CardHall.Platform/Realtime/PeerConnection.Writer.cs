using System.Net.Sockets;

namespace CardHall.Platform.Realtime;

internal sealed partial class PeerConnection
{
    private async Task WriteLoopAsync()
    {
        var token = _cancel.Token;
        try
        {
            while (true)
            {
                await _sendSignal.WaitAsync(token).ConfigureAwait(false);
                Outgoing item;
                lock (_sendGate)
                {
                    if (!_sendQueue.TryDequeue(out item))
                    {
                        continue;
                    }
                }

                if (IsClosed && item.Kind != OutgoingKind.Final && !_drainOnClose)
                {
                    continue;
                }

                if (item.Kind == OutgoingKind.StartTls)
                {
                    // The last plain frame; nothing more is written until the handshake settles.
                    await _plain!.WriteAsync(item.Frame, token).ConfigureAwait(false);
                    _peer.Counting?.CountOut(item.Frame.Length);
                    await _tlsReady.Task.WaitAsync(token).ConfigureAwait(false);
                    continue;
                }

                // Marked before the closed check and the close marks before its check of this, so one of them
                // starts the farewell's second for a write after the close.
                Interlocked.Exchange(ref _writing, 1);
                if (IsClosed)
                    StartFarewellDeadline();
                await _stream!.WriteAsync(item.Frame, token).ConfigureAwait(false);
                await _stream.FlushAsync(token).ConfigureAwait(false);
                Interlocked.Exchange(ref _writing, 0);
                _peer.Counting?.CountOut(item.Frame.Length);
                if (item.Kind == OutgoingKind.Final)
                {
                    await LingerAsync(token).ConfigureAwait(false);
                    break;
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException
            or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            if (!IsClosed)
            {
                _peer.Log($"write failed: {e.Message}");
                Close(StatusCode.Exception, notifyServer: false);
                return;
            }
        }

        Abort();
    }

    // Closing the socket with answers still unread resets the connection, and a reset throws away whatever the
    // server has not read yet: the logout before the farewell, say. So only the sending side ends here; the reader
    // reads on until the server, having read the farewell, closes its side, for a few seconds at most.
    private async Task LingerAsync(CancellationToken token)
    {
        try
        {
            _socket?.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return;
        }

        _cancel.CancelAfter(LingerSeconds);
        await _readerDone.Task.WaitAsync(token).ConfigureAwait(false);
    }
}
