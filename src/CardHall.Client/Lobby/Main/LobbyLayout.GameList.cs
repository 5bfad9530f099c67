using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

/// <summary>Builds the lobby's panels and templates in code, in canvas units (y up, origin at the centre).</summary>
internal static partial class LobbyLayout
{
    public const float CellWidth = 192;
    public const float CellHeight = 226;

    /// <summary>The grid's view: x −370 … 620, y −255 … 215.</summary>
    public static readonly Vector2 GridViewCenter = new(125, -20);
    public static readonly Vector2 GridViewSize = new(990, 470);

    /// <summary>The game list panel, hidden; the banner area is returned for the banner code.</summary>
    public static ListIconGame BuildGameList(GameObject parent, out GameObject bannerArea)
    {
        var list = new ListIconGame
        {
            lblNotify = new Label { Style = HallText.Small with { FontSize = 20, Markup = false }, Pivot = Pivot.Left, Depth = 2 },
            ScrollGame = new ScrollView { CanMoveHorizontally = true, CanMoveVertically = false },
        };
        var background = new UiNode("backgroundnoti", 110, 252) { new Sprite { SpriteName = LobbyBarsArt.Marquee } };
        // The text runs inside the bar's straight part, clear of its rounded ends.
        var notify = new UiNode("Notify", 110, 252)
        {
            new Panel { Clipping = true, ClipSize = new Vector2(LobbyBarsArt.MarqueeWidth - LobbyBarsArt.MarqueeHeight, LobbyBarsArt.MarqueeHeight), Depth = 1 },
            new UiNode("lblNotify", ListIconGame.MarqueeStartX, 0) { list.lblNotify },
        };
        var banner = new UiNode("BannerArea", -505, -10);
        var grid = new UiNode("ListGame", GridViewCenter.X - (GridViewSize.X / 2) + (CellWidth / 2), GridViewCenter.Y + (GridViewSize.Y / 2) - (CellHeight / 2))
        {
            new Grid { Arrangement = GridArrangement.Vertical, MaxPerLine = 2, CellWidth = CellWidth, CellHeight = CellHeight },
        };
        var left = Arrow("trai", LobbyArt.ArrowLeft, -352, -20);
        var right = Arrow("phai", LobbyArt.ArrowRight, 602, -20);

        // Dormant: the list wakes when the panel is first shown, with its fields set as below.
        new UiNode("PanelMenuGame", active: false, dormant: true)
        {
            new Panel { SortingOrder = LobbyScene.PanelSortingOrder },
            background,
            notify,
            banner,
            new UiNode("ScrollGame")
            {
                new Panel { Clipping = true, ClipCenter = GridViewCenter, ClipSize = GridViewSize, Depth = 2 },
                list.ScrollGame,
                grid,
            },
            left,
            right,
            obj =>
            {
                list.progrMiniGame = Slider.Create(obj, "progrMiniGame", 420, 8);
                list.progrMiniGame.GameObject.LocalPosition = new Vector3(125, -266, 0);
            },
            list,
            _ =>
            {
                (list.ListGameGrid, list.Notify, list.backgroundnoti) = (grid.Object, notify.Object, background.Object);
                (list.trai, list.phai, list.BannerArea) = (left.Object, right.Object, banner.Object);
                left.Object!.GetComponent<Button>()!.SetOnClick(list.ClickTrai);
                right.Object!.GetComponent<Button>()!.SetOnClick(list.ClickPhai);
            },
        }.Build(parent);
        bannerArea = banner.Object!;
        return list;
    }

    private static UiNode Arrow(string name, string sprite, float x, float y) => new(name, x, y)
    {
        new Sprite { SpriteName = sprite, Depth = 20, HitArea = true },
        new Panel { Depth = 5 }, // above the grid's clip panel
        new Button(),
    };
}
