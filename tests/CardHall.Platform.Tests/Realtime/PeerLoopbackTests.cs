/*
 * Runs a real peer against a loopback server over sockets, while the peer's own clock moves only
 * when a test advances it. A test builds a PeerHarness, prepares handlers or faults on the server,
 * connects, and pumps Service until the wanted status or delivery has reached the listener.
 * Callbacks run inside Service, so a test that must react to a status at once does so through
 * Listener.OnStatus, set before connecting. Waits for socket traffic use real time with a
 * deadline, whereas timeouts of the peer are tested by stepping the clock.
 */
using CardHall.Platform.Realtime;
using CardHall.LocalHall;
using CardHall.Testing.Loopback;

namespace CardHall.Platform.Tests.Realtime;

public class PeerLoopbackTests
{
    [Fact]
    public async Task Handshake_reports_1024_then_1048_and_requests_travel_encrypted()
    {
        await using var h = new PeerHarness();
        // The action given here comes back as parameter 0 of the answer, beside the 77 under key
        // 1, which is why the 9 is read with GetInt(0) below.
        h.Server.On("MASTER", 16).Reply(-5, new ParameterTable { { 1, 77L } }, action: 9);

        h.ConnectEncrypted();
        Assert.True(h.Peer.IsEncrypted);
        Assert.True(h.Peer.Send(200, new ParameterTable { { 0, 16 }, { 1, (byte)3 }, { 2, "x" } }, true, 0, encrypt: true));
        h.PumpUntil(() => h.Listener.Responses.Count == 1, "the answer");

        var received = h.Server.AssertReceived("MASTER", 16, (0, ValueKind.Int), (1, ValueKind.Byte), (2, ValueKind.String));
        Assert.True(received.Encrypted && received.OverTls && received.Reliable);
        var (code, rc, parameters) = h.Listener.Responses[0];
        Assert.Equal((200, -5, 9, 77L), (code, rc, parameters.GetInt(0), parameters.GetLong(1)));
        // Nothing has been awaited up to here, so this is still the thread that pumped, and the
        // set holding just its id shows that no callback came from a socket thread.
        Assert.Equal([Environment.CurrentManagedThreadId], h.Listener.Threads);
    }

    [Fact]
    public async Task Plain_requests_after_encryption_carry_the_flag_unset()
    {
        await using var h = new PeerHarness();
        h.ConnectEncrypted();

        h.Peer.Send(200, new ParameterTable { { 0, 3 } }, true, 0, encrypt: false);
        h.Peer.Service();

        var received = h.Server.WaitForRequest("MASTER", 3);
        Assert.False(received.Encrypted);
        // The encrypted flag belongs to the single request, the transport to the connection: once
        // the handshake is done, a request sent with encrypt false still travels over TLS.
        Assert.True(received.OverTls);
    }

    [Fact]
    public async Task A_wrong_pin_fails_the_connection_and_nothing_is_sent()
    {
        await using var h = new PeerHarness(_ => new RealtimePeerOptions { CertificatePins = [Convert.ToBase64String(new byte[32])] });
        // Nullable so that a callback that never ran is noticed: Assert.False fails on null as
        // well as on true.
        bool? encryptedSendAccepted = null;
        h.Listener.OnStatus = code =>
        {
            if (code == StatusCode.Connect)
            {
                h.Peer.EstablishEncryption();

                // Neither an encrypted request before 1048 nor a plain one behind the handshake may go out.
                encryptedSendAccepted = h.Peer.Send(200, new ParameterTable { { 0, 1 } }, true, 0, encrypt: true);
                // The result of this send is not looked at; AssertNothingReceived at the end is
                // what shows that the plain request did not leave either.
                h.Peer.Send(200, new ParameterTable { { 0, 3 } }, true, 0, encrypt: false);
            }
        };

        Assert.True(h.Peer.Connect(h.Server.LoginAddress, "MASTER"));
        h.PumpUntilStatus(StatusCode.EncryptionFailedToEstablish);

        Assert.Equal([StatusCode.Connect, StatusCode.EncryptionFailedToEstablish], h.Listener.Statuses);
        Assert.False(encryptedSendAccepted);
        Assert.False(h.Peer.IsEncrypted);
        h.Server.AssertNothingReceived();
    }

    [Fact]
    public async Task Without_a_pin_a_self_signed_server_is_not_trusted()
    {
        await using var h = new PeerHarness(_ => new RealtimePeerOptions());
        h.Listener.OnStatus = code =>
        {
            if (code == StatusCode.Connect)
            {
                h.Peer.EstablishEncryption();
            }
        };

        h.Peer.Connect(h.Server.LoginAddress, "MASTER");
        h.PumpUntilStatus(StatusCode.EncryptionFailedToEstablish);
    }

    [Fact]
    public async Task Sends_while_not_connected_are_dropped_silently()
    {
        await using var h = new PeerHarness();
        // Has to be on before the first send, because the count of dropped sends is checked at the
        // end.
        h.Peer.TrafficStatsEnabled = true;

        Assert.False(h.Peer.Send(200, new ParameterTable { { 0, 1 } }, true, 0, false));
        h.Peer.Connect(h.Server.LoginAddress, "MASTER");
        // Connect has merely begun the attempt. No Service call has delivered the Connect status
        // yet, so a send is still refused, however fast the socket was.
        Assert.False(h.Peer.Send(200, new ParameterTable { { 0, 2 } }, true, 0, false));
        h.PumpUntilStatus(StatusCode.Connect);
        h.Peer.Disconnect();
        Assert.False(h.Peer.Send(200, new ParameterTable { { 0, 3 } }, true, 0, false));
        h.PumpUntilStatus(StatusCode.Disconnect);

        // One drop for each phase: before Connect, while connecting, and after Disconnect was
        // called but before its status was delivered.
        Assert.Equal(3, h.Peer.Statistics.SendsDropped);
        h.Server.AssertNothingReceived();
    }

    [Fact]
    public async Task A_stalled_server_times_out_on_the_manual_clock_only_after_the_timeout()
    {
        await using var h = new PeerHarness();
        h.Peer.DisconnectTimeoutMs = 10000;
        h.ConnectEncrypted();
        // Set after the connection stands, because the handshake itself needs a server that
        // answers.
        h.Server.Faults.Stall = true;

        // The clock has stood at 100.0 since the start, so this makes exactly 10000 ms of silence.
        // That is still within the limit; the further millisecond below, to 110.001, is what
        // exceeds it.
        h.Clock.Advance(10.0);
        h.Peer.Service();
        Assert.DoesNotContain(StatusCode.TimeoutDisconnect, h.Listener.Statuses);

        h.Clock.Advance(0.001);
        h.Peer.Service();
        Assert.Equal(StatusCode.TimeoutDisconnect, h.Listener.Statuses[^1]);
        Assert.Equal(PeerState.Disconnected, h.Peer.State);
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("truncated")]
    public async Task Malformed_traffic_from_the_server_closes_with_a_status(string fault)
    {
        await using var h = new PeerHarness();
        var handler = h.Server.On("MASTER", 5);
        // The discard is there because a conditional expression cannot stand alone as a statement;
        // the handler is registered by the call itself.
        _ = fault == "corrupt" ? handler.ReplyCorrupt() : handler.ReplyTruncated();
        h.ConnectEncrypted();

        h.Peer.Send(200, new ParameterTable { { 0, 5 } }, true, 0, false);
        h.PumpUntilStatus(StatusCode.MalformedTraffic);

        // The bad answer must end the connection without being handed over as a response, and the
        // refused send below shows that the peer no longer counts as connected.
        Assert.Empty(h.Listener.Responses);
        Assert.False(h.Peer.Send(200, new ParameterTable { { 0, 5 } }, true, 0, false));
    }

    [Theory]
    [InlineData("unknown app", StatusCode.ConnectRefused)]
    [InlineData("refuse all", StatusCode.ConnectRefused)]
    [InlineData("fail handshake", StatusCode.EncryptionFailedToEstablish)]
    public async Task Faults_at_connect_surface_as_loss_statuses(string fault, int expected)
    {
        await using var h = new PeerHarness();
        h.Listener.OnStatus = code =>
        {
            if (code == StatusCode.Connect)
            {
                h.Peer.EstablishEncryption();
            }
        };
        // Both faults are set before Connect so that the server meets them during the handshake.
        // In the "unknown app" case both stay false and the application name alone causes the
        // refusal.
        h.Server.Faults.RefuseAll = fault == "refuse all";
        h.Server.Faults.FailHandshake = fault == "fail handshake";

        h.Peer.Connect(h.Server.LoginAddress, fault == "unknown app" ? "NOPE" : "MASTER");
        h.PumpUntilStatus(expected);

        Assert.True(StatusCode.IsLoss(h.Listener.Statuses[^1]));
    }

    /// <summary>
    /// The rows leave out the host or the port, put a space in the host, or give a port outside 1
    /// to 65535, such as 0 and 99999. None of them needs the network to be rejected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("localhost")]
    [InlineData("localhost:")]
    [InlineData("localhost:0")]
    [InlineData("localhost:99999")]
    [InlineData(":4530")]
    [InlineData("a b:4530")]
    public async Task A_malformed_address_reports_a_connect_failure(string address)
    {
        await using var h = new PeerHarness();

        Assert.False(h.Peer.Connect(address, "MASTER"));
        // The false result comes at once, but the status is held back until the next Service call,
        // so that even this failure reaches the listener while the caller is pumping.
        Assert.Empty(h.Listener.Statuses);
        h.Peer.Service();

        Assert.Equal([StatusCode.ExceptionOnConnect], h.Listener.Statuses);
    }

    [Fact]
    public async Task A_closed_port_reports_a_connect_failure()
    {
        await using var h = new PeerHarness();
        // Read while the server runs and used after it is gone, which gives a port where nothing
        // listens any more. The harness disposes the server again when the test ends, so its
        // DisposeAsync has to bear a second call.
        var port = h.Server.GamePort;
        await h.Server.DisposeAsync();

        h.Peer.Connect($"127.0.0.1:{port}", "MASTER");
        h.PumpUntil(() => h.Listener.Statuses.Count > 0, "a status");

        Assert.Equal([StatusCode.ExceptionOnConnect], h.Listener.Statuses);
    }

    [Fact]
    public async Task Unsolicited_responses_and_events_arrive_in_order_only_inside_Service()
    {
        await using var h = new PeerHarness();
        h.ConnectEncrypted();
        var session = h.Server.Sessions.Single();

        // With no eventCode given the event goes out under 200, as the first expected entry shows.
        // In the response below, 3 is the return code and 201 the operation code.
        await session.SendEventAsync(new ParameterTable { { 0, 26 } });
        await session.SendResponseAsync(3, new ParameterTable { { 0, 20 } }, operationCode: 201);
        await session.SendEventAsync(new ParameterTable { { 0, 48 } }, eventCode: 7);
        // The frames may already have arrived at the peer, but without a Service call since they
        // were sent the listener must not have seen them.
        Assert.Empty(h.Listener.Order);

        // The awaits above may resume on another thread: what counts is the thread that pumps.
        h.Listener.Threads.Clear();
        h.PumpUntil(() => h.Listener.Order.Count == 3, "three deliveries");

        Assert.Equal(["event 200 26", "response 201 3 20", "event 7 48"], h.Listener.Order);
        Assert.Equal([Environment.CurrentManagedThreadId], h.Listener.Threads);
    }

    [Fact]
    public async Task Disconnect_from_another_thread_is_delivered_at_the_next_Service()
    {
        await using var h = new PeerHarness();
        h.ConnectEncrypted();
        var count = h.Listener.Statuses.Count;

        await Task.Run(h.Peer.Disconnect);
        // The status count is unchanged although Disconnect has returned, so the pool thread did
        // not call the listener itself; the single Service call below delivers the status on the
        // pumping thread.
        Assert.Equal(count, h.Listener.Statuses.Count);
        h.Peer.Service();

        Assert.Equal(StatusCode.Disconnect, h.Listener.Statuses[^1]);
        Assert.Equal(PeerState.Disconnected, h.Peer.State);
    }

    [Fact]
    public async Task A_polite_close_right_after_a_burst_of_answered_requests_still_delivers_the_last_one()
    {
        await using var h = new PeerHarness();
        LocalHall.Scenarios.ScenarioCatalog.Load("echo").Install(h.Server);
        h.ConnectEncrypted();

        // The server's echoes come back after the close, unread: a socket closed over them at once would reset
        // the connection and the server would lose the requests it had not read yet, the last above all.
        for (var i = 1; i <= 20; i++)
            h.Peer.Send(200, new ParameterTable { { 0, i }, { 1, new long[64] } }, true, 0, false);
        // The action 99 marks the final request, so its loss would show up as a missing last
        // element in the comparison below.
        h.Peer.Send(200, new ParameterTable { { 0, 99 } }, true, 0, false);
        h.Peer.Service();
        h.Peer.Disconnect();
        h.PumpUntilStatus(StatusCode.Disconnect);
        var session = h.Server.Sessions.Single();
        var deadline = Environment.TickCount64 + 30_000;
        // The server notices the close in its own time, so this polls for at most 30 seconds; the
        // assertion after the loop tells a real close from a timeout.
        while (!session.IsClosed && Environment.TickCount64 < deadline)
            Thread.Sleep(1);

        Assert.True(session.IsClosed);
        // A request without an action would appear as -1 and fail the comparison. The expected
        // list is 1 to 20 and then 99, which checks order as well as completeness.
        Assert.Equal([.. Enumerable.Range(1, 20), 99], h.Server.Received.Select(r => r.Action ?? -1));
    }

    [Fact]
    public async Task A_flood_beyond_the_receive_queue_closes_with_a_status()
    {
        // Options given here replace the harness defaults as a whole, so the server's pin must be
        // supplied again or the handshake in ConnectEncrypted would fail.
        await using var h = new PeerHarness(s => new RealtimePeerOptions { CertificatePins = [s.CertificatePin], ReceiveQueueLimit = 4 });
        h.ConnectEncrypted();
        h.Peer.TrafficStatsEnabled = true;
        // The wait below counts from this value, so frames taken in during the handshake cannot be
        // mistaken for the five events.
        var framesBefore = h.Peer.Statistics.FramesIn;
        var session = h.Server.Sessions.Single();
        for (var i = 0; i < 5; i++)
        {
            await session.SendEventAsync(new ParameterTable { { 0, i } });
        }

        // Nothing is serviced until the reader has taken all five, so the queue really fills on a slow machine too.
        var deadline = Environment.TickCount64 + 30_000;
        while (h.Peer.Statistics.FramesIn < framesBefore + 5 && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(1);
        }

        h.PumpUntilStatus(StatusCode.QueueOverflow);
        // The four events that fitted the queue are still delivered before the connection is given
        // up; the fifth is lost.
        Assert.Equal(4, h.Listener.Events.Count);
    }

    [Fact]
    public async Task Server_closing_after_N_messages_is_a_loss()
    {
        await using var h = new PeerHarness();
        // Set before the handshake, yet both requests below still arrive, so the handshake's own
        // messages do not use up the two.
        h.Server.Faults.CloseAfterMessages = 2;
        h.ConnectEncrypted();

        h.Peer.Send(200, new ParameterTable { { 0, 1 } }, true, 0, false);
        h.Peer.Send(200, new ParameterTable { { 0, 2 } }, true, 0, false);
        h.PumpUntilStatus(StatusCode.DisconnectByServer);

        Assert.Equal(2, h.Server.Received.Count);
    }

    [Fact]
    public async Task Background_acks_keep_a_quiet_connection_alive_and_ping_the_server()
    {
        await using var h = new PeerHarness();
        h.Peer.TrafficStatsEnabled = true;
        h.ConnectEncrypted();
        var acks = 0;
        h.Peer.StartBackgroundCalls(() =>
        {
            h.Peer.SendAcksOnly();
            // Returns true on each of the runs made here, since six stays far below 100; the call
            // is therefore ended by StopAllBackgroundCalls and not by its own result.
            return ++acks < 100;
        });

        h.Clock.Advance(1.0);
        Assert.Equal(6, h.Background.RunDue());
        await Task.Run(h.Peer.SendAcksOnly);

        // SendAcksOnly ran on the schedule and once more from a pool thread, yet one ping was
        // counted: a call does not send a ping each time, only when one is due.
        Assert.Equal(1, h.Peer.Statistics.PingsSent);
        Assert.Empty(h.Listener.Responses);
        h.Peer.StopAllBackgroundCalls();
        Assert.Equal(0, h.Background.ActiveCount);
    }
}
