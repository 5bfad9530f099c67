using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Services;

/// <summary>The rankings panel (the lobby's <c>panelXepHang</c>). The lobby screens fill in the bodies.</summary>
public class Panel_DSXepHang : Component
{
    public virtual void ThietLapDSXepHang(OperationResponse response) { }
}
