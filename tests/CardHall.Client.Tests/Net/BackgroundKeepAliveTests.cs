/*
 * Tests how long a paused client holds its game connection: the background tick sends
 * acknowledgements up to and including 500 seconds, and drops the connection beyond that. The
 * clock is manual and the ticks are run by hand through the harness's background scheduler, while
 * pings and pongs cross a real loopback socket. The order is always to connect, pause, move the
 * clock and then run a tick, because moving the clock alone does not run the keep-alive.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Net;

public class BackgroundKeepAliveTests
{
    [Fact]
    public async Task Exactly_500_s_in_the_background_keeps_the_connection_and_500_001_s_drops_it()
    {
        await using var h = new ConnectionHarness();
        h.LoadScene(ConnectionScenes.MainGame);
        var connection = h.Connected();
        var peer = h.Tap.Peers[^1];
        var session = h.Session(h.Game);

        h.Host.Engine.SetPaused(true);
        var pausedAt = h.Now;
        KeepAliveUntil(h, peer, pausedAt, 500.0);

        // 500 s in steps of 0.2 s makes 2500 runs; the bound leaves room for runs that send
        // nothing.
        Assert.True(peer.SendAcksOnlyCalls > 2000);
        Assert.True(connection.bConnected);
        Assert.False(session.IsClosed);
        Assert.DoesNotContain(h.Tap.Entries, e => e.Kind == "disconnect");

        // The step is worked out from the pause time, not added to the last target, so the tick
        // falls at 500.001 s whatever the clock reads now.
        h.Host.Clock.Advance(pausedAt + 500.001 - h.Now);
        h.Background.RunOnce();

        ConnectionHarness.WaitUntil(() => session.IsClosed, "the server to see the drop");
        Assert.Contains(h.Tap.Entries, e => e.Kind == "disconnect");
        Assert.Equal(0, connection._sendThreadTimeoutTimer!.ElapsedMilliseconds);

        // Nothing is delivered in the background: the loss arrives with the first pump after the return.
        Assert.True(connection.bConnected);
        h.Host.Engine.SetPaused(false);
        h.PumpUntil(() => h.Tap.Losses.Count > 0, "the loss");
        Assert.False(connection.bConnected);
        var lostAt = h.Tap.Losses[0].Time;
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.KetNoiLai).Count == 1, "the resume request");
        // The reconnection delay counts from the delivered loss, not from the earlier drop in the
        // background.
        Assert.Equal(3.0, h.Tap.Connects[^1].Time - lostAt, 1e-6);
    }

    [Fact]
    public async Task The_keep_alive_sends_acknowledgements_only_while_connected_in_the_background()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();
        var peer = h.Tap.Peers[^1];

        // In the foreground the tick must send nothing, so the count of 1 further down belongs to
        // the paused tick alone.
        h.Background.RunOnce();
        Assert.Equal(0, peer.SendAcksOnlyCalls);
        h.Host.Engine.SetPaused(true);
        h.Background.RunOnce();
        Assert.Equal(1, peer.SendAcksOnlyCalls);
        Assert.True(connection._isRunningInBackground);
        Assert.True(connection._sendThreadTimeoutTimer!.IsRunning);

        h.Host.Engine.SetPaused(false);
        h.Background.RunOnce();
        Assert.Equal(1, peer.SendAcksOnlyCalls);
        Assert.False(connection._sendThreadTimeoutTimer.IsRunning);
        Assert.Equal(0, connection._sendThreadTimeoutTimer.ElapsedMilliseconds);
    }

    [Fact]
    public async Task A_long_trip_to_the_background_while_not_connected_disconnects_nothing()
    {
        await using var h = new ConnectionHarness();
        var connection = h.CreateNetworkConnection();
        h.Host.Engine.SetPaused(true);
        h.Host.Clock.Advance(600);

        // 600 s is past the limit, yet there is no connection to drop. The tick still returns true
        // and the timer stays at zero.
        Assert.True(connection.KeepAliveTick());

        Assert.DoesNotContain(h.Tap.Entries, e => e.Kind == "disconnect");
        Assert.Equal(0, connection._sendThreadTimeoutTimer!.ElapsedMilliseconds);
    }

    /// <summary>
    /// The third case exceeds 500 by 0.4 microseconds and must still count as within the limit, so
    /// a plain comparison of the doubles would fail it.
    /// </summary>
    [Theory]
    [InlineData(499.999, false)]
    [InlineData(500.0, false)]
    [InlineData(500.000_000_4, false)]
    [InlineData(500.001, true)]
    [InlineData(86400.0, true)]
    public void The_background_limit_is_strictly_more_than_500_s(double seconds, bool exceeded) =>
        Assert.Equal(exceeded, NetworkConnection.BackgroundTimeExceeded(seconds));

    /// <summary>
    /// Steps the clock in the keep-alive's 200 ms runs up to <paramref name="offset"/> seconds after
    /// <paramref name="from"/>, letting each ping's pong arrive (real I/O) so the peer sees no silence.
    /// </summary>
    private static void KeepAliveUntil(ConnectionHarness h, TappedPeer peer, double from, double offset)
    {
        // Rounding is needed because the division can fall just short: 0.6 / 0.2 gives
        // 2.9999999999999996, which a bare cast would turn into 2 runs.
        var runs = (int)Math.Round(offset / 0.2);
        for (var k = 1; k <= runs; k++)
        {
            // Targets are computed from the start, so errors do not add up, and the last one is
            // exactly the requested offset.
            var target = k == runs ? from + offset : from + (k * 0.2);
            h.Host.Clock.Advance(Math.Max(0, target - h.Now));
            var pings = peer.Statistics.PingsSent;
            var framesIn = peer.Statistics.FramesIn;
            if (k == runs)
            {
                // The last run is forced, so a tick certainly happens at the boundary itself even
                // if the scheduler does not consider one due.
                h.Background.RunOnce();
            }
            else
            {
                h.Background.RunDue();
            }

            // The clock moves much faster than the socket. Without this wait, simulated seconds
            // would pass before a pong arrived, and the peer could take that for silence.
            if (peer.Statistics.PingsSent > pings)
            {
                ConnectionHarness.WaitUntil(() => peer.Statistics.FramesIn > framesIn, "a pong");
            }
        }
    }
}
