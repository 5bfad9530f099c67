using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The settings popup (template "Popup_CaiDat"): the player's name, id and avatar and eight personal switches.
/// The switches live in <see cref="InfoMain"/>; closing copies them back and saves them on the server.
/// </summary>
public partial class Panel_SettingGame : SelfDestroyingPopup
{
    public Toggle? switchNhacNen;
    public Toggle? switchSound;
    public Toggle? switchRung;
    public Toggle? switchMoiChoi;
    public Toggle? switchAddfr;
    public Toggle? switchTuDongSansang;
    public Toggle? switchTuDongMuaVaoNX;
    public Toggle? switchBatTatTaiXiu;
    public Label? lblUserName;
    public Label? lblUID;
    public AvatarView? txtava;
    public GameObject? btnDangXuat;
    public GameObject? PanelNgonNgu;

    /// <summary>Fills the popup from the profile every time it shows.</summary>
    protected override void OnEnable()
    {
        if (lblUserName is not null)
            lblUserName.Text = ToolFormat.ShowUserName(InfoMain.TenHienThi, 18) ?? string.Empty;
        if (lblUID is not null)
            lblUID.Text = InfoMain.Uid.ToString(CultureInfo.InvariantCulture);
        // The picture the avatar loader made; before there is one, the value's own picture.
        if (InfoMain.AnhDaiDien is { } texture)
            txtava?.ShowImage(texture);
        else
            txtava?.Show(InfoMain.LinkAnhDaiDien);

        btnDangXuat?.SetActive(false);
        switchSound?.Set(InfoMain.AmThanh);
        switchNhacNen?.Set(InfoMain.NhacNen);
        switchRung?.Set(InfoMain.Chedorung);
        switchMoiChoi?.Set(InfoMain.NhanMoiChoi);
        switchAddfr?.Set(InfoMain.NhanAddFriend);
        switchTuDongSansang?.Set(InfoMain.TuDongSanSang);
        switchTuDongMuaVaoNX?.Set(InfoMain.TuDongMuaVaoNX);
        switchBatTatTaiXiu?.Set(InfoMain.BatTatTaiXiu);
    }

    /// <summary>Close button: the switches go into the profile and to the server, then the popup closes.</summary>
    public void ClickTat()
    {
        if (IsDestroyed)
            return;
        SaveAndApply();
        Close();
    }

    public void clickshowLanguage() => PanelNgonNgu?.SetActive(true);

    /// <summary>A language of the chooser: the texts, the stored choice and the fonts follow it.</summary>
    public void ChonNgonNgu(string displayName)
    {
        PanelNgonNgu?.SetActive(false);
        // The same road as the login screen's chooser: the root's font hook is optional, the table is not.
        if (LanguageServices.TableOf(Engine) is { } table)
            LanguageServices.Apply(displayName, table);
    }

    private void SaveAndApply()
    {
        InfoMain.AmThanh = switchSound?.Value ?? InfoMain.AmThanh;
        InfoMain.NhacNen = switchNhacNen?.Value ?? InfoMain.NhacNen;
        InfoMain.Chedorung = switchRung?.Value ?? InfoMain.Chedorung;
        InfoMain.NhanMoiChoi = switchMoiChoi?.Value ?? InfoMain.NhanMoiChoi;
        InfoMain.NhanAddFriend = switchAddfr?.Value ?? InfoMain.NhanAddFriend;
        InfoMain.TuDongSanSang = switchTuDongSansang?.Value ?? InfoMain.TuDongSanSang;
        InfoMain.TuDongMuaVaoNX = switchTuDongMuaVaoNX?.Value ?? InfoMain.TuDongMuaVaoNX;
        InfoMain.BatTatTaiXiu = switchBatTatTaiXiu?.Value ?? InfoMain.BatTatTaiXiu;
        InfoMain.ApplyAmThanh();
        SendToServer.LuuCaiDat(InfoMain.AmThanh, InfoMain.NhacNen, InfoMain.Chedorung, InfoMain.NhanMoiChoi, InfoMain.NhanAddFriend,
            InfoMain.TuDongSanSang, InfoMain.TuDongMuaVaoNX, InfoMain.BatTatTaiXiu);

        if (MainGameController.instance is not { } lobby)
            return;
        if (IsAlive(lobby.BtnMiniGame))
            lobby.BtnMiniGame!.GameObject.SetActive(InfoMain.BatTatTaiXiu);
        var ui = GlobalUi.Current;
        if (!InfoMain.NhacNen)
            ui.StopBackgroundMusic();
        else if (!(IsAlive(lobby.banChoi_TongQuan) && lobby.banChoi_TongQuan!.GameObject.ActiveSelf))
            ui.PlayBackgroundMusic();
    }
}
