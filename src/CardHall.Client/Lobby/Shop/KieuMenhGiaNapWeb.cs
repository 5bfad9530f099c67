namespace CardHall.Client.Lobby.Shop;

/// <summary>The style of a pack or amount tile.</summary>
public enum KieuMenhGiaNapWeb : byte
{
    None = 0,
    MostPopular = 1,
    BestPrice = 2,
}
