namespace CardHall.Platform.UI;

/// <summary>Pins a widget horizontally to an edge of the logical canvas, whatever its parent's position.</summary>
public enum EdgeAnchor
{
    None = 0,
    Left,
    Right,
}
