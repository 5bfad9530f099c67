namespace CardHall.Platform.UI;

/// <summary>Which point of a widget sits at its object's position: 0 top-left … 8 bottom-right, row by row.</summary>
public enum Pivot
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
