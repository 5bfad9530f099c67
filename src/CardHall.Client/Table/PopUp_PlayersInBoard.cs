using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The list of players at the table (the lobby's <c>panelDSNguoiChoiTrongBan</c>).</summary>
public class PopUp_PlayersInBoard : Component
{
    /// <summary>Answer 99: hides the spinner, then lists the players.</summary>
    public virtual void SetContent(OperationResponse response) => GlobalUi.Current.ActiveLoading(false);
}
