namespace CardHall.Platform.Storage;

/// <summary>
/// The reads and writes every preference store shares; a store only says how it loads and saves the table.
/// </summary>
public abstract class TablePreferences : IPreferences
{
    private protected PreferenceTable Table { get; } = new();

    /// <summary>True when a value changed since the last save.</summary>
    public bool HasUnsavedChanges => Table.IsDirty;

    public PreferenceKind? KindOf(string key) => Table.KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    public bool HasKey(string key) => Table.HasKey(key);

    public void SetInt(string key, int value) => Table.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Table.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Table.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => Table.Delete(key);

    public abstract void Save();
}
