namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of the table join requests; a key travels as one byte.</summary>
public enum ThamSoVaoban : byte
{
    LoaiGame = 1,
    MucCuoc = 2,
    IDBan = 3,
    MatKhau = 4,
}
