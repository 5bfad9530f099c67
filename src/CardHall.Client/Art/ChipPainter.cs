/*
 * Draws thirteen single chips and five bet stacks with one routine, DrawChip, which measures
 * everything from a centre and a radius and so serves both sprite sizes. The constructor hands Add
 * a callback per name; an icon's callback goes through PaintStack, which calls DrawChip once per
 * chip.
 */
using System.Globalization;
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>Casino chips "Chip1".."Chip13" (one colour per denomination) and bet icons "icon_Datchip1".."5".</summary>
internal sealed class ChipPainter : SpriteSheet
{
    public const int ChipSize = 80;
    public const int IconSize = 60;

    public static IEnumerable<string> AllNames =>
        Enumerable.Range(1, 13).Select(i => "Chip" + i.ToString(CultureInfo.InvariantCulture))
            .Concat(Enumerable.Range(1, 5).Select(i => "icon_Datchip" + i.ToString(CultureInfo.InvariantCulture)));

    public ChipPainter()
    {
        // Counts from 1 because the number is both part of the name and the index into the
        // palette, which must have entries 1 to 13.
        for (var chip = 1; chip <= 13; chip++)
        {
            var colour = ArtPalette.Chips[chip];
            Add("Chip" + chip.ToString(CultureInfo.InvariantCulture), ChipSize, ChipSize,
                s => DrawChip(s.Canvas, ChipSize / 2f, ChipSize / 2f, (ChipSize / 2f) - 2, colour));
        }

        for (var icon = 1; icon <= 5; icon++)
        {
            // A for loop has one variable for all its turns, so a callback capturing icon itself
            // would see 6 once the loop had ended. The copy keeps each icon's own count.
            var chips = icon;
            Add("icon_Datchip" + chips.ToString(CultureInfo.InvariantCulture), IconSize, IconSize, s => PaintStack(s.Canvas, chips));
        }
    }

    // A small stack: more chips for bigger bets.
    private static void PaintStack(SKCanvas canvas, int chips)
    {
        // Picks every second palette entry: 1 chip uses entry 3, 5 chips use entry 11.
        var colour = ArtPalette.Chips[(chips * 2) + 1];
        // Runs from the rearmost, highest chip to the front one, so each covers the last but for a
        // 3 unit strip. With five chips the centres go from y = 24 to 36, and only the front one
        // keeps the full colour.
        for (var i = chips - 1; i >= 0; i--)
            DrawChip(canvas, IconSize / 2f, (IconSize / 2f) + 6 - (i * 3f), 22, i == 0 ? colour : ArtPalette.Darken(colour, 0.8f));
    }

    private static void DrawChip(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColors.Black.WithAlpha(70);
        canvas.DrawCircle(cx, cy + (r * 0.06f), r, paint);

        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(cx - (r * 0.3f), cy - (r * 0.35f)), r * 1.4f,
                   [ArtPalette.Lighten(colour, 0.35f), colour, ArtPalette.Darken(colour, 0.65f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(cx, cy, r, paint);

        // Edge inserts, as on real clay chips.
        var insert = ArtPalette.Lighten(colour, 0.85f);
        // Pale chips get gold inserts, as a lightened tint would hardly show on them: (210, 210,
        // 210) sums to 630 and turns gold.
        paint.Color = colour.Red + colour.Green + colour.Blue > 600 ? ArtPalette.Gold : insert;
        for (var i = 0; i < 8; i++)
        {
            // Save and Restore keep the turns from adding up, so insert i sits at exactly i × 45
            // degrees.
            canvas.Save();
            canvas.RotateDegrees(i * 45f, cx, cy);
            canvas.DrawRoundRect(new SKRect(cx - (r * 0.12f), cy - r + 1, cx + (r * 0.12f), cy - (r * 0.74f)), 2, 2, paint);
            canvas.Restore();
        }

        paint.Style = SKPaintStyle.Stroke;
        // Radius 38 gives 1.9 and radius 22 gives 1.1; the floor keeps the ring visible on smaller
        // chips.
        paint.StrokeWidth = Math.Max(1f, r * 0.05f);
        paint.Color = ArtPalette.Gold;
        canvas.DrawCircle(cx, cy, r * 0.62f, paint);
        paint.Color = ArtPalette.Darken(colour, 0.5f);
        paint.StrokeWidth = 1f;
        // Half the stroke's width is taken off the radius to keep the rim inside the disc.
        canvas.DrawCircle(cx, cy, r - 0.5f, paint);

        // The paint is shared, so it must return to Fill or the centre disc and the diamond would
        // be mere outlines.
        paint.Style = SKPaintStyle.Fill;
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(cx, cy - (r * 0.2f)), r * 0.6f,
                   [ArtPalette.Lighten(colour, 0.25f), ArtPalette.Darken(colour, 0.85f)], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(cx, cy, r * 0.56f, paint);

        // A gold diamond emblem in the centre.
        using var diamond = new SKPathBuilder();
        var d = r * 0.22f;
        diamond.MoveTo(cx, cy - d);
        diamond.LineTo(cx + (d * 0.75f), cy);
        diamond.LineTo(cx, cy + d);
        diamond.LineTo(cx - (d * 0.75f), cy);
        diamond.Close();
        paint.Color = ArtPalette.GoldLight;
        using var diamondPath = diamond.Detach();
        canvas.DrawPath(diamondPath, paint);
    }
}
