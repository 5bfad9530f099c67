using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

// What the server-message handlers call.
public partial class Popup_MyInfo
{
    /// <summary>The rename button, hidden once a name was chosen.</summary>
    public GameObject? btnDoiTen;

    /// <summary>Answer 31: shows the profile.</summary>
    public virtual void XemThongTinCaNhan(OperationResponse response) { }
}
