/*
 * Takes the client through a cold start on a headless engine, stage by stage, and prints a timing
 * line after each. Run goes from the engine to its UI services, fonts and art, then to one gallery
 * screen that is built, stepped, painted, laid out and rendered twice. Times and JIT figures are
 * cumulative, so a stage's own cost is its line minus the one before.
 */
using System.Diagnostics;
using System.Globalization;
using CardHall.Client.Art;
using CardHall.Client.Dev;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Benchmarks.Frames;

internal static class StartupProbe
{
    public static int Run()
    {
        var t0 = Stopwatch.GetTimestamp();
        // Covers what happened before this method, such as loading the runtime, which the
        // stopwatch started above cannot see.
        var sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        void Mark(string what) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-24} {Stopwatch.GetElapsedTime(t0).TotalMilliseconds,8:F1} ms  jit {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds,6:F1} ms {System.Runtime.JitInfo.GetCompiledMethodCount(),6}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"main entered at {sinceStart:F0} ms after process start"));
        var host = new HeadlessHost();
        Mark("engine");
        var ui = UiServices.Of(host.Engine);
        Mark("ui services");
        _ = ui.Fonts.Chain(isBold: true);
        _ = ui.Fonts.Chain(isBold: false);
        Mark("fonts");
        ClientArt.EnsureRegistered(ui);
        Mark("client art");
        ScreenCatalogue.CreateDefault().TryGet("gallery", out var gallery);
        ScreenCatalogue.Show(host.Engine, gallery!);
        Mark("gallery built");
        host.Frame();
        Mark("first frame");
        ui.Atlas.SetRasterScale(1f);
        var names = host.Engine.Roots[0].GetComponentsInChildren<Sprite>(true).Select(x => x.SpriteName).Distinct().ToList();
        Mark("names " + names.Count);
        foreach (var n in names) ui.Atlas.Get(n);
        Mark("sprites painted");
        // The layouts are discarded; the property is read for the work that reading it causes.
        foreach (var l in host.Engine.Roots[0].GetComponentsInChildren<Label>(true)) _ = l.Layout;
        Mark("labels laid out");
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        ui.Renderer.Render(surface.Canvas, 1280, 720);
        surface.Canvas.Flush();
        Mark("first render");
        // Repeats the same render on the same surface, so the gap between the last two stages
        // separates first-time work from the repeated cost.
        ui.Renderer.Render(surface.Canvas, 1280, 720);
        surface.Canvas.Flush();
        Mark("second render");
        return 0;
    }
}
