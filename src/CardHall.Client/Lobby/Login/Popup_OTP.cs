using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Login;

/// <summary>The account-activation popup; its screen fills it in.</summary>
public partial class Popup_OTP : Component
{
}
