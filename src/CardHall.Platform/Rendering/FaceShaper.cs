using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace CardHall.Platform.Rendering;

/// <summary>
/// HarfBuzz shaping with one typeface into a buffer the caller reuses, read back as spans and written straight
/// into a text blob run, so shaping a new text allocates nothing here. Positions are scaled as SkiaSharp's own
/// shaper scales them (the font works in 1/512 of the text size), so the glyphs land where they always did.
/// </summary>
internal sealed class FaceShaper : IDisposable
{
    internal const int UnitsPerSize = 512;

    private readonly HarfBuzzSharp.Font _font;

    public FaceShaper(SKTypeface typeface)
    {
        ArgumentNullException.ThrowIfNull(typeface);
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        face.Index = index;
        face.UnitsPerEm = typeface.UnitsPerEm;
        _font = new HarfBuzzSharp.Font(face);
        _font.SetScale(UnitsPerSize, UnitsPerSize);
        _font.SetFunctionsOpenType();
    }

    public void Shape(Buffer buffer) => _font.Shape(buffer);

    /// <summary>Writes the shaped glyphs and their positions into <paramref name="run"/>; returns the run's advance.</summary>
    public static float Place(Buffer buffer, SKFont font, SKRawRunBuffer<SKPoint> run)
    {
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = run.Glyphs;
        var points = run.Positions;
        var sizeY = font.Size / UnitsPerSize;
        var sizeX = sizeY * font.ScaleX;
        float x = 0, y = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            points[i] = new SKPoint(x + (positions[i].XOffset * sizeX), y - (positions[i].YOffset * sizeY));
            x += positions[i].XAdvance * sizeX;
            y += positions[i].YAdvance * sizeY;
        }

        return x;
    }

    /// <summary>The advance <see cref="Place"/> would return, without a run to write into.</summary>
    public static float Advance(Buffer buffer, SKFont font)
    {
        var positions = buffer.GetGlyphPositionSpan();
        var sizeX = font.Size / UnitsPerSize * font.ScaleX;
        float x = 0;
        for (var i = 0; i < positions.Length; i++)
            x += positions[i].XAdvance * sizeX;
        return x;
    }

    public void Dispose() => _font.Dispose();
}
