namespace CardHall.Platform.Services.Purchasing;

/// <summary>The app store. Configure the products, then initialise; unfinished purchases are delivered again at init.</summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }

    /// <summary>The consumable product ids of the catalogue; before <see cref="Initialize"/>.</summary>
    void ConfigureConsumables(IEnumerable<string> productIds);

    void Initialize(IPurchaseListener listener);
}
