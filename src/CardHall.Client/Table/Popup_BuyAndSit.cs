using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The buy-in popup (the lobby's <c>panelMuaVaoNX</c>); the sit-down answer hides it.</summary>
public class Popup_BuyAndSit : Component
{
}
