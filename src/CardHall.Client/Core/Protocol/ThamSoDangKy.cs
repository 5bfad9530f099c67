namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of the registration; a key travels as one byte.</summary>
public enum ThamSoDangKy : byte
{
    MatKhau = 1,
    TenDangNhap = 2,
    DongMay = 3,
    IDMay = 4,
    HeDieuHanh = 5,
    CPID = 6,
    PhienBanClient = 8,
    SDT = 9,
    DeviceModel = 10,
    DeviceName = 11,
    OSInfo = 12,
    AppID = 13,
    Email = 14,
    NgonNgu = 15,
    QuocGia = 17,
}
