using CardHall.Platform.Storage;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Localization;

/// <summary>
/// Every visible text by message key, one column per language. A load replaces the whole table; a failed load
/// keeps the old one. The selected language is kept in the preferences so it survives restarts.
/// Main thread only.
/// </summary>
public sealed class LocalizationTable
{
    /// <summary>The preference holding the selected language column.</summary>
    public const string LanguagePreferenceKey = "LocalizationLanguage";

    private readonly IPreferences? _preferences;
    private readonly Logger _log;
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private LocalizationData _data = LocalizationData.Empty;
    private int _column = -1;

    public LocalizationTable(IPreferences? preferences = null, Logger? logger = null)
    {
        _preferences = preferences;
        _log = logger ?? new Logger();
        string stored = preferences?.GetString(LanguagePreferenceKey, string.Empty) ?? string.Empty;
        Language = stored;
    }

    /// <summary>
    /// Raised with the language name after a different language is selected, and after every successful load
    /// (the texts changed). Localised labels re-resolve and the font hook runs on it.
    /// </summary>
    public event Action<string>? LanguageChanged;

    /// <summary>The selected language column; before the first load, the stored choice (or empty).</summary>
    public string Language { get; private set; }

    /// <summary>The language columns of the loaded pack, in header order.</summary>
    public IReadOnlyList<string> Languages => _data.Languages;

    /// <summary>True once a pack with at least one language is loaded.</summary>
    public bool HasLanguages => FirstNamedColumn() >= 0;

    public int Count => _data.Texts.Count;

    /// <summary>Loads UTF-8 pack bytes; trailing zero bytes of a decrypted pack and a BOM are ignored.</summary>
    public bool Load(ReadOnlySpan<byte> utf8) => Apply(LocalizationCsv.Parse(utf8));

    /// <summary>Loads pack text.</summary>
    public bool Load(string? csv) => Apply(LocalizationCsv.Parse(csv));

    /// <summary>Selects a language column by name. An unknown name keeps the current language and returns false.</summary>
    public bool SelectLanguage(string? language)
    {
        int index = _data.IndexOf(language);
        if (index < 0 || string.IsNullOrEmpty(language))
        {
            _log.Warning(nameof(LocalizationTable), $"Unknown language {language}; keeping {Language}");
            return false;
        }
        bool changed = index != _column;
        _column = index;
        Language = language;
        _preferences?.SetString(LanguagePreferenceKey, language);
        if (changed)
            RaiseChanged();
        return true;
    }

    public bool Contains(string? key) => key is not null && _data.Texts.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in the selected language; the key itself when it is missing or empty.</summary>
    public string Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return string.Empty;
        if (TryGet(key, out string text))
            return text;
        if (_reportedMissing.Add(key))
            _log.Warning(nameof(LocalizationTable), $"No text for key {key} in {Language}");
        return key;
    }

    /// <summary>True and the text when the key has a non-empty text in the selected language.</summary>
    public bool TryGet(string? key, out string text)
    {
        if (key is not null && _column >= 0 && _data.Texts.TryGetValue(key, out var texts) && texts[_column].Length > 0)
        {
            text = texts[_column];
            return true;
        }
        text = string.Empty;
        return false;
    }

    /// <summary>The text of <paramref name="key"/> with "{0}", "{1}" … filled; never throws.</summary>
    public string Format(string? key, params object?[] args) => SafeFormatter.Format(Get(key), false, args);

    /// <summary>As <see cref="Format"/>, for markup labels: the arguments are escaped, the text is not.</summary>
    public string FormatMarkup(string? key, params object?[] args) => SafeFormatter.Format(Get(key), true, args);

    /// <summary>The text upper-cased with the invariant culture, whatever the machine's culture.</summary>
    public string GetUpper(string? key) => Get(key).ToUpperInvariant();

    private bool Apply(LocalizationCsv.ParseResult result)
    {
        if (result.Data is null)
        {
            _log.Error(nameof(LocalizationTable), $"Language pack not loaded: {result.Error}; keeping the previous table");
            return false;
        }
        foreach (var key in result.DuplicateKeys)
            _log.Warning(nameof(LocalizationTable), $"Duplicate key {key} in the language pack; the first row is kept");

        _data = result.Data;
        _reportedMissing.Clear();
        int index = PickColumn();
        _column = index;
        Language = index >= 0 ? _data.Languages[index] : string.Empty;
        RaiseChanged();
        return true;
    }

    // Keep the current language when the new pack has it, else the stored choice, else the first column.
    private int PickColumn()
    {
        int index = _data.IndexOf(Language);
        if (index < 0 && _preferences is not null)
            index = _data.IndexOf(_preferences.GetString(LanguagePreferenceKey, string.Empty));
        if (index < 0 || _data.Languages[index].Length == 0)
            index = FirstNamedColumn();
        return index;
    }

    private int FirstNamedColumn()
    {
        for (int i = 0; i < _data.Languages.Count; i++)
        {
            if (_data.Languages[i].Length > 0)
                return i;
        }
        return -1;
    }

    private void RaiseChanged()
    {
        var handlers = LanguageChanged;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<string>>())
        {
            try
            {
                handler(Language);
            }
#pragma warning disable CA1031 // one broken listener must not stop the others from refreshing
            catch (Exception ex)
#pragma warning restore CA1031
            {
                _log.Error(nameof(LocalizationTable), "A language-changed handler failed", ex);
            }
        }
    }
}
