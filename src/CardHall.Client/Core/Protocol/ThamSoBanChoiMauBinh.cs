namespace CardHall.Client.Core.Protocol;

/// <summary>The Mau Binh join answer's own keys (keys 0 to 22 are every table's, <see cref="ThamSoBanChoi"/>).</summary>
public enum ThamSoBanChoiMauBinh : byte
{
    ThoiGianXepBai = 23,
    DSBaiChi1NCChinh = 24,
    DSBaiChi2NCChinh = 25,
    DSBaiChi3NCChinh = 26,
    DSSoChiThangThuaKQNCChinh = 27,
    DSBaiChi1 = 28,
    DSBaiChi2 = 29,
    DSBaiChi3 = 30,
    DSKieuThangMauBinh = 31,
    DSTongSoChiThangThua = 32,
    DSSoGoldThangThua = 33,
    DSSoGoldTongNC = 34,
    DSTrangThaiXepBai = 35,
    ChoXepBai = 36,
    KieuToiTrang = 37,
    BaoBinh = 38,
    LinkHuongDan = 39,
}
