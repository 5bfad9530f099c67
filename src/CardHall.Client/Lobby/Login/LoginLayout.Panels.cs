/*
 * Builds the panels that open above the forms: policy and guest check share one sorting order, and
 * the language panel sits higher still. Each is made by AddForm, filled, and stored in PanelLogin,
 * whose handlers close it or take the answer. The guest check and language panel are switched off
 * once filled, so they stay hidden until something activates them.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Login;

// The policy panel, the guest sum check and the first-run language panel.
public static partial class LoginLayout
{
    /// <summary>The holder the language chooser fills with its choices.</summary>
    public const string LanguageListName = "ListNgonNgu";

    private static void BuildPolicy(GameObject screen, PanelLogin login)
    {
        // The close button and the confirm button share one handler, so confirming does nothing
        // beyond closing.
        var panel = AddForm(screen, "panelPolicy", PanelSortingOrder, LoginArt.PlateWide, 660, 660, "login_chinhsach", login.ClickDongPolicy);
        AddText(panel, "lblNoiDung", "login_noidungchinhsach", 0, 20, 21, TextCream);
        AddButton(panel, "btnDong", LoginArt.ButtonGold, 0, -260, "xacnhan", TextInk, login.ClickDongPolicy, out _);
        login.panelPolicy = panel;
    }

    private static void BuildGuestCheck(GameObject screen, PanelLogin login)
    {
        var panel = AddForm(screen, "xacThucLoginGuest", PanelSortingOrder, LoginArt.Plate, 560, 520, "login_xacthuc", login.CloseXacThuc);
        login.lblPheptinhguest = GlobalLabel(panel, "lblPheptinhguest", string.Empty, -20, 60, 34, TextGold, bold: true);
        // A right pivot ends the sum at x -20 whatever its length, just before the answer field,
        // which starts at 90 - 80 = 10.
        login.lblPheptinhguest.Pivot = Pivot.Right;
        login.InputXacThucGuest = AddInput(panel, "InputXacThucGuest", "login_ketqua", 90, 60, 160, limit: 6);
        var warning = AddText(panel, "lblthongbaoGuest", "thongbaoxacthuc", 0, -20, 21, new SkiaSharp.SKColor(0xFF, 0x8A, 0x7A));
        // Only the warning's own object is hidden, so it stays hidden when the panel opens until
        // it is activated itself.
        warning.GameObject.SetActive(false);
        login.lblthongbaoGuest = warning;
        AddButton(panel, "btnOk", LoginArt.ButtonGold, 0, -120, "xacnhan", TextInk, login.TraLoiXacNhan, out _);
        login.InputXacThucGuest.OnSubmit.Add(_ => login.TraLoiXacNhan());
        panel.SetActive(false);
        login.xacThucLoginGuest = panel;
    }

    private static void BuildLanguagePanel(GameObject screen, PanelLogin login)
    {
        var panel = AddForm(screen, "PanelNgonNgu", LanguageSortingOrder, LoginArt.Plate, 560, 520, "login_chonngonngu", login.ClickDongNgonNgu);
        var holder = new GameObject(LanguageListName, panel) { LocalPosition = new Vector3(0, 30, 0) };
        var list = DropDownList.Create(holder, "DropDownNgonNgu", 320);
        var select = list.GameObject.AddComponent<LanguageSelect>();
        // The root is still inactive here, so both references are set before the component's
        // object first becomes active.
        select.mList = list;
        select.panelLogin = login;
        AddButton(panel, "btnXong", LoginArt.ButtonGold, 0, -180, "xacnhan", TextInk, login.ClickDongNgonNgu, out _);
        panel.SetActive(false);
        login.PanelNgonNgu = panel;
    }
}
