using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>A table-mate's profile (the lobby's <c>panelThongTinTrongBan</c>).</summary>
public class Popup_PlayerTrongBan : Component
{
    /// <summary>Answer 32: shows the profile.</summary>
    public virtual void XemThongTinNguoiChoiCungBan(OperationResponse response) { }
}
