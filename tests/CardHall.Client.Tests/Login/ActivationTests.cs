/*
 * Drives the account activation popup against the loopback server. Open logs a guest in, waits for
 * the lobby, clones the popup and collects the protocol log; each test then works the tabs and
 * buttons and checks the request, the toasts, the popup's life and the log. Requests and answers
 * move only while the harness pumps frames, so a test pumps before it judges a result. The harness
 * returned by Open belongs to the test, which must dispose it.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Realtime;
using CardHall.LocalHall;

namespace CardHall.Client.Tests.Login;

public class ActivationTests
{
    // A logged-in player with the activation popup open, as the profile's activate button leaves it.
    private static async Task<(LoginHarness H, Popup_OTP Otp, List<string> Log)> Open()
    {
        var h = new LoginHarness();
        // Both servers need their answers before the click, since the guest login passes through
        // each on its way to the lobby.
        h.ScriptLoginServer();
        h.ScriptGameLogin();
        h.Screen.CliCkLoginGuest();
        h.PumpUntil(() => h.Host.Engine.Scenes.CurrentSceneName == Core.Net.ConnectionScenes.MainGame, "the lobby");
        var log = new List<string>();
        // Hooked up after the login, so the list holds only lines logged from here on.
        ClientContext.Current.Protocol.ShowLog = log.Add;
        var otp = Tool.Clone(h.Host.Engine, LoginTemplates.PanelOTP, null, Vector3.One, Vector3.Zero)!.GetComponent<Popup_OTP>()!;
        await Task.CompletedTask;
        return (h, otp, log);
    }

    [Fact]
    public async Task The_popup_opens_on_the_get_code_tab_and_switching_empties_only_the_code()
    {
        var (h, otp, _) = await Open();
        // The harness comes out of a tuple, so a second variable is needed to have it disposed
        // when the test ends.
        await using var _h = h;
        Assert.True(otp.TogLayMa!.Value);
        Assert.False(otp.TogNhapMa!.Value);
        Assert.Equal(KieuActionActiveTK.LayMaOTP, otp._loaiHanhDong);

        // Both fields are filled, so the test can tell emptying the code from emptying the whole
        // form.
        otp.InputSdt!.Value = "0912345678";
        otp.InputMaOtp!.Value = "old";
        otp.TogNhapMa.Click();
        Assert.Equal(KieuActionActiveTK.NhapMaOTP, otp._loaiHanhDong);
        Assert.Equal("", otp.InputMaOtp.Value);
        Assert.Equal("0912345678", otp.InputSdt.Value);
        Assert.False(otp.TogLayMa.Value);
    }

    [Theory]
    [InlineData(false, "banchuanhapsdt")]
    [InlineData(true, "banchuanhapmaotp")]
    public async Task An_empty_field_is_a_toast_and_nothing_is_sent(bool codeTab, string key)
    {
        var (h, otp, _) = await Open();
        await using var _h = h;
        if (codeTab)
        {
            otp.ClickTogNhapMa();
            otp.ClickNhapMa();
        }
        else
        {
            otp.ClickLayMa();
        }

        Assert.Equal(key, h.Ui.Toasts[^1].Text);
        // Three frames of 0.1 s let a request that was wrongly queued go out before its absence is
        // checked.
        h.RunFor(0.3);
        Assert.Empty(h.Game(HanhDong.ActiveTaiKhoan));
    }

    /// <summary>
    /// Kind 0 asks for a code and kind 1 submits one; the same return code can mean different
    /// things for each, as 2 does. Code 9 has no text and must stay silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "laymaotpthanhcong")]
    [InlineData(0, 1, "taikhoandakichhoat")]
    [InlineData(0, 2, "SDT_DO_DAI")]
    [InlineData(0, 3, "dalayma")]
    [InlineData(0, 4, "loihethong")]
    [InlineData(0, 9, null)]
    [InlineData(1, 1, "taikhoandakichhoat")]
    [InlineData(1, 2, "chualayma")]
    [InlineData(1, 3, "otpkhongdung")]
    [InlineData(1, 0, "taikhoandakichhoat")]
    public async Task Each_answer_is_its_toast_and_a_successful_code_closes_the_popup(byte kind, short code, string? key)
    {
        var (h, otp, log) = await Open();
        await using var _h = h;
        // The answer repeats the kind in parameter 1, because the return code alone does not
        // select the toast.
        h.Server.On(h.Server.GameApplication, (int)HanhDong.ActiveTaiKhoan).Reply(code, new ParameterTable { [1] = kind });
        // The login may have left toasts behind; counting them first lets the check skip them.
        var before = h.Ui.Toasts.Count;
        if (kind == 0)
        {
            otp.InputSdt!.Value = "0912345678";
            otp.ClickLayMa();
        }
        else
        {
            otp.ClickTogNhapMa();
            otp.InputMaOtp!.Value = "135790";
            otp.ClickNhapMa();
        }

        h.PumpUntil(() => h.Game(HanhDong.ActiveTaiKhoan).Count == 1, "the activation request");
        var sent = h.Game(HanhDong.ActiveTaiKhoan)[0].Parameters;
        Assert.Equal(kind, sent.GetByte((byte)ThamSoActiveTK.LoaiHanhDong));
        // With no toast to wait for, the silent case runs five frames instead.
        if (key is not null)
            h.PumpUntil(() => h.Ui.Toasts.Count > before, "the answer's toast");
        else
            h.RunFor(0.5);

        Assert.Equal(key is null ? [] : new[] { key }, h.Ui.ToastTexts.Skip(before));
        // Kind 1 shows the same toast for codes 0 and 1, but only 0 closes the popup.
        Assert.Equal(kind == 1 && code == 0, otp.IsDestroyed);

        // The log names the kind, never the phone number or the code.
        Assert.Contains(log, l => l.Contains(((KieuActionActiveTK)kind).ToString(), StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("0912345678", StringComparison.Ordinal) || l.Contains("135790", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_code_accepted_after_the_popup_was_destroyed_shows_nothing_and_fails_nothing()
    {
        var (h, otp, log) = await Open();
        await using var _h = h;
        h.Server.On(h.Server.GameApplication, (int)HanhDong.ActiveTaiKhoan).Reply(0, new ParameterTable { [1] = (byte)1 });
        otp.ClickTogNhapMa();
        otp.InputMaOtp!.Value = "135790";
        otp.ClickNhapMa();
        // Destroyed before any frame is pumped, so the answer is bound to find the popup gone.
        otp.GameObject.Destroy();

        h.PumpUntil(() => h.Game(HanhDong.ActiveTaiKhoan).Count == 1, "the activation request");
        // A marker behind the answer on the same connection: once it is applied, so is the answer.
        h.Server.Push(h.Server.GameApplication, LoopbackReply.Response(0, new ParameterTable { [1] = 5 }, (int)HanhDong.CoThuMoi));
        h.PumpUntil(() => Core.State.SaveData.instance.countThu == 5, "the marker behind the answer");

        // This is the toast that a living popup shows for kind 1 with code 0.
        Assert.DoesNotContain("taikhoandakichhoat", h.Ui.ToastTexts);
        Assert.DoesNotContain(log, l => l.Contains("failed", StringComparison.Ordinal));
        Assert.Equal(0, h.Host.Log.Count(Platform.Diagnostics.LogLevel.Error));
    }
}
