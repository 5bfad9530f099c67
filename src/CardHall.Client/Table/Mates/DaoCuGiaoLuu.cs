namespace CardHall.Client.Table.Mates;

/// <summary>The props a player can throw at a table-mate (32-bit on the wire).</summary>
public enum DaoCuGiaoLuu
{
    Dep = 0,
    Bua = 1,
    CaChua = 2,
    Bia = 3,
    Boom = 4,
    Kiss = 5,
    Hoa = 6,
    Cho = 7,
    TenLua = 8,
    Chai = 9,
    But = 10,
    Banh = 11,
    Trung = 12,
    ThuKB = 13,
    Like = 14,
    NemDa = 15,
    NemShit = 16,
    BatTay = 17,
}
