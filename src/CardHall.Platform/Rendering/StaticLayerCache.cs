using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The opaque backdrop of a static panel at surface size. Blending a full screen of sprites costs milliseconds on
/// the CPU rasteriser, copying an opaque image a fraction of one.
/// </summary>
internal sealed class StaticLayerCache : IDisposable
{
    private SKSurface? surface;
    private SKImage? image;
    private int fingerprint;
    private SKSizeI surfaceSize;
    private SKColorType colorType;

    public int Redraws { get; private set; }

    public bool IsCurrent(int width, int height, SKColorType targetColorType, int newFingerprint) =>
        image is not null && newFingerprint == fingerprint && image.Width == width && image.Height == height
        && colorType == targetColorType;

    /// <summary>The canvas to repaint the layer on; finish with <see cref="EndRedraw"/>.</summary>
    public SKCanvas BeginRedraw(int width, int height, SKColorType targetColorType)
    {
        if (surface is null || surfaceSize != new SKSizeI(width, height) || colorType != targetColorType)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(width, height, targetColorType, SKAlphaType.Premul));
            surfaceSize = new SKSizeI(width, height);
            colorType = targetColorType;
        }

        return surface.Canvas;
    }

    public void EndRedraw(int newFingerprint)
    {
        if (surface is null)
            return;
        surface.Canvas.Flush();
        image?.Dispose();
        // An opaque copy takes the fast blit path.
        using var snapshot = surface.Snapshot();
        using var pixels = snapshot.PeekPixels();
        image = pixels is null
            ? surface.Snapshot()
            : SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixelSpan(), pixels.RowBytes);
        fingerprint = newFingerprint;
        Redraws++;
    }

    public void Blit(SKCanvas target)
    {
        if (image is not null)
            target.DrawImage(image, 0, 0, SamplingNearest);
    }

    public void Invalidate()
    {
        image?.Dispose();
        image = null;
    }

    public void Dispose()
    {
        image?.Dispose();
        surface?.Dispose();
    }

    private static readonly SKSamplingOptions SamplingNearest = new(SKFilterMode.Nearest);
}
