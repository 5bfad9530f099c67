using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// Sprites of the lobby's bars, banners, rules popup and mini-game widgets: felt plates with gold trim, round
/// gold-rimmed icon buttons (each icon drawn with shapes), badges, page dots, the drawn default banner, the notice
/// strip, the Big-Small result marks "iconkqTai"/"iconkqXiu" and the dice faces of mini Bau Cua.
/// </summary>
internal sealed class LobbyBarsArt : ISpritePainter
{
    public const string TopBar = "lobby_topbar";
    public const string BottomBar = "lobby_bottombar";
    public const string Badge = "lobby_badge";
    public const string Coin = "lobby_coin";
    public const string AvatarRing = "lobby_avatar_ring";
    public const string Banner = "lobby_banner";
    public const string DotOn = "lobby_dot_on";
    public const string DotOff = "lobby_dot_off";
    public const string NoticeStrip = "lobby_notice_strip";
    public const string Marquee = "lobby_marquee";
    public const string PopupPlate = "lobby_popup_plate";
    public const string Close = "lobby_close";
    public const string GoldPill = "lobby_gold_pill";
    public const string WidgetPlate = "lobby_widget_plate";
    public const string Clock = "lobby_clock";
    public const string Glow = "lobby_glow";
    public const string Banker = "lobby_banker";
    public const string ResultPlate = "lobby_result_plate";
    public const string KetQuaTai = "iconkqTai";
    public const string KetQuaXiu = "iconkqXiu";
    public const string Promo = "lobby_promo";

    /// <summary>The icon buttons, "lobby_btn_" + one of these.</summary>
    public static readonly string[] Icons =
    [
        "back", "settings", "friends", "mail", "shop", "gift", "notice", "ranking", "profile", "support", "wheel",
        "rules", "guide", "policy", "redeem", "collect", "events", "menu", "taixiu",
    ];

    /// <summary>Mini Bau Cua faces, "lobby_baucua_" + 0..5 (gourd, crab, fish, rooster, shrimp, stag) as coloured tokens.</summary>
    public const string BauCuaPrefix = "lobby_baucua_";

    public const string ButtonPrefix = "lobby_btn_";

    private static readonly SKColor FeltMid = new(0x17, 0x5E, 0x3B);
    private static readonly SKColor FeltDeep = new(0x08, 0x2B, 0x1B);
    private static readonly SKColor Cream = new(0xFB, 0xF6, 0xE6);

    private static readonly SKColor[] BauCuaColors =
    [
        new(0xE0, 0x9A, 0x2B), new(0xC8, 0x3A, 0x2E), new(0x2F, 0x8F, 0xD0),
        new(0xD9, 0x4F, 0x7A), new(0xF0, 0x74, 0x3E), new(0x7A, 0x55, 0x30),
    ];

    public static IEnumerable<string> AllNames =>
        new[]
        {
            TopBar, BottomBar, Badge, Coin, AvatarRing, Banner, DotOn, DotOff, NoticeStrip, Marquee, PopupPlate, Close,
            GoldPill, WidgetPlate, Clock, Glow, Banker, ResultPlate, KetQuaTai, KetQuaXiu, Promo,
        }
        .Concat(Icons.Select(i => ButtonPrefix + i))
        .Concat(Enumerable.Range(0, 6).Select(i => BauCuaPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            TopBar => new SKSizeI(1280, 96),
            BottomBar => new SKSizeI(1280, 84),
            Badge => new SKSizeI(30, 30),
            Coin => new SKSizeI(34, 34),
            AvatarRing => new SKSizeI(80, 80),
            Banner => new SKSizeI(236, 300),
            DotOn or DotOff => new SKSizeI(16, 16),
            NoticeStrip => new SKSizeI(900, 56),
            Marquee => new SKSizeI(720, 40),
            PopupPlate => new SKSizeI(820, 540),
            Close => new SKSizeI(56, 56),
            GoldPill => new SKSizeI(220, 64),
            WidgetPlate => new SKSizeI(150, 150),
            Clock => new SKSizeI(44, 44),
            Glow => new SKSizeI(170, 170),
            Banker => new SKSizeI(56, 56),
            ResultPlate => new SKSizeI(96, 96),
            KetQuaTai or KetQuaXiu => new SKSizeI(84, 84),
            Promo => new SKSizeI(40, 24),
            _ when name.StartsWith(ButtonPrefix, StringComparison.Ordinal) && Icons.Contains(name[ButtonPrefix.Length..]) => new SKSizeI(64, 64),
            _ when IsBauCua(name, out _) => new SKSizeI(44, 44),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case TopBar:
                Bar(canvas, paint, new SKRect(0, 0, 1280, 96), goldEdgeAtBottom: true);
                break;
            case BottomBar:
                Bar(canvas, paint, new SKRect(0, 0, 1280, 84), goldEdgeAtBottom: false);
                break;
            case Badge:
                Disc(canvas, paint, 15, 15, 14, new SKColor(0xF0, 0x44, 0x3A), new SKColor(0x9A, 0x12, 0x10), SKColors.White);
                break;
            case Coin:
                Disc(canvas, paint, 17, 17, 16, ArtPalette.GoldLight, ArtPalette.GoldDark, new SKColor(0x6A, 0x42, 0x00));
                paint.Color = ArtPalette.GoldDark;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2;
                canvas.DrawCircle(17, 17, 10, paint);
                break;
            case AvatarRing:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 5;
                paint.Shader = SKShader.CreateSweepGradient(new SKPoint(40, 40),
                    [ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldLight]);
                canvas.DrawCircle(40, 40, 36, paint);
                break;
            case Banner:
                BannerPlate(canvas, paint);
                break;
            case DotOn:
                Disc(canvas, paint, 8, 8, 7, ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldDark);
                break;
            case DotOff:
                Disc(canvas, paint, 8, 8, 6, new SKColor(0x3A, 0x5A, 0x48), FeltDeep, new SKColor(0x80, 0x9A, 0x88));
                break;
            case NoticeStrip:
                Strip(canvas, paint, new SKRect(0, 0, 900, 56), 28, 235);
                break;
            case Marquee:
                Strip(canvas, paint, new SKRect(0, 0, 720, 40), 20, 190);
                break;
            case PopupPlate:
                Plate(canvas, paint, new SKRect(0, 0, 820, 540), 30, 86);
                break;
            case Close:
                CloseMark(canvas, paint);
                break;
            case GoldPill:
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 62),
                    [ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDark], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(new SKRect(2, 2, 218, 62), 30, 30, paint);
                break;
            case WidgetPlate:
                Disc(canvas, paint, 75, 75, 70, new SKColor(0x2C, 0x2C, 0x48), new SKColor(0x0C, 0x0C, 0x1C), ArtPalette.Gold);
                break;
            case Clock:
                ClockFace(canvas, paint);
                break;
            case Glow:
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(85, 85), 85,
                    [ArtPalette.GoldLight.WithAlpha(230), ArtPalette.Gold.WithAlpha(90), SKColors.Transparent], SKShaderTileMode.Clamp);
                canvas.DrawCircle(85, 85, 85, paint);
                break;
            case Banker:
                BankerMark(canvas, paint);
                break;
            case ResultPlate:
                Disc(canvas, paint, 48, 48, 44, new SKColor(0xFF, 0xF4, 0xD0), new SKColor(0xD8, 0xB0, 0x60), ArtPalette.GoldDark);
                break;
            case KetQuaTai:
                ResultMark(canvas, paint, new SKColor(0xE8, 0x3A, 0x2E), new SKColor(0x7A, 0x0C, 0x08), big: true);
                break;
            case KetQuaXiu:
                ResultMark(canvas, paint, new SKColor(0x3A, 0x8E, 0xE8), new SKColor(0x0C, 0x2E, 0x7A), big: false);
                break;
            case Promo:
                paint.Color = new SKColor(0xF0, 0x44, 0x3A);
                canvas.DrawRoundRect(new SKRect(1, 1, 39, 23), 11, 11, paint);
                paint.Color = SKColors.White;
                Star(canvas, paint, 20, 12, 8, 3.5f);
                break;
            default:
                if (name.StartsWith(ButtonPrefix, StringComparison.Ordinal))
                    IconButton(canvas, paint, name[ButtonPrefix.Length..]);
                else if (IsBauCua(name, out var face))
                    BauCuaFace(canvas, paint, face);
                break;
        }
    }

    private static bool IsBauCua(string name, out int face)
    {
        face = -1;
        return name.StartsWith(BauCuaPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(BauCuaPrefix.Length), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out face)
            && face is >= 0 and < 6;
    }

    private static void Bar(SKCanvas canvas, SKPaint paint, SKRect rect, bool goldEdgeAtBottom)
    {
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            goldEdgeAtBottom ? [FeltMid, FeltDeep] : [FeltDeep, FeltMid], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, paint);
        paint.Shader = null;
        var edge = goldEdgeAtBottom ? rect.Bottom - 3 : rect.Top;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
            [ArtPalette.GoldDark, ArtPalette.GoldLight, ArtPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(rect.Left, edge, rect.Right, edge + 3), paint);
        paint.Shader = null;
    }

    private static void Disc(SKCanvas canvas, SKPaint paint, float cx, float cy, float r, SKColor light, SKColor dark, SKColor rim)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (r * 0.3f), cy - (r * 0.35f)), r * 1.4f,
            [light, dark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(1.5f, r / 12f);
        paint.Color = rim;
        canvas.DrawCircle(cx, cy, r - (paint.StrokeWidth / 2), paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Strip(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, byte alpha)
    {
        paint.Color = new SKColor(0x05, 0x1C, 0x10, alpha);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = ArtPalette.Gold.WithAlpha(200);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -1, -1), radius - 1, radius - 1, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Plate(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, float header)
    {
        var body = SKRect.Inflate(rect, -4, -4);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(body.MidX, body.Top + (body.Height * 0.35f)), body.Width * 0.75f,
            [ArtPalette.FeltLight, FeltMid, FeltDeep], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;
        canvas.Save();
        using (var clip = new SKRoundRect(body, radius, radius))
            canvas.ClipRoundRect(clip, antialias: true);
        paint.Color = new SKColor(0x0C, 0x2A, 0x1B);
        canvas.DrawRect(new SKRect(body.Left, body.Top, body.Right, body.Top + header), paint);
        canvas.Restore();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            [ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.Gold], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
        paint.Shader = null;
        paint.StrokeWidth = 2;
        paint.Color = ArtPalette.Gold.WithAlpha(160);
        canvas.DrawLine(body.Left + 24, body.Top + header, body.Right - 24, body.Top + header, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void BannerPlate(SKCanvas canvas, SKPaint paint)
    {
        var rect = new SKRect(3, 3, 233, 297);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [new SKColor(0x1F, 0x7A, 0x4C), FeltDeep], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 16, 16, paint);
        paint.Shader = null;

        // Fanned cards in the corner: the emblem of the hall.
        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(-20 + (i * 20), 118, 270);
            paint.Color = i == 1 ? ArtPalette.CardFace : ArtPalette.CardFaceShade;
            canvas.DrawRoundRect(new SKRect(88, 150, 148, 236), 8, 8, paint);
            paint.Color = i == 1 ? ArtPalette.CardRed : ArtPalette.Ink;
            canvas.DrawCircle(118, 186, 10, paint);
            canvas.Restore();
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = ArtPalette.Gold;
        canvas.DrawRoundRect(rect, 16, 16, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void CloseMark(SKCanvas canvas, SKPaint paint)
    {
        Disc(canvas, paint, 28, 28, 25, new SKColor(0xE0, 0x4A, 0x3A), new SKColor(0x80, 0x12, 0x10), ArtPalette.GoldLight);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = SKColors.White;
        canvas.DrawLine(19, 19, 37, 37, paint);
        canvas.DrawLine(37, 19, 19, 37, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void ClockFace(SKCanvas canvas, SKPaint paint)
    {
        Disc(canvas, paint, 22, 22, 20, Cream, new SKColor(0xD0, 0xC8, 0xB0), ArtPalette.GoldDark);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = ArtPalette.Ink;
        canvas.DrawLine(22, 22, 22, 10, paint);
        canvas.DrawLine(22, 22, 31, 26, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void BankerMark(SKCanvas canvas, SKPaint paint)
    {
        Disc(canvas, paint, 28, 28, 26, new SKColor(0x9A, 0x5A, 0xE0), new SKColor(0x3A, 0x12, 0x7A), ArtPalette.GoldLight);
        paint.Color = ArtPalette.GoldLight;
        using var crown = new SKPathBuilder();
        crown.MoveTo(14, 36);
        crown.LineTo(14, 20);
        crown.LineTo(21, 28);
        crown.LineTo(28, 16);
        crown.LineTo(35, 28);
        crown.LineTo(42, 20);
        crown.LineTo(42, 36);
        crown.Close();
        DrawBuilt(canvas, crown, paint);
    }

    private static void ResultMark(SKCanvas canvas, SKPaint paint, SKColor light, SKColor dark, bool big)
    {
        Disc(canvas, paint, 42, 42, 38, light, dark, ArtPalette.GoldLight);
        // Three pips for Big in a wide triangle, one small pip for Small: readable without words.
        paint.Color = SKColors.White;
        if (big)
        {
            canvas.DrawCircle(42, 26, 8, paint);
            canvas.DrawCircle(28, 52, 8, paint);
            canvas.DrawCircle(56, 52, 8, paint);
        }
        else
        {
            canvas.DrawCircle(42, 42, 8, paint);
        }
    }

    private static void BauCuaFace(SKCanvas canvas, SKPaint paint, int face)
    {
        paint.Color = Cream;
        canvas.DrawRoundRect(new SKRect(2, 2, 42, 42), 8, 8, paint);
        paint.Color = BauCuaColors[face];
        canvas.DrawCircle(22, 22, 13, paint);
        paint.Color = SKColors.White;
        for (var i = 0; i <= face; i++)
        {
            var angle = (i * Math.PI * 2 / (face + 1)) - (Math.PI / 2);
            var r = face == 0 ? 0 : 7;
            canvas.DrawCircle(22 + (float)(r * Math.Cos(angle)), 22 + (float)(r * Math.Sin(angle)), 2.5f, paint);
        }
    }

    private static void IconButton(SKCanvas canvas, SKPaint paint, string icon)
    {
        Disc(canvas, paint, 32, 32, 29, new SKColor(0x2E, 0x8B, 0x57), FeltDeep, ArtPalette.Gold);
        paint.Color = ArtPalette.GoldLight;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        switch (icon)
        {
            case "back":
                using (var arrow = new SKPathBuilder())
                {
                    arrow.MoveTo(16, 32);
                    arrow.LineTo(30, 18);
                    arrow.LineTo(30, 26);
                    arrow.LineTo(46, 26);
                    arrow.LineTo(46, 38);
                    arrow.LineTo(30, 38);
                    arrow.LineTo(30, 46);
                    arrow.Close();
                    DrawBuilt(canvas, arrow, paint);
                }

                break;
            case "settings":
                for (var i = 0; i < 8; i++)
                {
                    canvas.Save();
                    canvas.RotateDegrees(i * 45, 32, 32);
                    canvas.DrawRoundRect(new SKRect(28, 12, 36, 22), 2, 2, paint);
                    canvas.Restore();
                }

                canvas.DrawCircle(32, 32, 13, paint);
                paint.Color = FeltDeep;
                canvas.DrawCircle(32, 32, 5, paint);
                break;
            case "friends":
                canvas.DrawCircle(25, 25, 7, paint);
                canvas.DrawCircle(40, 25, 7, paint);
                canvas.DrawRoundRect(new SKRect(14, 35, 36, 48), 7, 7, paint);
                canvas.DrawRoundRect(new SKRect(30, 35, 51, 48), 7, 7, paint);
                break;
            case "mail":
                canvas.DrawRoundRect(new SKRect(15, 20, 49, 44), 4, 4, paint);
                Stroke(canvas, paint, FeltDeep, 3, (15, 21, 32, 34), (32, 34, 49, 21));
                break;
            case "shop":
                canvas.DrawCircle(32, 32, 15, paint);
                paint.Color = ArtPalette.GoldDark;
                canvas.DrawCircle(32, 32, 9, paint);
                paint.Color = ArtPalette.GoldLight;
                canvas.DrawRect(new SKRect(30, 25, 34, 39), paint);
                break;
            case "gift":
            case "collect":
                canvas.DrawRect(new SKRect(17, 28, 47, 47), paint);
                canvas.DrawRect(new SKRect(15, 22, 49, 29), paint);
                Stroke(canvas, paint, ArtPalette.CardRed, 4, (32, 22, 32, 47));
                if (icon == "collect")
                    Stroke(canvas, paint, ArtPalette.CardRed, 3, (22, 16, 32, 22), (42, 16, 32, 22));
                break;
            case "notice":
            case "events":
                if (icon == "events")
                {
                    Star(canvas, paint, 32, 32, 17, 7);
                    break;
                }

                using (var bell = new SKPathBuilder())
                {
                    bell.MoveTo(18, 42);
                    bell.CubicTo(22, 38, 20, 18, 32, 17);
                    bell.CubicTo(44, 18, 42, 38, 46, 42);
                    bell.Close();
                    DrawBuilt(canvas, bell, paint);
                }

                canvas.DrawCircle(32, 46, 4, paint);
                break;
            case "ranking":
                canvas.DrawRect(new SKRect(16, 34, 26, 47), paint);
                canvas.DrawRect(new SKRect(27, 24, 37, 47), paint);
                canvas.DrawRect(new SKRect(38, 30, 48, 47), paint);
                Star(canvas, paint, 32, 15, 6, 2.5f);
                break;
            case "profile":
                canvas.DrawCircle(32, 25, 9, paint);
                canvas.DrawRoundRect(new SKRect(18, 37, 46, 49), 8, 8, paint);
                break;
            case "support":
                canvas.DrawOval(new SKRect(15, 18, 49, 42), paint);
                using (var tail = new SKPathBuilder())
                {
                    tail.MoveTo(22, 38);
                    tail.LineTo(18, 48);
                    tail.LineTo(30, 41);
                    tail.Close();
                    DrawBuilt(canvas, tail, paint);
                }

                paint.Color = FeltDeep;
                canvas.DrawCircle(24, 30, 2.5f, paint);
                canvas.DrawCircle(32, 30, 2.5f, paint);
                canvas.DrawCircle(40, 30, 2.5f, paint);
                break;
            case "wheel":
                canvas.DrawCircle(32, 32, 17, paint);
                for (var i = 0; i < 6; i++)
                {
                    canvas.Save();
                    canvas.RotateDegrees(i * 60, 32, 32);
                    paint.Color = i % 2 == 0 ? ArtPalette.CardRed : ArtPalette.GoldDark;
                    using var slice = new SKPathBuilder();
                    slice.MoveTo(32, 32);
                    slice.ArcTo(new SKRect(17, 17, 47, 47), -90, 60, false);
                    slice.Close();
                    DrawBuilt(canvas, slice, paint);
                    canvas.Restore();
                }

                paint.Color = ArtPalette.GoldLight;
                canvas.DrawCircle(32, 32, 4, paint);
                break;
            case "rules":
            case "guide":
            case "policy":
                canvas.DrawRoundRect(new SKRect(19, 15, 45, 49), 3, 3, paint);
                if (icon == "guide")
                {
                    Stroke(canvas, paint, FeltDeep, 3.5f, (27, 26, 32, 21), (32, 21, 37, 26), (37, 26, 32, 32), (32, 32, 32, 36));
                    paint.Color = FeltDeep;
                    canvas.DrawCircle(32, 42, 2.5f, paint);
                }
                else
                {
                    Stroke(canvas, paint, FeltDeep, 2.5f, (24, 24, 40, 24), (24, 31, 40, 31), (24, 38, icon == "policy" ? 34 : 40, 38));
                }

                break;
            case "redeem":
                canvas.DrawRoundRect(new SKRect(14, 22, 50, 44), 5, 5, paint);
                paint.Color = FeltDeep;
                canvas.DrawCircle(32, 33, 6, paint);
                break;
            case "menu":
                Stroke(canvas, paint, ArtPalette.GoldLight, 4, (20, 22, 44, 22), (20, 32, 44, 32), (20, 42, 44, 42));
                break;
            case "taixiu":
                paint.Color = Cream;
                canvas.DrawRoundRect(new SKRect(16, 16, 48, 48), 7, 7, paint);
                paint.Color = ArtPalette.CardRed;
                canvas.DrawCircle(24, 24, 3.5f, paint);
                canvas.DrawCircle(32, 32, 3.5f, paint);
                canvas.DrawCircle(40, 40, 3.5f, paint);
                break;
        }
    }

    private static void DrawBuilt(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void Stroke(SKCanvas canvas, SKPaint paint, SKColor color, float width, params (float X0, float Y0, float X1, float Y1)[] lines)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = color;
        foreach (var (x0, y0, x1, y1) in lines)
            canvas.DrawLine(x0, y0, x1, y1, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Star(SKCanvas canvas, SKPaint paint, float cx, float cy, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (i * Math.PI / 5) - (Math.PI / 2);
            var x = cx + (float)(r * Math.Cos(a));
            var y = cy + (float)(r * Math.Sin(a));
            if (i == 0)
                path.MoveTo(x, y);
            else
                path.LineTo(x, y);
        }

        path.Close();
        DrawBuilt(canvas, path, paint);
    }
}
