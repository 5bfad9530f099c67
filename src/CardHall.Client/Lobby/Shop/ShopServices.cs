using CardHall.Client.Core.Context;
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The platform services the shop and the redeem panel use, read from the running client's <see cref="ShopHooks"/>:
/// the store's purchase service and the web image loader.
/// </summary>
public static class ShopServices
{
    public static IPurchaseService? Store => ClientContext.Current.Get<ShopHooks>().Store;

    public static WebImageLoader? WebImages => ClientContext.Current.Get<ShopHooks>().WebImages;
}
