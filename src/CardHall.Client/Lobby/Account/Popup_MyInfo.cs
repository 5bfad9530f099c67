using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The own-profile popup; its screen fills it in.</summary>
public partial class Popup_MyInfo : Component
{
}
