using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>A painted, cached sprite: the image and the size it is meant to show at.</summary>
public sealed class AtlasSprite
{
    internal AtlasSprite(string name, SKImage image, SKSizeI naturalSize)
    {
        Name = name;
        Image = image;
        NaturalSize = naturalSize;
    }

    public string Name { get; }

    public SKImage Image { get; }

    /// <summary>Size in canvas units ("pixel-perfect" size at the 1280×720 logical canvas).</summary>
    public SKSizeI NaturalSize { get; }
}
