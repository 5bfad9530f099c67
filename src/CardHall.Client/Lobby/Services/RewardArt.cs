using System.Globalization;
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// Our own pictures for the reward and service screens: the prize pictures, the chest, cups, level badges,
/// the shower chips and the popup plates, rows and tabs. All drawn with paths and gradients.
/// </summary>
internal sealed class RewardArt : ISpritePainter
{
    public const string Plate = "rw_plate";
    public const string Row = "rw_row";
    public const string Tab = "rw_tab";
    public const string TabOn = "rw_tab_on";
    public const string Badge = "rw_badge";
    public const string CardBack = "rw_card_back";
    public const string CardFace = "rw_card_face";
    public const string Chest = "rw_chest";
    public const string ChestOpen = "rw_chest_open";
    public const string Glow = "rw_glow";
    public const string Coin = "rw_coin";
    public const string RankPlate = "rw_rank_plate";
    public const string Line = "rw_line";
    public const string Backdrop = "rw_shower_backdrop";

    /// <summary>Highest level that has a badge and a picture.</summary>
    public const int MaxLevel = 10;

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Plate => new SKSizeI(900, 560),
            Row => new SKSizeI(780, 84),
            Tab or TabOn => new SKSizeI(200, 56),
            Badge => new SKSizeI(34, 34),
            CardBack or CardFace => new SKSizeI(110, 150),
            Chest or ChestOpen => new SKSizeI(220, 180),
            Glow => new SKSizeI(320, 320),
            Coin => new SKSizeI(36, 36),
            RankPlate => new SKSizeI(48, 48),
            Line => new SKSizeI(640, 4),
            Backdrop => new SKSizeI(64, 64),
            "xu thuong hang ngay" or "iconShop_Tien8" => new SKSizeI(90, 90),
            "iconShop_Tien6" => new SKSizeI(175, 150),
            "itemVQMM" or "slot" => new SKSizeI(90, 90),
            "xo so" => new SKSizeI(100, 70),
            "cuptx1" or "cuptx2" or "cuptx3" => new SKSizeI(56, 56),
            "chip1" or "chip2" or "chip3" or "chip4" => new SKSizeI(40, 40),
            _ when Level(name, "LevelTB") > 0 => new SKSizeI(44, 44),
            _ when Level(name, "Level") > 0 => new SKSizeI(120, 120),
            _ => default,
        };
        return size.Width > 0;
    }

    public static IEnumerable<string> AllNames =>
        new[]
        {
            Plate, Row, Tab, TabOn, Badge, CardBack, CardFace, Chest, ChestOpen, Glow, Coin, RankPlate, Line, Backdrop,
            "xu thuong hang ngay", "iconShop_Tien8", "iconShop_Tien6", "itemVQMM", "slot", "xo so", "cuptx1", "cuptx2", "cuptx3",
            "chip1", "chip2", "chip3", "chip4",
        }.Concat(Enumerable.Range(1, MaxLevel).SelectMany(static i => new[] { "Level" + N(i), "LevelTB" + N(i) }));

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case Plate:
                Panel(canvas, paint, new SKRect(4, 4, 896, 556), 28);
                break;
            case Row:
                paint.Color = new SKColor(0x0A, 0x3A, 0x25, 0xE0);
                canvas.DrawRoundRect(new SKRect(1, 1, 779, 83), 16, 16, paint);
                Stroke(canvas, paint, new SKRect(1, 1, 779, 83), 16, ArtPalette.Darken(ArtPalette.Gold, 0.7f), 1.5f);
                break;
            case Tab:
            case TabOn:
                var on = name == TabOn;
                paint.Shader = Vertical(0, 56, on ? ArtPalette.GoldLight : ArtPalette.FeltLight, on ? ArtPalette.GoldDark : ArtPalette.FeltDark);
                canvas.DrawRoundRect(new SKRect(2, 2, 198, 54), 22, 22, paint);
                paint.Shader = null;
                Stroke(canvas, paint, new SKRect(2, 2, 198, 54), 22, on ? ArtPalette.GoldLight : ArtPalette.Gold, 2);
                break;
            case Badge:
                paint.Color = ArtPalette.CardRed;
                canvas.DrawCircle(17, 17, 16, paint);
                Stroke(canvas, paint, new SKRect(1, 1, 33, 33), 16, SKColors.White, 2);
                break;
            case CardBack:
                Card(canvas, paint, back: true);
                break;
            case CardFace:
                Card(canvas, paint, back: false);
                break;
            case Chest:
            case ChestOpen:
                ChestShape(canvas, paint, name == ChestOpen);
                break;
            case Glow:
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(160, 160), 160,
                    [ArtPalette.GoldLight.WithAlpha(0xC0), ArtPalette.Gold.WithAlpha(0x40), SKColors.Transparent], SKShaderTileMode.Clamp);
                canvas.DrawCircle(160, 160, 160, paint);
                break;
            case Coin:
            case "xu thuong hang ngay":
            case "iconShop_Tien8":
                CoinShape(canvas, paint, name == Coin ? 18 : 44, name == Coin ? 18 : 45);
                break;
            case "iconShop_Tien6":
                CoinShape(canvas, paint, 60, 95);
                CoinShape(canvas, paint, 88, 70);
                CoinShape(canvas, paint, 116, 95);
                break;
            case "itemVQMM":
                Wheel(canvas, paint);
                break;
            case "slot":
                Slot(canvas, paint);
                break;
            case "xo so":
                Ticket(canvas, paint);
                break;
            case RankPlate:
                paint.Color = new SKColor(0x14, 0x55, 0x36);
                canvas.DrawCircle(24, 24, 22, paint);
                Stroke(canvas, paint, new SKRect(2, 2, 46, 46), 22, ArtPalette.Gold, 2);
                break;
            case Line:
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(640, 0),
                    [SKColors.Transparent, ArtPalette.Gold, SKColors.Transparent], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 1, 640, 2, paint);
                break;
            case Backdrop:
                paint.Color = new SKColor(0, 0, 0, 0x60);
                canvas.DrawRect(0, 0, 64, 64, paint);
                break;
            case "cuptx1":
            case "cuptx2":
            case "cuptx3":
                Cup(canvas, paint, name[^1] - '1');
                break;
            case "chip1":
            case "chip2":
            case "chip3":
            case "chip4":
                ChipShape(canvas, paint, name[^1] - '1');
                break;
            default:
                if (Level(name, "LevelTB") is var small and > 0)
                    LevelBadge(canvas, paint, small, 44);
                else if (Level(name, "Level") is var big and > 0)
                    LevelBadge(canvas, paint, big, 120);
                break;
        }
    }

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static int Level(string name, string prefix)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
            return 0;
        return int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MaxLevel ? n : 0;
    }

    private static SKShader Vertical(float top, float bottom, SKColor a, SKColor b) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [a, b], SKShaderTileMode.Clamp);

    private static void Stroke(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, SKColor color, float width)
    {
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = color;
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Panel(SKCanvas canvas, SKPaint paint, SKRect rect, float radius)
    {
        paint.Shader = Vertical(rect.Top, rect.Bottom, ArtPalette.FeltLight, ArtPalette.FeltDark);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        Stroke(canvas, paint, rect, radius, ArtPalette.Gold, 5);
        var inner = SKRect.Inflate(rect, -10, -10);
        Stroke(canvas, paint, inner, radius - 8, ArtPalette.GoldDark.WithAlpha(0xA0), 1.5f);
    }

    private static void Card(SKCanvas canvas, SKPaint paint, bool back)
    {
        var rect = new SKRect(3, 3, 107, 147);
        paint.Shader = back ? Vertical(3, 147, ArtPalette.BackRed, ArtPalette.BackRedDark) : Vertical(3, 147, ArtPalette.CardFace, ArtPalette.CardFaceShade);
        canvas.DrawRoundRect(rect, 12, 12, paint);
        Stroke(canvas, paint, rect, 12, ArtPalette.Gold, 3);
        if (!back)
            return;
        paint.Color = ArtPalette.Gold.WithAlpha(0x90);
        using var path = new SKPathBuilder();
        path.MoveTo(55, 40);
        path.LineTo(80, 75);
        path.LineTo(55, 110);
        path.LineTo(30, 75);
        path.Close();
        using var diamond = path.Detach();
        canvas.DrawPath(diamond, paint);
        Stroke(canvas, paint, SKRect.Inflate(rect, -9, -9), 8, ArtPalette.Gold.WithAlpha(0x80), 1.5f);
    }

    private static void ChestShape(SKCanvas canvas, SKPaint paint, bool open)
    {
        var wood = new SKColor(0x8A, 0x4B, 0x1E);
        var woodDark = new SKColor(0x52, 0x2A, 0x0E);
        paint.Shader = Vertical(80, 175, wood, woodDark);
        canvas.DrawRoundRect(new SKRect(20, 80, 200, 175), 10, 10, paint);
        if (open)
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 80), 90,
                [ArtPalette.GoldLight, ArtPalette.Gold.WithAlpha(0x00)], SKShaderTileMode.Clamp);
            canvas.DrawOval(110, 78, 86, 30, paint);
            paint.Shader = Vertical(5, 60, wood, woodDark);
            canvas.DrawRoundRect(new SKRect(26, 5, 194, 50), 16, 16, paint);
        }
        else
        {
            paint.Shader = Vertical(30, 90, wood, woodDark);
            canvas.DrawRoundRect(new SKRect(16, 30, 204, 92), 28, 28, paint);
        }

        paint.Shader = null;
        paint.Color = ArtPalette.Gold;
        canvas.DrawRect(20, 118, 180, 10, paint);
        canvas.DrawRect(100, open ? 80 : 30, 20, open ? 95 : 145, paint);
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawCircle(110, 125, 9, paint);
    }

    private static void CoinShape(SKCanvas canvas, SKPaint paint, float cx, float cy)
    {
        var r = cx == 18 ? 17f : 30f;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (r / 3), cy - (r / 3)), r * 1.4f,
            [ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = r / 8;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawCircle(cx, cy, r * 0.72f, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Wheel(SKCanvas canvas, SKPaint paint)
    {
        SKColor[] colors = [ArtPalette.CardRed, ArtPalette.Gold, ArtPalette.FeltLight, new SKColor(0x2B, 0x6C, 0xD9)];
        var oval = new SKRect(7, 7, 83, 83);
        for (var i = 0; i < 8; i++)
        {
            paint.Color = colors[i % colors.Length];
            canvas.DrawArc(oval, i * 45, 45, true, paint);
        }

        Stroke(canvas, paint, oval, 38, ArtPalette.GoldLight, 4);
        paint.Color = ArtPalette.GoldLight;
        canvas.DrawCircle(45, 45, 8, paint);
    }

    private static void Slot(SKCanvas canvas, SKPaint paint)
    {
        paint.Shader = Vertical(6, 84, new SKColor(0x8E, 0x3C, 0xC8), new SKColor(0x44, 0x18, 0x6A));
        canvas.DrawRoundRect(new SKRect(6, 6, 84, 84), 14, 14, paint);
        Stroke(canvas, paint, new SKRect(6, 6, 84, 84), 14, ArtPalette.Gold, 3);
        using var font = new SKFont(SKTypeface.Default, 52) { Embolden = true };
        paint.Color = ArtPalette.GoldLight;
        canvas.DrawText("7", 45, 64, SKTextAlign.Center, font, paint);
    }

    private static void Ticket(SKCanvas canvas, SKPaint paint)
    {
        paint.Shader = Vertical(8, 62, new SKColor(0xF0, 0x8A, 0x1C), new SKColor(0xB0, 0x4A, 0x0C));
        canvas.DrawRoundRect(new SKRect(4, 8, 96, 62), 8, 8, paint);
        paint.Shader = null;
        paint.Color = SKColors.Transparent;
        paint.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(4, 35, 8, paint);
        canvas.DrawCircle(96, 35, 8, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = ArtPalette.GoldLight;
        for (var i = 0; i < 5; i++)
            canvas.DrawCircle(26 + (i * 12), 35, 4, paint);
    }

    private static void Cup(SKCanvas canvas, SKPaint paint, int place)
    {
        SKColor[] tops = [ArtPalette.GoldLight, new SKColor(0xF0, 0xF0, 0xF4), new SKColor(0xF0, 0xB0, 0x80)];
        SKColor[] bottoms = [ArtPalette.GoldDark, new SKColor(0x90, 0x94, 0xA0), new SKColor(0x8A, 0x4B, 0x1E)];
        paint.Shader = Vertical(6, 50, tops[place], bottoms[place]);
        using var path = new SKPathBuilder();
        path.MoveTo(12, 6);
        path.LineTo(44, 6);
        path.CubicTo(44, 30, 36, 34, 31, 36);
        path.LineTo(31, 42);
        path.LineTo(40, 44);
        path.LineTo(40, 50);
        path.LineTo(16, 50);
        path.LineTo(16, 44);
        path.LineTo(25, 42);
        path.LineTo(25, 36);
        path.CubicTo(20, 34, 12, 30, 12, 6);
        path.Close();
        using var cup = path.Detach();
        canvas.DrawPath(cup, paint);
        paint.Shader = null;
        using var font = new SKFont(SKTypeface.Default, 16) { Embolden = true };
        paint.Color = ArtPalette.Ink;
        canvas.DrawText(N(place + 1), 28, 25, SKTextAlign.Center, font, paint);
    }

    private static void ChipShape(SKCanvas canvas, SKPaint paint, int index)
    {
        SKColor[] colors = [ArtPalette.CardRed, new SKColor(0x2B, 0x6C, 0xD9), ArtPalette.FeltLight, ArtPalette.Gold];
        paint.Color = colors[index];
        canvas.DrawCircle(20, 20, 19, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.Color = SKColors.White;
        paint.PathEffect = SKPathEffect.CreateDash([7, 7], 0);
        canvas.DrawCircle(20, 20, 15, paint);
        paint.PathEffect = null;
        paint.Style = SKPaintStyle.Fill;
    }

    private static void LevelBadge(SKCanvas canvas, SKPaint paint, int level, float size)
    {
        var c = size / 2;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c * 0.8f, c * 0.7f), size,
            [ArtPalette.Lighten(ArtPalette.Chips[1 + ((level - 1) % 12)], 0.3f), ArtPalette.Darken(ArtPalette.Chips[1 + ((level - 1) % 12)], 0.6f)],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c - 2, paint);
        paint.Shader = null;
        Stroke(canvas, paint, new SKRect(2, 2, size - 2, size - 2), c - 2, ArtPalette.Gold, size / 16);
        using var font = new SKFont(SKTypeface.Default, size * 0.45f) { Embolden = true };
        paint.Color = SKColors.White;
        canvas.DrawText(N(level), c, c + (size * 0.16f), SKTextAlign.Center, font, paint);
    }
}
