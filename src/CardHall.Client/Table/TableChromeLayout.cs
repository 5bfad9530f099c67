/*
 * Creates the table's overlay object by object and writes the parts the board works with into its
 * fields. EnsureBuilt is the way in: it registers art and templates, calls Build only when there
 * is no Chrome child, then sees to the lobby's popup. Build sets up corner groups with Anchor,
 * fills them through Box, Text, RoundButton and PillButton, and ends with BuildChatPanel. Clicks
 * go straight to the board's methods. Parts that belong to later states are built at once but
 * start inactive.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Chat;
using CardHall.Client.Table.Mates;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Table;

/// <summary>
/// Builds the table chrome in code (felt greens, gold rims, rounded plates) into a <see cref="BackGroundBoard"/>
/// that has no parts yet, registers the in-table social templates, and gives the lobby its seat popup.
/// </summary>
public static partial class TableChromeLayout
{
    public const int ChromeSortingOrder = 60;
    public const int ChatSortingOrder = 70;

    public static readonly SKColor Plate = new(0x0E, 0x3B, 0x27, 0xE6);
    public static readonly SKColor PlateLight = new(0x1F, 0x6B, 0x45);
    public static readonly SKColor Rim = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor Cream = new(0xFB, 0xF6, 0xE6);

    /// <summary>Quick-chat phrases by key, shown in the chat panel.</summary>
    public static readonly string[] QuickChatKeys = ["quickchat1", "quickchat2", "quickchat3", "quickchat4", "quickchat5", "quickchat6"];

    /// <summary>Builds the chrome's parts once (a board made from a template already has them).</summary>
    public static void EnsureBuilt(BackGroundBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var engine = board.Engine;
        RegisterArt(engine);
        MatesLayout.RegisterTemplates(engine);
        // The child's name is the only mark that the chrome exists, so it must match the name
        // Build gives its root. A second call builds nothing but still runs the steps around this
        // one.
        if (board.GameObject.FindChild("Chrome") is null)
            Build(board);
        EnsureSeatPopup(board.GameObject.Parent);
    }

    /// <summary>Our emoticon and prop drawings, once per toolkit.</summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var atlas = UiServices.Of(engine).Atlas;
        // One sprite name stands for the whole sheet: once it is found, the sheet is not
        // registered again.
        if (!atlas.Contains(EmoticonMap.Prefixes[0] + "0"))
            atlas.Register(new EmoticonPainter());
        if (!atlas.Contains(TableChromeArt.SignalBars))
            atlas.Register(new TableChromeArt());
    }

    /// <summary>
    /// Positions assume a 1280 by 720 space with its origin in the middle, so corner groups sit at
    /// ±640 and ±360 and their children count from there. btnThietLap, at -40 in TopRight, is
    /// centred on x 600 and ends at 628.
    /// </summary>
    private static void Build(BackGroundBoard board)
    {
        var root = new GameObject("Chrome", board.GameObject);
        var panel = root.AddComponent<Panel>();
        panel.SortingOrder = ChromeSortingOrder;
        var ui = GlobalUi.Current;

        var topLeft = Anchor(root, "TopLeft", -640, 360);
        board.btnThoatNgay = RoundButton(topLeft, "btnThoatNgay", 40, -35, 56, "✕", board.ClickThoatBan);
        // Takes the same place as btnThoatNgay, so it starts hidden to leave just one of the two
        // showing.
        board.btnHuyDKThoat = RoundButton(topLeft, "btnHuyDKThoat", 40, -35, 56, "↺", board.ClickHuyDKThoat);
        board.btnHuyDKThoat.SetActive(false);
        board.btnDungLen = PillButton(topLeft, "btnDungLen", 140, -35, 100, ui.Localize("DungLen"), board.ClickDungLen);
        board.btnDungLen.SetActive(false);
        // Plate and labels hang on one object, so the board can move them together. The plate
        // spans x 100 to 340 here, across the place of btnDungLen (90 to 190), which starts
        // hidden.
        var info = new GameObject("diChuyenTTBan", topLeft) { LocalPosition = new Vector3(100, -35, 0) };
        board.diChuyenTTBan = info;
        var infoPlate = Box(info, "Plate", 120, 0, 240, 56, Plate, 14);
        infoPlate.BorderColor = Rim;
        board.lblIDBan = Text(info, "lblIDBan", string.Empty, 120, 11, 20, Rim, bold: true);
        board.lblTienCuoc = Text(info, "lblTienCuoc", string.Empty, 120, -13, 17, Cream);

        var topRight = Anchor(root, "TopRight", 640, 360);
        RoundButton(topRight, "btnThietLap", -40, -35, 56, "⚙", board.ClickThietLap);
        RoundButton(topRight, "btnNap", -104, -35, 56, "+", board.ClickNap);
        RoundButton(topRight, "btnChupAnh", -168, -35, 56, "◉", board.ClickChupAnh);
        var signal = new GameObject("VachSong", topRight) { LocalPosition = new Vector3(-236, -35, 0) };
        Box(signal, "Back", 0, 0, 56, 40, Plate, 10);
        board.sprVachSong = SignalBar(signal);
        board.goMatMang = Text(signal, "goMatMang", "!", 22, 12, 22, BackGroundBoard.SignalRed, bold: true).GameObject;
        board.goMatMang.SetActive(false);

        board.btnStart = PillButton(root, "btnStart", -110, -130, 180, ui.Localize("BatDau"), board.ClickStartGame);
        board.btnReady = PillButton(root, "btnReady", 110, -130, 180, ui.Localize("SanSang"), board.ClickSanSang);
        board.btnStart.SetActive(false);
        board.btnReady.SetActive(false);
        board.anibantay = Text(root, "anibantay", "☛", 0, -185, 34, Rim).GameObject;
        board.anibantay.SetActive(false);
        // Kept as a Label because its text starts empty and has to be filled in later. lblDangXem
        // below has its final text already, so the board only needs the object to show or hide it.
        board.lblthongbaovanmoi = Text(root, "lblthongbaovanmoi", string.Empty, 0, 40, 26, Rim, bold: true);
        board.lblthongbaovanmoi.Effect = LabelEffect.Shadow;
        board.lblthongbaovanmoi.GameObject.SetActive(false);
        board.lblDangXem = Text(root, "lblDangXem", ui.Localize("DangXem"), 0, -230, 22, Cream).GameObject;
        board.lblDangXem.SetActive(false);

        var dealer = new GameObject("Dealer", root) { LocalPosition = new Vector3(0, 250, 0) };
        // Two discs share one spot, each a square of 90 with a radius of 45. The board gets the
        // second as its DealerAnimation component, not as an object.
        board.spineDealerAni = Box(dealer, "spineDealerAni", 0, 0, 90, 90, PlateLight, 45).GameObject;
        var dealing = Box(dealer, "spineDealerAniChiaBai", 0, 0, 90, 90, Rim, 45);
        board.spineDealerAniChiaBai = dealing.GameObject.AddComponent<DealerAnimation>();
        board.spineDealerAni.SetActive(false);
        dealing.GameObject.SetActive(false);

        board.GiftsArea = new GameObject("GiftsArea", root);
        board.movechat = new GameObject("movechat", root);

        var bottomLeft = Anchor(root, "BottomLeft", -640, -360);
        var preview = new GameObject("Preview", bottomLeft) { LocalPosition = new Vector3(250, 36, 0) };
        var back = Box(preview, "NenChatNho", 0, 0, 460, 40, Plate, 12);
        back.BorderColor = Rim;
        // Disabled until something turns it on, then fades the plate between full and 0.35 alpha,
        // half a second each way. The label is a sibling of the plate, so the tween is not on the
        // text's object.
        var blink = back.GameObject.AddComponent<TweenAlpha>();
        blink.From = 1;
        blink.To = 0.35f;
        blink.Duration = 0.5;
        blink.Style = TweenStyle.PingPong;
        blink.Enabled = false;
        board.NenChatNho = back.GameObject;
        board.lblchatnho = Text(preview, "lblchatnho", string.Empty, -215, 0, 17, Cream);
        board.lblchatnho.Pivot = Pivot.Left;
        // Text switches markup off, so this must come after that call.
        board.lblchatnho.Markup = true;

        var bottomRight = Anchor(root, "BottomRight", 640, -360);
        RoundButton(bottomRight, "btnMoChatText", -44, 40, 60, "✎", board.ClickMoChatText);
        RoundButton(bottomRight, "btnMoChatEmo", -112, 40, 60, "☺", board.ClickMoChatEmo);

        BuildChatPanel(board, root);
    }

    /// <summary>
    /// The bars have a pitch of 11 in a width of 44, so a fill in quarters cuts between them: 0.5
    /// cuts at 22, after the second bar ends at 21 and before the third starts at 24.
    /// </summary>
    private static Sprite SignalBar(GameObject parent)
    {
        var bar = new GameObject("Bar", parent).AddComponent<Sprite>();
        bar.SpriteName = TableChromeArt.SignalBars;
        bar.SetSize(44, 28);
        bar.Fill = FillMode.Horizontal;
        bar.FillAmount = 1;
        bar.Color = BackGroundBoard.SignalGreen;
        bar.Depth = 3;
        return bar;
    }

    /// <summary>
    /// Does nothing without a lobby, without a parent, or when the lobby already holds a popup. The
    /// popup goes beside the board, not under it, and its reference lives on the lobby, so later
    /// boards find it there.
    /// </summary>
    private static void EnsureSeatPopup(GameObject? parent)
    {
        if (MainGameController.instance is not { } lobby || lobby.panelNemDaoCu is not null || parent is null)
            return;
        lobby.panelNemDaoCu = MatesLayout.BuildSeatPopup(parent);
        lobby.panelNemDaoCu.SetActive(false);
    }

    internal static GameObject Anchor(GameObject parent, string name, float x, float y) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0) };

    public static RoundedBox Box(GameObject parent, string name, float x, float y, float w, float h, SKColor color, float radius)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(w, h);
        box.Color = color;
        box.CornerRadius = radius;
        return box;
    }

    /// <summary>
    /// Markup is off by default so that names and amounts show as typed; callers that need it, or
    /// another pivot, change the returned label.
    /// </summary>
    public static Label Text(GameObject parent, string name, string text, float x, float y, float size, SKColor color, bool bold = false)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Markup = false;
        label.Text = text;
        label.Depth = 10;
        return label;
    }

    /// <summary>
    /// The clear hit box sits on the button's own object and the visible plate on a child, because
    /// a button tints the first widget it finds and that must not be the plate. The glyph scales
    /// with the button: size 56 gives a font size of 25.2.
    /// </summary>
    internal static GameObject RoundButton(GameObject parent, string name, float x, float y, float size, string glyph, Action onClick)
    {
        var hit = Box(parent, name, x, y, size, size, SKColors.Transparent, size / 2);
        hit.HitArea = true;
        var box = Box(hit.GameObject, "Plate", 0, 0, size, size, Plate, size / 2);
        box.BorderColor = Rim;
        Text(hit.GameObject, "Glyph", glyph, 0, 0, size * 0.45f, Rim, bold: true);
        hit.GameObject.AddComponent<Button>().SetOnClick(onClick);
        return hit.GameObject;
    }

    /// <summary>
    /// Height is fixed at 52 and the radius is half of that, which makes the ends half circles;
    /// only the width varies.
    /// </summary>
    internal static GameObject PillButton(GameObject parent, string name, float x, float y, float width, string caption, Action onClick)
    {
        var hit = Box(parent, name, x, y, width, 52, SKColors.Transparent, 26);
        hit.HitArea = true;
        var box = Box(hit.GameObject, "Plate", 0, 0, width, 52, PlateLight, 26);
        box.BorderColor = Rim;
        box.BorderWidth = 2.5f;
        Text(hit.GameObject, "Label", caption, 0, 0, 22, Cream, bold: true);
        hit.GameObject.AddComponent<Button>().SetOnClick(onClick);
        return hit.GameObject;
    }
}
