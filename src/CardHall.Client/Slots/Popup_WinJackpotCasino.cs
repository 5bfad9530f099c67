using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>Ticker for another player's casino-table jackpot (the lobby's <c>PanelTrungJackPotCasino</c>).</summary>
public class Popup_WinJackpotCasino : Component
{
    public virtual void ShowWinJackpot(string winnerName, string gameName, long amount) { }
}
