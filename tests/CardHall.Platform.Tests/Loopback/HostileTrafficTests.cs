using System.Net.Sockets;
using CardHall.LocalHall;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;
using CardHall.Platform.Tests.Realtime;

namespace CardHall.Platform.Tests.Loopback;

/// <summary>
/// Our own hostile clients against the real loopback server: frames announced far larger than what is sent,
/// many connections holding big partial frames, silent connections. Outcomes are waited for under a wall-clock
/// cap; the time-outs run on the server's manual clock.
/// </summary>
public sealed class HostileTrafficTests : IAsyncDisposable
{
    private const int MiB = 1024 * 1024;
    private readonly ManualTestClock _clock = new();
    private readonly List<Socket> _sockets = [];
    private LoopbackServer? _server;

    private LoopbackServer Start(long maxHeld = 16L * MiB) =>
        _server = LoopbackServer.Start(new LoopbackServerOptions { Clock = _clock, MaxHeldBytes = maxHeld });

    public async ValueTask DisposeAsync()
    {
        foreach (var socket in _sockets)
            socket.Dispose();
        if (_server is not null)
            await _server.DisposeAsync();
    }

    // A raw connection that has named the login application, as any client does first.
    private Socket Open(LoopbackServer server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _sockets.Add(socket);
        socket.Connect(server.Host, server.LoginPort);
        socket.Send(MessageCodec.EncodeFrame(WireMessage.Init(server.LoginApplication)));
        var ack = new byte[64];
        Assert.True(socket.Receive(ack) > 0);
        return socket;
    }

    // A header announcing `announced` body bytes, then `sent` of them.
    private static void SendPartialFrame(Socket socket, int announced, int sent)
    {
        var header = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(header, (uint)announced);
        socket.Send(header);
        var chunk = new byte[64 * 1024];
        for (var left = sent; left > 0; left -= chunk.Length)
            socket.Send(chunk, Math.Min(left, chunk.Length), SocketFlags.None);
    }

    // Generous for a loaded machine; passing runs take milliseconds.
    private static void Eventually(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + 30_000;
        while (!done())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("timed out waiting for " + what);
            Thread.Sleep(2);
        }
    }

    private static bool ClosedByServer(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    [Fact]
    public void An_announced_length_is_not_reserved_the_buffer_grows_with_the_bytes_and_is_given_back_on_close()
    {
        var server = Start();
        var socket = Open(server);

        SendPartialFrame(socket, announced: MiB - 16, sent: 10);
        Eventually(() => server.HeldBytes > 0, "the first bytes held");
        Assert.InRange(server.HeldBytes, 1, 8 * 1024);

        SendPartialFrame(socket, announced: 0, sent: 0); // four more bytes of the same body
        socket.Send(new byte[300 * 1024]);
        Eventually(() => server.HeldBytes >= 300 * 1024, "the body so far");
        Assert.InRange(server.HeldBytes, 300 * 1024, MiB - 16);

        socket.Dispose();
        Eventually(() => server.HeldBytes == 0, "the buffer given back");
    }

    [Fact]
    public async Task Connections_holding_big_partial_frames_stop_at_the_cap_and_the_hall_keeps_serving()
    {
        var server = Start(maxHeld: 3L * MiB);
        server.On(server.LoginApplication, 3).Reply(0, new ParameterTable { [1] = "1" });
        var hostile = Enumerable.Range(0, 8).Select(_ => Open(server)).ToList();
        foreach (var socket in hostile)
        {
            try
            {
                SendPartialFrame(socket, announced: MiB - 16, sent: MiB - 64);
            }
            catch (SocketException)
            {
                // closed by the server while sending: the cap at work
            }
        }

        Eventually(() => hostile.Count(ClosedByServer) >= 5, "the connections past the cap closed");
        Assert.InRange(server.HeldBytes, 0, 3L * MiB);

        // A well-behaved client is still answered.
        await using var client = new PeerHarness(serverOptions: new LoopbackServerOptions { Clock = _clock });
        client.Server.On(client.Server.LoginApplication, 3).Reply(0, new ParameterTable { [1] = "1" });
        client.ConnectEncrypted();

        foreach (var socket in hostile)
            socket.Dispose();
        Eventually(() => server.HeldBytes == 0, "every buffer given back");
    }

    [Fact]
    public void A_silent_connection_is_closed_at_the_idle_time_out_and_a_stalled_frame_at_the_read_time_out()
    {
        var server = Start();
        var silent = Open(server);
        var stalled = Open(server);
        SendPartialFrame(stalled, announced: 100, sent: 20);
        // Every byte heard (and its time noted on the server's clock) before the clock moves: otherwise the server
        // could note the last bytes after the move and count the stall from there.
        var init = MessageCodec.EncodeFrame(WireMessage.Init(server.LoginApplication)).Length;
        Eventually(() => server.Sessions.Count == 2 && server.Sessions[1].HeardBytes == init + 4 + 20, "the stalled frame's bytes heard");
        Assert.True(server.HeldBytes > 0);

        _clock.Advance(server.Options.ReadTimeoutSeconds + 0.5);
        Eventually(() => ClosedByServer(stalled), "the stalled frame's connection closed");
        Assert.False(ClosedByServer(silent));
        Eventually(() => server.HeldBytes == 0, "the stalled frame's bytes given back");

        _clock.Advance(server.Options.IdleTimeoutSeconds);
        Eventually(() => ClosedByServer(silent), "the silent connection closed");
        Assert.All(server.Sessions, s => Assert.True(s.IsClosed));
    }
}
