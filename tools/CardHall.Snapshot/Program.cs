/*
 * Turns command-line options into one PNG of a screen from the catalogue. Main reads the
 * arguments, checks them as a whole, looks the screen up, then has a ScreenStage show it and save
 * the picture. Every rejected input goes through Usage, which prints the problem and gives exit
 * code 2.
 */
using System.Globalization;
using CardHall.Platform.Diagnostics;
using CardHall.Scenes;

namespace CardHall.Snapshot;

/// <summary>
/// Renders a catalogued screen headless (no display, no SDL) to a PNG:
/// <c>--screen NAME --out FILE.png [--width W --height H]</c>, or <c>--list</c> / <c>--help</c>.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? screenName = null;
        string? output = null;
        int width = 1280, height = 720;
        var language = ScreenTexts.DefaultLanguage;
        var catalogue = ScreenCatalogue.CreateDefault();
        for (var i = 0; i < args.Length; i++)
        {
            // Null for the last argument, so an option that needs a value fails its guard there
            // and ends in default.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screen" when value is not null:
                    screenName = value;
                    i++;
                    break;
                case "--out" when value is not null:
                    output = value;
                    i++;
                    break;
                // TryParse sets width to 0 when it fails, but that case goes on to default and
                // exits, so the lost default size is never used.
                case "--width" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out width):
                    i++;
                    break;
                case "--height" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out height):
                    i++;
                    break;
                // Only these two exact values are accepted; "EN" or another code is reported as an
                // incomplete argument.
                case "--lang" when value is "en" or "my":
                    language = value == "my" ? ScreenTexts.MyanmarLanguage : ScreenTexts.DefaultLanguage;
                    i++;
                    break;
                case "--list":
                    foreach (var name in catalogue.Names)
                        Console.WriteLine(name);
                    return 0;
                case "--help" or "-h":
                    Console.WriteLine(UsageLine);
                    Console.WriteLine(Options);
                    return 0;
                default:
                    return Usage($"Unknown or incomplete argument '{args[i]}'.");
            }
        }

        if (screenName is null || output is null)
            return Usage("Both --screen and --out are needed.");
        if (!catalogue.TryGet(screenName, out var screen))
            return Usage($"No screen '{screenName}'. Known: {string.Join(", ", catalogue.Names)}.");
        // Parsing lets digits through unchecked, so the range is enforced here, before anything is
        // drawn: 1 and 8192 pass, 0 and 8193 do not.
        if (width is <= 0 or > 8192 || height is <= 0 or > 8192)
            return Usage("Width and height must be 1..8192.");

        // The language is set before Show, so it is in place when the screen is put on the stage;
        // SavePng comes last because it draws what Show has set up.
        var stage = new ScreenStage(new ConsoleLogSink()) { Language = language };
        stage.Show(screen);
        stage.SavePng(output, width, height);
        Console.WriteLine($"Wrote {output} ({width}x{height}).");
        return 0;
    }

    private const string UsageLine = "Usage: CardHall.Snapshot --screen NAME --out FILE.png [--width W] [--height H] [--lang en|my] | --list | --help";

    /// <summary>
    /// The sizes and defaults here are typed by hand; keep them in step with Main's initial values
    /// and range check.
    /// </summary>
    private const string Options = """

          --screen NAME   the catalogued screen to render (see --list)
          --out FILE.png  where to write the PNG (both are needed)
          --width W       the image width, 1..8192 (1280)
          --height H      the image height, 1..8192 (720)
          --lang en|my    the built-in pack's English (default) or Myanmar Unicode texts
          --list          name every catalogued screen and exit
          --help          print this and exit
        """;

    /// <summary>
    /// Uses standard error, so the output of --list stays clean for scripts.
    /// </summary>
    private static int Usage(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine(UsageLine);
        return 2;
    }
}
