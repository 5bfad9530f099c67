/*
 * Flattens the object tree into a sorted list of widgets that can be walked forwards to draw and
 * backwards to hit test. Build walks the roots to collect panel groups and items, sorts the groups
 * into ranks, copies each rank to its items and sorts those last. Items and child groups refer to
 * a group by its index in collection order, while the rank alone says what lies on top. HitTest
 * works on the matrices, clips and ranks of the latest Build, so tree changes to these show only
 * after another one.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The shown widgets of an engine in draw order with their surface matrices, rebuilt from the tree on demand.
/// Drawing and hit testing both use it, so what is on top for the eye is on top for the pointer. Buffers are reused,
/// so rebuilding allocates nothing once warm.
/// </summary>
public sealed class DrawList
{
    /// <summary>Canvas units per world unit: the UI root is scaled 1/360, so UI units are canvas units.</summary>
    public const float UnitsPerWorldUnit = LogicalCanvas.UiUnitsPerWorldUnit;

    /// <summary>
    /// Pre-concatenated to a world matrix, so it acts on the widget's y-down point first.
    /// </summary>
    private static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);

    // Sorting through an IComparer makes a delegate per call; cached delegates keep rebuilds allocation-free.
    private static readonly Comparison<DrawItem> ItemOrder = DrawItemOrder.Instance.Compare;
    private static readonly Comparison<PanelGroup> GroupOrder = DrawItemOrder.Instance.Compare;
    private readonly List<PanelGroup> _groups = [];
    private readonly List<PanelGroup> _sortedGroups = [];
    private readonly List<DrawItem> _items = [];
    /// <summary>
    /// Entries of _groups from this index on are leftovers kept for reuse, so loops stop here and
    /// not at _groups.Count.
    /// </summary>
    private int _groupCount;
    private int _treeIndex;
    private SKMatrix _canvasToSurface;
    private LetterboxMapping _mapping;
    private int _topBlockingRank = int.MinValue;
    private int _topBlockingGroup = -1;

    public int Count => _items.Count;

    public LetterboxMapping Mapping => _mapping;

    /// <summary>The object of the topmost shown input-blocking panel (a popup, a dialog, the spinner), or null.</summary>
    public GameObject? TopBlockingOwner => _topBlockingGroup >= 0 ? _groups[_topBlockingGroup].Owner : null;

    internal DrawItem this[int index] => _items[index];

    internal PanelGroup Group(int index) => _groups[index];

    /// <summary>Widgets in draw order (first drawn first).</summary>
    public Widget WidgetAt(int index) => _items[index].Widget;

    public void Build(Engine engine, LetterboxMapping surface)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _mapping = surface;
        // Points are scaled from world to canvas units first, then mapped to the surface.
        _canvasToSurface = surface.CanvasToSurface.PreConcat(SKMatrix.CreateScale(UnitsPerWorldUnit, UnitsPerWorldUnit));
        _items.Clear();
        _groupCount = 0;
        _treeIndex = 0;
        // Panels get tree indexes from 0 up, so -1 puts this group first among equals in sorting
        // order and depth.
        NewGroup().TreeIndex = -1; // widgets outside any panel
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], 0);

        // A copy is sorted because item.Group and Parent are indexes into _groups, whose order
        // must hold.
        _sortedGroups.Clear();
        for (var i = 0; i < _groupCount; i++)
            _sortedGroups.Add(_groups[i]);
        _sortedGroups.Sort(GroupOrder);
        for (var i = 0; i < _sortedGroups.Count; i++)
            _sortedGroups[i].Rank = i;

        _topBlockingRank = int.MinValue;
        _topBlockingGroup = -1;
        for (var i = 0; i < _groupCount; i++)
        {
            if (_groups[i].BlocksInput && _groups[i].Rank > _topBlockingRank)
            {
                _topBlockingRank = _groups[i].Rank;
                _topBlockingGroup = i;
            }
        }

        // Ranks exist only now. DrawItem is a struct, so the changed copy has to be written back.
        var span = _items.Count;
        for (var i = 0; i < span; i++)
        {
            var item = _items[i];
            item.Rank = _groups[item.Group].Rank;
            _items[i] = item;
        }

        _items.Sort(ItemOrder);
    }

    /// <summary>
    /// The topmost object whose enabled hit area contains the surface point, skipping <paramref name="exclude"/> and
    /// its subtree. Nothing beneath a shown input-blocking panel can be hit.
    /// </summary>
    public GameObject? HitTest(Vector2 surfacePoint, GameObject? exclude = null)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            // Items come in falling rank, so the first one below the blocker ends the search,
            // unless its group is nested in the blocker: with a blocker of rank 5, an unrelated
            // item of rank 3 returns null.
            if (_topBlockingGroup >= 0 && item.Rank < _topBlockingRank && !IsInside(item.Group, _topBlockingGroup))
                return null;
            var widget = item.Widget;
            if (!widget.HitArea || !widget.IsActiveAndEnabled)
                continue;
            var obj = widget.GameObject;
            if (exclude is not null && (ReferenceEquals(obj, exclude) || obj.IsChildOf(exclude)))
                continue;
            var group = _groups[item.Group];
            // Clips are kept in surface pixels, so the point is tested before it is mapped to
            // widget space.
            if (group.HasClip && !group.Clip.Contains(surfacePoint.X, surfacePoint.Y))
                continue;
            // A matrix without an inverse, such as one with zero scale, leaves the widget
            // unhittable.
            if (!item.Matrix.TryInvert(out var inverse))
                continue;
            var local = inverse.MapPoint(surfacePoint.X, surfacePoint.Y);
            if (widget.HitTest(local))
                return obj;
        }

        return null;
    }

    /// <summary>
    /// Climbs the Parent links until a negative index; a group counts as inside itself.
    /// </summary>
    private bool IsInside(int group, int ancestor)
    {
        for (var g = group; g >= 0; g = _groups[g].Parent)
        {
            if (g == ancestor)
                return true;
        }

        return false;
    }

    private PanelGroup NewGroup()
    {
        if (_groupCount == _groups.Count)
            _groups.Add(new PanelGroup());
        var group = _groups[_groupCount];
        group.Reset();
        group.Rank = _groupCount; // index until sorted
        _groupCount++;
        return group;
    }

    /// <summary>
    /// Numbers active objects parent first. The group is passed by value, so a panel found here
    /// governs this object and its descendants but not its siblings.
    /// </summary>
    private void Walk(GameObject obj, int group)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var index = _treeIndex++;
        var components = obj.Components;
        SKMatrix world = default;
        var haveWorld = false;

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Panel panel || !panel.IsActiveAndEnabled)
                continue;
            // Drops the whole subtree, whereas a disabled panel is just passed over and its
            // widgets stay in the outer group.
            if (!panel.DrawingEnabled)
                return;
            var parent = _groups[group];
            var g = NewGroup();
            g.Panel = panel;
            g.Owner = obj;
            g.Parent = group;
            g.SortingOrder = panel.SortingOrder;
            g.Depth = panel.Depth;
            g.TreeIndex = index;
            // Alpha multiplies down the nesting: 0.5 inside 0.5 gives 0.25.
            g.Alpha = parent.Alpha * panel.Alpha;
            g.BlocksInput = panel.BlocksInputBeneath;
            world = WorldMatrix(obj);
            haveWorld = true;
            g.HasClip = parent.HasClip;
            g.Clip = parent.Clip;
            if (panel.Clipping)
            {
                var c = panel.ClipCenter + panel.ClipOffset;
                var half = panel.ClipSize / 2f;
                var local = new SKRect(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
                // The mapped rectangle is axis-aligned, so a rotated panel clips to its bounding
                // box. Intersecting keeps a nested clip within its parent's: 50 to 150 inside 0 to
                // 100 leaves 50 to 100.
                var rect = world.MapRect(local);
                if (g.HasClip)
                    rect.Intersect(parent.Clip);
                g.Clip = rect;
                g.HasClip = true;
            }

            group = _groupCount - 1;
            break;
        }

        // A second pass, so widgets listed before the panel component still join its group.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget widget || !widget.IsActiveAndEnabled)
                continue;
            if (!haveWorld)
            {
                world = WorldMatrix(obj);
                haveWorld = true;
            }

            var matrix = world;
            if (widget.Anchor != EdgeAnchor.None)
            {
                // Canvas x is 0 at the centre: were the width 1000, an offset of 20 would give
                // -480 on the left and 480 on the right. Only the horizontal translation is
                // replaced; scale and vertical place still come from the tree.
                var x = widget.Anchor == EdgeAnchor.Left
                    ? -(LetterboxMapping.CanvasWidth / 2f) + widget.AnchorOffset
                    : (LetterboxMapping.CanvasWidth / 2f) - widget.AnchorOffset;
                var surfaceX = _mapping.ToSurface(new Vector2(x, 0)).X;
                matrix.TransX = surfaceX;
            }

            // Rank is filled in later by Build. An item with its renderer off is still listed, and
            // HitTest does not look at Visible.
            _items.Add(new DrawItem
            {
                Widget = widget,
                Group = group,
                Depth = widget.Depth,
                TreeIndex = index,
                Visible = obj.RendererEnabled,
                Matrix = matrix.PreConcat(FlipY),
            });
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], group);
    }

    /// <summary>
    /// The source matrix multiplies row vectors and SKMatrix column vectors, so M12 and M21 swap
    /// places and the translation moves to the last column.
    /// </summary>
    private SKMatrix WorldMatrix(GameObject obj)
    {
        var m = obj.WorldMatrix2D;
        var world = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        return _canvasToSurface.PreConcat(world);
    }
}
