using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The gift chest popup (the lobby's <c>popupMoRuong</c>). The lobby screens fill in the bodies.</summary>
public class Popup_MoRuongThuong : Component
{
    public virtual void MoRuongResponse(OperationResponse response) { }
}
