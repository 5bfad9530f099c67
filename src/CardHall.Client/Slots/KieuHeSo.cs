namespace CardHall.Client.Slots;

/// <summary>What a pay-table entry pays; one byte.</summary>
public enum KieuHeSo : byte
{
    Point = 0,
    FreeSpins = 1,
    Bonus = 2,
}
