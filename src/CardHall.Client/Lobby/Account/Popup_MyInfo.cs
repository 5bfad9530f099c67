using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The own-profile popup (the UI root's <c>panelInfomation</c>). The lobby screens fill in the bodies.</summary>
public class Popup_MyInfo : Component
{
    /// <summary>The rename button, hidden once a name was chosen.</summary>
    public GameObject? btnDoiTen;

    /// <summary>Answer 31: shows the profile.</summary>
    public virtual void XemThongTinCaNhan(OperationResponse response) { }
}
