/*
 * Builds the arranging panel under a given board and hands its parts to two objects: the
 * XepBaiMauBinhController gets its labels, marks, toggles, glows and card items, and the
 * CodeGameMauBinh gets the clock and the controller itself. BuildPanel describes a UiNode tree,
 * builds it, then finds nodes by name and adds toggles, cards and the clock to the built object.
 * The row index r, 0 for chi 1 on top, is shared with the controller's per-row arrays. The
 * finished panel is inactive until the table shows it.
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

namespace CardHall.Client.Games.MauBinh;

// The arranging panel: a backdrop over the whole canvas (so a card let go anywhere but on a card goes back), the
// board with three rows of cards, each row's toggle, mark, kind label and glow, the fouled notice, the clock and
// the two buttons.
public static partial class MauBinhTemplates
{
    /// <summary>
    /// These match the y values of poscardchi1, poscardchi2 and poscardchi3 in the controller,
    /// which places the cards; change both together or the cards leave their bands.
    /// </summary>
    public static readonly float[] RowY = [210, 20, -170];
    public const float MarkX = -470;
    public const float ToggleX = -530;
    public const float KindX = 470;
    public static readonly Vector3 ClockAt = new(230, 215, 0);
    public static readonly Vector3 SwapAt = new(-130, -290, 0);
    public static readonly Vector3 DoneAt = new(130, -290, 0);
    public static readonly Vector3 NoticeAt = new(430, -290, 0);

    internal static void BuildPanel(GameObject board, CodeGameMauBinh table, XepBaiMauBinhController panel)
    {
        var ui = GlobalUi.Current;
        var root = new UiNode("XepBaiMauBinh")
        {
            new Panel { SortingOrder = PanelSortingOrder, BlocksInputBeneath = true },
            new UiNode("Backdrop") { new RoundedBox { Width = 1280, Height = 720, Color = new SKColor(0, 0, 0, 0x90), Depth = -5, HitArea = true } },
            new UiNode("Board", 0, -10) { new Sprite { SpriteName = MauBinhArt.PanelBoard, Width = 1200, Height = 690, Depth = -4 } },
            panel,
        };
        for (var r = 0; r < 3; r++)
        {
            root.Add(new UiNode("Row" + (r + 1), 0, RowY[r]) { new Sprite { SpriteName = MauBinhArt.RowBand, Width = 760, Height = 164, Depth = -3 } });
            // Row 0 has three cards, at x -280, -140 and 0, so its glow centres on -140 and is
            // narrower; the five-card rows centre on 0. CloseObject keeps the cards last checked,
            // so Check3Chi can tell whether to show the glow again.
            root.Add(new UiNode("HieuUng_Chi" + (r + 1), r == 0 ? -140 : 0, RowY[r], active: false)
            {
                new Sprite { SpriteName = MauBinhArt.Glow, Width = r == 0 ? 480 : 780, Height = 200, Depth = -2 },
                new CloseObject(),
                new HieuUngManhBai(),
            });
            var kind = new Label { Style = Caption with { FontSize = 22, Bold = true, Color = ArtPalette.GoldLight }, Depth = 5, MaxWidth = 200, Fit = LabelFit.Shrink };
            panel._comboNameText[r] = kind;
            root.Add(new UiNode("lblKind" + (r + 1), KindX, RowY[r]) { kind });
            var mark = new Sprite { SpriteName = Toggle.CheckSprite, Depth = 5 };
            panel.sprCheckChi[r] = mark;
            root.Add(new UiNode("sprCheckChi" + (r + 1), MarkX, RowY[r]) { mark });
        }

        var notice = new Label { Style = Caption with { FontSize = 20, Bold = true, Color = new SKColor(0xFF, 0x7A, 0x7A) }, Text = ui.Localize("BinhLung"), Depth = 5, MaxWidth = 220, Fit = LabelFit.Shrink };
        // ClickBinhXong reads this node's active state to decide whether to ask before sending, so
        // it is more than decoration.
        root.Add(new UiNode("lblBadarrange", NoticeAt.X, NoticeAt.Y, active: false) { notice });
        root.Add(TableChromeView.PillButton("btnDoiHaiChi", SwapAt.X, SwapAt.Y, 200, ui.Localize("DoiChi"), panel.ClickDoiHaiChi));
        root.Add(TableChromeView.PillButton("btnBinhXong", DoneAt.X, DoneAt.Y, 200, ui.Localize("XepXongNut"), panel.ClickBinhXong));
        var obj = root.Build(board);

        for (var r = 0; r < 3; r++)
        {
            // CreateCheckbox needs a built parent, so the toggles come after Build.
            panel.togChi[r] = Toggle.CreateCheckbox(obj, "togChi" + (r + 1), size: 34);
            panel.togChi[r]!.GameObject.LocalPosition = new Vector3(ToggleX, RowY[r], 0);
            // The toggle only displays the verdict: Check3Chi sets it, without notifying.
            panel.togChi[r]!.Interactable = false;
        }

        // These names must equal the node names given above.
        panel.lblBadarrange = obj.FindChild("lblBadarrange");
        panel.HieuUng_Chi1 = obj.FindChild("HieuUng_Chi1");
        panel.HieuUng_Chi2 = obj.FindChild("HieuUng_Chi2");
        panel.HieuUng_Chi3 = obj.FindChild("HieuUng_Chi3");
        // The counts 3, 5 and 5 are the ones HasHand demands before anything is checked or sent.
        panel.itemchi1 = Items(obj, panel, 0, 3);
        panel.itemchi2 = Items(obj, panel, 1, 5);
        panel.itemchi3 = Items(obj, panel, 2, 5);

        var clockObj = new GameObject("aniDongHoXepBai", obj) { LocalPosition = ClockAt };
        var face = clockObj.AddComponent<Sprite>();
        face.SpriteName = ClockController.FaceSprite;
        face.SetSize(76, 76);
        face.Depth = 6;
        var shake = clockObj.AddComponent<SpriteFrameAnimation>();
        shake.Prefix = TimerWidgets.FacePrefix;
        shake.FrameCount = TimerWidgets.FaceFrames;
        shake.Fps = 12;
        // Keeps the face at the 76 by 76 set above while its frames change.
        shake.SnapToNaturalSize = false;
        shake.Pause();
        var digits = new GameObject("lbltimeArrange", clockObj) { LocalPosition = new Vector3(0, -4, 0) };
        var label = digits.AddComponent<Label>();
        label.Style = Caption with { FontSize = 30, Bold = true, Color = new SKColor(0xFF, 0xF4, 0xC0), Effect = LabelEffect.Outline, EffectColor = new SKColor(0x5A, 0x20, 0x00) };
        label.Depth = 7;
        table.aniDongHoXepBai = shake;
        table.lbltimeArrange = label;
        table._arrangeObj = panel;
        obj.SetActive(false);
    }

    /// <summary>
    /// Makes one row's card views, left to right, each with a drag item tied to the panel. They get
    /// their positions and cards later, in SetCard3Chi.
    /// </summary>
    private static CardDragDrop[] Items(GameObject panelObj, XepBaiMauBinhController panel, int row, int count)
    {
        var items = new CardDragDrop[count];
        for (var k = 0; k < count; k++)
        {
            var view = CardTemplates.Build("Chi" + (row + 1) + "_" + k, panelObj);
            // Depths 10 to 14 put the cards above the bands and labels, each over the one before
            // it.
            view.ThietLapDepth(10 + k);
            // NewItem is virtual, so a table variant can supply its own drag item here.
            var item = view.GameObject.AddComponent(panel.NewItem());
            item.arrangecard = panel;
            // Record writes a swapped card back to the lists through these two indices, so they
            // must name the item's real slot.
            item.indexGroup = row;
            item.indexCardinGroup = k;
            items[k] = item;
        }

        return items;
    }
}
