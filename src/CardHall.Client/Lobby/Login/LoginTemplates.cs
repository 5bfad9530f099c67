using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Login;

/// <summary>The templates of the login subsystem: the terms panel "PanelDieuKhoan" and the activation popup "PanelOTP".</summary>
public static class LoginTemplates
{
    public const string PanelDieuKhoan = "PanelDieuKhoan";
    public const string PanelOTP = "PanelOTP";

    /// <summary>Registers both templates unless the engine has them already.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LoginLayout.EnsureArt(UiServices.Of(engine));
        if (!engine.Templates.Contains(PanelDieuKhoan))
            engine.Templates.Register(PanelDieuKhoan, () => BuildTerms(engine));
        if (!engine.Templates.Contains(PanelOTP))
            engine.Templates.Register(PanelOTP, () => BuildOtp(engine));
    }

    private static GameObject BuildTerms(Engine engine)
    {
        var root = new GameObject(engine, PanelDieuKhoan);
        var terms = root.AddComponent<Panel_DieuKhoan>();
        var form = LoginLayout.AddForm(root, "Form", LoginLayout.TermsSortingOrder, LoginArt.PlateWide, 660, 660, "login_dieukhoan", terms.Close);
        LoginLayout.AddText(form, "lblNoiDung", "login_noidungdieukhoan", 0, 20, 21, LoginLayout.TextCream);
        LoginLayout.AddButton(form, "btnDong", LoginArt.ButtonGold, 0, -260, "xacnhan", LoginLayout.TextInk, terms.Close, out _);
        return root;
    }

    private static GameObject BuildOtp(Engine engine)
    {
        var root = new GameObject(engine, PanelOTP);
        var otp = root.AddComponent<Popup_OTP>();
        var form = LoginLayout.AddForm(root, "Form", LoginLayout.TermsSortingOrder, LoginArt.Plate, 560, 520, "login_kichhoattaikhoan", otp.Close);
        var group = form.AddComponent<ToggleGroup>();
        otp.TogLayMa = Tab(form, "TogLayMa", "login_laymaotp", -120, group, on => { if (on) otp.ClickTogLayMa(); });
        otp.TogNhapMa = Tab(form, "TogNhapMa", "login_nhapmaotp", 120, group, on => { if (on) otp.ClickTogNhapMa(); });

        var layMa = new GameObject("TabLayMa", form);
        otp.InputSdt = LoginLayout.AddInput(layMa, "InputSdt", "login_sodienthoai", 20, 40, 380, LoginArt.IconPhone, limit: 20);
        LoginLayout.AddButton(layMa, "btnLayMa", LoginArt.ButtonGold, 0, -120, "login_laymaotp", LoginLayout.TextInk, otp.ClickLayMa, out _);
        var nhapMa = new GameObject("TabNhapMa", form);
        otp.InputMaOtp = LoginLayout.AddInput(nhapMa, "InputMaOtp", "login_maotp", 20, 40, 380, LoginArt.IconLock, limit: 10);
        LoginLayout.AddButton(nhapMa, "btnNhapMa", LoginArt.ButtonGold, 0, -120, "login_kichhoat", LoginLayout.TextInk, otp.ClickNhapMa, out _);
        otp.TogLayMa.OnChange.Add(layMa.SetActive);
        otp.TogNhapMa.OnChange.Add(nhapMa.SetActive);
        nhapMa.SetActive(false);
        return root;
    }

    // A tab: a rounded plate that lights up gold while its toggle is on.
    private static Toggle Tab(GameObject parent, string name, string key, float x, ToggleGroup group, Action<bool> onChange)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, 150, 0) };
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(220, 52);
        box.CornerRadius = 24;
        box.Depth = 4;
        box.HitArea = true;
        var caption = LoginLayout.AddText(obj, "Label", key, 0, 2, 22, LoginLayout.TextCream, bold: true, depth: 6);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.OnChange.Add(on =>
        {
            box.Color = on ? LoginLayout.TextGold : new SkiaSharp.SKColor(0x0A, 0x2A, 0x1A, 0xE0);
            caption.Color = on ? LoginLayout.TextInk : LoginLayout.TextCream;
        });
        toggle.OnChange.Add(onChange);
        box.Color = new SkiaSharp.SKColor(0x0A, 0x2A, 0x1A, 0xE0);
        return toggle;
    }
}
