namespace CardHall.Client.Core.Protocol;

/// <summary>Keys of the end of a Mau Binh hand (response 46); arrays by index belong to the id at that index of key 1.</summary>
public enum ThamSoKetThucVanDauMauBinh : byte
{
    HanhDong = 0,
    DSIDNC = 1,
    DSKieuThangMauBinh = 2,
    DSTongSoChiThangThua = 3,
    DSSoGoldThangThua = 4,
    DSSoGoldTongNC = 5,
    IDSapLang = 6,
    HeSoSapLang = 7,
    DSIDBiDanhSap3Chi = 8,
}
