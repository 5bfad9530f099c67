namespace CardHall.Client.Lobby.Shop;

/// <summary>The status of a redeem transaction.</summary>
public enum TrangThaiDoiThuong : byte
{
    ThanhCong = 0,
    KhongThanhCong = 1,
    ChoDuyet = 2,
    DaNapVaoGame = 3,
    DaLayMa = 4,
    Pending = 5,
}
