using System.Globalization;
using System.Text.Json;

namespace CardHall.Platform.Storage;

/// <summary>
/// Preferences in a JSON file in the user's config folder. Changes live in memory until <see cref="Save"/>,
/// which replaces the file atomically. A missing, unreadable or corrupt file starts an empty store (logged);
/// nothing here throws at the caller for bad data on disk.
/// </summary>
public sealed class JsonFilePreferences : TablePreferences
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>A preference file larger than this is treated as corrupt.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private const int FormatVersion = 1;

    private readonly Action<string>? _log;

    /// <param name="folder">The folder of the file; the user's config folder when null.</param>
    /// <param name="log">Receives warnings (never values: preferences may hold personal data).</param>
    public JsonFilePreferences(string? folder = null, string fileName = DefaultFileName, Action<string>? log = null)
    {
        Folder = folder ?? UserFolders.Config;
        FilePath = Path.Combine(Folder, fileName);
        _log = log;
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>True when the file existed but could not be read as preferences, so the store started empty.</summary>
    public bool StartedFromCorruptFile { get; private set; }

    /// <summary>Test hook run between writing the temp file and renaming it over the store.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Writes the store when it changed. A failed write is logged and the values stay in memory for the next try.</summary>
    public override void Save()
    {
        if (!Table.IsDirty && File.Exists(FilePath))
            return;
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllBytes(FilePath, Serialize(), unixMode: UnixFileMode.UserRead | UnixFileMode.UserWrite, BeforeReplace);
            Table.IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Preferences: could not save {FilePath}: {e.GetType().Name}");
        }
    }

    private void Load()
    {
        RemoveLeftoverTempFiles();
        byte[] bytes;
        try
        {
            var info = new FileInfo(FilePath);
            if (!info.Exists)
                return;
            if (info.Length > MaxFileBytes)
            {
                StartEmpty("file too large");
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartEmpty(e.GetType().Name);
            return;
        }

        try
        {
            Table.Load(Parse(bytes));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            StartEmpty("not a preference file");
        }
    }

    private void StartEmpty(string reason)
    {
        StartedFromCorruptFile = true;
        Table.Load([]);
        _log?.Invoke($"Preferences: {FilePath} unreadable ({reason}); starting empty");
    }

    private void RemoveLeftoverTempFiles()
    {
        try
        {
            if (!Directory.Exists(Folder))
                return;
            var name = Path.GetFileName(FilePath);
            foreach (var file in Directory.EnumerateFiles(Folder, name + ".*" + AtomicFile.TempSuffix))
            {
                if (AtomicFile.IsTempOf(Path.GetFileName(file), name))
                    AtomicFile.TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless: they are never read.
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            WriteSection(w, "ints", PreferenceKind.Int, (v) => w.WriteNumberValue(v.Int));
            WriteSection(w, "floats", PreferenceKind.Float, (v) =>
            {
                // JSON has no NaN or infinities; those go as their invariant text.
                if (float.IsFinite(v.Float))
                    w.WriteNumberValue(v.Float);
                else
                    w.WriteStringValue(v.Float.ToString(CultureInfo.InvariantCulture));
            });
            WriteSection(w, "strings", PreferenceKind.String, (v) => w.WriteStringValue(v.String));
            w.WriteEndObject();
        }
        return buffer.ToArray();

        void WriteSection(Utf8JsonWriter w, string name, PreferenceKind kind, Action<PreferenceValue> write)
        {
            w.WriteStartObject(name);
            foreach (var (key, value) in Table.Entries.Where(e => e.Value.Kind == kind).OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                write(value);
            }
            w.WriteEndObject();
        }
    }

    private static List<KeyValuePair<string, PreferenceValue>> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("root is not an object");

        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                continue;
            foreach (var entry in section.Value.EnumerateObject())
            {
                PreferenceValue? value = section.Name switch
                {
                    "ints" => entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i) ? PreferenceValue.Of(i) : null,
                    "floats" => ReadFloat(entry.Value),
                    "strings" => entry.Value.ValueKind == JsonValueKind.String ? PreferenceValue.Of(entry.Value.GetString()!) : null,
                    _ => null,
                };
                // A bad entry is dropped alone; one kind per key, so the first occurrence wins.
                if (value is { } v)
                    result.TryAdd(entry.Name, v);
            }
        }
        return [.. result];
    }

    private static PreferenceValue? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetSingle(out var f) && float.IsFinite(f) => PreferenceValue.Of(f),
        JsonValueKind.String when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => PreferenceValue.Of(f),
        _ => null,
    };
}
