namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of the logins (login server and game server); a key travels as one byte.</summary>
public enum ThamSoDangNhap : byte
{
    MatKhau = 1,
    TenDangNhap = 2,
    FBUserId = 3,
    FBToken = 4,
    PhienBanClient = 5,
    KieuDangNhap = 6,
    CPID = 7,
    NgonNgu = 8,
    VersionConfig = 10,
    HeDieuHanh = 11,
    IDMay = 12,
    DeviceModel = 13,
    DeviceName = 14,
    OSInfo = 15,
    AppID = 16,
    LoginToken = 17,
    QuocGia = 21,
}
