namespace CardHall.Platform.Storage;

/// <summary>Preferences kept in memory only, with the same rules as the file store; for tests.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceTable table = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when a value changed since the last save.</summary>
    public bool HasUnsavedChanges => table.IsDirty;

    public IReadOnlyCollection<string> Keys => table.Entries.Select(e => e.Key).ToArray();

    public PreferenceKind? KindOf(string key) => table.KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public bool HasKey(string key) => table.HasKey(key);

    public void SetInt(string key, int value) => table.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => table.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => table.Delete(key);

    public void Save()
    {
        SaveCount++;
        table.IsDirty = false;
    }
}
