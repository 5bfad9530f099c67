/*
 * Exercises the login server connection: its endpoints, the order of its first messages, its
 * retries and its end with the login scene. Tests create the component through the harness, choose
 * the server, set callbacks and call Connect, then pump frames until the loopback server or the
 * peer tap has recorded the expected event. Delays are compared on the manual clock, so they can
 * be exact although the sockets take real time. The callbacks belong after creation, because the
 * component clears them when it starts.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using CardHall.Platform.Settings;
using CardHall.Testing.Loopback;

namespace CardHall.Client.Tests.Net;

public class ConnectMasterServerTests
{
    private const int DeviceInfo = (int)HanhDongMasterServer.GuiThongTinThietBi;
    private const int Login = (int)HanhDongMasterServer.DangNhap;

    /// <summary>
    /// The second case shows that blanks around a host are trimmed and an explicit port is kept.
    /// The third shows that an entry with a blank inside is left out without spoiling the entries
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "login.example" }, new[] { "login.example:4530" })]
    [InlineData(new[] { "10.0.0.5:7000", " spare.example " }, new[] { "10.0.0.5:7000", "spare.example:4530" })]
    [InlineData(new[] { "bad host", "ok.example:1" }, new[] { "ok.example:1" })]
    public void Endpoints_come_from_the_settings_with_4530_as_the_default_port(string[] configured, string[] expected) =>
        Assert.Equal(expected, ConnectMasterServer.Endpoints(new DeploymentSettings { LoginEndpoints = configured }));

    [Fact]
    public async Task The_first_connection_sends_the_device_information_then_the_login_and_a_second_only_the_login()
    {
        await using var h = new ConnectionHarness();
        var master = h.CreateMasterConnection();
        Assert.Same(master, ConnectMasterServer.Instance);
        Assert.Equal(10000, master.mPeer!.Library.DisconnectTimeoutMs);
        master.SetChuyenServer(true);
        master.chooseServer(true);
        Assert.Equal(h.Server.LoginAddress, master.serverSocket);
        // Set only now because CreateMasterConnection has already run the frame in which the
        // component starts; set earlier, it would be lost.
        master.onConnectCallBack = SendLogin;

        master.Connect();
        // Checked before any frame is run, so the spinner and its label must come from Connect
        // itself.
        Assert.Equal(["spinner on", "label dangketnoi"], h.Ui.Calls.Select(c => c.Call));
        h.PumpUntil(() => h.Server.ReceivedBy("MASTER", Login).Count == 1, "the login");

        Assert.Equal([StatusCode.Connect, StatusCode.EncryptionEstablished], h.Tap.Statuses.Select(s => s.Status));
        Assert.Equal("MASTER", h.Tap.Connects[0].Application);
        Assert.Equal([DeviceInfo, Login], h.ActionsTo("MASTER"));
        var received = h.Server.ReceivedBy("MASTER");
        // The device information travels unencrypted, while the login, which carries the password,
        // must be encrypted and go over TLS.
        Assert.False(received[0].Encrypted);
        Assert.True(received[1].Encrypted && received[1].OverTls);
        Assert.True(master.bConnected);
        Assert.Equal(0, master.solanketnoilai);
        Assert.False(master.landauketnoi);

        // The spinner is the login answer's to hide.
        Assert.True(h.Ui.SpinnerShown);

        // A lost connection comes back by itself; the same object sends the device information only once.
        h.Session("MASTER").Close();
        h.PumpUntil(() => h.Tap.Losses.Count == 1, "the loss");
        Assert.False(master.bConnected);
        // Assigned during the three seconds before the retry, so that the new connection has a
        // login to send.
        master.onConnectCallBack = SendLogin;
        h.PumpUntil(() => h.Server.ReceivedBy("MASTER", Login).Count == 2, "the second login");
        Assert.Equal([DeviceInfo, Login, Login], h.ActionsTo("MASTER"));
        Assert.Equal(3.0, h.Tap.Connects[1].Time - h.Tap.Losses[0].Time, 1e-6);
    }

    [Fact]
    public async Task A_callback_registered_before_the_object_starts_is_dropped()
    {
        await using var h = new ConnectionHarness();
        // Builds the object by hand, since CreateMasterConnection runs a frame before returning
        // and leaves no moment to set a callback before the start.
        var go = h.Host.Create("ConnectMasterServer");
        var master = go.AddComponent<ConnectMasterServer>();
        master.onConnectCallBack = SendLogin;
        h.Frame();

        Assert.Null(master.onConnectCallBack);
        // The harness destroys only the objects it created itself, so this one has to be removed
        // here, with a frame to carry it out.
        go.Destroy();
        h.Frame();
    }

    [Fact]
    public async Task A_failed_connection_is_retried_twice_3_s_apart_then_the_login_screen_is_told()
    {
        await using var h = new ConnectionHarness();
        // The server turns away the login application, so each attempt ends in a loss rather than
        // in silence.
        h.Server.Faults.RefusedApplications.Add("MASTER");
        var master = h.CreateMasterConnection();
        master.chooseServer(true);
        var failures = new List<double>();
        master.onConnectFailCallBack = () => failures.Add(h.Now);
        master.onConnectCallBack = SendLogin;

        master.Connect();
        h.PumpUntil(() => failures.Count > 0, "the failure callback");
        // Thirty more seconds leave room for ten further retry delays; a fourth attempt or a
        // second callback would show up in the counts below.
        h.RunFor(30);

        var connects = h.Tap.Connects;
        var losses = h.Tap.Losses;
        Assert.Equal(3, connects.Count);
        Assert.Equal(3, losses.Count);
        Assert.Equal(3.0, connects[1].Time - losses[0].Time, 1e-6);
        Assert.Equal(3.0, connects[2].Time - losses[1].Time, 1e-6);
        // The callback too waits 3 s after the last loss. Counting delays only, the round is:
        // loss, 3 s, loss, 3 s, loss, 3 s, callback.
        Assert.Equal(3.0, Assert.Single(failures) - losses[2].Time, 1e-6);
        Assert.False(h.Ui.SpinnerShown);
        Assert.False(master.bConnected);
        h.Server.AssertNothingReceived();

        // The dialog's OK: at once, a fresh round, and the login that was waiting goes out.
        lock (h.Server.Faults.RefusedApplications)
        {
            h.Server.Faults.RefusedApplications.Clear();
        }

        master.ClickThuLai();
        // No frame has run since the click, so equal times prove that the new attempt skips the
        // retry delay.
        Assert.Equal(h.Now, h.Tap.Connects[^1].Time);
        Assert.Equal(1, master.solanketnoilai);
        h.PumpUntil(() => h.Server.ReceivedBy("MASTER", Login).Count == 1, "the login");
        Assert.Equal([DeviceInfo, Login], h.ActionsTo("MASTER"));
    }

    [Fact]
    public async Task An_automatic_reconnection_nobody_waits_on_hides_its_spinner()
    {
        await using var h = new ConnectionHarness();
        var master = h.CreateMasterConnection();
        master.chooseServer(true);
        master.Connect();
        h.PumpUntil(() => master.bConnected, "the connection");
        // Takes the place of the login answer, which would normally hide the spinner. With it off,
        // a spinner seen later must come from the reconnection.
        h.Ui.ActiveLoading(false);

        h.Session("MASTER").Close();
        h.PumpUntil(() => h.Tap.Connects.Count == 2, "the retry");
        Assert.True(h.Ui.SpinnerShown);
        h.PumpUntil(() => master.bConnected, "the reconnection");

        Assert.False(h.Ui.SpinnerShown);
    }

    [Fact]
    public async Task A_pending_purchase_goes_to_the_game_server_when_the_login_server_connects()
    {
        await using var h = new ConnectionHarness();
        // The game connection must be up first, as it carries the report. The purchase is stored
        // only after that, which leaves the login server's connection as the event that sends it.
        h.Connected();
        var state = SaveData.instance;
        state.ThanhToanIAP = true;
        state.TenItemIAP = "coins_2";
        state.StringIAP = "receipt-2";
        var master = h.CreateMasterConnection();
        master.chooseServer(true);

        master.Connect();
        h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.ThanhToanIAP).Count == 1, "the report");

        // Parameter 2 carries the item name. The check after it makes sure that the report did not
        // also go to the login server.
        Assert.Equal("coins_2", h.Server.ReceivedBy(h.Game, (int)HanhDong.ThanhToanIAP)[0].Parameters.GetString(2));
        Assert.Empty(h.Server.ReceivedBy("MASTER", (int)HanhDong.ThanhToanIAP));
    }

    [Fact]
    public async Task The_connection_ends_with_the_login_screen()
    {
        await using var h = new ConnectionHarness();
        var master = h.CreateMasterConnection();
        master.chooseServer(true);
        master.Connect();
        h.PumpUntil(() => master.bConnected, "the connection");

        // Leaving the login scene destroys the component, and the static instance and peer must be
        // cleared along with it.
        h.LoadScene(ConnectionScenes.MainGame);

        Assert.True(master.IsDestroyed);
        Assert.Null(ConnectMasterServer.Instance);
        Assert.Null(ConnectMasterServer.CurrentPeer);
        ConnectionHarness.WaitUntil(() => h.Server.Sessions.All(s => s.IsClosed), "the session to close");
        // Ten seconds span more than three retry delays, so the single recorded connect shows that
        // the closed session started no reconnection.
        h.RunFor(10);
        Assert.Single(h.Tap.Connects);
    }

    private static void SendLogin() => SendToServer.MLoginTaiKhoanMaster("alice", "pw", 2, string.Empty, "dev-1", 1);
}
