/*
 * Paints the pictures of the result effects with Skia calls and offers them to the sprite atlas as
 * one sheet. The effect templates call EnsureRegistered before they build a picture, and then
 * refer to the drawings by the name constants. The constructor ties each name to a size and a
 * painter, and the painters use fixed coordinates inside that size, y growing downward. A size
 * changed in the constructor therefore needs its painter changed as well.
 */
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table.Effects;

/// <summary>Our own drawings for the result effects: the win and lose plates, the white-win burst, coins, the gun, its flash and the bullet mark.</summary>
internal sealed class EffectArt : SpriteSheet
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
    /// <summary>
    /// Shared by the constructor, which draws this many frames, and by the template's flash
    /// animation, which plays them, so the two cannot drift apart.
    /// </summary>
    public const int TiaLuaFrames = 3;

    private static readonly SKColor LoseLight = new(0x8C, 0x9B, 0xB4);
    private static readonly SKColor LoseDark = new(0x2C, 0x34, 0x48);

    /// <summary>
    /// Looks for one name only: the constructor adds the whole set together, so the coin's presence
    /// stands for the rest, and a repeated call registers no second sheet.
    /// </summary>
    public static void EnsureRegistered(SpriteAtlas atlas)
    {
        if (!atlas.Contains(Coin))
            atlas.Register(new EffectArt());
    }

    public EffectArt()
    {
        Add(Thang, 300, 120, static s => Plate(s.Canvas, ArtPalette.GoldLight, ArtPalette.GoldDark, rays: true));
        Add(Thua, 300, 120, static s => Plate(s.Canvas, LoseLight, LoseDark, rays: false));
        Add(Cong, 300, 120, static s => Plate(s.Canvas, new SKColor(0xE0, 0x6A, 0x6A), new SKColor(0x5A, 0x10, 0x18), rays: false));
        Add(ToiTrang, 320, 320, static s => PainterKit.Badge(s.Canvas, new SKPoint(160, 160), 160,
            Tone.Radial(0.5f, 0.5f, 0.5f, [SKColors.White, ArtPalette.GoldLight.WithAlpha(160), SKColors.Transparent], [0, 0.45f, 1])));
        Add(Coin, 36, 36, static s => PaintCoin(s.Canvas));
        Add(KhauSung, 44, 150, static s => Gun(s.Canvas));
        Add(VetDan, 48, 48, static s => Mark(s.Canvas));
        for (var frame = 0; frame < TiaLuaFrames; frame++)
        {
            // A for loop has a single variable that its lambdas share. Without this copy, a
            // painter run after the loop would see 3 instead of its own 0, 1 or 2.
            var shown = frame;
            Add(TiaLua + shown.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, 64, s => Flash(s.Canvas, shown));
        }
    }

    private static void Plate(SKCanvas canvas, SKColor light, SKColor dark, bool rays)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (rays)
        {
            // The rays fade out along the ellipse they reach, so no tip ends on a straight edge near the sprite's.
            var squash = SKMatrix.CreateScale(1, 58f / 140, 150, 60);
            using var fade = SKShader.CreateRadialGradient(new SKPoint(150, 60), 140,
                [ArtPalette.GoldLight.WithAlpha(170), ArtPalette.GoldLight.WithAlpha(130), ArtPalette.GoldLight.WithAlpha(0)],
                [0, 0.6f, 1], SKShaderTileMode.Clamp, squash);
            paint.Shader = fade;
            using var fan = new SKPathBuilder();
            for (var i = 0; i < 12; i++)
            {
                // Twelve rays 30 degrees apart, each 0.24 radians (about 14 degrees) wide, which
                // leaves gaps between them. The reach of 140 by 58 matches the squashed gradient:
                // vertically it spans 2 to 118 of the 120 pixels.
                var a = i * Math.PI / 6;
                fan.MoveTo(150, 60);
                fan.LineTo(150 + (float)(Math.Cos(a - 0.12) * 140), 60 + (float)(Math.Sin(a - 0.12) * 58));
                fan.LineTo(150 + (float)(Math.Cos(a + 0.12) * 140), 60 + (float)(Math.Sin(a + 0.12) * 58));
                fan.Close();
            }

            using var built = fan.Detach();
            canvas.DrawPath(built, paint);
            // The paint is used on after this block, but the gradient is disposed at its end, so
            // the paint must let go of it here.
            paint.Shader = null;
        }

        // The radius of 30 is half the body's height of 60, which makes the ends full half
        // circles. Drawn after the rays, the body covers their centre.
        var body = new SKRect(20, 30, 280, 90);
        PainterKit.Fill(canvas, body, 30, Tone.Vertical(light, dark));
        PainterKit.Frame(canvas, body, 30, 3, SKColors.White.WithAlpha(170));
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        // Radius 17 around 18 leaves one pixel free at each edge of the 36-pixel sprite.
        PainterKit.Badge(canvas, new SKPoint(18, 18), 17, Tone.Diagonal(ArtPalette.GoldLight, ArtPalette.GoldDark));
        PainterKit.Ring(canvas, new SKPoint(18, 18), 12, 2, ArtPalette.GoldDark);
    }

    // Drawn pointing up: the effect turns the gun's up axis toward the target.
    private static void Gun(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x3F, 0x4A) };
        canvas.DrawRoundRect(new SKRect(16, 0, 28, 100), 3, 3, paint);
        paint.Color = new SKColor(0x5C, 0x3A, 0x22);
        canvas.DrawRoundRect(new SKRect(6, 96, 38, 150), 8, 8, paint);
        paint.Color = new SKColor(0x22, 0x25, 0x2C);
        // Drawn last to cover the seam where barrel and grip overlap, from 96 to 100.
        canvas.DrawRect(12, 88, 32, 100, paint);
    }

    private static void Mark(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x20, 0x20, 0x20, 200) };
        // Eight cracks, 45 degrees apart, run from radius 8 to 22; the hole of radius 8 painted
        // afterwards covers their inner ends.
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
        // Gives radii 14, 23 and 32. The last just fills the 64-pixel sprite, so a fourth frame,
        // at 41, would be cut off.
        var r = 14 + (frame * 9);
        PainterKit.Badge(canvas, new SKPoint(32, 32), r, Tone.Radial(0.5f, 0.5f, 0.5f, [SKColors.White, new SKColor(0xFF, 0xB0, 0x30), SKColors.Transparent], [0, 0.4f, 1]));
    }
}
