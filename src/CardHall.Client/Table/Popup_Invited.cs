using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>A received invitation to a table (the lobby's <c>panelDuocMoiChoi</c>).</summary>
public class Popup_Invited : Component
{
    /// <summary>Answer 39, once the dispatcher's conditions hold: shows the invitation.</summary>
    public virtual void InviteResponse(OperationResponse response) { }
}
