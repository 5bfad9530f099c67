/*
 * Builds three templates in code: the create-table popup, one bet choice of its strip, and the
 * owner's side panel. Each builder creates a root object and a component, hands the parts it makes
 * to the component's fields, and adds the component to the root at the end, so the component is
 * wired before it is attached. Taps and toggle changes are passed to the component's Click
 * methods; apart from centring the seat row, no behaviour lives here. Positions are relative to
 * the parent with y pointing up. The pieces come from the shared helpers such as Frame, Text,
 * Value and Box.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Table.Lobby;

// The create-table popup, its bet choice and the owner panel.
public static partial class TableLobbyTemplates
{
    /// <summary>Height of a bet choice's pill; its width is the label's plus this padding.</summary>
    public const float ChoiceHeight = 52;
    /// <summary>
    /// Added once to the label's printed width after that is cut to a whole number: a label 90.6
    /// wide gives 90 + 30 = 120, so about 15 units show on each side.
    /// </summary>
    public const float ChoicePadding = 30;

    private static GameObject BuildCreateTable(Engine engine)
    {
        var root = new GameObject(engine, CreateTable);
        var popup = new Popup_CreateTable();
        var content = Frame(root, TableLobbyArt.Plate, 760, 470, popup.ClickDong, out var title);
        popup.lblTieuDe = title;

        // The strip: the choices sit at y 34 of the scroll view, which springs sideways to centre one.
        Box(content, "StripBack", 0, 96, 580, 84, TextInk.WithAlpha(120), depth: 1).CornerRadius = 42;
        // The marker stays put in the middle while the choices scroll past it, so it belongs to
        // the plate and not to the scroll view.
        var marker = Box(content, "Marker", 0, 96, 150, 64, TextGold.WithAlpha(60), depth: 2);
        marker.CornerRadius = 32;
        // Placed 34 below the strip's line, because the choices sit 34 up inside it: 62 + 34 = 96,
        // the y of the back, the marker and the round buttons. Move these together.
        var strip = new GameObject("scrollview", content) { LocalPosition = new Vector3(0, 62, 0) };
        var clip = strip.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = new Vector2(560, 84);
        clip.ClipCenter = new Vector2(0, Popup_CreateTable.StripY);
        clip.SortingOrder = PopupSortingOrder;
        clip.Depth = 1;
        var view = strip.AddComponent<ScrollView>();
        view.CanMoveHorizontally = true;
        view.CanMoveVertically = false;
        // The first and last choice must be able to rest at the centre with empty strip beside
        // them; pulling the content back inside the clip after a drag would work against that.
        view.RestrictAfterDrag = false;
        // ItemMucCuocTaoBan.OnClick looks for this among its parents and, while it is enabled,
        // uses it instead of springing the view itself.
        strip.AddComponent<CenterOnChild>();
        popup.scrollview = strip;
        RoundButton(content, "btnTru", -320, 96, "−", popup.ClickTru);
        RoundButton(content, "btnCong", 320, 96, "+", popup.ClickCong);

        Text(content, "CaptionSoDu", "tbl_sodutoithieu", -20, 20, 22, TextMuted, pivot: Pivot.Right);
        popup.lblSoDuToiThieu = Value(content, "lblSoDuToiThieu", string.Empty, 0, 20, 26, TextGold, bold: true, pivot: Pivot.Left);

        Text(content, "CaptionSoNguoi", "tbl_songuoi", 0, -38, 22, TextMuted);
        var seats = new GameObject("GridTogSoNguoi", content) { LocalPosition = new Vector3(0, -92, 0) };
        var grid = seats.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 104;
        // The shown toggles stay centred whatever their number.
        grid.Repositioned += g =>
        {
            // Counts each toggle's own active flag, so hidden seat counts take no room. With three
            // shown the row starts at -(3 - 1) * 104 / 2 = -104 and the cells land on -104, 0 and
            // 104. With none shown, Max keeps the offset at 0 instead of shifting the row right.
            var shown = g.GameObject.Children.Count(static c => c.ActiveSelf);
            g.GameObject.LocalPosition = new Vector3(-(Math.Max(shown, 1) - 1) * g.CellWidth / 2, -92, 0);
        };
        popup.GridTogSoNguoi = grid;
        var group = seats.AddComponent<ToggleGroup>();
        popup.Tog2Ng = SeatToggle(seats, "Tog2Ng", 2, group, popup.Click2Nguoi);
        popup.Tog4Ng = SeatToggle(seats, "Tog4Ng", 4, group, popup.Click4Nguoi);
        popup.Tog5Ng = SeatToggle(seats, "Tog5Ng", 5, group, popup.Click5Nguoi);
        popup.Tog7Ng = SeatToggle(seats, "Tog7Ng", 7, group, popup.Click7Nguoi);
        popup.Tog9Ng = SeatToggle(seats, "Tog9Ng", 9, group, popup.Click9Nguoi);

        Button(content, "btnDongY", 0, -178, "xacnhan", popup.ClickDongY);
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// Makes one seat-count checkbox that is off and hidden. Code that shows or hides one must also
    /// have the grid repositioned, or the row is not centred again.
    /// </summary>
    private static Toggle SeatToggle(GameObject parent, string name, int count, ToggleGroup group, Action onChosen)
    {
        var toggle = Toggle.CreateCheckbox(parent, name, caption: null, value: false, size: 34);
        toggle.GetComponent<RoundedBox>()!.Depth = 4;
        toggle.Checkmark!.GetComponent<Sprite>()!.Depth = 5;
        Value(toggle.GameObject, "Label", count.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, 0, 26, TextCream, bold: true,
            pivot: Pivot.Left, depth: 6);
        toggle.Group = group;
        toggle.OnChange.Add(on =>
        {
            // Moving the choice from 2 to 4 changes two toggles; only the one switched on reports,
            // so a change gives one call.
            if (on)
                onChosen();
        });
        toggle.GameObject.SetActive(false);
        return toggle;
    }

    private static GameObject BuildCreateTableItem(Engine engine)
    {
        var root = new GameObject(engine, CreateTableItem);
        var item = new ItemMucCuocTaoBan();
        // The 120 is only a starting width. SetById later resizes this hit box, found as the
        // root's RoundedBox, and the pill, found by PillName, to fit the label; the height stays,
        // so the corner radius of half the height keeps the ends round.
        var button = AddHitArea(root, 120, ChoiceHeight);
        var pill = new GameObject(ItemMucCuocTaoBan.PillName, root).AddComponent<RoundedBox>();
        pill.SetSize(120, ChoiceHeight);
        pill.CornerRadius = ChoiceHeight / 2;
        pill.Color = new SkiaSharp.SKColor(0x0C, 0x3A, 0x24, 0xF0);
        pill.BorderColor = TextGold.WithAlpha(180);
        pill.Depth = 3;
        item.lblMucCuoc = Value(root, "lblMucCuoc", string.Empty, 0, 2, 28, TextGold, bold: true, depth: 4);
        root.AddComponent(item);
        button.SetOnClick(item.OnClick);
        return root;
    }

    private static GameObject BuildOwnerSettings(Engine engine)
    {
        // Starts where a closed panel rests, matching the component's initial closed flag; the
        // opening slide runs from this same position.
        var root = new GameObject(engine, OwnerSettings) { LocalPosition = Popup_ThietLapBanChoi.ClosedPosition };
        var panel = new Popup_ThietLapBanChoi();
        // Over the seats and the chrome, under the chat panel and the popups.
        root.AddComponent<Panel>().SortingOrder = TableChromeView.ChromeSortingOrder + 2;
        // The 75 up cancels the -75 of the panel's open position, so the veil is centred on the
        // parent once the panel is open.
        var mask = new GameObject("mask", root) { LocalPosition = new Vector3(0, 75, 0) };
        var veil = GlobalUiView.Dim(90).Build(mask);
        veil.GetComponent<Sprite>()!.Depth = -30;
        // A tap on the veil toggles the panel, which here means closing it, since the mask is
        // shown only after an opening slide has ended.
        veil.AddComponent(new Button(panel.ClickMoDong));
        panel.mask = mask;

        var side = new GameObject("Side", root) { LocalPosition = new Vector3(480, 0, 0) };
        // The plate takes hits itself, so a tap between the switches does not fall through to the
        // veil and close the panel.
        Picture(side, "Plate", TableLobbyArt.SidePlate, 0, 0, depth: 0).HitArea = true;
        var title = Text(side, "Title", "tbl_thietlapban", 0, 118, 24, TextGold, bold: true);
        title.MaxWidth = 280; // a long title shrinks inside the plate, never past it
        title.Fit = LabelFit.Shrink;
        panel.togAnSoBai = Switch(side, "togAnSoBai", "tbl_ansobai", 100, 50);
        panel.togKhoaBan = Switch(side, "togKhoaBan", "tbl_khoaban", 100, -10);
        panel.goSoBai = Value(side, "goSoBai", "13", -110, -70, 24, TextCream, bold: true).GameObject;
        panel.sprKhoaBan = Picture(side, "sprKhoaBan", TableLobbyArt.Unlocked, -60, -70, depth: 4);
        // Only this button sends the two switch values to the server before closing. The tab and
        // the veil close the panel without sending, and the switches keep what was set.
        Button(side, "btnXacNhan", 60, -112, "xacnhan", panel.ClickXacNhan, scale: 0.6f);

        // The tab that opens and closes the panel stays in view at the panel's left edge.
        // The button tints its object's first widget, so that is a clear hit box and the plate a child.
        var tab = Box(root, "btnMoDong", 300, 0, 44, 120, SKColors.Transparent, depth: 1);
        tab.HitArea = true;
        tab.GameObject.AddComponent<Button>().SetOnClick(panel.ClickMoDong);
        Box(tab.GameObject, "Plate", 0, 0, 44, 120, TextGold.WithAlpha(220), depth: 2).CornerRadius = 16;
        Value(tab.GameObject, "Arrow", "‹", 0, 4, 34, TextInk, bold: true, depth: 3);
        // Attached last, with the mask and switches wired, because Start hides the mask and Update
        // reads the switches.
        root.AddComponent(panel);
        return root;
    }
}
