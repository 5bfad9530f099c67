using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The daily bonus popup (the lobby's <c>popupMoThuongNgay</c>). The lobby screens fill in the bodies.</summary>
public class Popup_MoThuongNgay : Component
{
    public virtual void MoThuongNgay(OperationResponse response) { }
}
