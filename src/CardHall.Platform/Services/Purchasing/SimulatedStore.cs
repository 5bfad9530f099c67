/*
 * Plays a purchase from request to confirmation. Initialize and InitiatePurchase post their
 * results, so the listener hears nothing until the ServiceCallbackQueue runs. The posted
 * Initialize step builds the catalogue from the ids configured by then, and purchases are refused
 * before it. Immediate successes, released deferrals and redelivery at initialisation all go
 * through Deliver, which keeps a purchase in _unfinished until the listener returns Complete or
 * ConfirmPendingPurchase removes it. The lists have no locks and are shared with the callbacks, so
 * calls belong on the thread that runs the queue.
 */
using System.Globalization;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Purchasing;

/// <summary>
/// The desktop's store: a catalogue of the configured products with set prices, outcomes scripted per purchase
/// (success by default) and locally signed receipts. Callbacks go through the main-thread queue. Purchases the
/// listener leaves pending are delivered again at the next initialisation, as a real store does.
/// </summary>
public sealed class SimulatedStore : IPurchaseService, IStoreController
{
    private readonly ServiceCallbackQueue _callbacks;
    private readonly SimulatedStoreOptions _options;
    private readonly Logger _log;
    private readonly List<string> _consumables = [];
    private readonly List<StoreProduct> _products = [];
    private readonly Queue<SimulatedOutcome> _outcomes = new();
    private readonly List<PurchasedProduct> _unfinished = [];
    /// <summary>
    /// Kept apart from _unfinished, so a deferred purchase neither blocks another of its product
    /// nor is redelivered at initialisation.
    /// </summary>
    private readonly List<PurchasedProduct> _deferred = [];
    private IPurchaseListener? _listener;
    /// <summary>
    /// Product id of the accepted purchase whose callback has not run yet; while set, purchases of
    /// every product are refused.
    /// </summary>
    private string? _inFlight;
    private int _transactions;

    public SimulatedStore(ServiceCallbackQueue callbacks, SimulatedStoreOptions? options = null, Logger? logger = null)
    {
        _callbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        _options = options ?? new SimulatedStoreOptions();
        _log = logger ?? new Logger();
    }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>Purchases delivered but not yet finished (listener answered Pending, or seeded).</summary>
    public IReadOnlyList<PurchasedProduct> UnfinishedPurchases => _unfinished;

    public void ConfigureConsumables(IEnumerable<string> productIds)
    {
        ArgumentNullException.ThrowIfNull(productIds);
        foreach (var id in productIds)
        {
            // Blank and repeated ids are skipped; ids differing only in case count as two
            // products.
            if (!string.IsNullOrWhiteSpace(id) && !_consumables.Contains(id, StringComparer.Ordinal))
                _consumables.Add(id);
        }
    }

    /// <summary>Scripts the outcome of the next purchase; unscripted purchases succeed.</summary>
    public void EnqueueOutcome(SimulatedOutcome outcome) => _outcomes.Enqueue(outcome);

    /// <summary>Seeds a paid but unfinished purchase, as if an earlier run crashed before finishing it.</summary>
    public PurchasedProduct AddUnfinishedPurchase(string productId)
    {
        // The id is not checked against the catalogue, and nothing is delivered until the next
        // initialisation.
        var purchase = NewPurchase(productId);
        _unfinished.Add(purchase);
        return purchase;
    }

    /// <summary>Delivers the deferred purchases now (approval arrived).</summary>
    public void ReleaseDeferred()
    {
        // Copied and cleared before posting, so a second call before the queue runs cannot deliver
        // a purchase twice.
        var released = _deferred.ToArray();
        _deferred.Clear();
        foreach (var purchase in released)
            _callbacks.Post(() => Deliver(purchase));
    }

    public void Initialize(IPurchaseListener listener)
    {
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _callbacks.Post(() =>
        {
            if (_options.InitializationFailure is { } reason)
            {
                listener.OnInitializeFailed(reason, "The simulated store is set to fail.");
                return;
            }
            // Checked when the callback runs, so products configured after the Initialize call
            // still count.
            if (_consumables.Count == 0)
            {
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "No products are configured.");
                return;
            }
            BuildCatalogue();
            IsInitialized = true;
            listener.OnInitialized(this);
            // The copy is needed because Deliver changes _unfinished during the loop. If the
            // listener throws, the loop ends and the remaining purchases stay unfinished for the
            // next initialisation.
            foreach (var purchase in _unfinished.ToArray())
                Deliver(purchase);
        });
    }

    public StoreProduct? FindProduct(string productId) =>
        _products.Find(p => string.Equals(p.Id, productId, StringComparison.Ordinal));

    public void InitiatePurchase(string productId)
    {
        var listener = _listener;
        // Before Initialize there is nobody to tell, so the request is dropped without a callback.
        if (listener is null)
            return;
        var product = FindProduct(productId);
        // The first match wins: before initialisation the catalogue is empty too, yet the reason
        // is PurchasingUnavailable, not ProductUnavailable. An unfinished purchase blocks only its
        // own product.
        PurchaseFailureReason? refusal =
            !IsInitialized ? PurchaseFailureReason.PurchasingUnavailable
            : product is null ? PurchaseFailureReason.ProductUnavailable
            : _inFlight is not null || _unfinished.Exists(p => p.ProductId == productId) ? PurchaseFailureReason.ExistingPurchasePending
            : null;
        if (refusal is { } reason)
        {
            _log.Info(nameof(SimulatedStore), $"Purchase of {productId} refused: {reason}");
            _callbacks.Post(() => listener.OnPurchaseFailed(product, reason));
            return;
        }

        // Taken only after the refusal checks, so a refused purchase uses up no scripted outcome:
        // with Cancel queued, the next accepted purchase is still the one cancelled.
        var outcome = _outcomes.Count > 0 ? _outcomes.Dequeue() : SimulatedOutcome.Success;
        _inFlight = productId;
        _callbacks.Post(() =>
        {
            // Cleared before the listener is called, so it may start a purchase of another product
            // from inside its callback.
            _inFlight = null;
            switch (outcome)
            {
                case SimulatedOutcome.Success:
                    Deliver(NewPurchase(productId));
                    break;
                case SimulatedOutcome.Cancel:
                    listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                    break;
                case SimulatedOutcome.Fail:
                    listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                    break;
                case SimulatedOutcome.Deferred:
                    // The listener hears nothing until ReleaseDeferred posts the delivery.
                    _deferred.Add(NewPurchase(productId));
                    break;
            }
        });
    }

    public void ConfirmPendingPurchase(string productId)
    {
        // Removes only the oldest match, so two seeded purchases of one product need two
        // confirmations.
        int index = _unfinished.FindIndex(p => string.Equals(p.ProductId, productId, StringComparison.Ordinal));
        if (index >= 0)
            _unfinished.RemoveAt(index);
        else
            _log.Info(nameof(SimulatedStore), $"No unfinished purchase of {productId} to confirm");
    }

    private void Deliver(PurchasedProduct purchase)
    {
        var listener = _listener;
        if (listener is null)
            return;
        // Unfinished until the listener says Complete, so a listener that throws gets it again at the next start.
        if (!_unfinished.Contains(purchase))
            _unfinished.Add(purchase);
        // Remove does nothing if the listener already confirmed the purchase during this call.
        if (listener.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            _unfinished.Remove(purchase);
    }

    private PurchasedProduct NewPurchase(string productId)
    {
        _transactions++;
        // Padded to six digits from 1, so the default prefix gives "sim-000001" first; each store
        // instance counts anew.
        string transactionId = _options.TransactionPrefix + "-" + _transactions.ToString("D6", CultureInfo.InvariantCulture);
        string receipt = SimulatedReceipt.Create(productId, transactionId, _options.ReceiptKey);
        return new PurchasedProduct(productId, receipt, ProductType.Consumable, transactionId);
    }

    private void BuildCatalogue()
    {
        // Rebuilt from scratch, so a repeated initialisation does not list products twice.
        _products.Clear();
        foreach (var id in _consumables)
        {
            decimal price = _options.Prices.TryGetValue(id, out var p) ? p : _options.DefaultPrice;
            // Two decimals and a point in any culture: 1.5 in USD reads "1.50 USD".
            string text = price.ToString("0.00", CultureInfo.InvariantCulture) + " " + _options.CurrencyCode;
            _products.Add(new StoreProduct(id, ProductType.Consumable, price, _options.CurrencyCode, text, true));
        }
    }
}
