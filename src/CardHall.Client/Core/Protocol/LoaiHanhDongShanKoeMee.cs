namespace CardHall.Client.Core.Protocol;

/// <summary>The phase of a Shan Koe Mee round (8-bit).</summary>
public enum LoaiHanhDongShanKoeMee : byte
{
    DatCuoc = 0,
    ChiaBai = 1,
    LatBai = 2,
    BocLa3 = 3,
    LatLa3 = 4,
    Xet = 5,
    BankerBocLa3 = 6,
    TinhKQ = 7,
}
