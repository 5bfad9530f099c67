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
    /// <summary>Drawings up to this size are cached whenever they hold still.</summary>
    public const int MaxCachedPixels = 512 * 512;

    /// <summary>
    /// Larger drawings (backdrops stretched over the screen) are cached too, up to this many surfaces' worth of
    /// pixels in all; beyond that they are drawn directly.
    /// </summary>
    public const int LargeBudgetSurfaces = 3;

    private const int SweepInterval = 120;
    private const int ScratchSide = 1024;

    // A drawing that holds each pose only a few frames (a spinner turning in steps) would paint a new image per
    // pose; once a cached pose is dropped this soon, a pose must hold this long before it is cached.
    private const int SteppingFrames = 8;
    private const float IntegerTolerance = 1f / 1024f;

    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly SKPaint _blitPaint = new() { Color = SKColors.White };
    private long _frame;
    private SKSurface? _scratch;
    private SKCanvas? _scratchCanvas;
    private SKImageInfo _scratchInfo;

    public int Count => _entries.Count;

    /// <summary>The pixel format of the surface drawn on; cached images use it so they blend as direct draws do.</summary>
    public SKColorType ColorType { get; set; } = SKImageInfo.PlatformColorType;

    /// <summary>How many cached images were painted (tests and the debug overlay).</summary>
    public int Builds { get; private set; }

    /// <summary>Pixels of the surface drawn on; sets the budget of large drawings.</summary>
    public long SurfacePixels { get; set; } = 1280 * 720;

    /// <summary>Pixels held by cached drawings over <see cref="MaxCachedPixels"/>.</summary>
    public long LargePixels { get; private set; }

    /// <summary>
    /// Drawings of this frame seen with a new transform: drawn directly now, they come from the cache from the next
    /// frame on, so that frame may differ from this one by the cache's rounding.
    /// </summary>
    public int FirstSightDraws { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        FirstSightDraws = 0;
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
            if (entry.Image is not null)
                entry.Stepping = _frame - entry.BuiltAt < SteppingFrames;
            Reset(entry, key);
            entry.KeySince = _frame;
            FirstSightDraws++;
            canvas.DrawImage(image, dest, sampling, paint);
            return;
        }

        if (entry.Image is null && !entry.TooLarge && (!entry.Stepping || _frame - entry.KeySince >= SteppingFrames))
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
            Reset(entry, default);
        _entries.Clear();
    }

    public void Dispose()
    {
        Clear();
        _blitPaint.Dispose();
        _scratch?.Dispose();
        _scratch = null;
        _scratchCanvas = null;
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
        // A drawing on whole-pixel edges (a backdrop stretched over the screen) covers exactly its pixels; any
        // other gets a ring of one pixel for its antialiased edge.
        var aligned = IsWhole(bounds.Left - MathF.Floor(bounds.Left)) && IsWhole(bounds.Top - MathF.Floor(bounds.Top))
            && IsWhole(bounds.Right - MathF.Floor(bounds.Right)) && IsWhole(bounds.Bottom - MathF.Floor(bounds.Bottom));
        var ring = aligned ? 0 : 1;
        var left = aligned ? MathF.Round(bounds.Left) : MathF.Floor(bounds.Left) - ring;
        var top = aligned ? MathF.Round(bounds.Top) : MathF.Floor(bounds.Top) - ring;
        var width = (int)((aligned ? MathF.Round(bounds.Right) : MathF.Ceiling(bounds.Right) + ring) - left);
        var height = (int)((aligned ? MathF.Round(bounds.Bottom) : MathF.Ceiling(bounds.Bottom) + ring) - top);
        var pixels = (long)width * height;
        var large = pixels > MaxCachedPixels;
        if (width <= 0 || height <= 0 || (large && LargePixels + pixels > LargeBudgetSurfaces * SurfacePixels))
        {
            entry.TooLarge = true;
            return;
        }

        // Whole-pixel shift only, so every pixel samples where the direct draw would.
        var shift = SKMatrix.Concat(SKMatrix.CreateTranslation(-left, -top), m);
        if (!large && Scratch(width, height) is { } scratch)
        {
            // Small drawings are painted in the corner of one kept surface and copied out: a surface and its
            // canvas per drawing allocated about 2 KB each time a chip or a card came to rest.
            var canvas = _scratchCanvas!;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(SKRect.Create(width, height));
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(shift);
            canvas.DrawImage(image, dest, sampling, paint);
            canvas.Restore();
            canvas.Flush();
            entry.Image = scratch.Snapshot(new SKRectI(0, 0, width, height));
        }
        else
        {
            var info = new SKImageInfo(width, height, ColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            if (surface is null)
            {
                entry.TooLarge = true;
                return;
            }

            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(shift);
            canvas.DrawImage(image, dest, sampling, paint);
            canvas.Flush();
            entry.Image = surface.Snapshot();
        }

        if (large && OpaqueImage.CopyIfOpaque(entry.Image) is { } opaque)
        {
            entry.Image.Dispose();
            entry.Image = opaque;
        }

        entry.OffsetX = left - wholeX;
        entry.OffsetY = top - wholeY;
        entry.LargePixels = large ? pixels : 0;
        entry.BuiltAt = _frame;
        LargePixels += entry.LargePixels;
        Builds++;
    }

    // The kept surface for small drawings, grown to the largest asked for (a long thin one no further than
    // ScratchSide a side), in the target's pixel format.
    private SKSurface? Scratch(int width, int height)
    {
        if (width > ScratchSide || height > ScratchSide)
            return null;
        var same = _scratch is not null && _scratchInfo.ColorType == ColorType;
        if (same && _scratchInfo.Width >= width && _scratchInfo.Height >= height)
            return _scratch;
        var info = same
            ? new SKImageInfo(Math.Max(width, _scratchInfo.Width), Math.Max(height, _scratchInfo.Height), ColorType, SKAlphaType.Premul)
            : new SKImageInfo(width, height, ColorType, SKAlphaType.Premul);
        _scratch?.Dispose();
        _scratch = SKSurface.Create(info);
        _scratchInfo = info;
        _scratchCanvas = _scratch?.Canvas;
        return _scratch;
    }

    private void Sweep(long olderThan)
    {
        foreach (var (owner, entry) in _entries)
        {
            if (entry.LastUsed < olderThan)
            {
                Reset(entry, default);
                _entries.Remove(owner);
            }
        }
    }

    private void Reset(Entry entry, Key key)
    {
        LargePixels -= entry.LargePixels;
        entry.Reset(key);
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
        public long LargePixels;
        public long KeySince;
        public long BuiltAt;
        public bool Stepping;

        public void Reset(Key key)
        {
            Key = key;
            Image?.Dispose();
            Image = null;
            TooLarge = false;
            LargePixels = 0;
        }
    }
}
