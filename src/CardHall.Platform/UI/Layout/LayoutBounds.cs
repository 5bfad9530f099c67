using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Layout;

/// <summary>Axis-aligned bounds (y up) of the shown widgets of a subtree, in another object's local space.</summary>
public static class LayoutBounds
{
    /// <summary>
    /// The bounds of every shown widget in <paramref name="root"/>'s subtree (its own widgets only when
    /// <paramref name="includeRoot"/>), expressed in <paramref name="space"/>'s local units; false when there is none.
    /// </summary>
    public static bool TryGet(GameObject root, GameObject space, bool includeRoot, out Vector2 min, out Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(space);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var found = false;
        Collect(root, space, includeRoot, ref min, ref max, ref found);
        if (!found)
        {
            min = max = Vector2.Zero;
        }

        return found;
    }

    private static void Collect(GameObject obj, GameObject space, bool self, ref Vector2 min, ref Vector2 max, ref bool found)
    {
        if (!obj.ActiveInHierarchy)
            return;
        if (self)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Widget { IsActiveAndEnabled: true } widget)
                    continue;
                var r = widget.LocalRect;
                if (r.Width <= 0 && r.Height <= 0)
                    continue;
                // Widget rectangles are y-down in the object's space.
                Add(obj, space, new Vector2(r.Left, -r.Top), ref min, ref max);
                Add(obj, space, new Vector2(r.Right, -r.Top), ref min, ref max);
                Add(obj, space, new Vector2(r.Left, -r.Bottom), ref min, ref max);
                Add(obj, space, new Vector2(r.Right, -r.Bottom), ref min, ref max);
                found = true;
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], space, true, ref min, ref max, ref found);
    }

    private static void Add(GameObject obj, GameObject space, Vector2 point, ref Vector2 min, ref Vector2 max)
    {
        var world = obj.TransformPoint(new Vector3(point, 0));
        var local = space.InverseTransformPoint(world);
        var p = new Vector2(local.X, local.Y);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
