using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Shop;

/// <summary>A top-up amount tile of a payment channel (template "ItemMenhGiaNap"): a click asks for its payment address.</summary>
public sealed class Item_PriceBuyCoin : PackTile
{
    /// <summary>The face value sent back when the amount is chosen.</summary>
    public float MenhGiaNap { get; private set; }

    public void Init(float menhGiaNap, string tenMenhGia, long coins, long crossedOut, int bonus, byte style, bool lucky, int index)
    {
        MenhGiaNap = menhGiaNap;
        if (IsAlive(LabelMenhGiaNap))
            LabelMenhGiaNap!.Text = Markup.Escape(ToolReplaceFont.replaceFontString(tenMenhGia) ?? string.Empty);
        SetUpFace(index, coins, crossedOut, bonus, style, lucky, coinsYWithStrike: 19, coinsYPlain: 0);
    }

    public void OnClick() =>
        SendToServer.LayPhuongThucNap(KieuXemPhuongThucNap.LayUrl, Panel_BuyCoins.instance?.idPayment ?? string.Empty, MenhGiaNap);
}
