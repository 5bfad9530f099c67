using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>Ticker for another player's slot jackpot (the lobby's <c>PanelThongBaoNoHuSlot</c>).</summary>
public class Popup_WinJackpotSlot : Component
{
    public virtual void EventWinJackpot(EventData eventData) { }
}
