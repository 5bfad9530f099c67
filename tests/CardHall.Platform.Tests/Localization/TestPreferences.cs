/*
 * Keeps preferences in a dictionary, with getters that return the default when a key is missing or
 * holds another type.
 */
using CardHall.Platform.Storage;

namespace CardHall.Platform.Tests.Localization;

/// <summary>Minimal in-memory preferences for these tests.</summary>
internal sealed class TestPreferences : IPreferences
{
    /// <summary>
    /// Open to tests, so they can set or inspect entries directly; keys differ by case.
    /// </summary>
    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A value stored with SetFloat or SetString is not converted: reading it here gives
    /// defaultValue, though HasKey is still true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetFloat(string key, float value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    /// <summary>
    /// Nothing to write: each setter has already changed the dictionary, which lasts as long as
    /// this object.
    /// </summary>
    public void Save()
    {
    }
}
