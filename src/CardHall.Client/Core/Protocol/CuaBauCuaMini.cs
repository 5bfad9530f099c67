namespace CardHall.Client.Core.Protocol;

/// <summary>Mini Bau Cua symbol; travels as one byte.</summary>
public enum CuaBauCuaMini : byte
{
    Tom = 0,
    Cua = 1,
    Ca = 2,
    Bau = 3,
    Ga = 4,
    Huou = 5,
}
