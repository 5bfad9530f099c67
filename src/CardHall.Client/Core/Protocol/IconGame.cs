namespace CardHall.Client.Core.Protocol;

/// <summary>Badge of a game in the lobby's game list.</summary>
public enum IconGame : byte
{
    None = 0,
    Moi = 1,
    Hot = 2,
}
