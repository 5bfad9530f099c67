using CardHall.Platform.Core;
using CardHall.Platform.Scenes;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The scenes of the front door: the start screen and the login screen. The app shell calls <see cref="Register"/>
/// once and then loads <see cref="Scene_Start"/>.
/// </summary>
public static class LoginScenes
{
    /// <summary>The first screen of the client: the language pack, then the login screen.</summary>
    public const string Scene_Start = "Scene_Start";

    public const string Scene_Login = LoginScene.Name;

    /// <param name="login">The login screen's content; null uses <see cref="DefineLogin"/>.</param>
    public static void Register(Engine engine, StartServices start, Action<SceneBuilder>? login = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(start);
        engine.Scenes.Register(Scene_Start, builder => builder.Add(() => StartView.Build(engine, start)));
        engine.Scenes.Register(Scene_Login, login ?? DefineLogin);
    }

    /// <summary>The login screen's build steps.</summary>
    private static void DefineLogin(SceneBuilder builder) => LoginScene.Define(builder);
}
