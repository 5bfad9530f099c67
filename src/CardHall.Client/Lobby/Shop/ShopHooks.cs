using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The platform services one client's shop and redeem panel use: the store's purchase service and the web image
/// loader. The composition root wires them; without a store
/// the shop shows no packs, without the loader pictures keep their template art.
/// </summary>
public sealed class ShopHooks
{
    public IPurchaseService? Store { get; set; }

    public WebImageLoader? WebImages { get; set; }
}
