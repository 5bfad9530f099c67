namespace CardHall.Platform.Services.Purchasing;

/// <summary>A product of the store catalogue with its price as the store shows it to this player.</summary>
public sealed record StoreProduct(
    string Id,
    ProductType Type,
    decimal LocalizedPrice,
    string IsoCurrencyCode,
    string LocalizedPriceString,
    bool AvailableToPurchase);
