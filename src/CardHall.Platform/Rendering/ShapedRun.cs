using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>One shaped piece of a line: glyphs of one font and one markup style, positioned from the line start.</summary>
public sealed class ShapedRun
{
    internal ShapedRun(SKTextBlob blob, int line, float x, float width, SKColor? color, bool strike)
    {
        Blob = blob;
        Line = line;
        X = x;
        Width = width;
        Color = color;
        Strike = strike;
    }

    public SKTextBlob Blob { get; }

    public int Line { get; }

    /// <summary>Offset from the start of its line.</summary>
    public float X { get; }

    public float Width { get; }

    /// <summary>Markup colour, or null for the label's colour.</summary>
    public SKColor? Color { get; }

    public bool Strike { get; }
}
