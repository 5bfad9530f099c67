namespace CardHall.Client.Core.Protocol;

/// <summary>
/// The keys of the Shan Koe Mee messages, one nested set per message. The join answer's own keys follow the common
/// table keys (0–22).
/// </summary>
public static class ThamSoShanKoeMee
{
    /// <summary>Join answer keys of the player-banker table.</summary>
    public enum BanChoi : byte
    {
        TrangThaiBanChoi = 4, DSIDNguoiChoi = 8, IDChuong = 15, TurnTime = 16, DSIDNCDaDatCuoc = 19, MangBaiDuocChia = 20,
        TrangThaiThangHoaThua = 23, TienGoldDatCua = 24, Diem = 25, KieuBai = 26, BaiNCTrongBan = 27, TienTrongPot = 28,
        SoVanChotLai = 29, VongChoi = 30, KieuBaiNCC = 31, SoGoldThangThua = 32, DSHeSo = 33, HeSoNCChinh = 34,
        DiemBaiNCChinh = 35, ButtonHanhDong = 36, HanhDongDangKy = 37,
    }

    /// <summary>Join answer keys of the house-dealer table (the same up to 31).</summary>
    public enum BanChoiGold : byte
    {
        DiemBaiNCC = 32, SoGoldThangThua = 33, DSHeSo = 34, HeSoNCChinh = 35, HeSoTangCuocToiDa = 36, BaiBanker = 37,
        KieuBaiBanker = 38, HeSoBaiBanker = 39, DiemBaiBanker = 40, ButtonHanhDong = 41, HanhDongDangKy = 42,
    }

    /// <summary>Round start (18).</summary>
    public enum BDGame : byte { DSIdNguoiChoi = 1, IdBanker = 2, TurnTime = 3, TienGold = 4, TongTienPot = 5, SoVanBankerChotLai = 6, TienCuoc = 7 }

    /// <summary>Deal answer (26).</summary>
    public enum ChiaBai : byte { DSIdNguoiNhan = 1, BaiDuocChia = 2, Diem = 3, KieuBai = 4, HeSo = 5, ThoiGianLuotKeTiep = 6 }

    /// <summary>Another player's reveal (event 118).</summary>
    public enum LatBai : byte { IdLat = 1, HienThiBai = 2, BaiNguoiChoi = 3, Diem = 4, KieuBai = 5, HeSo = 6 }

    /// <summary>Own third card (answer 24).</summary>
    public enum BocBai : byte { LaBaiBoc = 2, KieuBai = 3, Diem = 4, HeSoNhan = 5, LatBai = 6 }

    /// <summary>Next phase (event 20).</summary>
    public enum BDVongChoiMoi : byte { VongChoi = 1, IdBanker = 2, TurnTime = 3 }

    /// <summary>Someone registered draw or stand (event 74).</summary>
    public enum DangKyLuot : byte { IdNguoiChoi = 1, LoaiHanhDong = 2 }

    /// <summary>The banker's check (event 153).</summary>
    public enum XetBai : byte
    {
        DSIdDuocXet = 1, DiemBaiNCDuocXet = 2, KieuBaiNCDuocXet = 3, HeSoBaiTayNCDuocXet = 4, HeSoThangThuaNCDuocXet = 5,
        BaiTayNCDuocXet = 6, KieuThangThuaNCDuocXet = 7, IdBanker = 8, BaiBanker = 9, DiemBanker = 10, KieuBaiBanker = 11,
        HeSoBaiTayBanker = 12,
    }

    /// <summary>Settlement (event 29).</summary>
    public enum KetThuc : byte
    {
        IdNguoiChoi = 1, KieuThangThua = 2, TienGoldSauKT = 4, BaiTayNguoiChoi = 5, Diem = 6, KieuBai = 7, HeSo = 8,
        IdNguoiThang = 9, TienThang = 10, TienGoldNCThang = 11, TienPotChiaSauTungNguoi = 12, IdNguoiThua = 13,
        TienThua = 14, TienGoldNCThua = 15, TienPotTruocKhiTra = 16, TienPotSauCung = 17, IdBanker = 18,
        TienGoldBanker = 19, BaiBanker = 20, DiemBanker = 21, KieuBaiBanker = 22, HeSoBanker = 23, TienTraBanker = 24,
        BankerWin = 25,
    }

    /// <summary>The bank ends early (event 47).</summary>
    public enum EarlyWin : byte { IdBanker = 1, TienPotTraBanker = 2, TienGoldBanker = 3 }
}
