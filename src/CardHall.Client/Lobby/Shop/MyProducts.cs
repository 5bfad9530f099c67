namespace CardHall.Client.Lobby.Shop;

/// <summary>A coin pack of the store: its store product id, the price text of its tile and its dollar price.</summary>
public sealed record MyProducts(string ID, string Name, int price);
