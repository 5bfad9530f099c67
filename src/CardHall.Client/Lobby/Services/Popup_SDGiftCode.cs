using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Services;

/// <summary>The gift-code list (the lobby's <c>panelGiftCode</c>). The lobby screens fill in the bodies.</summary>
public class Popup_SDGiftCode : Component
{
    public virtual void ThietLapDSMaThuong(OperationResponse response) { }
}
