using CardHall.Client.Core.Net;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;

namespace CardHall.Client.Composition;

/// <summary>
/// The screens of the client by name: the start and login screens of the front door, and the lobby.
/// </summary>
public static class ClientScenes
{
    /// <summary>The first screen: installs the language pack, then opens the login screen.</summary>
    public const string Start = LoginScenes.Scene_Start;

    public const string Login = LoginScenes.Scene_Login;

    public const string MainGame = ConnectionScenes.MainGame;

    public static void RegisterDefaults(Engine engine, StartServices start)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(start);
        LoginScenes.Register(engine, start, LoginScene.Define);
        LobbyScene.Register(engine);
    }
}
