using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Shop;

/// <summary>The redeem panel (the lobby's <c>panelDoiThuong</c>). The lobby screens fill in the bodies.</summary>
public class ExchangeMoneyController : Component
{
    public virtual void ListExchangeResponse(OperationResponse response) { }

    public virtual void ThietLapChiTietDoiThuong(OperationResponse response) { }

    public virtual void ResponseLayPhuongThucDoiTien(OperationResponse response) { }

    public virtual void ResponseDoiTien(OperationResponse response) { }
}
