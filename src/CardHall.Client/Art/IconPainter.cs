/*
 * Draws five unrelated icons, each by its own static method that the constructor passes to Add
 * with a name and a size. Coordinates are fixed for those sizes, so a new size means redrawing the
 * shape. Most methods reuse one paint in sequence, which makes the order of style, colour and
 * width changes matter.
 */
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>Small generic icons: switch "on"/"off", the check mark "checktoogle", "clock0" and the table lock "khoaban".</summary>
internal sealed class IconPainter : SpriteSheet
{
    /// <summary>
    /// Must list the same names as the Add calls below; nothing ties the two together.
    /// </summary>
    public static IEnumerable<string> AllNames => ["on", "off", "checktoogle", "clock0", "khoaban"];

    public IconPainter()
    {
        Add("on", 84, 40, static s => Switch(s.Canvas, true));
        Add("off", 84, 40, static s => Switch(s.Canvas, false));
        Add("checktoogle", 40, 40, static s => Check(s.Canvas));
        Add("clock0", 64, 64, static s => Clock(s.Canvas));
        Add("khoaban", 48, 48, static s => Lock(s.Canvas));
    }

    private static void Switch(SKCanvas canvas, bool on)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The track is 32 high, so a corner radius of 16 makes its ends half circles.
        var track = new SKRect(2, 4, 82, 36);
        PainterKit.Fill(canvas, track, 16, on ? Tone.Vertical(ArtPalette.FeltLight, ArtPalette.FeltDark) : Tone.Vertical(new SKColor(0x80, 0x80, 0x88), new SKColor(0x40, 0x40, 0x48)));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = on ? ArtPalette.Gold : new SKColor(0x30, 0x30, 0x36);
        canvas.DrawRoundRect(track, 16, 16, paint);
        paint.Style = SKPaintStyle.Fill;
        // The knob's radius is 14, so it spans 50 to 78 when on and 6 to 34 when off, 4 units
        // short of the track's end either way.
        var cx = on ? 64f : 20f;
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(cx - 4, 14), 20, [SKColors.White, new SKColor(0xC8, 0xC8, 0xCC)], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(cx, 20, 14, paint);
    }

    private static void Check(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPathBuilder();
        path.MoveTo(8, 21);
        path.LineTo(17, 30);
        path.LineTo(33, 10);
        using var checkPath = path.Detach();
        // The same path is drawn twice, dark at width 8 and then light at 5, which leaves a dark
        // edge of 1.5 on each side.
        paint.Color = ArtPalette.GoldDark;
        paint.StrokeWidth = 8;
        canvas.DrawPath(checkPath, paint);
        paint.Color = ArtPalette.GoldLight;
        paint.StrokeWidth = 5;
        canvas.DrawPath(checkPath, paint);
    }

    // A stopwatch without hands: the seconds printed on it are its hands, so its middle stays clear for them.
    private static void Clock(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = ArtPalette.Gold };
        canvas.DrawRoundRect(new SKRect(27, 1, 37, 8), 2.5f, 2.5f, paint);
        // The stem reaches y = 11, past the dial's top at y = 10, so the dial drawn later covers
        // its end and no gap shows.
        canvas.DrawRect(new SKRect(30, 6, 34, 11), paint);
        canvas.Save();
        // Turning about the dial's centre carries a button drawn near the top round to the upper
        // right.
        canvas.RotateDegrees(42, 32, 35);
        canvas.DrawRoundRect(new SKRect(29, 3.5f, 35, 10), 2, 2, paint);
        canvas.Restore();
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(28, 30), 34, [SKColors.White, new SKColor(0xE6, 0xE0, 0xD0)], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(32, 35, 25, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4;
        paint.Color = ArtPalette.Gold;
        canvas.DrawCircle(32, 35, 25, paint);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = ArtPalette.Ink;
        paint.StrokeWidth = 2;
        for (var i = 0; i < 12; i++)
        {
            // Ticks are 30 degrees apart, starting at the right; y grows downwards, so i = 3 is at
            // the bottom. They run from radius 18 to 20.5, inside the rim's inner edge at 23, and
            // leave the middle free.
            var a = i * MathF.PI / 6f;
            canvas.DrawLine(32 + (MathF.Cos(a) * 18), 35 + (MathF.Sin(a) * 18), 32 + (MathF.Cos(a) * 20.5f), 35 + (MathF.Sin(a) * 20.5f), paint);
        }
    }

    private static void Lock(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0xB8, 0xB8, 0xC0) };
        // Starting at 180 degrees and sweeping 180 draws the upper half of the oval, which ends at
        // y = 18 on both sides. The two lines carry on from there to y = 24.
        canvas.DrawArc(new SKRect(13, 5, 35, 31), 180, 180, false, paint);
        canvas.DrawLine(13, 18, 13, 24, paint);
        canvas.DrawLine(35, 18, 35, 24, paint);
        paint.Style = SKPaintStyle.Fill;
        // Drawn after the shackle, so the body, whose top is at y = 22, hides the ends of its
        // legs.
        PainterKit.Fill(canvas, new SKRect(6, 22, 42, 46), 5, Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark));
        paint.Color = new SKColor(0x4A, 0x2A, 0x00);
        // The disc reaches down to y = 36 and the slot starts at 33, so the overlap joins them
        // into one keyhole.
        canvas.DrawCircle(24, 32, 4, paint);
        canvas.DrawRect(new SKRect(22.5f, 33, 25.5f, 40), paint);
    }
}
