namespace CardHall.Client.Lobby.Account;

// What the server-message handlers call.
public partial class Panel_PhanThuong
{
    /// <summary>Answer 82: the rewards of a gift code, parallel arrays.</summary>
    public virtual void SetId(int[] ids, long[] amounts) { }

    /// <summary>Answer 108: a credit from the server with its reason.</summary>
    public virtual void CongTienTuServer(long soTien, string lyDo) { }
}
