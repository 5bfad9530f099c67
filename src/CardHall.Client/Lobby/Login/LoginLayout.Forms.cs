/*
 * Builds the sign-in and registration forms over the front screen. Build runs both builders while
 * the root is inactive and after PanelLogin has been added, since each builder stores its controls
 * in that component and binds its handlers to them. Positions are measured from the plate's
 * centre, with y growing upwards.
 */
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Login;

// The login form and the registration form, both over the front screen.
public static partial class LoginLayout
{
    public const float FieldWidth = 380;

    private static void BuildLoginForm(GameObject screen, PanelLogin login)
    {
        // The size repeats the plate's art size; AddForm uses it only to place the title (y 218)
        // and the close button (244, 222), so change both together.
        var form = AddForm(screen, "Login", FormSortingOrder, LoginArt.Plate, 560, 520, "login_dangnhap", login.ClickCloseAll);
        login.Login = form;
        // The offset of 20 makes room for the icon, which lands at 20 - 190 - 28 = -198, left of
        // the field's edge at -170.
        login.sUserName = AddInput(form, "sUserName", "login_tendangnhap", 20, 120, FieldWidth, LoginArt.IconUser);
        login.sPassword = AddInput(form, "sPassword", "login_matkhau", 20, 50, FieldWidth, LoginArt.IconLock, password: true);
        login.checkNhoMatKhau = AddCheck(form, "checkNhoMatKhau", "login_nhomatkhau", -150, -15, value: true);
        AddButton(form, "btnLogin", LoginArt.ButtonGold, 0, -100, "login_dangnhap", TextInk, login.onDangNhapClick, out _);
        AddText(form, "lblChuaCo", "login_chuacotaikhoan", -40, -180, 21, TextMuted);
        AddLink(form, "lnkDangKy", "login_dangky", 130, -180, login.ClickButonDangKy, 21);
        login.sUserName.OnSubmit.Add(_ => login.onDangNhapClick());
        login.sPassword.OnSubmit.Add(_ => login.onDangNhapClick());
    }

    private static void BuildRegisterForm(GameObject screen, PanelLogin login)
    {
        var form = AddForm(screen, "DangKy", FormSortingOrder, LoginArt.PlateWide, 660, 660, "login_dangky", login.ClickCloseAll);
        login.DangKy = form;
        login.sUserNameDK = AddInput(form, "sUserNameDK", "login_tendangnhap", 20, 200, 420, LoginArt.IconUser, limit: 20);
        login.sPasswordDK = AddInput(form, "sPasswordDK", "login_matkhau", 20, 136, 420, LoginArt.IconLock, password: true);
        login.sPasswordDK2 = AddInput(form, "sPasswordDK2", "login_nhaplaimatkhau", 20, 72, 420, LoginArt.IconLock, password: true);
        login.inputSDT = AddInput(form, "inputSDT", "login_sodienthoai", 20, 8, 420, LoginArt.IconPhone, limit: 20);

        AddText(form, "lblXacThuc", "login_xacthuc", -230, -58, 21, TextMuted, pivot: Pivot.Left);
        var sum = GlobalLabel(form, "lblPhepToan", string.Empty, 0, -58, 28, TextGold, bold: true);
        // With a left pivot the sum, empty at first, grows rightwards from x 0 towards the answer
        // field, whose edge is at 190 - 70 = 120.
        sum.Pivot = Pivot.Left;
        login.lblPhepToan = sum;
        login.InputXacNhan = AddInput(form, "InputXacNhan", "login_ketqua", 190, -58, 140, limit: 6);

        login.togDieuKhoanDangKy = AddCheck(form, "togDieuKhoanDangKy", "login_dongydieukhoan", -210, -122, value: true);
        AddLink(form, "lnkDieuKhoan", "login_dieukhoan", -50, -122, login.ClickDieuKhoan, 21, Pivot.Left);

        var back = AddButton(form, "btnBack", LoginArt.ButtonGreen, -150, -200, "login_quaylai", TextCream, login.btnBackClick, out _);
        var submit = AddButton(form, "btnDangKy", LoginArt.ButtonGold, 150, -200, "login_dangky", TextInk, login.onDangKiClick, out _);
        // The pill art is 320 wide, so pills centred at -150 and 150 would overlap by 20; a width
        // of 270 leaves a gap of 30.
        back.GetComponent<Sprite>()!.SetSize(270, 60);
        submit.GetComponent<Sprite>()!.SetSize(270, 60);
        AddText(form, "lblDaCo", "login_dacotaikhoan", -60, -270, 21, TextMuted);
        AddLink(form, "lnkDangNhap", "login_dangnhap", 100, -270, login.ClickDangNhap, 21);
        AddLink(form, "lnkBoQua", "login_boqua", 250, -270, login.ClickBoQuaDK, 21);
        // Submitting the answer registers like the button does; the fields above get no submit
        // handler here.
        login.InputXacNhan.OnSubmit.Add(_ => login.onDangKiClick());
    }
}
