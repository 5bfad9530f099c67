using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table.Effects;

/// <summary>Our own drawings for the result effects: the win and lose plates, the white-win burst, coins, the gun, its flash and the bullet mark.</summary>
internal sealed class EffectArt : ISpritePainter
{
    public const string Thang = "Effect/Thang";
    public const string Thua = "Effect/Thua";
    public const string Cong = "Effect/Cong";
    public const string ToiTrang = "Effect/ToiTrang";
    public const string Coin = "Effect/Coin";
    public const string KhauSung = "Effect/KhauSung";
    public const string VetDan = "Effect/VetDan";

    /// <summary>The muzzle flash frames are this prefix and 0, 1, 2.</summary>
    public const string TiaLua = "Effect/TiaLua";
    public const int TiaLuaFrames = 3;

    private static readonly SKColor LoseLight = new(0x8C, 0x9B, 0xB4);
    private static readonly SKColor LoseDark = new(0x2C, 0x34, 0x48);

    public static void EnsureRegistered(SpriteAtlas atlas)
    {
        if (!atlas.Contains(Coin))
            atlas.Register(new EffectArt());
    }

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Thang or Thua or Cong => new SKSizeI(300, 120),
            ToiTrang => new SKSizeI(320, 320),
            Coin => new SKSizeI(36, 36),
            KhauSung => new SKSizeI(44, 150),
            VetDan => new SKSizeI(48, 48),
            TiaLua + "0" or TiaLua + "1" or TiaLua + "2" => new SKSizeI(64, 64),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        switch (name)
        {
            case Thang:
                Plate(canvas, ArtPalette.GoldLight, ArtPalette.GoldDark, rays: true);
                break;
            case Thua:
                Plate(canvas, LoseLight, LoseDark, rays: false);
                break;
            case Cong:
                Plate(canvas, new SKColor(0xE0, 0x6A, 0x6A), new SKColor(0x5A, 0x10, 0x18), rays: false);
                break;
            case ToiTrang:
                Burst(canvas);
                break;
            case Coin:
                PaintCoin(canvas);
                break;
            case KhauSung:
                Gun(canvas);
                break;
            case VetDan:
                Mark(canvas);
                break;
            default:
                if (name.StartsWith(TiaLua, StringComparison.Ordinal))
                    Flash(canvas, name[^1] - '0');
                break;
        }
    }

    private static void Plate(SKCanvas canvas, SKColor light, SKColor dark, bool rays)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (rays)
        {
            paint.Color = ArtPalette.GoldLight.WithAlpha(90);
            using var fan = new SKPathBuilder();
            for (var i = 0; i < 12; i++)
            {
                var a = i * Math.PI / 6;
                fan.MoveTo(150, 60);
                fan.LineTo(150 + (float)(Math.Cos(a - 0.12) * 140), 60 + (float)(Math.Sin(a - 0.12) * 58));
                fan.LineTo(150 + (float)(Math.Cos(a + 0.12) * 140), 60 + (float)(Math.Sin(a + 0.12) * 58));
                fan.Close();
            }

            using var built = fan.Detach();
            canvas.DrawPath(built, paint);
        }

        var body = new SKRoundRect(new SKRect(20, 30, 280, 90), 30);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 90), [light, dark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = SKColors.White.WithAlpha(170);
        canvas.DrawRoundRect(body, paint);
    }

    private static void Burst(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(160, 160), 160,
            [SKColors.White, ArtPalette.GoldLight.WithAlpha(160), SKColors.Transparent], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(160, 160, 160, paint);
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(36, 36), [ArtPalette.GoldLight, ArtPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(18, 18, 17, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawCircle(18, 18, 12, paint);
    }

    // Drawn pointing up: the effect turns the gun's up axis toward the target.
    private static void Gun(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x3F, 0x4A) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(16, 0, 28, 100), 3), paint);
        paint.Color = new SKColor(0x5C, 0x3A, 0x22);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(6, 96, 38, 150), 8), paint);
        paint.Color = new SKColor(0x22, 0x25, 0x2C);
        canvas.DrawRect(12, 88, 32, 100, paint);
    }

    private static void Mark(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x20, 0x20, 0x20, 200) };
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            canvas.DrawLine(24 + (float)(Math.Cos(a) * 8), 24 + (float)(Math.Sin(a) * 8), 24 + (float)(Math.Cos(a) * 22), 24 + (float)(Math.Sin(a) * 22), paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x10, 0x10, 0x10);
        canvas.DrawCircle(24, 24, 8, paint);
    }

    private static void Flash(SKCanvas canvas, int frame)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var r = 14 + (frame * 9);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), r,
            [SKColors.White, new SKColor(0xFF, 0xB0, 0x30), SKColors.Transparent], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(32, 32, r, paint);
    }
}
