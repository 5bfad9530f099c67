using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Lobby.Main;

/// <summary>One banner of the list the game server sends with its login answer.</summary>
public sealed class ClassBannerConfig
{
    public EnumGameId GameId { get; set; }

    public string? Url { get; set; }

    public string? ImgUrl { get; set; }

    public LoaiBanner Loai { get; set; }
}
