/*
 * Paints the table's own sprites in code and names them by public constants. The constructor hands
 * the base sheet a name, a pixel size and a painter for each one. XiToTemplates.RegisterArt
 * registers the sheet before the board's nodes are built, since those nodes refer to the pictures
 * by name alone. The felt takes its places from XiToLayout, so the seats and the painted felt
 * share one set of coordinates.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.XiTo;

/// <summary>
/// The Xi To table's own sprites: the felt with its five places, the hidden-card panel's highlight frame, the own
/// hand-kind banner and the rules button. The plates and the fold mark are the betting tables' own.
/// </summary>
public sealed class XiToArt : SpriteSheet
{
    public const string Felt = "xito_felt";
    public const string Highlight = "xito_highlight";
    public const string Banner = "xito_banner";
    public const string RulesButton = "xito_rules";
    public const int HighlightWidth = 136;
    public const int HighlightHeight = 178;

    public XiToArt()
    {
        // Seat positions go to the painter unconverted, with only z dropped. XiToLayout.localPos
        // needs at least Places entries, or the loop throws.
        var places = new SKPoint[XiToLayout.Places];
        for (var i = 0; i < places.Length; i++)
            places[i] = new SKPoint(XiToLayout.localPos[i].X, XiToLayout.localPos[i].Y);
        Add(Felt, 1280, 720, s => BettingArt.PaintFelt(s.Canvas, s.Bounds, places));
        Add(Highlight, HighlightWidth, HighlightHeight, static s =>
        {
            // The inset leaves 126 × 168 for the bright frame. The translucent ring is 2 larger on
            // each side and is painted first, so the bright frame lies over it.
            var rect = SKRect.Inflate(s.Bounds, -5, -5);
            PainterKit.Frame(s.Canvas, SKRect.Inflate(rect, 2, 2), 14, 6, Tone.Solid(ArtPalette.Gold.WithAlpha(0x60)));
            PainterKit.Frame(s.Canvas, rect, 12, 4, Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark));
        });
        Add(Banner, 300, 48, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Body = Tone.Vertical(new SKColor(0x12, 0x3A, 0x5A, 0xF2), new SKColor(0x04, 0x14, 0x26, 0xF2)),
            Rim = ArtPalette.Gold,
            RimWidth = 2.5f,
        }));
        Add(RulesButton, 56, 56, static s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(28, 28), 25, PainterKit.Domed(new SKColor(0x2E, 0x5E, 0x44), new SKColor(0x0A, 0x24, 0x16)), Tone.Solid(ArtPalette.Gold), 2.5f);
            using var brush = Tone.Solid(ArtPalette.GoldLight).Stroke(s.Bounds, 4.5f);
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            using var builder = new SKPathBuilder();
            // The question mark's hook: it rises from (20, 22) to about y 14.5, comes down at (36,
            // 22) and curls in to (28, 35), above the dot at y 43.
            builder.MoveTo(20, 22);
            builder.CubicTo(20, 12, 36, 12, 36, 22);
            builder.CubicTo(36, 28, 28, 29, 28, 35);
            using var path = builder.Detach();
            s.Canvas.DrawPath(path, brush.Paint);
            using var dot = Tone.Solid(ArtPalette.GoldLight).Fill(s.Bounds);
            s.Canvas.DrawCircle(28, 43, 3, dot.Paint);
        });
    }
}
