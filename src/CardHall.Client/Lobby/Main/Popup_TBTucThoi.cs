using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>The instant notice popup (the lobby's <c>panelThongBaoTucThoi</c>). The lobby screens fill in the bodies.</summary>
public class Popup_TBTucThoi : Component
{
    public virtual void ThietLapNoiDungThongBaoTucThoi(string text, int kieu) { }
}
