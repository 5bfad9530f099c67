using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Account;

/// <summary>The reward popup for gift codes and server credits (the UI root's <c>panelDoiGiftCode</c>). The lobby screens fill in the bodies.</summary>
public class Panel_PhanThuong : Component
{
    /// <summary>Answer 82: the rewards of a gift code, parallel arrays.</summary>
    public virtual void SetId(int[] ids, long[] amounts) { }

    /// <summary>Answer 108: a credit from the server with its reason.</summary>
    public virtual void CongTienTuServer(long soTien, string lyDo) { }
}
