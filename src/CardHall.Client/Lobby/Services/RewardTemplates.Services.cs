/*
 * Builds the object trees of the rankings popup, the top-player card, the VIP popup, the events
 * popup and the coin shower, with the rows their lists use. Register hands each Build method to
 * the engine's template registry as a factory. A build makes the root, creates the controller
 * early so that its methods can serve as click handlers, lays out widgets through the shared
 * helpers and stores them in the controller's fields. The controller joins the root last, when its
 * fields are wired; only the VIP row has none. Positions are relative to the parent, with y
 * growing upwards.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Lobby.Services;

// Rankings and the top-player card, VIP information, the events popup and the coin shower.
public static partial class RewardTemplates
{
    /// <summary>
    /// Plate size shared by the rankings and events popups. CloseButton derives its corner from the
    /// same pair, here (420, 250), so pass both helpers the same numbers.
    /// </summary>
    public const float ListWidth = 900;
    public const float ListHeight = 560;

    /// <summary>Height of one ranking row.</summary>
    public const float RankingRowHeight = 92;

    /// <summary>
    /// Makes a window that clips whatever is parented to it and scrolls only vertically. Callers
    /// must put their list under the returned view's object, or it is neither clipped nor moved.
    /// The size is the visible area: 370 high at y -50 shows y 135 down to -235, which stays below
    /// the tabs at 188.
    /// </summary>
    private static ScrollView ScrollArea(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var area = new GameObject(name, parent) { LocalPosition = new Vector3(position, 0) };
        var clip = area.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = size;
        clip.SortingOrder = PopupSortingOrder; // nested panels sort on their own: keep it with its popup
        clip.Depth = 1;
        var scroll = area.AddComponent<ScrollView>();
        scroll.CanMoveVertically = true;
        scroll.CanMoveHorizontally = false;
        return scroll;
    }

    // A tab: its plate follows its toggle; the click is the tab's request (the toggle itself takes no clicks).
    private static Toggle Tab(GameObject parent, string name, string captionKey, float x, float y, Action onClick)
    {
        var tab = Picture(parent, name, RewardArt.Tab, x, y, depth: 2);
        tab.HitArea = true;
        var toggle = tab.GameObject.AddComponent<Toggle>();
        toggle.Graphic = tab;
        toggle.OnSpriteName = RewardArt.TabOn;
        toggle.OffSpriteName = RewardArt.Tab;
        toggle.Interactable = false;
        tab.GameObject.AddComponent<Button>().SetOnClick(onClick);
        toggle.Caption = Text(tab.GameObject, "Label", L(captionKey), 0, 0, 22, HallText.Cream, bold: true, depth: 3);
        toggle.OnCaptionColor = HallText.Ink; // dark on the gold plate, cream on the green one
        toggle.OffCaptionColor = HallText.Cream;
        return toggle;
    }

    /// <summary>
    /// The popup comes back inactive, because Popup hides the root before anything is laid out on
    /// it.
    /// </summary>
    private static GameObject BuildRankings(Engine engine)
    {
        var root = Popup(engine, Rankings, ListWidth, ListHeight, "bangxephang", out _);
        var popup = new Panel_DSXepHang();
        popup.toggleDaiGia = Tab(root, "toggleDaiGia", "daigia", -110, 188, popup.ClickLayDSDaiGia);
        popup.toggDoi = Tab(root, "toggDoi", "doithuong", 110, 188, popup.ClickLayDSDoiThuong);
        var scroll = ScrollArea(root, "ListContent", new Vector2(0, -50), new Vector2(800, 370));
        // Starts the grid 50 below the window's top edge (370 / 2 - 135): half a 92 high row plus
        // a margin of 4. A change to the row height or the window height needs this offset worked
        // out again.
        var grid = Child(scroll.GameObject, "gridLSTop", 0, 135).AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = RankingRowHeight;
        grid.CellWidth = 800;
        popup.ListContent = scroll;
        popup.gridLSTop = grid;
        CloseButton(root, ListWidth, ListHeight, popup.clickBack);
        root.AddComponent(popup);
        return root;
    }

    // A ranking row is 780 wide: the name runs from -200 to the level badge, the amount from 250 to the rim.
    private const float RankingNameWidth = 330;
    /// <summary>
    /// From 250 this ends at 374, 16 short of the rim at 390 (half of 780). The name likewise ends
    /// at -200 + 330 = 130, before the badge centred on 160.
    /// </summary>
    private const float RankingAmountWidth = 124;

    /// <summary>
    /// The row starts active, unlike the popups, with empty texts and a zero amount until its
    /// controller is given a player.
    /// </summary>
    private static GameObject BuildRankingRow(Engine engine)
    {
        var root = new GameObject(engine, RankingRow);
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = RewardArt.Row;
        plate.HitArea = true;
        var row = new ItemXepHang();
        // The small plate, the rank number and the cup share one spot and all start active, so
        // choosing between them for a given rank is left to the row's controller.
        row.sprXepHangNho = Picture(root, "sprXepHangNho", RewardArt.RankPlate, -340, 0, depth: 1);
        row.lblXepHang = Text(root, "lblXepHang", string.Empty, -340, 0, 24, HallText.Gold, bold: true, depth: 2);
        row.sprXepHangTo = Picture(root, "sprXepHangTo", "cuptx1", -340, 0, depth: 2);
        // The divider lies 6 above the row's lower edge (-46 for a height of 92), so it stays
        // inside its own cell.
        row.sprXepHang = Picture(root, "sprXepHang", RewardArt.Line, 0, -40, depth: 1);
        row.sprXepHang.SetSize(760, 2);
        row.anhavatar = Picture(root, "anhavatar", AvatarRule.Default, -250, 0, depth: 2);
        row.anhavatar.SetSize(64, 64);
        // The web picture lies one depth above the default avatar and starts inactive, so the
        // default is what shows until this object is switched on.
        var web = Child(row.anhavatar.GameObject, "Web").AddComponent<TextureWidget>();
        web.Round = true;
        web.Depth = 3;
        web.GameObject.SetActive(false);
        row.anhavatarWeb = web;
        row.lblUsername = Text(root, "lblUsername", string.Empty, -200, 0, 26, HallText.Cream, bold: true, pivot: Pivot.Left);
        // Names are free text: with markup off, tag characters in a name appear as typed instead
        // of styling the label.
        row.lblUsername.Markup = false;
        (row.lblUsername.MaxWidth, row.lblUsername.Fit) = (RankingNameWidth, LabelFit.Ellipsis); // clear of the level badge
        row.sprLevel = Picture(root, "sprLevel", "LevelTB1", 160, 0, depth: 2);
        row.sprLevel.GameObject.SetActive(false);
        Picture(root, "Coin", RewardArt.Coin, 220, 0, depth: 2);
        row.lblthanhtich = Text(root, "lblthanhtich", "0", 250, 0, 28, HallText.Gold, bold: true, pivot: Pivot.Left);
        (row.lblthanhtich.MaxWidth, row.lblthanhtich.Fit) = (RankingAmountWidth, LabelFit.Shrink); // inside the row's rim
        root.AddComponent(row);
        return root;
    }

    /// <summary>
    /// Text starts at x -70, 40 to the right of the avatar's edge (-180 + 70 = -110). The web
    /// picture covers the default avatar in the same way as in a ranking row.
    /// </summary>
    private static GameObject BuildTopCard(Engine engine)
    {
        var root = Popup(engine, TopCard, 620, 380, "thongtinnguoichoi", out _);
        var card = new Panel_ThongTinTop();
        card.anhavarta = Picture(root, "anhavarta", AvatarRule.Default, -180, 10, depth: 2);
        card.anhavarta.SetSize(140, 140);
        var web = Child(card.anhavarta.GameObject, "Web").AddComponent<TextureWidget>();
        web.Round = true;
        web.Depth = 3;
        web.GameObject.SetActive(false);
        card.anhavartaWeb = web;
        card.lblUsername = Text(root, "lblUsername", string.Empty, -70, 75, 28, HallText.Cream, bold: true, pivot: Pivot.Left);
        card.lblUID = Text(root, "lblUID", string.Empty, -70, 30, 22, HallText.Cream, pivot: Pivot.Left);
        Picture(root, "Coin", RewardArt.Coin, -52, -15, depth: 2);
        card.lblLua = Text(root, "lblLua", string.Empty, -25, -15, 26, HallText.Gold, bold: true, pivot: Pivot.Left);
        card.sprLevel = Picture(root, "sprLevel", "LevelTB1", -50, -65, depth: 2);
        card.lblPhuongTien = Text(root, "lblPhuongTien", string.Empty, -20, -65, 22, HallText.Cream, pivot: Pivot.Left);
        CloseButton(root, 620, 380, card.Close);
        root.AddComponent(card);
        return root;
    }

    // A VIP row's room, 600 wide: the caption from the left, the value from the right, a gap between.
    private const float VipCaptionWidth = 330;
    /// <summary>
    /// The two widths add up to 570 of the 600: captions end at -300 + 330 = 30 and values begin at
    /// 300 - 240 = 60, which leaves the gap of 30. Widening one means narrowing the other.
    /// </summary>
    private const float VipValueWidth = 240;

    /// <summary>
    /// One popup with two views in the same space: the VIP details, active from the start, and the
    /// refund history, hidden at the end of the build. Each view has a button whose click goes to
    /// the controller, so only one of them should be active at a time.
    /// </summary>
    private static GameObject BuildVip(Engine engine)
    {
        var root = Popup(engine, Vip, 760, 500, "quyenloivip", out _);
        // The title label is made inside Popup, so it is fetched by its node name. If that name
        // changes there, this field silently becomes null.
        var popup = new Panel_TTVIP { lblTitle = root.FindChild("lblTitle")?.GetComponent<Label>() };
        var info = Child(root, "panelTTVIP");
        popup.panelTTVIP = info;
        popup.lblLoaiVIP = Text(info, "lblLoaiVIP", string.Empty, 0, 140, 30, HallText.Gold, bold: true);
        string[] captions = ["ungxumax", "sothedoi", "hoanphe"];
        // Captions go down in steps of 60 from y 60, giving 60, 0 and -60. The value labels below
        // use the same three heights, so the order of the keys must match the order of the values.
        for (var i = 0; i < captions.Length; i++)
        {
            // A caption shrinks to its half of the row, so a long translation never runs into the value.
            var caption = Text(info, "cap" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), L(captions[i]), -300, 60 - (60 * i), 24, HallText.Cream, pivot: Pivot.Left);
            (caption.MaxWidth, caption.Fit) = (VipCaptionWidth, LabelFit.Shrink);
        }

        popup.lblUngXuMax = Text(info, "lblUngXuMax", string.Empty, 300, 60, 24, HallText.Gold, bold: true, pivot: Pivot.Right);
        popup.lblSoTheDoiMax = Text(info, "lblSoTheDoiMax", string.Empty, 300, 0, 24, HallText.Gold, bold: true, pivot: Pivot.Right);
        popup.lblHoanPhe = Text(info, "lblHoanPhe", string.Empty, 300, -60, 24, HallText.Gold, bold: true, pivot: Pivot.Right);
        foreach (var value in new[] { popup.lblUngXuMax, popup.lblSoTheDoiMax, popup.lblHoanPhe })
            (value.MaxWidth, value.Fit) = (VipValueWidth, LabelFit.Shrink);
        ActionButton(info, "btnHoanPhe", GlobalUiArt.ButtonGreen, 0, -170, "lichsuhoanphe", popup.ClickXemHoanPhe, out _);

        var history = Child(root, "panelHoanPhe");
        popup.panelHoanPhe = history;
        // A bare object without grid or scroll view: rows put under it need positions of their
        // own.
        popup.ListHoanPhe = Child(history, "ListHoanPhe");
        ActionButton(history, "btnQuayLai", GlobalUiArt.ButtonGold, 0, -190, "quaylai", popup.ClickQuayLaiTT, out _);
        history.SetActive(false);
        CloseButton(root, 760, 500, popup.ClickClose);
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// With no controller to hold the labels, the row's text sits on the root itself and the amount
    /// is reachable only as the child named Amount, so keep that name. The amount is right-aligned
    /// at 480, and the two texts share one line from opposite ends.
    /// </summary>
    private static GameObject BuildVipRow(Engine engine)
    {
        var root = new GameObject(engine, VipRow);
        var text = root.AddComponent<Label>();
        text.FontSize = 22;
        text.Color = HallText.Cream;
        text.Pivot = Pivot.Left;
        text.Depth = 5;
        Text(root, "Amount", string.Empty, 480, 0, 22, HallText.Gold, bold: true, depth: 5, pivot: Pivot.Right);
        return root;
    }

    private static GameObject BuildEvents(Engine engine)
    {
        var root = Popup(engine, Events, ListWidth, ListHeight, "sukien", out _);
        root.SetActive(false);
        var popup = new Popup_EventGame();
        var group = root.AddComponent<ToggleGroup>();
        // The popup keeps the tabs as game objects, and the badges below are built as their
        // children, so the tabs must exist first and each badge moves and hides with its tab.
        popup.tabThongBao = Tab(root, "tabThongBao", "thongbao", -300, 188, popup.ClickThongBaoAll).GameObject;
        popup.tabCaNhan = Tab(root, "tabCaNhan", "tabcanhan", -90, 188, popup.ClickThongBaoCaNhan).GameObject;
        popup.tabQuaTang = Tab(root, "tabQuaTang", "quatang", 120, 188, popup.ClickThongBaoQuaTang).GameObject;
        _ = group;
        popup.lblSluongTBCN = BadgeLabel(popup.tabCaNhan, 90, 22);
        popup.lblSluongQuaTang = BadgeLabel(popup.tabQuaTang, 90, 22);
        // Stands in the tab row as a fourth entry. The scale applies to the caption too, so its
        // limit of 200 comes to 124 on the canvas.
        ActionButton(root, "btnMaThuong", GlobalUiArt.ButtonGreen, 335, 188, "mathuongthecao", popup.ClickMaThuong, out _, scale: 0.62f);

        var scroll = ScrollArea(root, "Scroll", new Vector2(0, -30), new Vector2(820, 370));
        // A table instead of a fixed-height grid, since an event row grows with its text. Its
        // origin is half an 800 wide row to the left and 5 below the window's top edge (185 -
        // 180).
        var grid = Child(scroll.GameObject, "GridEvent", -400, 180).AddComponent<TableLayout>();
        grid.Columns = 1;
        grid.Padding = new Vector2(0, 4);
        popup.Scroll = scroll;
        popup.GridEvent = grid;

        var dontShow = Toggle.CreateCheckbox(root, "togKhongHienNua", L("khonghiennua"), size: 32);
        dontShow.GameObject.LocalPosition = new Vector3(-400, -240, 0);
        popup.togKhongHienNua = dontShow;
        CloseButton(root, ListWidth, ListHeight, popup.ClickTat);
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// The plate is a child of the label, one depth beneath it, so activating or hiding the
    /// returned label's object switches number and plate together. The badge starts hidden.
    /// </summary>
    private static Label BadgeLabel(GameObject tab, float x, float y)
    {
        var label = Text(tab, "Badge", "0", x, y, 18, SKColors.White, bold: true, depth: 6);
        Picture(label.GameObject, "Plate", RewardArt.Badge, 0, 0, depth: 5);
        label.GameObject.SetActive(false);
        return label;
    }

    private static GameObject BuildEventRow(Engine engine)
    {
        var root = new GameObject(engine, EventRow);
        var row = new Item_SuKien();
        // The row's origin is the middle of its top edge; the hit box (sized with the text) takes the drags.
        var hit = root.AddComponent<RoundedBox>();
        // A starting size only: with the pivot at the top it covers y 0 to -110, which takes in
        // the divider at -100. It is transparent but still a hit area.
        hit.SetSize(800, 110);
        hit.Pivot = Pivot.Top;
        hit.Color = SKColors.Transparent;
        hit.HitArea = true;
        row.ImageSk = Picture(root, "ImageSk", "Avatar/sk1", -340, -48, depth: 2);
        row.ImageSk.SetSize(72, 72);
        row.lblTieuDe = Text(root, "lblTieuDe", string.Empty, -285, -22, 24, HallText.Gold, bold: true, pivot: Pivot.Left);
        // Pinned by its top left corner, so longer text grows downwards and never pushes up into
        // the title.
        row.lblNoiDung = Text(root, "lblNoiDung", string.Empty, -285, -42, 20, HallText.Cream, pivot: Pivot.TopLeft);
        var line = Picture(root, "linemo", RewardArt.Line, 0, 0, depth: 1);
        line.GameObject.LocalPosition = new Vector3(-115, -100, 0);
        row.linemo = line.GameObject;
        // What the button does depends on the notice, which is not known yet, so it starts with an
        // empty click. The row keeps the button and its caption so that both can be set per
        // notice.
        var button = ActionButton(root, "btnSuDung", GlobalUiArt.ButtonGreen, 216, -60, "chitiet", static () => { }, out var caption, scale: 0.55f);
        row.btnSuDung = button.GetComponent<Button>();
        row.tenbutton = caption;
        root.AddComponent(row);
        return root;
    }

    /// <summary>
    /// Starts hidden at two levels: the root and, inside it, the camera object that carries the
    /// emitter. Both must be active before chips can appear.
    /// </summary>
    private static GameObject BuildShower(Engine engine)
    {
        var root = new GameObject(engine, Shower);
        root.SetActive(false);
        var shower = new ChipRoiXuong();
        var backdrop = Picture(root, "FallingDown", RewardArt.Backdrop, 0, 0, depth: 0);
        backdrop.SetSize(1280, 720);
        shower.FallingDown = backdrop.GameObject;
        var camera = Child(root, "camera");
        camera.AddComponent(new Panel { SortingOrder = ShowerSortingOrder });
        camera.SetActive(false);
        shower.camera = camera;
        // The emitter sits above the top edge; world units (1 = 360 canvas units) as the chips move in world space.
        var emitterObject = Child(camera, "Animations", 0, 420);
        var emitter = emitterObject.AddComponent<HieuUngChipRoi3D>();
        emitter.SpawnEllipsoid = new Vector3(620, 30, 0);
        emitter.MinVelocity = new Vector3(-0.3f, -0.4f, 0);
        emitter.MaxVelocity = new Vector3(0.3f, 0.1f, 0);
        // Taking times as seconds, -1.6 is 576 canvas units per second squared. A chip starting at
        // rest needs about 1.6 seconds for the 780 units down to the bottom edge, so the life time
        // of 2.6 lets it leave the screen before it disappears.
        emitter.Acceleration = new Vector3(0, -1.6f, 0);
        emitter.Count = 60;
        emitter.Duration = 2;
        emitter.LifeTime = 2.6f;
        shower.Animations = emitter;
        // Inactive, so the model itself is not drawn; the shower reaches it through its Models
        // field.
        var model = Picture(root, "Models", "chip1", 0, 0, depth: 4);
        model.GameObject.SetActive(false);
        shower.Models = model.GameObject;
        // One order below the camera's panel, so the backdrop is drawn beneath the falling chips.
        root.AddComponent(new Panel { SortingOrder = ShowerSortingOrder - 1 });
        root.AddComponent(shower);
        return root;
    }
}
