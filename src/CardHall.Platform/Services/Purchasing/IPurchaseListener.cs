namespace CardHall.Platform.Services.Purchasing;

/// <summary>Store callbacks, always on the main thread.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string message);

    /// <summary>A paid purchase, new or unfinished from an earlier run.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason);
}
