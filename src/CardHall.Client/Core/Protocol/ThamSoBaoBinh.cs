namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of declaring a Mau Binh instant win; a key travels as one byte.</summary>
public enum ThamSoBaoBinh : byte
{
    TrangThai = 1,
    BaiXepChi1 = 2,
    BaiXepChi2 = 3,
    BaiXepChi3 = 4,
    KieuToiTrang = 5,
}
