using System.Text.RegularExpressions;

namespace CardHall.Platform.Http;

/// <summary>
/// File names that may come from outside (a descriptor, an address): one path segment of letters, digits,
/// '.', '_' and '-', not "." or "..", and a full path that stays inside the folder.
/// </summary>
public static partial class SafeFileName
{
    public const int MaxLength = 200;

    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= MaxLength } && name != "." && name != ".." && Pattern().IsMatch(name);

    /// <summary>The full path of <paramref name="name"/> in <paramref name="folder"/>, or null when the name is unsafe.</summary>
    public static string? Combine(string folder, string? name)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (!IsValid(name))
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name!));
        var parent = Path.GetDirectoryName(full);
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return string.Equals(parent, Path.TrimEndingDirectorySeparator(root), comparison) ? full : null;
    }

    [GeneratedRegex("^[A-Za-z0-9._-]+$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
