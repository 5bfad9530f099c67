/*
 * Registers the factories that build the lobby's bars, banners, popups and widgets, and holds the
 * code that builds the rules, top-up guide, help and instant-notice objects. Register only stores
 * closures over the engine, so nothing is built until a template's factory runs. The local
 * builders share a pattern: ensure the art is registered, create a root with a panel, add the
 * popup component, hang sprites and labels under the root, hand the component the children it
 * needs, and return the root inactive. The other templates are delegated to their layout classes.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The templates of the lobby's bars, banners, notices, rules and guide popups and mini-game widgets, each a named
/// factory. A name another screen has already registered is left as it is.
/// </summary>
public static class LobbyBarsTemplates
{
    public const string TopBar = "ThanhMenuSanh";
    public const string BottomBar = "Panel_ThanhMenuDuoi";
    public const string Carousel = "BannerCarousel";
    public const string Rules = "Popup_LuatChoi";
    public const string TopUpGuide = "PanelHuongDanNap";
    public const string Guide = "Popup_HDGame";
    public const string InstantNotice = "Popup_TBTucThoi";
    public const string WidgetTaiXiu = "WidgetTaiXiu";
    public const string WidgetBauCuaMini = "WidgetBauCuaMini";

    public const int PopupSortingOrder = UiLayers.GlobalPopup;
    public const int NoticeSortingOrder = UiLayers.Notice;

    /// <summary>
    /// Throws on a null engine. The layout factories capture this engine, so what they build
    /// belongs to it.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var templates = engine.Templates;
        void Add(string name, Func<GameObject> factory)
        {
            // The check makes the first registration of a name win, so a later call with the same
            // name keeps the earlier factory.
            if (!templates.Contains(name))
                templates.Register(name, factory);
        }

        Add(TopBar, () => MainMenuLayout.Build(engine));
        Add(BottomBar, () => BottomBarLayout.Build(engine));
        Add(Carousel, () => BannerLayout.BuildCarousel(engine));
        Add(BannerCarousel.TemplateBanner, () => BannerLayout.BuildBanner(engine));
        Add(BannerCarousel.TemplateToggleBanner, () => BannerLayout.BuildDot(engine));
        // One builder serves both names; the name it receives becomes the root's name and decides
        // whether the top-up steps are visible.
        Add(Rules, () => BuildRules(engine, Rules));
        Add(TopUpGuide, () => BuildRules(engine, TopUpGuide));
        Add(Guide, () => BuildGuide(engine));
        Add(InstantNotice, () => BuildInstantNotice(engine));
        Add(WidgetTaiXiu, () => MiniGameWidgetLayout.BuildTaiXiu(engine));
        Add(WidgetBauCuaMini, () => MiniGameWidgetLayout.BuildBauCuaMini(engine));
    }

    /// <summary>The rules popup: title, the rules text in a vertical scroll view, the top-up guide and notice contents.</summary>
    // The rules text's room either side of the centre: the scroll view's width less a margin.
    private const float RulesTextHalfWidth = 345;

    /// <summary>
    /// Builds the popup with all three contents, the scrolled rules text, the top-up steps and the
    /// notice, and stores them on the component. The title and rules text start empty, to be filled
    /// through the component's fields.
    /// </summary>
    private static GameObject BuildRules(Engine engine, string name)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, name);
        LobbyBarsLayout.Panel(root, PopupSortingOrder, blocks: true);
        // Added before the buttons because their click handlers are methods of this instance.
        var popup = root.AddComponent<Popup_LuatChoiGame>();
        Veil(root);
        LobbyBarsLayout.Sprite(root, "Frame", LobbyBarsArt.PopupPlate, 0, 0).HitArea = true;
        popup.lblTieuDe = LobbyBarsLayout.Label(root, "lblTieuDe", string.Empty, 0, 224, 30, LobbyBarsLayout.Gold, bold: true);
        LobbyBarsLayout.IconButtonCustom(root, "btnDong", LobbyBarsArt.Close, 372, 232, popup.ClickDong);

        var view = LobbyBarsLayout.Node(root, "scrool", 0, 0);
        var panel = view.AddComponent<Panel>();
        panel.Clipping = true;
        // The clip is 720 wide, so it reaches 360 either side of the centre; the text reaches 345,
        // which leaves 15 units of margin at each edge.
        panel.ClipSize = new Vector2(720, 380);
        panel.SortingOrder = PopupSortingOrder; // a nested panel sorts on its own: keep it with its popup
        panel.Depth = 1;
        var scroll = view.AddComponent<ScrollView>();
        scroll.CanMoveVertically = true;
        scroll.CanMoveHorizontally = false;
        var body = LobbyBarsLayout.Label(view, "lblContent", string.Empty, -RulesTextHalfWidth, 170, 22, LobbyBarsLayout.Cream, pivot: Pivot.TopLeft);
        // The label is pinned by its top left corner at -345, so a width of 690 ends its lines at
        // +345. Changing the start without the width would break that symmetry.
        body.MaxWidth = 2 * RulesTextHalfWidth;
        body.Fit = LabelFit.Wrap;
        // The text takes the pointer itself, and its drags are then passed to the scroll view so
        // that pulling on the text scrolls it.
        body.HitArea = true;
        scroll.ForwardDragsFrom(body.GameObject);
        popup.lblContent = body;
        popup.scrool = view;

        var guide = LobbyBarsLayout.Node(root, "ContentHDNap", 0, -30);
        LobbyBarsLayout.Label(guide, "Steps", "1. Open the shop.\n2. Choose card or web top-up.\n" +
            "3. Pick the carrier, then enter the card's serial and PIN.\n4. The coins arrive once the card is checked.",
            -350, 170, 22, LobbyBarsLayout.Cream, pivot: Pivot.TopLeft);
        // The steps start visible for PanelHuongDanNap and hidden for Popup_LuatChoi.
        guide.SetActive(name == TopUpGuide);
        var notice = LobbyBarsLayout.Node(root, "ContentTB", 0, -200);
        LobbyBarsLayout.IconButtonCustom(notice, "btnNapLanDau", LobbyBarsArt.GoldPill, 0, 0, popup.ClickNapLanDau);
        notice.SetActive(false);
        popup.ContentHDNap = guide;
        popup.ContentTB = notice;
        // Hidden last, once the component's fields are assigned; whoever uses the template has to
        // activate the root.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Same frame, veil and close button as the rules popup, but the help text is fixed and
    /// unscrolled, with its line breaks written by hand. Longer text has to be broken by hand too,
    /// since no width or wrapping is set here.
    /// </summary>
    private static GameObject BuildGuide(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        var root = new GameObject(engine, Guide);
        LobbyBarsLayout.Panel(root, PopupSortingOrder, blocks: true);
        var popup = root.AddComponent<Panel_HuongDanGame>();
        Veil(root);
        LobbyBarsLayout.Sprite(root, "Frame", LobbyBarsArt.PopupPlate, 0, 0).HitArea = true;
        LobbyBarsLayout.Label(root, "Title", "?", 0, 224, 30, LobbyBarsLayout.Gold, bold: true);
        LobbyBarsLayout.IconButtonCustom(root, "btnDong", LobbyBarsArt.Close, 372, 232, popup.ClickDong);
        var text = LobbyBarsLayout.Label(root, "Text", "Tap a game to see its bet levels, then pick a table\nor press Play now.\n\n" +
            "In a game, the rules button of the top bar shows\nthe rules of that game.\n\n" +
            "Mail, gift codes, events and the lucky wheel\nare along the bottom of the lobby.",
            -350, 150, 22, LobbyBarsLayout.Cream, pivot: Pivot.TopLeft);
        // Starts empty and is the only label handed to the component; the title and help text stay
        // as built.
        popup.lblTTLienHe = LobbyBarsLayout.Label(root, "lblTTLienHe", string.Empty, 0, -200, 20, LobbyBarsLayout.Gold);
        root.SetActive(false);
        return root;
    }

    /// <summary>The instant-notice banner: a strip above the game list whose text runs inside a clip.</summary>
    private static GameObject BuildInstantNotice(Engine engine)
    {
        LobbyBarsLayout.EnsureArt(engine);
        // The root starts at the component's own hidden position, not at the centre like the
        // popups.
        var root = new GameObject(engine, InstantNotice) { LocalPosition = Popup_TBTucThoi.Hidden };
        // Unlike the popups, this panel does not block input and has no veil, so the lobby beneath
        // stays usable while a notice runs.
        LobbyBarsLayout.Panel(root, NoticeSortingOrder);
        var notice = root.AddComponent<Popup_TBTucThoi>();
        LobbyBarsLayout.Sprite(root, "Strip", LobbyBarsArt.NoticeStrip, 0, 0);
        var clip = LobbyBarsLayout.Node(root, "Clip");
        var panel = clip.AddComponent<Panel>();
        panel.Clipping = true;
        // Text outside this 860 by 56 window is cut off, which lets the label start at TextStartX
        // and travel across the strip.
        panel.ClipSize = new Vector2(860, 56);
        panel.SortingOrder = NoticeSortingOrder;
        panel.Depth = 1;
        notice.lblContent = LobbyBarsLayout.Label(clip, "lblContent", string.Empty, Popup_TBTucThoi.TextStartX, 0, 24,
            SKColors.White, bold: true, pivot: Pivot.Left);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Adds the dark backdrop of a popup. Depth -20 keeps it behind the frame at depth 0 and the
    /// labels at depth 10.
    /// </summary>
    private static void Veil(GameObject root)
    {
        var dim = LobbyBarsLayout.Sprite(root, "Dim", "global_dim", 0, 0, depth: -20);
        // Centred on the root, it spans 640 units to each side and 360 up and down. Alpha 150 of
        // 255 makes it about 59 percent opaque.
        dim.SetSize(1280, 720);
        dim.Color = SKColors.Black.WithAlpha(150);
        dim.HitArea = true;
    }
}
