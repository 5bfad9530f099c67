using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Shop;

/// <summary>The shop panel of the global UI root: shown and hidden, never destroyed. The shop screens fill it in.</summary>
public partial class Panel_BuyCoins : Component
{
}
