/*
 * Separates consumable products from non-consumable ones; PurchasedProduct carries it as Type.
 */
namespace CardHall.Platform.Services.Purchasing;

public enum ProductType
{
    Consumable,
    NonConsumable,
}
