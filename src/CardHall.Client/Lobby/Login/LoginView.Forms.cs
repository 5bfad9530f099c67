/*
 * Builds the forms and panels that open over the front screen, each as a node tree bound to the
 * one PanelLogin that Build passes in. Buttons call its methods directly, while input fields and
 * check boxes are handed to its properties by callbacks as the tree is built. Each method
 * therefore adds its closing callback last: it stores the panel's object in the login and, where
 * Enter submits, reads fields that must already be set. Sorting orders decide what covers what:
 * forms 20, policy and guest check 40, language 60.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Login;

// The login and registration forms, the policy panel, the guest sum check and the first-run language panel.
public static partial class LoginView
{
    /// <summary>
    /// Used with x = 20 in the login form: Input puts the icon at 20 - 190 - 28 = -198, inside the
    /// 560-wide plate, whose left edge is at -280.
    /// </summary>
    public const float FieldWidth = 380;

    /// <summary>The holder the language chooser fills with its choices.</summary>
    public const string LanguageListName = "ListNgonNgu";

    private static UiNode LoginForm(PanelLogin login)
    {
        // Form's default leaves this form active, as it does the registration form and the policy
        // panel; the guest check and the language panel are built inactive.
        var form = Form("Login", FormSortingOrder, LoginArt.Plate, 560, 520, "login_dangnhap", login.ClickCloseAll);
        form.Add(Input("sUserName", "login_tendangnhap", 20, 120, FieldWidth, f => login.sUserName = f, LoginArt.IconUser));
        form.Add(Input("sPassword", "login_matkhau", 20, 50, FieldWidth, f => login.sPassword = f, LoginArt.IconLock, password: true));
        form.Add(Check("checkNhoMatKhau", "login_nhomatkhau", -150, -15, value: true, t => login.checkNhoMatKhau = t));
        form.Add(Pill("btnLogin", LoginArt.ButtonGold, 0, -100, "login_dangnhap", HallText.Ink, login.onDangNhapClick));
        form.Add(Text("lblChuaCo", "login_chuacotaikhoan", -40, -180, 21, TextMuted));
        form.Add(Link("lnkDangKy", "login_dangky", 130, -180, login.ClickButonDangKy, 21));
        form.Add(obj =>
        {
            // Enter in either field takes the same path as btnLogin. The fields are non-null here
            // only because their Input steps were added before this one.
            login.Login = obj;
            login.sUserName!.OnSubmit.Add(_ => login.onDangNhapClick());
            login.sPassword!.OnSubmit.Add(_ => login.onDangNhapClick());
        });
        return form;
    }

    private static UiNode RegisterForm(PanelLogin login)
    {
        // A plain label without LocalizedText, since the sum is not the text of a message key. Its
        // left pivot at x = 0 lets it grow right towards the answer field, which is 140 wide
        // around 190 and so begins at 120.
        login.lblPhepToan = new Label { FontSize = 28, Bold = true, Color = HallText.Gold, Depth = 10, Pivot = Pivot.Left };
        var form = Form("DangKy", FormSortingOrder, LoginArt.PlateWide, 660, 660, "login_dangky", login.ClickCloseAll);
        // The limit of 20 is tighter than the default 32 of the login form's field, so a name
        // entered here also fits there.
        form.Add(Input("sUserNameDK", "login_tendangnhap", 20, 200, 420, f => login.sUserNameDK = f, LoginArt.IconUser, limit: 20));
        form.Add(Input("sPasswordDK", "login_matkhau", 20, 136, 420, f => login.sPasswordDK = f, LoginArt.IconLock, password: true));
        form.Add(Input("sPasswordDK2", "login_nhaplaimatkhau", 20, 72, 420, f => login.sPasswordDK2 = f, LoginArt.IconLock, password: true));
        form.Add(Input("inputSDT", "login_sodienthoai", 20, 8, 420, f => login.inputSDT = f, LoginArt.IconPhone, limit: 20));
        form.Add(Text("lblXacThuc", "login_xacthuc", -230, -58, 21, TextMuted, pivot: Pivot.Left));
        form.Add(new UiNode("lblPhepToan", 0, -58) { login.lblPhepToan });
        form.Add(Input("InputXacNhan", "login_ketqua", 190, -58, 140, f => login.InputXacNhan = f, limit: 6));
        // Starts ticked. The caption begins 30 to the right of the box, at -180, which leaves 130
        // units before the terms link at -50.
        form.Add(Check("togDieuKhoanDangKy", "login_dongydieukhoan", -210, -122, value: true, t => login.togDieuKhoanDangKy = t));
        form.Add(Link("lnkDieuKhoan", "login_dieukhoan", -50, -122, login.ClickDieuKhoan, 21, Pivot.Left));
        // Pill uses the height only when a width is given, so pass both. At 270 wide the caption
        // shrinks to fit 270 - 48 = 222, and the two pills stand 30 apart.
        form.Add(Pill("btnBack", LoginArt.ButtonGreen, -150, -200, "login_quaylai", HallText.Cream, login.btnBackClick, width: 270, height: 60));
        form.Add(Pill("btnDangKy", LoginArt.ButtonGold, 150, -200, "login_dangky", HallText.Ink, login.onDangKiClick, width: 270, height: 60));
        form.Add(Text("lblDaCo", "login_dacotaikhoan", -60, -270, 21, TextMuted));
        form.Add(Link("lnkDangNhap", "login_dangnhap", 100, -270, login.ClickDangNhap, 21));
        form.Add(Link("lnkBoQua", "login_boqua", 250, -270, login.ClickBoQuaDK, 21));
        form.Add(obj =>
        {
            login.DangKy = obj;
            // Only the sum's answer field submits on Enter; the fields above it get no submit
            // handler here.
            login.InputXacNhan!.OnSubmit.Add(_ => login.onDangKiClick());
        });
        return form;
    }

    private static UiNode Policy(PanelLogin login)
    {
        var panel = Form("panelPolicy", PanelSortingOrder, LoginArt.PlateWide, 660, 660, "login_chinhsach", login.ClickDongPolicy);
        panel.Add(Text("lblNoiDung", "login_noidungchinhsach", 0, 20, 21, HallText.Cream));
        panel.Add(Pill("btnDong", LoginArt.ButtonGold, 0, -260, "xacnhan", HallText.Ink, login.ClickDongPolicy));
        panel.Add(obj => login.panelPolicy = obj);
        return panel;
    }

    private static UiNode GuestCheck(PanelLogin login)
    {
        // Pivots right at x = -20, so a longer sum grows to the left and keeps clear of the answer
        // field, which begins at 90 - 80 = 10.
        login.lblPheptinhguest = new Label { FontSize = 34, Bold = true, Color = HallText.Gold, Depth = 10, Pivot = Pivot.Right };
        // Created ahead so that the login and the Text node below share the same label.
        login.lblthongbaoGuest = new Label();
        var panel = Form("xacThucLoginGuest", PanelSortingOrder, LoginArt.Plate, 560, 520, "login_xacthuc", login.CloseXacThuc, active: false);
        panel.Add(new UiNode("lblPheptinhguest", -20, 60) { login.lblPheptinhguest });
        panel.Add(Input("InputXacThucGuest", "login_ketqua", 90, 60, 160, f => login.InputXacThucGuest = f, limit: 6));
        var warning = Text("lblthongbaoGuest", "thongbaoxacthuc", 0, -20, 21, new SKColor(0xFF, 0x8A, 0x7A), into: login.lblthongbaoGuest);
        // Hides the whole warning node at the start, so the panel can open without it.
        warning.Active = false;
        panel.Add(warning);
        panel.Add(Pill("btnOk", LoginArt.ButtonGold, 0, -120, "xacnhan", HallText.Ink, login.TraLoiXacNhan));
        panel.Add(obj =>
        {
            login.xacThucLoginGuest = obj;
            login.InputXacThucGuest!.OnSubmit.Add(_ => login.TraLoiXacNhan());
        });
        return panel;
    }

    private static UiNode LanguagePanel(PanelLogin login)
    {
        var panel = Form("PanelNgonNgu", LanguageSortingOrder, LoginArt.Plate, 560, 520, "login_chonngonngu", login.ClickDongNgonNgu, active: false);
        panel.Add(new UiNode(LanguageListName, 0, 30)
        {
            obj =>
            {
                // DropDownList.Create needs a live parent object, so the list is made in a build
                // callback and not declared as a child node.
                var list = DropDownList.Create(obj, "DropDownNgonNgu", 320);
                var select = list.GameObject.AddComponent<LanguageSelect>();
                // LanguageSelect sits on the list's own object and gets its references here, to
                // the list and to the login screen.
                select.mList = list;
                select.panelLogin = login;
            },
        });
        panel.Add(Pill("btnXong", LoginArt.ButtonGold, 0, -180, "xacnhan", HallText.Ink, login.ClickDongNgonNgu));
        panel.Add(obj => login.PanelNgonNgu = obj);
        return panel;
    }
}
