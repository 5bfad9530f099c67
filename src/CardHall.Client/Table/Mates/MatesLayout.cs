/*
 * Builds the object trees of the table-mate popups in code and wires their buttons to the popup
 * components. RegisterTemplates hands three builders to the engine under names the popup classes
 * define, while BuildSeatPopup attaches its tree directly to a given parent. A builder creates its
 * component first, so that labels, sprites and click handlers can refer to it, and then builds the
 * nodes. Objects that come out of the build are stored in the component's fields last, where the
 * component later uses them to fill, show or hide parts of the popup.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using static CardHall.Client.Table.TableChromeView;

namespace CardHall.Client.Table.Mates;

/// <summary>The templates of the players list, its card and the table-mate profile, and the seat popup.</summary>
public static class MatesLayout
{
    /// <summary>
    /// The order here is the order on screen, since BuildSeatPopup derives row and column from the
    /// index. The name becomes the node's name and may differ from the enum member, as NemBanh does
    /// for Banh. ThuKB has no button.
    /// </summary>
    private static readonly (string Name, DaoCuGiaoLuu Prop)[] PropButtons =
    [
        ("Dep", DaoCuGiaoLuu.Dep), ("Bua", DaoCuGiaoLuu.Bua), ("CaChua", DaoCuGiaoLuu.CaChua), ("Bia", DaoCuGiaoLuu.Bia),
        ("Boom", DaoCuGiaoLuu.Boom), ("Kiss", DaoCuGiaoLuu.Kiss), ("Hoa", DaoCuGiaoLuu.Hoa), ("Cho", DaoCuGiaoLuu.Cho),
        ("TenLua", DaoCuGiaoLuu.TenLua), ("Chai", DaoCuGiaoLuu.Chai), ("But", DaoCuGiaoLuu.But), ("NemBanh", DaoCuGiaoLuu.Banh),
        ("Trung", DaoCuGiaoLuu.Trung), ("Like", DaoCuGiaoLuu.Like), ("NemDa", DaoCuGiaoLuu.NemDa), ("NemShit", DaoCuGiaoLuu.NemShit),
        ("BatTay", DaoCuGiaoLuu.BatTay),
    ];

    /// <summary>How many gift items the seat popup offers (items 1 and up).</summary>
    public const int ItemButtons = 5;

    /// <summary>The shortcut index each emoticon button of the seat popup sends.</summary>
    private static readonly (string Name, int Index)[] EmoButtons =
    [
        ("ClickChatNheRang", 23), ("ClickChatChatChem", 2), ("ClickChatKhoc", 6), ("ClickNgacNhien", 8),
        ("ClickPhanNo", 11), ("ClickThapHuong", 18), ("ClickLike", 9), ("ClickMoHoi", 20),
    ];

    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine, Popup_PlayerTrongBan.TemplateName, BuildProfile);
        Register(engine, PopUp_PlayersInBoard.TemplateName, BuildPlayersList);
        Register(engine, PopUp_PlayersInBoard.ItemTemplate, BuildCard);
    }

    private static void Register(Engine engine, string name, Func<GameObject> factory)
    {
        // A name that is already registered keeps its first factory, so calling RegisterTemplates
        // again on the same engine does not register twice.
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }

    /// <summary>
    /// The popup has no target yet when this returns: idnc stays -1 until SetIdPlayer gives it a
    /// player and a position.
    /// </summary>
    public static GameObject BuildSeatPopup(GameObject parent)
    {
        var popup = new Popup_Emogi();
        var ui = GlobalUi.Current;
        // Left-pivoted flow: 40 wide faces with a gap of 6 put the centres at -160, -114, -68 and
        // so on.
        var emo = new UiNode("EMO", -180, -20) // the first face centred at x -160
        {
            new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 6, Pivot = Pivot.Left, Align = FlowAlign.Center },
            EmoButtons.Select(e => new UiNode(e.Name)
            {
                new Sprite { SpriteName = Chat.EmoticonMap.Prefixes[e.Index] + "0", Width = 40, Height = 40, HitArea = true },
                new Button(EmoClick(popup, e.Name)),
            }),
        };
        var root = new UiNode("Popup_Emogi")
        {
            new Panel { SortingOrder = ChatSortingOrder + 5 },
            popup,
            new UiNode("Plate") { new RoundedBox { Width = 400, Height = 300, Color = Plate, CornerRadius = 20, BorderColor = Rim, HitArea = true } },
            RoundButton("btnClose", 185, 135, 40, "✕", popup.Close),
            PillButton("btnInFo", 0, -120, 150, ui.Localize("xemthongtin"), popup.ClickXemThongTin),
            // Props in rows of nine, 40 apart; a prop flies from where its button is.
            PropButtons.Select((p, i) =>
            {
                // Seventeen props fill one row of nine and one of eight. For i = 10, column 1 and
                // row 1 give x = -160 + 40 = -120 and y = 100 - 46 = 54. The same vector places
                // the node and goes to NemDaoCu, which adds the popup's own position to get the
                // start of the flight.
                var at = new Vector3(-160 + ((i % 9) * 40), 100 - ((i / 9) * 46), 0);
                return new UiNode(p.Name, at.X, at.Y)
                {
                    new Sprite { SpriteName = Chat.EmoticonPainter.PropSprite((int)p.Prop), Width = 36, Height = 36, HitArea = true },
                    new Button(() => popup.NemDaoCu(p.Prop, at)),
                };
            }),
            emo,
            // The items the own seat can show, each named by its badge sprite.
            new UiNode("Items", -100, -68)
            {
                new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 10, Pivot = Pivot.Left, Align = FlowAlign.Center },
                Enumerable.Range(1, ItemButtons).Select(static n =>
                {
                    // ItemVatPhamNguoiChoi reads the sprite on its own object, so both must sit on
                    // one node. It skips the seven characters of "LevelTB" and parses the rest:
                    // "LevelTB3" sends item 3.
                    var item = new ItemVatPhamNguoiChoi();
                    return new UiNode("ItemVatPham" + n.ToString(System.Globalization.CultureInfo.InvariantCulture))
                    {
                        new Sprite { SpriteName = "LevelTB" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), Width = 30, Height = 30, HitArea = true },
                        item,
                        new Button(item.ClickVatPham),
                    };
                }),
            },
        }.Build(parent);
        // SetIdPlayer needs both references: it hides the info button for id -1 and shows the
        // emoticon row.
        popup.btnInFo = root.FindChild("btnInFo");
        popup.EMO = emo.Object;
        return root;
    }

    /// <summary>
    /// The index in EmoButtons only picks the face drawn; the index sent is written in the popup's
    /// own method, so a change has to be made in both places. A name without an arm of its own
    /// falls through to ClickMoHoi, which sends index 20.
    /// </summary>
    private static Action EmoClick(Popup_Emogi popup, string name) => name switch
    {
        "ClickChatNheRang" => popup.ClickChatNheRang,
        "ClickChatChatChem" => popup.ClickChatChatChem,
        "ClickChatKhoc" => popup.ClickChatKhoc,
        "ClickNgacNhien" => popup.ClickNgacNhien,
        "ClickPhanNo" => popup.ClickPhanNo,
        "ClickThapHuong" => popup.ClickThapHuong,
        "ClickLike" => popup.ClickLike,
        _ => popup.ClickMoHoi,
    };

    /// <summary>
    /// A maxWidth of 0 means no limit and no shortening; a positive one cuts longer text with an
    /// ellipsis.
    /// </summary>
    private static Label Value(float size, SkiaSharp.SKColor color, bool bold = false, float maxWidth = 0) =>
        new() { Style = Caption with { FontSize = size, Color = color, Bold = bold, MaxWidth = maxWidth, Fit = maxWidth > 0 ? LabelFit.Ellipsis : LabelFit.None }, Depth = 10 };

    // A small caption over a count of the profile.
    private static Label CountCaption(string text)
    {
        var label = Value(15, Rim.WithAlpha(0xC0));
        label.Text = text;
        return label;
    }

    private static GameObject BuildProfile()
    {
        var ui = GlobalUi.Current;
        // The same label instances go into the component's fields and into the nodes below, so
        // text written through a field appears on screen.
        var popup = new Popup_PlayerTrongBan
        {
            lblTieude = Value(26, Rim, bold: true),
            lblUsername = Value(24, Cream, bold: true, maxWidth: 300),
            lblGold = Value(22, Rim),
            lblSoVanThang = Value(20, Cream),
            lblSoVanThua = Value(20, Cream),
            lblPhuongTien = Value(20, Cream, maxWidth: 300),
            sprLevel = new Sprite(),
        };
        // Kept in a variable because its built object is needed after Build, for btnSuaAva.
        var edit = PillButton("btnSuaAva", -170, -120, 150, ui.Localize("doiavatar"), popup.ClickEditAva);
        // The avatar is added through a callback because AvatarView.Create needs the object it is
        // to be placed under, which the build supplies.
        var root = new UiNode(Popup_PlayerTrongBan.TemplateName)
        {
            new Panel { SortingOrder = GlobalUiView.PopupSortingOrder },
            new UiNode("Plate") { new RoundedBox { Width = 560, Height = 360, Color = Plate, CornerRadius = 24, BorderColor = Rim, BorderWidth = 3, HitArea = true } },
            Text("lblTieude", popup.lblTieude, 0, 150),
            obj => popup.anhavarta = AvatarView.Create(obj, "anhavarta", -170, 30, 130),
            Text("lblUsername", popup.lblUsername, 80, 80),
            Text("lblGold", popup.lblGold, 80, 40),
            Text("lblThang", CountCaption(ui.Localize("THANG")), 30, 12),
            Text("lblThua", CountCaption(ui.Localize("THUA")), 150, 12),
            Text("lblSoVanThang", popup.lblSoVanThang, 30, -10),
            Text("lblSoVanThua", popup.lblSoVanThua, 150, -10),
            Text("lblPhuongTien", popup.lblPhuongTien, 80, -40),
            new UiNode("sprLevel", -170, -70) { popup.sprLevel },
            edit,
            PillButton("btnKetBan", 20, -120, 150, ui.Localize("ketban"), popup.KetBan),
            PillButton("btnHuyKetBan", 190, -120, 150, ui.Localize("huyketban"), popup.HuyKetBan),
            RoundButton("btnClose", 260, 160, 44, "✕", popup.Close),
            popup,
        }.Build();
        popup.btnSuaAva = edit.Object;
        return root;
    }

    private static GameObject BuildPlayersList()
    {
        var popup = new PopUp_PlayersInBoard();
        // The grid starts disabled; PopUp_PlayersInBoard.SetContent adds the cards first, then
        // enables it and calls Reposition.
        var rows = new UiNode("gridListNguoiChoi", -300, 0) { new Grid { CellWidth = PopUp_PlayersInBoard.CardStep, Enabled = false } };
        var scroll = new UiNode("ListNguoiChoi", 0, -10) { rows };
        var root = new UiNode(PopUp_PlayersInBoard.TemplateName)
        {
            new Panel { SortingOrder = GlobalUiView.PopupSortingOrder },
            new UiNode("Plate") { new RoundedBox { Width = 900, Height = 300, Color = Plate, CornerRadius = 24, BorderColor = Rim, HitArea = true } },
            scroll,
            RoundButton("btnClose", 430, 130, 44, "✕", popup.Close),
            popup,
        }.Build();
        // SetContent reads both fields: old cards are cleared from the grid object and new ones
        // are cloned under it.
        popup.ListNguoiChoi = scroll.Object;
        popup.gridListNguoiChoi = rows.Object;
        return root;
    }

    private static GameObject BuildCard()
    {
        var card = new ItemPlayerCungBan
        {
            lblUsernane = Value(18, Cream, bold: true, maxWidth: 128),
            lblUID = Value(15, Rim),
            sprPhuongTien = new Sprite(),
        };
        // The card component sits on the root node because SetContent calls GetComponent on the
        // cloned root and skips the player when it finds none.
        return new UiNode(PopUp_PlayersInBoard.ItemTemplate)
        {
            new UiNode("Plate") { new RoundedBox { Width = 140, Height = 200, Color = PlateLight, CornerRadius = 16, BorderColor = Rim } },
            obj => card.anhavarta = AvatarView.Create(obj, "anhavarta", 0, 40, 90),
            Text("lblUsernane", card.lblUsernane, 0, -30),
            Text("lblUID", card.lblUID, 0, -55),
            new UiNode("sprPhuongTien", 0, -80) { card.sprPhuongTien },
            card,
        }.Build();
    }
}
