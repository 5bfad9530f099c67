namespace CardHall.Platform.Services.Purchasing;

/// <summary>Handed to the listener once the store is ready.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? FindProduct(string productId);

    /// <summary>Starts a purchase; the outcome arrives later through the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Finishes a purchase the listener left <see cref="PurchaseProcessingResult.Pending"/>.</summary>
    void ConfirmPendingPurchase(string productId);
}
