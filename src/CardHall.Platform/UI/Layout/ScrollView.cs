using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using CardHall.Platform.Rendering;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Scrolls the clip panel on its object. Scrolling moves the panel's local position by d and its clip offset by
/// −d, so the clip rectangle stays put and the content slides under it. Dragged directly or through rows that
/// forward their drags (<see cref="ForwardDragsFrom"/>); after a drag the content springs back inside the view
/// (or onto the nearest child when a <see cref="CenterOnChild"/> below is enabled).
/// </summary>
public sealed partial class ScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private Vector2 _lastPointer;
    private Vector2? _pressPointer;
    private SpringPosition? _spring;

    public bool CanMoveHorizontally { get; set; }

    public bool CanMoveVertically { get; set; } = true;

    /// <summary>Spring the content back inside the view after a drag.</summary>
    public bool RestrictAfterDrag { get; set; } = true;

    public float SpringStrength { get; set; } = 20f;

    public bool IsDragging { get; private set; }

    /// <summary>True while the spring moves the view.</summary>
    public bool IsSpringing => _spring is { IsDestroyed: false, Enabled: true };

    /// <summary>The clip panel on this object.</summary>
    public Panel? Panel => GetComponent<Panel>();

    /// <summary>Raised after every move, with the distance moved (local units).</summary>
    public event Action<Vector2>? Moved;

    /// <summary>Raised when a drag of the view ends (before the spring starts).</summary>
    public event Action? DragFinished;

    /// <summary>The clip rectangle's centre in the panel's local units (it moves as the panel scrolls).</summary>
    public Vector2 ViewCenter => Panel is { } p ? p.ClipCenter + p.ClipOffset : Vector2.Zero;

    /// <summary>Makes <paramref name="row"/>'s drags scroll this view (its clicks stay its own).</summary>
    public PointerForwarder ForwardDragsFrom(GameObject row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var forwarder = row.GetOrAddComponent<PointerForwarder>();
        forwarder.Target = this;
        return forwarder;
    }

    /// <summary>Moves the content by <paramref name="delta"/> (local units) at once, both axes, no bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (delta == Vector2.Zero || GameObject is null)
            return;
        GameObject.SetPosition2D(GameObject.Position2D() + delta);
        if (Panel is { } panel)
            panel.ClipOffset -= delta;
        if (Moved is { } moved)
            Isolation.Run(Engine.Log, "scroll moved", (moved, delta), static s => s.moved(s.delta));
    }

    /// <summary>Scrolls by <paramref name="delta"/> along the movable axes, then springs back inside the bounds
    /// (for a mouse wheel or code).</summary>
    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Turning the wheel away from the user shows what lies above, so the content moves down (y up).</summary>
    public void OnWheel(Vector2 notches) => Scroll(-notches * WheelStep);

    public void Scroll(Vector2 delta)
    {
        StopSpring();
        MoveBy(Filter(delta));
        RestrictWithinBounds(instant: false);
    }

    /// <summary>Puts the content's top-left corner at the view's top-left (movable axes only), at once.</summary>
    public void ResetPosition()
    {
        StopSpring();
        if (!TryGetRects(out var viewMin, out var viewMax, out var contentMin, out var contentMax))
            return;
        MoveBy(Filter(new Vector2(viewMin.X - contentMin.X, viewMax.Y - contentMax.Y)));
    }

    /// <summary>The move that brings the content back inside the view: content smaller than the view sits at its
    /// top/left edge; larger content leaves no gap at either edge. Zero when already inside.</summary>
    public Vector2 ConstrainOffset()
    {
        if (!TryGetRects(out var viewMin, out var viewMax, out var contentMin, out var contentMax))
            return Vector2.Zero;
        var d = Vector2.Zero;
        if (CanMoveHorizontally)
        {
            if (contentMax.X - contentMin.X <= viewMax.X - viewMin.X || contentMin.X > viewMin.X)
                d.X = viewMin.X - contentMin.X;
            else if (contentMax.X < viewMax.X)
                d.X = viewMax.X - contentMax.X;
        }

        if (CanMoveVertically)
        {
            if (contentMax.Y - contentMin.Y <= viewMax.Y - viewMin.Y || contentMax.Y < viewMax.Y)
                d.Y = viewMax.Y - contentMax.Y;
            else if (contentMin.Y > viewMin.Y)
                d.Y = viewMin.Y - contentMin.Y;
        }

        return d;
    }

    /// <summary>Brings the content inside the view, at once or by the spring.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        var d = ConstrainOffset();
        if (d.LengthSquared() < 1e-6f)
            return;
        if (instant)
        {
            StopSpring();
            MoveBy(d);
        }
        else
        {
            SpringTo(GameObject.Position2D() + d);
        }
    }

    /// <summary>Springs the panel's local position to <paramref name="target"/> (the clip offset follows);
    /// <paramref name="done"/> runs once on arrival, not when the spring is stopped.</summary>
    public void SpringTo(Vector2 target, Action? done = null)
    {
        var z = GameObject.LocalPosition.Z;
        _spring = SpringPosition.Begin(GameObject, new Vector3(target, z), SpringStrength);
        _spring.OnMoved = FollowSpring;
        _spring.OnFinished = done;
    }

    public void StopSpring()
    {
        if (_spring is { IsDestroyed: false })
        {
            _spring.OnFinished = null;
            _spring.Enabled = false;
        }
    }

    public void OnPress(PointerEventData pointer)
    {
        StopSpring();
        _pressPointer = PointerInParent(pointer);
    }

    public void OnRelease(PointerEventData pointer) => _pressPointer = null;

    public void OnDragStart(PointerEventData pointer)
    {
        StopSpring();
        IsDragging = true;
        // From the press point: the travel below the click threshold scrolls too.
        _lastPointer = _pressPointer ?? PointerInParent(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsDragging)
            return;
        var p = PointerInParent(pointer);
        MoveBy(Filter(p - _lastPointer));
        _lastPointer = p;
    }

    public void OnDragEnd(PointerEventData pointer)
    {
        if (!IsDragging)
            return;
        OnDrag(pointer);
        IsDragging = false;
        if (DragFinished is { } finished)
            Isolation.Run(Engine.Log, "scroll drag finished", finished);
        var centre = GameObject.GetComponentInChildren<CenterOnChild>();
        if (centre is { IsActiveAndEnabled: true })
            centre.Recenter();
        else if (RestrictAfterDrag)
            RestrictWithinBounds(instant: false);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopSpring();
    }

    // The spring moves the position itself; the clip offset goes the other way so the clip stays put.
    private void FollowSpring(Vector3 moved)
    {
        var delta = new Vector2(moved.X, moved.Y);
        if (Panel is { } panel)
            panel.ClipOffset -= delta;
        if (Moved is { } handler)
            Isolation.Run(Engine.Log, "scroll moved", (handler, delta), static s => s.handler(s.delta));
    }

    private Vector2 Filter(Vector2 d) => new(CanMoveHorizontally ? d.X : 0, CanMoveVertically ? d.Y : 0);

    private Vector2 PointerInParent(PointerEventData pointer) =>
        GameObject.Parent is { } parent
            ? UiSpace.CanvasToLocal(parent, pointer.CanvasPosition)
            : pointer.CanvasPosition / DrawList.UnitsPerWorldUnit;

    private bool TryGetRects(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        viewMin = viewMax = contentMin = contentMax = Vector2.Zero;
        if (GameObject is null || Panel is not { } panel)
            return false;
        var half = panel.ClipSize / 2f;
        var centre = panel.ClipCenter + panel.ClipOffset;
        viewMin = centre - half;
        viewMax = centre + half;
        return LayoutBounds.TryGet(GameObject, GameObject, includeRoot: false, out contentMin, out contentMax);
    }
}
