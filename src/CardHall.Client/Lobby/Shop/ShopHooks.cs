using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The platform services one client's shop and redeem panel use: the store's purchase service, the web image
/// loader and whether the game server is up for purchase reports. The composition root wires them; without a store
/// the shop shows no packs, without the loader pictures keep their template art.
/// </summary>
public sealed class ShopHooks
{
    public IPurchaseService? Store { get; set; }

    public WebImageLoader? WebImages { get; set; }

    /// <summary>Whether the game-server connection is up (purchase reports are dropped otherwise); null asks the connection.</summary>
    public Func<bool>? GameServerUp { get; set; }
}
