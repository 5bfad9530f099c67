/*
 * Drives loopback servers with raw sockets and then looks at what their Received and Sessions
 * collections still hold. Open connects and introduces itself, a request is sent, and ReadFrame
 * waits for the echo, which shows that the request was handled before the next step. Closing a
 * connection is noticed by the server in its own time, so that outcome is polled for with
 * Eventually. The hall test checks the same thing one level up, through the Record option.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Tests.Loopback;

/// <summary>
/// What the loopback server keeps of its traffic: everything up to its record limit (a ring of the newest), and
/// with recording off no request and no closed connection, so a hall that plays for hours stays the same size.
/// </summary>
public sealed class RecordingTests
{
    /// <summary>
    /// Five requests carry actions 1 to 5. A limit of 3 drops 1 and 2 and keeps 3, 4, 5 in order of
    /// arrival; a limit of 0 keeps neither requests nor the closed connection.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 0)]
    [InlineData(3, new[] { 3, 4, 5 }, 1)]
    [InlineData(LoopbackServerOptions.DefaultRecordLimit, new[] { 1, 2, 3, 4, 5 }, 1)]
    public async Task The_server_keeps_the_newest_requests_up_to_its_limit_and_closed_connections_only_while_recording(
        int limit, int[] keptActions, int keptSessions)
    {
        await using var server = LoopbackServer.Start(new LoopbackServerOptions { RecordLimit = limit });
        new EchoScenario().Install(server);

        // The block closes the socket before the wait below, which needs the session to end.
        using (var socket = Open(server))
        {
            for (var action = 1; action <= 5; action++)
            {
                socket.Send(MessageCodec.EncodeFrame(WireMessage.Request(200, new ParameterTable { [0] = action }, MessageFlags.Reliable)));
                ReadFrame(socket); // the echo: the request was handled
            }
        }

        // The count is part of the condition because All is true for an empty list: with limit 0
        // the session must be gone, with the other limits it must remain and be closed.
        Eventually(() => server.Sessions.All(s => s.IsClosed) && server.Sessions.Count == keptSessions, "the connection to close");
        Assert.Equal(keptActions, server.Received.Select(r => r.Action ?? -1));
        Assert.Equal(keptSessions, server.Sessions.Count);
    }

    [Fact]
    public async Task A_hall_records_nothing_unless_asked()
    {
        await using var quiet = LocalHallHost.Start(new LocalHallOptions { Scenario = new EchoScenario() });
        await using var recording = LocalHallHost.Start(new LocalHallOptions { Scenario = new EchoScenario(), Record = true });

        foreach (var hall in new[] { quiet, recording })
        {
            using var socket = Open(hall.Server);
            socket.Send(MessageCodec.EncodeFrame(WireMessage.Request(200, new ParameterTable { [0] = 7 }, MessageFlags.Reliable)));
            ReadFrame(socket);
        }

        Assert.Empty(quiet.Server.Received);
        Assert.Single(recording.Server.Received);
    }

    private static Socket Open(LoopbackServer server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(server.Host, server.LoginPort);
        socket.Send(MessageCodec.EncodeFrame(WireMessage.Init(server.LoginApplication)));
        // Reading the server's answer to Init to its end leaves the stream at a frame boundary, so
        // the next ReadFrame starts on a header.
        ReadFrame(socket);
        return socket;
    }

    /// <summary>
    /// Reads one whole frame and drops its content. The header gives the length of the body alone,
    /// so exactly that many further bytes are taken.
    /// </summary>
    private static void ReadFrame(Socket socket)
    {
        // Without this limit a missing answer would block Receive forever; after 30 seconds it
        // throws instead.
        socket.ReceiveTimeout = 30_000;
        var header = new byte[WireLimits.HeaderSize];
        Fill(socket, header);
        Fill(socket, new byte[BinaryPrimitives.ReadUInt32LittleEndian(header)]);
    }

    private static void Fill(Socket socket, byte[] buffer)
    {
        // TCP may deliver a frame in pieces, so this loops until the buffer is full. Receive
        // returns 0 once the other side has closed, and an empty buffer needs no read.
        for (var read = 0; read < buffer.Length;)
        {
            var n = socket.Receive(buffer, read, buffer.Length - read, SocketFlags.None);
            Assert.True(n > 0, "the server closed the connection");
            read += n;
        }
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
}
