/*
 * Ties a store product to a shared pack tile: ThietLap keeps the product's id and price and draws
 * the face through SetUpFace, and ClickMua passes the kept id to the current Panel_BuyCoins, doing
 * nothing when there is none.
 */
namespace CardHall.Client.Lobby.Shop;

/// <summary>A store coin pack tile (template "ItemIap"): a click buys its product.</summary>
public sealed class MucThanhToanIAP : IAPController
{
    public string ProductId { get; private set; } = string.Empty;

    /// <summary>The pack's dollar price.</summary>
    public int giathe { get; private set; }

    /// <summary>Coins received.</summary>
    public long soxunhanthe { get; private set; }

    public void ThietLap(int index, string priceText, MyProducts product, long coins, long crossedOut, int bonus, byte style, bool lucky)
    {
        // Checked before anything is stored, so a null product leaves the tile unchanged.
        ArgumentNullException.ThrowIfNull(product);
        ProductId = product.ID;
        giathe = product.price;
        soxunhanthe = coins;
        if (IsAlive(LabelMenhGiaNap))
            LabelMenhGiaNap!.Text = priceText ?? string.Empty;
        SetUpFace(index, coins, crossedOut, bonus, style, lucky, coinsYWithStrike: 145, coinsYPlain: 125);
    }

    public void ClickMua() => Panel_BuyCoins.instance?.muaGoiNap(ProductId);
}
