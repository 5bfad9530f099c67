/*
 * Paints the start screen's backdrop, crest and plate in code and registers them under the names
 * the screen's sprites refer to. The constructor gives the sheet a name, a size and a painter for
 * each; the backdrop and crest painters use coordinates fixed to those sizes, so a size and its
 * painter have to change together. No painter keeps state between calls.
 */
using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Lobby.Login;

/// <summary>The start screen's own sprites: the felt backdrop with its gold frame and the crest.</summary>
internal sealed class StartArt : SpriteSheet
{
    public const string Backdrop = "start_backdrop";
    public const string Crest = "start_crest";
    public const string Plate = "start_plate";

    public StartArt()
    {
        Add(Backdrop, 640, 360, static s => PaintBackdrop(s.Canvas, s.Paint, s.Bounds));
        Add(Crest, 220, 220, static s => PaintCrest(s.Canvas));
        Add(Plate, 720, 150, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 3,
            Radius = 26,
            Body = new SKColor(0x05, 0x1A, 0x10, 0xC8),
            Rim = Gold.WithAlpha(170),
            RimWidth = 2,
        }));
    }

    private static void PaintBackdrop(SKCanvas canvas, SKPaint paint, SKRect bounds)
    {
        using (var felt = Tone.Radial(0.5f, 150f / 360, 420f / 640, FeltRamp, [0f, 0.45f, 1f]).Fill(bounds))
            canvas.DrawRect(bounds, felt.Paint);

        // A faint diamond weave, like a worn table cloth.
        paint.Color = SKColors.White.WithAlpha(10);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        // Lines run 360 across and 360 down, so starting at x = -360 lets the falling ones reach
        // the bottom left corner; a start at 0 would leave a triangle there with half the weave.
        for (var x = -360f; x < 640; x += 24)
        {
            canvas.DrawLine(x, 0, x + 360, 360, paint);
            canvas.DrawLine(x + 360, 0, x, 360, paint);
        }

        // Gold frame inset from the edges.
        PainterKit.Frame(canvas, new SKRect(10, 10, 630, 350), 14, 2, Gold.WithAlpha(150));
        PainterKit.Frame(canvas, new SKRect(16, 16, 624, 344), 10, 1, GoldLight.WithAlpha(70));
    }

    private static void PaintCrest(SKCanvas canvas)
    {
        var centre = new SKPoint(110, 110);
        PainterKit.Badge(canvas, centre, 104, Tone.Vertical(GoldRamp));
        // The inner badge is 184 across, so the fractions put the highlight 20 units above its
        // middle; radius 92 inside 104 leaves a 12-unit gold ring.
        PainterKit.Badge(canvas, centre, 92, Tone.Radial(0.5f, 0.5f - (20f / 184), 110f / 184, FeltRamp));

        // The hall's spade in gold, from the shared suit shapes (a 100 x 100 box).
        using var spade = SuitShapes.Create("bich");
        canvas.Save();
        // The 100-unit shape becomes 110 wide and spans 55 to 165, centred on the crest's 110;
        // moving before scaling keeps the offset in crest units.
        canvas.Translate(55, 52);
        canvas.Scale(1.1f);
        using (var gold = Tone.Vertical(GoldRamp).Fill(new SKRect(0, 0, 100, 100)))
            canvas.DrawPath(spade, gold.Paint);
        using (var edge = Tone.Solid(new SKColor(0x5A, 0x3A, 0x05)).Stroke(new SKRect(0, 0, 100, 100), 2))
            canvas.DrawPath(spade, edge.Paint);
        canvas.Restore();
    }
}
