namespace CardHall.Client.Core.Protocol;

/// <summary>Baccarat spot; travels as one byte.</summary>
public enum CuaBaccarat : byte
{
    Banker = 0,
    Player = 1,
    Tie = 2,
    BankerPair = 3,
    PlayerPair = 4,
}
