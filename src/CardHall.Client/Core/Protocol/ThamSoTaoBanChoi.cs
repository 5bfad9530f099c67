namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of table creation; a key travels as one byte.</summary>
public enum ThamSoTaoBanChoi : byte
{
    HanhDong = 0,
    LoaiGameChoi = 1,
    MucCuoc = 2,
    SoNguoiChoi = 3,
}
