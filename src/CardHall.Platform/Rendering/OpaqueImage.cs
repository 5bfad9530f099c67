using System.Runtime.InteropServices;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Images with no transparent pixel, marked as opaque: the CPU rasteriser then copies their rows instead of
/// blending them, several times faster for a backdrop that covers the screen.
/// </summary>
internal static class OpaqueImage
{
    /// <summary>An opaque copy of <paramref name="image"/> when every pixel's alpha is full, else null.</summary>
    public static SKImage? CopyIfOpaque(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return null;
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4
            || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            // Alpha is the top byte of each little-endian pixel in both orders.
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * pixels.RowBytes, pixels.Width * 4));
            foreach (var pixel in row)
            {
                if (pixel < 0xFF000000u)
                    return null;
            }
        }

        return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), bytes, pixels.RowBytes);
    }
}
