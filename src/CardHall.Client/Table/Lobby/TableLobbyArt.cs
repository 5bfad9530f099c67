using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table.Lobby;

/// <summary>
/// The table-lobby popups' own sprites: a felt plate with a gold rim for the create-table, buy-in and invitation
/// popups, the owner panel's side plate, and the padlock open ("khoaban") and shut ("khoabandong").
/// </summary>
internal sealed class TableLobbyArt : ISpritePainter
{
    public const string Plate = "tablelobby_plate";
    public const string PlateWide = "tablelobby_plate_wide";
    public const string PlateSmall = "tablelobby_plate_small";
    public const string SidePlate = "tablelobby_side";
    public const string Unlocked = Popup_ThietLapBanChoi.SpriteUnlocked;
    public const string Locked = Popup_ThietLapBanChoi.SpriteLocked;

    private static readonly SKColor FeltLight = new(0x2F, 0x8E, 0x5A);
    private static readonly SKColor FeltDark = new(0x0A, 0x35, 0x20);
    private static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    private static readonly SKColor GoldDark = new(0x9C, 0x6A, 0x10);

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Plate => new SKSizeI(760, 470),
            PlateWide => new SKSizeI(900, 580),
            PlateSmall => new SKSizeI(640, 380),
            SidePlate => new SKSizeI(320, 300),
            Unlocked or Locked => new SKSizeI(48, 56),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case Plate:
                PaintPlate(canvas, paint, new SKRect(0, 0, 760, 470), 28);
                break;
            case PlateWide:
                PaintPlate(canvas, paint, new SKRect(0, 0, 900, 580), 30);
                break;
            case PlateSmall:
                PaintPlate(canvas, paint, new SKRect(0, 0, 640, 380), 26);
                break;
            case SidePlate:
                PaintPlate(canvas, paint, new SKRect(0, 0, 320, 300), 22);
                break;
            case Unlocked:
                PaintLock(canvas, paint, shut: false);
                break;
            case Locked:
                PaintLock(canvas, paint, shut: true);
                break;
        }
    }

    private static void PaintPlate(SKCanvas canvas, SKPaint paint, SKRect rect, float radius)
    {
        var inner = SKRect.Inflate(rect, -4, -4);
        paint.Style = SKPaintStyle.Fill;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.Top + (rect.Height * 0.35f)),
                   rect.Width * 0.7f, [FeltLight, FeltDark], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawRoundRect(inner, radius, radius, paint);
        }

        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        using (var rim = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [Gold, GoldDark], SKShaderTileMode.Clamp))
        {
            paint.Shader = rim;
            canvas.DrawRoundRect(inner, radius, radius, paint);
        }

        paint.Shader = null;
        paint.StrokeWidth = 1.5f;
        paint.Color = Gold.WithAlpha(90);
        var line = SKRect.Inflate(inner, -10, -10);
        canvas.DrawRoundRect(line, radius - 8, radius - 8, paint);
    }

    private static void PaintLock(SKCanvas canvas, SKPaint paint, bool shut)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = shut ? Gold : new SKColor(0xD8, 0xE6, 0xDC);
        using (var builder = new SKPathBuilder())
        {
            var lift = shut ? 0 : 8;
            builder.MoveTo(12, 28 - lift);
            builder.ArcTo(new SKRect(12, 6 - lift, 36, 30 - lift), 180, 180, false);
            builder.LineTo(36, shut ? 28 : 16 - lift);
            using var shackle = builder.Detach();
            canvas.DrawPath(shackle, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = shut ? Gold : new SKColor(0xB8, 0xC8, 0xBE);
        canvas.DrawRoundRect(new SKRect(6, 26, 42, 54), 6, 6, paint);
        paint.Color = FeltDark;
        canvas.DrawCircle(24, 38, 4, paint);
        canvas.DrawRect(new SKRect(22.5f, 38, 25.5f, 47), paint);
    }
}
