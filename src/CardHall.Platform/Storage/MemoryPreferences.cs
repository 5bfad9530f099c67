namespace CardHall.Platform.Storage;

/// <summary>Preferences kept in memory only, with the same rules as the file store; for tests.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceTable _table = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True when a value changed since the last save.</summary>
    public bool HasUnsavedChanges => _table.IsDirty;

    public IReadOnlyCollection<string> Keys => _table.Entries.Select(e => e.Key).ToArray();

    public PreferenceKind? KindOf(string key) => _table.KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public bool HasKey(string key) => _table.HasKey(key);

    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => _table.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => _table.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => _table.Delete(key);

    public void Save()
    {
        SaveCount++;
        _table.IsDirty = false;
    }
}
