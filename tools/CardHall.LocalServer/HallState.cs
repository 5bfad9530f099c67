using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;

namespace CardHall.LocalServer;

/// <summary>
/// What a restarted server keeps with <c>--state DIR</c> so a client still running reconnects to it: the
/// certificate with its key (the client pinned it), the three ports and the store receipt key. The folder is
/// the user's own; its files are readable by the owner only.
/// </summary>
internal sealed class HallState
{
    private const string CertificateFile = "certificate.pfx";
    private const string PortsFile = "hall-state.json";

    private HallState(string folder) => Folder = folder;

    public string Folder { get; }

    public int? LoginPort { get; private set; }

    public int? GamePort { get; private set; }

    public int? LanguagePort { get; private set; }

    public string? StoreReceiptKey { get; private set; }

    /// <summary>The kept certificate (a new object for each call), or null before the first run.</summary>
    public X509Certificate2? LoadCertificate()
    {
        var path = Path.Combine(Folder, CertificateFile);
        return File.Exists(path) ? X509CertificateLoader.LoadPkcs12FromFile(path, null) : null;
    }

    /// <summary>Reads the folder; a missing folder or files mean a first run. A damaged file throws <see cref="InvalidDataException"/>.</summary>
    public static HallState Load(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var state = new HallState(Path.GetFullPath(folder));
        var ports = Path.Combine(state.Folder, PortsFile);
        if (!File.Exists(ports))
            return state;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(ports));
            var root = json.RootElement;
            state.LoginPort = Port(root, "loginPort");
            state.GamePort = Port(root, "gamePort");
            state.LanguagePort = Port(root, "languagePort");
            state.StoreReceiptKey = root.TryGetProperty("storeReceiptKey", out var key) && key.ValueKind == JsonValueKind.String
                && key.GetString() is { Length: > 0 } text && text.All(Uri.IsHexDigit) ? text : null;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{ports} is not a hall state file: {e.Message}", e);
        }

        return state;
    }

    /// <summary>Keeps what this run used; the next start with the same folder listens the same way.</summary>
    public void Save(X509Certificate2 certificate, int loginPort, int gamePort, int languagePort, string storeReceiptKey)
    {
        ArgumentNullException.ThrowIfNull(certificate);
        Directory.CreateDirectory(Folder);
        WritePrivate(Path.Combine(Folder, CertificateFile), certificate.Export(X509ContentType.Pkcs12));
        var text = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["loginPort"] = loginPort,
            ["gamePort"] = gamePort,
            ["languagePort"] = languagePort,
            ["storeReceiptKey"] = storeReceiptKey,
        }, Indented);
        WritePrivate(Path.Combine(Folder, PortsFile), System.Text.Encoding.UTF8.GetBytes(text + "\n"));
        (LoginPort, GamePort, LanguagePort, StoreReceiptKey) = (loginPort, gamePort, languagePort, storeReceiptKey);
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static int? Port(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.TryGetInt32(out var port) && port is > 0 and <= 65535 ? port : null;

    // The key must not be readable by other users: the file is made owner-only before the bytes go in.
    private static void WritePrivate(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temp, options))
        {
            stream.Write(bytes);
        }

        File.Move(temp, path, overwrite: true);
        CryptographicOperations.ZeroMemory(bytes);
    }
}
