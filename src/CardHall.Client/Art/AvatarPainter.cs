/*
 * Draws the round avatar sprites in code: a shaded disc, a simple bust clipped to it and a gold
 * ring on top. The constructor registers a paint callback for each name, and every callback ends
 * in PaintAvatar, which derives its colours from the avatar's index. Special avatars take their
 * background from the chip palette and get rays behind the head.
 */
using System.Globalization;
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>Built-in avatars "Avatar/ava0".."ava8" and the special "Avatar/sk1".."sk5".</summary>
internal sealed class AvatarPainter : SpriteSheet
{
    /// <summary>
    /// The disc, clip and ring follow this size, but the bust's heights are plain numbers chosen
    /// for 128, so changing it means redrawing the figure.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Indexed directly by avatar number, so it needs an entry for each of ava0 to ava8.
    /// </summary>
    private static readonly SKColor[] Backgrounds =
    [
        new(0x5B, 0x6B, 0x7F), new(0x2E, 0x8B, 0x57), new(0x2B, 0x6C, 0xD9), new(0xB8, 0x3A, 0x3A),
        new(0x8E, 0x3C, 0xC8), new(0xF0, 0x8A, 0x1C), new(0x1C, 0x9A, 0x9A), new(0xC8, 0x4C, 0x8A), new(0x6A, 0x8E, 0x22),
    ];

    /// <summary>
    /// Reused in rotation through the remainder: index 5 takes entry 5 % 4 = 1.
    /// </summary>
    private static readonly SKColor[] Skins =
    [
        new(0xF6, 0xD3, 0xB3), new(0xE8, 0xB8, 0x8E), new(0xC6, 0x8E, 0x64), new(0x9A, 0x66, 0x44),
    ];

    /// <summary>
    /// Repeats the names that the constructor registers; keep the two ranges in step.
    /// </summary>
    public static IEnumerable<string> AllNames =>
        Enumerable.Range(0, 9).Select(i => "Avatar/ava" + i.ToString(CultureInfo.InvariantCulture))
            .Concat(Enumerable.Range(1, 5).Select(i => "Avatar/sk" + i.ToString(CultureInfo.InvariantCulture)));

    public AvatarPainter()
    {
        for (var i = 0; i <= 8; i++)
        {
            // A for loop has one variable for all its passes, so a callback run after the loop
            // would see 9; the copy gives each its own number.
            var index = i;
            Add("Avatar/ava" + index.ToString(CultureInfo.InvariantCulture), Size, Size, s => PaintAvatar(s.Canvas, index, special: false));
        }

        for (var i = 1; i <= 5; i++)
        {
            var index = i;
            Add("Avatar/sk" + index.ToString(CultureInfo.InvariantCulture), Size, Size, s => PaintAvatar(s.Canvas, index, special: true));
        }
    }

    private static void PaintAvatar(SKCanvas canvas, int index, bool special)
    {
        // Special indexes 1 to 5 pick chip colours 3, 5, 7, 9 and 11.
        var bg = special ? ArtPalette.Chips[(index * 2) + 1] : Backgrounds[index];
        const float c = Size / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        using (paint.Lease(Tone.Vertical(ArtPalette.Lighten(bg, 0.3f), ArtPalette.Darken(bg, 0.7f)), SKRect.Create(Size, Size)))
            canvas.DrawCircle(c, c, c - 3, paint);

        // The clip is a square with corner radius 61 and side 122, which is a circle. It trims the
        // rays and the shirt, whose oval runs down to 150, and Restore lifts it before the ring is
        // drawn.
        canvas.Save();
        using (var clip = new SKRoundRect(new SKRect(3, 3, Size - 3, Size - 3), c - 3))
            canvas.ClipRoundRect(clip, antialias: true);

        if (special)
            DrawRays(canvas, bg);
        var skin = Skins[index % Skins.Length];
        var shirt = ArtPalette.Darken(bg, 0.45f);
        paint.Color = shirt;
        canvas.DrawOval(new SKRect(c - 44, 86, c + 44, 150), paint);
        paint.Color = skin;
        canvas.DrawRoundRect(new SKRect(c - 9, 70, c + 9, 92), 6, 6, paint);
        canvas.DrawCircle(c, 56, 24, paint);
        paint.Color = ArtPalette.Darken(skin, 0.35f);
        // Hair: a filled half circle over the top of the head, with radius 25 against the head's
        // 24 so that it shows slightly around the edge.
        canvas.DrawArc(new SKRect(c - 25, 31, c + 25, 81), 180, 180, false, paint);

        canvas.Restore();
        PainterKit.Ring(canvas, new SKPoint(c, c), c - 3.5f, 5, Tone.Diagonal(ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.Gold));
    }

    /// <summary>
    /// Twelve wedges start 30 degrees apart and are about 13 degrees wide, leaving gaps of about
    /// 17. They reach past the disc, so the caller's clip must be active.
    /// </summary>
    private static void DrawRays(SKCanvas canvas, SKColor bg)
    {
        using var rays = new SKPaint { IsAntialias = true, Color = ArtPalette.Lighten(bg, 0.5f).WithAlpha(90) };
        using var path = new SKPathBuilder();
        for (var i = 0; i < 12; i++)
        {
            var a0 = i * MathF.PI / 6f;
            var a1 = a0 + (MathF.PI / 14f);
            path.MoveTo(Size / 2f, Size / 2f);
            path.LineTo((Size / 2f) + (MathF.Cos(a0) * Size), (Size / 2f) + (MathF.Sin(a0) * Size));
            path.LineTo((Size / 2f) + (MathF.Cos(a1) * Size), (Size / 2f) + (MathF.Sin(a1) * Size));
            path.Close();
        }

        using var built = path.Detach();
        canvas.DrawPath(built, rays);
    }
}
