namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>The result kind of a Ba Cay hand against the banker, one byte on the wire.</summary>
public enum KQBaCay : byte
{
    None = 0,
    ThuaThuong = 1,
    Thua10 = 2,
    Thua10AtRo = 3,
    Thua10De = 4,
    Thua10DeAtRo = 5,
    ThuaDe = 6,
    ThuaDeAtRo = 7,
    ThangThuong = 8,
    Thang10 = 9,
    Thang10AtRo = 10,
    Thang10De = 11,
    Thang10DeAtRo = 12,
    ThangDe = 13,
    ThangDeAtRo = 14,
}
