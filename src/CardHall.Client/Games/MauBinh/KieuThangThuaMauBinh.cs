namespace CardHall.Client.Games.MauBinh;

/// <summary>How a player's hand ended: fouled, beaten in all three chi, or sweeping the table.</summary>
public enum KieuThangThuaMauBinh : byte
{
    None = 0,
    Lung = 1,
    SapBaChi = 2,
    SapLang = 3,
}
