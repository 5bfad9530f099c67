using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Login;

/// <summary>The account-activation popup (template "PanelOTP"); the activation screen fills it in.</summary>
public partial class Popup_OTP : SelfDestroyingPopup
{
}
