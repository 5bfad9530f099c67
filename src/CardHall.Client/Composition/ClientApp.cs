using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.Localization;
using CardHall.Platform.Scenes;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Composition;

/// <summary>
/// The one composition root: given an engine and the platform, installs every layer of the client in a fixed
/// order and keeps the pieces it made. Everything it wires goes on the engine's <see cref="ClientContext"/>, so two
/// clients in one process share nothing.
/// </summary>
/// <remarks>
/// Order: settings, stores, localisation (with the built-in pack), rendering and art, audio, HTTP, web images and
/// the service callback queue, the request-builder hooks, the global UI root with the sound component, the shell,
/// the connection hooks, the scenes, then the persistent roots (the app root and the game-server connection).
/// Each later step may use what an earlier one installed, never the reverse.
/// </remarks>
public sealed partial class ClientApp : IDisposable
{
    private bool _disposed;

    private ClientApp(Engine engine, ClientPlatform platform)
    {
        Engine = engine;
        Platform = platform;
    }

    public Engine Engine { get; }

    public ClientPlatform Platform { get; }

    /// <summary>Everything this client owns: its session, seams, services and the screens' routes.</summary>
    public ClientContext Context => ClientContext.Of(Engine);

    public LocalizationTable Localization { get; private set; } = null!;

    /// <summary>Whether the built-in language pack was found and loaded.</summary>
    public bool BuiltInPackLoaded { get; private set; }

    public HttpService Http { get; private set; } = null!;

    public WebImageLoader WebImages { get; private set; } = null!;

    public GlobalController Global { get; private set; } = null!;

    public SoundController Sound { get; private set; } = null!;

    public ClientShellServices Shell { get; private set; } = null!;

    public MainApp MainApp { get; private set; } = null!;

    public NetworkConnection Network { get; private set; } = null!;

    /// <summary>Installs the client into <paramref name="engine"/>; <see cref="Start"/> then opens the first screen.</summary>
    public static ClientApp Install(Engine engine, ClientPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(platform);
        engine.MakeCurrent();
        var app = new ClientApp(engine, platform);
        app.InstallSettings();
        app.InstallStores();
        app.InstallLocalization();
        app.InstallRendering();
        app.InstallAudio();
        app.InstallHttp();
        app.InstallProtocolHooks();
        app.InstallGlobalUi();
        app.InstallShell();
        app.InstallConnections();
        app.InstallTables();
        app.InstallScenes();
        app.InstallPersistentRoots();
        return app;
    }

    /// <summary>Loads the start screen, which goes on to the login screen.</summary>
    public SceneLoad Start() => Engine.Scenes.LoadSceneAsync(ClientScenes.Start);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        WebImages?.Dispose();
        Http?.Dispose();
    }
}
