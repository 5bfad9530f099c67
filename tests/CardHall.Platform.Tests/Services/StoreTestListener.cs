/*
 * Plays the game's side of the purchasing callbacks in tests and keeps what it was told. Callbacks
 * add a tagged string to one shared list, so a test can check their order as well as their
 * content. Set the answer and the throw switch before the store delivers a purchase, because both
 * are read at that moment.
 */
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Platform.Tests.Services;

/// <summary>Records store callbacks and answers purchases as told.</summary>
internal sealed class StoreTestListener : IPurchaseListener
{
    public List<string> Events { get; } = [];

    public IStoreController? Controller { get; private set; }

    public List<PurchasedProduct> Purchases { get; } = [];

    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;

    public bool ThrowOnPurchase { get; set; }

    public void OnInitialized(IStoreController controller)
    {
        Controller = controller;
        Events.Add("initialized");
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message) => Events.Add("init-failed:" + reason);

    public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase)
    {
        // Recorded before the possible throw, so a delivery that ends in an exception still
        // counts.
        Purchases.Add(purchase);
        Events.Add("purchase:" + purchase.ProductId);
        if (ThrowOnPurchase)
            throw new InvalidOperationException("listener broke");
        return Answer;
    }

    /// <summary>
    /// A null product is written as "?", giving "failed:?:" followed by the reason.
    /// </summary>
    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason) =>
        Events.Add("failed:" + (product?.Id ?? "?") + ":" + reason);
}
