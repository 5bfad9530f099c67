using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Places its object relative to its parent's box (see <see cref="LayoutRect.OfParent"/>; the canvas under a UI
/// root): the object's <see cref="Pivot"/> point goes to the parent's <see cref="Point"/>, moved by
/// <see cref="Offset"/> (y up). Applied when built, when started and on <see cref="Apply"/>; a flow parent places
/// its children itself, so there it does nothing.
/// </summary>
public sealed class Anchored : Component
{
    /// <summary>The point of the parent's box to anchor to.</summary>
    public Pivot Point { get; set; } = UI.Pivot.Center;

    /// <summary>The point of this object's box that sits there; the same as <see cref="Point"/> unless set.</summary>
    public Pivot? Pivot { get; set; }

    public Vector2 Offset { get; set; }

    public void Apply()
    {
        if (GameObject is not { Parent: { } parent } obj || IsDestroyed || !Enabled)
            return;
        if (parent.GetComponent<FlowLayout>() is { Enabled: true })
            return;
        var target = LayoutRect.OfParent(parent).PointOf(Point) + Offset;
        var own = LayoutRect.TryMeasure(obj, out var box, evenHidden: true) ? box.PointOf(Pivot ?? Point) : Vector2.Zero;
        obj.LocalPosition = new Vector3(target - own, obj.LocalPosition.Z);
    }

    protected override void Start() => Apply();
}
