/*
 * Builds the node trees that BannerCarousel works on: the carousel itself, and the banner and dot
 * it clones by template name for the entries of the banner list. The builders attach the
 * components the carousel later looks up, ItemBanner and Toggle on the clones' roots and Grid and
 * ToggleGroup on the dot row; it skips a missing one without an error, so removing one quietly
 * drops that behaviour. Each builder calls EnsureArt before it names a sprite.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

/// <summary>Builds the carousel, one banner and one page dot.</summary>
internal static class BannerLayout
{
    /// <summary>
    /// Also the width of the clipped view. Banners stand 245 apart by default, so the next one
    /// begins at 245 - 118 = 127, past the clip edge at 118, and stays hidden until the strip
    /// moves.
    /// </summary>
    public const float BannerWidth = 236;
    public const float BannerHeight = 300;

    /// <summary>The carousel: a clipped horizontal scroll view one banner wide, the strip, and the dots under it.</summary>
    public static GameObject BuildCarousel(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, "BannerCarousel");
        var carousel = root.AddComponent<BannerCarousel>();

        var view = LobbyBarsLayout.Node(root, "ScrollViewBanner");
        var panel = view.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(BannerWidth, BannerHeight);
        panel.Depth = 1;
        var scroll = view.AddComponent<ScrollView>();
        scroll.CanMoveHorizontally = true;
        scroll.CanMoveVertically = false;
        carousel.ScrollViewBanner = scroll;

        // The strip has to start empty: the carousel builds its banners only while it has no
        // children.
        var strip = LobbyBarsLayout.Node(view, "BannerStrip");
        strip.AddComponent<CenterOnChild>();
        carousel.BannerStrip = strip;

        // The dots hang on the root and not on the view, whose clipping ends at -150 and would cut
        // them off at -150 - 14 = -164.
        var dots = LobbyBarsLayout.Node(root, "ToggleBannerGrid", 0, -(BannerHeight / 2) - 14);
        var grid = dots.AddComponent<Grid>();
        // The carousel centres the row from this width: three dots shift it by -(3 - 1) * 22 / 2 =
        // -22.
        grid.CellWidth = 22;
        grid.CellHeight = 16;
        grid.Arrangement = GridArrangement.Horizontal;
        dots.AddComponent<ToggleGroup>();
        carousel.ToggleBannerGrid = dots;
        return root;
    }

    public static GameObject BuildBanner(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, BannerCarousel.TemplateBanner);
        var item = root.AddComponent<ItemBanner>();
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = LobbyBarsArt.Banner;
        plate.HitArea = true;
        root.AddComponent<Button>().SetOnClick(item.OnClick);
        item.lblTitle = LobbyBarsLayout.Label(root, "lblTitle", string.Empty, 0, 96, 26, LobbyBarsLayout.Gold, bold: true,
            depth: 2);
        var picture = LobbyBarsLayout.Node(root, "TextureBanner").AddComponent<TextureWidget>();
        picture.SetSize(BannerWidth, BannerHeight);
        // Above the title's depth of 2, so the picture covers plate and title once it is shown;
        // until then the title stays visible.
        picture.Depth = 5;
        picture.GameObject.SetActive(false);
        item.TextureBanner = picture;
        return root;
    }

    public static GameObject BuildDot(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, BannerCarousel.TemplateToggleBanner);
        var sprite = root.AddComponent<Sprite>();
        sprite.SpriteName = LobbyBarsArt.DotOff;
        sprite.HitArea = false;
        var toggle = root.AddComponent<Toggle>();
        toggle.Graphic = sprite;
        toggle.OnSpriteName = LobbyBarsArt.DotOn;
        toggle.OffSpriteName = LobbyBarsArt.DotOff;
        // Dots only report the page: the carousel sets them as it advances, and the player cannot
        // switch them.
        toggle.Interactable = false;
        return root;
    }
}
