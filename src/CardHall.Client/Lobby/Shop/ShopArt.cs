using CardHall.Platform.Rendering;
using SkiaSharp;
using static CardHall.Client.Art.HallPalette;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The shop's and the redeem panel's own sprites: the felt plate with its gold rim, the three tile backgrounds,
/// the two badge ribbons, seven coin stacks that grow with the pack, the bonus and lucky marks, the channel tile,
/// the row plates and the small arrows. Buttons, close button and veil are the global UI's.
/// </summary>
internal sealed class ShopArt : ISpritePainter
{
    public const string Plate = "shop_plate";
    public const string Inset = "shop_inset";
    public const string ChannelTile = "shop_channel";
    public const string StoreEntry = "shop_store_entry";
    public const string BonusMark = "shop_bonus";
    public const string LuckyMark = "shop_lucky";
    public const string ArrowLeft = "shop_arrow_left";
    public const string ArrowRight = "shop_arrow_right";
    public const string Row = "shop_row";
    public const string RowOn = "shop_row_on";
    public const string Tab = "shop_tab";
    public const string TabOn = "shop_tab_on";
    public const string Support = "shop_support";
    public const int CoinPictures = 7;


    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Plate => new SKSizeI(1180, 660),
            Inset => new SKSizeI(1100, 470),
            PackTile.BackgroundPlain or PackTile.BackgroundMostPopular or PackTile.BackgroundBestPrice => new SKSizeI(240, 210),
            PackTile.BadgeBestPrice or PackTile.BadgeMostPopular => new SKSizeI(92, 60),
            ChannelTile or StoreEntry => new SKSizeI(240, 150),
            BonusMark => new SKSizeI(76, 34),
            LuckyMark => new SKSizeI(40, 40),
            ArrowLeft or ArrowRight => new SKSizeI(56, 56),
            Row or RowOn => new SKSizeI(340, 64),
            Tab or TabOn => new SKSizeI(220, 56),
            Support => new SKSizeI(56, 56),
            _ when IsCoinPicture(name, out _) => new SKSizeI(96, 80),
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
                Rounded(canvas, paint, new SKRect(0, 0, 1180, 660), 36, FeltLight, FeltDark, Gold, 5);
                break;
            case Inset:
                Rounded(canvas, paint, new SKRect(0, 0, 1100, 470), 24, new SKColor(0x0B, 0x3A, 0x24), new SKColor(0x05, 0x22, 0x14),
                    GoldDark.WithAlpha(160), 2);
                break;
            case PackTile.BackgroundPlain:
                Rounded(canvas, paint, new SKRect(0, 0, 240, 210), 22, FeltMid, FeltDark, Gold, 3);
                break;
            case PackTile.BackgroundMostPopular:
                Rounded(canvas, paint, new SKRect(0, 0, 240, 210), 22, GoldLight, GoldDark, new SKColor(0xFF, 0xF6, 0xD0), 3);
                break;
            case PackTile.BackgroundBestPrice:
                Rounded(canvas, paint, new SKRect(0, 0, 240, 210), 22, new SKColor(0x8E, 0x4D, 0xC8), new SKColor(0x3A, 0x16, 0x66), Gold, 3);
                break;
            case PackTile.BadgeBestPrice:
                Ribbon(canvas, paint, new SKColor(0x2D, 0xB3, 0xC8), new SKColor(0x10, 0x5E, 0x78));
                break;
            case PackTile.BadgeMostPopular:
                Ribbon(canvas, paint, new SKColor(0xE8, 0x4A, 0x3C), new SKColor(0x8A, 0x14, 0x10));
                break;
            case ChannelTile:
                Rounded(canvas, paint, new SKRect(0, 0, 240, 150), 20, FeltMid, FeltDark, Gold, 3);
                break;
            case StoreEntry:
                Rounded(canvas, paint, new SKRect(0, 0, 240, 150), 20, GoldLight, GoldDark, new SKColor(0xFF, 0xF6, 0xD0), 3);
                CoinStack(canvas, paint, 4, 120, 100, 0.9f);
                break;
            case BonusMark:
                Rounded(canvas, paint, new SKRect(0, 0, 76, 34), 17, new SKColor(0xFF, 0x5A, 0x4A), new SKColor(0xB0, 0x18, 0x12), GoldLight, 2);
                break;
            case LuckyMark:
                Clover(canvas, paint);
                break;
            case ArrowLeft:
            case ArrowRight:
                Arrow(canvas, paint, name == ArrowLeft);
                break;
            case Row:
                Rounded(canvas, paint, new SKRect(0, 0, 340, 64), 16, new SKColor(0xFB, 0xF1, 0xD6), new SKColor(0xE2, 0xCC, 0x94), GoldDark, 2);
                break;
            case RowOn:
                Rounded(canvas, paint, new SKRect(0, 0, 340, 64), 16, FeltLight, FeltDark, GoldLight, 3);
                break;
            case Tab:
                Rounded(canvas, paint, new SKRect(0, 0, 220, 56), 28, FeltMid, FeltDark, GoldDark, 2);
                break;
            case TabOn:
                Rounded(canvas, paint, new SKRect(0, 0, 220, 56), 28, GoldLight, GoldDark, new SKColor(0xFF, 0xF6, 0xD0), 2);
                break;
            case Support:
                paint.Color = new SKColor(0x2F, 0x7B, 0xE8);
                canvas.DrawCircle(28, 28, 26, paint);
                paint.Color = SKColors.White;
                canvas.DrawOval(new SKRect(13, 15, 43, 38), paint);
                using (var tail = new SKPathBuilder())
                {
                    tail.MoveTo(20, 34);
                    tail.LineTo(16, 44);
                    tail.LineTo(28, 37);
                    tail.Close();
                    using var tailPath = tail.Detach();
                    canvas.DrawPath(tailPath, paint);
                }

                break;
            default:
                if (IsCoinPicture(name, out var n))
                    CoinStack(canvas, paint, n, 48, 74, 1f);
                break;
        }
    }

    private static bool IsCoinPicture(string name, out int count)
    {
        count = 0;
        return name.StartsWith(PackTile.CoinPicturePrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(PackTile.CoinPicturePrefix.Length), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out count)
            && count is >= 1 and <= CoinPictures;
    }

    private static void Rounded(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, SKColor top, SKColor bottom, SKColor rim, float rimWidth)
    {
        var inner = rect;
        inner.Inflate(-rimWidth, -rimWidth);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawRoundRect(inner, radius, radius, paint);
            paint.Shader = null;
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = rimWidth;
        paint.Color = rim;
        canvas.DrawRoundRect(inner, radius, radius, paint);
        paint.Style = SKPaintStyle.Fill;

        // A soft sheen over the upper third.
        paint.Color = SKColors.White.WithAlpha(26);
        var sheen = new SKRect(inner.Left + rimWidth, inner.Top + rimWidth, inner.Right - rimWidth, inner.Top + (inner.Height / 3));
        canvas.DrawRoundRect(sheen, radius * 0.8f, radius * 0.8f, paint);
    }

    private static void Ribbon(SKCanvas canvas, SKPaint paint, SKColor light, SKColor dark)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 6);
        builder.LineTo(92, 6);
        builder.LineTo(80, 30);
        builder.LineTo(92, 54);
        builder.LineTo(0, 54);
        builder.Close();
        using var path = builder.Detach();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 54), [light, dark], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = GoldLight;
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>A stack of <paramref name="count"/> gold coins (bigger packs, taller stacks and a second column).</summary>
    private static void CoinStack(SKCanvas canvas, SKPaint paint, int count, float centreX, float baseY, float scale)
    {
        var columns = count > 4 ? 2 : 1;
        var perColumn = (int)Math.Ceiling(count / (double)columns);
        var drawn = 0;
        for (var c = 0; c < columns; c++)
        {
            var x = centreX + ((c - ((columns - 1) / 2f)) * 30 * scale);
            for (var i = 0; i < perColumn && drawn < count; i++, drawn++)
                Coin(canvas, paint, x, baseY - (i * 9 * scale), scale);
        }
    }

    private static void Coin(SKCanvas canvas, SKPaint paint, float x, float y, float scale)
    {
        var rx = 20 * scale;
        var ry = 8 * scale;
        paint.Color = GoldDark;
        canvas.DrawOval(new SKRect(x - rx, y - ry + (3 * scale), x + rx, y + ry + (3 * scale)), paint);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x - rx, y), new SKPoint(x + rx, y), [GoldLight, Gold, GoldDark], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
            paint.Shader = null;
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.2f;
        paint.Color = GoldDark;
        canvas.DrawOval(new SKRect(x - (rx * 0.65f), y - (ry * 0.6f), x + (rx * 0.65f), y + (ry * 0.6f)), paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Clover(SKCanvas canvas, SKPaint paint)
    {
        paint.Color = new SKColor(0x3C, 0xD0, 0x6A);
        canvas.DrawCircle(20, 11, 8, paint);
        canvas.DrawCircle(11, 20, 8, paint);
        canvas.DrawCircle(29, 20, 8, paint);
        canvas.DrawCircle(20, 29, 8, paint);
        paint.Color = GoldLight;
        canvas.DrawCircle(20, 20, 4, paint);
    }

    private static void Arrow(SKCanvas canvas, SKPaint paint, bool left)
    {
        paint.Color = FeltDark;
        canvas.DrawCircle(28, 28, 26, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = Gold;
        canvas.DrawCircle(28, 28, 25, paint);
        paint.StrokeWidth = 6;
        paint.StrokeCap = SKStrokeCap.Round;
        using var builder = new SKPathBuilder();
        var dir = left ? 1 : -1;
        builder.MoveTo(28 + (dir * 6), 16);
        builder.LineTo(28 - (dir * 6), 28);
        builder.LineTo(28 + (dir * 6), 40);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
    }
}
