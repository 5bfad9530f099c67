namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of arranging a Mau Binh hand; a key travels as one byte.</summary>
public enum ThamSoXepBaiMauBinh : byte
{
    ID = 1,
    TrangThaiXep = 2,
    BaiXepChi1 = 3,
    BaiXepChi2 = 4,
    BaiXepChi3 = 5,
}
