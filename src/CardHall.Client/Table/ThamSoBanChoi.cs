namespace CardHall.Client.Table;

/// <summary>Common keys of a table's join answer (each game adds its own from 23 up); one byte.</summary>
public enum ThamSoBanChoi : byte
{
    HanhDong = 0,
    IDVanChoi = 1,
    TrangThaiDKThoat = 2,
    IDBanChoi = 3,
    TrangThaiBanChoi = 4,
    LoaiGame = 5,
    SoNguoiMax = 6,
    TienCuocBan = 7,
    DSIDNguoiChoi = 8,
    DSTenNguoiChoi = 9,
    DSUrlAvarta = 10,
    DSMangTienGold = 11,
    DSTrangThaiNguoiChoi = 12,
    DSViTriNguoiChoi = 13,
    DSVatPham = 14,
    IDChuBan = 15,
    TurnTime = 16,
    ThoiGianConLaiCuaLuot = 17,
    IDNguoiVuaDanh = 18,
    IDNguoiDenLuot = 19,
    MangBaiDuocChia = 20,
    SoBaiConLaiCuaNC = 21,
    TrangThaiVaoBan = 22,
}
