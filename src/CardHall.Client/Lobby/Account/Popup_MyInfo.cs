using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>The own-profile popup (template "Popup_TTNCCaNhan"); the profile screens fill it in.</summary>
public partial class Popup_MyInfo : SelfDestroyingPopup
{
}
