namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of a table-mate's profile; a key travels as one byte.</summary>
public enum ThamSoXemThongNguoiChoiCungBan : byte
{
    IDNC = 1,
    UrlAvarta = 2,
    Ten = 3,
    Gold = 4,
    Level = 5,
    SoVanThang = 6,
    SoVanThua = 7,
    TenCapDo = 8,
    BanBe = 9,
    QuyenKick = 10,
}
