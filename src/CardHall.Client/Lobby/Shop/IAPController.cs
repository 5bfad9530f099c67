namespace CardHall.Client.Lobby.Shop;

/// <summary>The base of the store pack tile; it adds nothing of its own to the shared tile.</summary>
public abstract class IAPController : PackTile
{
}
