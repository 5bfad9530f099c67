namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of entering a game (the request and the slot entry answer); a key travels as one byte.</summary>
public enum ThamSoVaoGame : byte
{
    EnumGameID = 1,
    SoBieuTuong = 2,
    DSMucCuoc = 3,
    SoDong = 4,
    DSTotalBet = 5,
    MucCuocHienTai = 6,
    PayTable = 7,
    LineTable = 8,
    FreeSpin = 9,
    PhanTramPiggy = 10,
    JsonCuocJackPot = 11,
    ChoPhepChoiThu = 12,
    SoTienHuMinor = 13,
    SoTienHuMajor = 14,
    SoTienHuGrand = 15,
    SoLuotQuayDuocTang = 16,
    MucCuocLuotQuayDuocTang = 17,
    SoLuotFreeSpinLuotTang = 18,
    QuayMienPhi = 19,
    Result = 20,
    SoTienWin = 21,
    TongDieuKienChoiBonus = 22,
    JsonBonusFreeSpin = 23,
}
