namespace CardHall.Client.Core.Protocol;

/// <summary>Login-server action code at key 0; travels as a 32-bit integer.</summary>
public enum HanhDongMasterServer
{
    NONE = 0,
    DangNhap = 1,
    DangKy = 2,
    GuiThongTinThietBi = 3,
}
