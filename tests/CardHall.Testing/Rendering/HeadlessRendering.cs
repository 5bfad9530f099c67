using CardHall.Platform.UI;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Testing.Rendering;

/// <summary>Offscreen drawing of a headless host's tree on a CPU raster surface; no display needed.</summary>
public static class HeadlessRendering
{
    /// <summary>Draws the current tree into a new bitmap (the caller disposes it).</summary>
    public static SKBitmap RenderToBitmap(this HeadlessHost host, int width = 1280, int height = 720)
    {
        ArgumentNullException.ThrowIfNull(host);
        return UiServices.Of(host.Engine).Renderer.RenderToBitmap(width, height);
    }

    /// <summary>Draws the current tree and writes it as a PNG.</summary>
    public static void RenderToPng(this HeadlessHost host, string path, int width = 1280, int height = 720)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        using var bitmap = host.RenderToBitmap(width, height);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        GoldenImage.Save(bitmap, path);
    }
}
