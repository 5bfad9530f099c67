namespace CardHall.Platform.Content;

/// <summary>
/// The fixed table of content packs and where they live. Pack and file names come only from here, never from an
/// address or a server text, so nothing outside can choose what is written or read.
/// </summary>
public static class PackNames
{
    /// <summary>The content subfolder of the persistent data folder (the system's one constant for it).</summary>
    public const string Subfolder = "ANDROID";

    /// <summary>The shared pack every theme depends on.</summary>
    public const string Common = "common";

    /// <summary>Appended to a pack name to name its manifest.</summary>
    public const string ManifestSuffix = ".manifest";

    /// <summary>The theme packs, in table order.</summary>
    public static IReadOnlyList<string> Themes { get; } = ["gamebaucua", "gamethantai", "gamehoaqua", "gametamquoc", "gametayduky"];

    /// <summary>Every pack: the themes, then <see cref="Common"/>.</summary>
    public static IReadOnlyList<string> All { get; } = [.. Themes, Common];

    public static bool IsKnown(string? name) => name is not null && All.Contains(name, StringComparer.Ordinal);

    /// <summary>The packs <paramref name="name"/> needs loaded beside it: <see cref="Common"/> for a theme, nothing for common.</summary>
    public static IReadOnlyList<string> DependenciesOf(string name) =>
        string.Equals(name, Common, StringComparison.Ordinal) ? [] : [Common];

    public static string ManifestFileName(string name) => name + ManifestSuffix;
}
