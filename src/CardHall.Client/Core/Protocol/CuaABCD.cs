namespace CardHall.Client.Core.Protocol;

/// <summary>ABCD spot; travels as one byte.</summary>
public enum CuaABCD : byte
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    Banker = 4,
}
