/*
 * Gives the mini Bau Cua panel overridable handlers, taking EventData for the betting round and
 * OperationResponse for answers to the player's requests. The bodies are empty and no state is
 * kept, so a call has no effect unless a subclass overrides the method.
 */
using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.MiniGames;

/// <summary>The mini Bau Cua panel (the lobby's <c>PanelBauCuaMini</c>).</summary>
public class MiniBauCuaController : Component
{
    public virtual void EventBetMiniBauCua(EventData eventData) { }

    public virtual void EventTimeDownBetBauCuaMini(EventData eventData) { }

    public virtual void EventEndBetMiniBauCua(EventData eventData) { }

    public virtual void OpenMiniBauCua(OperationResponse response) { }

    public virtual void BetMiniBauCuaResponse(OperationResponse response) { }

    public virtual void HistoryMiniBauCua(OperationResponse response) { }

    public virtual void RankMiniBauCua(OperationResponse response) { }

    public virtual void XemLichSuBauCuaMiniResponse(OperationResponse response) { }

    public virtual void ChangeGold(int trangthai, long sogoldthaydoi) { }
}
