/*
 * Supplies the 52 card faces and the card back as sprites of 107 by 144. The constructor hands Add
 * a name, a size and a drawing callback for each one. A face callback runs PaintFace: body,
 * border, one corner index drawn twice, then a court panel or a single large suit. Every suit
 * picture passes through DrawSuit, which scales one path to the size asked, so corners, centres
 * and the back's spade share their shapes.
 */
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>Playing cards "&lt;rank&gt;_&lt;suit&gt;" (rank 1..10, j, q, k; suit bich, chuon, ro, co) and the back "Back".</summary>
internal sealed class CardPainter : SpriteSheet
{
    public const int Width = 107;
    public const int Height = 144;
    private const float Radius = 9f;

    private static readonly string[] Ranks = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k"];
    private static readonly string[] Suits = ["bich", "chuon", "ro", "co"];

    /// <summary>
    /// Walks the same arrays as the constructor, 13 × 4 + 1 = 53 names; "Back" is spelled out in
    /// both places, so a rename must change both.
    /// </summary>
    public static IEnumerable<string> AllNames =>
        Ranks.SelectMany(r => Suits.Select(s => r + "_" + s)).Append("Back");

    private readonly SKTypeface _typeface;

    public CardPainter(SKTypeface typeface)
    {
        // Face callbacks read this field through the instance, so it is set before any of them is
        // handed to Add.
        _typeface = typeface;
        foreach (var rank in Ranks)
        {
            foreach (var suit in Suits)
                Add(rank + "_" + suit, Width, Height, s => PaintFace(s.Canvas, rank, suit));
        }

        Add("Back", Width, Height, static s => PaintBack(s.Canvas));
    }

    /// <summary>
    /// The radius shrinks with the inset so that nested outlines keep parallel corners: inset 0.5
    /// gives radius 8.5, inset 0.8 gives 8.2. The caller disposes the result.
    /// </summary>
    private static SKRoundRect Outline(float inset) =>
        new(new SKRect(inset, inset, Width - inset, Height - inset), Radius - inset);

    private void PaintFace(SKCanvas canvas, string rank, string suit)
    {
        var ink = SuitShapes.IsRed(suit) ? ArtPalette.CardRed : ArtPalette.Ink;
        using (var face = Tone.Vertical(ArtPalette.CardFace, ArtPalette.CardFaceShade).Fill(SKRect.Create(Width, Height)))
        using (var outline = Outline(0.5f))
            canvas.DrawRoundRect(outline, face.Paint);

        // A stroke of 1.2 centred 0.8 inside the edge covers 0.2 to 1.4, so the sprite's bounds do
        // not cut it.
        using (var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0x9A, 0x92, 0x80) })
        using (var edge = Outline(0.8f))
            canvas.DrawRoundRect(edge, border);

        using var inkPaint = new SKPaint { IsAntialias = true, Color = ink };
        using var suitPath = SuitShapes.Create(suit);
        // After this switch "10" is the only label of two characters, which is what PaintCorner
        // tests for.
        var label = rank switch { "1" => "A", "j" => "J", "q" => "Q", "k" => "K", _ => rank };
        PaintCorner(canvas, label, suitPath, inkPaint);
        canvas.Save();
        // A half turn about the centre puts the second index upside down at the opposite corner:
        // the label's anchor (16, 29) lands on (91, 115). Restore ends the turn before the centre
        // is drawn upright.
        canvas.RotateDegrees(180, Width / 2f, Height / 2f);
        PaintCorner(canvas, label, suitPath, inkPaint);
        canvas.Restore();

        // Number cards show one suit of size 40 rather than a count of pips; the ace gets 52.
        if (rank is "j" or "q" or "k")
            PaintCourt(canvas, label, suitPath, ink);
        else
            DrawSuit(canvas, suitPath, inkPaint, Width / 2f, Height / 2f + 2, label == "A" ? 52 : 40);
    }

    private void PaintCorner(SKCanvas canvas, string label, SKPath suitPath, SKPaint ink)
    {
        // Emboldening is only for a typeface that is not bold already. "10" is set smaller and
        // squeezed to 82% because it is centred on the same x as the single characters.
        using var font = new SKFont(_typeface, label.Length > 1 ? 22 : 26) { Embolden = !_typeface.IsBold, Subpixel = true };
        if (label.Length > 1)
            font.ScaleX = 0.82f;
        canvas.DrawText(label, 16, 29, SKTextAlign.Center, font, ink);
        DrawSuit(canvas, suitPath, ink, 16, 42, 15);
    }

    private void PaintCourt(SKCanvas canvas, string label, SKPath suitPath, SKColor ink)
    {
        // The panel starts at x = 27, clear of the corner suit, which is 15 wide around x = 16 and
        // so ends at 23.5.
        var frame = new SKRect(27, 24, Width - 27, Height - 24);
        PainterKit.Fill(canvas, frame, 6, Tone.Vertical(ArtPalette.GoldLight, ArtPalette.Gold));
        PainterKit.Frame(canvas, frame, 6, 1.5f, ArtPalette.GoldDark);

        using var inkPaint = new SKPaint { IsAntialias = true, Color = ink };
        using var font = new SKFont(_typeface, 44) { Embolden = !_typeface.IsBold, Subpixel = true };
        canvas.DrawText(label, Width / 2f, Height / 2f + 4, SKTextAlign.Center, font, inkPaint);
        DrawSuit(canvas, suitPath, inkPaint, Width / 2f, Height / 2f + 26, 20);
    }

    /// <summary>
    /// Treats the path as lying in a 100 by 100 square. Translate comes before Scale so that the
    /// offset stays in card units: size 40 at (53.5, 74) moves the origin to (33.5, 54), and path
    /// point (50, 50) then lands on the centre.
    /// </summary>
    private static void DrawSuit(SKCanvas canvas, SKPath path, SKPaint paint, float cx, float cy, float size)
    {
        canvas.Save();
        canvas.Translate(cx - (size / 2f), cy - (size / 2f));
        canvas.Scale(size / 100f);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private static void PaintBack(SKCanvas canvas)
    {
        using (var fill = new SKPaint { IsAntialias = true })
        using (fill.Lease(SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Height * 0.7f, [ArtPalette.BackRed, ArtPalette.BackRedDark], SKShaderTileMode.Clamp)))
        using (var outline = Outline(0.5f))
            canvas.DrawRoundRect(outline, fill);

        var inner = new SKRect(8, 8, Width - 8, Height - 8);
        using var innerRound = new SKRoundRect(inner, 5);
        canvas.Save();
        canvas.ClipRoundRect(innerRound, antialias: true);
        using (var lattice = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1f, Color = ArtPalette.Gold.WithAlpha(90) })
        {
            // Starting at -Height lets the falling diagonals reach the bottom left corner: the
            // first runs from (-144, 0) to (0, 144). The clip cuts whatever leaves the inner
            // panel.
            for (var d = -Height; d < Width + Height; d += 12)
            {
                canvas.DrawLine(d, 0, d + Height, Height, lattice);
                canvas.DrawLine(d + Height, 0, d, Height, lattice);
            }
        }

        // The clip must end before the frame is drawn, since the frame's stroke is centred on the
        // clip's edge and would lose its outer half.
        canvas.Restore();
        using (var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = ArtPalette.Gold })
            canvas.DrawRoundRect(innerRound, frame);

        // The divisor 34 is the badge's diameter, the side of the square that Badge passes to the
        // tone.
        PainterKit.Badge(canvas, new SKPoint(Width / 2f, Height / 2f), 17, Tone.Radial((17 - 4) / 34f, (17 - 4) / 34f, 22 / 34f, [ArtPalette.GoldLight, ArtPalette.GoldDark]));
        using var spade = SuitShapes.Create("bich");
        using var ink = new SKPaint { IsAntialias = true, Color = ArtPalette.BackRedDark };
        DrawSuit(canvas, spade, ink, Width / 2f, Height / 2f, 18);
        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = ArtPalette.BackRedDark };
        using var edge = Outline(0.8f);
        canvas.DrawRoundRect(edge, border);
    }
}
