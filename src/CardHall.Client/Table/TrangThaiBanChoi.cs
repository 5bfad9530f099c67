namespace CardHall.Client.Table;

/// <summary>Round state of a table; one byte.</summary>
public enum TrangThaiBanChoi : byte
{
    DangChoi = 0,
    ChuaChoi = 1,
}
