using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace CardHall.Platform.Tests.Desktop;

/// <summary>
/// The pieces of a walk through the real window: a virtual X display of its own, a process whose output is read
/// as it comes (the local server's lines are its recording of requests), the pointer and keyboard through xdotool
/// and screenshots of the display.
/// </summary>
internal sealed class WindowWalk : IDisposable
{
    private static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(20);

    private readonly List<Process> _processes = [];
    private readonly string _folder;
    private Process? _display;

    public WindowWalk(string folder)
    {
        _folder = folder;
        Display = FreeDisplay();
        _display = Process.Start(new ProcessStartInfo(DesktopApp.Xvfb!, $"{Display} -screen 0 1280x720x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        WaitUntil(() => File.Exists($"/tmp/.X11-unix/X{Display[1..]}"), "the virtual display", TimeSpan.FromSeconds(30));
    }

    public string Display { get; }

    /// <summary>Starts <paramref name="file"/> on the display; its output and errors gather in <see cref="Output"/>.</summary>
    public Output Start(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("CARDHALL_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var process = new Process { StartInfo = start };
        var output = new Output(process);
        process.OutputDataReceived += (_, e) => output.Add(e.Data);
        process.ErrorDataReceived += (_, e) => output.Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _processes.Add(process);
        return output;
    }

    public void Click(int x, int y)
    {
        Xdotool($"mousemove {x} {y}");
        Thread.Sleep(60);
        Xdotool("mousedown 1");
        Thread.Sleep(60);
        Xdotool("mouseup 1");
        Thread.Sleep(150);
    }

    public void Key(string key) => Xdotool("key " + key);

    /// <summary>
    /// Clicks at (x, y) until <paramref name="done"/> holds, a second apart: a press that meets a screen still
    /// settling (a reward flying, a popup growing) does nothing, as it would for a person, who presses again.
    /// </summary>
    public void ClickUntil(int x, int y, Func<bool> done, string what, int tries = 5)
    {
        for (var i = 0; i < tries; i++)
        {
            Click(x, y);
            try
            {
                WaitUntil(done, what, TimeSpan.FromSeconds(1.5));
                return;
            }
            catch (TimeoutException) when (i + 1 < tries)
            {
            }
        }
    }

    /// <summary>The whole display as a bitmap, also written to the walk's folder as <paramref name="name"/>.png.</summary>
    public SKBitmap Screenshot(string name)
    {
        var path = Path.Combine(_folder, name + ".png");
        Run(DesktopApp.Import!, $"-window root {path}");
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException("no screenshot at " + path);
    }

    /// <summary>A port nothing listens on right now.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public static void WaitUntil(Func<bool> done, string what, TimeSpan? timeout = null)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > (timeout ?? DefaultWait))
                throw new TimeoutException("timed out waiting for " + what);
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        foreach (var process in _processes)
            Stop(process);
        if (_display is not null)
            StopDisplay(_display);
        _display = null;
    }

    // Asked to end, the X server removes its lock file and socket; killed outright it leaves them, and over many runs
    // the stale files would use up every display number.
    private static void StopDisplay(Process display)
    {
        try
        {
            if (!display.HasExited && Terminate(display.Id) && display.WaitForExit(5_000))
                return;
        }
        catch (InvalidOperationException)
        {
        }

        Stop(display);
    }

    private static bool Terminate(int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)])
        {
            UseShellExecute = false,
        });
        return kill is not null && kill.WaitForExit(5_000) && kill.ExitCode == 0;
    }

    public static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    private void Xdotool(string args) => Run(DesktopApp.Xdotool!, args);

    private void Run(string file, string args)
    {
        var start = new ProcessStartInfo(file, args) { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000))
            process.Kill();
    }

    // The first display number without a live server, above the ones xvfb-run -a counts down from 99. A lock file
    // whose process is gone is stale (a server that was killed): its files are cleared and the number reused.
    private static string FreeDisplay()
    {
        for (var n = 140 + (Environment.ProcessId % 40); n < 260; n++)
        {
            var lockFile = $"/tmp/.X{n}-lock";
            var socket = $"/tmp/.X11-unix/X{n}";
            if (File.Exists(lockFile) && IsStale(lockFile))
            {
                TryDelete(lockFile);
                TryDelete(socket);
            }

            if (!File.Exists(lockFile) && !File.Exists(socket))
                return ":" + n;
        }

        throw new InvalidOperationException("no free X display number");
    }

    private static bool IsStale(string lockFile)
    {
        try
        {
            var text = File.ReadAllText(lockFile).Trim();
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid) || pid <= 0)
                return false;
            return !Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The lines a process printed so far, safe to read while it runs.</summary>
    internal sealed class Output(Process process)
    {
        private readonly List<string> _lines = [];

        public Process Process { get; } = process;

        public void Add(string? line)
        {
            if (line is null)
                return;
            lock (_lines)
                _lines.Add(line);
        }

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines)
                    return [.. _lines];
            }
        }

        public int Count(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

        public void WaitFor(string text, int count = 1, TimeSpan? timeout = null)
        {
            try
            {
                WaitUntil(() => Count(text) >= count, $"'{text}' ×{count}", timeout);
            }
            catch (TimeoutException e)
            {
                throw new TimeoutException($"{e.Message}; last lines:\n{Tail()}", e);
            }
        }

        public string Tail(int lines = 15) => string.Join('\n', Lines.TakeLast(lines));

        public override string ToString()
        {
            var text = new StringBuilder();
            foreach (var line in Lines)
                text.AppendLine(line);
            return text.ToString();
        }
    }
}
