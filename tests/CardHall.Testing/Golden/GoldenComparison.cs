/*
 * Compares two bitmaps and keeps the counts together with a picture of the differences. Compare
 * brings both to the same RGBA byte order through ToRgba, then applies the channel tolerance while
 * counting. Passes later weighs the stored counts against the allowed ratio only, so another
 * tolerance needs a new Compare. The caller disposes the result, which frees Diff.
 */
using SkiaSharp;

namespace CardHall.Testing.Golden;

/// <summary>The outcome of comparing two images; owns the diff image (red where pixels differ).</summary>
public sealed class GoldenComparison : IDisposable
{
    internal GoldenComparison(bool sizesMatch, int differing, int total, int maxDelta, SKBitmap? diff)
    {
        SizesMatch = sizesMatch;
        DifferingPixels = differing;
        TotalPixels = total;
        MaxChannelDelta = maxDelta;
        Diff = diff;
    }

    public bool SizesMatch { get; }

    public int DifferingPixels { get; }

    public int TotalPixels { get; }

    public int MaxChannelDelta { get; }

    /// <summary>
    /// Zero pixels give 0, since 0.0 / 0 would be NaN and fail the comparison in Passes.
    /// </summary>
    public double DifferingRatio => TotalPixels == 0 ? 0 : (double)DifferingPixels / TotalPixels;

    public SKBitmap? Diff { get; }

    public bool Passes(GoldenOptions options) => SizesMatch && DifferingRatio <= options.MaxDifferingRatio;

    public void Dispose() => Diff?.Dispose();

    /// <summary>Compares pixel by pixel; a pixel differs when any channel is off by more than the tolerance.</summary>
    public static GoldenComparison Compare(SKBitmap expected, SKBitmap actual, GoldenOptions options)
    {
        ArgumentNullException.ThrowIfNull(expected);
        ArgumentNullException.ThrowIfNull(actual);
        ArgumentNullException.ThrowIfNull(options);
        // With different sizes every pixel of the actual image counts as differing, and there is
        // no diff image.
        if (expected.Width != actual.Width || expected.Height != actual.Height)
            return new GoldenComparison(false, actual.Width * actual.Height, actual.Width * actual.Height, 255, null);

        using var a = ToRgba(expected);
        using var b = ToRgba(actual);
        var diff = new SKBitmap(new SKImageInfo(a.Width, a.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var pd = diff.GetPixelSpan();
        var differing = 0;
        var maxDelta = 0;
        // Four bytes make one pixel, so i is the red byte and i + 3 the alpha.
        for (var i = 0; i < pa.Length; i += 4)
        {
            var delta = 0;
            for (var c = 0; c < 4; c++)
                delta = Math.Max(delta, Math.Abs(pa[i + c] - pb[i + c]));
            // Includes pixels within the tolerance, so it can be above zero when none differ.
            maxDelta = Math.Max(maxDelta, delta);
            // Dims matching pixels so red stands out: white gives 765 / 3 / 3 + 40 = 125 and black
            // gives 40, so the value fits a byte.
            var grey = (byte)(((pa[i] + pa[i + 1] + pa[i + 2]) / 3 / 3) + 40);
            // With a tolerance of 2, a delta of 2 still matches and 3 differs.
            if (delta > options.ChannelTolerance)
            {
                differing++;
                pd[i] = 255;
                pd[i + 1] = 0;
                pd[i + 2] = 0;
            }
            else
            {
                pd[i] = pd[i + 1] = pd[i + 2] = grey;
            }

            // Opaque, so a pixel that differs in alpha alone still shows red.
            pd[i + 3] = 255;
        }

        return new GoldenComparison(true, differing, a.Width * a.Height, maxDelta, diff);
    }

    private static SKBitmap ToRgba(SKBitmap source)
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var copy = new SKBitmap(info);
        // If the direct copy fails, the source is drawn onto the RGBA bitmap instead.
        if (!source.CopyTo(copy, SKColorType.Rgba8888))
        {
            using var canvas = new SKCanvas(copy);
            using var image = SKImage.FromBitmap(source);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }

        return copy;
    }
}
