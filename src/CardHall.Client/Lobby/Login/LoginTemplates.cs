/*
 * Gives the engine factories for two popups that are created by name, apart from the login
 * screen's own tree. LoginScene.Build calls Register before it builds the view; each run of a
 * factory makes a new controller with its own controls, so two copies share none. Both factories
 * use LoginView's helpers for the form, fields and buttons, and bind the buttons straight to the
 * controller's methods.
 */
using CardHall.Platform.Core;
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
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
        // The factories name sprites from LoginArt, so the art must be registered even if no login
        // view has been built yet.
        LoginView.EnsureArt(UiServices.Of(engine));
        // Register runs at each build of the login scene, so each name is checked on its own; a
        // template already held under it stays.
        if (!engine.Templates.Contains(PanelDieuKhoan))
            engine.Templates.Register(PanelDieuKhoan, () => BuildTerms(engine));
        if (!engine.Templates.Contains(PanelOTP))
            engine.Templates.Register(PanelOTP, () => BuildOtp(engine));
    }

    private static GameObject BuildTerms(Engine engine)
    {
        // Made before the form, because the corner close button and btnDong both bind to its
        // Close.
        var terms = new Panel_DieuKhoan();
        var form = LoginView.Form("Form", LoginView.TermsSortingOrder, LoginArt.PlateWide, 660, 660, "login_dieukhoan", terms.Close);
        form.Add(LoginView.Text("lblNoiDung", "login_noidungdieukhoan", 0, 20, 21, HallText.Cream));
        form.Add(LoginView.Pill("btnDong", LoginArt.ButtonGold, 0, -260, "xacnhan", HallText.Ink, terms.Close));
        return new UiNode(PanelDieuKhoan) { terms, form }.Build(engine);
    }

    private static GameObject BuildOtp(Engine engine)
    {
        var otp = new Popup_OTP { TogLayMa = new Toggle(), TogNhapMa = new Toggle() };
        var group = new ToggleGroup();
        var layMa = new UiNode("TabLayMa")
        {
            LoginView.Input("InputSdt", "login_sodienthoai", 20, 40, 380, f => otp.InputSdt = f, LoginArt.IconPhone, limit: 20),
            LoginView.Pill("btnLayMa", LoginArt.ButtonGold, 0, -120, "login_laymaotp", HallText.Ink, otp.ClickLayMa),
        };
        var nhapMa = new UiNode("TabNhapMa", active: false)
        {
            LoginView.Input("InputMaOtp", "login_maotp", 20, 40, 380, f => otp.InputMaOtp = f, LoginArt.IconLock, limit: 10),
            LoginView.Pill("btnNhapMa", LoginArt.ButtonGold, 0, -120, "login_kichhoat", HallText.Ink, otp.ClickNhapMa),
        };
        var form = LoginView.Form("Form", LoginView.TermsSortingOrder, LoginArt.Plate, 560, 520, "login_kichhoattaikhoan", otp.Close);
        form.Add(group);
        form.Add(Tab("TogLayMa", "login_laymaotp", -120, otp.TogLayMa));
        form.Add(Tab("TogNhapMa", "login_nhapmaotp", 120, otp.TogNhapMa));
        form.Add(layMa);
        form.Add(nhapMa);
        // Build creates the nodes' objects, so the wiring that reads layMa.Object and
        // nhapMa.Object has to come after it.
        var root = new UiNode(PanelOTP) { otp, form }.Build(engine);
        // A switch of tabs can change both toggles, one off and one on; testing "on" keeps the one
        // going off from calling its click handler.
        foreach (var (toggle, onChange) in new (Toggle, Action<bool>)[]
        {
            (otp.TogLayMa, on => { if (on) otp.ClickTogLayMa(); }),
            (otp.TogNhapMa, on => { if (on) otp.ClickTogNhapMa(); }),
        })
        {
            toggle.Group = group;
            toggle.OnChange.Add(onChange);
        }

        // The toggle's new value goes straight to SetActive: TogLayMa going off passes false and
        // hides TabLayMa.
        otp.TogLayMa.OnChange.Add(layMa.Object!.SetActive);
        otp.TogNhapMa.OnChange.Add(nhapMa.Object!.SetActive);
        return root;
    }

    // A tab: a rounded plate that lights up gold while its toggle is on.
    private static UiNode Tab(string name, string key, float x, Toggle toggle)
    {
        var off = new SkiaSharp.SKColor(0x0A, 0x2A, 0x1A, 0xE0);
        // With the tabs at -120 and 120, plates 220 wide leave a gap of 20 between them.
        var box = new RoundedBox { Width = 220, Height = 52, CornerRadius = 24, Depth = 4, HitArea = true };
        var caption = new Label();
        return new UiNode(name, x, 150)
        {
            box,
            LoginView.Text("Label", key, 0, 2, 22, HallText.Cream, bold: true, depth: 6, into: caption),
            toggle,
            _ =>
            {
                toggle.OnChange.Add(on =>
                {
                    box.Color = on ? HallText.Gold : off;
                    caption.Color = on ? HallText.Ink : HallText.Cream;
                });
                // The listener above runs only on a change, so the starting colour is set here.
                box.Color = off;
            },
        };
    }
}
