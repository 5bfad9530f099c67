using System.Globalization;

namespace CardHall.Desktop;

/// <summary>
/// Command line: without <c>--screen</c> the client runs (start screen, then login); <c>--settings FILE</c> reads
/// that file in place of the user's settings file; <c>--link URL</c> is a dynamic link the client starts with;
/// <c>--screen NAME</c> opens a catalogued screen instead; <c>--frames N</c> quits after N frames and
/// <c>--screenshot FILE</c> writes the last of them as a PNG (a smoke run); <c>--raster</c> skips GL and presents
/// a CPU raster surface; <c>--no-audio</c> uses the silent backend.
/// </summary>
internal sealed record HostOptions
{
    /// <summary>A catalogued screen to open instead of the client; null runs the client.</summary>
    public string? Screen { get; init; }

    /// <summary>A settings file read in place of the user's settings file.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>A dynamic link handed to the client at start.</summary>
    public string? Link { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool ForceRaster { get; init; }

    public bool NoAudio { get; init; }

    public static string Usage =>
        "Usage: CardHall.Desktop [--settings FILE] [--link URL] [--screen NAME] [--frames N [--screenshot FILE.png]] [--raster] [--no-audio]";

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
                case "--screen" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screen = value };
                    i++;
                    break;
                case "--settings" when !string.IsNullOrWhiteSpace(value):
                    options = options with { SettingsFile = value };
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

        return options;
    }
}
