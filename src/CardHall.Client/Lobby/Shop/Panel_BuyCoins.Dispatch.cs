namespace CardHall.Client.Lobby.Shop;

// What the server-message handlers call.
public partial class Panel_BuyCoins
{
    /// <summary>A card top-up result while the shop shows.</summary>
    public virtual void ThongBaoNapThe(int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback) { }

    /// <summary>The web top-up channels: one entry per channel, one nested row of amounts per channel.</summary>
    public virtual void IntPayment(string[] Title, string[] Icon, string[] Id, float[][] MenhGiaNap, string[][] TenMenhGia,
        long[][] SoXuNhanThuc, long[][] SoXuNhanFake, int[][] PhanTramBonus, byte[][] KieuMenhGia, bool[][] IsLucky) { }
}
