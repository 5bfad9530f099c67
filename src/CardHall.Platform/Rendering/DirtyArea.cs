using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The parts of a surface that changed, as a few separate rectangles: a clock in one corner and a rolling balance in
/// another repaint two small patches, not the box around both. Rectangles that touch or lie close merge. Past
/// <see cref="MaxRects"/> (a hundred chips flying) the area turns into a grid of <see cref="TileSize"/> tiles, so
/// many small scattered patches stay small. A repaint is one pass clipped to the area.
/// Reused from frame to frame; allocates nothing once built for a surface size.
/// </summary>
internal sealed class DirtyArea
{
    public const int MaxRects = 8;

    public const int TileSize = 32;

    // Merging two rectangles is worth a little painted twice over for one pass fewer.
    private const long MergeSlackPixels = 64 * 64;

    private readonly SKRectI[] _rects = new SKRectI[MaxRects + 1];
    private readonly SKRegion _region = new();
    private bool[] _tiles = [];
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;
    private int _tileCount;

    /// <summary>Rectangles held, before the area turned into tiles.</summary>
    public int Count { get; private set; }

    /// <summary>Whether the area is held as tiles (too many rectangles for a list).</summary>
    public bool IsTiled { get; private set; }

    public bool IsEmpty => IsTiled ? _tileCount == 0 : Count == 0;

    public SKRectI this[int index] => _rects[index];

    /// <summary>Pixels covered (the rectangles never overlap; tiles at the edge count whole).</summary>
    public long Area
    {
        get
        {
            if (IsTiled)
                return (long)_tileCount * TileSize * TileSize;
            long area = 0;
            for (var i = 0; i < Count; i++)
                area += AreaOf(_rects[i]);
            return area;
        }
    }

    /// <summary>Empties the area, for a surface of the size it had.</summary>
    public void Clear() => Clear(_width, _height);

    /// <summary>Empties the area of a surface of this size.</summary>
    public void Clear(int width, int height)
    {
        Count = 0;
        if (IsTiled)
            Array.Clear(_tiles, 0, _columns * _rows);
        IsTiled = false;
        _tileCount = 0;
        _width = width;
        _height = height;
    }

    public void Add(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (IsTiled)
        {
            MarkTiles(rect);
            return;
        }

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
            TurnIntoTiles();
    }

    public void Add(DirtyArea other)
    {
        if (!other.IsTiled)
        {
            for (var i = 0; i < other.Count; i++)
                Add(other._rects[i]);
            return;
        }

        for (var row = 0; row < other._rows; row++)
        {
            for (var column = 0; column < other._columns; column++)
            {
                if (other._tiles[(row * other._columns) + column])
                    Add(TileRect(column, row));
            }
        }
    }

    public void CopyFrom(DirtyArea other)
    {
        Clear(other._width, other._height);
        Add(other);
    }

    /// <summary>Whether <paramref name="bounds"/> touches any of the rectangles.</summary>
    public bool Touches(SKRect bounds)
    {
        if (IsTiled)
        {
            var left = Math.Max(0, (int)MathF.Floor(bounds.Left) / TileSize);
            var top = Math.Max(0, (int)MathF.Floor(bounds.Top) / TileSize);
            var right = Math.Min(_columns - 1, (int)MathF.Ceiling(bounds.Right - 1) / TileSize);
            var bottom = Math.Min(_rows - 1, (int)MathF.Ceiling(bounds.Bottom - 1) / TileSize);
            for (var row = top; row <= bottom; row++)
            {
                for (var column = left; column <= right; column++)
                {
                    if (_tiles[(row * _columns) + column])
                        return true;
                }
            }

            return false;
        }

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
        if (IsTiled)
        {
            // Each row's runs of tiles as one rectangle; the region joins rows.
            _region.SetEmpty();
            for (var row = 0; row < _rows; row++)
            {
                for (var column = 0; column < _columns; column++)
                {
                    if (!_tiles[(row * _columns) + column])
                        continue;
                    var end = column;
                    while (end + 1 < _columns && _tiles[(row * _columns) + end + 1])
                        end++;
                    _region.Op(SKRectI.Union(TileRect(column, row), TileRect(end, row)), SKRegionOperation.Union);
                    column = end;
                }
            }

            canvas.ClipRegion(_region);
            return;
        }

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

    private void TurnIntoTiles()
    {
        _columns = Math.Max(1, (_width + TileSize - 1) / TileSize);
        _rows = Math.Max(1, (_height + TileSize - 1) / TileSize);
        if (_tiles.Length < _columns * _rows)
            _tiles = new bool[_columns * _rows];
        else
            Array.Clear(_tiles, 0, _columns * _rows);
        IsTiled = true;
        _tileCount = 0;
        for (var i = 0; i < Count; i++)
            MarkTiles(_rects[i]);
        Count = 0;
    }

    private void MarkTiles(SKRectI rect)
    {
        var left = Math.Max(0, rect.Left / TileSize);
        var top = Math.Max(0, rect.Top / TileSize);
        var right = Math.Min(_columns - 1, (rect.Right - 1) / TileSize);
        var bottom = Math.Min(_rows - 1, (rect.Bottom - 1) / TileSize);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                ref var tile = ref _tiles[(row * _columns) + column];
                if (!tile)
                {
                    tile = true;
                    _tileCount++;
                }
            }
        }
    }

    // Clamped to the surface, so a repaint never reaches past it.
    private SKRectI TileRect(int column, int row) => new(column * TileSize, row * TileSize,
        Math.Min(_width, (column + 1) * TileSize), Math.Min(_height, (row + 1) * TileSize));

    private void RemoveAt(int index)
    {
        Count--;
        _rects[index] = _rects[Count];
    }

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;
}
