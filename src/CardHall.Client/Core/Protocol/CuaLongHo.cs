namespace CardHall.Client.Core.Protocol;

/// <summary>Dragon Tiger spot; travels as one byte.</summary>
public enum CuaLongHo : byte
{
    Dragon = 0,
    Tiger = 1,
    Draw = 2,
    RedDragon = 3,
    RedTiger = 4,
    BlackDragon = 5,
    BlackTiger = 6,
}
