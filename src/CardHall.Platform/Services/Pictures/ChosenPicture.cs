using SkiaSharp;

namespace CardHall.Platform.Services.Pictures;

/// <summary>A picture the player picked: decoded, re-encoded as PNG, and where it came from. Owns the image.</summary>
public sealed class ChosenPicture : IDisposable
{
    public ChosenPicture(SKImage image, byte[] pngBytes, string path)
    {
        Image = image ?? throw new ArgumentNullException(nameof(image));
        PngBytes = pngBytes ?? throw new ArgumentNullException(nameof(pngBytes));
        Path = path ?? string.Empty;
    }

    public SKImage Image { get; }

    /// <summary>The picture as PNG; the caller checks its size against what the server takes.</summary>
    public byte[] PngBytes { get; }

    public string Path { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public void Dispose() => Image.Dispose();
}
