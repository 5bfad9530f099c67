using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Centres a child of its object in the enclosing scroll view by the spring. While enabled, a drag of the view
/// ends by centring the child nearest to the view's centre. <see cref="OnCenter"/> reports the centred child.
/// </summary>
public sealed class CenterOnChild : Component
{
    /// <summary>Run with the child once the spring has centred it.</summary>
    public Action<GameObject>? OnCenter { get; set; }

    /// <summary>The child last asked to be centred (set when the spring starts).</summary>
    public GameObject? CenteredObject { get; private set; }

    public ScrollView? View => GameObject?.GetComponentInParent<ScrollView>();

    /// <summary>Springs the view so <paramref name="child"/> sits at the view's centre (movable axes only).</summary>
    public void CenterOn(GameObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (View is not { } view || !GameObject.IsAlive(child))
            return;
        var offset = OffsetToCentre(view, child);
        CenteredObject = child;
        view.SpringTo(view.GameObject.Position2D() + offset, () =>
        {
            if (OnCenter is { } callback && GameObject.IsAlive(child))
                Isolation.Run(Engine.Log, "centre on child", (callback, child), static s => s.callback(s.child));
        });
    }

    /// <summary>Centres the shown child nearest to the view's centre; false when there is none.</summary>
    public bool Recenter()
    {
        if (View is not { } view || GameObject is null)
            return false;
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            var d = OffsetToCentre(view, child).LengthSquared();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = child;
            }
        }

        if (best is null)
            return false;
        CenterOn(best);
        return true;
    }

    private static Vector2 OffsetToCentre(ScrollView view, GameObject child)
    {
        var world = child.Position;
        var local = view.GameObject.InverseTransformPoint(world);
        var d = view.ViewCenter - new Vector2(local.X, local.Y);
        return new Vector2(view.CanMoveHorizontally ? d.X : 0, view.CanMoveVertically ? d.Y : 0);
    }
}
