/*
 * Runs the built desktop executable as a separate process under xvfb-run and judges it from
 * outside, by exit code, printed log and screenshot. Every test goes through Run, which prepares
 * the display, an isolated profile and a clean environment, then returns the exit code with the
 * collected output. One test passes a shell script instead of the app, so that xdotool can click
 * inside the same virtual display while the app is running. The expected log phrases are therefore
 * a contract with the app's messages.
 */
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
    /// <summary>
    /// xUnit creates a new instance for each theory row, so each run has its own folder for
    /// screenshot, log and profile, removed again by Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cardhall-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DesktopSmokeTheory]
    [InlineData("")]
    [InlineData("--raster --no-audio")]
    public void The_gallery_runs_30_frames_in_a_window_and_writes_a_screenshot(string extra)
    {
        var png = Path.Combine(_folder, "frame.png");
        // Run splits this string at spaces, so neither the path nor any option value may contain
        // one.
        var args = $"--screen gallery --frames 30 --screenshot {png} {extra}".Trim();
        var (exit, log) = Run(args);
        output.WriteLine(log);

        Assert.Equal(0, exit);
        Assert.Contains("First frame presented", log, StringComparison.Ordinal);
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        // The size equals the virtual screen that Run asks for, 1280x720; change both together.
        Assert.Equal(1280, bitmap.Width);
        Assert.Equal(720, bitmap.Height);
        // The felt is green and the title gold: a blank or black frame fails.
        var centre = bitmap.GetPixel(640, 600);
        Assert.True(centre.Green > centre.Red && centre.Green > centre.Blue, $"centre pixel {centre} is not felt");
        Assert.True(DistinctColours(bitmap) > 50, "the frame is nearly uniform");
    }

    /// <summary>
    /// Exit code 2 marks a usage error, and the missing "Window open" line shows that the arguments
    /// were rejected before any window existed.
    /// </summary>
    [DesktopSmokeTheory]
    [InlineData("--screen no-such-screen")]
    [InlineData("--frames zero")]
    [InlineData("--screenshot x.png")]
    [InlineData("--settings x.json --scenario lobby")]
    public void Bad_arguments_exit_with_a_usage_error_before_opening_a_window(string args)
    {
        var (exit, log) = Run(args);
        Assert.Equal(2, exit);
        Assert.DoesNotContain("Window open", log, StringComparison.Ordinal);
    }

    [DesktopSmokeTheory]
    [InlineData(true)]
    public void With_the_shipped_settings_the_embedded_hall_plays_the_guest_into_the_lobby_and_frees_its_ports(bool guest)
    {
        // Without xdotool the test still checks start, stop and the freed ports, and leaves out
        // only the clicks and the login checks.
        var walk = guest && DesktopApp.Xdotool is not null;
        var script = Path.Combine(_folder, "walk.sh");
        var log = Path.Combine(_folder, "app.log");
        // Arguments are the app, the mode and the log file. The app runs in the background so the
        // script can click meanwhile; wait then fetches its exit code, which the script passes on
        // as its own after printing the log. Both app streams go into one file, which keeps their
        // lines in order for the position check below.
        File.WriteAllText(script, """
            "$1" --no-audio --frames 600 > "$3" 2>&1 &
            app=$!
            if [ "$2" = walk ]; then
              for i in $(seq 200); do w=$(xdotool search --name CardHall 2>/dev/null | head -1); [ -n "$w" ] && break; sleep 0.05; done
              click() { xdotool mousemove --window "$w" $1 $2; sleep 0.1; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; }
              # Until the guest login reaches the game server: OK of a fresh profile's language chooser, then
              # "Play as guest" (a press that comes too early meets a screen still loading and does nothing).
              for i in $(seq 40); do
                grep -q "received CardHallGame op 200 action 2 " "$3" && break
                sleep 0.5; click 640 540; sleep 0.3; click 940 427
              done
            fi
            wait $app
            code=$?
            cat "$3"
            exit $code
            """);
        // With shell set, Run does not put the executable first, so the command starts with
        // /bin/sh and hands the app over as the script's first argument.
        var (exit, text) = Run($"/bin/sh {script} {DesktopApp.Executable} {(walk ? "walk" : "none")} {log}", shell: true);
        output.WriteLine(text);

        Assert.Equal(0, exit);
        Assert.Contains("Playing on the embedded local hall: scenario hall", text, StringComparison.Ordinal);
        Assert.Contains("The embedded local hall has stopped.", text, StringComparison.Ordinal);
        if (walk)
        {
            // The game server's login, then the lobby's own entry in its game list: the lobby is open.
            var login = text.IndexOf("received CardHallGame op 200 action 2 ", StringComparison.Ordinal);
            Assert.True(login > 0, "no guest login reached the game server");
            // Searching only from the login onwards proves the order: an action 14 line before it
            // would not count.
            Assert.Contains("received CardHallGame op 200 action 14 ", text[login..], StringComparison.Ordinal);
        }

        // The ports are taken from the addresses in the log; once the app has exited, connecting
        // to each must fail, or something is still listening there.
        foreach (System.Text.RegularExpressions.Match port in System.Text.RegularExpressions.Regex.Matches(text, @"(?:login|language host) (?:http://)?127\.0\.0\.1:(\d+)"))
        {
            using var probe = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            Assert.ThrowsAny<System.Net.Sockets.SocketException>(() => probe.Connect("127.0.0.1", int.Parse(port.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    [DesktopSmokeTheory]
    [InlineData("--settings", "other.json", "Connecting to 127.0.0.1:1.")]
    [InlineData("--help", "", "--scenario NAME|FILE")]
    public void A_settings_file_starts_no_hall_and_help_prints_the_options(string option, string file, string expected)
    {
        // For the help row the file name is empty and the path is not used.
        var path = Path.Combine(_folder, file);
        if (file.Length > 0)
        {
            File.WriteAllText(path, """{ "loginEndpoints": ["127.0.0.1:1"] }""");
        }

        var (exit, log) = Run(file.Length > 0 ? $"{option} {path} --frames 5 --no-audio" : option);
        output.WriteLine(log);

        Assert.Equal(0, exit);
        Assert.Contains(expected, log, StringComparison.Ordinal);
        Assert.DoesNotContain("Playing on the embedded local hall", log, StringComparison.Ordinal);
    }

    private (int Exit, string Log) Run(string args, bool shell = false)
    {
        var start = new ProcessStartInfo(DesktopApp.XvfbRun!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // -a lets xvfb-run pick a free display number, and the -s value has to remain one argument
        // although it contains spaces, which is why ArgumentList is used.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24" })
        {
            start.ArgumentList.Add(a);
        }

        if (!shell)
        {
            start.ArgumentList.Add(DesktopApp.Executable!);
        }

        // A fresh profile of its own, and the shipped endpoints whatever this machine's environment says.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(_folder, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_folder, "data");
        // ToList takes a copy of the names first, since the loop removes entries from the
        // collection it would otherwise be enumerating.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("CARDHALL_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs; if one filled up unread, the app would
        // block on writing and never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // xvfb-run has the X server and the app as descendants, so killing it alone could
            // leave them running.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the desktop app did not finish within 120 s");
        }

        // Standard error follows all of standard output, so positions in this text do not show the
        // order in time between the two streams.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Samples every eighth pixel in both directions, 160 x 90 = 14400 points on a 1280x720 frame,
    /// which is enough to tell a drawn scene from a flat one without reading each pixel.
    /// </summary>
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
