using System.Diagnostics;
using SkiaSharp;
using Xunit.Abstractions;

namespace CardHall.Platform.Tests.Desktop;

/// <summary>
/// Starts the real desktop app in a virtual X display for 30 frames and checks the screenshot it writes: the
/// window, the presenter, the render stage and the quit path all work end to end.
/// </summary>
public sealed class DesktopSmokeTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cardhall-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DesktopSmokeTheory]
    [InlineData("")]
    [InlineData("--raster --no-audio")]
    public void The_gallery_runs_30_frames_in_a_window_and_writes_a_screenshot(string extra)
    {
        var png = Path.Combine(_folder, "frame.png");
        var args = $"--screen gallery --frames 30 --screenshot {png} {extra}".Trim();
        var (exit, log) = Run(args);
        output.WriteLine(log);

        Assert.Equal(0, exit);
        Assert.Contains("First frame presented", log, StringComparison.Ordinal);
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal(1280, bitmap.Width);
        Assert.Equal(720, bitmap.Height);
        // The felt is green and the title gold: a blank or black frame fails.
        var centre = bitmap.GetPixel(640, 600);
        Assert.True(centre.Green > centre.Red && centre.Green > centre.Blue, $"centre pixel {centre} is not felt");
        Assert.True(DistinctColours(bitmap) > 50, "the frame is nearly uniform");
    }

    [DesktopSmokeTheory]
    [InlineData("--screen no-such-screen")]
    [InlineData("--frames zero")]
    [InlineData("--screenshot x.png")]
    public void Bad_arguments_exit_with_a_usage_error_before_opening_a_window(string args)
    {
        var (exit, log) = Run(args);
        Assert.Equal(2, exit);
        Assert.DoesNotContain("Window open", log, StringComparison.Ordinal);
    }

    private (int Exit, string Log) Run(string args)
    {
        var start = new ProcessStartInfo(DesktopApp.XvfbRun!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", DesktopApp.Executable! })
        {
            start.ArgumentList.Add(a);
        }

        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the desktop app did not finish within 120 s");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 8)
        {
            for (var x = 0; x < bitmap.Width; x += 8)
            {
                seen.Add((uint)bitmap.GetPixel(x, y));
            }
        }

        return seen.Count;
    }
}
