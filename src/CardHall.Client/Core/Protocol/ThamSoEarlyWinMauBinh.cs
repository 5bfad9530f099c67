namespace CardHall.Client.Core.Protocol;

/// <summary>Keys of the Mau Binh instant-win event (47); arrays by index belong to the id at that index of key 1.</summary>
public enum ThamSoEarlyWinMauBinh : byte
{
    HanhDong = 0,
    DSIDNC = 1,
    DSBaiChi1 = 2,
    DSBaiChi2 = 3,
    DSBaiChi3 = 4,
    DSKieuToiTrang = 5,
    DSTongSoChiThangThua = 6,
    DSSoGoldThangThua = 7,
    DSSoGoldTongNC = 8,
    HeSoSapLang = 9,
    IDSapLang = 10,
    DSTongChiTruocKhiTinhAt = 11,
    CoTinhAt = 12,
    DSSoChiAt = 13,
}
