namespace CardHall.Client.Games.MauBinh;

/// <summary>The instant-win kind of a hand; <see cref="Lung"/> is a fouled hand and <see cref="None"/> no instant win.</summary>
public enum KieuToiTrangMauBinh : byte
{
    Lung = 0,
    None = 1,
    BaSanh = 2,
    BaThung = 3,
    LucPheBon = 4,
    NamDoi1Sam = 5,
    BonSam = 6,
    DongMau1 = 7,
    DongMau2 = 8,
    BaiTo = 9,
    BaiNho = 10,
    BaTuQuy = 11,
    BaSanhDongChat = 12,
    TranhAnh = 13,
    SanhRong = 14,
    RongCuon = 15,
    SapLang = 16,
}
