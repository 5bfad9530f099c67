using CardHall.Scenes;
using CardHall.Platform.Rendering;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// One screen on a headless host drawn on a CPU raster surface in the window's pixel format, so a frame here is
/// what the desktop's raster fallback does per frame: the engine frame, then a render.
/// </summary>
internal sealed class ScreenFrame : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly SKSurface _surface;
    private readonly Renderer _renderer;

    private ScreenFrame(HeadlessHost host, int width, int height)
    {
        Host = host;
        SurfaceWidth = width;
        SurfaceHeight = height;
        _renderer = UiServices.Of(host.Engine).Renderer;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
    }

    public HeadlessHost Host { get; }

    /// <summary>Runs before each engine frame (a scene that feeds the pointer, say).</summary>
    public Action? BeforeFrame { get; set; }

    public int SurfaceWidth { get; }

    public int SurfaceHeight { get; }

    public SKSurface Surface => _surface;

    public static ScreenFrame Gallery() => Catalogued(GalleryScreen.Name);

    /// <summary>The lobby with its full game list, the screen players sit on longest.</summary>
    public static ScreenFrame Lobby() => Catalogued("lobby");

    public static ScreenFrame Catalogued(string name, int width = Width, int height = Height)
    {
        if (!ScreenCatalogue.CreateDefault().TryGet(name, out var screen))
            throw new InvalidOperationException($"The {name} screen is not catalogued.");
        return Catalogued(screen, width, height);
    }

    /// <summary>The screen built and settled as the snapshot tool shows it.</summary>
    public static ScreenFrame Catalogued(ScreenDefinition screen, int width = Width, int height = Height)
    {
        var host = new HeadlessHost();
        ScreenCatalogue.Show(host.Engine, screen);
        host.RunFor(screen.SettleSeconds);
        return new ScreenFrame(host, width, height);
    }

    public static ScreenFrame BusyTable(int width = Width, int height = Height)
    {
        var host = new HeadlessHost();
        BusyTableScene.Build(host.Engine);
        host.Frame();
        return new ScreenFrame(host, width, height);
    }

    /// <summary>Engine frame (1/60 s on the manual clock) and a render.</summary>
    public void Frame()
    {
        BeforeFrame?.Invoke();
        Host.Frame();
        Render();
    }

    public void Update() => Host.Frame();

    public void Render()
    {
        _renderer.Render(_surface.Canvas, SurfaceWidth, SurfaceHeight);
        _surface.Canvas.Flush();
    }

    public void Dispose() => _surface.Dispose();
}
