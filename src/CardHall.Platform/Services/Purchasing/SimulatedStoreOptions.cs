namespace CardHall.Platform.Services.Purchasing;

public sealed class SimulatedStoreOptions
{
    public string CurrencyCode { get; init; } = "USD";

    /// <summary>Prices by product id; products not listed cost <see cref="DefaultPrice"/>.</summary>
    public IReadOnlyDictionary<string, decimal> Prices { get; init; } = new Dictionary<string, decimal>();

    public decimal DefaultPrice { get; init; } = 0.99m;

    /// <summary>Signs the simulated receipts so a test server can check them; a setting, never a constant.</summary>
    public byte[] ReceiptKey { get; init; } = [];

    public string TransactionPrefix { get; init; } = "sim";

    /// <summary>When set, initialisation fails with this reason.</summary>
    public InitializationFailureReason? InitializationFailure { get; init; }
}
