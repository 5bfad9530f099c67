using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The mailbox (the lobby's <c>panelHopThu</c>). The lobby screens fill in the bodies.</summary>
public class Popup_Mail : Component
{
    public virtual void XoaThu() { }

    public virtual void XemHopThu(OperationResponse response) { }
}
