using SkiaSharp;

namespace CardHall.Desktop.Presenting;

/// <summary>Puts Skia frames on the window: on SDL's GL context, or a CPU raster surface copied to an SDL texture.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>A canvas of <paramref name="width"/>×<paramref name="height"/> pixels for this frame.</summary>
    SKCanvas BeginFrame(int width, int height);

    /// <summary>What was drawn this frame, read back (for screenshots).</summary>
    SKImage Snapshot();

    void Present();
}
