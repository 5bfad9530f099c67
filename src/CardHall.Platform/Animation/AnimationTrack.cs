using CardHall.Platform.Core;

namespace CardHall.Platform.Animation;

/// <summary>
/// Key frames for one property of one object, addressed by a "/" path of child names from the animated object
/// ("" = the object itself). Keys are kept sorted by time; before the first key the first value holds, after the
/// last the last.
/// </summary>
public abstract class AnimationTrack(string path)
{
    public string Path { get; } = path ?? string.Empty;

    /// <summary>Time of the last key (0 without keys).</summary>
    public abstract double EndTime { get; }

    internal abstract void Apply(GameObject target, double time);

    /// <summary>Index of the last key at or before <paramref name="time"/> (−1 when before the first).</summary>
    protected static int KeyAtOrBefore<T>(Keyframe<T>[] keys, double time)
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time + 1e-9)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }

    protected static Keyframe<T>[] Sorted<T>(IEnumerable<Keyframe<T>> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return [.. keys.OrderBy(k => k.Time)];
    }
}
