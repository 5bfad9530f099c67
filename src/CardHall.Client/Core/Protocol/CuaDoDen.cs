namespace CardHall.Client.Core.Protocol;

/// <summary>Red-Black spot; travels as one byte.</summary>
public enum CuaDoDen : byte
{
    Black = 0,
    Red = 1,
    Muoi = 2,
    MotBa = 3,
    BonSau = 4,
    BayChin = 5,
    JK = 6,
    Tep = 7,
    Bich = 8,
    Ro = 9,
    Co = 10,
}
