namespace CardHall.Client.Core.State;

/// <summary>A player's state at a table; one byte.</summary>
public enum TrangThaiNguoiChoi : byte
{
    DungXem = 0,
    NgoiCho = 1,
    DangChoi = 2,
    MoiChoi = 3,
    SanSang = 4,
    TrongKhong = 5,
}
