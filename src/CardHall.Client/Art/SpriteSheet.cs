using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// A painter whose sprites are declared once, each with its size and the routine that paints it, so the size the
/// atlas asks for and the area painted are one number. Names not declared are not drawn.
/// </summary>
public abstract class SpriteSheet : ISpritePainter
{
    private readonly Dictionary<string, Entry> _sprites = new(StringComparer.Ordinal);

    /// <summary>Every declared name, in declaration order.</summary>
    public IReadOnlyCollection<string> Names => _sprites.Keys;

    public bool TryGetSize(string name, out SKSizeI size)
    {
        if (name is not null && _sprites.TryGetValue(name, out var entry))
        {
            size = entry.Size;
            return true;
        }

        size = default;
        return false;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (name is null || !_sprites.TryGetValue(name, out var entry))
            return;
        using var paint = new SKPaint { IsAntialias = true };
        entry.Paint(new SpriteCanvas(canvas, SKRect.Create(entry.Size.Width, entry.Size.Height), paint));
    }

    /// <summary>Declares <paramref name="name"/> at its natural size; a later declaration of the name replaces it.</summary>
    protected void Add(string name, int width, int height, Action<SpriteCanvas> paint)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _sprites[name] = new Entry(new SKSizeI(width, height), paint);
    }

    /// <summary>Declares several names of one size painted by one routine that is told the name.</summary>
    protected void Add(IEnumerable<string> names, int width, int height, Action<SpriteCanvas, string> paint)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(paint);
        foreach (var name in names)
            Add(name, width, height, s => paint(s, name));
    }

    private readonly record struct Entry(SKSizeI Size, Action<SpriteCanvas> Paint);
}
