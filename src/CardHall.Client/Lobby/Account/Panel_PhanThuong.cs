using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The reward popup; its screen fills it in.</summary>
public partial class Panel_PhanThuong : Component
{
}
