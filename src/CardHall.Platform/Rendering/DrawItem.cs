using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>One widget in draw order with its surface matrix (widget space, y down → surface pixels).</summary>
internal struct DrawItem
{
    public Widget Widget;
    public int Group;
    public int Rank;
    public int Depth;
    public int TreeIndex;
    public bool Visible;
    public SKMatrix Matrix;
}
