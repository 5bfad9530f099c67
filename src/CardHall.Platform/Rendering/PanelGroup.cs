using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>A panel (or the implicit root group) as the draw list sees it this frame.</summary>
internal sealed class PanelGroup
{
    public Panel? Panel;
    public GameObject? Owner;
    public int Parent = -1;
    public int SortingOrder;
    public int Depth;
    public int TreeIndex;
    public int Rank;
    public float Alpha = 1f;
    public bool HasClip;
    public SKRect Clip;
    public bool BlocksInput;

    public void Reset()
    {
        Panel = null;
        Owner = null;
        Parent = -1;
        SortingOrder = Depth = TreeIndex = Rank = 0;
        Alpha = 1f;
        HasClip = false;
        Clip = SKRect.Empty;
        BlocksInput = false;
    }
}
