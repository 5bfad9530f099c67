namespace CardHall.Client.Core.Protocol;

/// <summary>Spot of the Bau Cua casino table: one bit per symbol, a pair is the sum of its two bits. Travels as a 32-bit integer.</summary>
public enum CuaBauCua
{
    Bau = 1,
    Cua = 2,
    Tom = 4,
    Ca = 8,
    Ga = 16,
    Huou = 32,
    BauCua = 3,
    TomBau = 5,
    TomCua = 6,
    BauCa = 9,
    CaCua = 10,
    CaTom = 12,
    BauGa = 17,
    GaCua = 18,
    GaTom = 20,
    CaGa = 24,
    HuouBau = 33,
    CuaHuou = 34,
    HuouTom = 36,
    CaHuou = 40,
    GaHuou = 48,
}
