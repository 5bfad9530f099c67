namespace CardHall.Client.Lobby.Shop;

/// <summary>The result of a redeem request (answer 221, key 1).</summary>
public enum PhanHoiDoiThecao : byte
{
    Ok = 0,
    ChoDuyet = 1,
    KhongDuTien = 2,
    KhongTonTai = 3,
    VuotQuaSLDoi = 4,
    TaiKhoanChuaKichHoat = 5,
    TaiKhoanKhongHopLe = 6,
    YeuCauNap = 7,
}
