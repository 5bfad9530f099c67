namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of changing the displayed item; a key travels as one byte.</summary>
public enum ThamSoThayVatPham : byte
{
    IdVatPham = 1,
    IDNCThay = 2,
}
