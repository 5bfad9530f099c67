namespace CardHall.Platform.Resources;

/// <summary>A fixed folder that resource names resolve under; a resolved path never leaves it.</summary>
public sealed class ResourceRoot
{
    private readonly string _prefix;

    public ResourceRoot(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        _prefix = FullPath + Path.DirectorySeparatorChar;
    }

    public string FullPath { get; }

    /// <summary>The file of <paramref name="name"/> with <paramref name="extension"/> (".png", or empty) under the root.</summary>
    public bool TryResolve(ResourceName name, string extension, out string path)
    {
        path = string.Empty;
        if (name.Value is null || !IsSafeExtension(extension))
            return false;
        string candidate = Path.GetFullPath(Path.Combine(FullPath, name.Value.Replace('/', Path.DirectorySeparatorChar) + extension));
        if (!candidate.StartsWith(_prefix, StringComparison.Ordinal))
            return false;
        path = candidate;
        return true;
    }

    /// <summary>As <see cref="TryResolve(ResourceName, string, out string)"/> for an unchecked name.</summary>
    public bool TryResolve(string? name, string extension, out string path)
    {
        path = string.Empty;
        return ResourceName.TryCreate(name, out var checkedName) && TryResolve(checkedName, extension, out path);
    }

    private static bool IsSafeExtension(string? extension)
    {
        if (string.IsNullOrEmpty(extension))
            return extension is not null;
        if (extension[0] != '.' || extension.Length > 16)
            return false;
        for (int i = 1; i < extension.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(extension[i]))
                return false;
        }
        return true;
    }
}
