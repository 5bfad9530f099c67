namespace CardHall.Client.Lobby.Shop;

/// <summary>One redeem transaction of the history (JSON record of answer 209, key 4).</summary>
public sealed class LichSuDoiThuong
{
    public long Magiaodich { get; set; }

    public string? Tenvatpham { get; set; }

    public string? Thoigiandoi { get; set; }

    public string? Thoigiannhan { get; set; }

    public long Giadoithuong { get; set; }

    public byte Trangthai { get; set; }
}
