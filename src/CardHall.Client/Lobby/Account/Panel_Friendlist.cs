using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The friends panel (the lobby's <c>panelBanBe</c>). The lobby screens fill in the bodies.</summary>
public class Panel_Friendlist : Component
{
    public virtual void XoaBan(int id) { }

    public virtual void ThietLapDSBanBe(OperationResponse response) { }

    public virtual void LayThongTinChiTietBanBe(OperationResponse response) { }
}
