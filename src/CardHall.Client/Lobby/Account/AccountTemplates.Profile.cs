using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using static CardHall.Client.Lobby.Account.AccountLayout;

namespace CardHall.Client.Lobby.Account;

// The profile popup: the avatar and the tab buttons on the left, the four tab pages on the right.
public static partial class AccountTemplates
{
    private const float PageX = 140;
    private const float PageY = -30;

    private static GameObject BuildProfile(Engine engine)
    {
        var root = new GameObject(engine, Profile);
        var info = new Popup_MyInfo();
        var content = Popup(root, AccountArt.Plate, 980, 620, "acc_thongtincanhan", info.Close);
        info.panelThongTinCaNhan = content;

        var menu = new GameObject("Menu", content) { LocalPosition = new Vector3(-330, 0, 0) };
        Box(menu, "Frame", 0, 96, 178, 178, TabOff, depth: 1).BorderColor = TextGold.WithAlpha(160);
        info.texAvatar = AvatarView.Create(menu, "texAvatar", 0, 96, 164);
        info.sprLevel = Picture(menu, "sprLevel", "LevelTB1", 76, 166, depth: 7);
        Button(menu, "btnThayAvar", 0, -30, "acc_doiavatar", info.ClickMoThayAvar, gold: false, scale: 0.9f);
        info.btnDoiTT = Button(menu, "btnDoiTT", 0, -125, "acc_capnhatthongtin", info.ClickMoThayTen, gold: false, scale: 0.9f);
        info.btnDoiMK = Button(menu, "btnDoiMK", 0, -220, "acc_doimatkhau", info.ClickMoDoiKhau, gold: false, scale: 0.9f);

        info.panelThongTInNguoiChoi = BuildInfoPage(content, info);
        info.panelThayDoiLyLich = BuildEditPage(content, info);
        info.PanelDoiMK = BuildPasswordPage(content, info);
        info.panelThayAvar = BuildAvatarPage(content, info);
        root.AddComponent(info);
        root.SetActive(false);
        return root;
    }

    private static GameObject Page(GameObject content, string name)
    {
        var page = new GameObject(name, content) { LocalPosition = new Vector3(PageX, PageY, 0) };
        Picture(page, "Inset", AccountArt.Inset, 0, 0, depth: 1);
        return page;
    }

    private static GameObject BuildInfoPage(GameObject content, Popup_MyInfo info)
    {
        var page = Page(content, "panelThongTInNguoiChoi");
        info.lblTenHienThi = Value(page, "lblTenHienThi", string.Empty, -240, 170, 30, TextGold, bold: true, pivot: Pivot.Left);
        info.lblTenDangNhap = Value(page, "lblTenDangNhap", string.Empty, -240, 134, 20, TextMuted, pivot: Pivot.Left);
        info.btnDoiTen = Button(page, "btnDoiTen", 190, 160, "acc_doiten", info.ClickMoDoiTenHienThi, scale: 0.6f);
        info.btnDoiTen.SetActive(false);

        string[] captions = ["acc_id", "acc_gold", "acc_sodienthoai", "acc_gioitinh", "acc_ngaysinh", "acc_email", "acc_landangnhapcuoi"];
        string[] names = ["lblUIDTT", "lblSoGold", "lblSDT", "lblGioiTinh", "lblNgaySinh", "lblemail", "lblLanDNCuoi"];
        var values = new Label[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var y = 92 - (i * 36);
            Text(page, "Caption" + i, captions[i], -240, y, 21, TextMuted, pivot: Pivot.Left);
            values[i] = Value(page, names[i], string.Empty, -60, y, 22, TextCream, pivot: Pivot.Left);
        }

        (info.lblUIDTT, info.lblSoGold, info.lblSDT, info.lblGioiTinh, info.lblNgaySinh, info.lblemail, info.lblLanDNCuoi) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        info.lblSoGold.Color = TextGold;
        Button(page, "btnNapThe", -150, -186, "acc_napthe", info.ClickNapThe, scale: 0.8f);
        Button(page, "btnDongBo", 60, -186, "acc_dongbo", info.ClickDongBo, gold: false, scale: 0.8f);
        info.btnKichHoat = Button(page, "btnKichHoat", 210, -186, "acc_kichhoat", info.ClickKichHoat, gold: false, scale: 0.6f);
        return page;
    }

    private static GameObject BuildEditPage(GameObject content, Popup_MyInfo info)
    {
        var page = Page(content, "panelThayDoiLyLich");
        Text(page, "Title", "acc_capnhatthongtin", 0, 170, 26, TextGold, bold: true);
        Text(page, "CapSDT", "acc_sodienthoai", -240, 110, 21, TextMuted, pivot: Pivot.Left);
        info.inputSDT = Input(page, "inputSDT", "acc_nhapsdt", 80, 110, 300, limit: 20);
        Text(page, "CapNgaySinh", "acc_ngaysinh", -240, 50, 21, TextMuted, pivot: Pivot.Left);
        info.inputNgaySinh = Input(page, "inputNgaySinh", "acc_nhapngaysinh", 80, 50, 300, limit: 20);
        Text(page, "CapEmail", "acc_email", -240, -10, 21, TextMuted, pivot: Pivot.Left);
        info.inputEmail = Input(page, "inputEmail", "acc_nhapemail", 80, -10, 300, limit: 64);
        Text(page, "CapGioiTinh", "acc_gioitinh", -240, -70, 21, TextMuted, pivot: Pivot.Left);
        var gender = page.AddComponent<ToggleGroup>();
        info.togNam = Check(page, "togNam", "gioitinhnam", -50, -70, gender);
        info.togNu = Check(page, "togNu", "gioitinhnu", 100, -70, gender);
        Button(page, "btnCapNhat", 0, -160, "acc_luu", info.ClickCapNhatThongTin);
        page.SetActive(false);
        return page;
    }

    private static GameObject BuildPasswordPage(GameObject content, Popup_MyInfo info)
    {
        var page = Page(content, "PanelDoiMK");
        Text(page, "Title", "acc_doimatkhau", 0, 170, 26, TextGold, bold: true);
        info.inputMKCu = Input(page, "inputMKCu", "acc_matkhaucu", 0, 100, 380, limit: 20, password: true);
        info.inputMKMoi = Input(page, "inputMKMoi", "acc_matkhaumoi", 0, 30, 380, limit: 20, password: true);
        info.inputNhapLaiMK = Input(page, "inputNhapLaiMK", "acc_nhaplaimatkhau", 0, -40, 380, limit: 20, password: true);
        Button(page, "btnThayDoiMK", 0, -150, "acc_luu", info.clickThayDoiMK);
        page.SetActive(false);
        return page;
    }

    private static GameObject BuildAvatarPage(GameObject content, Popup_MyInfo info)
    {
        var page = Page(content, "panelThayAvar");
        Text(page, "Title", "acc_chonavatar", 0, 176, 24, TextGold, bold: true);
        Action[] clicks =
        [
            info.ClickItemAvar0, info.ClickItemAvar1, info.ClickItemAvar2, info.ClickItemAvar3, info.ClickItemAvar4,
            info.ClickItemAvar5, info.ClickItemAvar6, info.ClickItemAvar7, info.ClickItemAvar8,
        ];
        for (var i = 0; i < clicks.Length; i++)
        {
            var x = i < 5 ? -220 + (i * 110) : -165 + ((i - 5) * 110);
            var y = i < 5 ? 100 : -2;
            var avatar = Picture(page, "btnAva" + i, "Avatar/ava" + i, x, y, depth: 5);
            avatar.SetSize(92, 92);
            avatar.HitArea = true;
            avatar.GameObject.AddComponent<Button>().SetOnClick(clicks[i]);
            info.ListBtnAva.Add(avatar);
        }

        Button(page, "btnThayAvarta", -130, -90, "acc_xacnhanavatar", info.ClickThayAvarta, scale: 0.8f);
        Button(page, "btnUpload", 130, -90, "acc_taianh", info.clickBtnUpload, gold: false, scale: 0.8f);
        Text(page, "CapDuongDan", "acc_duongdananh", -250, -160, 18, TextMuted, pivot: Pivot.Left);
        info.inputDuongDanAnh = Input(page, "inputDuongDanAnh", "acc_nhapduongdan", 70, -160, 340, limit: 260);
        page.SetActive(false);
        return page;
    }
}
