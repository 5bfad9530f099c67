namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of thrown props; a key travels as one byte.</summary>
public enum ThamSoDaoCuGiaoLuu : byte
{
    IDGui = 1,
    IDNhan = 2,
    TenDaoCu = 3,
}
