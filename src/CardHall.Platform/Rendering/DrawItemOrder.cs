/*
 * Compares panel groups by sorting order, depth and tree index, and widgets by the rank their
 * group holds. Comparing widgets therefore gives draw order only once the groups are sorted and
 * their ranks copied into the items, as DrawList.Build does.
 */
namespace CardHall.Platform.Rendering;

/// <summary>Panel rank (sorting order, then depth, then tree order) → widget depth → tree order.</summary>
internal sealed class DrawItemOrder : IComparer<DrawItem>, IComparer<PanelGroup>
{
    public static readonly DrawItemOrder Instance = new();

    public int Compare(DrawItem x, DrawItem y)
    {
        var c = x.Rank.CompareTo(y.Rank);
        if (c != 0)
            return c;
        c = x.Depth.CompareTo(y.Depth);
        return c != 0 ? c : x.TreeIndex.CompareTo(y.TreeIndex);
    }

    public int Compare(PanelGroup? x, PanelGroup? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        // A null group sorts ahead of any other.
        if (x is null)
            return -1;
        if (y is null)
            return 1;
        var c = x.SortingOrder.CompareTo(y.SortingOrder);
        if (c != 0)
            return c;
        c = x.Depth.CompareTo(y.Depth);
        return c != 0 ? c : x.TreeIndex.CompareTo(y.TreeIndex);
    }
}
