using System.Globalization;
using CardHall.Platform.Rendering;
using SkiaSharp;
using static CardHall.Client.Art.HallPalette;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The account screens' own sprites: the large felt plates of the popups, the list rows, the side tabs and the
/// level badges "LevelTB1" … "LevelTB99" (a gold shield with the level). Buttons, close button and veil are the
/// global UI's.
/// </summary>
internal sealed class AccountArt : ISpritePainter
{
    public const string Plate = "account_plate";
    public const string PlateSmall = "account_plate_small";
    public const string Row = "account_row";
    public const string RowWide = "account_row_wide";
    public const string Inset = "account_inset";
    public const string LevelPrefix = "LevelTB";
    public const int MaxLevel = 99;


    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Plate => new SKSizeI(980, 620),
            PlateSmall => new SKSizeI(620, 420),
            Row => new SKSizeI(300, 56),
            RowWide => new SKSizeI(640, 96),
            Inset => new SKSizeI(560, 420),
            _ when LevelOf(name) > 0 => new SKSizeI(56, 64),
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
                PaintPlate(canvas, paint, new SKRect(0, 0, 980, 620), 30, 84);
                break;
            case PlateSmall:
                PaintPlate(canvas, paint, new SKRect(0, 0, 620, 420), 26, 72);
                break;
            case Row:
                PaintRow(canvas, paint, new SKRect(0, 0, 300, 56), 16);
                break;
            case RowWide:
                PaintRow(canvas, paint, new SKRect(0, 0, 640, 96), 18);
                break;
            case Inset:
                paint.Color = new SKColor(0x04, 0x1A, 0x0F, 0xB0);
                canvas.DrawRoundRect(new SKRect(2, 2, 558, 418), 20, 20, paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2;
                paint.Color = Gold.WithAlpha(110);
                canvas.DrawRoundRect(new SKRect(2, 2, 558, 418), 20, 20, paint);
                break;
            default:
                if (LevelOf(name) is var level and > 0)
                    PaintLevel(canvas, paint, level);
                break;
        }
    }

    /// <summary>The level a "LevelTB" name stands for, or 0.</summary>
    internal static int LevelOf(string name)
    {
        if (!name.StartsWith(LevelPrefix, StringComparison.Ordinal))
            return 0;
        var digits = name.AsSpan(LevelPrefix.Length);
        if (digits.Length is 0 or > 2 || digits[0] == '0')
            return 0;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level <= MaxLevel ? level : 0;
    }

    private static void PaintPlate(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, float header)
    {
        var body = SKRect.Inflate(rect, -4, -4);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(body.MidX, body.Top + (body.Height * 0.3f)), body.Width * 0.7f,
            [FeltLight, FeltMid, FeltDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;
        canvas.Save();
        using (var clip = new SKRoundRect(body, radius, radius))
            canvas.ClipRoundRect(clip, antialias: true);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Top + header),
            [new SKColor(0x0A, 0x26, 0x18), new SKColor(0x13, 0x46, 0x2C)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(body.Left, body.Top, body.Right, body.Top + header), paint);
        paint.Shader = null;
        canvas.Restore();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = GoldLight.WithAlpha(150);
        canvas.DrawLine(body.Left + radius, body.Top + header, body.Right - radius, body.Top + header, paint);
        paint.StrokeWidth = 4;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintRow(SKCanvas canvas, SKPaint paint, SKRect rect, float radius)
    {
        var body = SKRect.Inflate(rect, -2, -2);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            [new SKColor(0x1D, 0x5A, 0x3A, 0xF0), new SKColor(0x0B, 0x2E, 0x1D, 0xF0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = Gold.WithAlpha(140);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void PaintLevel(SKCanvas canvas, SKPaint paint, int level)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(28, 2);
        builder.LineTo(54, 10);
        builder.LineTo(52, 38);
        builder.QuadTo(46, 54, 28, 62);
        builder.QuadTo(10, 54, 4, 38);
        builder.LineTo(2, 10);
        builder.Close();
        using var path = builder.Detach();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 62), [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(0x6A, 0x42, 0x00);
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;

        // The number as strokes of our own, so the badge needs no font.
        paint.Color = new SKColor(0x3A, 0x22, 0x00);
        var text = level.ToString(CultureInfo.InvariantCulture);
        var width = text.Length * 14f;
        var x = 28 - (width / 2);
        foreach (var c in text)
        {
            PaintDigit(canvas, paint, c - '0', x, 20, 12, 22);
            x += 14;
        }
    }

    // Seven-segment digits: a, b, c, d, e, f, g.
    private static readonly byte[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static void PaintDigit(SKCanvas canvas, SKPaint paint, int digit, float x, float y, float w, float h)
    {
        var s = Segments[digit];
        const float t = 3f;
        var half = h / 2;
        void Bar(bool on, float l, float top, float r, float bottom)
        {
            if (on)
                canvas.DrawRoundRect(new SKRect(l, top, r, bottom), 1.2f, 1.2f, paint);
        }

        Bar((s & 0x01) != 0, x, y, x + w, y + t);
        Bar((s & 0x02) != 0, x + w - t, y, x + w, y + half);
        Bar((s & 0x04) != 0, x + w - t, y + half, x + w, y + h);
        Bar((s & 0x08) != 0, x, y + h - t, x + w, y + h);
        Bar((s & 0x10) != 0, x, y + half, x + t, y + h);
        Bar((s & 0x20) != 0, x, y, x + t, y + half);
        Bar((s & 0x40) != 0, x, y + half - (t / 2), x + w, y + half + (t / 2));
    }
}
