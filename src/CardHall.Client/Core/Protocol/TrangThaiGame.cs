namespace CardHall.Client.Core.Protocol;

/// <summary>State of a game in the lobby's game list.</summary>
public enum TrangThaiGame : byte
{
    Mo = 0,
    BaoTri = 1,
    LanDauVaoGame = 2,
    VaoGameSlot = 3,
}
