namespace CardHall.Platform.Tests.Desktop;

/// <summary>Where the built desktop app and xvfb-run are, for the smoke run; null when either is missing.</summary>
internal static class DesktopApp
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>Drives the mouse in the virtual display; the guest walk of the smoke run is skipped without it.</summary>
    public static string? Xdotool { get; } = FindOnPath("xdotool");

    /// <summary>The virtual X server itself, for walks that need the display to outlive one process.</summary>
    public static string? Xvfb { get; } = FindOnPath("Xvfb");

    /// <summary>Screenshots of the whole display (ImageMagick's import).</summary>
    public static string? Import { get; } = FindOnPath("import");

    /// <summary>The desktop app built in the same configuration as these tests.</summary>
    public static string? Executable { get; } = FindExecutable(Path.Combine("src", "CardHall.Desktop"), "linux-x64", "CardHall.Desktop");

    /// <summary>The local server tool built in the same configuration as these tests.</summary>
    public static string? LocalServer { get; } = FindExecutable(Path.Combine("tools", "CardHall.LocalServer"), null, "CardHall.LocalServer");

    /// <summary>Why the walk through the real window cannot run here, or null.</summary>
    public static string? WalkSkipReason =>
        SkipReason ?? (Xvfb is null ? "Xvfb is not installed"
            : Xdotool is null ? "xdotool is not installed"
            : Import is null ? "ImageMagick's import is not installed"
            : LocalServer is null ? "the local server tool is not built"
            : null);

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

    private static string? FindExecutable(string project, string? runtime, string name)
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

        var built = Path.Combine(root.FullName, project, "bin", configuration, "net10.0");
        var exe = Path.Combine(runtime is null ? built : Path.Combine(built, runtime), name);
        return File.Exists(exe) ? exe : null;
    }
}
