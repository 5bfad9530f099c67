using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>The reward popup (template "Popup_Giftcode"); the reward screen fills it in.</summary>
public partial class Panel_PhanThuong : SelfDestroyingPopup
{
}
