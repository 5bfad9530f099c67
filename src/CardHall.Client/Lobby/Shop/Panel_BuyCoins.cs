using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Shop;

/// <summary>The shop (the UI root's <c>panelShop</c>). The lobby screens fill in the bodies.</summary>
public class Panel_BuyCoins : Component
{
    /// <summary>A card top-up result while the shop shows.</summary>
    public virtual void ThongBaoNapThe(int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback) { }

    /// <summary>The web top-up channels: one entry per channel, one nested row of amounts per channel.</summary>
    public virtual void IntPayment(string[] Title, string[] Icon, string[] Id, float[][] MenhGiaNap, string[][] TenMenhGia,
        long[][] SoXuNhanThuc, long[][] SoXuNhanFake, int[][] PhanTramBonus, byte[][] KieuMenhGia, bool[][] IsLucky) { }
}
