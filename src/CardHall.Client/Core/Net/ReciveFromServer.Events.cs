using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Net;

// Table events: each goes to the current table and is dropped while the gate is set, except the few rows that
// say otherwise.
public static partial class ReciveFromServer
{
    /// <summary>The gated table events that hand the whole event to the table.</summary>
    private static readonly HashSet<int> GatedTableEvents =
    [
        (int)HanhDong.VaoBan,
        (int)HanhDong.ChatRoom,
        (int)HanhDong.BDGame,
        (int)HanhDong.BDVongChoiMoi,
        (int)HanhDong.DanhBai,
        (int)HanhDong.HaPhom,
        (int)HanhDong.GuiBai,
        (int)HanhDong.BocBaiMoi,
        (int)HanhDong.AnBai,
        (int)HanhDong.ChiaBai,
        (int)HanhDong.ThayDoiChuBan,
        (int)HanhDong.TinhKetQua,
        (int)HanhDong.DungLen,
        (int)HanhDong.BoLuot,
        (int)HanhDong.TinhKQVongDacBiet,
        (int)HanhDong.KetThucVanDau,
        (int)HanhDong.EarlyWin,
        (int)HanhDong.DatCuoc,
        (int)HanhDong.DemNguocVaoVanMoi,
        (int)HanhDong.CaiCanCua,
        (int)HanhDong.TungXucXac,
        (int)HanhDong.DatCuaTaiXiu,
        (int)HanhDong.KetThucTungXucXac,
        (int)HanhDong.DemNguocBaoSam,
        (int)HanhDong.BaoSam,
        (int)HanhDong.BanCua,
        (int)HanhDong.MuaCua,
        (int)HanhDong.DatCuaXocDia,
        (int)HanhDong.MoBat,
        (int)HanhDong.ChonNguoiLamCai,
        (int)HanhDong.XocDia,
        (int)HanhDong.HienBaiThangEarlyWin,
        (int)HanhDong.DatLaiCuoc,
        (int)HanhDong.GapDoiDatCuoc,
        (int)HanhDong.TayBaiXiTo,
        (int)HanhDong.XepBaiMauBinh,
        (int)HanhDong.ThayVatPhamTrongBan,
        (int)HanhDong.CapNhatThongTinBan,
        (int)HanhDong.GopGa,
        (int)HanhDong.LatBai,
        (int)HanhDong.BatDauChoiChan,
        (int)HanhDong.MoNoc,
        (int)HanhDong.CuaDuoi,
        (int)HanhDong.Chiu,
        (int)HanhDong.ChoChiu,
        (int)HanhDong.ChoXuongCuoc,
        (int)HanhDong.XuongCuoc,
        (int)HanhDong.BoChiu,
        (int)HanhDong.BoU,
        (int)HanhDong.TraCua,
        (int)HanhDong.XemNoc,
        (int)HanhDong.VaoGa,
        (int)HanhDong.ChoU,
        (int)HanhDong.BiBaoLoi,
        (int)HanhDong.HoaCaLang,
        (int)HanhDong.RutThemBaiXiDach,
        (int)HanhDong.DangXiDach,
        (int)HanhDong.XetXiDach,
        (int)HanhDong.XetHetXiDach,
        (int)HanhDong.CapNhapTienGaChan,
        (int)HanhDong.DemNguocChonCuoc,
        (int)HanhDong.ThayDoiTrangThaiChonOanTuTi,
    ];

    /// <summary>The action codes of every table event, gated or not (for tests and tools).</summary>
    internal static IEnumerable<int> TableEventCodes => GatedTableEvents.Concat(
    [
        (int)HanhDong.ThoatBanChoi, (int)HanhDong.DangKyHanhDongTrongBan, (int)HanhDong.ThayAvatarTrongBan,
        (int)HanhDong.ThayDoiGoldTrongBan, (int)HanhDong.ThietLapBanChoi, (int)HanhDong.ThayAvartTrongBan,
        (int)HanhDong.CaiDatBanChoiChan, (int)HanhDong.DatLaiThamSoBanChoi, (int)HanhDong.CanCuaXocDia,
    ]);

    private static bool RouteTableEvent(EventData eventData, int tag)
    {
        if (GatedTableEvents.Contains(tag))
        {
            if (!Gate)
                ToTable(tag, eventData);
            return true;
        }

        switch ((HanhDong)tag)
        {
            case HanhDong.DangKyHanhDongTrongBan or HanhDong.CanCuaXocDia:
                ToTable(tag, eventData);
                return true;
            case HanhDong.ThoatBanChoi:
                if (!Gate)
                    ThoatBanChoiEvent(eventData);
                return true;
            case HanhDong.ThayAvatarTrongBan or HanhDong.ThayDoiGoldTrongBan or HanhDong.ThietLapBanChoi
                or HanhDong.ThayAvartTrongBan or HanhDong.CaiDatBanChoiChan or HanhDong.DatLaiThamSoBanChoi
                or HanhDong.ThayDoiThongTinTKSaiPham:
                if (!Gate)
                    ToTable(tag, eventData);
                return true;
            case HanhDong.CapNhatJackpotCasino:
                if (Gate)
                    Routes.Raise(tag, eventData, RouteAudience.Hall);
                else
                    ToTable(tag, eventData);
                return true;
            case HanhDong.TrungJackpotCasino:
                Routes.Raise(tag, eventData, RouteAudience.Hall);
                if (!Gate)
                    ToTable(tag, eventData);
                return true;
            default:
                return false;
        }
    }

    /// <summary>An event for the current table; without one it is dropped.</summary>
    private static void ToTable(int tag, EventData eventData) => Routes.Raise(tag, eventData, RouteAudience.Table);

    /// <summary>
    /// A player left the table. Key 1 may come in any numeric kind and is handed on as a 32-bit id; for the own id
    /// a present key 3 is the number of games played, in any numeric kind. Key 1 must be present.
    /// </summary>
    private static void ThoatBanChoiEvent(EventData eventData)
    {
        var p = eventData.Parameters;
        var id = AnyInt(p, 1);
        p[1] = id;
        if (p.ContainsKey(3) && id == InfoMain.Uid)
            InfoMain.TongSoVanChoi = AnyLong(p, 3);
        ToTable((int)HanhDong.ThoatBanChoi, eventData);
    }
}
