using System.Security.Cryptography;
using System.Text;
using CardHall.Platform.Json;

namespace CardHall.Platform.Services.Purchasing;

/// <summary>
/// Receipts of the simulated store: a small JSON document signed with HMAC-SHA256 under a key from the
/// settings, so the loopback server can tell a receipt the store issued from a forged one.
/// </summary>
public static class SimulatedReceipt
{
    public const string StoreName = "Simulated";

    public static string Create(string productId, string transactionId, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(productId);
        ArgumentNullException.ThrowIfNull(transactionId);
        var body = new ReceiptBody
        {
            Store = StoreName,
            ProductId = productId,
            TransactionID = transactionId,
            Signature = Sign(productId, transactionId, key),
        };
        return JsonData.Write(body);
    }

    /// <summary>True when <paramref name="receipt"/> was issued under <paramref name="key"/>; gives its product and transaction.</summary>
    public static bool Verify(string? receipt, byte[] key, out string productId, out string transactionId)
    {
        productId = string.Empty;
        transactionId = string.Empty;
        if (!JsonData.TryRead<ReceiptBody>(receipt, out var body)
            || body.Store != StoreName || body.ProductId is null || body.TransactionID is null || body.Signature is null)
            return false;
        var expected = Encoding.ASCII.GetBytes(Sign(body.ProductId, body.TransactionID, key));
        var given = Encoding.ASCII.GetBytes(body.Signature);
        if (!CryptographicOperations.FixedTimeEquals(expected, given))
            return false;
        productId = body.ProductId;
        transactionId = body.TransactionID;
        return true;
    }

    private static string Sign(string productId, string transactionId, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var message = Encoding.UTF8.GetBytes(StoreName + "\n" + productId + "\n" + transactionId);
        return Convert.ToHexStringLower(HMACSHA256.HashData(key, message));
    }

    private sealed class ReceiptBody
    {
        public string? Store { get; set; }

        public string? ProductId { get; set; }

        public string? TransactionID { get; set; }

        public string? Signature { get; set; }
    }
}
