using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The parts of a surface that changed, as a few separate rectangles: a clock in one corner and a rolling balance in
/// another repaint two small patches, not the box around both. Rectangles that touch or lie close merge, and past
/// <see cref="MaxRects"/> the pair whose union wastes least merges, so a repaint stays one clipped pass.
/// Reused from frame to frame; allocates nothing once built.
/// </summary>
internal sealed class DirtyArea
{
    public const int MaxRects = 8;

    // Merging two rectangles is worth a little painted twice over for one pass fewer.
    private const long MergeSlackPixels = 64 * 64;

    private readonly SKRectI[] _rects = new SKRectI[MaxRects + 1];
    private readonly SKRegion _region = new();

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public SKRectI this[int index] => _rects[index];

    /// <summary>Pixels covered (the rectangles never overlap).</summary>
    public long Area
    {
        get
        {
            long area = 0;
            for (var i = 0; i < Count; i++)
                area += AreaOf(_rects[i]);
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        // Absorb every rectangle the new one overlaps or nearly meets, until none is left to absorb.
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < Count; i++)
            {
                var union = SKRectI.Union(rect, _rects[i]);
                if (!rect.IntersectsWith(_rects[i]) && AreaOf(union) > AreaOf(rect) + AreaOf(_rects[i]) + MergeSlackPixels)
                    continue;
                rect = union;
                RemoveAt(i);
                merged = true;
                break;
            }
        }

        _rects[Count++] = rect;
        if (Count > MaxRects)
            MergeCheapestPair();
    }

    public void Add(DirtyArea other)
    {
        for (var i = 0; i < other.Count; i++)
            Add(other._rects[i]);
    }

    public void CopyFrom(DirtyArea other)
    {
        Array.Copy(other._rects, _rects, other.Count);
        Count = other.Count;
    }

    /// <summary>Whether <paramref name="bounds"/> touches any of the rectangles.</summary>
    public bool Touches(SKRect bounds)
    {
        for (var i = 0; i < Count; i++)
        {
            var r = _rects[i];
            if (bounds.Left < r.Right && bounds.Right > r.Left && bounds.Top < r.Bottom && bounds.Bottom > r.Top)
                return true;
        }

        return false;
    }

    /// <summary>Clips <paramref name="canvas"/> to the rectangles.</summary>
    public void ClipTo(SKCanvas canvas)
    {
        if (Count == 1)
        {
            canvas.ClipRect(SKRect.Create(_rects[0].Left, _rects[0].Top, _rects[0].Width, _rects[0].Height));
            return;
        }

        _region.SetEmpty();
        for (var i = 0; i < Count; i++)
            _region.Op(_rects[i], SKRegionOperation.Union);
        canvas.ClipRegion(_region);
    }

    private void MergeCheapestPair()
    {
        var best = (A: 0, B: 1);
        var bestWaste = long.MaxValue;
        for (var a = 0; a < Count; a++)
        {
            for (var b = a + 1; b < Count; b++)
            {
                var waste = AreaOf(SKRectI.Union(_rects[a], _rects[b])) - AreaOf(_rects[a]) - AreaOf(_rects[b]);
                if (waste < bestWaste)
                {
                    bestWaste = waste;
                    best = (a, b);
                }
            }
        }

        var union = SKRectI.Union(_rects[best.A], _rects[best.B]);
        RemoveAt(best.B);
        RemoveAt(best.A);
        Add(union);
    }

    private void RemoveAt(int index)
    {
        Count--;
        _rects[index] = _rects[Count];
    }

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;
}
