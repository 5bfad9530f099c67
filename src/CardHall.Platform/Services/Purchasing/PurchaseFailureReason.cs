/*
 * Reasons a purchase did not succeed, passed to IPurchaseListener.OnPurchaseFailed with a product
 * that may be null.
 */
namespace CardHall.Platform.Services.Purchasing;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
