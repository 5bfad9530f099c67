namespace CardHall.Client.Core.Protocol;

/// <summary>Keys of the Mau Binh result (response 29); the hands travel as card-list JSON texts, one per chi.</summary>
public enum ThamSoTinhKetQuaMauBinh : byte
{
    HanhDong = 0,
    DSIDNC = 1,
    DSBaiChi1 = 2,
    DSBaiChi2 = 3,
    DSBaiChi3 = 4,
    DSTinhKQMauBinh = 5,
    DSKieuBaiNCChinh = 6,
    DSTongSoChiThangThua = 7,
    DSIDLung = 8,
    DSBaiChi1Lung = 9,
    DSBaiChi2Lung = 10,
    DSBaiChi3Lung = 11,
    DSIDToiTrang = 12,
    DSBaiChi1ToiTrang = 13,
    DSBaiChi2ToiTrang = 14,
    DSBaiChi3ToiTrang = 15,
    DSKieuToiTrang = 16,
    DSIDTatCaNC = 17,
    DSTongChiThangThuaKhiSo = 18,
    IDSapLang = 19,
    HeSoSapLang = 20,
    DSKieuThangMauBinh = 21,
    CoTinhAt = 22,
    DSSoChiAt = 23,
}
