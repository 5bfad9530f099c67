namespace CardHall.Client.Lobby.Main;

// The game list starts the banner carousel built in its banner column.
public partial class ListIconGame
{
    partial void ShowBanners(string jsonBanner)
    {
        if (BannerArea?.GetComponentInChildren<BannerCarousel>() is { } carousel)
            carousel.InitBanner(jsonBanner);
    }
}
