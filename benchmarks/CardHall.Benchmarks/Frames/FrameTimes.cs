/*
 * Times frames one by one and prints a row of percentiles per scene and size. Run reads the
 * options, then goes through the catalogued screens, the moving scenes and the engine-only tree.
 * Each drawn scene passes through Report, which measures, prints and then optionally saves a
 * picture; the engine-only tree has no surface and goes straight to Measure and Print. Measuring
 * happens on the calling thread, since the CPU and allocation counters are read for that thread.
 */
using System.Diagnostics;
using System.Globalization;
using CardHall.Scenes;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// "frames" mode: times single frames (BenchmarkDotNet reports means, not percentiles of one frame) and prints
/// p50/p95/p99/max of wall time, p50/p95 of the thread's CPU time (what a loaded machine distorts least) and
/// managed bytes per frame for every catalogued screen at each output size, then scenes in
/// motion and an engine-only tree. <c>--screen NAME</c> (repeatable) keeps to some screens, <c>--size WxH</c>
/// (repeatable) replaces the sizes, <c>--frames N</c> sets the frames measured, <c>--png FOLDER</c> keeps the last
/// frame of each. Wall time is what is measured here, so the stopwatch is read directly.
/// </summary>
internal static class FrameTimes
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args)
    {
        var frames = 300;
        string? pngFolder = null;
        var screens = new List<string>();
        var sizes = new List<(int W, int H)>();
        // Looks at each argument together with the one after it, moving one step at a time, so the
        // last argument can only be a value. Options that are unknown or fail their guard are
        // ignored: "--frames 0" leaves 300 in place.
        for (var i = 0; i < args.Length - 1; i++)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--frames" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0:
                    frames = n;
                    break;
                case "--png":
                    pngFolder = value;
                    break;
                case "--screen":
                    screens.Add(value);
                    break;
                case "--size" when TryParseSize(value, out var size):
                    sizes.Add(size);
                    break;
            }
        }

        // Also reached when every given size was malformed, so a mistyped --size falls back to
        // these two.
        if (sizes.Count == 0)
            sizes.AddRange([(1280, 720), (1920, 1080)]);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames each (engine frame + render, CPU raster BGRA) after {WarmUpFrames} warm-up frames"));
        Console.WriteLine("                                 wall time                          thread CPU time");
        Console.WriteLine("screen               size        p50 ms   p95 ms   p99 ms   max ms   p50 ms   p95 ms  bytes/frame");
        var catalogue = ScreenCatalogue.CreateDefault();
        foreach (var screen in catalogue.Screens)
        {
            // Names must match exactly, including case; one that matches nothing simply yields no
            // row.
            if (screens.Count > 0 && !screens.Contains(screen.Name))
                continue;
            foreach (var (w, h) in sizes)
            {
                using var frame = ScreenFrame.Catalogued(screen, w, h);
                Report(screen.Name, frame, frames, pngFolder);
            }
        }

        // "motion" is a name for the whole group of moving scenes; the row names inside Motion
        // can't be picked one by one.
        if (screens.Count == 0 || screens.Contains("motion"))
            Motion(frames, sizes, pngFolder);

        // Runs whatever --screen says, so each report ends with this row.
        var engine = new HeadlessHost();
        EngineScene.Build(engine.Engine);
        Measure(frames, engine.Frame, out var times, out var cpu, out var bytes);
        Print("engine-only", "update", times, cpu, bytes);
        return 0;
    }

    private static void Motion(int frames, List<(int W, int H)> sizes, string? pngFolder)
    {
        foreach (var (w, h) in sizes)
        {
            // Each scene is disposed before the next is built, so only one of these surfaces is
            // alive at a time.
            using (var table = ScreenFrame.BusyTable(w, h))
                Report("busy-table", table, frames, pngFolder);
            using (var open = MotionScenes.PopupOpening(ShopScreens.Shop, w, h))
                Report("open-shop", open, frames, pngFolder);
            using (var deal = MotionScenes.Deal(w, h))
                Report("deal", deal, frames, pngFolder);
            using (var chips = MotionScenes.ChipsToPot(w, h))
                Report("chips-to-pot", chips, frames, pngFolder);
            using (var payout = LiengPayout.Build(w, h))
                Report("lieng-payout", payout, frames, pngFolder);
            using (var bacay = BaCayPayout.Build(w, h))
                Report("bacay-payout", bacay, frames, pngFolder);
            using (var settle = ScreenFrame.Catalogued(ShanKoeMeeBusyScreen.Name, w, h))
                Report("shan-settle", settle, frames, pngFolder);
            using (var drag = MotionScenes.ArrangeDrag(w, h))
                Report("arrange-drag", drag, frames, pngFolder);
        }
    }

    /// <summary>
    /// Splits at the first lower-case x: "1280x720" gives (1280, 720). "x720", "1280", "0x720" and
    /// "1280x720x2" are refused, with size left at (0, 0).
    /// </summary>
    private static bool TryParseSize(string text, out (int W, int H) size)
    {
        size = default;
        var x = text.IndexOf('x', StringComparison.Ordinal);
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)
            || w <= 0 || h <= 0)
            return false;
        size = (w, h);
        return true;
    }

    private static void Report(string name, ScreenFrame screen, int frames, string? folder)
    {
        // Saving comes last so that the picture is the final measured frame and PNG encoding stays
        // outside the timings.
        Measure(frames, screen.Frame, out var times, out var cpu, out var bytes);
        Print(name, string.Create(CultureInfo.InvariantCulture, $"{screen.SurfaceWidth}x{screen.SurfaceHeight}"), times, cpu, bytes);
        Save(screen, folder, name);
    }

    // The last frame drawn, to see what was measured.
    private static void Save(ScreenFrame screen, string? folder, string name)
    {
        if (folder is null)
            return;
        Directory.CreateDirectory(folder);
        using var image = screen.Surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // The size in the name keeps runs of one screen at several sizes apart; a file left from
        // an earlier run is overwritten.
        using var file = File.Create(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture,
            $"{name}-{screen.SurfaceWidth}x{screen.SurfaceHeight}.png")));
        data.SaveTo(file);
    }

    /// <summary>
    /// Runs the frame untimed for the warm-up, then times it the given number of times. The arrays
    /// come back in frame order, and frames must be above zero for the average.
    /// </summary>
    private static void Measure(int frames, Action frame, out double[] milliseconds, out double[] cpuMilliseconds, out double bytesPerFrame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            frame();
        milliseconds = new double[frames];
        cpuMilliseconds = new double[frames];
        // Clears the garbage left by building and warming up, so that its collection is less
        // likely to land inside a measured frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            // The readings are nested with the stopwatch innermost, so the cost of reading the
            // other two counters stays out of wall time. Keep this order when adding a counter.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = ThreadCpu.Milliseconds();
            var start = Stopwatch.GetTimestamp();
            frame();
            var end = Stopwatch.GetTimestamp();
            cpuMilliseconds[i] = ThreadCpu.Milliseconds() - cpu;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            // Stopwatch ticks to milliseconds: with a frequency of 10,000,000, 166,667 ticks are
            // 16.6667 ms.
            milliseconds[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }

        // A mean over the run, so a single frame allocating 900 bytes among 300 reads as 3.0 and
        // not as a spike.
        bytesPerFrame = allocated / (double)frames;
    }

    private static void Print(string screen, string size, double[] milliseconds, double[] cpuMilliseconds, double bytesPerFrame)
    {
        // Sorts the caller's arrays in place, which loses the frame order. Wall and CPU times are
        // sorted apart, so the two p95 values in a row may come from different frames.
        Array.Sort(milliseconds);
        Array.Sort(cpuMilliseconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{screen,-20} {size,-10} {Percentile(milliseconds, 0.50),7:F3}  {Percentile(milliseconds, 0.95),7:F3}  {Percentile(milliseconds, 0.99),7:F3}  {milliseconds[^1],7:F3}  {Percentile(cpuMilliseconds, 0.50),7:F3}  {Percentile(cpuMilliseconds, 0.95),7:F3}   {bytesPerFrame,10:F1}"));
    }

    /// <summary>
    /// Nearest rank, without interpolation: for 300 frames p50 is index 149 and p95 index 284, each
    /// a time that really occurred. The array must be sorted ascending and not empty; with one
    /// frame all percentiles are that frame.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
