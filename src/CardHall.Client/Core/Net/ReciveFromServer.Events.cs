using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;

namespace CardHall.Client.Core.Net;

// Table events: each goes to one handler of the current table and is dropped while the gate is set, except the
// few rows that say otherwise.
public static partial class ReciveFromServer
{
    /// <summary>The gated table events that hand the whole event to one handler.</summary>
    private static readonly Dictionary<int, Action<BaseTable, EventData>> TableEvents = new()
    {
        [(int)HanhDong.VaoBan] = static (t, e) => t.EventJoinTable(e),
        [(int)HanhDong.ChatRoom] = static (t, e) => t.EventChatRoom(e),
        [(int)HanhDong.BDGame] = static (t, e) => t.EventStartGame(e),
        [(int)HanhDong.BDVongChoiMoi] = static (t, e) => t.EventStartNewRound(e),
        [(int)HanhDong.DanhBai] = static (t, e) => t.EventGambleCard(e),
        [(int)HanhDong.HaPhom] = static (t, e) => t.HaPhom(e),
        [(int)HanhDong.GuiBai] = static (t, e) => t.GuiBai(e),
        [(int)HanhDong.BocBaiMoi] = static (t, e) => t.EventDrawCard(e),
        [(int)HanhDong.AnBai] = static (t, e) => t.AnBaiEvent(e),
        [(int)HanhDong.ChiaBai] = static (t, e) => t.EventDoDealCards(e),
        [(int)HanhDong.ThayDoiChuBan] = static (t, e) => t.ChangeOwnerEvent(e),
        [(int)HanhDong.TinhKetQua] = static (t, e) => t.EventShowResult(e),
        [(int)HanhDong.DungLen] = static (t, e) => t.EventStandUp(e),
        [(int)HanhDong.BoLuot] = static (t, e) => t.EventSkipTurn(e),
        [(int)HanhDong.TinhKQVongDacBiet] = static (t, e) => t.EventSpecialResult(e),
        [(int)HanhDong.KetThucVanDau] = static (t, e) => t.EventEnd(e),
        [(int)HanhDong.EarlyWin] = static (t, e) => t.EventEarlyWin(e),
        [(int)HanhDong.DatCuoc] = static (t, e) => t.EventStartBet(e),
        [(int)HanhDong.DemNguocVaoVanMoi] = static (t, e) => t.EventCountDownStartRound(e),
        [(int)HanhDong.CaiCanCua] = static (t, e) => t.CaiCanCuaEvent(e),
        [(int)HanhDong.TungXucXac] = static (t, e) => t.HanhDongTungXucXac(e),
        [(int)HanhDong.DatCuaTaiXiu] = static (t, e) => t.DatCuaTaiXiu(e),
        [(int)HanhDong.KetThucTungXucXac] = static (t, e) => t.KetThucTungXucXac(e),
        [(int)HanhDong.DemNguocBaoSam] = static (t, e) => t.EventCountDownBaoSam(e),
        [(int)HanhDong.BaoSam] = static (t, e) => t.EventBaoSam(e),
        [(int)HanhDong.BanCua] = static (t, e) => t.EventSellCua(e),
        [(int)HanhDong.MuaCua] = static (t, e) => t.EventBuyCua(e),
        [(int)HanhDong.DatCuaXocDia] = static (t, e) => t.EventBet(e),
        [(int)HanhDong.MoBat] = static (t, e) => t.EventOpenBat(e),
        [(int)HanhDong.ChonNguoiLamCai] = static (t, e) => t.EventBeBanker(e),
        [(int)HanhDong.XocDia] = static (t, e) => t.EventActionXocDia(e),
        [(int)HanhDong.HienBaiThangEarlyWin] = static (t, e) => t.ShowCardsEarlyWin(e),
        [(int)HanhDong.DatLaiCuoc] = static (t, e) => t.EventReBet(e),
        [(int)HanhDong.GapDoiDatCuoc] = static (t, e) => t.EventDoubleBet(e),
        [(int)HanhDong.TayBaiXiTo] = static (t, e) => t.EventHideCard(e),
        [(int)HanhDong.XepBaiMauBinh] = static (t, e) => t.EventXepBaiMauBinh(e),
        [(int)HanhDong.ThayVatPhamTrongBan] = static (t, e) => t.ChangeGiftInTable(e),
        [(int)HanhDong.CapNhatThongTinBan] = static (t, e) => t.ChangeInfoTable(e),
        [(int)HanhDong.GopGa] = static (t, e) => t.EventChicken(e),
        [(int)HanhDong.LatBai] = static (t, e) => t.EventLatBai(e),
        [(int)HanhDong.BatDauChoiChan] = static (t, e) => t.BatDauChoiChan(e),
        [(int)HanhDong.MoNoc] = static (t, e) => t.MoNoc(e),
        [(int)HanhDong.CuaDuoi] = static (t, e) => t.CuaDuoi(e),
        [(int)HanhDong.Chiu] = static (t, e) => t.Chiu(e),
        [(int)HanhDong.ChoChiu] = static (t, e) => t.ChoChiu(e),
        [(int)HanhDong.ChoXuongCuoc] = static (t, e) => t.ChoXuongCuoc(e),
        [(int)HanhDong.XuongCuoc] = static (t, e) => t.NCXuongCuoc(e),
        [(int)HanhDong.BoChiu] = static (t, e) => t.BoChiu(e),
        [(int)HanhDong.BoU] = static (t, e) => t.BoU(e),
        [(int)HanhDong.TraCua] = static (t, e) => t.TraCua(e),
        [(int)HanhDong.XemNoc] = static (t, e) => t.XemNoc(e),
        [(int)HanhDong.VaoGa] = static (t, e) => t.VaoGaLang(e),
        [(int)HanhDong.ChoU] = static (t, e) => t.ChoU(e),
        [(int)HanhDong.BiBaoLoi] = static (t, e) => t.BiBaoLoi(e),
        [(int)HanhDong.HoaCaLang] = static (t, e) => t.HoaCaLang(e),
        [(int)HanhDong.RutThemBaiXiDach] = static (t, e) => t.RutThemBaiXiDach(e),
        [(int)HanhDong.DangXiDach] = static (t, e) => t.DangXiDach(e),
        [(int)HanhDong.XetXiDach] = static (t, e) => t.XetXiDach(e),
        [(int)HanhDong.XetHetXiDach] = static (t, e) => t.EventEndBlackJack(e),
        [(int)HanhDong.CapNhapTienGaChan] = static (t, e) => t.CapNhatTienGaEvent(e),
        [(int)HanhDong.DemNguocChonCuoc] = static (t, e) => t.DemNguocChonCuoc(e),
        [(int)HanhDong.ThayDoiTrangThaiChonOanTuTi] = static (t, e) => t.ThayDoiTrangThaiChonOanTuTi(e),    };

    /// <summary>The action codes of every table event, gated or not (for tests and tools).</summary>
    internal static IEnumerable<int> TableEventCodes => TableEvents.Keys.Concat(
    [
        (int)HanhDong.ThoatBanChoi, (int)HanhDong.DangKyHanhDongTrongBan, (int)HanhDong.ThayAvatarTrongBan,
        (int)HanhDong.ThayDoiGoldTrongBan, (int)HanhDong.ThietLapBanChoi, (int)HanhDong.ThayAvartTrongBan,
        (int)HanhDong.CaiDatBanChoiChan, (int)HanhDong.DatLaiThamSoBanChoi, (int)HanhDong.CanCuaXocDia,
    ]);

    private static bool RouteTableEvent(EventData eventData, int tag)
    {
        var p = eventData.Parameters;
        if (TableEvents.TryGetValue(tag, out var handler))
        {
            if (!Gate && Table is { } table)
                handler(table, eventData);
            return true;
        }

        switch ((HanhDong)tag)
        {
            case HanhDong.DangKyHanhDongTrongBan:
                Table?.EventCheckActionInTable(eventData);
                return true;
            case HanhDong.CanCuaXocDia:
                Table?.CaiCanCuaXocDia(eventData);
                return true;
            case HanhDong.ThoatBanChoi:
                if (!Gate)
                    ThoatBanChoiEvent(eventData);
                return true;
            case HanhDong.ThayAvatarTrongBan:
                if (!Gate && Table is { } t90)
                    t90.DoiAnhDDTrongBan(p.GetInt(1), p.GetString(2));
                return true;
            case HanhDong.ThayDoiGoldTrongBan:
                if (!Gate && Table is { } t97)
                    t97.ChangeGoldInTable(p.GetInt(1), p.GetLong(2));
                return true;
            case HanhDong.ThietLapBanChoi:
                if (!Gate && Table is { } t102)
                    t102.ChangeGameRule(p.GetBool(1), p.GetBool(2));
                return true;
            case HanhDong.ThayAvartTrongBan:
                if (!Gate && Table is { } t107)
                    t107.ChangeAvatarInTable(p.GetInt(1), p.GetString(2));
                return true;
            case HanhDong.CaiDatBanChoiChan or HanhDong.DatLaiThamSoBanChoi:
                if (!Gate)
                    Table?.CaiDatBanChoiChan(eventData, false);
                return true;
            case HanhDong.ThayDoiThongTinTKSaiPham:
                if (!Gate)
                    Table?.ChangeAccountBan(eventData);
                return true;
            case HanhDong.CapNhatJackpotCasino:
                if (Gate)
                    GlobalController.CapNhatJackpotCasinoEvent(eventData);
                else
                    Table?.CapNhatJackpotCasinoEvent(eventData);
                return true;
            case HanhDong.TrungJackpotCasino:
                GlobalController.TrungJackpotCasinoEvent(eventData);
                if (!Gate)
                    Table?.CapNhatTrungJackpotCasinoEvent(eventData);
                return true;
            default:
                return false;
        }
    }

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
        Table?.EventExitTable(eventData);
    }
}
