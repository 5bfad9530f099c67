using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;
using static CardHall.Client.Art.HallPalette;

namespace CardHall.Client.Lobby.Login;

/// <summary>The start screen's own sprites: the felt backdrop with its gold frame and the crest.</summary>
internal sealed class StartArt : ISpritePainter
{
    public const string Backdrop = "start_backdrop";
    public const string Crest = "start_crest";
    public const string Plate = "start_plate";

    private static readonly SKColor FeltDark = new(0x07, 0x26, 0x17);

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Backdrop => new SKSizeI(640, 360),
            Crest => new SKSizeI(220, 220),
            Plate => new SKSizeI(720, 150),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case Backdrop:
                PaintBackdrop(canvas, paint);
                break;
            case Crest:
                PaintCrest(canvas, paint);
                break;
            case Plate:
                PaintPlate(canvas, paint);
                break;
        }
    }

    private static void PaintBackdrop(SKCanvas canvas, SKPaint paint)
    {
        var rect = new SKRect(0, 0, 640, 360);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 150), 420, [FeltLight, FeltMid, FeltDark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, paint);
        paint.Shader = null;

        // A faint diamond weave, like a worn table cloth.
        paint.Color = SKColors.White.WithAlpha(10);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        for (var x = -360f; x < 640; x += 24)
        {
            canvas.DrawLine(x, 0, x + 360, 360, paint);
            canvas.DrawLine(x + 360, 0, x, 360, paint);
        }

        // Gold frame inset from the edges.
        paint.StrokeWidth = 2;
        paint.Color = Gold.WithAlpha(150);
        canvas.DrawRoundRect(new SKRect(10, 10, 630, 350), 14, 14, paint);
        paint.StrokeWidth = 1;
        paint.Color = GoldLight.WithAlpha(70);
        canvas.DrawRoundRect(new SKRect(16, 16, 624, 344), 10, 10, paint);
    }

    private static void PaintCrest(SKCanvas canvas, SKPaint paint)
    {
        var centre = new SKPoint(110, 110);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 210), [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, 104, paint);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 90), 110, [FeltLight, FeltMid, FeltDark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, 92, paint);
        paint.Shader = null;

        // The hall's spade in gold, from the shared suit shapes (a 100 x 100 box).
        using var spade = SuitShapes.Create("bich");
        canvas.Save();
        canvas.Translate(55, 52);
        canvas.Scale(1.1f);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 100), [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawPath(spade, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(0x5A, 0x3A, 0x05);
        canvas.DrawPath(spade, paint);
        canvas.Restore();
    }

    private static void PaintPlate(SKCanvas canvas, SKPaint paint)
    {
        var body = new SKRect(3, 3, 717, 147);
        paint.Color = new SKColor(0x05, 0x1A, 0x10, 0xC8);
        canvas.DrawRoundRect(body, 26, 26, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Gold.WithAlpha(170);
        canvas.DrawRoundRect(body, 26, 26, paint);
    }
}
