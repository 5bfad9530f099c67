/*
 * Draws the chat emoticon frames and the prop tokens in code with SkiaSharp. The constructor gives
 * Add a name, a size and a drawing callback for each picture; Face paints one emoticon frame and
 * Prop one token, both from their index arguments alone. An emoticon's name is its prefix plus the
 * frame number, which is how the chat bubble's animation is set up from EmoticonMap. AllNames
 * builds the same names separately from the constructor, so the two must change together.
 */
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table.Chat;

/// <summary>
/// Our own emoticons: every prefix of <see cref="EmoticonMap"/> drawn as a round face in
/// <see cref="EmoticonMap.FrameCount"/> frames (a bounce and a blink), and the props "daocu0" … "daocu17" as
/// gold-rimmed tokens.
/// </summary>
public sealed class EmoticonPainter : SpriteSheet
{
    public const int Size = 72;
    public const int PropSize = 56;
    public const string PropPrefix = "daocu";

    /// <summary>
    /// 24 prefixes times 4 frames plus 18 props gives 114 names, built anew on each enumeration.
    /// The count 18 covers the same props as the constructor's bound of 17.
    /// </summary>
    public static IEnumerable<string> AllNames =>
        EmoticonMap.Prefixes.SelectMany(p => Enumerable.Range(0, EmoticonMap.FrameCount).Select(i => p + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Concat(Enumerable.Range(0, 18).Select(PropSprite));

    public static string PropSprite(int prop) => PropPrefix + prop.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public EmoticonPainter()
    {
        for (var index = 0; index < EmoticonMap.Prefixes.Count; index++)
        {
            // A for loop shares one variable between its passes, so each callback captures its own
            // copy; otherwise one run after the loop would draw with index 24.
            var face = index;
            for (var frame = 0; frame < EmoticonMap.FrameCount; frame++)
            {
                var shown = frame;
                Add(EmoticonMap.Prefixes[face] + shown.ToString(System.Globalization.CultureInfo.InvariantCulture), Size, Size, s => Face(s.Canvas, face, shown));
            }
        }

        for (var prop = 0; prop <= 17; prop++)
        {
            var shown = prop;
            Add(PropSprite(shown), PropSize, PropSize, s => Prop(s.Canvas, shown));
        }
    }

    private static readonly SKColor[] FaceColours =
    [
        new(0xFF, 0xD5, 0x4A), new(0xFF, 0xB3, 0x3B), new(0xF7, 0xE0, 0x6A), new(0x9B, 0xD7, 0x6E),
        new(0xFF, 0x9E, 0xB5), new(0xC5, 0xB8, 0xFF), new(0x8F, 0xC8, 0xFF), new(0xFF, 0xC8, 0x7A),
    ];

    /// <summary>
    /// The index is the place in EmoticonMap.Prefixes and selects colour, mouth and extras, so
    /// reordering that list gives emoticons different faces.
    /// </summary>
    private static void Face(SKCanvas canvas, int index, int frame)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Canvas y grows downward, so a negative bounce lifts the face: its centre sits at 38, 35,
        // 33 and 36 over frames 0 to 3.
        var bounce = frame switch { 1 => -3f, 2 => -5f, 3 => -2f, _ => 0f };
        var cx = Size / 2f;
        var cy = (Size / 2f) + 2 + bounce;
        var r = 28f;
        // The eight colours repeat, so index 9 takes entry 1; 11 and 22 bypass the table for a red
        // face.
        var face = index is 11 or 22 ? new SKColor(0xF0, 0x5A, 0x3C) : FaceColours[index % FaceColours.Length];
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(cx - 8, cy - 10), r * 1.5f,
                   [ArtPalette.Lighten(face, 0.35f), face, ArtPalette.Darken(face, 0.25f)], [0, 0.6f, 1], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(cx, cy, r, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawCircle(cx, cy, r, paint);

        // Eyes: closed on the blink frame.
        paint.Color = ArtPalette.Ink;
        var eyeY = cy - 6;
        if (frame == 2)
        {
            paint.StrokeWidth = 2.5f;
            canvas.DrawLine(cx - 14, eyeY, cx - 6, eyeY, paint);
            canvas.DrawLine(cx + 6, eyeY, cx + 14, eyeY, paint);
        }
        else
        {
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawCircle(cx - 10, eyeY, 3.5f, paint);
            canvas.DrawCircle(cx + 10, eyeY, 3.5f, paint);
        }

        // Mouth: a family of shapes chosen by the emoticon.
        paint.Style = SKPaintStyle.Stroke;
        // The two eye branches leave different styles and widths on the shared paint, so both are
        // set again here; the ink colour carries over.
        paint.StrokeWidth = 3;
        using var mouth = new SKPathBuilder();
        var my = cy + 10;
        switch (index % 4)
        {
            case 0:
                mouth.MoveTo(cx - 12, my - 2);
                // The control point lies below the corners, which makes a smile, and drops one
                // pixel per frame.
                mouth.QuadTo(cx, my + 10 + frame, cx + 12, my - 2);
                break;
            case 1:
                mouth.MoveTo(cx - 11, my + 6);
                mouth.QuadTo(cx, my - 4, cx + 11, my + 6);
                break;
            case 2:
                // The oval is 10 pixels high on even frames and 12 on odd ones, so the mouth opens
                // and closes.
                mouth.AddOval(new SKRect(cx - 6, my - 3, cx + 6, my + 7 + (frame % 2 * 2)));
                break;
            default:
                mouth.MoveTo(cx - 10, my + 2);
                mouth.LineTo(cx + 10, my + 2);
                break;
        }

        using (var mouthPath = mouth.Detach())
            canvas.DrawPath(mouthPath, paint);

        // A tear for the sad ones, a heart for the loving ones.
        paint.Style = SKPaintStyle.Fill;
        if (index is 6 or 20)
        {
            paint.Color = new SKColor(0x5A, 0xB4, 0xFF);
            // The tear slides two pixels per frame relative to the eye, from 8 below it to 14.
            canvas.DrawCircle(cx - 14, eyeY + 8 + (frame * 2), 3.5f, paint);
        }
        else if (index is 21 or 10)
        {
            paint.Color = ArtPalette.CardRed;
            // On frame 2 this is 3, which puts the tops of the heart's circles exactly at y = 0; a
            // higher bounce would cut them off.
            var hy = 8f + bounce;
            canvas.DrawCircle(Size - 14, hy + 2, 5, paint);
            canvas.DrawCircle(Size - 6, hy + 2, 5, paint);
            using var tip = new SKPathBuilder();
            tip.MoveTo(Size - 19, hy + 4);
            tip.LineTo(Size - 10, hy + 14);
            tip.LineTo(Size - 1, hy + 4);
            tip.Close();
            using var tipPath = tip.Detach();
            canvas.DrawPath(tipPath, paint);
        }
    }

    private static void Prop(SKCanvas canvas, int prop)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var c = PropSize / 2f;
        var hue = ArtPalette.Chips[prop % ArtPalette.Chips.Length];
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(c - 6, c - 8), c * 1.4f,
                   [ArtPalette.Lighten(hue, 0.4f), hue, ArtPalette.Darken(hue, 0.3f)], [0, 0.55f, 1], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(c, c, c - 3, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = ArtPalette.Gold;
        canvas.DrawCircle(c, c, c - 3, paint);

        // A small star of points, one more for every prop, so each token reads differently.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = ArtPalette.CardFace;
        // The count runs from 3 to 8 and starts over: prop 5 has 8 points, prop 6 has 3 again.
        var points = 3 + (prop % 6);
        using var star = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? 15f : 7f;
            // Vertices alternate between outer and inner radius, starting straight up. Prop 0 has
            // 6 vertices 60 degrees apart, the first at (28, 13).
            var angle = (Math.PI * i / points) - (Math.PI / 2);
            var p = new SKPoint(c + (float)(radius * Math.Cos(angle)), c + (float)(radius * Math.Sin(angle)));
            if (i == 0)
                star.MoveTo(p);
            else
                star.LineTo(p);
        }

        star.Close();
        using var starPath = star.Detach();
        canvas.DrawPath(starPath, paint);
    }
}
