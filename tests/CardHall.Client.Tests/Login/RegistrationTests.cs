/*
 * Drives the registration form through its own fields and click handlers and checks the resulting
 * toasts, preferences and server requests. Tests of a submission start from FillValidForm, spoil
 * or change single fields, then call onDangKiClick. Local refusals must leave the connection list
 * empty. Tests that reach the server call ScriptLoginServer first and pump until the awaited
 * request or toast arrives.
 */
using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Login;

public class RegistrationTests
{
    /// <summary>
    /// Opens the form first so that the answer is computed from the sum then on show: with a = 3
    /// and b = 42 it types 45. The terms toggle is not touched and keeps the value the screen gave
    /// it.
    /// </summary>
    internal static void FillValidForm(PanelLogin screen, string user = "lucky_ace", string password = "secret42")
    {
        screen.ClickButonDangKy();
        screen.sUserNameDK!.Value = user;
        screen.sPasswordDK!.Value = password;
        screen.sPasswordDK2!.Value = password;
        screen.InputXacNhan!.Value = (screen.a + screen.b).ToString(CultureInfo.InvariantCulture);
    }

    [Fact]
    public async Task Opening_the_form_shows_a_sum_with_its_two_digit_term_first_and_hides_the_login_form()
    {
        await using var h = new LoginHarness();
        h.Screen.ClickButonDangKy();

        var s = h.Screen;
        Assert.InRange(s.a, 1, 8);
        Assert.InRange(s.b, 11, 98);
        // On opening, b stands first, as in "42 + 3 ="; after a wrong answer a stands first, so
        // the order on the label tells the two draws apart.
        Assert.Equal($"{s.b} + {s.a} =", s.lblPhepToan!.Text);
        Assert.True(s.DangKy!.ActiveSelf);
        Assert.False(s.Login!.ActiveSelf);
    }

    /// <summary>
    /// Each row expects exactly one toast. In the second row both the name and the password contain
    /// a space, yet the shared message may appear only once; in the last row the password equals
    /// the user name.
    /// </summary>
    public static TheoryData<string, string, string, string, string[]> Refusals => new()
    {
        // user, password, repeat, answer ("ok" = the right sum), the only toast
        { "lucky_ace", "secret42", "secret42", "x7", ["thongbaoxacthuc"] },
        { "bad name", "bad pass", "bad pass", "ok", ["mkkhongchuakytudacbiet"] },
        { "ab", "secret42", "secret42", "ok", ["USERNAME_DO_DAI"] },
        { "lucky_ace", "secret42", "secret43", "ok", ["PASSWORD_KHONG_GIONG_NHAU"] },
        { "lucky_ace", "lucky_ace", "lucky_ace", "ok", ["passtrunguser"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Local_refusals_are_one_toast_each_and_send_nothing(string user, string password, string repeat, string answer, string[] toasts)
    {
        await using var h = new LoginHarness();
        var s = h.Screen;
        FillValidForm(s, user, password);
        s.sPasswordDK2!.Value = repeat;
        // For "ok" the correct sum typed by FillValidForm stays in place.
        if (answer != "ok")
            s.InputXacNhan!.Value = answer;

        s.onDangKiClick();
        // Gives a connection started by mistake time to show up in Connects.
        h.RunFor(0.3);

        Assert.Equal(toasts, h.Ui.ToastTexts);
        Assert.Empty(h.Tap.Connects);
    }

    /// <summary>
    /// The name and the sum are wrong as well, so a single toast proves that the terms are checked
    /// first and end the submission.
    /// </summary>
    [Fact]
    public async Task With_the_terms_off_only_the_terms_toast_shows()
    {
        await using var h = new LoginHarness();
        var s = h.Screen;
        FillValidForm(s, "bad name", "x");
        s.InputXacNhan!.Value = "nonsense";
        s.togDieuKhoanDangKy!.Value = false;

        s.onDangKiClick();

        Assert.Equal(["Chuadongydieukhoan"], h.Ui.ToastTexts);
    }

    [Fact]
    public async Task A_wrong_sum_draws_a_new_one_with_the_small_term_first_and_keeps_the_answer_text()
    {
        await using var h = new LoginHarness();
        var s = h.Screen;
        FillValidForm(s);
        // Zero can never be right, since the smallest possible sum is 1 + 11 = 12.
        s.InputXacNhan!.Value = "0";

        // Repeated because the terms change between draws: twenty samples test the ranges better
        // than one, and show that the form can be submitted again after a refusal.
        for (var i = 0; i < 20; i++)
        {
            s.onDangKiClick();
            Assert.InRange(s.a, 1, 8);
            Assert.InRange(s.b, 11, 98);
            Assert.Equal($"{s.a} + {s.b} =", s.lblPhepToan!.Text);
        }

        Assert.Equal("0", s.InputXacNhan.Value);
    }

    [Theory]
    [InlineData(" {0} ")]
    [InlineData("+{0}")]
    public async Task The_right_sum_may_carry_spaces_or_a_plus_sign(string format)
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        var s = h.Screen;
        FillValidForm(s);
        // With a = 3 and b = 42 the two formats give " 45 " and "+45"; both must be read as 45 for
        // the request to go out.
        s.InputXacNhan!.Value = string.Format(CultureInfo.InvariantCulture, format, s.a + s.b);

        s.onDangKiClick();
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangKy).Count == 1, "the registration");
    }

    [Fact]
    public async Task A_registration_sends_the_form_and_after_code_0_logs_in_with_the_new_account()
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        h.Server.On("MASTER", (int)HanhDongMasterServer.DangKy).Reply(0);
        var s = h.Screen;
        FillValidForm(s);
        s.inputSDT!.Value = "";

        s.onDangKiClick();
        // The login is the second request of the chain, so its arrival means the registration was
        // answered and both can be inspected.
        h.PumpUntil(() => h.Master(HanhDongMasterServer.DangNhap).Count == 1, "the login after the registration");

        var form = h.Master(HanhDongMasterServer.DangKy)[0];
        Assert.True(form.Encrypted);
        Assert.Equal("lucky_ace", form.Parameters.GetString((byte)ThamSoDangKy.TenDangNhap));
        Assert.Equal("secret42", form.Parameters.GetString((byte)ThamSoDangKy.MatKhau));
        Assert.Equal(h.DeviceId, form.Parameters.GetString((byte)ThamSoDangKy.IDMay));
        Assert.Equal("", form.Parameters.GetString((byte)ThamSoDangKy.SDT));
        Assert.Equal("", form.Parameters.GetString((byte)ThamSoDangKy.Email));
        Assert.Equal(ConstantGames.CPID, form.Parameters.GetString((byte)ThamSoDangKy.CPID));

        var login = h.Master(HanhDongMasterServer.DangNhap)[0].Parameters;
        Assert.Equal("lucky_ace", login.GetString((byte)ThamSoDangNhap.TenDangNhap));
        Assert.Equal("secret42", login.GetString((byte)ThamSoDangNhap.MatKhau));
        // The UI double returns message keys untranslated, so the expected toast is the key
        // followed directly by the user name.
        Assert.True(h.Ui.ToastTexts.Contains("TXT_DKTClucky_ace"), string.Join(",", h.Ui.ToastTexts));
        Assert.Equal("lucky_ace", h.Preferences.GetString(SaveData.PrefUsername, ""));
        // The stored preference must not contain the password in readable form, while GetPass
        // still has to give it back unchanged.
        Assert.DoesNotContain("secret42", h.Preferences.GetString(SaveData.PrefPass, ""), StringComparison.Ordinal);
        Assert.Equal("secret42", SaveData.instance.GetPass());
        Assert.Contains("SIGN_UP", h.Analytics.EventNames);
    }

    [Theory]
    [InlineData(1, "TXT_DKTHATBAI", 1f)]
    [InlineData(2, "SoTaiKhoanTrenMotThietBiVuotQuaGioiHan", 2f)]
    public async Task A_refused_registration_is_a_toast_and_no_login(short code, string key, float seconds)
    {
        await using var h = new LoginHarness();
        h.ScriptLoginServer();
        h.Server.On("MASTER", (int)HanhDongMasterServer.DangKy).Reply(code, new ParameterTable { [1] = 3 });
        FillValidForm(h.Screen);

        h.Screen.onDangKiClick();
        h.PumpUntil(() => h.Ui.Toasts.Count == 1, "the refusal");
        // The toast alone does not rule out a login that follows it, so the test runs on before
        // checking that none was sent.
        h.RunFor(0.5);

        Assert.Equal((key, seconds), h.Ui.Toasts[0]);
        Assert.False(h.Ui.Spinner);
        Assert.Empty(h.Master(HanhDongMasterServer.DangNhap));
    }
}
