using CardHall.Client.Composition;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Testing.Fakes;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Realtime;
using CardHall.Platform.Services;
using CardHall.Platform.Services.Lifetime;
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.Settings;
using CardHall.Platform.Storage;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Flow;

/// <summary>
/// The whole client, installed by the composition root on recording fakes, against a loopback server playing the
/// shipped guest-lobby scenario. Time is the manual clock in 100 ms frames; waits for socket I/O poll frames
/// under a wall-clock cap. Scripts given to the constructor are installed before the scenario, so they win.
/// </summary>
internal sealed class ClientFlowHarness : IAsyncDisposable
{
    public const double FrameSeconds = 0.1;
    // Generous: a loaded CI machine can take seconds for a TLS handshake; passing runs never wait this long.
    private const long WallCapMs = 30_000;

    private readonly bool _ownsServer;

    public ClientFlowHarness(Action<LoopbackServer>? script = null, string? scenario = null,
        Func<ServiceCallbackQueue, IPurchaseService>? store = null)
        : this(Scripted(script, scenario), ownsServer: true, store)
    {
    }

    /// <summary>
    /// A client of <paramref name="server"/>, which goes on serving others after this client is gone. A store
    /// factory replaces the recording store with one on the platform's callback queue.
    /// </summary>
    public ClientFlowHarness(LoopbackServer server, bool ownsServer = false, Func<ServiceCallbackQueue, IPurchaseService>? store = null)
    {
        var callbacks = new ServiceCallbackQueue();
        Server = server;
        _ownsServer = ownsServer;
        CacheFolder = Directory.CreateTempSubdirectory("cardhall-flow-").FullName;
        Fakes.TextAssets.Add(Core.UI.Language.ToolReplaceFont.LocalizationAsset, LanguagePackFixture.Encrypt(LanguagePackFixture.SampleCsv));
        Platform = new ClientPlatform
        {
            Settings = new DeploymentSettings
            {
                LoginEndpoints = [Server.LoginAddress],
                CertificatePins = [Server.CertificatePin],
                PackCipherKey = LanguagePackFixture.TestKey,
                PackCipherIv = Convert.ToBase64String(LanguagePackFixture.TestIv),
            },
            Preferences = Prefs,
            ProtectedStore = new MemoryProtectedStore(),
            Push = Fakes.Push,
            PushUser = Fakes.PushUser,
            Analytics = Fakes.Analytics,
            Social = Fakes.Social,
            Links = Fakes.Links,
            Device = Fakes.Device,
            Pictures = Fakes.Pictures,
            Urls = Fakes.Urls,
            Vibration = Fakes.Vibration,
            Store = store?.Invoke(callbacks) ?? Fakes.Store,
            Callbacks = callbacks,
            Quit = new QuitHook(Host.Engine.Quit),
            BuiltInAssets = Fakes.TextAssets,
            WebImageCacheFolder = CacheFolder,
            PersistentDataPath = CacheFolder,
            BackgroundCalls = new SteppedBackgroundCallScheduler(Host.Clock),
        };
        App = ClientApp.Install(Host.Engine, Platform);
    }

    public HeadlessHost Host { get; } = new();

    public LoopbackServer Server { get; }

    public FakePlatformServices Fakes { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public ClientPlatform Platform { get; }

    public ClientApp App { get; }

    public string CacheFolder { get; }

    public string Game => Server.GameApplication;

    public Engine Engine => Host.Engine;

    public string? Scene => Engine.Scenes.CurrentSceneName;

    public GlobalController Global => App.Global;

    public bool SpinnerShown => Global.IsLoadingShown;

    public bool DialogShown => Global.panelPopup is { IsShowing: true };

    public string? DialogContent => DialogShown ? Global.panelPopup!.lblContent?.Text : null;

    // Read through this client's own context: another client in the process may be the running one.
    public MainGameController? Lobby => Context.Get<LobbyState>().Lobby is { IsDestroyed: false } lobby ? lobby : null;

    public PanelLogin? Login => Context.Get<LoginScreenState>().Instant is { IsDestroyed: false } login ? login : null;

    public ClientContext Context => App.Context;

    /// <summary>Start screen, then the login screen, started.</summary>
    public PanelLogin OpenLogin()
    {
        App.Start();
        PumpUntil(() => Scene == ClientScenes.Login && Login is not null, "the login screen");
        Frame(); // its start callbacks have run
        return Login!;
    }

    /// <summary>Guest login from the login screen to the started lobby; the server's first pushes may still be on the way.</summary>
    public MainGameController LoginAsGuest()
    {
        OpenLogin().CliCkLoginGuest();
        PumpUntil(() => Scene == ClientScenes.MainGame && Lobby is not null, "the lobby");
        Frame();
        return Lobby!;
    }

    /// <summary>Guest login and the lobby with every push of the scenario applied (the promotion flag comes last).</summary>
    public MainGameController InLobby()
    {
        var lobby = LoginAsGuest();
        PumpUntil(() => SaveData.instance.KhuyenMai, "the lobby pushes");
        return lobby;
    }

    public void Frame() => Host.Advance(FrameSeconds);

    public void RunFor(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += FrameSeconds)
            Frame();
    }

    public void PressEscape()
    {
        var queue = UiServices.Of(Engine).Input.Queue;
        queue.Push(InputEvent.KeyPressed(Key.Escape));
        Frame();
        queue.Push(InputEvent.KeyReleased(Key.Escape));
        Frame();
    }

    // The last warnings and errors the client logged and the last of everything (the messages it handled among
    // them), so a time-out says what went wrong inside.
    private string LogSoFar()
    {
        var entries = Host.Log.Entries;
        var warnings = entries.Where(e => e.Level >= CardHall.Platform.Diagnostics.LogLevel.Warning).TakeLast(8).Select(e => e.Message);
        return $"warnings: {string.Join(" | ", warnings)}; log: {string.Join(" | ", entries.TakeLast(40).Select(e => e.Message))}";
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds. The manual clock moves no faster than real time here: the
    /// loopback sockets answer in real time, and a clock racing ahead would time out a slow handshake.
    /// </summary>
    public void PumpUntil(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + WallCapMs;
        var last = Environment.TickCount64;
        while (!done())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"timed out waiting for {what}; {LogSoFar()}; scene {Scene}; received: {string.Join(", ", Server.Received.Select(r => r.Application + ":" + r.Action))}");
            var now = Environment.TickCount64;
            Host.Advance(Math.Clamp((now - last) / 1000.0, 0.001, FrameSeconds));
            last = now;
            if (!done())
                Thread.Sleep(1);
        }
    }

    /// <summary>Waits for the server to record <paramref name="count"/> requests of an action, running frames meanwhile.</summary>
    public IReadOnlyList<ReceivedOperation> WaitForRequests(string application, int action, int count = 1)
    {
        PumpUntil(() => Server.ReceivedBy(application, action).Count >= count, $"{count} × {application}:{action}");
        return Server.ReceivedBy(application, action);
    }

    public void PushToGame(int action, short rc, ParameterTable parameters) =>
        Server.Push(Game, LoopbackReply.Response(rc, parameters, action));

    public async ValueTask DisposeAsync()
    {
        foreach (var root in Engine.Roots.ToArray())
            root.Destroy();
        Frame();
        App.Dispose();
        if (_ownsServer)
            await Server.DisposeAsync();
        try
        {
            Directory.Delete(CacheFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private T? FindComponent<T>(string rootName)
        where T : Component =>
        Engine.Roots.FirstOrDefault(r => r.Name == rootName && !r.IsDestroyed)?.GetComponent<T>();

    /// <summary>A fresh server with <paramref name="script"/> installed before the scenario (the shipped one by default), so it wins.</summary>
    public static LoopbackServer Scripted(Action<LoopbackServer>? script = null, string? scenario = null)
    {
        var server = LoopbackServer.Start();
        script?.Invoke(server);
        ScenarioCatalog.Load(scenario ?? ShippedScenario()).Install(server);
        return server;
    }

    private static string ShippedScenario()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CardHall.sln")))
            dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tools", "CardHall.LocalServer", "scenarios", "guest-lobby.json");
    }
}
