/*
 * Paints plates and pills of several styles into a padded bitmap and measures where the paint
 * lands. Each style runs at two scales, since rounding at a fractional scale can push an edge over
 * a pixel boundary. A case passes when the padding stays fully transparent and solid paint begins
 * close enough to the left, right and top edges.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Tests.Art;

public sealed class PainterKitTests
{
    /// <summary>
    /// Transparent margin around the plate in unscaled units, so it is 12 pixels wide at scale 1.5.
    /// Paint that spills over the bounds shows up here instead of being clipped by the bitmap.
    /// </summary>
    private const int Pad = 8;

    public static TheoryData<string, float> Plates()
    {
        var data = new TheoryData<string, float>();
        foreach (var name in Styles.Keys)
        {
            data.Add(name, 1f);
            data.Add(name, 1.5f);
        }

        return data;
    }

    /// <summary>
    /// The key is also the test's argument and appears in failure messages. A key containing "pill"
    /// is painted with Pill and the others with Plate, so renaming a style can change which routine
    /// is tested.
    /// </summary>
    private static readonly Dictionary<string, PlateStyle> Styles = new()
    {
        ["thick rim at no inset"] = new PlateStyle { Inset = 0, Radius = 10, Body = ArtPalette.FeltMid, Rim = ArtPalette.Gold, RimWidth = 8 },
        ["popup with header"] = new PlateStyle
        {
            Radius = 24,
            Body = Tone.Radial(0.5f, 0.35f, 0.75f, ArtPalette.FeltRamp),
            HeaderHeight = 30,
            Header = ArtPalette.FeltDark,
            HeaderRule = new PlateStyle.Rule(ArtPalette.Gold, 2, 12),
            Rim = Tone.Vertical(ArtPalette.GoldRamp),
            RimWidth = 5,
            InnerLine = new PlateStyle.Line(ArtPalette.GoldLight, 1.5f, 9),
        },
        ["shadow below the rim"] = new PlateStyle
        {
            Inset = 1,
            Radius = 12,
            Shadow = new PlateStyle.Drop(SKColors.Black.WithAlpha(120), 3, 7, 6),
            Body = ArtPalette.FeltLight,
            Rim = ArtPalette.GoldDark,
            RimWidth = 3,
        },
        ["button pill"] = PainterKit.ButtonPill(ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldEdge),
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void A_plate_stays_inside_its_bounds_and_reaches_them(string styleName, float scale)
    {
        var style = Styles[styleName];
        var bounds = SKRect.Create(120, 64);
        // Plate plus padding on both sides: at scale 1.5 that is 136 x 1.5 = 204 by 80 x 1.5 = 120
        // pixels.
        using var bitmap = new SKBitmap((int)((bounds.Width + (2 * Pad)) * scale), (int)((bounds.Height + (2 * Pad)) * scale));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Scale comes before Translate so that the padding is scaled too; in the other order
            // the plate would start at pixel 8 instead of 12 at scale 1.5, and the rectangle below
            // would not match.
            canvas.Scale(scale);
            canvas.Translate(Pad, Pad);
            if (styleName.Contains("pill", StringComparison.Ordinal))
                PainterKit.Pill(canvas, bounds, style);
            else
                PainterKit.Plate(canvas, bounds, style);
        }

        // Nothing lands outside the sprite's rectangle: a rim or shadow there would be cut off in the atlas.
        var inside = SKRectI.Round(new SKRect(Pad * scale, Pad * scale, (Pad + bounds.Width) * scale, (Pad + bounds.Height) * scale));
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (!inside.Contains(x, y))
                    Assert.True(bitmap.GetPixel(x, y).Alpha == 0, $"{styleName}: painted outside its bounds at {x},{y}");
            }
        }

        // ...and it is not shrunk away from them: solid paint starts within the inset and rim of each edge.
        var shadowRoom = style.Shadow is { } drop ? Math.Max(drop.Dx, drop.Bottom) : 0;
        // The allowed gap is the largest of inset, rim and shadow room, plus one unit for soft
        // edges, in pixels. With no inset and a rim of 8 it is 9 at scale 1 and 13.5 at scale 1.5.
        var reach = (Math.Max(Math.Max(style.Inset, style.RimWidth), shadowRoom) + 1) * scale;
        // The scans run through the middle of the sides, where the rounded corners cannot add to
        // the gap.
        var midY = (int)((Pad + (bounds.Height / 2)) * scale);
        var midX = (int)((Pad + (bounds.Width / 2)) * scale);
        Assert.True(FirstSolid(bitmap, inside.Left, midY, 1, 0) - inside.Left <= reach, $"{styleName}: left edge too far in");
        Assert.True(inside.Right - 1 - FirstSolid(bitmap, inside.Right - 1, midY, -1, 0) <= reach, $"{styleName}: right edge too far in");
        Assert.True(FirstSolid(bitmap, midX, inside.Top, 0, 1) - inside.Top <= reach, $"{styleName}: top edge too far in");
    }

    /// <summary>
    /// Walks from a start pixel in the given direction until alpha exceeds 200 and returns the
    /// coordinate on the axis it moved along. A shadow of alpha 120 is therefore passed over. If
    /// nothing solid is found it returns a coordinate just outside the bitmap, which makes the gap
    /// too large and fails the caller's assertion.
    /// </summary>
    private static int FirstSolid(SKBitmap bitmap, int x, int y, int dx, int dy)
    {
        while (x >= 0 && y >= 0 && x < bitmap.Width && y < bitmap.Height && bitmap.GetPixel(x, y).Alpha <= 200)
        {
            x += dx;
            y += dy;
        }

        return dx != 0 ? x : y;
    }
}
