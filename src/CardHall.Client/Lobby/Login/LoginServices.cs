using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Links;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The platform services the login screen uses beyond the connections: the social-network login, the dynamic-link
/// service, the network reachability, the audio listener's volume and the application's first-screen flag. The app
/// shell sets them before it loads "Scene_Login"; the defaults run headless (no social service, no links, always
/// reachable).
/// </summary>
public static class LoginServices
{
    /// <summary>The social-network login; null: the social button logs nobody in.</summary>
    public static ISocialLogin? Social { get; set; }

    /// <summary>The dynamic-link service; null: no link reaches the client.</summary>
    public static IDynamicLinks? DynamicLinks { get; set; }

    /// <summary>How the network is reached right now.</summary>
    public static Func<NetworkReachability> Reachability { get; set; } = Reachable;

    /// <summary>Sets the audio listener's volume (0..1).</summary>
    public static Action<float> SetListenerVolume { get; set; } = NoVolume;

    /// <summary>Prepares the content base path of the downloadable resources, before anything else of the screen.</summary>
    public static Action InitContentBase { get; set; } = Nothing;

    /// <summary>Back to the headless defaults.</summary>
    public static void Reset()
    {
        Social = null;
        DynamicLinks = null;
        Reachability = Reachable;
        SetListenerVolume = NoVolume;
        InitContentBase = Nothing;
    }

    private static NetworkReachability Reachable() => NetworkReachability.ReachableViaLocalArea;

    private static void NoVolume(float volume)
    {
    }

    private static void Nothing()
    {
    }
}
