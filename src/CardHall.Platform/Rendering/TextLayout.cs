namespace CardHall.Platform.Rendering;

/// <summary>
/// Shaped, immutable text ready to draw: lines of runs with their widths. Shared between labels with the same
/// text and style, so it must never be changed or disposed by a user.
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

    public static TextLayout Empty { get; } = new([], [], 0, 0, 0);

    public IReadOnlyList<ShapedRun> Runs { get; }

    public int LineCount => _lineWidths.Length;

    /// <summary>Widest line, in canvas units.</summary>
    public float Width { get; }

    public float Height { get; }

    public float LineHeight { get; }

    /// <summary>Distance from a line's top to its baseline (positive).</summary>
    public float Ascent { get; }

    public float FontSize { get; }

    public float LineWidth(int line) => _lineWidths[line];
}
