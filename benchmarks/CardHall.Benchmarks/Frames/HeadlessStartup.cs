using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using CardHall.Scenes;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// "startup" mode: the headless path from process start to the first rendered gallery frame, by phase, with the
/// time the JIT took. Run it as a fresh process (it measures a cold start).
/// </summary>
internal static class HeadlessStartup
{
    public static int Run()
    {
        // Process start is only known as a wall-clock instant; this tool measures, it runs no game logic.
        var entered = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var origin = Stopwatch.GetTimestamp();
        Console.WriteLine("phase                  done at (ms after process start)   JIT so far (ms)");
        void Mark(string phase) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{phase,-22} {entered + Stopwatch.GetElapsedTime(origin).TotalMilliseconds,8:F0}  {JitInfo.GetCompilationTime().TotalMilliseconds,34:F0}"));

        Mark("main entered");
        var host = new HeadlessHost();
        var ui = UiServices.Of(host.Engine);
        Mark("engine and toolkit");
        if (!ScreenCatalogue.CreateDefault().TryGet(GalleryScreen.Name, out var gallery))
            return 1;
        ScreenCatalogue.Show(host.Engine, gallery);
        Mark("gallery built");
        host.Frame();
        Mark("first engine frame");
        using var surface = SKSurface.Create(new SKImageInfo(ScreenFrame.Width, ScreenFrame.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        ui.Renderer.Render(surface.Canvas, ScreenFrame.Width, ScreenFrame.Height);
        surface.Canvas.Flush();
        Mark("first render");
        return 0;
    }
}
