/*
 * Exercises the simulated store from initialisation to confirmed purchase. The store posts its
 * answers to _queue, and RunPending passes them to _listener, which records events and purchases
 * and decides through Answer or ThrowOnPurchase whether a purchase is finished. A purchase that is
 * not finished stays in the store, blocks a new one for the same product and is offered again at
 * the next Initialize. Ready gives an initialised store, so event lists in tests that use it begin
 * with "initialized".
 */
using System.Text;
using CardHall.Platform.Services;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Platform.Tests.Services;

public sealed class SimulatedStoreTests
{
    private static readonly byte[] ReceiptKey = Encoding.ASCII.GetBytes("test-receipt-key");
    private readonly ServiceCallbackQueue _queue = new();
    private readonly StoreTestListener _listener = new();

    /// <summary>
    /// The list holds a duplicate and a blank id on purpose; just gold.1 and gold.2 should become
    /// products. Options passed in replace the defaults completely, so a test that needs the
    /// receipt key has to set it again.
    /// </summary>
    private SimulatedStore NewStore(SimulatedStoreOptions? options = null)
    {
        var store = new SimulatedStore(_queue, options ?? new SimulatedStoreOptions
        {
            ReceiptKey = ReceiptKey,
            Prices = new Dictionary<string, decimal> { ["gold.1"] = 1.99m },
        });
        store.ConfigureConsumables(["gold.1", "gold.2", "gold.1", " "]);
        return store;
    }

    /// <summary>
    /// The queue must run here, because purchases are refused until the initialisation callback has
    /// been processed.
    /// </summary>
    private SimulatedStore Ready(SimulatedStoreOptions? options = null)
    {
        var store = NewStore(options);
        store.Initialize(_listener);
        _queue.RunPending();
        return store;
    }

    [Fact]
    public void Initialisation_reports_on_the_main_thread_with_localised_prices()
    {
        var store = NewStore();
        store.Initialize(_listener);
        Assert.Empty(_listener.Events);

        _queue.RunPending();

        Assert.Equal(["initialized"], _listener.Events);
        var products = _listener.Controller!.Products;
        Assert.Equal(["gold.1", "gold.2"], products.Select(p => p.Id));
        Assert.Equal("1.99 USD", products[0].LocalizedPriceString);
        // gold.2 has no entry in Prices, so it gets the store's default price.
        Assert.Equal(0.99m, products[1].LocalizedPrice);
        Assert.Equal("USD", products[1].IsoCurrencyCode);
    }

    [Fact]
    public void Initialisation_fails_without_products_or_when_scripted()
    {
        var empty = new SimulatedStore(_queue);
        // This store had no ConfigureConsumables call, which is reported as NoProductsAvailable.
        // Both stores share queue and listener, so the failures arrive in the order of the
        // Initialize calls.
        empty.Initialize(_listener);
        var failing = new SimulatedStore(_queue, new SimulatedStoreOptions { InitializationFailure = InitializationFailureReason.AppNotKnown });
        failing.ConfigureConsumables(["a"]);
        failing.Initialize(_listener);
        _queue.RunPending();

        Assert.Equal(["init-failed:NoProductsAvailable", "init-failed:AppNotKnown"], _listener.Events);
        Assert.False(failing.IsInitialized);
    }

    [Fact]
    public void A_successful_purchase_carries_a_receipt_the_server_can_verify()
    {
        var store = Ready();
        store.InitiatePurchase("gold.1");
        _queue.RunPending();

        var purchase = Assert.Single(_listener.Purchases);
        Assert.Equal("gold.1", purchase.ProductId);
        // Verify needs the key the store signed with, and gives back the product and transaction
        // that the receipt names.
        Assert.True(SimulatedReceipt.Verify(purchase.Receipt, ReceiptKey, out var product, out var transaction));
        Assert.Equal("gold.1", product);
        Assert.Equal(purchase.TransactionId, transaction);
        // The listener's default answer completes the purchase, so nothing is left to confirm.
        Assert.Empty(store.UnfinishedPurchases);
        Assert.DoesNotContain(purchase.Receipt, purchase.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Forged_or_foreign_receipts_do_not_verify()
    {
        string receipt = SimulatedReceipt.Create("gold.1", "sim-000001", ReceiptKey);
        Assert.False(SimulatedReceipt.Verify(receipt, Encoding.ASCII.GetBytes("other-key"), out _, out _));
        // Changes the product inside an otherwise valid receipt; the signature no longer matches.
        // Text that is not JSON, and null, must return false rather than throw.
        Assert.False(SimulatedReceipt.Verify(receipt.Replace("gold.1", "gold.9", StringComparison.Ordinal), ReceiptKey, out _, out _));
        Assert.False(SimulatedReceipt.Verify("not json", ReceiptKey, out _, out _));
        Assert.False(SimulatedReceipt.Verify(null, ReceiptKey, out _, out _));
    }

    [Theory]
    [InlineData(SimulatedOutcome.Cancel, "failed:gold.2:UserCancelled")]
    [InlineData(SimulatedOutcome.Fail, "failed:gold.2:PaymentDeclined")]
    public void Scripted_failures_reach_the_listener(SimulatedOutcome outcome, string expected)
    {
        var store = Ready();
        // A scripted outcome is used up by one purchase, so the gold.1 purchase at the end
        // succeeds again.
        store.EnqueueOutcome(outcome);
        store.InitiatePurchase("gold.2");
        // Requested while gold.2 is still waiting in the queue. One purchase at a time is allowed,
        // even for different products, so this one is refused.
        store.InitiatePurchase("gold.1");
        _queue.RunPending();

        Assert.Equal(["initialized", expected, "failed:gold.1:ExistingPurchasePending"], _listener.Events);

        store.InitiatePurchase("gold.1");
        _queue.RunPending();
        Assert.Equal("purchase:gold.1", _listener.Events[^1]);
    }

    [Fact]
    public void A_pending_answer_keeps_the_purchase_until_confirmed_and_re_delivers_it_at_init()
    {
        var store = Ready();
        _listener.Answer = PurchaseProcessingResult.Pending;
        store.InitiatePurchase("gold.1");
        _queue.RunPending();
        Assert.Single(store.UnfinishedPurchases);

        // The queue is empty now, but the unconfirmed purchase of the same product still blocks a
        // new one.
        store.InitiatePurchase("gold.1");
        _queue.RunPending();
        Assert.Equal("failed:gold.1:ExistingPurchasePending", _listener.Events[^1]);

        // Next start: the same purchase is offered again.
        store.Initialize(_listener);
        _queue.RunPending();
        Assert.Equal(2, _listener.Purchases.Count);
        // The same transaction id shows that this is the old purchase offered again, not a second
        // charge.
        Assert.Equal(_listener.Purchases[0].TransactionId, _listener.Purchases[1].TransactionId);

        store.ConfirmPendingPurchase("gold.1");
        Assert.Empty(store.UnfinishedPurchases);
    }

    [Fact]
    public void Seeded_unfinished_purchases_are_delivered_at_init()
    {
        var store = NewStore(new SimulatedStoreOptions { ReceiptKey = ReceiptKey });
        // Added before Initialize, so it must be delivered after "initialized" and equal to the
        // purchase returned here.
        var seeded = store.AddUnfinishedPurchase("gold.2");

        store.Initialize(_listener);
        _queue.RunPending();

        Assert.Equal(["initialized", "purchase:gold.2"], _listener.Events);
        Assert.Equal(seeded, _listener.Purchases[0]);
        Assert.Empty(store.UnfinishedPurchases);
    }

    [Fact]
    public void A_listener_that_throws_gets_the_purchase_again_next_time()
    {
        var store = Ready();
        // An exception from the listener counts as not processed: the purchase is kept, and it is
        // cleared when the next Initialize delivers it without a failure.
        _listener.ThrowOnPurchase = true;
        store.InitiatePurchase("gold.1");
        _queue.RunPending();
        Assert.Single(store.UnfinishedPurchases);

        _listener.ThrowOnPurchase = false;
        store.Initialize(_listener);
        _queue.RunPending();
        Assert.Empty(store.UnfinishedPurchases);
    }

    [Fact]
    public void Deferred_payments_arrive_only_when_released()
    {
        var store = Ready();
        store.EnqueueOutcome(SimulatedOutcome.Deferred);
        store.InitiatePurchase("gold.1");
        _queue.RunPending();
        Assert.Empty(_listener.Purchases);

        // Releasing only posts the delivery, so the queue has to run once more before the listener
        // sees it.
        store.ReleaseDeferred();
        _queue.RunPending();
        Assert.Equal("gold.1", Assert.Single(_listener.Purchases).ProductId);
    }

    [Fact]
    public void Purchases_before_init_or_of_unknown_products_are_refused()
    {
        var store = NewStore();
        store.Initialize(_listener);
        // Initialize has been called but its callback has not run yet, so the store still counts
        // as unavailable even though gold.1 is a configured product.
        store.InitiatePurchase("gold.1");
        _queue.RunPending();
        store.InitiatePurchase("gold.404");
        _queue.RunPending();

        // Both answers come through the main-thread queue in the order the calls were made.
        Assert.Equal(["initialized", "failed:?:PurchasingUnavailable", "failed:?:ProductUnavailable"], _listener.Events);
    }
}
