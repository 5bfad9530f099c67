/*
 * Makes one sprite for each of 18 characters in three colours, 54 in all, named by joining the
 * two. The constructor sizes each cell with Width, and PaintGlyph centres the character by the
 * same method, so a changed width moves both together.
 */
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// Bitmap-font glyphs named character + colour: digits, "+", "-", ",", ".", "K", "M", "B", "x" (a multiplier) in "vang" (gold), "den"
/// (black) and "xanh" (green), e.g. "5vang", "+den".
/// </summary>
internal sealed class DigitGlyphPainter : SpriteSheet
{
    public const int GlyphHeight = 44;
    public const string Characters = "0123456789+-,.KMBx";
    public static readonly string[] Colours = ["vang", "den", "xanh"];

    public static IEnumerable<string> AllNames =>
        Colours.SelectMany(c => Characters.Select(ch => ch + c));

    private readonly SKTypeface _typeface;

    public DigitGlyphPainter(SKTypeface typeface)
    {
        _typeface = typeface;
        foreach (var colour in Colours)
        {
            foreach (var ch in Characters)
                Add(ch + colour, Width(ch), GlyphHeight, s => PaintGlyph(s.Canvas, ch, colour));
        }
    }

    private void PaintGlyph(SKCanvas canvas, char ch, string colour)
    {
        // The last arm takes any other name, so a colour added to Colours comes out green until it
        // has an arm here.
        var (top, bottom, edge) = colour switch
        {
            "vang" => (ArtPalette.GoldLight, ArtPalette.GoldDark, new SKColor(0x4A, 0x2A, 0x00)),
            "den" => (new SKColor(0x4A, 0x4A, 0x52), new SKColor(0x10, 0x10, 0x14), new SKColor(0xF5, 0xF0, 0xE0)),
            _ => (new SKColor(0x9C, 0xFF, 0xC4), new SKColor(0x14, 0x9A, 0x52), new SKColor(0x04, 0x36, 0x1C)),
        };
        var text = ch.ToString();
        var x = Width(ch) / 2f;
        const float baseline = 36f;
        using var font = new SKFont(_typeface, 38) { Embolden = !_typeface.IsBold, Subpixel = true };
        // The outline goes first: the fill then covers the stroke's inner half and leaves about 2
        // units showing around the glyph.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = edge, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
        paint.Style = SKPaintStyle.Fill;
        // The ramp ends at the baseline; Clamp gives parts below it, such as a comma's tail, the
        // bottom colour.
        using (paint.Lease(SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, baseline), [top, bottom], SKShaderTileMode.Clamp)))
            canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Digits share the default of 28, so a number's width depends only on how many it has; "x"
    /// falls there too.
    /// </summary>
    private static int Width(char ch) => ch switch
    {
        ',' or '.' => 14,
        '+' or '-' => 26,
        'K' or 'M' or 'B' => 34,
        _ => 28,
    };
}
