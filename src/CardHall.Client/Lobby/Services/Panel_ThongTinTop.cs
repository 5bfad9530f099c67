using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Services;

/// <summary>The top-player card (the lobby's <c>panelTTTop</c>). The lobby screens fill in the bodies.</summary>
public class Panel_ThongTinTop : Component
{
    public virtual void LayThongTinTop(OperationResponse response) { }
}
