using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Client.Lobby.Shop;

// The store: set-up once, the pack tiles, purchases and their reports.
public partial class Panel_BuyCoins : IPurchaseListener
{
    public const string TemplateItemIap = "ItemIap";

    /// <summary>The store's controller, once it is initialised.</summary>
    public IStoreController? m_StoreController { get; private set; }

    /// <summary>The product of the purchase in progress.</summary>
    public string currentPorductId { get; private set; } = string.Empty;

    private bool _storeStarted;

    protected override void Start()
    {
        if (_storeStarted)
            return;
        _storeStarted = true;
        var store = ShopServices.Store;
        if (store is null)
        {
            GlobalUi.Current.ActiveLoading(false);
            return;
        }

        GlobalUi.Current.ActiveLoading(true);
        store.ConfigureConsumables(ProductList.Select(static p => p.ID));
        store.Initialize(this);
    }

    public void OnInitialized(IStoreController controller)
    {
        m_StoreController = controller;
        InitIapProducts();
        GlobalUi.Current.ActiveLoading(false);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message)
    {
        Tool.ShowLog("Store initialisation failed: " + reason);
        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Builds the pack tiles from the configuration entry of this store channel.</summary>
    public void InitIapProducts()
    {
        GlobalUi.Current.ActiveLoading(false);
        var config = SaveData.instance.clientConfig?.GetNapIapConfig(SaveData.instance.StoreTT);
        if (config is null || !IsAlive(listMuaXu))
            return;
        var count = config.SoGoiHienThi(ProductList.Count);
        if (count == 0)
            return;
        Tool.DestroyAllChild(listMuaXu!.GameObject);
        listItemIap.Clear();
        for (var i = 0; i < count; i++)
        {
            var product = ProductList[i];
            var tile = Tool.Clone(Engine, TemplateItemIap, listMuaXu.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<MucThanhToanIAP>();
            if (tile is null)
                continue;
            tile.ThietLap(i, product.Name, product, config.SoGoldAt(i), config.SoGoldFakeAt(i), config.BonusAt(i),
                config.KieuMenhGiaAt(i), config.IsLuckyAt(i));
            listItemIap.Add(tile);
        }

        listMuaXu.Enabled = true;
        listMuaXu.Reposition();
        if (GameObject.IsAlive(contentIap) && contentIap!.ActiveSelf)
            SetActive(labelNonProduct, listItemIap.Count == 0);
    }

    /// <summary>Buys a pack: the store's purchase screen covers the app, so the server is told we pause.</summary>
    public void muaGoiNap(string productID)
    {
        if (m_StoreController is not { } controller)
        {
            // Nothing would ever answer; the spinner must not stay up.
            Tool.ShowLog("Purchase of " + productID + " before the store is ready");
            return;
        }

        GlobalUi.Current.ActiveLoading(true);
        currentPorductId = productID ?? string.Empty;
        SendToServer.MPause();
        controller.InitiatePurchase(currentPorductId);
    }

    /// <summary>
    /// A paid purchase. Every consumable is reported, also one delivered while the store initialises: the store
    /// consumes it now, so the kept report is its only proof until the server answers.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        GlobalUi.Current.ActiveLoading(false);
        Tool.ShowLog("ProcessPurchase current " + currentPorductId + " bought " + purchase.ProductId + " type " + purchase.Type);
        if (purchase.Type == ProductType.Consumable || string.Equals(purchase.ProductId, currentPorductId, StringComparison.Ordinal))
        {
            PendingPurchases.Add(new PendingPurchase(purchase.ProductId, purchase.Receipt, InfoMain.Uid, purchase.Type, purchase.TransactionId));
            ReportSuccess(purchase.ProductId);
        }

        Tool.ShowLog("Purchase Complete - Product: " + purchase.ProductId);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason)
    {
        Tool.ShowLog("Purchase failed: " + (product?.Id ?? currentPorductId) + " " + reason);
        GlobalUi.Current.ActiveLoading(false);
    }

    private void ReportSuccess(string productId)
    {
        var total = InfoMain.SoTien;
        if (SaveData.instance.kieuDangNhap == KieuDangNhap.Facebook && Tool.SocialLogin is { } social)
        {
            try
            {
                social.LogAppEvent("PURCHASE_SUCCESS", new Dictionary<string, object> { ["TotalCoin"] = total, ["PackageID"] = productId });
                var price = m_StoreController?.FindProduct(productId)?.LocalizedPrice ?? 0m;
                social.LogPurchase(price, "USD", null);
            }
#pragma warning disable CA1031 // the social network's reports are best effort
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Tool.ShowLog("Social purchase report failed: " + ex.GetType().Name);
            }
        }

        // The analytics service takes one parameter per event: the pack says more than the balance.
        Tool.Analytics?.LogEvent("PURCHASE_SUCCESS", "PackageID", productId);
    }
}
