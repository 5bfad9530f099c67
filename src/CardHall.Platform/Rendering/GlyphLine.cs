using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// One line of glyphs of one face that a label owns and shapes again in place when its text changes (a balance
/// counting every frame). The glyphs are drawn one by one from blobs the shaper keeps per glyph, so a new text
/// allocates nothing. Positions are kept in the shaper's units, so another size needs no shaping.
/// </summary>
internal sealed class GlyphLine
{
    private ushort[] _glyphs = new ushort[16];
    private int[] _units = new int[16 * 4];
    private SKPoint[] _positions = new SKPoint[16];

    public int Count { get; private set; }

    public SKTypeface? Typeface { get; private set; }

    public bool Embolden { get; private set; }

    /// <summary>The face's own size the positions are placed at (the label's size times the face's scale).</summary>
    public float FaceSize { get; private set; }

    public ReadOnlySpan<ushort> Glyphs => _glyphs.AsSpan(0, Count);

    public ReadOnlySpan<SKPoint> Positions => _positions.AsSpan(0, Count);

    internal void Begin(SKTypeface typeface, bool embolden, int count)
    {
        Typeface = typeface;
        Embolden = embolden;
        Count = count;
        FaceSize = 0;
        if (_glyphs.Length < count)
        {
            var capacity = Math.Max(count, _glyphs.Length * 2);
            _glyphs = new ushort[capacity];
            _units = new int[capacity * 4];
            _positions = new SKPoint[capacity];
        }
    }

    internal void Set(int index, ushort glyph, int xAdvance, int yAdvance, int xOffset, int yOffset)
    {
        _glyphs[index] = glyph;
        var u = index * 4;
        _units[u] = xAdvance;
        _units[u + 1] = yAdvance;
        _units[u + 2] = xOffset;
        _units[u + 3] = yOffset;
    }

    /// <summary>The line's advance at <paramref name="font"/>'s size, as the shaper measures a text.</summary>
    internal float Advance(SKFont font)
    {
        var sizeX = font.Size / FaceShaper.UnitsPerSize * font.ScaleX;
        float x = 0;
        for (var i = 0; i < Count; i++)
            x += _units[i * 4] * sizeX;
        return x;
    }

    /// <summary>Places the glyphs at <paramref name="font"/>'s size as the shaper places a run; returns the advance.</summary>
    internal float Place(SKFont font)
    {
        FaceSize = font.Size;
        var sizeY = font.Size / FaceShaper.UnitsPerSize;
        var sizeX = sizeY * font.ScaleX;
        float x = 0, y = 0;
        for (var i = 0; i < Count; i++)
        {
            var u = i * 4;
            _positions[i] = new SKPoint(x + (_units[u + 2] * sizeX), y - (_units[u + 3] * sizeY));
            x += _units[u] * sizeX;
            y += _units[u + 1] * sizeY;
        }

        return x;
    }
}
