/*
 * Draws two pictures in code as an atlas sheet, each added with its name, pixel size and a paint
 * callback. ChiAtTemplates makes the sheet known to the engine's atlas while building the board,
 * then shows both pictures by sprite name inside the instant-win banner. The callbacks capture
 * nothing and take their canvas and bounds from the sprite being painted.
 */
using CardHall.Client.Art;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>The Chi At table's own drawings: the instant-win banner and the golden dragon that flies across it.</summary>
public sealed class ChiAtArt : SpriteSheet
{
    public const string BannerToiTrang = "chiat_banner";
    public const string Rong = "chiat_rong";

    public ChiAtArt()
    {
        Add(BannerToiTrang, 500, 64, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Body = Tone.Vertical(new SKColor(0x9A, 0x1C, 0x12, 0xF4), new SKColor(0x4A, 0x06, 0x04, 0xF4)),
            Rim = ArtPalette.GoldLight,
            RimWidth = 3,
        }));
        Add(Rong, 200, 80, static s => Dragon(s.Canvas, s.Bounds));
    }

    public static void EnsureRegistered(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        AtlasOnce.Register(ui.Atlas, static () => new ChiAtArt());
    }

    // A wavy golden body tapering to the tail, a round head with a horn and an eye, and a few scales.
    private static void Dragon(SKCanvas canvas, SKRect b)
    {
        // Offsets are in pixels of the 200 by 80 picture, and later shapes paint over earlier
        // ones, so the order matters: body, scales, head, horn, eye.
        var mid = b.MidY;
        using var builder = new SKPathBuilder();
        builder.MoveTo(b.Left + 4, mid);
        builder.CubicTo(b.Left + 40, mid - 34, b.Left + 66, mid + 34, b.Left + 100, mid);
        builder.CubicTo(b.Left + 126, mid - 26, b.Left + 146, mid + 18, b.Right - 34, mid - 2);
        using var body = builder.Detach();
        using (var brush = Tone.Horizontal(ArtPalette.Gold.WithAlpha(0x60), ArtPalette.GoldLight).Stroke(b, 15))
        {
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(body, brush.Paint);
        }

        using (var edge = Tone.Solid(new SKColor(0x8A, 0x4A, 0x00)).Stroke(b, 2))
        {
            // At width 200 the centres run from x 30 to 150 in steps of 20, giving seven scales;
            // the sine shifts each by at most 8 from the middle line.
            for (var x = 30f; x < b.Width - 48; x += 20)
                canvas.DrawCircle(b.Left + x, mid + (MathF.Sin(x / 16f) * 8), 4, edge.Paint);
        }

        // With radius 19 the head reaches left to b.Right - 45, which covers the body's end at
        // b.Right - 34.
        var head = new SKPoint(b.Right - 26, mid - 4);
        PainterKit.Badge(canvas, head, 19, PainterKit.Domed(ArtPalette.GoldLight, ArtPalette.Gold), new SKColor(0x8A, 0x4A, 0x00), 2);
        using (var horn = Tone.Solid(ArtPalette.GoldLight).Stroke(b, 3))
        {
            horn.Paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(head.X - 8, head.Y - 14, head.X - 18, head.Y - 30, horn.Paint);
        }

        using var eye = Tone.Solid(new SKColor(0x5A, 0x10, 0x00)).Fill(b);
        canvas.DrawCircle(head.X + 6, head.Y - 4, 4, eye.Paint);
    }
}
