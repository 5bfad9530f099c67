namespace CardHall.Platform.Storage;

/// <summary>
/// The in-memory rules both preference stores share: one kind per key (a set of another kind replaces the
/// value), a read of a missing key or of another kind gives the default.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public bool IsDirty { get; set; }

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _entries;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public PreferenceKind? KindOf(string key) => _entries.TryGetValue(key, out var v) ? v.Kind : null;

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _entries[key] = value;
        IsDirty = true;
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.Remove(key))
            IsDirty = true;
    }

    /// <summary>Loads entries without marking the table changed.</summary>
    public void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> loaded)
    {
        _entries.Clear();
        foreach (var (key, value) in loaded)
            _entries[key] = value;
        IsDirty = false;
    }
}
