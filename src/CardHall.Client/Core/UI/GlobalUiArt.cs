using CardHall.Platform.Rendering;
using SkiaSharp;
using static CardHall.Client.Art.HallPalette;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The global UI's own sprites: felt-green plates with gold trim, gold and green pill buttons, the toast pill in
/// three pieces (so it stretches to its text without bending the round ends), the spinner ring, the screen-change
/// backdrop and its bar, and the top banner.
/// </summary>
public sealed class GlobalUiArt : ISpritePainter
{
    public const string Dim = "global_dim";
    public const string Dialog = "global_dialog";
    public const string PopupPlate = "global_popup_plate";
    public const string ButtonGold = "global_button_gold";
    public const string ButtonGreen = "global_button_green";
    public const string ButtonChat = "global_button_chat";
    public const string ButtonClose = "global_button_close";
    public const string ToastMiddle = "global_toast_mid";
    public const string ToastLeft = "global_toast_left";
    public const string ToastRight = "global_toast_right";
    public const string Spinner = "global_spinner";
    public const string Backdrop = "global_backdrop";
    public const string BarTrack = "global_bar_track";
    public const string BarFill = "global_bar_fill";
    public const string Banner = "global_banner";

    public const int ToastHeight = 64;
    public const int ToastCap = 32;

    private static readonly SKColor FeltDark = new(0x0A, 0x33, 0x20);
    private static readonly SKColor Ink = new(0x10, 0x16, 0x12);

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Dim => new SKSizeI(8, 8),
            Dialog => new SKSizeI(760, 480),
            PopupPlate => new SKSizeI(640, 400),
            ButtonGold or ButtonGreen or ButtonChat => new SKSizeI(240, 68),
            ButtonClose => new SKSizeI(56, 56),
            ToastMiddle => new SKSizeI(8, ToastHeight),
            ToastLeft or ToastRight => new SKSizeI(ToastCap, ToastHeight),
            Spinner => new SKSizeI(112, 112),
            Backdrop => new SKSizeI(640, 360),
            BarTrack or BarFill => new SKSizeI(640, 28),
            Banner => new SKSizeI(900, 72),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case Dim:
                canvas.Clear(SKColors.Black);
                break;
            case Dialog:
                PaintPlate(canvas, paint, new SKRect(0, 0, 760, 480), 28, headerHeight: 84);
                break;
            case PopupPlate:
                PaintPlate(canvas, paint, new SKRect(0, 0, 640, 400), 24, headerHeight: 72);
                break;
            case ButtonGold:
                PaintPill(canvas, paint, new SKRect(0, 0, 240, 68), GoldLight, GoldDark, new SKColor(0x6A, 0x42, 0x00));
                break;
            case ButtonGreen:
                PaintPill(canvas, paint, new SKRect(0, 0, 240, 68), new SKColor(0x4C, 0xB8, 0x7A), FeltMid, FeltDark);
                break;
            case ButtonChat:
                PaintPill(canvas, paint, new SKRect(0, 0, 240, 68), new SKColor(0x5A, 0xA8, 0xF0), new SKColor(0x1E, 0x5C, 0xB8), new SKColor(0x0E, 0x2E, 0x66));
                PaintChatBubble(canvas, paint);
                break;
            case ButtonClose:
                PaintClose(canvas, paint);
                break;
            case ToastMiddle:
                PaintToastPiece(canvas, paint, new SKRect(-40, 0, 48, ToastHeight));
                break;
            case ToastLeft:
                PaintToastPiece(canvas, paint, new SKRect(0, 0, ToastCap * 3, ToastHeight));
                break;
            case ToastRight:
                PaintToastPiece(canvas, paint, new SKRect(-ToastCap * 2, 0, ToastCap, ToastHeight));
                break;
            case Spinner:
                PaintSpinner(canvas, paint);
                break;
            case Backdrop:
                PaintBackdrop(canvas, paint);
                break;
            case BarTrack:
                paint.Color = Ink.WithAlpha(200);
                canvas.DrawRoundRect(new SKRect(1, 1, 639, 27), 13, 13, paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2;
                paint.Color = Gold.WithAlpha(200);
                canvas.DrawRoundRect(new SKRect(1, 1, 639, 27), 13, 13, paint);
                break;
            case BarFill:
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 24),
                    [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(new SKRect(4, 4, 636, 24), 10, 10, paint);
                break;
            case Banner:
                PaintBanner(canvas, paint);
                break;
        }
    }

    private static void PaintPlate(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, float headerHeight)
    {
        var body = SKRect.Inflate(rect, -4, -4);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(body.MidX, body.Top + (body.Height * 0.35f)),
            body.Width * 0.75f, [FeltLight, FeltMid, FeltDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;

        // Header band, clipped to the plate's rounded top.
        using (var clip = new SKRoundRect(body, radius, radius))
        {
            canvas.Save();
            canvas.ClipRoundRect(clip, antialias: true);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Top + headerHeight),
                [new SKColor(0x0C, 0x2A, 0x1B), new SKColor(0x12, 0x44, 0x2B)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(body.Left, body.Top, body.Right, body.Top + headerHeight), paint);
            paint.Shader = null;
            canvas.Restore();
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Gold.WithAlpha(150);
        canvas.DrawLine(body.Left + 24, body.Top + headerHeight, body.Right - 24, body.Top + headerHeight, paint);

        paint.StrokeWidth = 5;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;
        paint.StrokeWidth = 1.5f;
        paint.Color = GoldLight.WithAlpha(90);
        var inner = SKRect.Inflate(body, -9, -9);
        canvas.DrawRoundRect(inner, radius - 8, radius - 8, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintPill(SKCanvas canvas, SKPaint paint, SKRect rect, SKColor top, SKColor bottom, SKColor rim)
    {
        var body = SKRect.Inflate(rect, -3, -3);
        var r = body.Height / 2;
        paint.Color = SKColors.Black.WithAlpha(70);
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 3, body.Right, body.Bottom + 2), r, r, paint);
        paint.Color = SKColors.White; // the paint's alpha would fade the gradient too
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, r, r, paint);
        paint.Shader = null;
        paint.Color = SKColors.White.WithAlpha(60);
        canvas.DrawRoundRect(new SKRect(body.Left + 10, body.Top + 4, body.Right - 10, body.MidY - 2), r - 6, r - 6, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.5f;
        paint.Color = rim;
        canvas.DrawRoundRect(body, r, r, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintChatBubble(SKCanvas canvas, SKPaint paint)
    {
        paint.Color = SKColors.White;
        canvas.DrawOval(new SKRect(92, 16, 148, 50), paint);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(100, 42);
            builder.LineTo(94, 56);
            builder.LineTo(114, 47);
            builder.Close();
            using var tail = builder.Detach();
            canvas.DrawPath(tail, paint);
        }

        paint.Color = new SKColor(0x1E, 0x5C, 0xB8);
        for (var i = 0; i < 3; i++)
            canvas.DrawCircle(108 + (i * 12), 33, 3.5f, paint);
    }

    private static void PaintClose(SKCanvas canvas, SKPaint paint)
    {
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 52),
            [new SKColor(0xE0, 0x4A, 0x3C), new SKColor(0x8E, 0x16, 0x12)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(28, 28, 24, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = Gold;
        canvas.DrawCircle(28, 28, 24, paint);
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = SKColors.White;
        canvas.DrawLine(19, 19, 37, 37, paint);
        canvas.DrawLine(37, 19, 19, 37, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    // One wide pill drawn through a window, so the three pieces join without seams.
    private static void PaintToastPiece(SKCanvas canvas, SKPaint paint, SKRect pill)
    {
        var body = new SKRect(pill.Left, pill.Top + 2, pill.Right, pill.Bottom - 2);
        var r = body.Height / 2;
        paint.Color = new SKColor(0x08, 0x1C, 0x12);
        canvas.DrawRoundRect(body, r, r, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Gold.WithAlpha(210);
        canvas.DrawRoundRect(SKRect.Inflate(body, -1, -1), r - 1, r - 1, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintSpinner(SKCanvas canvas, SKPaint paint)
    {
        const int dots = 12;
        paint.Color = new SKColor(0x06, 0x14, 0x0C).WithAlpha(240);
        canvas.DrawCircle(56, 56, 55, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Gold.WithAlpha(120);
        canvas.DrawCircle(56, 56, 54, paint);
        paint.Style = SKPaintStyle.Fill;
        for (var i = 0; i < dots; i++)
        {
            // Brightest dot leads in the turning direction (clockwise).
            var a = (i * 30f) * MathF.PI / 180f;
            var x = 56 + (MathF.Sin(a) * 36);
            var y = 56 - (MathF.Cos(a) * 36);
            var share = (float)(dots - i) / dots;
            paint.Color = (i == 0 ? GoldLight : Gold).WithAlpha((byte)(60 + (195 * share)));
            canvas.DrawCircle(x, y, 4 + (4 * share), paint);
        }
    }

    private static void PaintBackdrop(SKCanvas canvas, SKPaint paint)
    {
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 150), 420, [FeltLight, FeltMid, FeltDark], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 640, 360, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        paint.Color = Gold.WithAlpha(60);
        canvas.DrawRoundRect(new SKRect(12, 12, 628, 348), 18, 18, paint);
        paint.Color = Gold.WithAlpha(30);
        canvas.DrawOval(new SKRect(120, 40, 520, 280), paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintBanner(SKCanvas canvas, SKPaint paint)
    {
        var body = new SKRect(4, 4, 896, 68);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 68),
            [new SKColor(0x1C, 0x5E, 0x3C), new SKColor(0x0A, 0x30, 0x1E)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, 18, 18, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(900, 0),
            [GoldDark, GoldLight, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, 18, 18, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Gold;
        foreach (var x in new[] { 30f, 870f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, 24);
            builder.LineTo(x + 8, 36);
            builder.LineTo(x, 48);
            builder.LineTo(x - 8, 36);
            builder.Close();
            using var diamond = builder.Detach();
            canvas.DrawPath(diamond, paint);
        }
    }
}
