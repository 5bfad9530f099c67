namespace CardHall.Platform.Resources;

/// <summary>
/// A checked resource name: slash-separated segments under the resource root ("Avatar/ava0"). Each segment
/// holds letters, digits, '_', '-', '.' and inner spaces; ".." anywhere, rooted names, drive letters,
/// backslashes and empty segments are refused, so no name can reach outside the root.
/// </summary>
public readonly record struct ResourceName
{
    public const int MaxLength = 200;

    private ResourceName(string value) => Value = value;

    public string Value { get; }

    public static bool IsValid(string? name) => Check(name) is null;

    public static bool TryCreate(string? name, out ResourceName result)
    {
        if (Check(name) is null)
        {
            result = new ResourceName(name!);
            return true;
        }
        result = default;
        return false;
    }

    /// <summary>The checked name; an <see cref="ArgumentException"/> for a refused one.</summary>
    public static ResourceName Create(string? name)
    {
        string? problem = Check(name);
        if (problem is not null)
            throw new ArgumentException("Refused resource name: " + problem, nameof(name));
        return new ResourceName(name!);
    }

    public override string ToString() => Value ?? string.Empty;

    /// <summary>Why <paramref name="name"/> is refused, or null when it is fine.</summary>
    internal static string? Check(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "empty";
        if (name.Length > MaxLength)
            return "too long";
        if (name.Contains("..", StringComparison.Ordinal))
            return "contains ..";
        if (name[0] == '/')
            return "rooted";
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0)
                return "empty segment";
            if (segment[0] == ' ' || segment[^1] == ' ' || segment[^1] == '.' || segment == ".")
                return "bad segment";
            foreach (char c in segment)
            {
                if (!IsAllowed(c))
                    return "illegal character";
            }
        }
        return null;
    }

    private static bool IsAllowed(char c) =>
        c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-' or '.' or ' ';
}
