/*
 * Takes the bitmap a test rendered, finds the golden PNG for its name and either overwrites that
 * golden or compares against it. AssertMatches drives the work: SourceGoldenPath locates the
 * calling test's project, UpdateRequested picks the mode, and GoldenComparison decides whether the
 * differences fit the options. Artifacts go to a GoldenResults folder under the output directory
 * only when the golden is missing or does not match.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Xunit;

namespace CardHall.Testing.Golden;

/// <summary>
/// Compares a rendering with a committed golden PNG under the test project's Golden folder. On a mismatch it
/// writes NAME.received.png and NAME.diff.png next to the test output and fails with their paths. Set
/// CARDHALL_UPDATE_GOLDEN=1 to (re)write the goldens in the source tree instead.
/// </summary>
public static class GoldenImage
{
    public const string UpdateVariable = "CARDHALL_UPDATE_GOLDEN";

    /// <summary>
    /// Unset, empty and "0" mean no; any other text, even "false", turns update mode on.
    /// </summary>
    public static bool UpdateRequested =>
        Environment.GetEnvironmentVariable(UpdateVariable) is { Length: > 0 } v && v != "0";

    /// <summary>
    /// The compiler fills callerFile with the path of the source file making the call. A wrapper in
    /// another project must pass its own caller's path on, or the golden is looked up in the
    /// wrapper's project.
    /// </summary>
    public static void AssertMatches(SKBitmap actual, string name, GoldenOptions? options = null,
        [CallerFilePath] string callerFile = "")
    {
        ArgumentNullException.ThrowIfNull(actual);
        options ??= GoldenOptions.Default;
        var sourceGolden = SourceGoldenPath(callerFile, name);
        var outputGolden = Path.Combine(AppContext.BaseDirectory, "Golden", name + ".png");

        // Update mode returns before any comparison, so a run with the variable set accepts
        // whatever was drawn.
        if (UpdateRequested)
        {
            var target = sourceGolden ?? outputGolden;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            Save(actual, target);
            return;
        }

        // The source tree wins, so a golden just rewritten counts without a rebuild; the copy
        // beside the binaries serves when the sources are not there.
        var goldenPath = sourceGolden is not null && File.Exists(sourceGolden) ? sourceGolden : outputGolden;
        var resultDir = Path.Combine(AppContext.BaseDirectory, "GoldenResults");
        var received = Path.Combine(resultDir, name + ".received.png");
        var diffPath = Path.Combine(resultDir, name + ".diff.png");
        if (!File.Exists(goldenPath))
        {
            Directory.CreateDirectory(resultDir);
            Save(actual, received);
            // Assert.Fail throws, so the decode below runs only when the golden exists.
            Assert.Fail($"No golden image '{name}'. Rendering written to {received}; run with {UpdateVariable}=1 to accept it.");
        }

        using var expected = SKBitmap.Decode(goldenPath);
        using var comparison = GoldenComparison.Compare(expected, actual, options);
        if (comparison.Passes(options))
            return;

        Directory.CreateDirectory(resultDir);
        Save(actual, received);
        if (comparison.Diff is not null)
            Save(comparison.Diff, diffPath);
        var detail = comparison.SizesMatch
            ? string.Create(CultureInfo.InvariantCulture,
                $"{comparison.DifferingPixels} of {comparison.TotalPixels} pixels ({comparison.DifferingRatio:P2}) differ by more than {options.ChannelTolerance} (max {comparison.MaxChannelDelta}); allowed {options.MaxDifferingRatio:P2}")
            : string.Create(CultureInfo.InvariantCulture, $"size {actual.Width}x{actual.Height} but golden is {expected.Width}x{expected.Height}");
        Assert.Fail($"Golden image '{name}' does not match: {detail}.\n  golden:   {goldenPath}\n  received: {received}\n  diff:     {diffPath}");
    }

    /// <summary>
    /// Replaces an existing file but does not create its folder; callers do that first.
    /// </summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Climbs from the caller's folder to the nearest one holding a .csproj: for tests/A/Ui/T.cs
    /// with tests/A/A.csproj, the result is tests/A/Golden/NAME.png. Returns null when the path is
    /// empty or the root is passed without a match.
    /// </summary>
    private static string? SourceGoldenPath(string callerFile, string name)
    {
        if (string.IsNullOrEmpty(callerFile))
            return null;
        var dir = Path.GetDirectoryName(callerFile);
        while (dir is not null)
        {
            if (Directory.EnumerateFiles(dir, "*.csproj").Any())
                return Path.Combine(dir, "Golden", name + ".png");
            dir = Path.GetDirectoryName(dir);
        }

        return null;
    }
}
