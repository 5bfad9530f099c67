using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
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
        var obj = new GameObject("PanelMenuGame", parent);
        GlobalUiLayout.AddPanel(obj, LobbyScene.PanelSortingOrder, blocksInput: false);
        obj.SetActive(false);

        var background = GlobalUiLayout.AddSprite(obj, "backgroundnoti", LobbyArt.Marquee, 110, 252, depth: 0);
        var notify = new GameObject("Notify", obj) { LocalPosition = new Vector3(110, 252, 0) };
        var clip = notify.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = new Vector2(950, 34);
        clip.Depth = 1;
        var marquee = GlobalUiLayout.AddLabel(notify, "lblNotify", string.Empty, ListIconGame.MarqueeStartX, 0, 20, GlobalUiLayout.TextGold, depth: 2);
        marquee.Pivot = Pivot.Left;
        marquee.Markup = false;

        bannerArea = new GameObject("BannerArea", obj) { LocalPosition = new Vector3(-505, -10, 0) };

        var scroll = new GameObject("ScrollGame", obj);
        var view = scroll.AddComponent<Panel>();
        view.Clipping = true;
        view.ClipCenter = GridViewCenter;
        view.ClipSize = GridViewSize;
        view.Depth = 2;
        var scrollView = scroll.AddComponent<ScrollView>();
        scrollView.CanMoveHorizontally = true;
        scrollView.CanMoveVertically = false;

        var gridObject = new GameObject("ListGame", scroll)
        {
            LocalPosition = new Vector3(GridViewCenter.X - (GridViewSize.X / 2) + (CellWidth / 2), GridViewCenter.Y + (GridViewSize.Y / 2) - (CellHeight / 2), 0),
        };
        var grid = gridObject.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.MaxPerLine = 2;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;

        var left = Arrow(obj, "trai", LobbyArt.ArrowLeft, -352, -20);
        var right = Arrow(obj, "phai", LobbyArt.ArrowRight, 602, -20);
        var bar = Slider.Create(obj, "progrMiniGame", 420, 8);
        bar.GameObject.LocalPosition = new Vector3(125, -266, 0);

        var list = new ListIconGame
        {
            ListGameGrid = gridObject,
            Notify = notify,
            backgroundnoti = background.GameObject,
            lblNotify = marquee,
            ScrollGame = scrollView,
            trai = left,
            phai = right,
            progrMiniGame = bar,
            BannerArea = bannerArea,
        };
        obj.AddComponent(list);
        left.GetComponent<Button>()!.SetOnClick(list.ClickTrai);
        right.GetComponent<Button>()!.SetOnClick(list.ClickPhai);
        return list;
    }

    private static GameObject Arrow(GameObject parent, string name, string sprite, float x, float y)
    {
        var arrow = GlobalUiLayout.AddSprite(parent, name, sprite, x, y, depth: 20);
        arrow.GameObject.AddComponent<Panel>().Depth = 5; // above the grid's clip panel
        arrow.HitArea = true;
        arrow.GameObject.AddComponent<Button>();
        return arrow.GameObject;
    }
}
