using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.UI.DragDrop;

/// <summary>
/// Something the player picks up and drops. The surface of a move or a release is the topmost object under the
/// pointer, not counting the item and its children. The base start records parent, position and depth and raises
/// the item to <see cref="DragDepth"/> (its hit areas off meanwhile); the base release re-parents it into a
/// <see cref="DropContainer"/> surface or puts it back. A tap is a click (<see cref="OnClick()"/>), never a drag.
/// Override the <c>OnDragDrop…</c> methods to change what happens.
/// </summary>
public class DragDropItem : Component, IPressHandler, IDragHandler, IClickHandler
{
    private static readonly ConditionalWeakTable<Engine, List<DragDropItem>> DraggedTable = [];

    private readonly List<(Widget Widget, int Depth, bool Hit)> _saved = [];
    private Vector2 _lastCanvas;
    private Vector2? _pressCanvas;
    private GameObject? _hovered;

    /// <summary>Widget depth while dragged (cards sit at 2..16 and rise to 30).</summary>
    public int DragDepth { get; set; } = 30;

    /// <summary>While false the item ignores presses, drags and taps.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Where the item was when the drag started.</summary>
    public GameObject? OriginalParent { get; private set; }

    public Vector3 OriginalPosition { get; private set; }

    /// <summary>The surface under the pointer during the drag (null over nothing).</summary>
    public GameObject? CurrentSurface => _hovered;

    /// <summary>Raised by the base <see cref="OnClick()"/>.</summary>
    public event Action<DragDropItem>? Clicked;

    /// <summary>The items being dragged in an engine right now.</summary>
    public static IReadOnlyList<DragDropItem> DraggedIn(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return DraggedTable.GetOrCreateValue(engine);
    }

    /// <summary>Clears the pressed and dragging flags, leaves the dragged list and turns the hit areas back on.</summary>
    public void Reset()
    {
        IsPressed = false;
        IsDragging = false;
        _hovered = null;
        LeaveDraggedList();
        RestoreHitAreas();
        _saved.Clear();
    }

    void IPressHandler.OnPress(PointerEventData pointer)
    {
        if (!Interactable)
            return;
        IsPressed = true;
        _pressCanvas = pointer.CanvasPosition;
    }

    void IPressHandler.OnRelease(PointerEventData pointer)
    {
        IsPressed = false;
        _pressCanvas = null;
    }

    void IDragHandler.OnDragStart(PointerEventData pointer)
    {
        if (!Interactable || IsDragging)
            return;
        IsDragging = true;
        // From the press point, so the item keeps its grip offset under the pointer.
        _lastCanvas = _pressCanvas ?? pointer.CanvasPosition;
        var list = DraggedTable.GetOrCreateValue(Engine);
        if (!list.Contains(this))
            list.Add(this);
        Guard("drag start", static i => i.OnDragDropStart());
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        if (!IsDragging)
            return;
        var space = GameObject.Parent;
        var now = pointer.CanvasPosition;
        var delta = space is null ? Vector2.Zero : UiSpace.CanvasToLocal(space, now) - UiSpace.CanvasToLocal(space, _lastCanvas);
        _lastCanvas = now;
        var state = (this, delta);
        Isolation.Run(Engine.Log, "drag move", state, static s => s.Item1.OnDragDropMove(s.delta));
        Hover(pointer.ObjectUnderPointer(GameObject));
    }

    void IDragHandler.OnDragEnd(PointerEventData pointer)
    {
        if (!IsDragging)
            return;
        var surface = pointer.ObjectUnderPointer(GameObject);
        Hover(null);
        IsDragging = false;
        LeaveDraggedList();
        var state = (this, surface);
        Isolation.Run(Engine.Log, "drag release", state, static s => s.Item1.OnDragDropRelease(s.surface));
    }

    void IClickHandler.OnClick(PointerEventData pointer)
    {
        if (Interactable && !IsDragging)
            Guard("drag item click", static i => i.OnClick());
    }

    /// <summary>A tap on the item; the base raises <see cref="Clicked"/>.</summary>
    protected virtual void OnClick()
    {
        if (Clicked is { } clicked)
            Isolation.Run(Engine.Log, "drag item clicked", (clicked, this), static s => s.clicked(s.Item2));
    }

    /// <summary>The first frame of a drag: records parent, position and depths, raises to the drag depth.</summary>
    protected virtual void OnDragDropStart()
    {
        OriginalParent = GameObject.Parent;
        OriginalPosition = GameObject.LocalPosition;
        _saved.Clear();
        foreach (var component in GameObject.Components)
        {
            if (component is Widget widget)
            {
                _saved.Add((widget, widget.Depth, widget.HitArea));
                widget.Depth = DragDepth;
                widget.HitArea = false;
            }
        }
    }

    /// <summary>Each move, with the pointer's travel in the parent's local units; the base follows the pointer.</summary>
    protected virtual void OnDragDropMove(Vector2 delta) => GameObject.SetPosition2D(GameObject.Position2D() + delta);

    /// <summary>The release over <paramref name="surface"/> (null = over nothing): the base drops into a container
    /// under it, or puts the item back where it was.</summary>
    protected virtual void OnDragDropRelease(GameObject? surface)
    {
        RestoreDepths();
        RestoreHitAreas();
        _saved.Clear();
        var container = surface?.GetComponentInParent<DropContainer>();
        if (container is { IsActiveAndEnabled: true } && !container.GameObject.IsChildOf(GameObject))
        {
            GameObject.SetParent(container.TargetObject, keepWorld: true);
            container.NotifyDropped(this);
            return;
        }

        if (GameObject.IsAlive(OriginalParent) && !ReferenceEquals(GameObject.Parent, OriginalParent))
            GameObject.SetParent(OriginalParent);
        GameObject.LocalPosition = OriginalPosition;
    }

    /// <summary>The pointer came over <paramref name="surface"/> during the drag.</summary>
    protected virtual void OnDragDropOver(GameObject surface)
    {
    }

    protected override void OnDisable()
    {
        if (IsDragging || IsPressed)
            Reset();
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        IsPressed = false;
        IsDragging = false;
        _hovered = null;
    }

    private void Hover(GameObject? surface)
    {
        if (ReferenceEquals(surface, _hovered))
            return;
        var previous = _hovered;
        _hovered = surface;
        if (GameObject.IsAlive(previous))
            Notify(previous!, over: false);
        if (surface is not null)
        {
            Notify(surface, over: true);
            var state = (this, surface);
            Isolation.Run(Engine.Log, "drag over", state, static s => s.Item1.OnDragDropOver(s.surface));
        }
    }

    private void Notify(GameObject target, bool over)
    {
        foreach (var component in target.GetComponents<IDragOverHandler>())
        {
            var state = (component, this, over);
            Isolation.Run(Engine.Log, "drag over notice", state, static s =>
            {
                if (s.over)
                    s.component.OnDragOver(s.Item2);
                else
                    s.component.OnDragOut(s.Item2);
            });
        }
    }

    private void RestoreDepths()
    {
        foreach (var (widget, depth, _) in _saved)
            widget.Depth = depth;
    }

    private void RestoreHitAreas()
    {
        if (_saved.Count == 0)
        {
            if (GameObject is not null && GetComponent<Widget>() is { } own)
                own.HitArea = true;
            return;
        }

        foreach (var (widget, _, hit) in _saved)
            widget.HitArea = hit;
    }

    private void LeaveDraggedList()
    {
        if (GameObject is not null && DraggedTable.TryGetValue(Engine, out var list))
            list.Remove(this);
    }

    private void Guard(string unit, Action<DragDropItem> action) =>
        Isolation.Run(Engine.Log, unit, (action, this), static s => s.action(s.Item2));
}
