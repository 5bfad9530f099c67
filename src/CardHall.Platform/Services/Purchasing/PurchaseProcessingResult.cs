namespace CardHall.Platform.Services.Purchasing;

/// <summary>What the listener did with a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Done: the store may finish the transaction.</summary>
    Complete,

    /// <summary>Not yet (e.g. awaiting our server); finish it later with ConfirmPendingPurchase, else it comes back at the next start.</summary>
    Pending,
}
