using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Rendering;

namespace CardHall.Platform.UI.Controls;

/// <summary>Conversions between the logical canvas (centre origin, y up) and an object's local UI units.</summary>
public static class UiSpace
{
    /// <summary>A canvas point in the local space of <paramref name="space"/> (the space its children sit in).</summary>
    public static Vector2 CanvasToLocal(GameObject space, Vector2 canvas)
    {
        ArgumentNullException.ThrowIfNull(space);
        var world = new Vector3(canvas / DrawList.UnitsPerWorldUnit, 0);
        var local = space.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A point of <paramref name="from"/>'s local space in <paramref name="to"/>'s local space.</summary>
    public static Vector2 LocalToLocal(GameObject from, Vector2 point, GameObject to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        var world = from.TransformPoint(new Vector3(point, 0));
        var local = to.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The object's position in its parent's space, as a 2D point.</summary>
    public static Vector2 Position2D(this GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var p = obj.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Sets x and y of the local position, keeping z.</summary>
    public static void SetPosition2D(this GameObject obj, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.LocalPosition = new Vector3(position, obj.LocalPosition.Z);
    }
}
