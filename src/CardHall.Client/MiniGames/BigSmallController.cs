/*
 * Gives the Big-Small panel its overridable entry points: round events arrive as EventData,
 * answers to requests as OperationResponse, and coin changes and the banker countdown as plain
 * numbers. The bodies here are empty, so this base component ignores what it receives and keeps no
 * state; a subclass reacts only to what it overrides.
 */
using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.MiniGames;

/// <summary>The Big-Small panel (the lobby's <c>panelTaiXiu</c>).</summary>
public class BigSmallController : Component
{
    public virtual void BetBigSmallEvent(EventData eventData) { }

    public virtual void DemNguocDatCuocTaiXiuEvent(EventData eventData) { }

    public virtual void EndBetBigSmallEvent(EventData eventData) { }

    public virtual void OpenBigSmallResponse(OperationResponse response) { }

    public virtual void BetBigSmallResponse(OperationResponse response) { }

    public virtual void HistoryBigSmallResponse(OperationResponse response) { }

    public virtual void RankBigSmallResponse(OperationResponse response) { }

    public virtual void UpdateDayThangThuaResponse(OperationResponse response) { }

    public virtual void ChangeGoldBigSmall(int trangthai, long sogodlthaydoi) { }

    /// <summary>The banker phase: betting closed, countdown of <paramref name="seconds"/>.</summary>
    public virtual void SetTimeCaiCanCua(int seconds) { }
}
