using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

// The banner column's room: with no banner to show, the grid takes it and the mini-game widgets stand one above
// the other at the screen's left edge, so no strip of the lobby is left empty.
public partial class ListIconGame
{
    /// <summary>The grid view's left edge beside the banner column, and beside the stacked widgets alone.</summary>
    public const float ViewLeftWithBanners = -370;
    public const float ViewLeftWithoutBanners = -505;

    // The left arrow sits this far inside the view's left edge.
    private const float ArrowInset = 18;

    /// <summary>Whether the banner column shows (there are banners) or gives its room to the grid.</summary>
    public bool BannerColumnShown { get; private set; } = true;

    /// <summary>Lays the column out for <paramref name="banners"/>; on a change the grid goes back to its first column.</summary>
    public void FitBannerColumn(bool banners)
    {
        if (banners == BannerColumnShown)
            return; // laid out so already: a return to the lobby keeps the grid where the player left it
        BannerColumnShown = banners;
        if (ScrollGame?.Panel is { } panel)
        {
            var left = banners ? ViewLeftWithBanners : ViewLeftWithoutBanners;
            var right = LobbyLayout.GridViewCenter.X + (LobbyLayout.GridViewSize.X / 2);
            panel.ClipCenter = new Vector2((left + right) / 2, panel.ClipCenter.Y);
            panel.ClipSize = new Vector2(right - left, panel.ClipSize.Y);
            if (GameObject.IsAlive(trai))
                trai!.LocalPosition = new Vector3(left + ArrowInset, trai.LocalPosition.Y, 0);
        }

        BannerArea?.SetActive(banners);
        var lobby = MainGameController.instance;
        if (IsAlive(lobby?.widgetTaiXiu))
            lobby!.widgetTaiXiu!.GameObject.LocalPosition = banners ? LobbyScene.WidgetTaiXiuPosition : LobbyScene.WidgetTaiXiuStacked;
        if (IsAlive(lobby?.widgetBauCuaMini))
            lobby!.widgetBauCuaMini!.GameObject.LocalPosition = banners ? LobbyScene.WidgetBauCuaMiniPosition : LobbyScene.WidgetBauCuaMiniStacked;
        // The grid may still be laying out (the list wakes with the panel): the first frame puts it back at its start.
        _columnRefitted = true;
    }

    private bool _columnRefitted;

    private void AlignAfterRefit()
    {
        if (!_columnRefitted)
            return;
        _columnRefitted = false;
        SetScroll(0, moveContent: true);
    }
}
