using System.Diagnostics;
using System.Globalization;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// "frames" mode: times single frames (BenchmarkDotNet reports means, not percentiles of one frame) and prints
/// p50/p95/max and managed bytes per frame for each screen; <c>--png FOLDER</c> keeps the last frame of each. Wall time is what is measured here, so the
/// stopwatch is read directly.
/// </summary>
internal static class FrameTimes
{
    public static int Run(string[] args)
    {
        var frames = 600;
        string? pngFolder = null;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                frames = n;
            if (args[i] == "--png")
                pngFolder = args[i + 1];
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames per screen, 1280x720 CPU raster (BGRA), after 60 warm-up frames"));
        Console.WriteLine("screen          stage     p50 ms   p95 ms   max ms   bytes/frame");
        using (var gallery = ScreenFrame.Gallery())
        {
            Report("gallery", gallery, frames);
            Save(gallery, pngFolder, "gallery");
        }

        using (var lobby = ScreenFrame.Lobby())
        {
            Report("lobby", lobby, frames);
            Save(lobby, pngFolder, "lobby");
        }

        using (var table = ScreenFrame.BusyTable())
        {
            Report("busy-table", table, frames);
            Save(table, pngFolder, "busy-table");
        }

        var engine = new HeadlessHost();
        EngineScene.Build(engine.Engine);
        Measure(frames, engine.Frame, out var times, out var bytes);
        Print("engine-only", "update", times, bytes);
        return 0;
    }

    // The last frame drawn, to see what was measured.
    private static void Save(ScreenFrame screen, string? folder, string name)
    {
        if (folder is null)
            return;
        Directory.CreateDirectory(folder);
        using var image = screen.Surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        data.SaveTo(file);
    }

    private static void Report(string name, ScreenFrame screen, int frames)
    {
        Measure(frames, screen.Frame, out var total, out var bytes);
        Print(name, "frame", total, bytes);
        Measure(frames, screen.Update, out var update, out var updateBytes);
        Print(name, "update", update, updateBytes);
        Measure(frames, screen.Render, out var render, out var renderBytes);
        Print(name, "render", render, renderBytes);
    }

    private static void Measure(int frames, Action frame, out double[] milliseconds, out double bytesPerFrame)
    {
        for (var i = 0; i < 60; i++)
            frame();
        milliseconds = new double[frames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            frame();
            var end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            milliseconds[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }

        bytesPerFrame = allocated / (double)frames;
    }

    private static void Print(string screen, string stage, double[] milliseconds, double bytesPerFrame)
    {
        Array.Sort(milliseconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{screen,-15} {stage,-8} {Percentile(milliseconds, 0.50),7:F3}  {Percentile(milliseconds, 0.95),7:F3}  {milliseconds[^1],7:F3}   {bytesPerFrame,10:F1}"));
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
