namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of the bet-level list request; a key travels as one byte.</summary>
public enum ThamSoDanhSachMucCuoc : byte
{
    LoaiGameChoi = 1,
}
