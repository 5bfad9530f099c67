namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of arranging a Boogyi hand; a key travels as one byte.</summary>
public enum ThamSoXepBaiBoogyi : byte
{
    ID = 1,
    TrangThaiXep = 2,
    BaiXepChi1 = 3,
    BaiXepChi2 = 4,
    KieuBai = 5,
}
