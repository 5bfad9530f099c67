namespace CardHall.Platform.Services.Purchasing;

/// <summary>A purchase the store reports as paid; the receipt goes to our server to be verified.</summary>
public sealed record PurchasedProduct(string ProductId, string Receipt, ProductType Type, string TransactionId)
{
    // Receipts are proof of payment: they stay out of logs and exception texts.
    public override string ToString() => $"PurchasedProduct {{ ProductId = {ProductId}, TransactionId = {TransactionId} }}";
}
