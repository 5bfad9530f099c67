namespace CardHall.Client.Games.MauBinh;

/// <summary>The kind of one chi as the server reports it.</summary>
public enum KieuBaiMauBinh
{
    MauThau = 0,
    Doi = 1,
    Thu = 2,
    Sam = 3,
    Sanh = 4,
    Thung = 5,
    CuLu = 6,
    TuQuy = 7,
    ThungPhaSanh = 8,
    ThungPhaSanhLon = 9,
}
