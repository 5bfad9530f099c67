using System.Numerics;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Main;

// The popups made on first use that the lobby's own buttons and chain ask for.
public sealed partial class MainGameController
{
    public Panel_SettingGame? panelThietLap;

    /// <summary>The guide popup ("Popup_HDGame").</summary>
    public GameObject? panelHuongDan;

    /// <summary>The rules popup ("Popup_LuatChoi").</summary>
    public GameObject? panelLuatChoi;

    public Popup_ThuongDangNhap? panelThuongDangNhap;

    /// <summary>Opens the settings popup; false, or a popup already open, does nothing.</summary>
    public void ActiveSetting(bool show)
    {
        if (show)
            LoadPopup(ref panelThietLap, "Popup_CaiDat", show: true);
    }

    public void SetBangHuongDan() => LoadPopupObject(ref panelHuongDan, "Popup_HDGame");

    public void SetBangLuatChoiTungGame() => LoadPopupObject(ref panelLuatChoi, "Popup_LuatChoi");

    public void SetBangThuongDangNhap() => LoadPopup(ref panelThuongDangNhap, "Popup_NhanThuongDN", show: true);

    /// <summary>An event's gift-code link: the lucky wheel steps aside, the gift-code popup opens with the code typed in.</summary>
    public void SetBangSDMaThuongWithParam(string? code)
    {
        if (IsAlive(panelGiftCode))
            return;
        if (IsAlive(panelVQMM))
            panelVQMM!.GameObject.SetActive(false);
        LoadPopup(ref panelGiftCode, "Popup_SDGift", show: true);
        if (!string.IsNullOrEmpty(code))
        {
            if (panelGiftCode?.GameObject.FindInDescendants("inputma")?.GetComponent<InputField>() is { } input)
                input.Value = code;
        }
    }

    // Popups whose screens carry no component the lobby talks to: the object itself is kept.
    private void LoadPopupObject(ref GameObject? field, string template)
    {
        if (GameObject.IsAlive(field))
            return;
        field = null;
        if (Camera is null)
            return;
        field = Engine.Templates.Clone(template, Camera, Vector3.One, Vector3.Zero);
        field?.SetActive(true);
    }
}
