using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Stacks its object's shown children in rows of <see cref="Columns"/> (0 = one row): each column as wide as
/// its widest child, each row as tall as its tallest, with <see cref="Padding"/> around every cell. The first
/// cell's top-left corner is at the origin. Children of any size; re-stacked by <see cref="Reposition"/>.
/// </summary>
public sealed class TableLayout : Component
{
    private readonly List<(GameObject Child, Vector2 Min, Vector2 Max)> _cells = [];

    public int Columns { get; set; }

    /// <summary>Space on each side of a cell (x between columns, y between rows, both doubled between cells).</summary>
    public Vector2 Padding { get; set; }

    public bool RepositionNow { get; set; }

    /// <summary>The size of the last stacking, padding included.</summary>
    public Vector2 Size { get; private set; }

    public void Reposition()
    {
        RepositionNow = false;
        if (GameObject is null || IsDestroyed || !Enabled)
            return;
        _cells.Clear();
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf)
                continue;
            // Bounds in this object's space, relative to the child's origin, so its placement can be offset.
            LayoutBounds.TryGet(child, GameObject, includeRoot: true, out var min, out var max);
            var origin = child.Position2D();
            _cells.Add((child, min - origin, max - origin));
        }

        var columns = Columns > 0 ? Columns : Math.Max(1, _cells.Count);
        var rows = (_cells.Count + columns - 1) / columns;
        var widths = new float[columns];
        var heights = new float[Math.Max(rows, 0)];
        for (var i = 0; i < _cells.Count; i++)
        {
            var size = _cells[i].Max - _cells[i].Min;
            widths[i % columns] = Math.Max(widths[i % columns], size.X);
            heights[i / columns] = Math.Max(heights[i / columns], size.Y);
        }

        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < columns; c++)
            {
                var i = (r * columns) + c;
                if (i >= _cells.Count)
                    break;
                var (child, min, max) = _cells[i];
                // The child's top-left goes to the cell's padded top-left corner.
                child.SetPosition2D(new Vector2(x + Padding.X - min.X, y - Padding.Y - max.Y));
                x += widths[c] + (2 * Padding.X);
            }

            y -= heights[r] + (2 * Padding.Y);
        }

        var total = 0f;
        foreach (var w in widths)
            total += w + (2 * Padding.X);
        Size = new Vector2(_cells.Count == 0 ? 0 : total, -y);
        _cells.Clear();
    }

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (RepositionNow)
            Reposition();
    }
}
