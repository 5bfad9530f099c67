using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Room an object takes in a flow (and the box its children anchor to) without drawing anything: a row of fixed
/// height whose cells sit at fixed columns, or a gap. Its <see cref="Pivot"/> point is at the object's origin.
/// </summary>
public sealed class LayoutSpace : Component
{
    public float Width { get; set; }

    public float Height { get; set; }

    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    public LayoutBox Box => LayoutBox.Around(Pivot, Width, Height);
}
