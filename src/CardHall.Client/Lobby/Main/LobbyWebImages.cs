using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Main;

/// <summary>The web image loader the lobby's pictures go through; the app shell sets it. Without one, pictures stay unloaded.</summary>
public static class LobbyWebImages
{
    public static WebImageLoader? Loader { get; set; }
}
