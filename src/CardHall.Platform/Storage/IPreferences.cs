namespace CardHall.Platform.Storage;

/// <summary>The preference store: small values under fixed keys, one kind per key, kept between runs.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes the store to disk; also done at quit.</summary>
    void Save();
}
