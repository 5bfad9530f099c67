using System.Security.Cryptography;

namespace CardHall.Platform.Storage;

/// <summary>
/// The desktop's stand-in for a phone key store: AES-256-GCM under a random per-user key kept in a key file
/// only the user can read (mode 0600 on Unix; on Windows the per-user data folder's ACL). When the key cannot
/// be made or read the store is unavailable: <see cref="Protect"/> throws and callers keep nothing, never the
/// clear text. A lost or damaged key file is not replaced, so no blob is silently orphaned by a new key.
/// </summary>
public sealed class FileProtectedStore : IProtectedStore
{
    public const string DefaultKeyFileName = "protected-store.key";

    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode GroupOrOther =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly byte[]? _key;
    private readonly Action<string>? _log;
    private readonly Action<string>? _beforeKeyRename;

    /// <param name="folder">Folder of the key file; the user's data folder when null.</param>
    /// <param name="log">Receives warnings; never a key or a secret.</param>
    public FileProtectedStore(string? folder = null, string keyFileName = DefaultKeyFileName, Action<string>? log = null)
        : this(folder, keyFileName, log, beforeKeyRename: null)
    {
    }

    /// <param name="beforeKeyRename">Test hook run after a new key's temp file is complete, before its rename.</param>
    internal FileProtectedStore(string? folder, string keyFileName, Action<string>? log, Action<string>? beforeKeyRename)
    {
        this._log = log;
        _beforeKeyRename = beforeKeyRename;
        KeyFilePath = Path.Combine(folder ?? UserFolders.Data, keyFileName);
        _key = LoadOrCreateKey();
    }

    public string KeyFilePath { get; }

    public bool IsAvailable => _key is not null;

    /// <exception cref="InvalidOperationException">The store is not available; the caller must keep nothing.</exception>
    public string Protect(string plain)
    {
        if (_key is null)
            throw new InvalidOperationException("The protected store is not available; keep nothing.");
        return ProtectedBlob.Seal(_key, plain);
    }

    /// <summary>Null for a blob that is malformed, tampered with, made under another key, or when unavailable.</summary>
    public string? Unprotect(string blob) => _key is null ? null : ProtectedBlob.Open(_key, blob);

    private byte[]? LoadOrCreateKey()
    {
        try
        {
            if (File.Exists(KeyFilePath))
                return ReadKey();
            return CreateKey();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _log?.Invoke($"Protected store unavailable: {e.GetType().Name} at {KeyFilePath}");
            return null;
        }
    }

    private byte[]? ReadKey()
    {
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(KeyFilePath);
            if ((mode & GroupOrOther) != 0)
            {
                // Someone widened the mode; take it back before trusting the file again.
                File.SetUnixFileMode(KeyFilePath, UserOnly);
                _log?.Invoke($"Protected store: key file mode was too open; reset to 0600 at {KeyFilePath}");
            }
        }

        using var stream = new FileStream(KeyFilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length != ProtectedBlob.KeySize)
        {
            _log?.Invoke($"Protected store unavailable: key file has the wrong length at {KeyFilePath}");
            return null;
        }
        var bytes = new byte[ProtectedBlob.KeySize];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private byte[]? CreateKey()
    {
        var folder = Path.GetDirectoryName(KeyFilePath)!;
        if (!Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UserOnly | UnixFileMode.UserExecute);
        }

        var bytes = RandomNumberGenerator.GetBytes(ProtectedBlob.KeySize);
        var temp = AtomicFile.NewTempPath(KeyFilePath);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UserOnly;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            _beforeKeyRename?.Invoke(temp);
            try
            {
                // No overwrite: when another process made a key first, that key wins and is read back.
                File.Move(temp, KeyFilePath, overwrite: false);
            }
            catch (IOException) when (File.Exists(KeyFilePath))
            {
                CryptographicOperations.ZeroMemory(bytes);
                return ReadKey();
            }
            return bytes;
        }
        finally
        {
            if (File.Exists(temp))
                AtomicFile.TryDelete(temp);
        }
    }
}
