namespace CardHall.Client.Core.Protocol;

/// <summary>Betting spot of the dice tables; travels as one byte.</summary>
public enum Cua : byte
{
    Tham = 0,
    Trang = 1,
    Xiu = 2,
    Tai = 3,
    Chan = 4,
    Le = 5,
    BonTrang = 6,
    BonTham = 7,
    BaTrang = 8,
    BaTham = 9,
    HaiTrangTham = 10,
    CaiCanCua = 11,
    Bau = 12,
    Cua = 13,
    Tom = 14,
    Ca = 15,
    Ga = 16,
    Huou = 17,
    XapDoi = 18,
    XapBa = 19,
}
