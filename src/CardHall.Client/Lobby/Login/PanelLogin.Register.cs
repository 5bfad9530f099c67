/*
 * Takes a new account from the form to the login server. ClickButonDangKy opens the form with a
 * sum, and onDangKiClick checks the terms, the answer and the typed fields in that order, stopping
 * at the first failure. ConnectForRegistration then hands DoRegister to ConnectLoginServer, which
 * runs it once the connection is up, and GuiDangKy sends the request. The name and password are
 * left in ten and pass, where Registered finds them for the login that follows an accepted
 * registration.
 */
using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Login;

// The registration form: a small sum, the terms, local checks, then the registration on the login server.
public sealed partial class PanelLogin
{
    public InputField? sUserNameDK { get; set; }

    public InputField? sPasswordDK { get; set; }

    public InputField? sPasswordDK2 { get; set; }

    /// <summary>Phone number; optional, emptied when the screen opens.</summary>
    public InputField? inputSDT { get; set; }

    public Toggle? togDieuKhoanDangKy { get; set; }

    public Label? lblPhepToan { get; set; }

    public InputField? InputXacNhan { get; set; }

    /// <summary>The one-digit term of the sum.</summary>
    public int a { get; private set; }

    /// <summary>The two-digit term of the sum.</summary>
    public int b { get; private set; }

    /// <summary>The register control of the login form: the form with a new sum, larger term first.</summary>
    public void ClickButonDangKy()
    {
        DangKy?.SetActive(true);
        DrawRegisterTerms();
        // With a = 3 and b = 42 this shows "42 + 3 ="; after a wrong answer the order is turned
        // round, which does not change the expected total.
        SetText(lblPhepToan, Sum(b, a));
        Login?.SetActive(false);
    }

    /// <summary>Skip control of the registration form.</summary>
    public void ClickBoQuaDK() => BackToLogin();

    /// <summary>Back control of the registration form.</summary>
    public void btnBackClick() => BackToLogin();

    /// <summary>Log-in control of the registration form; also the first screen's log-in button.</summary>
    public void ClickDangNhap() => BackToLogin();

    /// <summary>The form's submit button.</summary>
    public void onDangKiClick()
    {
        // A missing toggle counts as terms not accepted, because null is not true.
        if (togDieuKhoanDangKy?.Value != true)
        {
            Ui.SetMessage(L("Chuadongydieukhoan"), 1f);
            return;
        }

        // Empty or non-numeric text counts as a wrong answer, while spaces around the number are
        // allowed: " 45 " passes for 3 + 42. A miss draws new terms, so the label must be
        // rewritten with them.
        if (!int.TryParse(TextOf(InputXacNhan), NumberStyles.Integer, CultureInfo.InvariantCulture, out var answer) || answer != a + b)
        {
            Ui.SetMessage(L("thongbaoxacthuc"), 1f);
            DrawRegisterTerms();
            SetText(lblPhepToan, Sum(a, b));
            return;
        }

        if (!ValidateInput())
            return;

        // Lets the failure dialog's OK repeat the connection and the sending without asking for
        // the sum again.
        _lastPath = ConnectForRegistration;
        ConnectForRegistration();
    }

    private bool ValidateInput()
    {
        var username = TextOf(sUserNameDK);
        var password = TextOf(sPasswordDK);
        // The username is checked only when the password has passed, and no message is shown from
        // here when either fails.
        if (!ToolFormat.ValidatePassword(password) || !ToolFormat.ValidateUsername(username))
            return false;
        if (!string.Equals(password, TextOf(sPasswordDK2), StringComparison.Ordinal))
        {
            Ui.SetMessage(L("PASSWORD_KHONG_GIONG_NHAU"), 1f);
            return false;
        }

        if (string.Equals(password, username, StringComparison.Ordinal))
        {
            Ui.SetMessage(L("passtrunguser"), 1f);
            return false;
        }

        return true;
    }

    private void ConnectForRegistration()
    {
        if (NetworkConnection.instance is { } game)
        {
            // Set now because the login after a registration goes on to the game server; assigning
            // replaces the handlers of an earlier way in.
            game.onConnectCallBack = OnLoginToGameServerOK;
            game.onConnectFailCallBack = OnConnectFail;
        }

        // Registered logs this login type, and OnLoginToGameServerOK sends it to the game server.
        SaveData.instance.kieuDangNhap = KieuDangNhap.TaiKhoan;
        ConnectLoginServer(DoRegister);
    }

    private void DoRegister() => GuiDangKy();

    private void GuiDangKy()
    {
        Ui.ActiveLoading(true);
        // Stored before the request goes out, since the answer arrives later and Registered reads
        // both from there.
        ten = TextOf(sUserNameDK);
        pass = TextOf(sPasswordDK);
        var table = new ParameterTable
        {
            [Peer.ActionKey] = (int)HanhDongMasterServer.DangKy,
            [(byte)ThamSoDangKy.TenDangNhap] = ten,
            [(byte)ThamSoDangKy.MatKhau] = pass,
            [(byte)ThamSoDangKy.IDMay] = _deviceId,
            [(byte)ThamSoDangKy.NgonNgu] = InfoMain.NgonNgu,
            [(byte)ThamSoDangKy.QuocGia] = InfoMain.QuocGia,
            [(byte)ThamSoDangKy.HeDieuHanh] = SaveData.instance.hedieuhanh,
            [(byte)ThamSoDangKy.DongMay] = ProtocolServices.DeviceModel,
            [(byte)ThamSoDangKy.CPID] = ConstantGames.CPID,
            [(byte)ThamSoDangKy.PhienBanClient] = ConstantGames.Version,
            [(byte)ThamSoDangKy.SDT] = TextOf(inputSDT),
            [(byte)ThamSoDangKy.DeviceModel] = ProtocolServices.DeviceModel,
            [(byte)ThamSoDangKy.DeviceName] = ProtocolServices.DeviceName,
            [(byte)ThamSoDangKy.OSInfo] = ProtocolServices.OSInfo,
            [(byte)ThamSoDangKy.AppID] = ProtocolServices.Localize("AppID"),
            [(byte)ThamSoDangKy.Email] = string.Empty,
        };
        SendToServer.MRegister(table);
    }

    /// <summary>
    /// Only swaps which form is visible; the typed text is not cleared here.
    /// </summary>
    private void BackToLogin()
    {
        DangKy?.SetActive(false);
        Login?.SetActive(true);
    }

    /// <summary>
    /// Changes the terms but not the label, so callers write the sum afterwards. The bounds keep a
    /// to one digit and b to two.
    /// </summary>
    private void DrawRegisterTerms()
    {
        a = Engine.Random.Next(1, 9);
        b = Engine.Random.Next(11, 99);
    }

    private static string Sum(int first, int second) => string.Create(CultureInfo.InvariantCulture, $"{first} + {second} =");

    private static void SetText(Label? label, string text)
    {
        if (label is { IsDestroyed: false })
            label.Text = text;
    }
}
