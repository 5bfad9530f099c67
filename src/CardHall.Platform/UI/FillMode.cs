namespace CardHall.Platform.UI;

public enum FillMode
{
    /// <summary>Drawn whole.</summary>
    None = 0,

    /// <summary>Shown from the left edge up to the fill amount.</summary>
    Horizontal,

    /// <summary>A pie from 12 o'clock, clockwise by default (turn rings, signal bars).</summary>
    Radial,
}
