using System.Numerics;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// The rectangles flows and anchors work with. An object's own box is its flow's area, else its layout space,
/// else its first sized widget; a group without one measures as the bounds of what it holds. Hidden objects take no room. Measuring
/// reads active flags, not whether the object is shown, so subtrees built detached measure too.
/// </summary>
public static class LayoutRect
{
    /// <summary>The canvas in the units of a UI root's children.</summary>
    public static readonly LayoutBox Canvas = new(-LogicalCanvas.Width / 2f, -LogicalCanvas.Height / 2f,
        LogicalCanvas.Width / 2f, LogicalCanvas.Height / 2f);

    /// <summary>The object's own box in its local units (relative to its origin); false when it has none.</summary>
    public static bool TryGetOwn(GameObject obj, out LayoutBox box)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<FlowLayout>() is { Enabled: true } flow)
        {
            box = flow.Area;
            return true;
        }

        if (obj.GetComponent<LayoutSpace>() is { Enabled: true } space)
        {
            box = space.Box;
            return true;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { Enabled: true } widget && widget.Width > 0 && widget.Height > 0)
            {
                box = OfWidget(widget);
                return true;
            }
        }

        box = LayoutBox.Empty;
        return false;
    }

    /// <summary>
    /// The room a child takes in its parent's units, relative to the child's origin: its own box (scaled), or the
    /// bounds of its shown subtree; false for a hidden child or one with nothing sized.
    /// </summary>
    public static bool TryMeasure(GameObject child, out LayoutBox box) => TryMeasure(child, out box, evenHidden: false);

    /// <summary>As <see cref="TryMeasure(GameObject, out LayoutBox)"/>; anchoring measures a hidden object too.</summary>
    internal static bool TryMeasure(GameObject child, out LayoutBox box, bool evenHidden)
    {
        ArgumentNullException.ThrowIfNull(child);
        box = LayoutBox.Empty;
        if (!child.ActiveSelf && !evenHidden)
            return false;
        var scale = new Vector2(child.LocalScale.X, child.LocalScale.Y);
        if (TryGetOwn(child, out var own))
        {
            box = own.Scaled(scale);
            return true;
        }

        var found = false;
        CollectChildren(child, Vector2.Zero, scale, ref box, ref found);
        return found;
    }

    /// <summary>The box children of <paramref name="parent"/> anchor to: its own, else the canvas.</summary>
    public static LayoutBox OfParent(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (TryGetOwn(parent, out var own))
            return own;

        // The topmost ancestor's local units are canvas units (a UI root's children are placed in them).
        var offset = Vector2.Zero;
        var scale = Vector2.One;
        for (var node = parent; node.Parent is not null; node = node.Parent)
        {
            var s = new Vector2(node.LocalScale.X, node.LocalScale.Y);
            offset = new Vector2(node.LocalPosition.X, node.LocalPosition.Y) + (offset * s);
            scale *= s;
        }

        var inverse = new Vector2(scale.X == 0 ? 1 : 1 / scale.X, scale.Y == 0 ? 1 : 1 / scale.Y);
        return Canvas.Offset(-offset).Scaled(inverse);
    }

    /// <summary>A widget's rectangle as a layout box in its object's units.</summary>
    public static LayoutBox OfWidget(Widget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return FromWidget(widget.LocalRect);
    }

    // Widget rectangles are y-down in the object's space.
    private static LayoutBox FromWidget(SKRect r) => new(r.Left, -r.Bottom, r.Right, -r.Top);

    private static void CollectChildren(GameObject obj, Vector2 offset, Vector2 scale, ref LayoutBox bounds, ref bool found)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;
            var childOffset = offset + (new Vector2(child.LocalPosition.X, child.LocalPosition.Y) * scale);
            var childScale = scale * new Vector2(child.LocalScale.X, child.LocalScale.Y);
            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not Widget { Enabled: true } widget || (widget.Width <= 0 && widget.Height <= 0))
                    continue;
                var r = FromWidget(widget.LocalRect).Scaled(childScale).Offset(childOffset);
                bounds = found ? bounds.Union(r) : r;
                found = true;
            }

            CollectChildren(child, childOffset, childScale, ref bounds, ref found);
        }
    }
}
