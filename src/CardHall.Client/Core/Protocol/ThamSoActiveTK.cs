namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of account activation; a key travels as one byte.</summary>
public enum ThamSoActiveTK : byte
{
    LoaiHanhDong = 1,
    Data = 2,
}
