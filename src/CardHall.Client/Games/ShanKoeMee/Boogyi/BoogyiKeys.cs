namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>The Boogyi keys of the join answer, besides the common ones; one byte each.</summary>
public enum ThamSoBanChoiBoogyi : byte
{
    TrangThaiBanChoi = 4,
    DSIDNguoiChoi = 8,
    ThoiGianConLaiCuaLuot = 17,
    TrangThaiXep = 23,
    BaiChi1 = 24,
    BaiChi2 = 25,
    KieuBai = 26,
    BaiChi1NCChinh = 27,
    BaiChi2NCChinh = 28,
    KieuBaiNCChinh = 29,
    ChoXepBai = 30,
    TienTrongPot = 31,
}

/// <summary>Keys of the deal answer.</summary>
public enum ThamSoChiaBaiBoogyi : byte
{
    DSIDNC = 1,
    DSBaiChi1 = 2,
    DSBaiChi2 = 3,
    ThoiGianXepBai = 4,
    ChoXepBai = 5,
    KieuBai = 6,
}

/// <summary>Keys of the round's end.</summary>
public enum ThamSoKetThucBoogyi : byte
{
    IdNguoiChoi = 1,
    IdNguoiThang = 2,
    BaiChi1 = 3,
    BaiChi2 = 4,
    KieuBai = 5,
    HeSoThangThua = 6,
    TongTienThangThua = 7,
    TienTrongPotTruocKT = 8,
    TienTrongPotSauKT = 9,
    TienGold = 10,
}

/// <summary>Keys of an early win.</summary>
public enum ThamSoEarlyWinBoogyi : byte
{
    IdNguoiChoi = 1,
    TienThang = 2,
    TongTienNC = 3,
}
