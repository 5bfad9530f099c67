using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Tests.Net;
using CardHall.Platform.Realtime;
using CardHall.Platform.Settings;
using CardHall.Platform.Storage;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;
using CardHall.LocalHall;

namespace CardHall.Client.Tests.Login;

/// <summary>
/// The real login screen in a headless engine against a fresh loopback server: "Scene_Login" is loaded through the
/// scene manager, the dispatchers are the client's own, the platform services are recording fakes. Time is the
/// manual clock in 100 ms frames; socket waits poll frames under a wall-clock cap.
/// </summary>
internal sealed class LoginHarness : IAsyncDisposable
{
    public const string Token = "master-token";
    public const double FrameSeconds = 0.1;
    // Generous: a loaded CI machine can take seconds for a TLS handshake; passing runs never wait this long.
    private const long WallCapMs = 30000;

    public LoginHarness(Action<LoginHarness>? beforeLoad = null)
    {
        Server = LoopbackServer.Start();
        Ui = new LoginUi(Host.Engine);
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Of(Host.Engine).Shell = Shell;
        ClientContext.Current.Connection.Ui = Ui;
        ClientContext.Current.Connection.Settings = new DeploymentSettings
        {
            LoginEndpoints = [Server.LoginAddress],
            CertificatePins = [Server.CertificatePin],
        };
        ClientContext.Current.Connection.BackgroundCalls = new SteppedBackgroundCallScheduler(Host.Clock);
        ClientContext.Current.Connection.CreatePeer = Tap.Create;
        ClientContext.Current.Tools.ShowMessage = (key, seconds) => Ui.SetMessage(key, seconds);
        ClientContext.Current.Protocol.GetDeviceId = () => DeviceId;
        ClientContext.Current.Tools.Analytics = Analytics;
        ClientContext.Current.Protocol.LogEvent = Tool.LogEvent;
        ClientContext.Current.Protocol.LogEventWithParame = Tool.LogEventWithParame;
        SaveData.instance.UseStores(Preferences, Protected);
        ClientContext.Current.Get<LoginHooks>().Social = Social;
        ClientContext.Current.Get<LoginHooks>().DynamicLinks = Links;
        ClientContext.Current.Get<LoginHooks>().Reachability = () => Device.Reachability;
        Host.Engine.Scenes.Register(LoginScene.Name, LoginScene.Define);

        // The lobby is another screen's; an empty stand-in is enough to see the road lead there.
        Host.Engine.Scenes.Register(ConnectionScenes.MainGame, _ => { });
        beforeLoad?.Invoke(this);
        LoadLogin();
    }

    public string DeviceId { get; set; } = "device-under-test";

    public HeadlessHost Host { get; } = new();

    public LoopbackServer Server { get; }

    public LoginUi Ui { get; }

    public LoginShell Shell { get; } = new();

    public PeerTap Tap => _tap ??= new PeerTap(Host.Clock);

    public FakeAnalytics Analytics { get; } = new();

    public FakeSocialLogin Social { get; } = new();

    public FakeDynamicLinks Links { get; } = new();

    public FakeDevice Device { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public MemoryProtectedStore Protected { get; } = new();

    public PanelLogin Screen => PanelLogin.Instant ?? throw new InvalidOperationException("no login screen");

    private PeerTap? _tap;

    public void LoadLogin()
    {
        var load = Host.Engine.Scenes.LoadSceneAsync(LoginScene.Name);
        PumpUntil(() => load.IsDone && PanelLogin.Instant is not null, "the login screen");
        Frame();
    }

    /// <summary>The login server: device information answered, each login named the loopback game server.</summary>
    public void ScriptLoginServer()
    {
        Server.On("MASTER", (int)HanhDongMasterServer.GuiThongTinThietBi)
            .Reply(0, new ParameterTable { [1] = "1", [2] = "{}" });
        Server.On("MASTER", (int)HanhDongMasterServer.DangNhap).Reply(0, new ParameterTable
        {
            [1] = Server.Host,
            [2] = Server.GamePort,
            [3] = Server.GameApplication,
            [4] = Token,
        });
    }

    /// <summary>The game server's login answer: sub-code 0 with a small profile, or another sub-code alone.</summary>
    public void ScriptGameLogin(int subCode = 0)
    {
        var p = new ParameterTable { [1] = subCode };
        if (subCode == 0)
        {
            p[2] = 100001;
            p[3] = "Guest100001";
            p[6] = 50000L;
            p[10] = "1";
            p[16] = true;
            p[17] = false;
            p[19] = "reconnect-id";
            p[22] = (byte)0;
            p[23] = false;
            p[24] = true;
            p[25] = true;
            p[26] = false;
            p[27] = false;
            p[28] = false;
            p[34] = false;
            p[37] = 0;
            p[36] = 0L;
            p[45] = false;
            p[47] = string.Empty;
        }

        Server.On(Server.GameApplication, (int)HanhDong.DangNhap).Reply(0, p);
    }

    public IReadOnlyList<ReceivedOperation> Master(HanhDongMasterServer action) => Server.ReceivedBy("MASTER", (int)action);

    public IReadOnlyList<ReceivedOperation> Game(HanhDong action) => Server.ReceivedBy(Server.GameApplication, (int)action);

    public void Frame() => Host.Advance(FrameSeconds);

    public void RunFor(double seconds)
    {
        var frames = (int)Math.Round(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
            Frame();
    }

    // The warnings and errors the client logged, so a time-out says what went wrong inside.
    private string ErrorsSoFar() => "log: " + string.Join(" | ", Host.Log.Entries
        .Where(e => e.Level >= CardHall.Platform.Diagnostics.LogLevel.Warning)
        .TakeLast(8)
        .Select(e => e.Message));

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds. While a peer is connecting or connected the manual clock moves
    /// no faster than real time: the loopback sockets answer in real time, and a clock racing ahead would time out a
    /// slow handshake. While every peer is down it steps a whole frame at a time.
    /// </summary>
    public void PumpUntil(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + WallCapMs;
        var last = Environment.TickCount64;
        while (!done())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"timed out waiting for {what}; {ErrorsSoFar()}; tap: {string.Join("; ", Tap.Entries)}");
            var now = Environment.TickCount64;
            // With every peer down no socket can answer, so waits between attempts run on the clock alone.
            if (Tap.AllDisconnected)
            {
                Host.Advance(FrameSeconds);
                last = now;
                continue;
            }

            Host.Advance(Math.Clamp((now - last) / 1000.0, 0.001, FrameSeconds));
            last = now;
            if (!done())
                Thread.Sleep(5);
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var root in Host.Roots.ToArray())
            root.Destroy();
        Frame();
        ClientContext.Current.Tools.ShowMessage = static (_, _) => { };
        await Server.DisposeAsync();
    }
}
