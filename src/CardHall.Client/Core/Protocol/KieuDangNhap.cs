namespace CardHall.Client.Core.Protocol;

/// <summary>How the player logged in; travels as one byte.</summary>
public enum KieuDangNhap : byte
{
    TaiKhoan = 0,
    Facebook = 1,
    Guest = 2,
}
