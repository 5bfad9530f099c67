namespace CardHall.Platform.Services.Purchasing;

/// <summary>What the simulated store does with the next purchase.</summary>
public enum SimulatedOutcome
{
    /// <summary>Paid: the purchase is delivered with a receipt.</summary>
    Success,

    /// <summary>The player closed the payment sheet.</summary>
    Cancel,

    /// <summary>The payment was declined.</summary>
    Fail,

    /// <summary>Payment deferred (e.g. awaiting approval): delivered only by <see cref="SimulatedStore.ReleaseDeferred"/>.</summary>
    Deferred,
}
