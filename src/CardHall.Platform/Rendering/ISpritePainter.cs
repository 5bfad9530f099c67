using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Draws a family of named sprites procedurally. The atlas asks for the natural size, then paints once into an
/// image of that size (times the atlas raster scale) and caches it.
/// </summary>
public interface ISpritePainter
{
    /// <summary>True when this painter draws <paramref name="name"/>; its natural size in canvas units.</summary>
    bool TryGetSize(string name, out SKSizeI size);

    /// <summary>Paints the sprite on a canvas whose units are the natural size (0,0 top-left, y down).</summary>
    void Paint(string name, SKCanvas canvas);
}
