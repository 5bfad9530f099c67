using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Composition;

/// <summary>
/// The screens of the client by name. The defaults are stand-ins until the real screens register themselves under
/// the same names (a later registration replaces an earlier one).
/// </summary>
public static class ClientScenes
{
    /// <summary>The first screen: installs the language pack, then opens the login screen.</summary>
    public const string Start = "Scene_Start";

    public const string Login = "Scene_Login";

    public const string MainGame = ConnectionScenes.MainGame;

    public static void RegisterDefaults(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Start, scene => scene.Add(() => StartScenePlaceholder.Build(engine)));
        engine.Scenes.Register(Login, scene => scene.Add(() => LoginScenePlaceholder.Build(engine)));
        engine.Scenes.Register(MainGame, scene => scene.Add(() => LobbyScenePlaceholder.Build(engine)));
    }
}
