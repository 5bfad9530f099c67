using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Localization;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The desktop's payment sheet: before the simulated store takes a purchase, our confirm dialog asks the player
/// (pack and the store's price); Buy goes on to the store, Cancel is the store's "user cancelled", and either
/// answer tells the server the player is back (the purchase told it he paused). Everything else passes straight
/// to the store it wraps.
/// </summary>
public sealed class ConfirmingStore : IPurchaseService
{
    private readonly IPurchaseService _store;

    public ConfirmingStore(IPurchaseService store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    public bool IsInitialized => _store.IsInitialized;

    public void ConfigureConsumables(IEnumerable<string> productIds) => _store.ConfigureConsumables(productIds);

    public void Initialize(IPurchaseListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _store.Initialize(new Listener(listener));
    }

    private sealed class Listener(IPurchaseListener inner) : IPurchaseListener
    {
        public void OnInitialized(IStoreController controller) => inner.OnInitialized(new Controller(controller, inner));

        public void OnInitializeFailed(InitializationFailureReason reason, string message) => inner.OnInitializeFailed(reason, message);

        public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase) => inner.ProcessPurchase(purchase);

        public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason) => inner.OnPurchaseFailed(product, reason);
    }

    private sealed class Controller(IStoreController inner, IPurchaseListener listener) : IStoreController
    {
        public IReadOnlyList<StoreProduct> Products => inner.Products;

        public StoreProduct? FindProduct(string productId) => inner.FindProduct(productId);

        public void ConfirmPendingPurchase(string productId) => inner.ConfirmPendingPurchase(productId);

        public void InitiatePurchase(string productId)
        {
            var product = inner.FindProduct(productId);
            var ui = GlobalUi.Current;
            var pack = Panel_BuyCoins.instance?.ProductList.Find(p => p.ID == productId)?.Name ?? productId;
            var content = SafeFormatter.Format(ui.Localize("shop_xacnhanmua"), pack, product?.LocalizedPriceString ?? string.Empty);
            // The question replaces the purchase's spinner, which would cover it; Buy brings the spinner back.
            // No close button: the player must answer, or the shop's spinner would wait for ever.
            ui.ActiveLoading(false);
            ui.ShowDialog(new ConfirmDialog(content, ui.Localize("thongbao"), ui.Localize("shop_mua"), ui.Localize("shop_huy"),
                OnOk: () =>
                {
                    ui.ActiveLoading(true);
                    inner.InitiatePurchase(productId);
                    Resume();
                },
                OnCancel: () =>
                {
                    listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                    Resume();
                },
                ShowClose: false));
        }

        // The purchase told the server we pause (on a phone the store's sheet covers the app, and coming back
        // resumes); the desktop's sheet is our own dialog, so its answer is where the player comes back.
        private static void Resume() => SendToServer.MResume();
    }
}
