namespace CardHall.Client.Core.Protocol;

/// <summary>Card choice of the double-up gambles; travels as one byte.</summary>
public enum KieuChonGamblingThanTai : byte
{
    None = 0,
    Do = 1,
    Den = 2,
    Ro = 3,
    Co = 4,
    Tep = 5,
    Bich = 6,
}
