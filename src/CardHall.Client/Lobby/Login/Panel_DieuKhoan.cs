using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Login;

/// <summary>The terms panel (template "PanelDieuKhoan"): each press of the terms link makes one; closing destroys it.</summary>
public sealed class Panel_DieuKhoan : SelfDestroyingPopup
{
}
