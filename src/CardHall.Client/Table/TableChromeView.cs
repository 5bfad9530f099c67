/*
 * Describes the table's overlay as one tree of UiNode values, builds it under the board in a
 * single call, and then fills in the board's references. EnsureBuilt is the entry point and can be
 * called again: it registers what is missing, builds only when there is no Chrome child, and sees
 * to the lobby's popup. Build makes the widgets the board keeps, places them in the tree, runs it,
 * and looks up the remaining objects by path. Box, Text, Corner and the button helpers only return
 * nodes; nothing exists on screen until the tree is built.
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
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Table;

/// <summary>
/// The table chrome (felt greens, gold rims, rounded plates), built into a <see cref="BackGroundBoard"/> that has
/// no parts yet: the corner groups are anchored to the canvas corners, the button rows are flows. It also
/// registers the in-table social templates and gives the lobby its seat popup.
/// </summary>
public static partial class TableChromeView
{
    public const int ChromeSortingOrder = 60;
    public const int ChatSortingOrder = 70;

    public static readonly SKColor Plate = new(0x0E, 0x3B, 0x27, 0xE6);
    public static readonly SKColor PlateLight = new(0x1F, 0x6B, 0x45);
    public static readonly SKColor Rim = new(0xF2, 0xC1, 0x4E);
    /// <summary>
    /// Caption below reads this colour in its own initializer. Static fields are set from top to
    /// bottom, so Cream must stay above Caption, or Caption would take the default, fully clear
    /// colour.
    /// </summary>
    public static readonly SKColor Cream = new(0xFB, 0xF6, 0xE6);

    /// <summary>Quick-chat phrases by key, shown in the chat panel.</summary>
    public static readonly string[] QuickChatKeys = ["quickchat1", "quickchat2", "quickchat3", "quickchat4", "quickchat5", "quickchat6"];

    /// <summary>Texts of the chrome: markup off, so names and amounts show as they are.</summary>
    public static readonly TextStyle Caption = new("table-caption") { FontSize = 22, Color = Cream, Markup = false };

    /// <summary>Builds the chrome's parts once (a board made from a template already has them).</summary>
    public static void EnsureBuilt(BackGroundBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var engine = board.Engine;
        RegisterArt(engine);
        MatesLayout.RegisterTemplates(engine);
        // Tests for the root node's name, so renaming that node in Build without changing this
        // would add a second chrome on the next call.
        if (board.GameObject.FindChild("Chrome") is null)
            Build(board);
        EnsureSeatPopup(board.GameObject.Parent);
    }

    /// <summary>Our emoticon and prop drawings, once per toolkit.</summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var atlas = UiServices.Of(engine).Atlas;
        // The first emoticon's sprite speaks for the whole emoticon sheet, as SignalBars does for
        // the chrome's sheet, so each sheet is registered only while its sample name is missing.
        if (!atlas.Contains(EmoticonMap.Prefixes[0] + "0"))
            atlas.Register(new EmoticonPainter());
        if (!atlas.Contains(TableChromeArt.SignalBars))
            atlas.Register(new TableChromeArt());
    }

    /// <summary>A rounded plate of a colour and corner radius.</summary>
    public static UiNode Box(string name, float x, float y, float w, float h, SKColor color, float radius, SKColor? border = null,
        float borderWidth = 2f) => new(name, x, y)
    {
        new RoundedBox { Width = w, Height = h, Color = color, CornerRadius = radius, BorderColor = border ?? SKColors.Transparent, BorderWidth = borderWidth },
    };

    /// <summary>A label in the chrome's caption style.</summary>
    public static UiNode Text(string name, Label label, float x = 0, float y = 0) => new(name, x, y) { label };

    /// <summary>
    /// Widgets the board changes later are created first and assigned to its fields, then placed in
    /// the tree as the same instances, so they need no lookup. Plain objects exist only after the
    /// tree is built and are fetched at the end.
    /// </summary>
    private static void Build(BackGroundBoard board)
    {
        var ui = GlobalUi.Current;
        // A width of 224 in the 240 plate leaves 8 free on each side; longer text shrinks to fit.
        board.lblIDBan = new Label { Style = Caption with { FontSize = 20, Bold = true, Color = Rim }, Depth = 10, MaxWidth = 224, Fit = LabelFit.Shrink };
        board.lblTienCuoc = new Label { Style = Caption with { FontSize = 17 }, Depth = 10, MaxWidth = 224, Fit = LabelFit.Shrink };
        board.lblthongbaovanmoi = new Label { Style = Caption with { FontSize = 26, Bold = true, Color = Rim, Effect = LabelEffect.Shadow }, Depth = 10 };
        // Placed at x -215 with a left pivot, it can run to 215, which keeps 15 clear at both ends
        // of the 460 plate. Longer lines are cut with an ellipsis.
        board.lblchatnho = new Label { Style = Caption with { FontSize = 17, Markup = true, Color = Plate.WithAlpha(0xFF) }, Pivot = Pivot.Left, Depth = 10, MaxWidth = 430, Fit = LabelFit.Ellipsis };
        board.sprVachSong = new Sprite
        {
            SpriteName = TableChromeArt.SignalBars, Width = 44, Height = 28, Fill = FillMode.Horizontal, FillAmount = 1,
            Color = BackGroundBoard.SignalGreen, Depth = 3,
        };
        board.spineDealerAniChiaBai = new DealerAnimation();
        var info = new UiNode("diChuyenTTBan", 100, -35)
        {
            Box("Plate", 120, 0, 240, 56, Plate, 14, border: Rim),
            Text("lblIDBan", board.lblIDBan, 120, 11),
            Text("lblTienCuoc", board.lblTienCuoc, 120, -13),
        };
        var blink = new TweenAlpha { From = 1, To = 0.35f, Duration = 0.5, Style = TweenStyle.PingPong, Enabled = false };
        var chatBack = Box("NenChatNho", 0, 0, 460, 40, Plate, 12, border: Rim);
        var idle = Box("spineDealerAni", 0, 0, 90, 90, PlateLight, 45);
        // Box takes no active flag, so the hidden start state is set on the node before it joins
        // the tree.
        idle.Active = false;
        // The tween joins the plate's node before the build so that it lands on the same object as
        // the plate. It starts disabled, so nothing blinks yet.
        chatBack.Add(blink);

        // Buttons inside a FlowLayout pass 0, 0 because the flow places them. The top row takes 3
        // × 56 + 2 × 8 = 184 and reaches from -12 back to -196. The signal plate is placed by hand
        // and spans -264 to -208, so another button in that row would run into it and VachSong
        // would have to move.
        var root = new UiNode("Chrome")
        {
            new Panel { SortingOrder = ChromeSortingOrder },
            Corner("TopLeft", Pivot.TopLeft,
                RoundButton("btnThoatNgay", 40, -35, 56, "✕", board.ClickThoatBan),
                RoundButton("btnHuyDKThoat", 40, -35, 56, "↺", board.ClickHuyDKThoat, active: false),
                PillButton("btnDungLen", 140, -35, 100, ui.Localize("DungLen"), board.ClickDungLen, active: false),
                info),
            // Settings, top-up and snapshot from the right edge inwards, then the signal plate.
            Corner("TopRight", Pivot.TopRight,
                new UiNode("Buttons", -12, -7)
                {
                    new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 8, Pivot = Pivot.TopRight },
                    RoundButton("btnChupAnh", 0, 0, 56, "◉", board.ClickChupAnh),
                    RoundButton("btnNap", 0, 0, 56, "+", board.ClickNap),
                    RoundButton("btnThietLap", 0, 0, 56, "⚙", board.ClickThietLap),
                },
                new UiNode("VachSong", -236, -35)
                {
                    Box("Back", 0, 0, 56, 40, Plate, 10),
                    new UiNode("Bar") { board.sprVachSong },
                    new UiNode("goMatMang", 22, 12, active: false)
                    {
                        new Label { Style = Caption with { Bold = true, Color = BackGroundBoard.SignalRed }, Text = "!", Depth = 10 },
                    },
                }),
            PillButton("btnStart", -110, -130, 180, ui.Localize("BatDau"), board.ClickStartGame, active: false),
            PillButton("btnReady", 110, -130, 180, ui.Localize("SanSang"), board.ClickSanSang, active: false),
            new UiNode("anibantay", 0, -185, active: false) { new Label { Style = Caption with { FontSize = 34, Color = Rim }, Text = "☛", Depth = 10 } },
            new UiNode("lblthongbaovanmoi", 0, 40, active: false) { board.lblthongbaovanmoi },
            new UiNode("lblDangXem", 0, -230, active: false) { new Label { Style = Caption, Text = ui.Localize("DangXem"), Depth = 10 } },
            new UiNode("Dealer", 0, 250)
            {
                idle,
                new UiNode("spineDealerAniChiaBai", active: false)
                {
                    new RoundedBox { Width = 90, Height = 90, Color = Rim, CornerRadius = 45 },
                    board.spineDealerAniChiaBai,
                },
            },
            new UiNode("GiftsArea"),
            new UiNode("movechat"),
            Corner("BottomLeft", Pivot.BottomLeft,
                new UiNode("Preview", 250, 36) { chatBack, Text("lblchatnho", board.lblchatnho, -215, 0) }),
            Corner("BottomRight", Pivot.BottomRight,
                new UiNode("Buttons", -14, 10)
                {
                    new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 8, Pivot = Pivot.BottomRight },
                    RoundButton("btnMoChatEmo", 0, 0, 60, "☺", board.ClickMoChatEmo),
                    RoundButton("btnMoChatText", 0, 0, 60, "✎", board.ClickMoChatText),
                }),
            ChatPanel(board),
        };
        // This also runs the callbacks in the tree, among them the one in ChatPanel that creates
        // the input field and sets board.inputChat.
        root.Build(board.GameObject);

        // Object is filled in by the build, so this and the lookups below must come after it.
        var top = root.Object!;
        // Paths repeat the node names in the tree, so a renamed or moved node needs the same
        // change here, or the field ends up null. Several targets start inactive, and the lookup
        // has to find those too.
        board.btnThoatNgay = top.FindChild("TopLeft/btnThoatNgay");
        board.btnHuyDKThoat = top.FindChild("TopLeft/btnHuyDKThoat");
        board.btnDungLen = top.FindChild("TopLeft/btnDungLen");
        board.diChuyenTTBan = info.Object;
        board.goMatMang = top.FindChild("TopRight/VachSong/goMatMang");
        board.btnStart = top.FindChild("btnStart");
        board.btnReady = top.FindChild("btnReady");
        board.anibantay = top.FindChild("anibantay");
        board.lblDangXem = top.FindChild("lblDangXem");
        board.spineDealerAni = top.FindChild("Dealer/spineDealerAni");
        board.GiftsArea = top.FindChild("GiftsArea");
        board.movechat = top.FindChild("movechat");
        // Taken from the node kept in a local, like info above, so it does not depend on a path.
        board.NenChatNho = chatBack.Object;
        board.PanelChat = top.FindChild("PanelChat");
        board.ListChatText = top.FindChild("PanelChat/ListChatText");
    }

    // A group whose origin sits on a corner of the canvas, wherever the board is.
    private static UiNode Corner(string name, Pivot corner, params UiNode[] parts) => new(name)
    {
        new LayoutSpace(),
        new Anchored { Point = corner },
        parts,
    };

    private static void EnsureSeatPopup(GameObject? parent)
    {
        // One popup serves the lobby: the first board with a parent builds it, and later calls
        // stop here because the field is set. Without a lobby instance there is nowhere to keep
        // it, so none is built.
        if (MainGameController.instance is not { } lobby || lobby.panelNemDaoCu is not null || parent is null)
            return;
        lobby.panelNemDaoCu = MatesLayout.BuildSeatPopup(parent);
        lobby.panelNemDaoCu.SetActive(false);
    }

    /// <summary>
    /// The clear hit box must stay the first widget, since the button tints that one and not the
    /// plate. Both use half the size as radius, which makes them circles. Inside a flow, x and y
    /// are passed as 0.
    /// </summary>
    internal static UiNode RoundButton(string name, float x, float y, float size, string glyph, Action onClick, bool active = true) =>
        new(name, x, y, active)
        {
            new RoundedBox { Width = size, Height = size, Color = SKColors.Transparent, CornerRadius = size / 2, HitArea = true },
            Box("Plate", 0, 0, size, size, Plate, size / 2, border: Rim),
            new UiNode("Glyph") { new Label { Style = Caption with { FontSize = size * 0.45f, Bold = true, Color = Rim }, Text = glyph, Depth = 10 } },
            new Button(onClick),
        };

    /// <summary>
    /// The caption may use the width less 16, so a button of 100 gives it 84, and a longer
    /// translation shrinks instead of spilling over the round ends. The hit box comes first here
    /// too.
    /// </summary>
    internal static UiNode PillButton(string name, float x, float y, float width, string caption, Action onClick, bool active = true) =>
        new(name, x, y, active)
        {
            new RoundedBox { Width = width, Height = 52, Color = SKColors.Transparent, CornerRadius = 26, HitArea = true },
            Box("Plate", 0, 0, width, 52, PlateLight, 26, border: Rim, borderWidth: 2.5f),
            new UiNode("Label") { new Label { Style = Caption with { Bold = true }, Text = caption, Depth = 10, MaxWidth = width - 16, Fit = LabelFit.Shrink } },
            new Button(onClick),
        };
}
