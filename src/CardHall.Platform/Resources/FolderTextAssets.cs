using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace CardHall.Platform.Resources;

/// <summary>Text assets as files in a content folder: "name", or "name" plus a known extension.</summary>
public sealed class FolderTextAssets : ITextAssets
{
    private readonly ResourceRoot _root;
    private readonly ILogger _log;

    public FolderTextAssets(ResourceRoot root, ILogger? logger = null)
    {
        _root = root ?? throw new ArgumentNullException(nameof(root));
        _log = logger ?? NullLogger.Instance;
    }

    public bool TryReadBytes(string name, out byte[] bytes)
    {
        bytes = [];
        if (!ResourceName.TryCreate(name, out var checkedName))
        {
            _log.LogWarning("Refused text asset name {Name}", name);
            return false;
        }
        foreach (var extension in TextAssetLimits.Extensions)
        {
            if (!_root.TryResolve(checkedName, extension, out var path) || !File.Exists(path))
                continue;
            try
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
                if (stream.Length > TextAssetLimits.MaxBytes)
                {
                    _log.LogWarning("Text asset {Name} is too large", name);
                    return false;
                }
                bytes = new byte[stream.Length];
                stream.ReadExactly(bytes);
                return true;
            }
            catch (IOException ex)
            {
                _log.LogWarning(ex, "Text asset {Name} could not be read", name);
                return false;
            }
            catch (UnauthorizedAccessException ex)
            {
                _log.LogWarning(ex, "Text asset {Name} could not be read", name);
                return false;
            }
        }
        return false;
    }
}
