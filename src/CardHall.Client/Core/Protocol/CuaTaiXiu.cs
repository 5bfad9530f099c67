namespace CardHall.Client.Core.Protocol;

/// <summary>Big-Small side; travels as a 32-bit integer.</summary>
public enum CuaTaiXiu
{
    None = 0,
    Tai = 1,
    Xiu = 2,
}
