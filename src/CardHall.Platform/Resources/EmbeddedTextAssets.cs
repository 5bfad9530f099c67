using System.Reflection;

namespace CardHall.Platform.Resources;

/// <summary>
/// Text assets embedded in an assembly under the logical names prefix + name (+ a known extension); the project
/// gives them those names with <c>LogicalName</c>, e.g. "Text/LuatChoi.json".
/// </summary>
public sealed class EmbeddedTextAssets : ITextAssets
{
    private readonly Assembly _assembly;
    private readonly string _prefix;

    public EmbeddedTextAssets(Assembly assembly, string prefix = "Text/")
    {
        _assembly = assembly ?? throw new ArgumentNullException(nameof(assembly));
        _prefix = prefix ?? string.Empty;
    }

    public bool TryReadBytes(string name, out byte[] bytes)
    {
        bytes = [];
        if (!ResourceName.IsValid(name))
            return false;
        foreach (var extension in TextAssetLimits.Extensions)
        {
            using var stream = _assembly.GetManifestResourceStream(_prefix + name + extension);
            if (stream is null)
                continue;
            if (stream.Length > TextAssetLimits.MaxBytes)
                return false;
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return true;
        }
        return false;
    }
}
