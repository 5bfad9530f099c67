using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using SkiaSharp;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The templates of the reward and service screens, built in code: daily bonus, gift chest, login reward,
/// reward popup, level-up popup, rankings with their row and the top-player card, VIP with its history row,
/// the events popup with its row, and the coin shower.
/// </summary>
public static partial class RewardTemplates
{
    public const string DailyBonus = "Popup_MoThuongNgay";
    public const string GiftChest = "Popup_MoRuongThuong";
    public const string LoginReward = "Popup_NhanThuongDN";
    public const string RewardPopup = GlobalController.TemplatePopupGift;
    public const string LevelUp = "Popup_LevelUp";
    public const string Rankings = "Popup_DSXepHang";
    public const string RankingRow = Panel_DSXepHang.RowTemplate;
    public const string TopCard = "Panel_TTTop";
    public const string Vip = "Popup_TTVIP";
    public const string VipRow = Panel_TTVIP.RowTemplate;
    public const string Events = "Popup_EventGame";
    public const string EventRow = Popup_EventGame.RowTemplate;
    public const string Shower = "ChipRoiXuong";

    /// <summary>Sorting order of these popups inside the lobby's popup layer.</summary>
    public const int PopupSortingOrder = UiLayers.RewardPopup;

    public const int ShowerSortingOrder = UiLayers.RewardShower;


    /// <summary>
    /// Registers the screens' art and every template not registered yet (a template registered first, such as a
    /// test's double, is kept). Call it before the global UI's stand-ins are registered.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        var t = engine.Templates;
        Add(t, DailyBonus, () => BuildDailyBonus(engine));
        Add(t, GiftChest, () => BuildGiftChest(engine));
        Add(t, LoginReward, () => BuildLoginReward(engine));
        Add(t, RewardPopup, () => BuildRewardPopup(engine));
        Add(t, LevelUp, () => BuildLevelUp(engine));
        Add(t, Rankings, () => BuildRankings(engine));
        Add(t, RankingRow, () => BuildRankingRow(engine));
        Add(t, TopCard, () => BuildTopCard(engine));
        Add(t, Vip, () => BuildVip(engine));
        Add(t, VipRow, () => BuildVipRow(engine));
        Add(t, Events, () => BuildEvents(engine));
        Add(t, EventRow, () => BuildEventRow(engine));
        Add(t, Shower, () => BuildShower(engine));
    }

    private static void Add(TemplateRegistry templates, string name, Func<GameObject> factory)
    {
        if (!templates.Contains(name))
            templates.Register(name, factory);
    }

    /// <summary>The pictures of these screens (and the client's and global UI's they use), once per toolkit.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Art.ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        AtlasOnce.Register(ui.Atlas, () => new RewardArt());
    }

    private static string L(string key) => GlobalUi.Current.Localize(key);

    // A hidden modal popup: its panel, the veil, the felt plate and a title.
    private static GameObject Popup(Engine engine, string name, float width, float height, string titleKey, out Panel panel)
    {
        var root = new GameObject(engine, name);
        root.SetActive(false);
        panel = new Panel { SortingOrder = PopupSortingOrder, BlocksInputBeneath = true };
        new UiNode(name)
        {
            panel,
            GlobalUiView.Dim(150),
            new UiNode("Plate") { new Sprite { SpriteName = RewardArt.Plate, Depth = -10, Width = width, Height = height, HitArea = true } },
            new UiNode("lblTitle", 0, (height / 2) - 38)
            {
                new Label { Style = HallText.Title, Text = L(titleKey), Depth = 2, MaxWidth = width - 140, Fit = LabelFit.Shrink },
            },
        }.BuildOnto(root);
        return root;
    }

    private static GameObject CloseButton(GameObject parent, float width, float height, Action close) =>
        GlobalUiView.Button("btnClose", GlobalUiArt.ButtonClose, (width / 2) - 30, (height / 2) - 30, close).Build(parent);

    private const float ButtonCaptionWidth = 200;

    private static GameObject ActionButton(GameObject parent, string name, string sprite, float x, float y, string captionKey, Action onClick, out Label caption, float scale = 0.8f)
    {
        var button = GlobalUiView.Button(name, sprite, x, y, onClick, HallText.CaptionOn(sprite), L(captionKey));
        button.Scale = scale;
        var obj = button.Build(parent);
        caption = obj.FindChild("Label")!.GetComponent<Label>()!;
        // The caption shrinks to the pill's straight part in every language.
        (caption.MaxWidth, caption.Fit) = (ButtonCaptionWidth, LabelFit.Shrink);
        return obj;
    }

    private static Label Text(GameObject parent, string name, string text, float x, float y, float size, SKColor color, bool bold = false, int depth = 10, Pivot pivot = Pivot.Center)
    {
        var label = new Label { FontSize = size, Bold = bold, Color = color, Text = text, Depth = depth, Pivot = pivot };
        new UiNode(name, x, y) { label }.Build(parent);
        return label;
    }

    private static Sprite Picture(GameObject parent, string name, string sprite, float x, float y, int depth = 0)
    {
        var widget = new Sprite { SpriteName = sprite, Depth = depth };
        new UiNode(name, x, y) { widget }.Build(parent);
        return widget;
    }

    private static GameObject Child(GameObject parent, string name, float x = 0, float y = 0) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0) };
}
