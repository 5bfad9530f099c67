using System.Security.Cryptography;

namespace CardHall.Platform.Storage;

/// <summary>
/// Whole-file replacement that a crash cannot tear: the bytes go to a temp file beside the target, are flushed
/// to disk, and the temp file is renamed over the target. A reader sees the old file or the new one, never half.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of temp files; a leftover one (crash before the rename) is never read as data.</summary>
    public const string TempSuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode = null) =>
        WriteAllBytes(path, bytes, unixMode, beforeReplace: null);

    /// <param name="beforeReplace">Test hook run after the temp file is complete, before the rename.</param>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode, Action<string>? beforeReplace)
    {
        var temp = NewTempPath(path);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows())
                options.UnixCreateMode = mode;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A unique temp path in the target's folder (same volume, so the rename is atomic).</summary>
    public static string NewTempPath(string path) =>
        path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)) + TempSuffix;

    /// <summary>True when <paramref name="fileName"/> is a temp file made for <paramref name="targetName"/>.</summary>
    public static bool IsTempOf(string fileName, string targetName) =>
        fileName.Length == targetName.Length + 1 + 12 + TempSuffix.Length
        && fileName.StartsWith(targetName + ".", StringComparison.Ordinal)
        && fileName.EndsWith(TempSuffix, StringComparison.Ordinal);

    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
