using CardHall.Platform.Services.Purchasing;

namespace CardHall.Client.Core.State;

/// <summary>A paid store purchase whose report the game server has not answered yet.</summary>
/// <param name="ProductId">The store product id, sent as the item name.</param>
/// <param name="Receipt">The store's receipt: proof of payment, never logged.</param>
/// <param name="Uid">The player id at the time of the purchase.</param>
/// <param name="Type">The product type as the store reported it.</param>
/// <param name="TransactionId">The store's transaction id; tells a redelivered purchase from a new one.</param>
public sealed record PendingPurchase(string ProductId, string Receipt, int Uid, ProductType Type, string TransactionId)
{
    public override string ToString() => $"PendingPurchase {{ ProductId = {ProductId}, TransactionId = {TransactionId}, Uid = {Uid} }}";
}
