using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The invite-players popup of a table (the lobby's <c>panelMoiChoi</c>).</summary>
public class Popup_InvitePlayer : Component
{
    /// <summary>The chosen players, emptied on each new candidate list.</summary>
    public List<int> dsidmoichoi { get; } = [];

    /// <summary>Answer 36: one row per candidate.</summary>
    public virtual void InvitePlayerResponse(OperationResponse response) => dsidmoichoi.Clear();
}
