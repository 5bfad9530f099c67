/*
 * Builds the Chi At board by letting MauBinhTemplates make the shared screen around a Chi At table
 * and arranging panel, then adjusting that result and adding the pieces this variant needs.
 * Register stores a factory, and the board is built when the template is used. BuildBoard leaves
 * references to the added pieces in the table's fields, through which the table's code reaches
 * them. The offer and the banner each get a layer of their own, ordered above the arranging panel.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>
/// The Chi At table "MauBinhChiAt_Board": the Mau Binh table screen with the one clock and its next-hand notice,
/// the own-result panel's title, the rules button, and over the arranging panel the Bao Binh button with its text
/// and the instant-win banner. Registered before the lobby's stand-ins so it wins.
/// </summary>
public static class ChiAtTemplates
{
    public const string Board = "MauBinhChiAt_Board";
    /// <summary>
    /// Both orders are derived from the arranging panel's, so the stack stays panel, offer, banner
    /// if that base value changes.
    /// </summary>
    public const int OfferSortingOrder = MauBinhTemplates.PanelSortingOrder + 1;
    public const int BannerSortingOrder = MauBinhTemplates.PanelSortingOrder + 2;

    public static readonly Vector3 ClockAt = new(0, 20, 0);
    public static readonly Vector3 NoticeAt = new(0, -48, 0);
    public static readonly Vector3 BaoBinhAt = new(-445, -262, 0);
    public static readonly Vector3 KieuToiTrangAt = new(-445, -215, 0);
    public static readonly Vector3 BannerAt = new(0, 316, 0);
    public static readonly Vector3 RulesAt = new(320, 322, 0);
    public const float DragonX = -172;

    private static readonly TextStyle Caption = MauBinhTemplates.Caption;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The shared Mau Binh templates are registered on each call; the Chi At board is added
        // only if its name is still free, so a board registered earlier under that name stays.
        MauBinhTemplates.Register(engine);
        if (!engine.Templates.Contains(Board))
            engine.Templates.Register(Board, () => BuildBoard(engine));
    }

    /// <summary>The Chi At table screen (detached).</summary>
    public static GameObject BuildBoard(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The banner below refers to its pictures by sprite name only, so the sheet that holds
        // them is registered before anything is built.
        ChiAtArt.EnsureRegistered(UiServices.Of(engine));
        var table = new CodeGameMauBinhChiAt();
        // The link back to the table is set before the board is built; without it the panel's
        // checks return early and no instant-win offer is made.
        var panel = new ArrangeMauBinhChiAtController { Board = table };
        var obj = MauBinhTemplates.BuildBoard(engine, Board, table, panel);
        var ui = GlobalUi.Current;

        // One clock for both countdowns, in one place.
        table.goDongHo = table.dongHoDemNguoc;
        // The clock object is handed over, not copied: after this only goDongHo refers to it. This
        // must follow MauBinhTemplates.BuildBoard, since the field is read from its result.
        table.dongHoDemNguoc = null;
        if (table.goDongHo is { } clock)
            clock.GameObject.LocalPosition = ClockAt;
        // Built hidden, with its text looked up once here. The with expression copies the shared
        // caption style, so changing size and colour leaves other users of that style alone.
        table.lblDemNgcVanMoi = new UiNode("lblDemNgcVanMoi", NoticeAt.X, NoticeAt.Y, active: false)
        {
            new Label { Style = Caption with { FontSize = 22, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Shadow }, Text = ui.Localize("chovanmoi"), Depth = 42, MaxWidth = 420, Fit = LabelFit.Shrink },
        }.Build(obj);

        TitleOwnResult(table);
        table.btnLuatChoi = TableChromeView.RoundButton("btnLuatChoi", RulesAt.X, RulesAt.Y, 50, "?", table.ClickLuatChoi, active: false).Build(obj);

        // The label is created apart from its node so the table can keep a reference to it; the
        // same instance is placed under the button below.
        table.lblKieuToiTrang = new Label
        {
            Style = Caption with { FontSize = 18, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Outline, EffectColor = new SKColor(0x5A, 0x20, 0x00) },
            Depth = 5, MaxWidth = 190, Fit = LabelFit.Shrink,
        };
        // The text belongs to the offer: it shows and hides with the button, over the arranging panel.
        var button = TableChromeView.PillButton("btnBaoBinh", BaoBinhAt.X, BaoBinhAt.Y, 180, ui.Localize("BaoBinh"), table.GuiBaoBinh, active: false);
        // A child's position is relative to its parent, so the board position is turned into an
        // offset from the button: (-445, -215) less (-445, -262) gives (0, 47).
        var at = KieuToiTrangAt - BaoBinhAt;
        button.Add(new UiNode("lblKieuToiTrang", at.X, at.Y) { table.lblKieuToiTrang });
        // The outer node stays active and carries the sorting order; the button inside starts
        // hidden and is what the table keeps. It is found by name after Build, because the UiNode
        // is only the description of the object.
        var offer = new UiNode("BaoBinh") { new Panel { SortingOrder = OfferSortingOrder }, button }.Build(obj);
        table.btnBaoBinh = offer.FindChild("btnBaoBinh");

        table.PanelToiTrang = Banner(obj);
        return obj;
    }

    private static void TitleOwnResult(CodeGameMauBinhChiAt table)
    {
        // A board without an own-result panel gets no title, and lblTieuDeSoChi stays unset. A
        // missing plate only skips the resizing; the title is still added.
        if (table.goTinhKQ is not { } result)
            return;
        if (result.FindChild("Plate")?.GetComponent<RoundedBox>() is { } plate)
        {
            plate.Height = 160;
            plate.GameObject.LocalPosition = new Vector3(0, 20, 0);
        }

        table.lblTieuDeSoChi = new Label { Style = Caption with { FontSize = 19, Bold = true, Color = ArtPalette.GoldLight }, Text = GlobalUi.Current.Localize("chusochi"), Depth = 44, MaxWidth = 210, Fit = LabelFit.Shrink };
        new UiNode("lblTieuDeSoChi", 0, 78) { table.lblTieuDeSoChi }.Build(result);
    }

    private static InstantWinMauBinhController Banner(GameObject board)
    {
        var banner = new InstantWinMauBinhController
        {
            lblToiTrang = new Label { Style = Caption with { FontSize = 30, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Outline, EffectColor = new SKColor(0x5A, 0x10, 0x00) }, Depth = 8, MaxWidth = 320, Fit = LabelFit.Shrink },
        };
        // The layer with the sorting order stays active while the banner root below it starts
        // hidden, so showing or hiding the root does not touch the layer.
        var layer = new UiNode("PanelToiTrangLayer") { new Panel { SortingOrder = BannerSortingOrder } }.Build(board);
        // Picture, dragon and text sit under Body so that the opening clip can scale them
        // together; the close button is a sibling and keeps its size. The controller is a
        // component of the root itself.
        var root = new UiNode("PanelToiTrang", BannerAt.X, BannerAt.Y, active: false)
        {
            new UiNode("Body")
            {
                new Sprite { SpriteName = ChiAtArt.BannerToiTrang, Width = 500, Height = 64, Depth = 2 },
                new UiNode("aniRongBay", DragonX, 0) { new Sprite { SpriteName = ChiAtArt.Rong, Width = 150, Height = 60, Depth = 4 } },
                new UiNode("lblToiTrang", 40, 0) { banner.lblToiTrang },
            },
            TableChromeView.RoundButton("Dong", 222, 0, 36, "×", banner.Dong),
            banner,
        }.Build(layer);
        // This path must match the node names given above, as the result is used without a null
        // check.
        var dragon = root.FindChild("Body/aniRongBay")!;
        var fly = dragon.AddComponent<AnimationPlayer>();
        // It swoops in from the banner's end and then hovers, rising and dipping beside the text.
        fly.Animations.Add(new AnimationClip(InstantWinMauBinhController.AnimationBay, 1.6, AnimationWrap.Loop)
            .AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalPosition,
                [new(0, new Vector3(DragonX - 20, 8, 0)), new(0.4, new Vector3(DragonX, -6, 0)), new(0.8, new Vector3(DragonX + 14, 6, 0)), new(1.2, new Vector3(DragonX, -6, 0)), new(1.6, new Vector3(DragonX - 20, 8, 0))]))
            .AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalEulerAngles,
                [new(0, new Vector3(0, 0, -8)), new(0.4, new Vector3(0, 0, 6)), new(0.8, new Vector3(0, 0, -4)), new(1.2, new Vector3(0, 0, 6)), new(1.6, new Vector3(0, 0, -8))])));
        banner.aniRongBay = fly;
        var clip = root.AddComponent<ClipAnimator>();
        // The Body path is resolved from the root that holds the animator. The scale goes from 0.4
        // to 1.12 at 0.25 s and settles at exactly 1 at 0.45 s, so the banner is left at its
        // normal size.
        clip.AddClip(new AnimationClip(InstantWinMauBinhController.ClipHieuUng, 0.45)
            .AddTrack(new Vector3Track("Body", TrackProperty.LocalScale,
                [new(0, new Vector3(0.4f, 0.4f, 1)), new(0.25, new Vector3(1.12f, 1.12f, 1)), new(0.45, Vector3.One)])));
        return banner;
    }
}
