using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// Places its object's children on a grid of equal cells: the first child at the origin, then along the
/// arrangement's direction, wrapping after <see cref="MaxPerLine"/> (0 = never). Hidden children are skipped and
/// take no cell. Disabling the component turns its own arranging off: children then stay where code puts them.
/// </summary>
public sealed class Grid : Component
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (horizontal) or per column (vertical); 0 = one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Set to arrange at the next late update (after this frame's changes).</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Arranges once when first started.</summary>
    public bool RepositionOnStart { get; set; } = true;

    /// <summary>Raised after each arrangement.</summary>
    public event Action<Grid>? Repositioned;

    /// <summary>Where the n-th shown child goes (local units, y up).</summary>
    public Vector2 CellPosition(int index)
    {
        var line = MaxPerLine > 0 ? index / MaxPerLine : 0;
        var along = MaxPerLine > 0 ? index % MaxPerLine : index;
        return Arrangement == GridArrangement.Horizontal
            ? new Vector2(along * CellWidth, -line * CellHeight)
            : new Vector2(line * CellWidth, -along * CellHeight);
    }

    /// <summary>Arranges the shown children now (nothing while the component is disabled).</summary>
    public void Reposition()
    {
        RepositionNow = false;
        if (GameObject is null || IsDestroyed || !Enabled)
            return;
        var index = 0;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;
            child.SetPosition2D(CellPosition(index++));
        }

        Repositioned?.Invoke(this);
    }

    protected override void Start()
    {
        if (RepositionOnStart)
            Reposition();
    }

    protected override void LateUpdate()
    {
        if (RepositionNow)
            Reposition();
    }
}
