/*
 * Registers factories for the Mau Binh seat and table, and builds the seat with its cards, result
 * labels and animations. Register stores the factories under their template names; when one runs,
 * it creates fresh components, so built objects do not share them. BuildSeat registers the art
 * first, builds the base seat, then fills the fields of MauBinhPlayer with the parts it adds. The
 * two clips at the end depend on the object names given in BuildSeat and on methods of
 * MauBinhPlayer, which they call at set times.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Effects;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

/// <summary>The Mau Binh seat "MauBinh_Player" and table "MauBinh_Board"; registered before the lobby's stand-ins so they win.</summary>
public static partial class MauBinhTemplates
{
    public const string Board = "MauBinh_Board";
    public const string Seat = "MauBinh_Player";
    public const float SeatCardWidth = 54;
    public const float SeatCardHeight = 72;
    public const int SortingOrder = 30;
    /// <summary>
    /// Higher than SortingOrder, so the arranging panel draws over the table.
    /// </summary>
    public const int PanelSortingOrder = 55;

    /// <summary>
    /// The base style for the labels here; each use derives its own version through a with
    /// expression and leaves this one unchanged.
    /// </summary>
    public static readonly TextStyle Caption = TableChromeView.Caption;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A name already taken is left alone, so a second call changes nothing and an earlier
        // registration wins.
        if (!engine.Templates.Contains(Seat))
            engine.Templates.Register(Seat, () => BuildSeat(engine));
        if (!engine.Templates.Contains(Board))
            engine.Templates.Register(Board, () => BuildBoard(engine, Board, new CodeGameMauBinh(), new XepBaiMauBinhController()));
    }

    /// <summary>Our drawings of the table, the seat, the cards and the effects, once per toolkit.</summary>
    public static void RegisterArt(Engine engine)
    {
        var ui = UiServices.Of(engine);
        MauBinhArt.EnsureRegistered(ui);
        TableChromeView.RegisterArt(engine);
        SeatTemplates.RegisterArt(engine);
        CardTemplates.Register(engine);
    }

    /// <summary>A Mau Binh seat (detached): the base seat with thirteen card views and its own labels.</summary>
    public static GameObject BuildSeat(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Runs before any view is built, because the seat and its cards refer to this art by
        // sprite name.
        RegisterArt(engine);
        var seat = new MauBinhPlayer();
        var root = SeatTemplates.BuildBase(engine, Seat, readyIcon: true, seat);
        var area = new GameObject("CardsArea", root);
        seat.CardsArea = area;
        // Thirteen cards make the three chi, 3 + 5 + 5. The arranging clip finds two of them by
        // path, CardItem5 and CardItem11, so the names and the numbering from 0 must stay.
        for (var i = 0; i < 13; i++)
        {
            var card = CardTemplates.Build("CardItem" + i, area);
            card.Background!.SetSize(SeatCardWidth, SeatCardHeight);
            // Seat cards are for show and take no touches, unlike those in the arranging panel.
            card.Background.HitArea = false;
            // The frame is 62 by 80 around a 54 by 72 card, so 4 units show on each side.
            if (card.vienbai?.GetComponent<Sprite>() is { } frame)
                frame.SetSize(SeatCardWidth + 8, SeatCardHeight + 8);
            // Cards start hidden, and the list keeps them in index order.
            card.GameObject.SetActive(false);
            seat.ListCardItems.Add(card);
        }

        // From here each background sits one depth below its text (30 and 31, then 32 and 33, and
        // so on), so a later label covers an earlier one where they overlap.
        seat.nendiem = new Sprite { SpriteName = MauBinhArt.ChiThang, Width = 132, Height = 34, Depth = 30 };
        seat.lblDiem = new Label { Style = Caption with { FontSize = 17, Bold = true }, Depth = 31, MaxWidth = 124, Fit = LabelFit.Shrink };
        new UiNode("nendiem", active: false) { seat.nendiem, new UiNode("lblDiem") { seat.lblDiem } }.Build(root);

        seat.lblslChi = new Label { Style = Caption with { FontSize = 16, Bold = true, Color = ArtPalette.GoldLight }, Depth = 33, MaxWidth = 64, Fit = LabelFit.Shrink };
        seat.slchi = new UiNode("slchi", active: false)
        {
            new Sprite { SpriteName = MauBinhArt.Badge, Width = 70, Height = 32, Depth = 32 },
            new UiNode("lblslChi") { seat.lblslChi },
        }.Build(root);

        seat.sprnenkieubai = new Sprite { SpriteName = MauBinhArt.ChiThua, Width = 140, Height = 36, Depth = 34 };
        seat.lblKieuBai = new Label { Style = Caption with { FontSize = 18, Bold = true }, Depth = 35, MaxWidth = 130, Fit = LabelFit.Shrink };
        // Here the label is the parent and its background the child, so switching the label's
        // object on or off takes the background with it. The depths, 34 under 35, still keep the
        // text in front.
        var kind = new UiNode("lblKieuBai", active: false) { seat.lblKieuBai, new UiNode("nen") { seat.sprnenkieubai } }.Build(root);
        seat.lblKieuBai = kind.GetComponent<Label>();

        seat.lblTongChiKQ = new Label { Style = Caption with { FontSize = 17, Bold = true }, Depth = 37, MaxWidth = 128, Fit = LabelFit.Shrink };
        seat.goTongChiKQ = new UiNode("goTongChiKQ", active: false)
        {
            new Sprite { SpriteName = MauBinhArt.DeThuong, Width = 136, Height = 36, Depth = 36 },
            new UiNode("lblTongChiKQ") { seat.lblTongChiKQ },
        }.Build(root);

        seat.lblToiTrang = new Label
        {
            Style = Caption with { FontSize = 20, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Outline, EffectColor = new SKColor(0x5A, 0x20, 0x00) },
            Depth = 38, MaxWidth = 200, Fit = LabelFit.Shrink,
        };
        new UiNode("lblToiTrang", active: false) { seat.lblToiTrang }.Build(root);

        seat.lblTrangThaiXep = new Label { Style = Caption with { FontSize = 17, Bold = true, Effect = LabelEffect.Outline, EffectColor = SKColors.Black }, Depth = 39, MaxWidth = 140, Fit = LabelFit.Shrink };
        new UiNode("lblTrangThaiXep", active: false) { seat.lblTrangThaiXep }.Build(root);

        // Both multipliers share one spot, so they would overlap if shown together.
        seat.lblHeSoSapLangThang = Multiplier(root, "lblHeSoSapLangThang", new Vector3(0, 60, 0));
        seat.lblHeSoSapLangThua = Multiplier(root, "lblHeSoSapLangThua", new Vector3(0, 60, 0));
        // The amount's own panel would sort under the table's felt; it draws with the table, above its cards.
        if (seat.hieuUngTraTien?.PanelValue?.GetComponent<Panel>() is { } amount)
            amount.SortingOrder = SortingOrder;
        seat.quanlyHieuUng = EffectTemplates.CreateWinLose(root);
        // The animator sits on the seat's root because the track paths begin at its child
        // CardsArea.
        seat.animation = root.AddComponent<ClipAnimator>();
        seat.animation.AddClip(ArrangeClip()).AddClip(DoneClip());
        return root;
    }

    internal static DigitLabel Multiplier(GameObject parent, string name, Vector3 at)
    {
        var obj = new GameObject(name, parent) { LocalPosition = at };
        var label = obj.AddComponent<DigitLabel>();
        // Above the seat's other labels, whose depths end at 39.
        label.Depth = 45;
        obj.SetActive(false);
        return label;
    }

    // While another player arranges, two of his cards lift and drop in turn and the depths shuffle.
    private static AnimationClip ArrangeClip()
    {
        // One loop lasts 1.2 seconds: CardItem5 rises 15 units and returns in the first half,
        // CardItem11 does the same in the second. Each track ends where it began, so the loop
        // repeats without a jump.
        var clip = new AnimationClip(MauBinhPlayer.ClipArrange, 1.2, AnimationWrap.Loop);
        clip.AddTrack(new Vector3Track("CardsArea/CardItem5", TrackProperty.LocalPosition,
            [new(0, new Vector3(0, 65, 0)), new(0.3, new Vector3(0, 80, 0)), new(0.6, new Vector3(0, 65, 0))]));
        clip.AddTrack(new Vector3Track("CardsArea/CardItem11", TrackProperty.LocalPosition,
            [new(0.6, new Vector3(35, 130, 0)), new(0.9, new Vector3(35, 145, 0)), new(1.2, new Vector3(35, 130, 0))]));
        // The four depth changes fall midway through each rise and each fall: 0.15 and 0.45 for
        // the first card, 0.75 and 1.05 for the second.
        clip.AddEvent(0.15, nameof(MauBinhPlayer.SetLa1Chi2));
        clip.AddEvent(0.45, nameof(MauBinhPlayer.SetLa2Chi1));
        clip.AddEvent(0.75, nameof(MauBinhPlayer.SetLa3Chi1));
        clip.AddEvent(1.05, nameof(MauBinhPlayer.SetLa4Chi2));
        // Resets places and depths just before the loop ends at 1.2, so the next round starts from
        // the normal layout.
        clip.AddEvent(1.19, nameof(MauBinhPlayer.SetLaiViTriVaDepth));
        return clip;
    }

    // The cards settle: the last cards take their depths, then every card its slot.
    private static AnimationClip DoneClip()
    {
        // The length equals the time of the last event, so shortening the clip would put the final
        // reset past its end.
        var clip = new AnimationClip(MauBinhPlayer.ClipDone, 0.4);
        clip.AddEvent(0.05, nameof(MauBinhPlayer.SetLa5Chi2));
        clip.AddEvent(0.1, nameof(MauBinhPlayer.SetLa1Chi3));
        clip.AddEvent(0.15, nameof(MauBinhPlayer.SetLa2Chi3));
        clip.AddEvent(0.2, nameof(MauBinhPlayer.SetLa4Chi3));
        clip.AddEvent(0.25, nameof(MauBinhPlayer.SetLa5Chi3));
        clip.AddEvent(0.4, nameof(MauBinhPlayer.SetLaiViTriVaDepth));
        return clip;
    }
}
