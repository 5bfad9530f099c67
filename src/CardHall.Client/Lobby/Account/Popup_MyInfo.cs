using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The own-profile popup (template "Popup_TTNCCaNhan"): the player's account data in four tabs (information,
/// edit profile, change password, avatar). It exists only while shown; the profile answer (31) fills it.
/// </summary>
public partial class Popup_MyInfo : SelfDestroyingPopup
{
    /// <summary>Where the change-password button goes when the edit button is hidden (social and guest logins).</summary>
    public static readonly Vector3 DoiMKAloneLocalPosition = new(0, -220, 0);

    public GameObject? panelThayAvar;
    public GameObject? panelThayDoiLyLich;
    public GameObject? PanelDoiMK;
    public GameObject? panelThongTInNguoiChoi;
    public InputField? inputMKCu;
    public InputField? inputMKMoi;
    public InputField? inputNhapLaiMK;
    public Label? lblUIDTT;
    public GameObject? btnDoiMK;
    public GameObject? btnDoiTT;
    public GameObject? btnKichHoat;
    public Sprite? sprLevel;
    public Label? lblSoGold;
    public Label? lblTenHienThi;
    public Label? lblSDT;
    public Label? lblGioiTinh;
    public Label? lblNgaySinh;
    public Label? lblLanDNCuoi;
    public Label? lblemail;
    public Label? lblTenDangNhap;

    /// <summary>The avatar picture.</summary>
    public AvatarView? texAvatar;
    public InputField? inputSDT;
    public InputField? inputNgaySinh;
    public InputField? inputEmail;
    public Toggle? togNam;
    public Toggle? togNu;
    public GameObject? panelThongTinCaNhan;

    /// <summary>The built-in avatar picked and not yet confirmed ("0" to "8"), empty when none.</summary>
    public string urlthayavar = string.Empty;

    /// <summary>The nine built-in avatar buttons, index = avatar number.</summary>
    public List<Widget> ListBtnAva = [];

    /// <summary>The desktop picture chooser's path field (a chooser of our own: the player types the file's path).</summary>
    public InputField? inputDuongDanAnh;

    private static bool SocialOrGuest =>
        SaveData.instance.kieuDangNhap is Core.Protocol.KieuDangNhap.Facebook or Core.Protocol.KieuDangNhap.Guest;

    /// <summary>Every time it shows: only the information tab, no pending pick, empty password inputs.</summary>
    protected override void OnEnable()
    {
        panelThongTinCaNhan?.SetActive(true);
        ShowOnlyTab(panelThongTInNguoiChoi);
        urlthayavar = string.Empty;
        inputMKCu?.Clear();
        inputMKMoi?.Clear();
        inputNhapLaiMK?.Clear();
        if (SocialOrGuest)
        {
            btnDoiTT?.SetActive(false);
            if (btnDoiMK is not null)
                btnDoiMK.LocalPosition = DoiMKAloneLocalPosition;
        }
    }

    /// <summary>
    /// Follows the avatar picture and the display name: an answer that changes one (87, 4, a rename) shows here
    /// too while the profile is open.
    /// </summary>
    protected override void Start()
    {
        var session = ClientContext.Of(Engine).Session;
        session.Picture.Bind(this, ThietLapAnh, runNow: session.Picture.Value is not null);
        session.Name.Bind(this, name => SetText(lblTenHienThi, ToolFormat.ShowUserName(name, 20)));
    }

    /// <summary>Shows <paramref name="texture"/> as the avatar and makes it visible.</summary>
    public void ThietLapAnh(SkiaSharp.SKImage? texture)
    {
        if (texAvatar is null)
            return;
        texAvatar.GameObject.SetActive(true);
        texAvatar.ShowImage(texture);
    }

    public void ClickMoThongTinCaNhan() => ShowOnlyTab(panelThongTInNguoiChoi);

    public void ClickMoThayTen() => ShowOnlyTab(panelThayDoiLyLich);

    /// <summary>A social login has no password here; a guest may open the tab.</summary>
    public void ClickMoDoiKhau()
    {
        if (SaveData.instance.kieuDangNhap == Core.Protocol.KieuDangNhap.Facebook)
        {
            AccountText.Toast("bandangnhapfbkdoiduocmk");
            return;
        }

        ShowOnlyTab(PanelDoiMK);
    }

    public void ClickMoDoiTenHienThi() => Lobby.Main.MainGameController.instance?.AcitveDoiTenHienThi();

    public void ClickNapThe() => GlobalController.instance?.ActivePanelShop(true);

    /// <summary>Opens the account-activation popup and closes the profile.</summary>
    public void ClickKichHoat()
    {
        if (GlobalController.instance is { } global)
        {
            global.LoadPopupOtp();
            global.popupOtp?.GameObject.SetActive(true);
        }

        Close();
    }

    /// <summary>The activation hands the phone to the messages app: the server hears of the pause.</summary>
    public void GuiTinKichHoat()
    {
        Core.Protocol.SendToServer.MPause();
        Tool.LogEvent("ACTIVE_ACCOUNT");
    }

    private void ShowOnlyTab(GameObject? tab)
    {
        panelThayAvar?.SetActive(false);
        panelThayDoiLyLich?.SetActive(false);
        PanelDoiMK?.SetActive(false);
        panelThongTInNguoiChoi?.SetActive(false);
        tab?.SetActive(true);
    }
}
