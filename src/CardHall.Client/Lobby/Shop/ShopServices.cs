using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The platform services the shop and the redeem panel use: the store's purchase service and the web image
/// loader. The app shell sets them; without a store the shop shows no packs, without the loader pictures keep
/// their template art.
/// </summary>
public static class ShopServices
{
    public static IPurchaseService? Store { get; set; }

    public static WebImageLoader? WebImages { get; set; }

    public static void Reset()
    {
        Store = null;
        WebImages = null;
    }
}
