using System.Globalization;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Testing.Fakes;

/// <summary>
/// A store driven by the test: calls are recorded and nothing happens until the test says so
/// (<see cref="CompleteInitialization"/>, <see cref="Deliver"/>, <see cref="Fail"/>), or an automatic outcome is
/// set. Callbacks run synchronously, as if already on the main thread.
/// </summary>
public sealed class FakePurchaseService : IPurchaseService, IStoreController
{
    private readonly List<string> _ids = [];
    private readonly List<StoreProduct> _products = [];
    private readonly List<PurchasedProduct> _unfinished = [];
    private int _transactions;

    public CallRecorder Recorder { get; } = new();

    public IPurchaseListener? Listener { get; private set; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<StoreProduct> Products => _products;

    public IReadOnlyList<PurchasedProduct> UnfinishedPurchases => _unfinished;

    public string CurrencyCode { get; set; } = "USD";

    public decimal Price { get; set; } = 0.99m;

    /// <summary>When set, every InitiatePurchase ends at once this way (Success delivers a purchase).</summary>
    public SimulatedOutcome? AutoOutcome { get; set; }

    /// <summary>When set, Initialize completes (or fails with this reason) at once.</summary>
    public bool AutoInitialize { get; set; }

    public InitializationFailureReason? InitializationFailure { get; set; }

    /// <summary>What the listener answered to each delivered purchase.</summary>
    public List<(PurchasedProduct Purchase, PurchaseProcessingResult Result)> Deliveries { get; } = [];

    public void ConfigureConsumables(IEnumerable<string> productIds)
    {
        var ids = productIds.ToArray();
        Recorder.Record(nameof(ConfigureConsumables), [ids]);
        foreach (var id in ids.Where(i => !_ids.Contains(i)))
            _ids.Add(id);
    }

    public void Initialize(IPurchaseListener listener)
    {
        Recorder.Record(nameof(Initialize));
        Listener = listener;
        if (AutoInitialize)
            CompleteInitialization();
    }

    /// <summary>Finishes the initialisation (or fails it when <see cref="InitializationFailure"/> is set), then re-delivers unfinished purchases.</summary>
    public void CompleteInitialization()
    {
        var listener = Listener ?? throw new InvalidOperationException("Initialize was not called.");
        if (InitializationFailure is { } reason)
        {
            listener.OnInitializeFailed(reason, "scripted failure");
            return;
        }
        _products.Clear();
        foreach (var id in _ids)
            _products.Add(new StoreProduct(id, ProductType.Consumable, Price, CurrencyCode, Price.ToString("0.00", CultureInfo.InvariantCulture) + " " + CurrencyCode, true));
        IsInitialized = true;
        listener.OnInitialized(this);
        foreach (var purchase in _unfinished.ToArray())
            DeliverPurchase(purchase);
    }

    public StoreProduct? FindProduct(string productId) => _products.Find(p => p.Id == productId);

    public void InitiatePurchase(string productId)
    {
        Recorder.Record(nameof(InitiatePurchase), productId);
        switch (AutoOutcome)
        {
            case SimulatedOutcome.Success:
                Deliver(productId);
                break;
            case SimulatedOutcome.Cancel:
                Fail(productId, PurchaseFailureReason.UserCancelled);
                break;
            case SimulatedOutcome.Fail:
                Fail(productId, PurchaseFailureReason.PaymentDeclined);
                break;
        }
    }

    public void ConfirmPendingPurchase(string productId)
    {
        Recorder.Record(nameof(ConfirmPendingPurchase), productId);
        int index = _unfinished.FindIndex(p => p.ProductId == productId);
        if (index >= 0)
            _unfinished.RemoveAt(index);
    }

    /// <summary>The store reports <paramref name="productId"/> as paid; returns what the listener answered.</summary>
    public PurchaseProcessingResult Deliver(string productId, string? receipt = null)
    {
        _transactions++;
        string transaction = "fake-" + _transactions.ToString(CultureInfo.InvariantCulture);
        return DeliverPurchase(new PurchasedProduct(productId, receipt ?? "receipt-" + transaction, ProductType.Consumable, transaction));
    }

    /// <summary>Seeds a purchase left unfinished by an earlier run; delivered again at initialisation.</summary>
    public PurchasedProduct AddUnfinishedPurchase(string productId, string? receipt = null)
    {
        _transactions++;
        string transaction = "fake-" + _transactions.ToString(CultureInfo.InvariantCulture);
        var purchase = new PurchasedProduct(productId, receipt ?? "receipt-" + transaction, ProductType.Consumable, transaction);
        _unfinished.Add(purchase);
        return purchase;
    }

    public void Fail(string productId, PurchaseFailureReason reason)
    {
        var listener = Listener ?? throw new InvalidOperationException("Initialize was not called.");
        listener.OnPurchaseFailed(FindProduct(productId), reason);
    }

    private PurchaseProcessingResult DeliverPurchase(PurchasedProduct purchase)
    {
        var listener = Listener ?? throw new InvalidOperationException("Initialize was not called.");
        if (!_unfinished.Contains(purchase))
            _unfinished.Add(purchase);
        var result = listener.ProcessPurchase(purchase);
        Deliveries.Add((purchase, result));
        if (result == PurchaseProcessingResult.Complete)
            _unfinished.Remove(purchase);
        return result;
    }
}
