using CardHall.Platform.Resources;

namespace CardHall.Platform.Content;

/// <summary>
/// The one rule for names inside a pack: forward-slash paths of resource-name segments. Rooted names, drive
/// letters, "..", backslashes, empty segments and control or exotic characters are refused, so an entry can never
/// address anything outside the pack.
/// </summary>
public static class PackEntryName
{
    /// <summary>Null when <paramref name="name"/> is acceptable; otherwise why not.</summary>
    public static string? Check(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "empty name";
        if (name.Contains('\\', StringComparison.Ordinal))
            return "backslash in name";
        if (name.Contains(':', StringComparison.Ordinal))
            return "drive or stream in name";
        return ResourceName.Check(name);
    }

    public static bool IsValid(string? name) => Check(name) is null;
}
