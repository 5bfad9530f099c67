using CardHall.Client.Core.Net;
using CardHall.Platform.Core;
using CardHall.Platform.Scenes;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The content of "Scene_Login": the login-server connection and the "UI Root Login" with its screen. The
/// game-server connection is the process's own; the scene makes one only when the app has none yet.
/// </summary>
public static class LoginScene
{
    public const string Name = "Scene_Login";

    /// <summary>Adds the screen's build steps to a scene definition.</summary>
    public static void Define(SceneBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Add(() => Build(Engine.Current!));
    }

    /// <summary>Builds the screen in <paramref name="engine"/> and returns it.</summary>
    public static PanelLogin Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LoginTemplates.Register(engine);
        // The game-server connection is kept across screens, but only one of this engine counts.
        if (NetworkConnection.instance is not { IsDestroyed: false } kept || !ReferenceEquals(kept.Engine, engine))
            new GameObject(engine, nameof(NetworkConnection)).AddComponent<NetworkConnection>();
        new GameObject(engine, nameof(ConnectMasterServer)).AddComponent<ConnectMasterServer>();
        return LoginView.Build(engine);
    }
}
