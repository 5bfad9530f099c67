namespace CardHall.Platform.Rendering;

/// <summary>
/// Shaped text ready to draw: lines of runs with their widths. A shared layout is immutable and shared between
/// labels with the same text and style, so it must never be changed or disposed by a user. A label showing a
/// figure set from characters has a layout of its own instead, one line of glyphs laid out again in place when the
/// figure changes.
/// </summary>
public sealed class TextLayout
{
    private readonly float[] _lineWidths;

    internal TextLayout(ShapedRun[] runs, float[] lineWidths, float lineHeight, float ascent, float fontSize)
    {
        Runs = runs;
        this._lineWidths = lineWidths;
        LineHeight = lineHeight;
        Ascent = ascent;
        FontSize = fontSize;
        foreach (var w in lineWidths)
            Width = Math.Max(Width, w);
        Height = lineWidths.Length * lineHeight;
    }

    /// <summary>A label's own layout of one line of glyphs; empty until placed.</summary>
    internal TextLayout(GlyphLine line)
    {
        Runs = [];
        _lineWidths = new float[1];
        Line = line;
    }

    public static TextLayout Empty { get; } = new([], [], 0, 0, 0);

    public IReadOnlyList<ShapedRun> Runs { get; }

    /// <summary>The glyphs of a label's own one-line layout (then <see cref="Runs"/> is empty); null for a shared layout.</summary>
    internal GlyphLine? Line { get; }

    /// <summary>Whether this is a label's own line of glyphs, laid out again in place as its figure changes.</summary>
    public bool IsOwnLine => Line is not null;

    public int LineCount => _lineWidths.Length;

    /// <summary>Widest line, in canvas units.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Distance from a line's top to its baseline (positive).</summary>
    public float Ascent { get; private set; }

    public float FontSize { get; private set; }

    public float LineWidth(int line) => _lineWidths[line];

    internal void SetLine(float width, float lineHeight, float ascent, float fontSize)
    {
        _lineWidths[0] = width;
        Width = Math.Max(0f, width);
        LineHeight = lineHeight;
        Height = lineHeight;
        Ascent = ascent;
        FontSize = fontSize;
    }
}
