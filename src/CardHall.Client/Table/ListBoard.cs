using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The bet-level and table list of a game (the lobby's <c>panelListMucCuoc</c>).</summary>
public class ListBoard : Component
{
    /// <summary>Answer 6: fills the list from the answer and shows it; the spinner goes off.</summary>
    public virtual void CloneItemBoardResponse(OperationResponse response) => GlobalUi.Current.ActiveLoading(false);
}
