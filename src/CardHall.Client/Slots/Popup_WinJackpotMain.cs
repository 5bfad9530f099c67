using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>The main jackpot win popup (the lobby's <c>PanelNoHuMain</c>).</summary>
public class Popup_WinJackpotMain : Component
{
    /// <summary>A Mini Poker jackpot win (event 180); acts only for game 18.</summary>
    public virtual void EventWinJackpot(EventData eventData) { }

    /// <summary>Shows a win of the given amount.</summary>
    public virtual void ShowWinJackpot(long amount) { }
}
