using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Services;

/// <summary>The VIP information panel (the lobby's <c>panel_TTVIP</c>). The lobby screens fill in the bodies.</summary>
public class Panel_TTVIP : Component
{
    public virtual void ThietLapThongTinVIP(OperationResponse response) { }

    public virtual void SetTTHoanPhe(OperationResponse response) { }
}
