using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Services;

/// <summary>The events popup (the lobby's <c>panelSuKien</c>). The lobby screens fill in the bodies.</summary>
public class Popup_EventGame : Component
{
    public virtual void EventGameResponse(OperationResponse response) { }
}
