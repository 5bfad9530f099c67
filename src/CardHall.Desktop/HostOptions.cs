using System.Globalization;

namespace CardHall.Desktop;

/// <summary>
/// Command line: without <c>--screen</c> the client runs (start screen, then login), by default on the embedded
/// local hall; <c>--settings FILE</c> reads that file in place of the user's settings file and connects where it
/// says; <c>--scenario NAME|FILE</c> picks the embedded hall's session; <c>--link URL</c> is a dynamic link the
/// client starts with; <c>--screen NAME</c> opens a catalogued screen instead; <c>--frames N</c> quits after N
/// frames and <c>--screenshot FILE</c> writes the last of them as a PNG (a smoke run); <c>--record</c> makes the
/// embedded hall keep what it received; <c>--raster</c> skips GL
/// and presents a CPU raster surface; <c>--no-audio</c> uses the silent backend; <c>--help</c> prints them.
/// </summary>
internal sealed record HostOptions
{
    /// <summary>A catalogued screen to open instead of the client; null runs the client.</summary>
    public string? Screen { get; init; }

    /// <summary>A settings file read in place of the user's settings file.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>The embedded hall's scenario (a shipped name, a class name or a JSON file); null plays the default.</summary>
    public string? Scenario { get; init; }

    /// <summary>A dynamic link handed to the client at start.</summary>
    public string? Link { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool ForceRaster { get; init; }

    public bool NoAudio { get; init; }

    /// <summary>The embedded hall keeps the requests and closed connections it saw (a bounded ring); off by default.</summary>
    public bool Record { get; init; }

    /// <summary>Print the options and exit.</summary>
    public bool Help { get; init; }

    public static string Usage =>
        "Usage: CardHall.Desktop [--settings FILE | --scenario NAME|FILE] [--link URL] [--screen NAME] [--frames N [--screenshot FILE.png]] [--record] [--raster] [--no-audio] [--help]";

    public static string HelpText =>
        Usage + """


          (none)               the client: start screen, language chooser on a fresh profile, login; it plays on
                               the embedded local hall (started in this process on free loopback ports) while the
                               settings still name the shipped endpoints and "embeddedLocalHall" is on
          --settings FILE      read FILE in place of the user's settings file and connect where it says; no
                               local hall is started
          --scenario NAME|FILE the embedded hall's session: a shipped scenario (see CardHall.LocalServer --list)
                               or a scenario JSON file; default "hall"
          --link URL           a dynamic link the client starts with
          --screen NAME        show a catalogued screen instead of the client (gallery, dialog, ...)
          --frames N           quit after N frames
          --screenshot FILE    with --frames: write the last frame as a PNG
          --record             the embedded hall keeps the requests and closed connections it saw (the
                               newest 100,000); off, it holds only its open connections
          --raster             draw on the CPU and skip OpenGL
          --no-audio           play silently, without opening a sound device
          --help               print this and exit
        Environment: CARDHALL_<FIELD> overrides a settings field (CARDHALL_LOGIN_ENDPOINTS=host:port connects to
        another server and starts no local hall).
        """;

    /// <summary>Parses <paramref name="args"/>; on a bad argument returns null and the reason.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--help" or "-h":
                    return new HostOptions { Help = true };
                case "--screen" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screen = value };
                    i++;
                    break;
                case "--settings" when !string.IsNullOrWhiteSpace(value):
                    options = options with { SettingsFile = value };
                    i++;
                    break;
                case "--scenario" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Scenario = value };
                    i++;
                    break;
                case "--link" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Link = value };
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screenshot = value };
                    i++;
                    break;
                case "--raster":
                    options = options with { ForceRaster = true };
                    break;
                case "--record":
                    options = options with { Record = true };
                    break;
                case "--no-audio":
                    options = options with { NoAudio = true };
                    break;
                default:
                    error = $"Unknown or incomplete argument '{args[i]}'.";
                    return null;
            }
        }

        if (options.Screenshot is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames N.";
            return null;
        }

        if (options.Scenario is not null && options.SettingsFile is not null)
        {
            error = "--scenario plays on the embedded hall, which --settings turns off.";
            return null;
        }

        return options;
    }
}
