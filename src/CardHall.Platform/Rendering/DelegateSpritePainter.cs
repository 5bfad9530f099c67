/*
 * Adapts a paint delegate and a fixed size to ISpritePainter, matching its one name by exact,
 * case-sensitive comparison.
 */
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>A painter for one fixed name.</summary>
internal sealed class DelegateSpritePainter(string name, SKSizeI size, Action<SKCanvas> paint) : ISpritePainter
{
    public bool TryGetSize(string spriteName, out SKSizeI naturalSize)
    {
        // Set even when the name does not match, so only the return value signals a match.
        naturalSize = size;
        return string.Equals(spriteName, name, StringComparison.Ordinal);
    }

    public void Paint(string spriteName, SKCanvas canvas) => paint(canvas);
}
