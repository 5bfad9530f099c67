using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Places its object's shown children one after another, downwards or rightwards, each by the room it takes
/// (see <see cref="LayoutRect.TryMeasure"/>), <see cref="Spacing"/> apart, inside <see cref="Padding"/>; across the
/// flow they align by <see cref="Align"/>, along it by <see cref="Justify"/> when the area is larger than the content.
/// The area's <see cref="Pivot"/> point is at the object's origin. Hidden children take no room. It arranges when
/// built, when started, on <see cref="Reposition"/> and at the late update after <see cref="RepositionNow"/> is set.
/// </summary>
public sealed class FlowLayout : Component
{
    private readonly List<(GameObject Child, LayoutBox Box)> _items = [];

    public FlowDirection Direction { get; set; }

    /// <summary>Room between neighbours along the flow.</summary>
    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Across the flow: left/centre/right of a vertical flow, top/centre/bottom of a horizontal one.</summary>
    public FlowAlign Align { get; set; }

    /// <summary>Along the flow, where the content sits in an area longer than it.</summary>
    public FlowAlign Justify { get; set; }

    /// <summary>Which point of the area sits at the object's origin.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Fixed width of the area; 0 takes the content's (or, with no fixed size at all, the backdrop's box).</summary>
    public float Width { get; set; }

    /// <summary>Fixed height of the area; 0 takes the content's.</summary>
    public float Height { get; set; }

    /// <summary>The area is the content plus padding, and the backdrop (the object's first non-text widget) is sized to it.</summary>
    public bool SizeToContent { get; set; }

    /// <summary>Set to arrange at the next late update (after this frame's changes).</summary>
    public bool RepositionNow { get; set; }

    /// <summary>The children's extent at the last arrangement, padding excluded.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>The area at the last arrangement, relative to the object's origin.</summary>
    public LayoutBox Area { get; private set; }

    /// <summary>Raised after each arrangement.</summary>
    public event Action<FlowLayout>? Repositioned;

    /// <summary>Arranges now (nothing while disabled); an enclosing flow follows when this one changed size.</summary>
    public void Reposition()
    {
        var before = Area;
        Arrange();
        if (Area != before && GameObject?.Parent?.GetComponent<FlowLayout>() is { Enabled: true } outer)
            outer.Reposition();
    }

    /// <summary>Arranges this flow only; the builder arranges inner flows first itself.</summary>
    internal void Arrange()
    {
        RepositionNow = false;
        if (GameObject is null || IsDestroyed || !Enabled)
            return;
        var vertical = Direction == FlowDirection.Vertical;
        _items.Clear();
        var main = 0f;
        var cross = 0f;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutRect.TryMeasure(children[i], out var box))
                continue;
            if (_items.Count > 0)
                main += Spacing;
            main += vertical ? box.Height : box.Width;
            cross = Math.Max(cross, vertical ? box.Width : box.Height);
            _items.Add((children[i], box));
        }

        ContentSize = vertical ? new Vector2(cross, main) : new Vector2(main, cross);
        var backdrop = Backdrop();
        if (!SizeToContent && Width <= 0 && Height <= 0 && backdrop is { Width: > 0, Height: > 0 })
        {
            // A flow inside its plate: the plate is the area, wherever its pivot puts it.
            Area = LayoutRect.OfWidget(backdrop);
        }
        else
        {
            Area = LayoutBox.Around(Pivot, Extent(Width, ContentSize.X + Padding.Horizontal),
                Extent(Height, ContentSize.Y + Padding.Vertical));
            if (SizeToContent && backdrop is not null)
            {
                backdrop.Pivot = Pivot;
                backdrop.SetSize(Area.Width, Area.Height);
            }
        }

        var width = Area.Width;
        var height = Area.Height;
        var innerLeft = Area.MinX + Padding.Left;
        var innerTop = Area.MaxY - Padding.Top;
        var innerWidth = width - Padding.Horizontal;
        var innerHeight = height - Padding.Vertical;
        var slack = (vertical ? innerHeight : innerWidth) - main;
        var cursor = slack * Share(Justify);
        for (var i = 0; i < _items.Count; i++)
        {
            var (child, box) = _items[i];
            // The spot for the child's box's top-left corner, then the origin that puts it there.
            float left, top;
            if (vertical)
            {
                left = innerLeft + ((innerWidth - box.Width) * Share(Align));
                top = innerTop - cursor;
                cursor += box.Height + Spacing;
            }
            else
            {
                left = innerLeft + cursor;
                top = innerTop - ((innerHeight - box.Height) * Share(Align));
                cursor += box.Width + Spacing;
            }

            var z = child.LocalPosition.Z;
            child.LocalPosition = new Vector3(left - box.MinX, top - box.MaxY, z);
        }

        _items.Clear();
        Repositioned?.Invoke(this);
    }

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (RepositionNow)
            Reposition();
    }

    private static float Share(FlowAlign align) => align switch
    {
        FlowAlign.Center => 0.5f,
        FlowAlign.End => 1f,
        _ => 0f,
    };

    private float Extent(float fixedSize, float content) => !SizeToContent && fixedSize > 0 ? fixedSize : content;

    private Widget? Backdrop()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { Enabled: true } widget and not Label)
                return widget;
        }

        return null;
    }
}
