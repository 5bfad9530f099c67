using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// Gold coins seen from the side, stacked: the shop's pack pictures and the reward popup's picture of the same
/// name draw through here, so one picture looks the same in both, whichever sheet the atlas asks.
/// </summary>
public static class CoinStacks
{
    /// <summary>How far the bottom coin's rim reaches below its centre at scale 1: a base sits this far above an edge.</summary>
    public const float Depth = 8 + 3;

    /// <summary>Height of one coin in a stack at scale 1.</summary>
    public const float Step = 9;

    /// <summary>A stack of <paramref name="count"/> coins (more than four: two columns), its bottom coin's centre at <paramref name="baseY"/>.</summary>
    public static void Stack(SKCanvas canvas, SKPaint paint, int count, float centreX, float baseY, float scale)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(paint);
        var columns = count > 4 ? 2 : 1;
        var perColumn = (int)Math.Ceiling(count / (double)columns);
        var drawn = 0;
        for (var c = 0; c < columns; c++)
        {
            var x = centreX + ((c - ((columns - 1) / 2f)) * 30 * scale);
            for (var i = 0; i < perColumn && drawn < count; i++, drawn++)
                Coin(canvas, paint, x, baseY - (i * Step * scale), scale);
        }
    }

    /// <summary>Three columns on a soft shadow, the tallest in front, drawn back to front so each rim shows.</summary>
    public static void Heap(SKCanvas canvas, SKPaint paint, float centreX, float baseY, float scale)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(paint);
        paint.Color = SKColors.Black.WithAlpha(60); // lifts the heap off a light plate
        canvas.DrawOval(new SKRect(centreX - (61 * scale), baseY + (2 * scale), centreX + (61 * scale), baseY + (16 * scale)), paint);
        ReadOnlySpan<(float Dx, float Dy, int Count)> columns = [(-30, -4, 3), (30, -4, 2), (0, 0, 5)];
        foreach (var (dx, dy, count) in columns)
        {
            for (var i = 0; i < count; i++)
                Coin(canvas, paint, centreX + (dx * scale), baseY + ((dy - (i * Step)) * scale), scale);
        }
    }

    private static void Coin(SKCanvas canvas, SKPaint paint, float x, float y, float scale)
    {
        var rx = 20 * scale;
        var ry = 8 * scale;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawOval(new SKRect(x - rx, y - ry + (3 * scale), x + rx, y + ry + (3 * scale)), paint);
        var face = new SKRect(x - rx, y - ry, x + rx, y + ry);
        using (paint.Lease(Tone.Horizontal(ArtPalette.GoldRamp), face))
            canvas.DrawOval(face, paint);

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.2f * scale;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawOval(new SKRect(x - (rx * 0.65f), y - (ry * 0.6f), x + (rx * 0.65f), y + (ry * 0.6f)), paint);
        paint.Style = SKPaintStyle.Fill;
    }
}
