/*
 * Reasons a store passes to IPurchaseListener.OnInitializeFailed when it cannot start.
 */
namespace CardHall.Platform.Services.Purchasing;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
