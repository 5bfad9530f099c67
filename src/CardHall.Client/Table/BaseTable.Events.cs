/*
 * Lets a table receive these calls without handling them: every body is empty, so an event that
 * the running game's table does not override is dropped with no error, log line or state change.
 * The methods are virtual, not abstract, so a new table compiles without them. An override need
 * not call the base, unlike OnJoinTableResponse, which does shared work. Nothing here checks its
 * arguments, whereas shared handlers such as EventJoinTable throw on null, so an override that
 * reads the parameters needs its own check. The methods share no state and call nothing.
 */
using CardHall.Client.Core.Net;

namespace CardHall.Client.Table;

// Handlers of table events. Empty unless noted; each game's table overrides those of its game.
public abstract partial class BaseTable
{
    /// <summary>
    /// Separate from EventStartGame, which does the shared start of a round: it sets Status and the
    /// seats' states, and this one touches neither.
    /// </summary>
    public virtual void EventStartNewRound(EventData eventData) { }

    public virtual void EventGambleCard(EventData eventData) { }

    public virtual void HaPhom(EventData eventData) { }

    public virtual void GuiBai(EventData eventData) { }

    public virtual void EventDrawCard(EventData eventData) { }

    public virtual void AnBaiEvent(EventData eventData) { }

    public virtual void EventDoDealCards(EventData eventData) { }

    /// <summary>
    /// Does not call ChangeOwner, which the join answer uses to mark the owner, so the base leaves
    /// the mark where it was.
    /// </summary>
    public virtual void ChangeOwnerEvent(EventData eventData) { }

    public virtual void EventShowResult(EventData eventData) { }

    public virtual void EventSkipTurn(EventData eventData) { }

    public virtual void EventSpecialResult(EventData eventData) { }

    /// <summary>
    /// Status stays at the DangChoi that EventStartGame set, unless an override changes it or a new
    /// join answer overwrites it.
    /// </summary>
    public virtual void EventEnd(EventData eventData) { }

    public virtual void EventEarlyWin(EventData eventData) { }

    public virtual void EventStartBet(EventData eventData) { }

    public virtual void EventCountDownStartRound(EventData eventData) { }

    public virtual void CaiCanCuaEvent(EventData eventData) { }

    public virtual void HanhDongTungXucXac(EventData eventData) { }

    public virtual void DatCuaTaiXiu(EventData eventData) { }

    public virtual void KetThucTungXucXac(EventData eventData) { }

    public virtual void EventCountDownBaoSam(EventData eventData) { }

    public virtual void EventBaoSam(EventData eventData) { }

    public virtual void EventSellCua(EventData eventData) { }

    public virtual void EventBuyCua(EventData eventData) { }

    /// <summary>
    /// Leaves the table's Bet alone; that amount comes from the join answer and is handed to each
    /// seat filled later.
    /// </summary>
    public virtual void EventBet(EventData eventData) { }

    public virtual void EventOpenBat(EventData eventData) { }

    public virtual void EventBeBanker(EventData eventData) { }

    public virtual void EventActionXocDia(EventData eventData) { }

    public virtual void ShowCardsEarlyWin(EventData eventData) { }

    public virtual void EventReBet(EventData eventData) { }

    public virtual void EventDoubleBet(EventData eventData) { }

    public virtual void EventHideCard(EventData eventData) { }

    public virtual void EventXepBaiMauBinh(EventData eventData) { }

    public virtual void EventCheckActionInTable(EventData eventData) { }

    /// <summary>
    /// Takes plain values instead of EventData. Both flags are bool, so swapped arguments would
    /// still compile.
    /// </summary>
    public virtual void ChangeGameRule(bool anhienquanbai, bool khoaban) { }

    public virtual void EventChicken(EventData eventData) { }

    public virtual void EventLatBai(EventData eventData) { }

    public virtual void BatDauChoiChan(EventData eventData) { }

    public virtual void MoNoc(EventData eventData) { }

    public virtual void CuaDuoi(EventData eventData) { }

    public virtual void Chiu(EventData eventData) { }

    public virtual void ChoChiu(EventData eventData) { }

    public virtual void ChoXuongCuoc(EventData eventData) { }

    public virtual void NCXuongCuoc(EventData eventData) { }

    public virtual void BoChiu(EventData eventData) { }

    public virtual void BoU(EventData eventData) { }

    public virtual void TraCua(EventData eventData) { }

    public virtual void XemNoc(EventData eventData) { }

    /// <summary>
    /// The extra flag comes from the caller, beside the event rather than inside it, so an override
    /// must keep both parameters.
    /// </summary>
    public virtual void CaiDatBanChoiChan(EventData eventData, bool thaydoi) { }

    public virtual void VaoGaLang(EventData eventData) { }

    public virtual void ChoU(EventData eventData) { }

    public virtual void BiBaoLoi(EventData eventData) { }

    public virtual void HoaCaLang(EventData eventData) { }

    public virtual void RutThemBaiXiDach(EventData eventData) { }

    public virtual void DangXiDach(EventData eventData) { }

    public virtual void XetXiDach(EventData eventData) { }

    public virtual void EventEndBlackJack(EventData eventData) { }

    public virtual void CapNhatTienGaEvent(EventData eventData) { }

    /// <summary>
    /// Independent of CaiCanCuaEvent: overriding one has no effect on the other.
    /// </summary>
    public virtual void CaiCanCuaXocDia(EventData eventData) { }

    /// <summary>The main player hands over two cards; no table of this client shows it.</summary>
    public virtual void NguoiChoiChinhTraoBai(Cards.Class_LaBai first, Cards.Class_LaBai second) { }

    public virtual void DemNguocChonCuoc(EventData eventData) { }

    public virtual void ThayDoiTrangThaiChonOanTuTi(EventData eventData) { }

    public virtual void CapNhatSoTienPotXoSoChung(long amount) { }

    /// <summary>
    /// The two long and three float arguments are told apart only by position, so keep their order
    /// the same in callers and overrides.
    /// </summary>
    public virtual void SetTongGiaiXoSo(long tong, long giai, float a, float b, float c) { }

    public virtual void ActiveMuaVeSo(bool active) { }

    public virtual void CapNhatTrangThaiMuaVeSo(bool active) { }

    public virtual void SetTuDongMuaVeSo(bool active) { }

    public virtual void TrungVeSo(bool trung) { }

    public virtual void KetThucXoebai() { }
}
