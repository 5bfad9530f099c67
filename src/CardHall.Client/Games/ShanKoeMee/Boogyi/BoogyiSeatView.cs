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

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// Builds the seat "Boogyi_Player": the base seat's parts, five small card views, the points block with its
/// ordinary and special plates, the arranging-state text, the multiplier and the result effect, and the two clips.
/// "dangxepboogi" lifts the back-left card over the front row and lays the back-right one over the middle card
/// by turns, re-layering them at its key frames; "XepXongBoogyi" holds the lifted card at its resting place.
/// </summary>
public static class BoogyiSeatView
{
    public const float CardScale = 0.5f;
    public const double ArrangeSeconds = 1.6;

    private static readonly Vector3 Lifted = new(-20, 86, 0);

    public static GameObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BoogyiTemplates.RegisterArt(engine);
        CardTemplates.Register(engine);
        var seat = new BoogyiPlayer();
        var root = SeatTemplates.BuildBase(engine, BoogyiTemplates.Seat, readyIcon: false, seat);

        var cards = new GameObject("CardsArea", root);
        seat.CardsArea = cards;
        for (var i = 0; i < 5; i++)
        {
            var view = CardTemplates.Build("Card" + i, cards);
            view.GameObject.LocalPosition = i < 3 ? BoogyiPlayer.PosCards1[i] : BoogyiPlayer.PosCards2[i - 3];
            // Small by the picture's size: a card view's reset puts its scale back to 1.
            view.Background!.SetSize(CardPainter.Width * CardScale, CardPainter.Height * CardScale);
            view.GameObject.SetActive(false);
            seat.ListCardItems.Add(view);
        }

        var style = TableChromeView.Caption with { FontSize = 19, Bold = true };
        seat.lblDiem = new Label { Style = style with { Color = SKColors.White }, Depth = 21, MaxWidth = 88, Fit = LabelFit.Shrink };
        seat.lblKieuBai = new Label { Style = style with { FontSize = 21, Color = SKColors.White, Effect = LabelEffect.Outline, EffectColor = new SKColor(0x42, 0x0C, 0x66) }, Depth = 21, MaxWidth = 172, Fit = LabelFit.Shrink };
        var block = new UiNode("DiemBlock", BoogyiPlayer.PosLblKieuBai[0].X, BoogyiPlayer.PosLblKieuBai[0].Y)
        {
            new UiNode("nendiem", active: false) { new Sprite { SpriteName = BoogyiPlayer.PlateNormal, Depth = 20 }, new UiNode("lblDiem") { seat.lblDiem } },
            new UiNode("NenDacBiet", active: false) { new Sprite { SpriteName = BoogyiArt.SpecialPlate, Depth = 20 }, new UiNode("lblKieuBai") { seat.lblKieuBai } },
            new UiNode("sprnenkieubai", active: false) { new Sprite { SpriteName = BoogyiArt.SpecialPlate, Depth = 19 } },
        }.Build(root);
        seat.nendiem = block.FindChild("nendiem")!.GetComponent<Sprite>();
        seat.NenDacBiet = block.FindChild("NenDacBiet");
        seat.sprnenkieubai = block.FindChild("sprnenkieubai")!.GetComponent<Sprite>();

        seat.lblTrangThaiXep = new UiNode("lblTrangThaiXep", 0, 72, active: false)
        {
            new Label { Style = style with { Effect = LabelEffect.Shadow }, Depth = 22 },
        }.Build(root).GetComponent<Label>();
        seat.LblHeSo = new UiNode("LblHeSo", BoogyiPlayer.HeSoRight.X, BoogyiPlayer.HeSoRight.Y, active: false)
        {
            new DigitLabel { Depth = 23, Spacing = -3 },
        }.Build(root).GetComponent<DigitLabel>();
        seat.quanlyHieuUng = EffectTemplates.CreateWinLose(root);

        seat.Anim = root.AddComponent<ClipAnimator>();
        seat.Anim.AddClip(Arranging()).AddClip(AtRest());
        return root;
    }

    // The back-left card (card 4) rises over the front row and settles; then the back-right one (card 5) lies
    // over the middle card for a moment. Only the landed card 4 moves, so a card still in flight is left alone.
    private static AnimationClip Arranging()
    {
        var rest = BoogyiPlayer.PosCards2[0];
        var lifted = Lifted;
        return new AnimationClip(BoogyiPlayer.AnimDangXep, ArrangeSeconds, AnimationWrap.Loop)
            .AddTrack(new Vector3Track("CardsArea/Card3", TrackProperty.LocalPosition, [new(0, rest), new(0.35, lifted), new(0.7, rest), new(ArrangeSeconds, rest)]))
            .AddEvent(0.35, nameof(BoogyiPlayer.doiBonBa))
            .AddEvent(0.7, nameof(BoogyiPlayer.doiBaBon))
            .AddEvent(1.1, nameof(BoogyiPlayer.doiNamHai))
            .AddEvent(1.5, nameof(BoogyiPlayer.doiHaiNam));
    }

    private static AnimationClip AtRest() =>
        new AnimationClip(BoogyiPlayer.AnimXepXong, 0.2)
            .AddTrack(new Vector3Track("CardsArea/Card3", TrackProperty.LocalPosition, [new(0, BoogyiPlayer.PosCards2[0])]));
}
