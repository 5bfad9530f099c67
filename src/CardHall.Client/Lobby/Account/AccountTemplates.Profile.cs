/*
 * Builds the profile popup as a node tree around one Popup_MyInfo, which receives the clicks and
 * holds references to the controls. BuildProfile creates the menu and asks four page builders for
 * their nodes; these fill the component's label, input and toggle fields and bind its methods to
 * the buttons. The nodes are gathered on a plate and built into game objects, after which the
 * panel and button fields are filled from the finished tree. The pages share one position, and the
 * info page alone starts active.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using static CardHall.Client.Core.UI.HallPieces;

namespace CardHall.Client.Lobby.Account;

// The profile popup: the avatar and the tab buttons on the left, the four tab pages on the right.
public static partial class AccountTemplates
{
    /// <summary>
    /// Offset of a tab page on the plate. Positions inside a page add to it: a title at y 170 ends
    /// up at -30 + 170 = 140 on the plate.
    /// </summary>
    private const float PageX = 140;
    private const float PageY = -30;

    /// <summary>
    /// Each call creates a fresh component and tree, so two popups built from this template share
    /// no controls. The result is inactive until something activates it.
    /// </summary>
    private static GameObject BuildProfile(Engine engine)
    {
        // The badge sprite has to exist before the menu below, because the menu's initializer
        // reads info.sprLevel as it runs. Depth 7 draws it over the avatar, whose default depth is
        // 4.
        var info = new Popup_MyInfo { sprLevel = new Sprite { SpriteName = "LevelTB1", Depth = 7 } };
        // The avatar comes from a callback since AvatarView.Create needs a real parent object, not
        // a node. At 150 units in a 178 frame it leaves 14 on each side.
        var menu = new UiNode("Menu", -330, 0)
        {
            Box("Frame", 0, 96, 178, 178, TabOff, border: HallText.Gold.WithAlpha(160)),
            // The picture and the level badge keep inside the frame, the badge in its top-right corner.
            obj => info.texAvatar = AvatarView.Create(obj, "texAvatar", 0, 96, 150),
            new UiNode("sprLevel", 62, 158) { info.sprLevel },
            Pill("btnThayAvar", 0, -30, "acc_doiavatar", info.ClickMoThayAvar, gold: false, scale: 0.9f),
            Pill("btnDoiTT", 0, -125, "acc_capnhatthongtin", info.ClickMoThayTen, gold: false, scale: 0.9f),
            Pill("btnDoiMK", 0, -220, "acc_doimatkhau", info.ClickMoDoiKhau, gold: false, scale: 0.9f),
        };
        var infoPage = InfoPage(info);
        var editPage = EditPage(info);
        var passwordPage = PasswordPage(info);
        var avatarPage = AvatarPage(info);
        var content = Plate(AccountArt.Plate, 980, 620, "acc_thongtincanhan", info.Close);
        content.Add(menu);
        content.Add(infoPage);
        content.Add(editPage);
        content.Add(passwordPage);
        content.Add(avatarPage);

        // The component sits on the root beside the plate, so it belongs to the popup as a whole
        // and not to one of the tab pages.
        var root = new UiNode(Profile, active: false)
        {
            PopupPanel(AccountText.PopupSortingOrder), GlobalUiView.Dim(150), content, info,
        }.Build(engine);
        // These fields need real game objects, so they are read after Build. The first is the
        // whole plate, while the page fields below point at single tabs.
        info.panelThongTinCaNhan = content.Object;
        // Buttons are looked up by the names given to Pill above; a renamed button must be renamed
        // here too.
        info.btnDoiTT = menu.Object!.FindChild("btnDoiTT");
        info.btnDoiMK = menu.Object!.FindChild("btnDoiMK");
        info.panelThongTInNguoiChoi = infoPage.Object;
        info.panelThayDoiLyLich = editPage.Object;
        info.PanelDoiMK = passwordPage.Object;
        info.panelThayAvar = avatarPage.Object;
        // Both buttons are children of the info page, so the search starts there and not at the
        // menu.
        info.btnDoiTen = infoPage.Object!.FindChild("btnDoiTen");
        info.btnKichHoat = infoPage.Object!.FindChild("btnKichHoat");
        return root;
    }

    /// <summary>
    /// Makes an empty tab page with its background at depth 1, below the controls. Pages overlap,
    /// so a new tab should pass active: false or it will show together with the info page.
    /// </summary>
    private static UiNode Page(string name, bool active = true) => new(name, PageX, PageY, active)
    {
        new UiNode("Inset") { new Sprite { SpriteName = AccountArt.Inset, Depth = 1 } },
    };

    private static UiNode InfoPage(Popup_MyInfo info)
    {
        // With a left pivot at x -240 and a width limit of 400, a long name is cut off at x 160,
        // before the centre of the rename button at 190.
        info.lblTenHienThi = new Label { Depth = 10, Style = Value with { FontSize = 30, Bold = true, Color = HallText.Gold }, Pivot = Pivot.Left, MaxWidth = 400, Fit = LabelFit.Ellipsis };
        info.lblTenDangNhap = new Label { Depth = 10, Style = Note with { FontSize = 20 }, Pivot = Pivot.Left, MaxWidth = 400, Fit = LabelFit.Ellipsis };

        // The player's figures: a caption and its value a row, 34 apart, leaving room for the buttons inside the inset.
        string[] captions = ["acc_id", "acc_gold", "acc_sodienthoai", "acc_gioitinh", "acc_ngaysinh", "acc_email", "acc_landangnhapcuoi"];
        // Captions, names and values are matched by index: 1 is "acc_gold", "lblSoGold" and
        // info.lblSoGold. A new figure needs an entry in both arrays and a place in the assignment
        // below, at the same index.
        string[] names = ["lblUIDTT", "lblSoGold", "lblSDT", "lblGioiTinh", "lblNgaySinh", "lblemail", "lblLanDNCuoi"];
        // Index 1 is the gold amount and gets the gold colour. A value starts at 180 in its row
        // and may take 320, which ends exactly at the row width of 500.
        var values = names.Select((_, i) => new Label { Depth = 10, Style = Value with { Color = i == 1 ? HallText.Gold : HallText.Cream }, Pivot = Pivot.Left, MaxWidth = 320, Fit = LabelFit.Ellipsis }).ToArray();
        (info.lblUIDTT, info.lblSoGold, info.lblSDT, info.lblGioiTinh, info.lblNgaySinh, info.lblemail, info.lblLanDNCuoi) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);

        var page = Page("panelThongTInNguoiChoi");
        page.Add(new UiNode("lblTenHienThi", -240, 170) { info.lblTenHienThi });
        page.Add(new UiNode("lblTenDangNhap", -240, 134) { info.lblTenDangNhap });
        var rename = Pill("btnDoiTen", 190, 160, "acc_doiten", info.ClickMoDoiTenHienThi, scale: 0.6f);
        // The rename button starts hidden; BuildProfile stores its object in info.btnDoiTen,
        // through which it can be shown.
        rename.Active = false;
        page.Add(rename);
        // Seven rows of 34 take 238 units, from y 110 down to -128, above the buttons centred at
        // -166. The -17 inside a row is half its height, which centres the text.
        page.Add(new UiNode("Figures", -240, 110)
        {
            new FlowLayout(),
            captions.Select((key, i) => new UiNode("Row" + i)
            {
                new LayoutSpace { Width = 500, Height = 34 },
                Caption("Caption" + i, key, Note with { MaxWidth = 170, Fit = LabelFit.Shrink }, 0, -17, Pivot.Left),
                new UiNode(names[i], 180, -17) { values[i] },
            }),
        });
        page.Add(Pill("btnNapThe", -150, -166, "acc_napthe", info.ClickNapThe, scale: 0.8f));
        page.Add(Pill("btnDongBo", 60, -166, "acc_dongbo", info.ClickDongBo, gold: false, scale: 0.8f));
        page.Add(Pill("btnKichHoat", 210, -166, "acc_kichhoat", info.ClickKichHoat, gold: false, scale: 0.6f));
        return page;
    }

    /// <summary>
    /// Input and Check create their controls themselves and hand them back through a callback,
    /// which is how the component's fields get filled.
    /// </summary>
    private static UiNode EditPage(Popup_MyInfo info)
    {
        // Both gender toggles join this one group, which ties their selection together. The group
        // is also added to the page so that it is part of the built tree.
        var gender = new ToggleGroup();
        var page = Page("panelThayDoiLyLich", active: false);
        page.Add(Caption("Title", "acc_capnhatthongtin", HallText.Title with { FontSize = 26, Effect = LabelEffect.None }, 0, 170));
        page.Add(Caption("CapSDT", "acc_sodienthoai", Note, -240, 110, Pivot.Left));
        page.Add(Input("inputSDT", "acc_nhapsdt", 80, 110, 300, f => info.inputSDT = f, limit: 20));
        page.Add(Caption("CapNgaySinh", "acc_ngaysinh", Note, -240, 50, Pivot.Left));
        page.Add(Input("inputNgaySinh", "acc_nhapngaysinh", 80, 50, 300, f => info.inputNgaySinh = f, limit: 20));
        page.Add(Caption("CapEmail", "acc_email", Note, -240, -10, Pivot.Left));
        page.Add(Input("inputEmail", "acc_nhapemail", 80, -10, 300, f => info.inputEmail = f, limit: 64));
        page.Add(Caption("CapGioiTinh", "acc_gioitinh", Note, -240, -70, Pivot.Left));
        page.Add(gender);
        page.Add(Check("togNam", "gioitinhnam", -50, -70, t => (info.togNam = t).Group = gender));
        page.Add(Check("togNu", "gioitinhnu", 100, -70, t => (info.togNu = t).Group = gender));
        page.Add(Pill("btnCapNhat", 0, -160, "acc_luu", info.ClickCapNhatThongTin));
        return page;
    }

    /// <summary>
    /// The page lays out and binds the three inputs; what they hold is handled in
    /// info.clickThayDoiMK.
    /// </summary>
    private static UiNode PasswordPage(Popup_MyInfo info)
    {
        var page = Page("PanelDoiMK", active: false);
        page.Add(Caption("Title", "acc_doimatkhau", HallText.Title with { FontSize = 26, Effect = LabelEffect.None }, 0, 170));
        page.Add(Input("inputMKCu", "acc_matkhaucu", 0, 100, 380, f => info.inputMKCu = f, limit: 20, password: true));
        page.Add(Input("inputMKMoi", "acc_matkhaumoi", 0, 30, 380, f => info.inputMKMoi = f, limit: 20, password: true));
        page.Add(Input("inputNhapLaiMK", "acc_nhaplaimatkhau", 0, -40, 380, f => info.inputNhapLaiMK = f, limit: 20, password: true));
        page.Add(Pill("btnThayDoiMK", 0, -150, "acc_luu", info.clickThayDoiMK));
        return page;
    }

    private static UiNode AvatarPage(Popup_MyInfo info)
    {
        // The position in this array is the avatar number: entry 3 handles "Avatar/ava3". Its
        // length also sets how many pictures are created.
        Action[] clicks =
        [
            info.ClickItemAvar0, info.ClickItemAvar1, info.ClickItemAvar2, info.ClickItemAvar3, info.ClickItemAvar4,
            info.ClickItemAvar5, info.ClickItemAvar6, info.ClickItemAvar7, info.ClickItemAvar8,
        ];
        // The sprite names follow the same "Avatar/ava" + number pattern that AvatarView shows for
        // built-in values. HitArea goes with the Button that shares the node.
        var avatars = clicks.Select((_, i) => new Sprite { SpriteName = "Avatar/ava" + i, Width = 92, Height = 92, Depth = 5, HitArea = true }).ToArray();
        // Added in number order, so the list order matches the click handlers.
        info.ListBtnAva.AddRange(avatars);

        // Two centred rows of pictures, five and four, 110 apart.
        UiNode Row(string name, float y, int from, int count) => new(name, 0, y)
        {
            new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 18, Pivot = Pivot.Center, Align = FlowAlign.Center },
            Enumerable.Range(from, count).Select(i => new UiNode("btnAva" + i)
            {
                avatars[i],
                new Button(clicks[i]),
            }),
        };

        var page = Page("panelThayAvar", active: false);
        page.Add(Caption("Title", "acc_chonavatar", HallText.Title with { FontSize = 24, Effect = LabelEffect.None }, 0, 176));
        // The two ranges must cover the click array exactly: 0 to 4 here, 5 to 8 below. Row
        // centres 102 apart leave a gap of 10 between pictures 92 high.
        page.Add(Row("AvatarsTop", 100, 0, 5));
        page.Add(Row("AvatarsBottom", -2, 5, 4));
        page.Add(Pill("btnThayAvarta", -130, -90, "acc_xacnhanavatar", info.ClickThayAvarta, scale: 0.8f));
        page.Add(Pill("btnUpload", 130, -90, "acc_taianh", info.clickBtnUpload, gold: false, scale: 0.8f));
        page.Add(Caption("CapDuongDan", "acc_duongdananh", Note with { FontSize = 18 }, -250, -160, Pivot.Left));
        page.Add(Input("inputDuongDanAnh", "acc_nhapduongdan", 70, -160, 340, f => info.inputDuongDanAnh = f, limit: 260));
        return page;
    }
}
