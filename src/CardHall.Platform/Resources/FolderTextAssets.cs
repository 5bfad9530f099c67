/*
 * Reads a named asset from disk into a new array on each call. The name is checked once, then the
 * known extensions are tried in order, and the first existing file alone decides the result.
 * Refused names, oversized files and read errors give false with a warning.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Resources;

/// <summary>Text assets as files in a content folder: "name", or "name" plus a known extension.</summary>
public sealed class FolderTextAssets : ITextAssets
{
    private readonly ResourceRoot _root;
    private readonly Logger _log;

    public FolderTextAssets(ResourceRoot root, Logger? logger = null)
    {
        _root = root ?? throw new ArgumentNullException(nameof(root));
        _log = logger ?? new Logger();
    }

    public bool TryReadBytes(string name, out byte[] bytes)
    {
        bytes = [];
        if (!ResourceName.TryCreate(name, out var checkedName))
        {
            _log.Warning(nameof(FolderTextAssets), $"Refused text asset name {name}");
            return false;
        }
        foreach (var extension in TextAssetLimits.Extensions)
        {
            // The empty extension comes first, so "LuatChoi" tries LuatChoi, then LuatChoi.bytes,
            // then LuatChoi.txt; a .txt file hides a .json one.
            if (!_root.TryResolve(checkedName, extension, out var path) || !File.Exists(path))
                continue;
            try
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
                if (stream.Length > TextAssetLimits.MaxBytes)
                {
                    _log.Warning(nameof(FolderTextAssets), $"Text asset {name} is too large");
                    return false;
                }
                bytes = new byte[stream.Length];
                // A file that ends early throws EndOfStreamException, an IOException, so the catch
                // below returns false.
                stream.ReadExactly(bytes);
                return true;
            }
            catch (IOException ex)
            {
                _log.Warning(nameof(FolderTextAssets), $"Text asset {name} could not be read", ex);
                return false;
            }
            catch (UnauthorizedAccessException ex)
            {
                _log.Warning(nameof(FolderTextAssets), $"Text asset {name} could not be read", ex);
                return false;
            }
        }
        // A plain miss logs nothing; LayeredTextAssets then asks its next source.
        return false;
    }
}
