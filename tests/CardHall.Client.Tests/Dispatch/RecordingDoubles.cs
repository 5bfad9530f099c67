/*
 * Test doubles for the client's table, mini-game, slot, lobby and popup classes that turn handler
 * calls into log entries. Each double derives from the class it replaces and overrides methods
 * with a single Calls.Record holding the method's name and its arguments. The base method is not
 * invoked, so the handler's own work does not happen, while a base method without an override here
 * keeps its behaviour. A test lets the dispatch code call a double and then reads Calls to see
 * which handler ran and with what. Each double starts with its own recorder, and the setter lets
 * several doubles share one.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.MiniGames;
using CardHall.Client.Slots;
using CardHall.Client.Table;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>BaseTable that records every handler call.</summary>
internal sealed class RecordingTable : BaseTable
{
    /// <summary>
    /// The initializer runs before the BaseTable constructor, so an override reached from that
    /// constructor would still find a recorder. Replacing the recorder later leaves earlier entries
    /// in the old one, so a shared recorder must be assigned before the action under test.
    /// </summary>
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// Fills the inherited player list directly and leaves no entry in Calls, so arranging seats
    /// does not disturb assertions about which handlers ran.
    /// </summary>
    public void Seat(BasePlayer seat) => DSNguoiChoi.Add(seat);

    /// <summary>
    /// The name is a plain string, not nameof, and tests look calls up by that text. Renaming a
    /// method does not change its string, so the two must be edited together or lookups under the
    /// new name find nothing.
    /// </summary>
    public override void EventJoinTable(EventData eventData) => Calls.Record("EventJoinTable", eventData);

    public override void EventChatRoom(EventData eventData) => Calls.Record("EventChatRoom", eventData);

    public override void EventStartGame(EventData eventData) => Calls.Record("EventStartGame", eventData);

    public override void EventStartNewRound(EventData eventData) => Calls.Record("EventStartNewRound", eventData);

    public override void EventGambleCard(EventData eventData) => Calls.Record("EventGambleCard", eventData);

    /// <summary>
    /// HaPhom, GuiBai and RutThemBaiXiDach each have two overloads, one for EventData and one for
    /// OperationResponse, that record the same name. A lookup of "HaPhom" therefore returns both
    /// kinds: one event and one response give two entries, told apart by the type of the argument.
    /// </summary>
    public override void HaPhom(EventData eventData) => Calls.Record("HaPhom", eventData);

    public override void GuiBai(EventData eventData) => Calls.Record("GuiBai", eventData);

    public override void EventDrawCard(EventData eventData) => Calls.Record("EventDrawCard", eventData);

    public override void AnBaiEvent(EventData eventData) => Calls.Record("AnBaiEvent", eventData);

    public override void EventDoDealCards(EventData eventData) => Calls.Record("EventDoDealCards", eventData);

    public override void ChangeOwnerEvent(EventData eventData) => Calls.Record("ChangeOwnerEvent", eventData);

    public override void EventShowResult(EventData eventData) => Calls.Record("EventShowResult", eventData);

    public override void EventStandUp(EventData eventData) => Calls.Record("EventStandUp", eventData);

    public override void EventSkipTurn(EventData eventData) => Calls.Record("EventSkipTurn", eventData);

    public override void EventSpecialResult(EventData eventData) => Calls.Record("EventSpecialResult", eventData);

    public override void EventEnd(EventData eventData) => Calls.Record("EventEnd", eventData);

    public override void EventEarlyWin(EventData eventData) => Calls.Record("EventEarlyWin", eventData);

    public override void EventStartBet(EventData eventData) => Calls.Record("EventStartBet", eventData);

    public override void EventCountDownStartRound(EventData eventData) => Calls.Record("EventCountDownStartRound", eventData);

    public override void CaiCanCuaEvent(EventData eventData) => Calls.Record("CaiCanCuaEvent", eventData);

    public override void HanhDongTungXucXac(EventData eventData) => Calls.Record("HanhDongTungXucXac", eventData);

    public override void DatCuaTaiXiu(EventData eventData) => Calls.Record("DatCuaTaiXiu", eventData);

    public override void KetThucTungXucXac(EventData eventData) => Calls.Record("KetThucTungXucXac", eventData);

    public override void EventCountDownBaoSam(EventData eventData) => Calls.Record("EventCountDownBaoSam", eventData);

    public override void EventBaoSam(EventData eventData) => Calls.Record("EventBaoSam", eventData);

    public override void EventSellCua(EventData eventData) => Calls.Record("EventSellCua", eventData);

    public override void EventBuyCua(EventData eventData) => Calls.Record("EventBuyCua", eventData);

    public override void EventBet(EventData eventData) => Calls.Record("EventBet", eventData);

    public override void EventOpenBat(EventData eventData) => Calls.Record("EventOpenBat", eventData);

    public override void EventBeBanker(EventData eventData) => Calls.Record("EventBeBanker", eventData);

    public override void EventActionXocDia(EventData eventData) => Calls.Record("EventActionXocDia", eventData);

    public override void ShowCardsEarlyWin(EventData eventData) => Calls.Record("ShowCardsEarlyWin", eventData);

    public override void EventReBet(EventData eventData) => Calls.Record("EventReBet", eventData);

    public override void EventDoubleBet(EventData eventData) => Calls.Record("EventDoubleBet", eventData);

    public override void EventHideCard(EventData eventData) => Calls.Record("EventHideCard", eventData);

    public override void EventXepBaiMauBinh(EventData eventData) => Calls.Record("EventXepBaiMauBinh", eventData);

    public override void EventCheckActionInTable(EventData eventData) => Calls.Record("EventCheckActionInTable", eventData);

    public override void ChangeGiftInTable(EventData eventData) => Calls.Record("ChangeGiftInTable", eventData);

    /// <summary>
    /// Has the same argument shape as ChangeAvatarInTable, an int id followed by a string address.
    /// The recorded name is what shows which of the two the dispatch code chose, so a test should
    /// check the name as well as the values.
    /// </summary>
    public override void DoiAnhDDTrongBan(int id, string url) => Calls.Record("DoiAnhDDTrongBan", id, url);

    /// <summary>
    /// The id is boxed as an int and the gold as a long. Under object.Equals a boxed 500L does not
    /// equal a boxed 500, so an expected amount compared as an object needs the L suffix.
    /// </summary>
    public override void ChangeGoldInTable(int id, long gold) => Calls.Record("ChangeGoldInTable", id, gold);

    public override void ChangeInfoTable(EventData eventData) => Calls.Record("ChangeInfoTable", eventData);

    /// <summary>
    /// Both arguments are booleans, so a caller that swaps them still compiles.
    /// ChangeGameRule(true, false) is recorded with true at index 0 for anhienquanbai and false at
    /// index 1 for khoaban, which lets a test catch a swap.
    /// </summary>
    public override void ChangeGameRule(bool anhienquanbai, bool khoaban) => Calls.Record("ChangeGameRule", anhienquanbai, khoaban);

    public override void ChangeAvatarInTable(int id, string urlAvatar) => Calls.Record("ChangeAvatarInTable", id, urlAvatar);

    public override void EventChicken(EventData eventData) => Calls.Record("EventChicken", eventData);

    public override void EventLatBai(EventData eventData) => Calls.Record("EventLatBai", eventData);

    public override void BatDauChoiChan(EventData eventData) => Calls.Record("BatDauChoiChan", eventData);

    public override void MoNoc(EventData eventData) => Calls.Record("MoNoc", eventData);

    public override void CuaDuoi(EventData eventData) => Calls.Record("CuaDuoi", eventData);

    public override void Chiu(EventData eventData) => Calls.Record("Chiu", eventData);

    public override void ChoChiu(EventData eventData) => Calls.Record("ChoChiu", eventData);

    public override void ChoXuongCuoc(EventData eventData) => Calls.Record("ChoXuongCuoc", eventData);

    public override void NCXuongCuoc(EventData eventData) => Calls.Record("NCXuongCuoc", eventData);

    public override void BoChiu(EventData eventData) => Calls.Record("BoChiu", eventData);

    public override void BoU(EventData eventData) => Calls.Record("BoU", eventData);

    public override void TraCua(EventData eventData) => Calls.Record("TraCua", eventData);

    public override void XemNoc(EventData eventData) => Calls.Record("XemNoc", eventData);

    /// <summary>
    /// Keeps the flag next to the event data, because two calls with the same event but a different
    /// thaydoi would otherwise look alike in the log.
    /// </summary>
    public override void CaiDatBanChoiChan(EventData eventData, bool thaydoi) => Calls.Record("CaiDatBanChoiChan", eventData, thaydoi);

    public override void VaoGaLang(EventData eventData) => Calls.Record("VaoGaLang", eventData);

    public override void ChoU(EventData eventData) => Calls.Record("ChoU", eventData);

    public override void BiBaoLoi(EventData eventData) => Calls.Record("BiBaoLoi", eventData);

    public override void HoaCaLang(EventData eventData) => Calls.Record("HoaCaLang", eventData);

    public override void RutThemBaiXiDach(EventData eventData) => Calls.Record("RutThemBaiXiDach", eventData);

    public override void DangXiDach(EventData eventData) => Calls.Record("DangXiDach", eventData);

    public override void XetXiDach(EventData eventData) => Calls.Record("XetXiDach", eventData);

    public override void EventEndBlackJack(EventData eventData) => Calls.Record("EventEndBlackJack", eventData);

    public override void CapNhatTienGaEvent(EventData eventData) => Calls.Record("CapNhatTienGaEvent", eventData);

    public override void CaiCanCuaXocDia(EventData eventData) => Calls.Record("CaiCanCuaXocDia", eventData);

    public override void DemNguocChonCuoc(EventData eventData) => Calls.Record("DemNguocChonCuoc", eventData);

    public override void ThayDoiTrangThaiChonOanTuTi(EventData eventData) => Calls.Record("ThayDoiTrangThaiChonOanTuTi", eventData);

    public override void CapNhatJackpotCasinoEvent(EventData eventData) => Calls.Record("CapNhatJackpotCasinoEvent", eventData);

    public override void CapNhatTrungJackpotCasinoEvent(EventData eventData) => Calls.Record("CapNhatTrungJackpotCasinoEvent", eventData);

    /// <summary>
    /// Takes the OperationResponse side of a new round, while EventStartNewRound takes the
    /// EventData side. The separate names make it visible in the log which of the two routes was
    /// taken, without looking at the argument.
    /// </summary>
    public override void ResponseStartNewRound(OperationResponse response) => Calls.Record("ResponseStartNewRound", response);

    public override void LoiDanhBai(OperationResponse response) => Calls.Record("LoiDanhBai", response);

    /// <summary>
    /// With this overload beside the EventData one, a bare HaPhom(null) is ambiguous and does not
    /// compile. A test that wants to pass null must cast it to one of the two types.
    /// </summary>
    public override void HaPhom(OperationResponse response) => Calls.Record("HaPhom", response);

    public override void GuiBai(OperationResponse response) => Calls.Record("GuiBai", response);

    public override void ResponseDrawCard(OperationResponse response) => Calls.Record("ResponseDrawCard", response);

    public override void LoiAnBai(OperationResponse response) => Calls.Record("LoiAnBai", response);

    public override void ResponseDoDealCards(OperationResponse response) => Calls.Record("ResponseDoDealCards", response);

    /// <summary>
    /// Whatever BaseTable does on exit is skipped here, so the instance, its player list and its
    /// log stay as they were and can still be inspected after the response.
    /// </summary>
    public override void ExitTableResponse(OperationResponse response) => Calls.Record("ExitTableResponse", response);

    public override void ResponseShowResult(OperationResponse response) => Calls.Record("ResponseShowResult", response);

    public override void ResponseEnd(OperationResponse response) => Calls.Record("ResponseEnd", response);

    public override void ResponseBetting(OperationResponse response) => Calls.Record("ResponseBetting", response);

    public override void CaiCanCua(OperationResponse response) => Calls.Record("CaiCanCua", response);

    public override void DatCua(OperationResponse response) => Calls.Record("DatCua", response);

    public override void ResponseBeBanker(OperationResponse response) => Calls.Record("ResponseBeBanker", response);

    public override void ResponseSellCua(OperationResponse response) => Calls.Record("ResponseSellCua", response);

    public override void ResponseBet(OperationResponse response) => Calls.Record("ResponseBet", response);

    public override void ResponseHandRank(OperationResponse response) => Calls.Record("ResponseHandRank", response);

    public override void ResponseDoubleBet(OperationResponse response) => Calls.Record("ResponseDoubleBet", response);

    public override void ResponseHideCard(OperationResponse response) => Calls.Record("ResponseHideCard", response);

    public override void ResponseXepBaiMauBinh(OperationResponse response) => Calls.Record("ResponseXepBaiMauBinh", response);

    public override void SetListLichSuBauCua(OperationResponse response) => Calls.Record("SetListLichSuBauCua", response);

    public override void ResponseChicken(OperationResponse response) => Calls.Record("ResponseChicken", response);

    public override void LatBaiResponse(OperationResponse response) => Calls.Record("LatBaiResponse", response);

    public override void LoiBaoU(OperationResponse response) => Calls.Record("LoiBaoU", response);

    public override void TraCuaOperation(OperationResponse response) => Calls.Record("TraCuaOperation", response);

    public override void RutThemBaiXiDach(OperationResponse response) => Calls.Record("RutThemBaiXiDach", response);

    public override void ResponseStopBlackJack(OperationResponse response) => Calls.Record("ResponseStopBlackJack", response);

    public override void CapNhatTienGaRespon(OperationResponse response) => Calls.Record("CapNhatTienGaRespon", response);

    public override void ChonKieuCuocOanTuTi(OperationResponse response) => Calls.Record("ChonKieuCuocOanTuTi", response);

    public override void RandomKieuCuoc(OperationResponse response) => Calls.Record("RandomKieuCuoc", response);

    public override void ResponseBaoBinh(OperationResponse response) => Calls.Record("ResponseBaoBinh", response);

    public override void OnJoinTableResponse(OperationResponse response) => Calls.Record("OnJoinTableResponse", response);

    /// <summary>
    /// Does not touch DSNguoiChoi: a player added through Seat is still listed after this event.
    /// Tests can check that the event arrived, but not that a seat was freed.
    /// </summary>
    public override void EventExitTable(EventData eventData) => Calls.Record("EventExitTable", eventData);
}

/// <summary>BigSmallController that records every handler call.</summary>
internal sealed class RecordingBigSmall : BigSmallController
{
    /// <summary>
    /// Separate from the table's recorder by default. To check the order of calls across a table
    /// and this mini game, assign the same CallRecorder to both before dispatching; two separate
    /// logs hold no common order.
    /// </summary>
    public CallRecorder Calls { get; set; } = new();

    public override void BetBigSmallEvent(EventData eventData) => Calls.Record("BetBigSmallEvent", eventData);

    public override void DemNguocDatCuocTaiXiuEvent(EventData eventData) => Calls.Record("DemNguocDatCuocTaiXiuEvent", eventData);

    public override void EndBetBigSmallEvent(EventData eventData) => Calls.Record("EndBetBigSmallEvent", eventData);

    public override void OpenBigSmallResponse(OperationResponse response) => Calls.Record("OpenBigSmallResponse", response);

    public override void BetBigSmallResponse(OperationResponse response) => Calls.Record("BetBigSmallResponse", response);

    public override void HistoryBigSmallResponse(OperationResponse response) => Calls.Record("HistoryBigSmallResponse", response);

    public override void RankBigSmallResponse(OperationResponse response) => Calls.Record("RankBigSmallResponse", response);

    public override void UpdateDayThangThuaResponse(OperationResponse response) => Calls.Record("UpdateDayThangThuaResponse", response);

    /// <summary>
    /// Records both numbers as given, with no range or sign check. ChangeGoldBigSmall(2, -500)
    /// gives the int 2 at index 0 and the long -500 at index 1.
    /// </summary>
    public override void ChangeGoldBigSmall(int trangthai, long sogodlthaydoi) => Calls.Record("ChangeGoldBigSmall", trangthai, sogodlthaydoi);

    /// <summary>
    /// No timing logic from BigSmallController runs, so the recorded value stays exactly the number
    /// of seconds the caller worked out, zero and negative values included.
    /// </summary>
    public override void SetTimeCaiCanCua(int seconds) => Calls.Record("SetTimeCaiCanCua", seconds);
}

/// <summary>MiniBauCuaController that records every handler call.</summary>
internal sealed class RecordingMiniBauCua : MiniBauCuaController
{
    public CallRecorder Calls { get; set; } = new();

    public override void EventBetMiniBauCua(EventData eventData) => Calls.Record("EventBetMiniBauCua", eventData);

    public override void EventTimeDownBetBauCuaMini(EventData eventData) => Calls.Record("EventTimeDownBetBauCuaMini", eventData);

    public override void EventEndBetMiniBauCua(EventData eventData) => Calls.Record("EventEndBetMiniBauCua", eventData);

    public override void OpenMiniBauCua(OperationResponse response) => Calls.Record("OpenMiniBauCua", response);

    public override void BetMiniBauCuaResponse(OperationResponse response) => Calls.Record("BetMiniBauCuaResponse", response);

    public override void HistoryMiniBauCua(OperationResponse response) => Calls.Record("HistoryMiniBauCua", response);

    public override void RankMiniBauCua(OperationResponse response) => Calls.Record("RankMiniBauCua", response);

    public override void XemLichSuBauCuaMiniResponse(OperationResponse response) => Calls.Record("XemLichSuBauCuaMiniResponse", response);

    /// <summary>
    /// Same int and long pair as ChangeGoldBigSmall but under another name, so the two mini games
    /// remain distinguishable even when their doubles share a recorder.
    /// </summary>
    public override void ChangeGold(int trangthai, long sogoldthaydoi) => Calls.Record("ChangeGold", trangthai, sogoldthaydoi);
}

/// <summary>MiniPokerController that records every handler call.</summary>
internal sealed class RecordingMiniPoker : MiniPokerController
{
    public CallRecorder Calls { get; set; } = new();

    public override void OpenMiniPokerResponse(OperationResponse response) => Calls.Record("OpenMiniPokerResponse", response);

    public override void PlayMiniPoker(OperationResponse response) => Calls.Record("PlayMiniPoker", response);

    public override void HistoryMiniPokerResponse(OperationResponse response) => Calls.Record("HistoryMiniPokerResponse", response);

    public override void RankMiniPokerResponse(OperationResponse response) => Calls.Record("RankMiniPokerResponse", response);

    /// <summary>
    /// A List is not an object array, so it is recorded as one argument whatever its length. An
    /// empty list still leaves an entry, which differs from the handler not being called. The
    /// caller's own list is handed over without a copy being made here.
    /// </summary>
    public override void UpdateJackPot(List<ClassCapNhatJackPotTheoMucCuoc> list) => Calls.Record("UpdateJackPot", list);

    public override void NoHuMain(EventData eventData) => Calls.Record("NoHuMain", eventData);
}

/// <summary>LuckyWheelController that records every handler call.</summary>
internal sealed class RecordingLuckyWheel : LuckyWheelController
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The log entry repeats the method's spelling, "Reponse" without the first "s". A lookup for
    /// "ResponseOpenLuckyWheel" finds nothing.
    /// </summary>
    public override void ReponseOpenLuckyWheel(OperationResponse response) => Calls.Record("ReponseOpenLuckyWheel", response);

    public override void MuaLuotQuayVQMM(OperationResponse response) => Calls.Record("MuaLuotQuayVQMM", response);

    public override void ResponseSpinLuckyWheel(OperationResponse response) => Calls.Record("ResponseSpinLuckyWheel", response);
}

/// <summary>SlotMachine that records every handler call.</summary>
internal sealed class RecordingSlotMachine : SlotMachine
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The response is passed on whole and unread. A test on this double therefore covers which
    /// handler was chosen; how SlotMachine interprets the return code and parameters needs a test
    /// on SlotMachine itself.
    /// </summary>
    public override void QuayResponse(OperationResponse response) => Calls.Record("QuayResponse", response);

    public override void MoHomBonusThanTai(OperationResponse response) => Calls.Record("MoHomBonusThanTai", response);

    public override void ChoiGamblingThanTai(OperationResponse response) => Calls.Record("ChoiGamblingThanTai", response);

    public override void ReconnectBonusThanTai(OperationResponse response) => Calls.Record("ReconnectBonusThanTai", response);

    /// <summary>
    /// MoHomBonusThanTai, MoHomBonusHoaQua and MoHomBonusTayDuKy take the same argument type, so
    /// the compiler cannot catch a response sent to the wrong one. In the log the mistake shows up
    /// as a different name.
    /// </summary>
    public override void MoHomBonusHoaQua(OperationResponse response) => Calls.Record("MoHomBonusHoaQua", response);

    public override void ReconnectBonusHoaQua(OperationResponse response) => Calls.Record("ReconnectBonusHoaQua", response);

    public override void DoiBaiHoaQua(OperationResponse response) => Calls.Record("DoiBaiHoaQua", response);

    public override void ChoiGamblingHoaQua(OperationResponse response) => Calls.Record("ChoiGamblingHoaQua", response);

    public override void ChoiGamblingTamQuoc(OperationResponse response) => Calls.Record("ChoiGamblingTamQuoc", response);

    public override void MoHomBonusTayDuKy(OperationResponse response) => Calls.Record("MoHomBonusTayDuKy", response);

    public override void ChoiGamblingTayDuKy(OperationResponse response) => Calls.Record("ChoiGamblingTayDuKy", response);

    public override void ReconnectBonusTayDuKy(OperationResponse response) => Calls.Record("ReconnectBonusTayDuKy", response);

    public override void DoiBaiTayDuKy(OperationResponse response) => Calls.Record("DoiBaiTayDuKy", response);

    public override void ChoiGamblingBauCua(OperationResponse response) => Calls.Record("ChoiGamblingBauCua", response);

    /// <summary>
    /// Has no arguments, so a test can assert on the name and the number of entries but on no
    /// values.
    /// </summary>
    public override void Dungcmndi() => Calls.Record("Dungcmndi");
}

/// <summary>SlotController that records every handler call.</summary>
internal sealed class RecordingSlotMenu : SlotController
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The elements are ClassCapNhatJackPot, whereas UpdateJackPot on the mini poker double
    /// receives ClassCapNhatJackPotTheoMucCuoc. Code that casts the recorded argument back must use
    /// the matching list type, since a List of one does not convert to a List of the other.
    /// </summary>
    public override void CapNhatJackPot(List<ClassCapNhatJackPot> list) => Calls.Record("CapNhatJackPot", list);

    public override void TrungJackpot(EventData eventData) => Calls.Record("TrungJackpot", eventData);
}

/// <summary>Panel_JackpotList that records every handler call.</summary>
internal sealed class RecordingJackpotList : Panel_JackpotList
{
    public CallRecorder Calls { get; set; } = new();

    public override void ThietLapDanhSachTrungGiai(OperationResponse response) => Calls.Record("ThietLapDanhSachTrungGiai", response);

    /// <summary>
    /// Receives the same response type as ThietLapDanhSachTrungGiai, so the name is what proves
    /// that the slot variant was chosen.
    /// </summary>
    public override void ThietLapDanhSachTrungGiaiSlot(OperationResponse response) => Calls.Record("ThietLapDanhSachTrungGiaiSlot", response);
}

/// <summary>Popup_WinJackpotSlot that records every handler call.</summary>
internal sealed class RecordingWinSlot : Popup_WinJackpotSlot
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// RecordingWinMain records the same name with the same argument type. If the two popups share
    /// a recorder, their EventWinJackpot entries cannot be told apart; keep separate recorders when
    /// the test is about which popup was used.
    /// </summary>
    public override void EventWinJackpot(EventData eventData) => Calls.Record("EventWinJackpot", eventData);
}

/// <summary>Popup_WinJackpotMain that records every handler call.</summary>
internal sealed class RecordingWinMain : Popup_WinJackpotMain
{
    public CallRecorder Calls { get; set; } = new();

    public override void EventWinJackpot(EventData eventData) => Calls.Record("EventWinJackpot", eventData);

    public override void ShowWinJackpot(long amount) => Calls.Record("ShowWinJackpot", amount);
}

/// <summary>Popup_WinJackpotCasino that records every handler call.</summary>
internal sealed class RecordingWinCasino : Popup_WinJackpotCasino
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The amount sits at index 2 here, after the winner's and the game's names, while the
    /// ShowWinJackpot of RecordingWinMain has it at index 0. Assertions cannot be carried over
    /// between the two without changing the index.
    /// </summary>
    public override void ShowWinJackpot(string winnerName, string gameName, long amount) => Calls.Record("ShowWinJackpot", winnerName, gameName, amount);
}

/// <summary>Popup_WinJackpotMiniPoker that records every handler call.</summary>
internal sealed class RecordingWinMiniPoker : Popup_WinJackpotMiniPoker
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// Captures the finished text as the caller built it, so its exact wording can be asserted. A
    /// null text is still recorded as one null argument, because a string does not convert to an
    /// object array.
    /// </summary>
    public override void SetContentShow(string text) => Calls.Record("SetContentShow", text);
}

/// <summary>ListBoard that records every handler call.</summary>
internal sealed class RecordingListBoard : ListBoard
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// Nothing is read from the response, so one with missing or wrongly typed parameters passes
    /// through without an error. An entry proves delivery, not that ListBoard could use the
    /// content.
    /// </summary>
    public override void CloneItemBoardResponse(OperationResponse response) => Calls.Record("CloneItemBoardResponse", response);
}

/// <summary>Popup_Invited that records every handler call.</summary>
internal sealed class RecordingInvited : Popup_Invited
{
    public CallRecorder Calls { get; set; } = new();

    public override void InviteResponse(OperationResponse response) => Calls.Record("InviteResponse", response);
}

/// <summary>ListIconGame that records every handler call.</summary>
internal sealed class RecordingGameGrid : ListIconGame
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The extra array keeps lines together as one argument. A string[] converts to object[], so
    /// passing it bare would spread it: ["a", "b"] would be logged as two arguments, and a null
    /// would become the argument array itself. Wrapped, index 0 holds the whole array or null.
    /// </summary>
    public override void ThietLapNDThongBaoTuSV(string[]? lines) => Calls.Record("ThietLapNDThongBaoTuSV", new object?[] { lines });

    public override void CapNhatTrangThaiRuong(OperationResponse response) => Calls.Record("CapNhatTrangThaiRuong", response);

    /// <summary>
    /// Recording replaces the loading, so the number of entries shows how many times a reload was
    /// requested, while the grid's contents stay unchanged by the call.
    /// </summary>
    public override void LoadItemGames() => Calls.Record("LoadItemGames");
}

/// <summary>MainMenuController that records every handler call.</summary>
internal sealed class RecordingMenuBar : MainMenuController
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// Stops at the log: what MainMenuController would do for this click is not started, so a test
    /// sees the request on its own.
    /// </summary>
    public override void ClickNapThe() => Calls.Record("ClickNapThe");

    /// <summary>
    /// A count of 0 still leaves an entry holding 0. That lets a test distinguish a counter being
    /// reset from a counter not being updated.
    /// </summary>
    public override void UpdateNewMail(int count) => Calls.Record("UpdateNewMail", count);

    public override void UpdateSoLuongGiftcode(int count) => Calls.Record("UpdateSoLuongGiftcode", count);

    public override void ActiveNhanThuong(int count) => Calls.Record("ActiveNhanThuong", count);

    public override void ActiveGoDoiThuong() => Calls.Record("ActiveGoDoiThuong");
}

/// <summary>Panel_Friendlist that records every handler call.</summary>
internal sealed class RecordingFriends : Panel_Friendlist
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// Logs the id without removing anything, so a test should look for this entry and not for a
    /// shorter friend list.
    /// </summary>
    public override void XoaBan(int id) => Calls.Record("XoaBan", id);

    public override void ThietLapDSBanBe(OperationResponse response) => Calls.Record("ThietLapDSBanBe", response);

    public override void LayThongTinChiTietBanBe(OperationResponse response) => Calls.Record("LayThongTinChiTietBanBe", response);
}

/// <summary>Panel_BuyCoins that records every handler call.</summary>
internal sealed class RecordingShop : Panel_BuyCoins
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// Indexes follow the parameter order: thongbao 0, sochipxunapduoc 1, sovqmm 2,
    /// phantramtrusaithe 3, iscallback 4. Index 1 is a long and the other three numbers are ints,
    /// so sovqmm and phantramtrusaithe could be swapped by a caller without a compile error.
    /// </summary>
    public override void ThongBaoNapThe(int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback) => Calls.Record("ThongBaoNapThe", thongbao, sochipxunapduoc, sovqmm, phantramtrusaithe, iscallback);

    /// <summary>
    /// Title needs no wrapping although it is a string[], because with ten arguments each array
    /// takes one slot, from Title at 0 to IsLucky at 9. SoXuNhanThuc at 5 and SoXuNhanFake at 6
    /// share the type long[][], so give them different test values to expose a swap. Array lengths
    /// are not compared with each other.
    /// </summary>
    public override void IntPayment(string[] Title, string[] Icon, string[] Id, float[][] MenhGiaNap, string[][] TenMenhGia, long[][] SoXuNhanThuc, long[][] SoXuNhanFake, int[][] PhanTramBonus, byte[][] KieuMenhGia, bool[][] IsLucky) => Calls.Record("IntPayment", Title, Icon, Id, MenhGiaNap, TenMenhGia, SoXuNhanThuc, SoXuNhanFake, PhanTramBonus, KieuMenhGia, IsLucky);
}

/// <summary>Popup_OTP that records every handler call.</summary>
internal sealed class RecordingOtp : Popup_OTP
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The base Close does not run, so the popup's own state is left as it was. A test must look
    /// for the "Close" entry instead of checking whether the popup is gone.
    /// </summary>
    public override void Close() => Calls.Record("Close");
}

/// <summary>Panel_PhanThuong that records every handler call.</summary>
internal sealed class RecordingGift : Panel_PhanThuong
{
    public CallRecorder Calls { get; set; } = new();

    /// <summary>
    /// The two arrays go to index 0 and 1 without a length check: one id with two amounts is
    /// recorded just as given. Matching them up is left to the caller or to the assertions.
    /// </summary>
    public override void SetId(int[] ids, long[] amounts) => Calls.Record("SetId", ids, amounts);

    /// <summary>
    /// Puts the amount, a long, at index 0 and the reason at index 1. What Panel_PhanThuong does
    /// with the money is skipped, so any change of balance seen in a test comes from other code.
    /// </summary>
    public override void CongTienTuServer(long soTien, string lyDo) => Calls.Record("CongTienTuServer", soTien, lyDo);
}
