namespace CardHall.Client.Table;

/// <summary>Table level; one byte. Nothing reads it.</summary>
public enum CapDoBanChoi : byte
{
    Buko = 0,
    Banana = 1,
    Papaya = 2,
    Mango = 3,
}
