namespace CardHall.Client.Table;

/// <summary>Keys of the event of a player sitting down; one byte.</summary>
public enum ThamSoEventVaoBan : byte
{
    ID = 1,
    Ten = 2,
    Gold = 3,
    ViTri = 4,
    TrangThai = 5,
    UrlAvarta = 6,
    QuaTang = 7,
    CapDo = 8,
    SoNguoiDangChoiTrongBan = 9,
}
