using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>A painted, cached sprite: the image and the size it is meant to show at.</summary>
public sealed class AtlasSprite
{
    internal AtlasSprite(string name, SKImage image, SKSizeI naturalSize, SKColor? solidColor = null)
    {
        Name = name;
        Image = image;
        NaturalSize = naturalSize;
        SolidColor = solidColor;
    }

    public string Name { get; }

    public SKImage Image { get; }

    /// <summary>Size in canvas units ("pixel-perfect" size at the 1280×720 logical canvas).</summary>
    public SKSizeI NaturalSize { get; }

    /// <summary>
    /// The one colour of every pixel (unpremultiplied) when the sprite is a plain fill, such as a veil; widgets
    /// fill a rectangle with it instead of stretching the image, which costs the CPU rasteriser far more.
    /// </summary>
    public SKColor? SolidColor { get; }
}
