/*
 * Loads an in-process loopback server with echo requests and prints throughput and memory as the
 * run goes on. Run parses the options, starts the server and one thread per connection, then polls
 * a shared counter and reports progress until every worker has ended. Each worker opens its own
 * socket, completes the handshake and then strictly alternates one request with one answer.
 * Clients and server share the process, so the memory figures cover both sides.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Benchmarks.Soak;

/// <summary>
/// "soak" mode: a loopback server as the embedded hall runs it (recording off unless <c>--record</c>) answering
/// <c>--requests N</c> echo requests (1,000,000) over <c>--connections C</c> loopback connections (64), each sending
/// one request and waiting for its answer. Prints the process's resident set and live managed heap (after a full collection) after every tenth,
/// so a hall that keeps something per request shows it growing.
/// </summary>
internal static class HallSoak
{
    public static int Run(string[] args)
    {
        var requests = 1_000_000;
        var connections = 64;
        var record = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument; TryParse then fails and the default
            // stays.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A missing, malformed or non-positive number fails the guard, matches no other
                // case and leaves the default in place without an error. On success the extra i++
                // steps over the number.
                case "--requests" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0:
                    requests = n;
                    i++;
                    break;
                case "--connections" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) && c > 0:
                    connections = c;
                    i++;
                    break;
                case "--record":
                    record = true;
                    break;
            }
        }

        using var server = LoopbackServer.Start(new LoopbackServerOptions
        {
            RecordLimit = record ? LoopbackServerOptions.DefaultRecordLimit : 0,
        });
        new EchoScenario().Install(server);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{requests:N0} echo requests over {connections} connections, recording {(record ? "on" : "off")}"));
        Console.WriteLine("requests     seconds   requests/s   RSS MiB   managed MiB   kept requests   kept sessions");
        // Shared by all workers and the polling loop, hence the Interlocked access everywhere.
        var sent = 0L;
        var started = Stopwatch.GetTimestamp();
        var step = requests / 10;
        var next = step;
        // Threads of their own: 64 blocking clients on the pool would starve the server's own I/O.
        var workers = Enumerable.Range(0, connections).Select(_ => new Thread(() =>
        {
            using var socket = Open(server);
            // Encoded once per worker, since every request is identical; the loop then measures
            // sending and answering rather than encoding.
            var request = MessageCodec.EncodeFrame(WireMessage.Request(200, new ParameterTable { [0] = 42, [1] = "soak" }, MessageFlags.Reliable));
            var header = new byte[WireLimits.HeaderSize];
            var body = new byte[256];
            // Claims a request before sending it, so the workers together send exactly the
            // requested number. Each worker's last claim goes over the limit and ends its loop:
            // with the defaults the counter finishes at 1,000,064, which is why the poll below
            // clamps it.
            while (Interlocked.Increment(ref sent) <= requests)
            {
                socket.Send(request);
                Fill(socket, header);
                // The header starts with the body's length as four little-endian bytes. The whole
                // body must be read, or the next header would be taken from the middle of this
                // answer.
                var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(header);
                if (length > body.Length)
                    body = new byte[length];
                Fill(socket, body.AsSpan(0, length));
            }
        }) { IsBackground = true }).ToArray();
        foreach (var worker in workers)
            worker.Start();

        // Each poll prints at most one line and moves the mark one step, so a fast run can report
        // a tenth late. The count is of claimed requests, of which up to one per connection may
        // still be waiting for its answer.
        while (workers.Any(static w => w.IsAlive))
        {
            Thread.Sleep(200);
            var done = Math.Min(Interlocked.Read(ref sent), requests);
            if (done >= next)
            {
                Report(server, done, started);
                next += step;
            }
        }

        Report(server, requests, started);
        return 0;
    }

    /// <summary>
    /// The arguments are evaluated left to right, so the resident set is read before LiveHeap
    /// forces its collection. The elapsed time is taken earlier still, but the pause does count in
    /// the lines that follow.
    /// </summary>
    private static void Report(LoopbackServer server, long done, long started)
    {
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{done,9:N0}   {seconds,8:F1}   {done / seconds,10:N0}   {process.WorkingSet64 / 1048576.0,7:F0}   {LiveHeap() / 1048576.0,11:F1}   {server.Received.Count,13:N0}   {server.Sessions.Count,13}"));
    }

    // The heap's size right after a full blocking collection: what is still referenced.
    private static long LiveHeap()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetGCMemoryInfo(GCKind.FullBlocking).HeapSizeBytes;
    }

    /// <summary>
    /// Sends the init message and reads its whole reply, header and body, so the stream stands at a
    /// frame boundary when the echo loop starts. NoDelay keeps small requests from being held back
    /// to be merged.
    /// </summary>
    private static Socket Open(LoopbackServer server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(server.Host, server.GamePort);
        socket.Send(MessageCodec.EncodeFrame(WireMessage.Init(server.GameApplication)));
        var header = new byte[WireLimits.HeaderSize];
        Fill(socket, header);
        Fill(socket, new byte[BinaryPrimitives.ReadUInt32LittleEndian(header)]);
        return socket;
    }

    /// <summary>
    /// TCP may deliver fewer bytes than asked for, so this loops until the span is full. Zero bytes
    /// means the peer has closed, which throws; an empty span returns at once without touching the
    /// socket.
    /// </summary>
    private static void Fill(Socket socket, Span<byte> buffer)
    {
        for (var read = 0; read < buffer.Length;)
        {
            var n = socket.Receive(buffer[read..]);
            if (n <= 0)
                throw new IOException("the server closed the connection");
            read += n;
        }
    }
}
