namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of the device information sent to the login server; a key travels as one byte.</summary>
public enum ThamSoGuiThongTinThietBi : byte
{
    CPID = 1,
    AppID = 2,
    IDMay = 3,
    HeDieuHanh = 4,
    PhienBanClient = 5,
    DeviceModel = 6,
    DeviceName = 7,
    OSInfo = 8,
}
