using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// One banner of the carousel: our drawn plate with its caption, covered by the banner picture once it has
/// arrived; a press acts by the banner's kind.
/// </summary>
public class ItemBanner : Component
{
    /// <summary>How long a banner picture is kept in the web image cache, in seconds.</summary>
    public const double CacheLife = 91273;

    public WebImageHandle? _anhLoading;
    public TextureWidget? TextureBanner;
    public LoaiBanner LoaiBanner;
    public string WebUrl = string.Empty;
    public EnumGameId GameId;

    /// <summary>The caption of our drawn plate (under the picture, so seen only while there is none): the game's name for game banners.</summary>
    public Label? lblTitle;

    public void SetItemBanner(string? imgUrl, LoaiBanner loaiBanner, string? webUrl, EnumGameId gameId)
    {
        LoaiBanner = loaiBanner;
        WebUrl = webUrl ?? string.Empty;
        GameId = gameId;
        if (IsAlive(lblTitle))
            lblTitle!.Text = Caption();
        _anhLoading?.Cancel();
        _anhLoading = null;
        if (!string.IsNullOrEmpty(imgUrl) && LobbyWebImages.Loader is { } loader)
            _anhLoading = loader.Load(imgUrl, cacheOn: true, CacheLife, GameObject, OnPicture);
    }

    /// <summary>The banner's press, by kind; other kinds do nothing.</summary>
    public void OnClick()
    {
        switch (LoaiBanner)
        {
            case LoaiBanner.Web:
                ClientShell.Current.OpenUrl(WebUrl);
                break;
            case LoaiBanner.MiniGame:
                SendToServer.MoPanelMiniGame(GameId);
                break;
            case LoaiBanner.NapXu:
                GlobalController.instance?.ActivePanelShop(true);
                break;
            case LoaiBanner.GameBanChoi:
                SendToServer.ChoiNgay(GameId);
                break;
        }
    }

    private void OnPicture(WebImageResult result)
    {
        if (!result.Succeeded || !IsAlive(TextureBanner))
            return;
        TextureBanner!.Image = result.Image;
        TextureBanner.GameObject.SetActive(true);
    }

    private string Caption()
    {
        var ui = GlobalUi.Current;
        return LoaiBanner switch
        {
            LoaiBanner.MiniGame or LoaiBanner.GameBanChoi => ui.Localize(GameId.ToString()),
            _ => string.Empty,
        };
    }
}
