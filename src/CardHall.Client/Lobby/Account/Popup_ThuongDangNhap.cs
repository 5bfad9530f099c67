using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>The login-reward popup (template "Popup_NhanThuongDN"), made by the lobby's first-popup chain.</summary>
public class Popup_ThuongDangNhap : SelfDestroyingPopup
{
    /// <summary>The amount of today's reward.</summary>
    public long SoTienThuong { get; private set; }

    /// <summary>Fills the popup with the reward amount.</summary>
    public virtual void ThietLapNoiDungThuong(long sotien) => SoTienThuong = sotien;
}
