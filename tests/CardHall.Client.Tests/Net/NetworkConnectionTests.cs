/*
 * Runs a NetworkConnection against a loopback server and follows it through connecting, losing the
 * connection, retrying, asking the player and quitting. The harness steps a manual clock, so the 3
 * s waits can be checked exactly, while the peer tap lists connects and statuses and the recording
 * UI lists what the player would see. Most tests set the server's replies or faults first, then
 * connect, pump until a condition holds, and compare the three logs. A test that something does
 * not happen runs the clock on past the moment when it would have.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using CardHall.Testing.Loopback;

namespace CardHall.Client.Tests.Net;

public class NetworkConnectionTests
{
    /// <summary>
    /// Times are sums of many frame steps in floating point, so waits are compared with a small
    /// margin.
    /// </summary>
    private const double Tolerance = 1e-6;

    /// <summary>
    /// Brings about a loss on a connection that is already up. The first two cases merely start it,
    /// so the caller still has to pump until the status arrives. The default branch runs the clock
    /// itself, 16 s against a time-out of 15 s, and any unknown name would land there too.
    /// </summary>
    private static void Cause(ConnectionHarness h, string loss)
    {
        switch (loss)
        {
            case "server closes":
                h.Session(h.Game).Close();
                break;
            case "malformed frame":
                _ = h.Session(h.Game).SendRawAsync(LocalHall.BadFrames.UnknownValueTag());
                break;
            default:
                // No pong and nothing else: the peer times out after 15 s of silence.
                h.Server.Faults.Stall = true;
                h.RunFor(16);
                break;
        }
    }

    [Fact]
    public async Task The_connection_counts_only_at_1048_and_then_runs_the_login_callback_once()
    {
        await using var h = new ConnectionHarness();
        // Leaving the login unanswered keeps the attempt counter where connecting put it, which
        // the assertions on 1 below depend on.
        h.Server.On(h.Game, (int)HanhDong.DangNhap).NoReply();
        var connection = h.CreateNetworkConnection();
        var connectedAt1024 = (bool?)null;
        var callbackRuns = 0;
        connection.onConnectCallBack = () =>
        {
            callbackRuns++;
            SendToServer.MLoginTaiKhoan("token-1", KieuDangNhap.TaiKhoan, 2, "cfg", "dev", 1);
        };

        connection.ConnectGameServer();
        Assert.Equal(["spinner on", "label dangketnoi"], h.Ui.Calls.Select(c => c.Call));
        Assert.Equal(1, connection._solanketnoilai);
        h.PumpUntil(() => h.Tap.Statuses.Count > 0, "1024");
        // Sampled between the two pumps, after the first status has come in. Reading it any later
        // could find the connection already up and prove nothing about 1024.
        connectedAt1024 = connection.bConnected;
        h.PumpUntil(() => connection.bConnected, "1048");

        Assert.False(connectedAt1024);
        Assert.Equal([StatusCode.Connect, StatusCode.EncryptionEstablished], h.Tap.Statuses.Select(s => s.Status));
        Assert.Equal(h.Game, h.Tap.Connects.Single().Application);
        var login = h.Server.WaitForRequest(h.Game, (int)HanhDong.DangNhap);
        Assert.True(login.Encrypted && login.OverTls && login.Reliable);
        Assert.Equal((byte)200, login.OperationCode);
        // Connected but the login not answered yet: the attempt still counts, and no dialog is touched.
        Assert.Equal(1, connection._solanketnoilai);
        Assert.False(h.Ui.SpinnerShown);
        Assert.Equal(0, h.Ui.Count("hide dialog"));
        Assert.Null(connection.onConnectCallBack);

        // Re-created once the login is answered: the one-shot callback does not run again.
        connection.OnOperationResponse(200, 0, new ParameterTable { [0] = (int)HanhDong.KetNoiLai, [1] = true });
        connection.ConnectGameServer();
        h.PumpUntil(() => connection.bConnected, "the new peer");
        Assert.Equal(1, callbackRuns);
        // The server's side of the same rule: two sessions were opened, yet one login arrived.
        Assert.Single(h.ActionsTo(h.Game), a => a == (int)HanhDong.DangNhap);
    }

    [Fact]
    public async Task ConnectGameServer_while_connected_recreates_the_peer_without_the_spinner()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();
        var firstPeer = connection.mPeer!;
        var spinnerOns = h.Ui.Count("spinner on");
        // The peer's silence limit differs by how it was made: 15000 ms for this first one, 10000
        // ms for the one that replaces it below.
        Assert.Equal(15000, firstPeer.Library.DisconnectTimeoutMs);

        connection.ConnectGameServer();

        Assert.False(connection.bConnected);
        Assert.NotSame(firstPeer, connection.mPeer);
        Assert.Same(connection.mPeer, NetworkConnection.CurrentPeer);
        Assert.Equal(10000, connection.mPeer!.Library.DisconnectTimeoutMs);
        Assert.Equal("dangdangnhap", h.Ui.Label);
        // Compared with the count taken before the call, since the first connection had already
        // turned the spinner on.
        Assert.Equal(spinnerOns, h.Ui.Count("spinner on"));
        Assert.Equal(1, connection._solanketnoilai);
        h.PumpUntil(() => connection.bConnected, "the new peer");

        // The old peer is not pumped any more: its disconnect never reaches the connection.
        Assert.Equal([StatusCode.Connect, StatusCode.EncryptionEstablished], h.Tap.Statuses.Where(s => s.PeerId == 2).Select(s => s.Status));
        Assert.DoesNotContain(h.Tap.Statuses, s => StatusCode.IsLoss(s.Status));
        Assert.Null(connection._hieuungketnoilai);
        // The client no longer pumps the old peer, so its closing can be seen at the server's end
        // and not in the tap.
        ConnectionHarness.WaitUntil(() => h.Server.Sessions[0].IsClosed, "the old session to close");
    }

    [Fact]
    public async Task A_replaced_peer_delivers_nothing_even_when_pumped_again()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();
        var old = h.Tap.Peers[0];
        connection.CreateNewPeer();
        h.PumpUntil(() => connection.bConnected, "the new peer");

        // Pumps the replaced peer by hand, past the connection that has dropped it. Its loss still
        // travels through the tap to the listener it was built with, so the assertions below show
        // that a late status from an old peer is ignored and neither clears bConnected nor starts
        // a retry.
        ConnectionHarness.WaitUntil(() =>
        {
            old.Inner.Service();
            return h.Tap.Statuses.Any(s => s.PeerId == old.Id && StatusCode.IsLoss(s.Status));
        }, "the old peer's disconnect");

        Assert.True(connection.bConnected);
        Assert.Null(connection._hieuungketnoilai);
    }

    [Fact]
    public async Task Three_failed_attempts_3_s_apart_open_the_dialog_once()
    {
        await using var h = new ConnectionHarness();
        h.Server.Faults.RefuseAll = true;
        var connection = h.CreateNetworkConnection();

        connection.ConnectGameServer();
        h.PumpUntil(() => h.Ui.Dialogs.Count > 0, "the dialog");
        // Time enough for ten more waits of 3 s. The counts below therefore also show that nothing
        // reconnects while the question is open.
        h.RunFor(30);

        // Counter 1 after the first attempt: two retries, then the player is asked.
        var connects = h.Tap.Connects;
        var losses = h.Tap.Losses;
        Assert.Equal(3, connects.Count);
        Assert.Equal(3, losses.Count);
        Assert.All(losses, l => Assert.Equal(StatusCode.ConnectRefused, l.Status));
        // Each wait runs from the loss, not from the connect before it. If the refusals were
        // noticed at once, the connects would come at 0, 3 and 6 s and the dialog at 9 s, one last
        // wait after the third loss.
        Assert.Equal(3.0, connects[1].Time - losses[0].Time, Tolerance);
        Assert.Equal(3.0, connects[2].Time - losses[1].Time, Tolerance);
        var (openedAt, dialog) = Assert.Single(h.Ui.Dialogs);
        Assert.Equal(3.0, openedAt - losses[2].Time, Tolerance);
        // The two callbacks are copied from the dialog under test, so the comparison settles the
        // other values; what the callbacks do is checked by pressing the buttons.
        Assert.Equal(new ConnectionDialog("loiketnoi", "LoiKetNoi", true, false, "thoatgame", "ketnoilai", dialog.OnOk, dialog.OnCancel, 4), dialog);
        Assert.True(connection.IsAskingPlayer);
        Assert.False(h.Ui.SpinnerShown);
        Assert.Equal(3, connection._solanketnoilai);
        Assert.True(connection.onReconnect);

        h.Ui.PressCancel();
        Assert.Equal("quit", h.Ui.Calls[^1].Call);
    }

    [Fact]
    public async Task OK_of_the_dialog_connects_at_once_with_the_counter_reset()
    {
        await using var h = new ConnectionHarness();
        h.Server.Faults.RefuseAll = true;
        var connection = h.CreateNetworkConnection();
        connection.ConnectGameServer();
        h.PumpUntil(() => h.Ui.Dialogs.Count == 1, "the first dialog");

        var pressedAt = h.Now;
        h.Ui.PressOk();

        Assert.Equal(4, h.Tap.Connects.Count);
        // No frame passes between the press and the connect, so the times are equal to the last
        // digit: OK does not go through the 3 s wait.
        Assert.Equal(pressedAt, h.Tap.Connects[^1].Time);
        Assert.Equal(1, connection._solanketnoilai);

        // Still refused: the OK attempt and two retries, then the dialog again.
        h.PumpUntil(() => h.Ui.Dialogs.Count == 2, "the second dialog");
        Assert.Equal(6, h.Tap.Connects.Count);

        h.Server.Faults.RefuseAll = false;
        h.Ui.PressOk();
        h.PumpUntil(() => connection.bConnected, "the connection");
        // Being connected does not clear the counter. It stays at 1 for the attempt that
        // succeeded.
        Assert.Equal(1, connection._solanketnoilai);
        Assert.False(h.Ui.SpinnerShown);
        Assert.False(h.Ui.DialogShown);
        Assert.False(connection.IsAskingPlayer);
    }

    [Fact]
    public async Task Sessions_dropped_after_the_handshake_count_as_failed_attempts_and_the_login_goes_again_each_time()
    {
        await using var h = new ConnectionHarness();
        // A server that completes TLS and drops the session at its first request, for ever.
        h.Server.On(h.Game, (int)HanhDong.DangNhap).ThenClose();
        var connection = h.CreateNetworkConnection();
        connection.onConnectCallBack = () => SendToServer.MLoginTaiKhoan("token-1", KieuDangNhap.TaiKhoan, 2, "cfg", "dev", 1);
        connection.ConnectGameServer();

        h.PumpUntil(() => h.Ui.Dialogs.Count > 0, "the dialog");
        h.RunFor(30);

        Assert.Equal(3, h.Tap.Connects.Count);
        // The callback is cleared once it has run, yet the login shows up in three different
        // sessions. A login that was never answered therefore has to be sent again by the next
        // attempt.
        Assert.Equal(3, h.Server.ReceivedBy(h.Game, (int)HanhDong.DangNhap).Select(r => r.SessionId).Distinct().Count());
        Assert.Single(h.Ui.Dialogs);
        Assert.False(h.Ui.SpinnerShown);
        Assert.True(connection.IsAskingPlayer);
    }

    [Fact]
    public async Task A_login_answer_starts_the_attempts_over_and_a_reconnection_leaves_the_players_dialog_open()
    {
        await using var h = new ConnectionHarness();
        h.LoadScene(ConnectionScenes.MainGame);
        h.Server.On(h.Game, (int)HanhDong.KetNoiLai).Reply(1);
        var connection = h.Connected();
        h.Session(h.Game).Close();
        h.PumpUntil(() => connection.bConnected, "the first reconnection");
        // Read as soon as the peer is up, before the resume answer is pumped in. The pump further
        // down waits for that answer to bring the counter to 0.
        Assert.Equal(1, connection._solanketnoilai);

        // Opened by the test as a dialog of the game's own, unrelated to the connection. A
        // reconnection that closed whatever dialog is showing would take this question away from
        // the player.
        h.Ui.ShowConfirmDialog(new ConnectionDialog("ThoatTongQuan", "thongbao", false, true, "QUAYLAIGAME", "THOATRA", null, null, 4));
        h.PumpUntil(() => connection._solanketnoilai == 0, "the resume answer");
        h.Session(h.Game).Close();
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.KetNoiLai).Count == 2, "the second resume request");

        // The first connection and two reconnections.
        Assert.Equal(3, h.Tap.Connects.Count);
        Assert.Equal(0, h.Ui.Count("hide dialog"));
        Assert.True(h.Ui.DialogShown);
    }

    /// <summary>
    /// Three of the names are passed to Cause, with the stall taking its default branch. "handshake
    /// fails" is not, because it spoils the first attempt and has to be set before connecting.
    /// </summary>
    public static TheoryData<string> Losses => ["server closes", "malformed frame", "stall until time-out", "handshake fails"];

    [Theory]
    [MemberData(nameof(Losses))]
    public async Task A_status_other_than_1024_and_1048_starts_the_reconnection(string loss)
    {
        await using var h = new ConnectionHarness();
        var connection = h.CreateNetworkConnection();
        if (loss == "handshake fails")
        {
            h.Server.Faults.FailHandshake = true;
            connection.ConnectGameServer();
        }
        else
        {
            connection.ConnectGameServer();
            h.PumpUntil(() => connection.bConnected, "the first connection");
            Cause(h, loss);
        }

        h.PumpUntil(() => h.Tap.Losses.Count > 0, "the loss");
        Assert.False(connection.bConnected);
        Assert.NotNull(connection._hieuungketnoilai);
        // The faults must be lifted within the 3 s wait, or the retry would fail as well. In the
        // stall case the loss comes about 15 s in and Cause returns at 16 s, which leaves some 2 s
        // before the retry.
        h.Server.Faults.FailHandshake = false;
        h.Server.Faults.Stall = false;

        h.PumpUntil(() => connection.bConnected, "the reconnection");
        Assert.Equal(3.0, h.Tap.Connects[1].Time - h.Tap.Losses[0].Time, Tolerance);
        Assert.True(connection.onReconnect);
    }

    [Fact]
    public async Task A_library_warning_counts_as_a_loss_too()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();

        // Calls the listener directly. The real peer stays up and the tap gets no entry, which is
        // why the moment of the loss is taken from the clock below.
        connection.OnStatusChanged(StatusCode.QueueWarning);

        Assert.False(connection.bConnected);
        var lostAt = h.Now;
        // Just short of the 3 s wait, so still one connect; the next 0.1 s completes it.
        h.RunFor(2.9);
        Assert.Single(h.Tap.Connects);
        h.RunFor(0.1);
        Assert.Equal(2, h.Tap.Connects.Count);
        Assert.Equal(3.0, h.Tap.Connects[1].Time - lostAt, Tolerance);
    }

    [Fact]
    public async Task A_status_during_the_wait_restarts_it()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();
        connection.OnStatusChanged(StatusCode.Exception);
        h.RunFor(2);
        var second = h.Now;

        // The second status comes 2 s into the first wait. Left alone, that wait would end at 3 s;
        // restarted, it ends at 5 s. The check at 4.9 s still finds one connect, which rules out
        // the old wait having survived.
        connection.OnStatusChanged(StatusCode.Exception);
        h.RunFor(2.9);
        Assert.Single(h.Tap.Connects);
        h.RunFor(0.1);

        Assert.Equal(2, h.Tap.Connects.Count);
        Assert.Equal(3.0, h.Tap.Connects[^1].Time - second, Tolerance);
    }

    [Fact]
    public async Task A_loss_after_the_client_dropped_the_connection_itself_starts_nothing()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();

        // Set ahead of the disconnect, so that it already holds when the resulting status is
        // delivered and the loss is taken as intended.
        connection._forceDisconnect = true;
        connection.Disconnect();
        h.PumpUntil(() => h.Tap.Losses.Count > 0, "the disconnect");
        // More than three retry waits, so a reconnection started by mistake would show up in the
        // connects.
        h.RunFor(10);

        Assert.Equal(StatusCode.Disconnect, h.Tap.Losses[0].Status);
        Assert.Single(h.Tap.Connects);
        Assert.Null(connection._hieuungketnoilai);
        Assert.Empty(h.Ui.Dialogs);
    }

    [Fact]
    public async Task A_wrong_certificate_pin_fails_the_connection_and_nothing_is_sent()
    {
        await using var h = new ConnectionHarness(pins: [Convert.ToBase64String(new byte[32])]);
        // Gives the client something it would send on a successful connection. Without it, and
        // without the login callback, an empty server log would prove little.
        SaveData.instance.ThanhToanIAP = true;
        var connection = h.CreateNetworkConnection();
        var callbackRan = false;
        connection.onConnectCallBack = () => callbackRan = true;

        connection.ConnectGameServer();
        h.PumpUntil(() => h.Tap.Losses.Count > 0, "the failure");

        // The connect status arrives even here, because the pin is checked in the encryption step
        // that follows. Acting on that first status would mean sending before the server is
        // verified.
        Assert.Equal([StatusCode.Connect, StatusCode.EncryptionFailedToEstablish], h.Tap.Statuses.Select(s => s.Status));
        Assert.False(connection.bConnected);
        Assert.False(callbackRan);
        // A failed handshake is handled like any other loss: the retry is already waiting and the
        // spinner stays on.
        Assert.NotNull(connection._hieuungketnoilai);
        Assert.True(h.Ui.SpinnerShown);
        h.Server.AssertNothingReceived();
    }

    [Fact]
    public async Task A_pending_purchase_is_reported_after_every_successful_connection()
    {
        await using var h = new ConnectionHarness();
        h.Server.On(h.Game, (int)HanhDong.DangNhap).NoReply();
        h.Server.On(h.Game, (int)HanhDong.ThanhToanIAP).NoReply();
        var state = SaveData.instance;
        state.ThanhToanIAP = true;
        state.TenItemIAP = "coins_1";
        state.StringIAP = "receipt-1";
        var connection = h.CreateNetworkConnection();
        connection.onConnectCallBack = () => SendToServer.MLoginTaiKhoan("token-1", KieuDangNhap.TaiKhoan, 2, "cfg", "dev", 1);
        connection.ConnectGameServer();
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, 5).Count == 1, "the first report");

        // The login goes first, then the report; after a loss and after a re-created peer again.
        Assert.Equal([(int)HanhDong.DangNhap, (int)HanhDong.ThanhToanIAP], h.ActionsTo(h.Game));
        Assert.Equal("receipt-1", h.Server.ReceivedBy(h.Game, 5)[0].Parameters.GetString(3));
        h.Session(h.Game).Close();
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, 5).Count == 2, "the report after the reconnection");
        connection.CreateNewPeer();
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, 5).Count == 3, "the report after the new peer");
        // Three reports from three sessions: one for each connection, not several on the same one.
        Assert.Equal(3, h.Server.ReceivedBy(h.Game, 5).Select(r => r.SessionId).Distinct().Count());

        // The item and receipt are left in place, so the flag alone decides whether a report is
        // sent.
        state.ThanhToanIAP = false;
        connection.CreateNewPeer();
        h.PumpUntil(() => connection.bConnected, "a connection with nothing pending");
        // A wrong report would need time to reach the server, so the clock runs on before the
        // count is read.
        h.RunFor(0.5);
        Assert.Equal(3, h.Server.ReceivedBy(h.Game, 5).Count);
    }

    /// <summary>
    /// The screen showing at the moment of reconnection decides what is sent. The lobby asks to
    /// resume, the slot game also stops its spin, and the login screen does neither, since the
    /// player has yet to log in there.
    /// </summary>
    [Theory]
    [InlineData(ConnectionScenes.MainGame, true, false)]
    [InlineData("GameThanTai", true, true)]
    [InlineData("Scene_Login", false, false)]
    public async Task After_a_reconnection_the_server_is_asked_to_resume_the_login(string scene, bool resumes, bool stopsSpin)
    {
        await using var h = new ConnectionHarness();
        InfoMain.GUID = "guid-7";
        h.LoadScene(scene);
        var connection = h.Connected();
        // The first connection must not count as a reconnection, otherwise a resume would be
        // requested at the very start.
        Assert.False(connection.onReconnect);

        h.Session(h.Game).Close();
        h.PumpUntil(() => h.Tap.Connects.Count == 2 && connection.bConnected, "the reconnection");

        // A later request on the same connection: once it is in, whatever the reconnection sent is in too.
        SendToServer.MPause();
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.TamDungGame).Count == 1, "the marker");

        var resumed = h.Server.ReceivedBy(h.Game, (int)HanhDong.KetNoiLai);
        Assert.Equal(resumes ? 1 : 0, resumed.Count);
        Assert.Equal(stopsSpin ? 1 : 0, h.Ui.Count("stop slot spin"));
        if (resumes)
        {
            Assert.Equal("guid-7", resumed[0].Parameters.GetString(1));
            // Sent on the newest session, not queued for the one that was lost.
            Assert.Equal(h.Server.Sessions[^1].Id, resumed[0].SessionId);

            // Every later successful connection in that screen asks again, a re-created peer's too.
            connection.CreateNewPeer();
            h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.KetNoiLai).Count == 2, "the second resume");
        }
    }

    [Fact]
    public async Task The_peer_is_pumped_at_most_every_100_ms_and_the_lobby_shows_the_round_trip()
    {
        await using var h = new ConnectionHarness();
        h.LoadScene(ConnectionScenes.MainGame);
        var connection = h.CreateNetworkConnection();
        var peer = h.Tap.Peers[0];
        h.Host.RunFor(0.05, fps: 1000);
        var before = peer.ServiceCalls;

        h.Host.RunFor(1.0, fps: 240);

        // One second at 240 frames has 24 frames to each 100 ms. A pump on every 24th frame gives
        // 10, and if rounding pushes it to the 25th, 9. Pumping on each frame would give about
        // 240.
        Assert.InRange(peer.ServiceCalls - before, 9, 10);
        // A loss writes -1 at once, and the next frame in the lobby puts the measured round trip
        // back. Reading both values shows that the frame refreshes the number and it is not left
        // over.
        connection.OnStatusChanged(StatusCode.Exception);
        Assert.Equal(-1, SaveData.instance.DoManhMang);
        h.Frame();
        Assert.Equal(peer.RoundTripTimeMs, SaveData.instance.DoManhMang);
    }

    [Fact]
    public async Task The_connection_survives_screen_changes()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();

        h.LoadScene(ConnectionScenes.MainGame);
        h.LoadScene("Scene_Login");

        Assert.False(connection.IsDestroyed);
        // The static instance must still be this same object; a second one made by a scene load
        // would bring a peer of its own.
        Assert.Same(connection, NetworkConnection.instance);
        Assert.True(connection.bConnected);
    }

    [Fact]
    public async Task Quitting_disconnects_for_good_and_stops_the_keep_alive()
    {
        await using var h = new ConnectionHarness();
        var connection = h.Connected();
        // Taken before quitting, since the harness may have other background work and just the
        // difference matters.
        var keepAlives = h.Background.ActiveCount;

        h.Host.Engine.Quit();

        Assert.True(connection._forceDisconnect);
        Assert.False(connection._sendThreadShouldRun);
        Assert.Equal(1, h.WebCacheClears);
        h.PumpUntil(() => h.Tap.Losses.Count > 0, "the disconnect");
        h.RunFor(10);
        Assert.Single(h.Tap.Connects);
        Assert.Empty(h.Ui.Dialogs);
        // Quitting merely clears the flag. The keep-alive has to come round once more before it
        // leaves the active count.
        h.Background.RunOnce();
        Assert.Equal(keepAlives - 1, h.Background.ActiveCount);
    }
}
