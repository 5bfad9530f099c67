using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// The opaque backdrop of a static panel at surface size. Blending a full screen of sprites costs milliseconds on
/// the CPU rasteriser, copying an opaque image a fraction of one.
/// </summary>
internal sealed class StaticLayerCache : IDisposable
{
    private SKSurface? _surface;
    private SKImage? _image;
    private int _fingerprint;
    private SKSizeI _surfaceSize;
    private SKColorType _colorType;

    public int Redraws { get; private set; }

    public bool IsCurrent(int width, int height, SKColorType targetColorType, int newFingerprint) =>
        _image is not null && newFingerprint == _fingerprint && _image.Width == width && _image.Height == height
        && _colorType == targetColorType;

    /// <summary>The canvas to repaint the layer on; finish with <see cref="EndRedraw"/>.</summary>
    public SKCanvas BeginRedraw(int width, int height, SKColorType targetColorType)
    {
        if (_surface is null || _surfaceSize != new SKSizeI(width, height) || _colorType != targetColorType)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(width, height, targetColorType, SKAlphaType.Premul));
            _surfaceSize = new SKSizeI(width, height);
            _colorType = targetColorType;
        }

        return _surface.Canvas;
    }

    public void EndRedraw(int newFingerprint)
    {
        if (_surface is null)
            return;
        _surface.Canvas.Flush();
        _image?.Dispose();
        // An opaque copy takes the fast blit path.
        using var snapshot = _surface.Snapshot();
        using var pixels = snapshot.PeekPixels();
        _image = pixels is null
            ? _surface.Snapshot()
            : SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixelSpan(), pixels.RowBytes);
        _fingerprint = newFingerprint;
        Redraws++;
    }

    public void Blit(SKCanvas target)
    {
        if (_image is not null)
            target.DrawImage(_image, 0, 0, SamplingNearest);
    }

    public void Invalidate()
    {
        _image?.Dispose();
        _image = null;
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
    }

    private static readonly SKSamplingOptions SamplingNearest = new(SKFilterMode.Nearest);
}
