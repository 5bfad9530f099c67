/*
 * Gives answers to the client's own requests a virtual landing place on the table. ResponseRoutes
 * calls these through a BaseTable reference, so a game's override runs without any change to the
 * route, and a game that ignores an answer inherits a body that does nothing. Pushed events take a
 * separate path through EventRoutes, even where the code is the same.
 */
using CardHall.Client.Core.Net;

namespace CardHall.Client.Table;

// Handlers of table answers. Empty unless noted.
public abstract partial class BaseTable
{
    public virtual void ResponseStartNewRound(OperationResponse response) { }

    /// <summary>
    /// Shares its name with the handler EventRoutes calls for the same code; the parameter type
    /// alone picks the overload, so overriding this one leaves the EventData one untouched. GuiBai
    /// and RutThemBaiXiDach are paired the same way.
    /// </summary>
    public virtual void HaPhom(OperationResponse response) { }

    public virtual void GuiBai(OperationResponse response) { }

    public virtual void ResponseDrawCard(OperationResponse response) { }

    public virtual void LoiAnBai(OperationResponse response) { }

    public virtual void ResponseDoDealCards(OperationResponse response) { }

    public virtual void ResponseShowResult(OperationResponse response) { }

    public virtual void ResponseEnd(OperationResponse response) { }

    public virtual void ResponseBetting(OperationResponse response) { }

    public virtual void CaiCanCua(OperationResponse response) { }

    public virtual void DatCua(OperationResponse response) { }

    /// <summary>
    /// Runs for the answer to DangKyLamCai, whereas EventBeBanker runs for the event
    /// ChonNguoiLamCai, so the two don't share a code.
    /// </summary>
    public virtual void ResponseBeBanker(OperationResponse response) { }

    public virtual void ResponseSellCua(OperationResponse response) { }

    public virtual void ResponseBet(OperationResponse response) { }

    public virtual void ResponseHandRank(OperationResponse response) { }

    public virtual void ResponseDoubleBet(OperationResponse response) { }

    public virtual void ResponseHideCard(OperationResponse response) { }

    public virtual void ResponseXepBaiMauBinh(OperationResponse response) { }

    public virtual void SetListLichSuBauCua(OperationResponse response) { }

    public virtual void ResponseChicken(OperationResponse response) { }

    public virtual void LatBaiResponse(OperationResponse response) { }

    public virtual void LoiBaoU(OperationResponse response) { }

    public virtual void TraCuaOperation(OperationResponse response) { }

    public virtual void RutThemBaiXiDach(OperationResponse response) { }

    public virtual void ResponseStopBlackJack(OperationResponse response) { }

    public virtual void CapNhatTienGaRespon(OperationResponse response) { }

    public virtual void ChonKieuCuocOanTuTi(OperationResponse response) { }

    public virtual void RandomKieuCuoc(OperationResponse response) { }

    public virtual void ResponseBaoBinh(OperationResponse response) { }

    public virtual void LoiHaPhom(OperationResponse response) { }

    public virtual void SetDSGiaiXoSo(OperationResponse response) { }
}
