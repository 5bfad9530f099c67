namespace CardHall.Platform.UI.Layout;

/// <summary>Which way a grid fills: along x first (rows), or along y first (columns).</summary>
public enum GridArrangement
{
    /// <summary>Left to right, wrapping to a new row below after "max per line" cells.</summary>
    Horizontal,

    /// <summary>Top to bottom, wrapping to a new column on the right after "max per line" cells.</summary>
    Vertical,
}
