/*
 * Maps message codes to table handlers and hooks them into the client's routes. Two static maps,
 * one for pushed events and one for answers, hold delegates that take the table as an argument, so
 * one copy serves every table object. ListenToServer walks both maps and registers a closure per
 * code for this instance. When a message arrives, the closure checks that the table is still the
 * current one, then calls the mapped delegate, which ends in the game's override or the base
 * method.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Main;

namespace CardHall.Client.Table;

// The table's half of the game server's messages. The dispatcher decides what reaches the current table (the gate,
// the rows it handles itself); the table says which of its handlers each code runs. Only the current table takes
// them, so a table left behind by another game hears nothing.
public abstract partial class BaseTable
{
    /// <summary>
    /// Keyed by the integer value of HanhDong. The index initializer assigns rather than adds, so a
    /// repeated key would silently replace the earlier handler instead of throwing. Handlers that
    /// take plain values have their parameters unpacked here: ThayDoiGoldTrongBan reads key 1 as
    /// the int id and key 2 as the long gold, then calls ChangeGoldInTable, so a change to those
    /// keys or types belongs in the route and not in the handler. CaiDatBanChoiChan and
    /// DatLaiThamSoBanChoi deliberately share one handler with the same false flag.
    /// </summary>
    private static readonly Dictionary<int, Action<BaseTable, EventData>> EventRoutes = new()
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
        [(int)HanhDong.ThayDoiTrangThaiChonOanTuTi] = static (t, e) => t.ThayDoiTrangThaiChonOanTuTi(e),
        [(int)HanhDong.DangKyHanhDongTrongBan] = static (t, e) => t.EventCheckActionInTable(e),
        [(int)HanhDong.CanCuaXocDia] = static (t, e) => t.CaiCanCuaXocDia(e),
        [(int)HanhDong.ThoatBanChoi] = static (t, e) => t.EventExitTable(e),
        [(int)HanhDong.ThayAvatarTrongBan] = static (t, e) => t.DoiAnhDDTrongBan(e.Parameters.GetInt(1), e.Parameters.GetString(2)),
        [(int)HanhDong.ThayDoiGoldTrongBan] = static (t, e) => t.ChangeGoldInTable(e.Parameters.GetInt(1), e.Parameters.GetLong(2)),
        [(int)HanhDong.ThietLapBanChoi] = static (t, e) => t.ChangeGameRule(e.Parameters.GetBool(1), e.Parameters.GetBool(2)),
        [(int)HanhDong.ThayAvartTrongBan] = static (t, e) => t.ChangeAvatarInTable(e.Parameters.GetInt(1), e.Parameters.GetString(2)),
        [(int)HanhDong.CaiDatBanChoiChan] = static (t, e) => t.CaiDatBanChoiChan(e, false),
        [(int)HanhDong.DatLaiThamSoBanChoi] = static (t, e) => t.CaiDatBanChoiChan(e, false),
        [(int)HanhDong.ThayDoiThongTinTKSaiPham] = static (t, e) => t.ChangeAccountBan(e),
        [(int)HanhDong.CapNhatJackpotCasino] = static (t, e) => t.CapNhatJackpotCasinoEvent(e),
        [(int)HanhDong.TrungJackpotCasino] = static (t, e) => t.CapNhatTrungJackpotCasinoEvent(e),
    };

    /// <summary>
    /// Kept apart from EventRoutes because one code can arrive both ways with a different payload
    /// type and meaning. ChiaBai as an event runs EventDoDealCards, while ChiaBai as an answer runs
    /// ResponseDoDealCards. The key sets differ too: BoLuot has an entry only among the events,
    /// BaoBinh only here. Supporting a new answer takes an entry here plus a method on BaseTable,
    /// since the delegate sees the table as a BaseTable and can't reach a method declared only on a
    /// game's table.
    /// </summary>
    private static readonly Dictionary<int, Action<BaseTable, OperationResponse>> ResponseRoutes = new()
    {
        [(int)HanhDong.BDVongChoiMoi] = static (t, r) => t.ResponseStartNewRound(r),
        [(int)HanhDong.DanhBai] = static (t, r) => t.LoiDanhBai(r),
        [(int)HanhDong.HaPhom] = static (t, r) => t.HaPhom(r),
        [(int)HanhDong.GuiBai] = static (t, r) => t.GuiBai(r),
        [(int)HanhDong.BocBaiMoi] = static (t, r) => t.ResponseDrawCard(r),
        [(int)HanhDong.AnBai] = static (t, r) => t.LoiAnBai(r),
        [(int)HanhDong.ChiaBai] = static (t, r) => t.ResponseDoDealCards(r),
        [(int)HanhDong.ThoatBanChoi] = static (t, r) => t.ExitTableResponse(r),
        [(int)HanhDong.TinhKetQua] = static (t, r) => t.ResponseShowResult(r),
        [(int)HanhDong.KetThucVanDau] = static (t, r) => t.ResponseEnd(r),
        [(int)HanhDong.DatCuoc] = static (t, r) => t.ResponseBetting(r),
        [(int)HanhDong.CaiCanCua] = static (t, r) => t.CaiCanCua(r),
        [(int)HanhDong.DatCuaTaiXiu] = static (t, r) => t.DatCua(r),
        [(int)HanhDong.DangKyLamCai] = static (t, r) => t.ResponseBeBanker(r),
        [(int)HanhDong.BanCua] = static (t, r) => t.ResponseSellCua(r),
        [(int)HanhDong.DatCuaXocDia] = static (t, r) => t.ResponseBet(r),
        [(int)HanhDong.HandRankHienTai] = static (t, r) => t.ResponseHandRank(r),
        [(int)HanhDong.GapDoiDatCuoc] = static (t, r) => t.ResponseDoubleBet(r),
        [(int)HanhDong.TayBaiXiTo] = static (t, r) => t.ResponseHideCard(r),
        [(int)HanhDong.XepBaiMauBinh] = static (t, r) => t.ResponseXepBaiMauBinh(r),
        [(int)HanhDong.XemLichSuBauCua] = static (t, r) => t.SetListLichSuBauCua(r),
        [(int)HanhDong.GopGa] = static (t, r) => t.ResponseChicken(r),
        [(int)HanhDong.LatBai] = static (t, r) => t.LatBaiResponse(r),
        [(int)HanhDong.BaoU] = static (t, r) => t.LoiBaoU(r),
        [(int)HanhDong.TraCua] = static (t, r) => t.TraCuaOperation(r),
        [(int)HanhDong.RutThemBaiXiDach] = static (t, r) => t.RutThemBaiXiDach(r),
        [(int)HanhDong.DangXiDach] = static (t, r) => t.ResponseStopBlackJack(r),
        [(int)HanhDong.CapNhapTienGaChan] = static (t, r) => t.CapNhatTienGaRespon(r),
        [(int)HanhDong.ChonKieuCuocOanTuTi] = static (t, r) => t.ChonKieuCuocOanTuTi(r),
        [(int)HanhDong.RandomKieuCuocOanTuTi] = static (t, r) => t.RandomKieuCuoc(r),
        [(int)HanhDong.BaoBinh] = static (t, r) => t.ResponseBaoBinh(r),
        [(int)HanhDong.VaoBan] = static (t, r) => t.OnJoinTableResponse(r),
    };

    /// <summary>
    /// Belongs to the instance, unlike the maps, so each new table object registers its own
    /// closures. Nothing here sets it back to false, which means one table object registers at most
    /// one time in its life.
    /// </summary>
    private bool _listening;

    /// <summary>This table is the one registered for the current game.</summary>
    private bool IsCurrentTable => ReferenceEquals(MainGameController.BanHienTai, this);

    /// <summary>Registers the table's handlers once; the lobby calls it when it registers the table.</summary>
    internal void ListenToServer()
    {
        // A second pass would add another closure for every code, and a single message could then
        // run its handler twice. A destroyed table is turned away as well, before it can hook
        // anything into the routes.
        if (_listening || IsDestroyed)
            return;
        // Raised before the loops, so a call that re-enters during registration already stops at
        // the guard.
        _listening = true;
        // The routes come from the context of the engine this table lives in, so the handlers are
        // attached to that client's messages.
        var routes = ClientContext.Of(Engine).Routes;
        // The loop variables are new in each pass, so every closure keeps its own handler: the one
        // registered for DanhBai still calls EventGambleCard after the loop has moved on to
        // HaPhom.
        foreach (var (code, handler) in EventRoutes)
        {
            // Passes the table itself as the first argument along with the code, and marks the
            // route with the Table audience. The closure captures this table, which is how the
            // shared static delegate gets the instance it works on.
            routes.OnEvent(this, code, e =>
            {
                // Tested when the message arrives and not at registration, because the current
                // table can change in between. With tables A and B both registered and B current,
                // a ChiaBai event runs B's handler and A's closure does nothing. The same holds
                // while no table is current, since a null BanHienTai never equals this one.
                if (IsCurrentTable)
                    handler(this, e);
            }, RouteAudience.Table);
        }

        // Same scheme for answers, using OnResponse so that a code found in both maps, such as
        // VaoBan, gets two independent registrations.
        foreach (var (code, handler) in ResponseRoutes)
        {
            routes.OnResponse(this, code, r =>
            {
                // An answer to a request sent from this table is dropped if another table has
                // become current before it arrives, so handlers can rely on being the table in
                // play when they are called from here.
                if (IsCurrentTable)
                    handler(this, r);
            }, RouteAudience.Table);
        }
    }
}
