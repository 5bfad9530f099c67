using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Images drawn scaled or rotated, kept as they land on the surface. The CPU rasteriser filters a transformed
/// image at tens of nanoseconds a pixel but copies a pixel-aligned one at under one, so an image whose transform
/// held still since the last frame is painted once into device space and then blitted at a whole-pixel offset.
/// The sampling positions are the same as a direct draw's (the offset is whole pixels) and the paint's alpha and
/// colour filter are painted in, so the picture only differs by the rounding of the intermediate 8-bit pixels.
/// Moving or fading images are drawn directly; entries unused for a while are dropped.
/// </summary>
internal sealed class TransformedImageCache : IDisposable
{
    /// <summary>Larger drawings are not cached (a full-screen felt belongs in the static layer).</summary>
    public const int MaxCachedPixels = 512 * 512;

    private const int SweepInterval = 120;
    private const float IntegerTolerance = 1f / 1024f;

    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly SKPaint _blitPaint = new() { Color = SKColors.White };
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The pixel format of the surface drawn on; cached images use it so they blend as direct draws do.</summary>
    public SKColorType ColorType { get; set; } = SKImageInfo.PlatformColorType;

    /// <summary>How many cached images were painted (tests and the debug overlay).</summary>
    public int Builds { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepInterval == 0)
            Sweep(_frame - SweepInterval);
    }

    /// <summary>
    /// Draws <paramref name="image"/> into <paramref name="dest"/> as <c>canvas.DrawImage(image, dest, sampling, paint)</c>
    /// would. <paramref name="owner"/> names the call site (one cached drawing per owner).
    /// </summary>
    public void Draw(SKCanvas canvas, object owner, SKImage image, SKRect dest, SKSamplingOptions sampling, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        var full = SKMatrix.Concat(m, SKMatrix.CreateScaleTranslation(
            dest.Width / image.Width, dest.Height / image.Height, dest.Left, dest.Top));
        if (full.Persp0 != 0 || full.Persp1 != 0 || full.Persp2 != 1)
        {
            canvas.DrawImage(image, dest, sampling, paint);
            return;
        }

        var wholeX = MathF.Floor(full.TransX);
        var wholeY = MathF.Floor(full.TransY);
        var fracX = full.TransX - wholeX;
        var fracY = full.TransY - wholeY;
        if (IsOne(full.ScaleX) && IsOne(full.ScaleY) && IsZero(full.SkewX) && IsZero(full.SkewY)
            && IsWhole(fracX) && IsWhole(fracY))
        {
            // Pixel-aligned at 1:1: filtering is a no-op, so take the copying path.
            Blit(canvas, image, MathF.Round(full.TransX), MathF.Round(full.TransY), paint);
            return;
        }

        if (paint.Shader is not null || paint.MaskFilter is not null || paint.ImageFilter is not null
            || paint.BlendMode != SKBlendMode.SrcOver)
        {
            canvas.DrawImage(image, dest, sampling, paint);
            return;
        }

        var key = new Key(image, full.ScaleX, full.SkewX, full.SkewY, full.ScaleY, fracX, fracY, sampling,
            paint.IsAntialias, paint.Color, paint.ColorFilter, ColorType);
        if (!_entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry();
            _entries.Add(owner, entry);
        }

        entry.LastUsed = _frame;
        if (entry.Key != key)
        {
            // First sight of this transform: it may be moving, so draw directly and wait for a second frame.
            entry.Reset(key);
            canvas.DrawImage(image, dest, sampling, paint);
            return;
        }

        if (entry.Image is null && !entry.TooLarge)
            Build(entry, m, wholeX, wholeY, image, dest, sampling, paint);
        if (entry.Image is null)
        {
            canvas.DrawImage(image, dest, sampling, paint);
            return;
        }

        Blit(canvas, entry.Image, wholeX + entry.OffsetX, wholeY + entry.OffsetY, _blitPaint);
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
            entry.Reset(default);
        _entries.Clear();
    }

    public void Dispose()
    {
        Clear();
        _blitPaint.Dispose();
    }

    // A 1/360 root scale times 360 is not always exactly 1; 1e-5 moves a 1000-pixel edge by a hundredth of a pixel.
    private static bool IsOne(float v) => MathF.Abs(v - 1f) < 1e-5f;

    private static bool IsZero(float v) => MathF.Abs(v) < 1e-5f;

    private static bool IsWhole(float frac) => frac < IntegerTolerance || frac > 1f - IntegerTolerance;

    private static void Blit(SKCanvas canvas, SKImage image, float x, float y, SKPaint paint)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, x, y, Nearest, paint);
        canvas.Restore();
    }

    private void Build(Entry entry, SKMatrix m, float wholeX, float wholeY, SKImage image, SKRect dest,
        SKSamplingOptions sampling, SKPaint paint)
    {
        var bounds = m.MapRect(dest);
        var left = MathF.Floor(bounds.Left) - 1;
        var top = MathF.Floor(bounds.Top) - 1;
        var width = (int)(MathF.Ceiling(bounds.Right) + 1 - left);
        var height = (int)(MathF.Ceiling(bounds.Bottom) + 1 - top);
        if (width <= 0 || height <= 0 || (long)width * height > MaxCachedPixels)
        {
            entry.TooLarge = true;
            return;
        }

        var info = new SKImageInfo(width, height, ColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            entry.TooLarge = true;
            return;
        }

        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Whole-pixel shift only, so every pixel samples where the direct draw would.
        canvas.SetMatrix(SKMatrix.Concat(SKMatrix.CreateTranslation(-left, -top), m));
        canvas.DrawImage(image, dest, sampling, paint);
        canvas.Flush();
        entry.Image = surface.Snapshot();
        entry.OffsetX = left - wholeX;
        entry.OffsetY = top - wholeY;
        Builds++;
    }

    private void Sweep(long olderThan)
    {
        foreach (var (owner, entry) in _entries)
        {
            if (entry.LastUsed < olderThan)
            {
                entry.Reset(default);
                _entries.Remove(owner);
            }
        }
    }

    private readonly record struct Key(
        SKImage? Image, float ScaleX, float SkewX, float SkewY, float ScaleY, float FracX, float FracY,
        SKSamplingOptions Sampling, bool Antialias, SKColor Color, SKColorFilter? Filter, SKColorType ColorType);

    private sealed class Entry
    {
        public Key Key;
        public SKImage? Image;
        public float OffsetX;
        public float OffsetY;
        public bool TooLarge;
        public long LastUsed;

        public void Reset(Key key)
        {
            Key = key;
            Image?.Dispose();
            Image = null;
            TooLarge = false;
        }
    }
}
