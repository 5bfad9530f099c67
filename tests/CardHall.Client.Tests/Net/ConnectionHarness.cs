using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Settings;
using CardHall.Testing.Headless;
using CardHall.LocalHall;

namespace CardHall.Client.Tests.Net;

/// <summary>
/// The headless client with its connections against a fresh loopback server. Time is the host's manual clock,
/// stepped in 100 ms frames; sockets take real time, so waits for I/O poll frames under a wall-clock cap.
/// </summary>
internal sealed class ConnectionHarness : IAsyncDisposable
{
    public const double FrameSeconds = 0.1;
    // Generous: a loaded CI machine can take seconds for a TLS handshake; passing runs never wait this long.
    private const long WallCapMs = 30000;
    private readonly List<GameObject> _objects = [];

    public ConnectionHarness(IReadOnlyList<string>? pins = null)
    {
        Server = LoopbackServer.Start();
        Background = new SteppedBackgroundCallScheduler(Host.Clock);
        Ui = new RecordingConnectionUi(Host.Clock);
        Tap = new PeerTap(Host.Clock);
        ClientContext.Current.Connection.Ui = Ui;
        ClientContext.Current.Connection.Settings = new DeploymentSettings
        {
            LoginEndpoints = [Server.LoginAddress],
            CertificatePins = pins ?? [Server.CertificatePin],
        };
        ClientContext.Current.Connection.CreatePeer = Tap.Create;
        ClientContext.Current.Connection.BackgroundCalls = Background;
        ClientContext.Current.Connection.ClearWebImageCache = () => WebCacheClears++;
        SaveData.instance.GameServerAddress = Server.GameAddress;
        SaveData.instance.GameServerAppId = Server.GameApplication;
        Host.Engine.Scenes.Register(ConnectionScenes.MainGame, _ => { });
        Host.Engine.Scenes.Register("Scene_Login", _ => { });
        foreach (var slot in ConnectionScenes.Slots)
        {
            Host.Engine.Scenes.Register(slot, _ => { });
        }
    }

    public HeadlessHost Host { get; } = new();

    public LoopbackServer Server { get; }

    public SteppedBackgroundCallScheduler Background { get; }

    public RecordingConnectionUi Ui { get; }

    public PeerTap Tap { get; }

    public int WebCacheClears { get; private set; }

    public double Now => Host.Clock.Now;

    public string Game => Server.GameApplication;

    public NetworkConnection CreateNetworkConnection()
    {
        var go = Host.Create("NetworkConnection");
        _objects.Add(go);
        return go.AddComponent<NetworkConnection>();
    }

    public ConnectMasterServer CreateMasterConnection()
    {
        var go = Host.Create("ConnectMasterServer");
        _objects.Add(go);
        var master = go.AddComponent<ConnectMasterServer>();
        Frame();
        return master;
    }

    /// <summary>A connection that has reached 1048 and is idle.</summary>
    public NetworkConnection Connected()
    {
        var connection = CreateNetworkConnection();
        connection.ConnectGameServer();
        PumpUntil(() => connection.bConnected, "the first connection");
        return connection;
    }

    public void LoadScene(string name)
    {
        var load = Host.Engine.Scenes.LoadSceneAsync(name);
        PumpUntil(() => load.IsDone, "scene " + name);
    }

    public void Frame() => Host.Advance(FrameSeconds);

    /// <summary>Runs 100 ms frames for exactly <paramref name="seconds"/> of clock time, without waiting for sockets.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Round(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds. While a peer is connecting or connected the clock moves no
    /// faster than real time, so a handshake slowed by a busy machine never meets a timeout the clock raced to;
    /// before the first peer and while every peer is down it steps whole frames.
    /// </summary>
    public void PumpUntil(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + WallCapMs;
        var last = Environment.TickCount64;
        while (!done())
        {
            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException($"timed out waiting for {what}; tap: {string.Join("; ", Tap.Entries)}; ui: {string.Join("; ", Ui.Calls)}");
            }

            var now = Environment.TickCount64;
            if (Tap.Peers.Count == 0 || Tap.AllDisconnected)
            {
                Frame();
            }
            else
            {
                Host.Advance(Math.Clamp((now - last) / 1000.0, 0.001, FrameSeconds));
                if (!done())
                {
                    Thread.Sleep(1);
                }
            }

            last = now;
        }
    }

    /// <summary>Waits (real time, bounded) without running frames.</summary>
    public static void WaitUntil(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + WallCapMs;
        while (!done())
        {
            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException("timed out waiting for " + what);
            }

            Thread.Sleep(1);
        }
    }

    /// <summary>The open server session of <paramref name="application"/> (the latest).</summary>
    public LoopbackSession Session(string application) =>
        Server.Sessions.Last(s => s.Application == application && !s.IsClosed);

    public IReadOnlyList<int?> ActionsTo(string application) => [.. Server.ReceivedBy(application).Select(r => r.Action)];

    public async ValueTask DisposeAsync()
    {
        foreach (var go in _objects)
        {
            go.Destroy();
        }

        Frame();
        await Server.DisposeAsync();
    }
}
