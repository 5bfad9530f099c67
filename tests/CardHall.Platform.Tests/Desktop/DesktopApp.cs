namespace CardHall.Platform.Tests.Desktop;

/// <summary>Where the built desktop app and xvfb-run are, for the smoke run; null when either is missing.</summary>
internal static class DesktopApp
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>Drives the mouse in the virtual display; the guest walk of the smoke run is skipped without it.</summary>
    public static string? Xdotool { get; } = FindOnPath("xdotool");

    /// <summary>The desktop app built in the same configuration as these tests.</summary>
    public static string? Executable { get; } = FindExecutable();

    public static string? SkipReason =>
        XvfbRun is null ? "xvfb-run is not installed"
        : Executable is null ? "the desktop app is not built (build the solution first)"
        : null;

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static string? FindExecutable()
    {
        // tests/CardHall.Platform.Tests/bin/<Configuration>/net10.0/
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent?.Name;
        var root = output;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "CardHall.sln")))
        {
            root = root.Parent;
        }

        if (root is null || configuration is null)
        {
            return null;
        }

        var exe = Path.Combine(root.FullName, "src", "CardHall.Desktop", "bin", configuration, "net10.0", "linux-x64", "CardHall.Desktop");
        return File.Exists(exe) ? exe : null;
    }
}
