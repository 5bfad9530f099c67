using System.Runtime.InteropServices;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Sprites by name, painted on first use by registered painters and cached as images. Painters registered later
/// take precedence. An unknown name (including placeholders such as " " or "non_sprite") yields nothing and is
/// logged once.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly List<ISpritePainter> _painters = [];
    private readonly Dictionary<string, AtlasSprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SKSizeI?> _sizes = new(StringComparer.Ordinal);
    private readonly Action<string>? _log;

    /// <param name="rasterScale">Pixels per canvas unit in cached images; the renderer sets it to the surface scale.</param>
    /// <param name="log">Where unknown names are reported.</param>
    public SpriteAtlas(float rasterScale = 1f, Action<string>? log = null)
    {
        RasterScale = rasterScale;
        this._log = log;
    }

    /// <summary>Pixels per canvas unit of the cached images.</summary>
    public float RasterScale { get; private set; }

    /// <summary>
    /// Repaints at a new scale when it changes (window resize), so sprites blit at 1:1 on the surface: the fast path
    /// of the CPU rasteriser, and sharp at any window size.
    /// </summary>
    public void SetRasterScale(float scale)
    {
        var quantised = Math.Clamp(MathF.Round(scale * 8f) / 8f, 0.25f, 4f);
        if (quantised == RasterScale)
            return;
        RasterScale = quantised;
        Trim();
    }

    /// <summary>Changes whenever what a name draws may have changed (registrations, repaints).</summary>
    public int Generation { get; private set; }

    public void Register(ISpritePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        _painters.Add(painter);
        _sizes.Clear();
        ClearMisses();
        Generation++;
    }

    public void Register(string name, int width, int height, Action<SKCanvas> paint) =>
        Register(new DelegateSpritePainter(name, new SKSizeI(width, height), paint));

    public bool Contains(string? name) => name is not null && FindPainter(name, out _) is not null;

    public bool TryGetNaturalSize(string? name, out SKSizeI size)
    {
        size = default;
        if (name is null)
            return false;
        // Widgets ask every frame; painters parse names, so remember the answers.
        if (!_sizes.TryGetValue(name, out var known))
        {
            known = FindPainter(name, out var found) is not null ? found : null;
            _sizes[name] = known;
        }

        size = known ?? default;
        return known is not null;
    }

    /// <summary>The sprite, painting it on first use; null for unknown names.</summary>
    public AtlasSprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (_sprites.TryGetValue(name, out var sprite))
            return sprite;

        var painter = FindPainter(name, out var size);
        if (painter is null || size.Width <= 0 || size.Height <= 0)
        {
            _log?.Invoke($"Sprite '{name}' is not in the atlas; nothing drawn.");
            _sprites[name] = null;
            return null;
        }

        var image = Paint(painter, name, size);
        if (OpaqueImage.CopyIfOpaque(image) is { } opaque)
        {
            image.Dispose();
            image = opaque;
        }

        sprite = new AtlasSprite(name, image, size, SolidColorOf(image));
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// A fresh picture of the sprite at the current scale, owned by the caller: it outlives <see cref="Trim"/>,
    /// which frees the cached ones. Null for unknown names.
    /// </summary>
    public SKImage? PaintCopy(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var painter = FindPainter(name, out var size);
        return painter is null || size.Width <= 0 || size.Height <= 0 ? null : Paint(painter, name, size);
    }

    /// <summary>Drops cached images (they are painted again when next used).</summary>
    public void Trim()
    {
        foreach (var sprite in _sprites.Values)
            sprite?.Image.Dispose();
        _sprites.Clear();
        Generation++;
    }

    public void Dispose() => Trim();

    private SKImage Paint(ISpritePainter painter, string name, SKSizeI size)
    {
        var info = new SKImageInfo(
            (int)MathF.Ceiling(size.Width * RasterScale), (int)MathF.Ceiling(size.Height * RasterScale),
            SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(RasterScale);
        try
        {
            painter.Paint(name, canvas);
        }
        catch (Exception ex)
        {
            _log?.Invoke($"Painting sprite '{name}' failed: {ex.Message}");
        }

        canvas.Flush();
        return surface.Snapshot();
    }

    // Painted once per sprite and scale; the scan stops at the first pixel that differs.
    private static SKColor? SolidColorOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
            return null;
        var rows = pixels.GetPixelSpan();
        var first = MemoryMarshal.Read<uint>(rows);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * pixels.RowBytes, pixels.Width * 4));
            foreach (var pixel in row)
            {
                if (pixel != first)
                    return null;
            }
        }

        return pixels.GetPixelColor(0, 0);
    }

    private ISpritePainter? FindPainter(string name, out SKSizeI size)
    {
        for (var i = _painters.Count - 1; i >= 0; i--)
        {
            if (_painters[i].TryGetSize(name, out size))
                return _painters[i];
        }

        size = default;
        return null;
    }

    private void ClearMisses()
    {
        var misses = _sprites.Where(p => p.Value is null).Select(p => p.Key).ToList();
        foreach (var key in misses)
            _sprites.Remove(key);
    }
}
