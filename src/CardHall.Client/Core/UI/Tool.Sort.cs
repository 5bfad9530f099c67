namespace CardHall.Client.Core.UI;

// The stable sort of the table lists and card hands.
public static partial class Tool
{
    /// <summary>
    /// Replaces <paramref name="list"/> by a new list of the same elements ordered by <paramref name="key"/>:
    /// ascending for <see cref="Dir.ASCENDING"/>, descending for any other value. Stable both ways: equal keys keep
    /// their input order (a descending sort is not the reverse of the ascending one). Keys compare by their type's
    /// natural order (false before true, numbers and enumeration values numerically). The old list is not changed.
    /// </summary>
    public static void Sort<T, TKey>(ref List<T> list, Func<T, TKey> key, Dir direction)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(key);
        var ordered = direction == Dir.ASCENDING
            ? list.OrderBy(key, Comparer<TKey>.Default)
            : list.OrderByDescending(key, Comparer<TKey>.Default);
        list = [.. ordered];
    }
}
