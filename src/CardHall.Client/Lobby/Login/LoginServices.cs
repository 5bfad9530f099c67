using CardHall.Client.Core.Context;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Services.Links;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The platform services the login screen uses beyond the connections: the social-network login, the dynamic-link
/// service, the network reachability and the audio listener's volume, read from the running client's
/// <see cref="LoginHooks"/>.
/// </summary>
public static class LoginServices
{
    private static LoginHooks H => ClientContext.Current.Get<LoginHooks>();

    /// <summary>The social-network login; null: the social button logs nobody in.</summary>
    public static ISocialLogin? Social => H.Social;

    /// <summary>The dynamic-link service; null: no link reaches the client.</summary>
    public static IDynamicLinks? DynamicLinks => H.DynamicLinks;

    /// <summary>How the network is reached right now.</summary>
    public static Func<NetworkReachability> Reachability => H.Reachability;

    /// <summary>Sets the audio listener's volume (0..1).</summary>
    public static Action<float> SetListenerVolume => H.SetListenerVolume;

    /// <summary>Prepares the content base path of the downloadable resources, before anything else of the screen.</summary>
    public static Action InitContentBase => H.InitContentBase;
}
