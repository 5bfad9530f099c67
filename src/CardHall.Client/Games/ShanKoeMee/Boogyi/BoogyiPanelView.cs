/*
 * Assembles the arranging panel under a given parent and wires it to its PanelArrangeBooygi, which
 * holds the behaviour. Build first makes the controller and the labels, then the node tree that
 * contains them, and last the parts that need built objects: the clock animation, the two group
 * marks and the draggable cards. Slots and cards are both placed from the controller's PosGroup1
 * and PosGroup2, so they line up. The caller gets back the controller and the clock and confirm
 * parts.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// Builds the arranging panel: its plate, the card slots of both rows, the five card items, the points and marks
/// of both groups, the arranging clock (picture and seconds) and the confirm button. The panel sorts above the
/// table's seats and under the chrome; its plate takes the drops that land off the cards.
/// </summary>
public static class BoogyiPanelView
{
    public const int SortingOrder = 50;

    /// <summary>Where the panel's origin sits on the table.</summary>
    public static readonly Vector3 Place = new(-72, -14, 0);

    /// <summary>The panel's scale on the table, so the seats around it stay in view.</summary>
    public const float Scale = 0.8f;

    /// <summary>The parts the table drives besides the panel itself.</summary>
    public sealed record Parts(PanelArrangeBooygi Panel, Label TimeLabel, SpriteFrameAnimation Clock, GameObject Confirm);

    /// <summary>
    /// Throws on a null parent. Every call builds a new panel with its own controller.
    /// </summary>
    public static Parts Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var engine = parent.Engine;
        // Art and card templates are registered first, because the nodes name their sprites and
        // Card builds from the card template.
        BoogyiTemplates.RegisterArt(engine);
        CardTemplates.Register(engine);
        // Created before the tree, since the confirm button needs its handler and the controller
        // is itself a component of the root.
        var panel = new PanelArrangeBooygi();
        var time = new Label { Style = TableChromeView.Caption with { FontSize = 30, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Outline, EffectColor = ArtPalette.GoldEdge }, Depth = 12 };
        var chi0 = PointsLabel();
        var chi1 = PointsLabel();
        // Child positions are scaled by 0.8 before Place is added. The plate at (90, 30) thus
        // lands at (-72 + 72, -14 + 24) = (0, 10) in the parent's space.
        var root = new UiNode("PanelXepBai", Place.X, Place.Y, scale: Scale)
        {
            new Panel { SortingOrder = SortingOrder },
            new UiNode("Plate", 90, 30) { new Sprite { SpriteName = BoogyiArt.PanelPlate, Depth = -5, HitArea = true } },
            PosSlots(),
            new UiNode("Chi0", 300, -60) { new Sprite { SpriteName = BoogyiArt.PointsPlate, Width = 120, Height = 40, Depth = 3 }, new UiNode("LblChi0") { chi0 } },
            new UiNode("Chi1", 190, 130) { new Sprite { SpriteName = BoogyiArt.PointsPlate, Width = 120, Height = 40, Depth = 3 }, new UiNode("LblChi1") { chi1 } },
            new UiNode("DongHoXepBai", 310, 205)
            {
                new Sprite { SpriteName = ClockController.FaceSprite, Width = 60, Height = 60, Depth = 10 },
                new UiNode("LblTimeXepBai", 0, -3) { time },
            },
            HallPieces.Pill("btnXacNhan", 90, -172, "xacnhan", panel.XacNhanGuiBai, scale: 0.8f),
            panel,
        };
        var obj = root.Build(parent);
        var clockObj = obj.FindChild("DongHoXepBai")!;
        // Added to the node that already carries the clock face sprite. Natural sizing is off so
        // the frames keep the 60 × 60 set above, and the clock is left paused on its plain face
        // until the table runs it.
        var clock = clockObj.AddComponent<SpriteFrameAnimation>();
        clock.Prefix = TimerWidgets.FacePrefix;
        clock.FrameCount = TimerWidgets.FaceFrames;
        clock.Fps = 12;
        clock.SnapToNaturalSize = false;
        clock.Pause();
        clock.ShownSprite = ClockController.FaceSprite;

        panel.LblChi0 = chi0;
        panel.LblChi1 = chi1;
        for (var g = 0; g < 2; g++)
        {
            // Each mark stands 42 above its group's points plate: -60 to -18 for the three, 130 to
            // 172 for the two. Move plate and mark together.
            var at = g == 0 ? new Vector3(300, -18, 0) : new Vector3(190, 172, 0);
            var mark = new UiNode("CheckChi" + g, at.X, at.Y)
            {
                new Sprite { SpriteName = PanelArrangeBooygi.Invalid, Width = 36, Height = 36, Depth = 5 },
            }.Build(obj);
            panel.sprCheckChi[g] = mark.GetComponent<Sprite>();
            // Starts hidden and lies one depth under the mark. The toggle below takes it as its
            // checkmark, so it has to be built first.
            var glow = new UiNode("Glow", active: false) { new RoundedBox { Width = 44, Height = 44, CornerRadius = 22, Color = ArtPalette.GoldLight.WithAlpha(0x40), Depth = 4 } }.Build(mark);
            var toggle = mark.AddComponent<Toggle>();
            // Players cannot flip the toggle; it only displays a state set from code.
            toggle.Interactable = false;
            toggle.Checkmark = glow;
            panel.ToggleGroup[g] = toggle;
        }

        // Item k stands at place k of its group, so list order and place order agree at the start.
        panel.ItemGroup1 = [.. PanelArrangeBooygi.PosGroup1.Select((p, k) => Card(obj, panel, "Item1_" + k, p))];
        panel.ItemGroup2 = [.. PanelArrangeBooygi.PosGroup2.Select((p, k) => Card(obj, panel, "Item2_" + k, p))];
        return new Parts(panel, time, clock, obj.FindChild("btnXacNhan")!);
    }

    /// <summary>
    /// Makes a new label per call, as each group needs its own. The width limit of 112 leaves 4
    /// free on each side of the 120-wide plate, and longer text shrinks.
    /// </summary>
    private static Label PointsLabel() =>
        new() { Style = TableChromeView.Caption with { FontSize = 22, Bold = true, Color = ArtPalette.GoldLight }, Depth = 4, MaxWidth = 112, Fit = LabelFit.Shrink };

    private static UiNode PosSlots()
    {
        var node = new UiNode("Slots");
        // Reads the same places as the cards, so a changed position moves both. Depth -2 keeps the
        // slots above the panel plate at -5.
        foreach (var p in PanelArrangeBooygi.PosGroup1.Concat(PanelArrangeBooygi.PosGroup2))
            node.Add(new UiNode("Slot", p.X, p.Y) { new Sprite { SpriteName = BoogyiArt.Slot, Depth = -2 } });
        return node;
    }

    /// <summary>
    /// Builds one card from the shared template and makes it draggable. The template must supply a
    /// Background, or this throws. The item gets its panel here because it has no other link to it
    /// in this builder.
    /// </summary>
    private static CardBooygiDragDrop Card(GameObject parent, PanelArrangeBooygi panel, string name, Vector3 at)
    {
        var view = CardTemplates.Build(name, parent);
        view.GameObject.LocalPosition = at;
        view.Background!.Color = SKColors.White;
        var item = view.GameObject.AddComponent<CardBooygiDragDrop>();
        item.PanelXepBai = panel;
        return item;
    }
}
