using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>What a widget draws with: the canvas (in the widget's space), its effective alpha and shared services.</summary>
public sealed class DrawContext
{
    internal DrawContext(TextShaper text, SpriteAtlas atlas)
    {
        Text = text;
        Atlas = atlas;
    }

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The widget's alpha times every enclosing panel's alpha.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>A paint to reuse; reset before each widget draws.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };

    /// <summary>A second reusable paint, for outlines and effects.</summary>
    public SKPaint EffectPaint { get; } = new() { IsAntialias = true };

    // No mipmaps: raster images rebuild them on every draw; sprites are painted at the surface scale instead.
    public SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.None);

    public TextShaper Text { get; }

    public SpriteAtlas Atlas { get; }

    /// <summary>Transformed images of the raster path; null when drawing on the GPU, where transforms are free.</summary>
    internal TransformedImageCache? ImageCache { get; set; }

    /// <summary>
    /// Draws <paramref name="image"/> into <paramref name="rect"/> with <see cref="Sampling"/>, like
    /// <c>Canvas.DrawImage(image, rect, Sampling, paint)</c>. On the CPU raster path a drawing whose transform
    /// holds still is cached at its surface scale and rotation and copied on later frames; one cached drawing per
    /// <paramref name="owner"/> (pass the widget).
    /// </summary>
    public void DrawImage(object owner, SKImage image, SKRect rect, SKPaint paint)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(paint);
        if (ImageCache is { } cache)
            cache.Draw(Canvas, owner, image, rect, Sampling, paint);
        else
            Canvas.DrawImage(image, rect, Sampling, paint);
    }

    /// <summary>Whether <paramref name="rect"/> (widget space) covers more surface pixels than the image cache takes freely.</summary>
    internal bool IsLargeOnSurface(SKRect rect)
    {
        var bounds = Canvas.TotalMatrix.MapRect(rect);
        return (double)bounds.Width * bounds.Height > TransformedImageCache.MaxCachedPixels;
    }

    internal void ResetPaints()
    {
        Reset(Paint);
        Reset(EffectPaint);
    }

    private static void Reset(SKPaint paint)
    {
        paint.Shader = null;
        paint.ColorFilter = null;
        paint.Style = SKPaintStyle.Fill;
        paint.StrokeWidth = 0;
        paint.Color = SKColors.White;
        paint.IsAntialias = true;
    }
}
