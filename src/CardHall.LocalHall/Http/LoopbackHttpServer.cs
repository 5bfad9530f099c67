/*
 * Answers HTTP requests over raw TCP sockets, so a route can also break the exchange at an exact
 * point. The constructor binds the port and starts one accept loop, which gives each client its
 * own task. That task reads the request head, records it, looks up the route by path and writes
 * the answer, then closes the connection. Routes, records and running tasks sit in concurrent
 * collections, since callers and connection tasks use them at once. One cancellation source ends
 * every wait, and disposal also opens the route gates.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CardHall.LocalHall.Http;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 with an ephemeral port, for tests and the local-server tool. It serves
/// mapped routes (descriptors, packs, images), injects faults per route, answers 404 elsewhere, closes each
/// connection after one answer, and records every request.
/// </summary>
public sealed class LoopbackHttpServer : IAsyncDisposable, IDisposable
{
    private const int MaxHeaderBytes = 16 * 1024;

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, HttpRoute> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<RecordedHttpRequest> _requests = new();
    /// <summary>
    /// Used as a set of running connection tasks, the byte value meaning nothing; disposal waits
    /// for those still listed.
    /// </summary>
    private readonly ConcurrentDictionary<Task, byte> _connections = new();
    private readonly Task _acceptLoop;

    private LoopbackHttpServer(int port)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        // Read back only after the start: port 0 becomes a real number when the listener binds.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        BaseAddress = new Uri($"http://127.0.0.1:{Port.ToString(CultureInfo.InvariantCulture)}/");
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    public int Port { get; }

    public Uri BaseAddress { get; }

    /// <summary>
    /// Copies the queue on each call, so the list a caller holds does not grow as requests arrive.
    /// </summary>
    public IReadOnlyList<RecordedHttpRequest> Requests => [.. _requests];

    /// <summary>Starts a server on an ephemeral port (or the given one).</summary>
    public static LoopbackHttpServer Start(int port = 0) => new(port);

    /// <summary>The absolute address of a path on this server.</summary>
    public string Url(string pathAndQuery) => new Uri(BaseAddress, pathAndQuery.TrimStart('/')).AbsoluteUri;

    /// <summary>Serves <paramref name="route"/> on <paramref name="path"/> (query ignored); replaces an earlier mapping.</summary>
    public HttpRoute Map(string path, HttpRoute route)
    {
        _routes[Normalize(path)] = route;
        return route;
    }

    public int CountRequests(string path) => _requests.Count(r => r.Path == Normalize(path));

    /// <summary>Waits (bounded) until <paramref name="count"/> requests for <paramref name="path"/> arrived.</summary>
    public async Task WaitForRequestsAsync(string path, int count = 1, TimeSpan? timeout = null)
    {
        // When the time runs out, the delay below throws a cancellation exception; a count already
        // reached returns at once.
        using var cts = new CancellationTokenSource(timeout ?? TimeSpan.FromSeconds(10));
        while (CountRequests(path) < count)
            await Task.Delay(5, cts.Token).ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        // Lets a second disposal return early, before it touches the cancellation source that the
        // first one disposes.
        if (_stop.IsCancellationRequested)
            return;
        await _stop.CancelAsync().ConfigureAwait(false);
        _listener.Stop();
        // Releases answers held at a gate; a route's gate stays open afterwards.
        foreach (var route in _routes.Values)
            route.Gate.TrySetResult();
        try
        {
            // The accept loop must end first: only it adds connections, so the keys read next miss
            // none.
            await _acceptLoop.ConfigureAwait(false);
            await Task.WhenAll(_connections.Keys).WaitAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or TimeoutException or SocketException or IOException)
        {
            // Stopping: connections end as they may.
        }
        _listener.Dispose();
        _stop.Dispose();
    }

    private static string Normalize(string path)
    {
        // "packs/a.bin?v=1" becomes "/packs/a.bin", so mapping and counting use the same key form
        // as recorded paths.
        var q = path.IndexOf('?', StringComparison.Ordinal);
        var p = q < 0 ? path : path[..q];
        return p.StartsWith('/') ? p : "/" + p;
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException
                                          or InvalidOperationException)
            {
                return; // stopped, also when the stop came between the check above and the accept
            }
            // Runs apart from the loop, so a hanging route does not keep other clients from being
            // accepted.
            var task = Task.Run(() => ServeAsync(client));
            _connections[task] = 0;
            // Attached after the task is added, so even a connection that ends at once is removed
            // from the set.
            _ = task.ContinueWith(t => _connections.TryRemove(t, out _), TaskScheduler.Default);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                client.NoDelay = true;
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream).ConfigureAwait(false);
                if (request is null)
                    return;
                // Recorded before the answer, so a waiting caller sees a request even while its
                // route hangs.
                _requests.Enqueue(request);
                var route = _routes.TryGetValue(request.Path, out var r) ? r : HttpRoute.WithStatus(404, "not found");
                await AnswerAsync(client, stream, route).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the server is stopping.
            }
        }
    }

    private async Task<RecordedHttpRequest?> ReadRequestAsync(NetworkStream stream)
    {
        var buffer = new byte[MaxHeaderBytes];
        var length = 0;
        while (true)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(length), _stop.Token).ConfigureAwait(false);
            if (n == 0)
                return null;
            length += n;
            // Searches everything read so far, because the blank line that ends the head may be
            // split between two reads. Bytes after it, such as a request body, are ignored.
            var end = buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8);
            if (end >= 0)
                return Parse(Encoding.ASCII.GetString(buffer, 0, end));
            // A head that fills all 16384 bytes without a blank line is dropped: the connection
            // closes unanswered and nothing is recorded.
            if (length == buffer.Length)
                return null;
        }
    }

    private static RecordedHttpRequest? Parse(string head)
    {
        var lines = head.Split("\r\n");
        var parts = lines[0].Split(' ');
        if (parts.Length != 3)
            return null;
        var target = parts[1];
        var q = target.IndexOf('?', StringComparison.Ordinal);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            // Skips lines with no colon or no name before it; a repeated header keeps its last
            // value, whatever the case of its name.
            if (colon > 0)
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // The query is cut off before decoding, so an escaped question mark stays in the path.
        // "/packs/a%20b.bin?v=1" gives the path "/packs/a b.bin" and the query "?v=1", its
        // question mark kept and its value still escaped.
        return new RecordedHttpRequest(parts[0], Uri.UnescapeDataString(q < 0 ? target : target[..q]), q < 0 ? "" : target[q..], headers);
    }

    private async Task AnswerAsync(TcpClient client, NetworkStream stream, HttpRoute route)
    {
        switch (route.Fault)
        {
            case HttpFault.Reset:
                // Lingering for zero seconds makes the close send a TCP reset instead of an
                // orderly end.
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                return;
            case HttpFault.Hang:
                await route.Gate.Task.WaitAsync(_stop.Token).ConfigureAwait(false);
                return;
        }

        var head = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {route.Status} {ReasonOf(route.Status)}\r\n")
            .Append(CultureInfo.InvariantCulture, $"Content-Type: {route.ContentType}\r\n")
            .Append("Connection: close\r\n");
        // Without a length, the client can tell the end of the body only by the connection
        // closing.
        if (!route.OmitContentLength)
            head.Append(CultureInfo.InvariantCulture, $"Content-Length: {route.Length}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token).ConfigureAwait(false);

        var total = route.Length;
        // Capped at the body's length: with 40 bytes to send and a fault after 100, all 40 go out
        // first.
        long first = route.Fault is HttpFault.Truncate or HttpFault.Stall ? Math.Min(route.FaultAfterBytes, total) : total;
        await WriteBodyAsync(stream, route, 0, first).ConfigureAwait(false);
        await stream.FlushAsync(_stop.Token).ConfigureAwait(false);
        if (route.Fault == HttpFault.Truncate)
            return;
        if (route.Fault == HttpFault.Stall)
        {
            await route.Gate.Task.WaitAsync(_stop.Token).ConfigureAwait(false);
            await WriteBodyAsync(stream, route, first, total).ConfigureAwait(false);
        }
        // Ends the sending side in order, so the client reads the whole body and then end of
        // stream.
        client.Client.Shutdown(SocketShutdown.Send);
    }

    private async Task WriteBodyAsync(NetworkStream stream, HttpRoute route, long from, long to)
    {
        if (route.GeneratedLength is null)
        {
            await stream.WriteAsync(route.Body.AsMemory((int)from, (int)(to - from)), _stop.Token).ConfigureAwait(false);
            return;
        }
        // Generated bodies repeat the bytes 0 to 255, so a large one needs no array of its full
        // size. The chunk holds 256 whole cycles, which keeps the pattern unbroken from chunk to
        // chunk.
        var chunk = new byte[64 * 1024];
        for (var i = 0; i < chunk.Length; i++)
            chunk[i] = (byte)i;
        for (var at = from; at < to;)
        {
            // The last chunk is cut to fit: 150000 bytes go out as 65536, 65536 and 18928.
            var n = (int)Math.Min(chunk.Length, to - at);
            await stream.WriteAsync(chunk.AsMemory(0, n), _stop.Token).ConfigureAwait(false);
            at += n;
        }
    }

    private static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
