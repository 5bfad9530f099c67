using CardHall.Platform.Rendering;
using SkiaSharp;
using static CardHall.Client.Art.HallPalette;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The login screen's own sprites: the felt backdrop with its gold rings, the form plates, the social and the
/// outline buttons and the small field icons. The pill buttons, close button and dim veil are the global UI's.
/// </summary>
internal sealed class LoginArt : ISpritePainter
{
    public const string Backdrop = "login_backdrop";
    public const string Plate = "login_plate";
    public const string PlateWide = "login_plate_wide";
    public const string PlateSmall = "login_plate_small";
    public const string ButtonSocial = "login_button_social";
    public const string ButtonOutline = "login_button_outline";
    public const string ButtonGold = "login_button_gold";
    public const string ButtonGreen = "login_button_green";
    public const string IconUser = "login_icon_user";
    public const string IconLock = "login_icon_lock";
    public const string IconPhone = "login_icon_phone";


    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Backdrop => new SKSizeI(1280, 720),
            Plate => new SKSizeI(560, 520),
            PlateWide => new SKSizeI(660, 660),
            PlateSmall => new SKSizeI(460, 560),
            ButtonSocial or ButtonOutline or ButtonGold or ButtonGreen => new SKSizeI(320, 64),
            IconUser or IconLock or IconPhone => new SKSizeI(36, 36),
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
            case Plate:
                PaintPlate(canvas, paint, new SKRect(0, 0, 560, 520), 80);
                break;
            case PlateWide:
                PaintPlate(canvas, paint, new SKRect(0, 0, 660, 660), 80);
                break;
            case PlateSmall:
                PaintPlate(canvas, paint, new SKRect(0, 0, 460, 560), 0);
                break;
            case ButtonSocial:
                PaintPill(canvas, paint, new SKColor(0x4C, 0x7E, 0xE8), new SKColor(0x1F, 0x47, 0xA8), new SKColor(0x10, 0x26, 0x5E));
                break;
            case ButtonGold:
                PaintPill(canvas, paint, GoldLight, GoldDark, new SKColor(0x6A, 0x42, 0x00));
                break;
            case ButtonGreen:
                PaintPill(canvas, paint, new SKColor(0x4C, 0xB8, 0x7A), FeltMid, FeltDark);
                break;
            case ButtonOutline:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 3;
                paint.Color = Gold;
                canvas.DrawRoundRect(new SKRect(2, 2, 318, 62), 30, 30, paint);
                break;
            case IconUser:
                paint.Color = Gold;
                canvas.DrawCircle(18, 12, 7, paint);
                canvas.DrawRoundRect(new SKRect(5, 21, 31, 34), 7, 7, paint);
                break;
            case IconLock:
                paint.Color = Gold;
                canvas.DrawRoundRect(new SKRect(6, 16, 30, 34), 4, 4, paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 4;
                canvas.DrawArc(new SKRect(10, 3, 26, 24), 180, 180, false, paint);
                break;
            case IconPhone:
                paint.Color = Gold;
                canvas.DrawRoundRect(new SKRect(10, 2, 26, 34), 4, 4, paint);
                paint.Color = FeltDark;
                canvas.DrawRect(new SKRect(13, 6, 23, 26), paint);
                canvas.DrawCircle(18, 30, 2, paint);
                break;
        }
    }

    private static void PaintBackdrop(SKCanvas canvas, SKPaint paint)
    {
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(640, 330), 820, [FeltLight, FeltMid, FeltDark],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, 1280, 720), paint);
        paint.Shader = null;

        // A faint diamond weave, like a card back printed into the felt.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        paint.Color = SKColors.White.WithAlpha(14);
        for (var x = -720; x < 1280; x += 48)
        {
            canvas.DrawLine(x, 0, x + 720, 720, paint);
            canvas.DrawLine(x + 720, 0, x, 720, paint);
        }

        // Gold rings behind the logo side, and a thin gold rule at top and bottom.
        paint.StrokeWidth = 3;
        paint.Color = Gold.WithAlpha(70);
        canvas.DrawCircle(340, 330, 250, paint);
        paint.StrokeWidth = 1.5f;
        paint.Color = Gold.WithAlpha(45);
        canvas.DrawCircle(340, 330, 285, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1280, 0),
            [GoldDark.WithAlpha(0), GoldLight, GoldDark.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 10, 1280, 13), paint);
        canvas.DrawRect(new SKRect(0, 707, 1280, 710), paint);
        paint.Shader = null;
    }

    private static void PaintPlate(SKCanvas canvas, SKPaint paint, SKRect rect, float headerHeight)
    {
        var inner = new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4);
        paint.Color = SKColors.Black.WithAlpha(110);
        canvas.DrawRoundRect(new SKRect(inner.Left + 2, inner.Top + 8, inner.Right + 2, inner.Bottom + 2), 26, 26, paint);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
            [new SKColor(0x1C, 0x5A, 0x3A), new SKColor(0x0B, 0x33, 0x21)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(inner, 26, 26, paint);
        paint.Shader = null;
        if (headerHeight > 0)
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(inner, 26, 26), antialias: true);
            paint.Color = SKColors.Black.WithAlpha(70);
            canvas.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + headerHeight), paint);
            canvas.Restore();
            paint.Color = Gold.WithAlpha(150);
            canvas.DrawRect(new SKRect(inner.Left + 30, inner.Top + headerHeight - 1, inner.Right - 30, inner.Top + headerHeight + 1), paint);
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
            [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(inner, 26, 26, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintPill(SKCanvas canvas, SKPaint paint, SKColor top, SKColor bottom, SKColor rim)
    {
        var rect = new SKRect(2, 2, 318, 62);
        paint.Color = rim;
        canvas.DrawRoundRect(rect, 30, 30, paint);
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 60), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(5, 5, 315, 59), 27, 27, paint);
        paint.Shader = null;
        paint.Color = SKColors.White.WithAlpha(50);
        canvas.DrawRoundRect(new SKRect(14, 8, 306, 28), 12, 12, paint);
    }
}
