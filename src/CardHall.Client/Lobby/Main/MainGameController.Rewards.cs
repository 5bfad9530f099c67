using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Lobby.Main;

// The reward screens the lobby opens: the daily bonus, the gift chest and the coin shower.
public sealed partial class MainGameController
{
    /// <summary>The coin shower over the lobby, shown while a server credit is being collected.</summary>
    public ChipRoiXuong? chipRoiXuong;

    /// <summary>Opens the daily bonus on chest <paramref name="idRuong"/>; an open one is left as it is.</summary>
    public void SetBangMoThuongNgay(int idRuong)
    {
        if (IsAlive(popupMoThuongNgay))
            return;
        LoadPopup(ref popupMoThuongNgay, "Popup_MoThuongNgay", show: true);
        popupMoThuongNgay?.SetRuong(idRuong);
    }

    /// <summary>Opens the gift chest <paramref name="idRuong"/>; an open one is left as it is.</summary>
    public void SetBangMoRuong(int idRuong)
    {
        if (IsAlive(popupMoRuong))
            return;
        LoadPopup(ref popupMoRuong, "Popup_MoRuongThuong", show: true);
        popupMoRuong?.SetRuong(idRuong);
    }
}
