using CardHall.Client.Core.Context;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Main;

/// <summary>The web image loader the running client's lobby pictures go through (<see cref="LobbyHooks.WebImages"/>).</summary>
public static class LobbyWebImages
{
    public static WebImageLoader? Loader => ClientContext.Current.Get<LobbyHooks>().WebImages;
}
