using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>Ticker with a ready text (the lobby's <c>PanelThongBaoNoHu</c>).</summary>
public class Popup_WinJackpotMiniPoker : Component
{
    public virtual void SetContentShow(string text) { }
}
