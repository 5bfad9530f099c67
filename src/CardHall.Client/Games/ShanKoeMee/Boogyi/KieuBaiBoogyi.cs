namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>The kind of a Boogyi hand, decided by the server; 11 and 12 are the special hands with their own plate.</summary>
public enum KieuBaiBoogyi : byte
{
    None = 0,
    KhongNgau = 1,
    Ngau1 = 2,
    Ngau2 = 3,
    Ngau3 = 4,
    Ngau4 = 5,
    Ngau5 = 6,
    Ngau6 = 7,
    Ngau7 = 8,
    Ngau8 = 9,
    Ngau9 = 10,
    NgauHam = 11,
    NamTay = 12,
}
