namespace CardHall.Client.Core.Protocol;

/// <summary>Automatic actions a Shan Koe Mee player registers, as flags; travels as a 32-bit integer.</summary>
[Flags]
public enum HanhDongTuDongShanKoeMee
{
    None = 0,
    TuDongDang = 1,
    TuDongBocLa3 = 2,
    BankerTuDongXet = 4,
}
