/*
 * Holds one pack as column names plus rows, so a reader resolves a language name to a column index
 * once and then uses that index in each key's array.
 */
namespace CardHall.Platform.Localization;

/// <summary>One loaded pack: the language columns and, per key, one text per language (aligned by index).</summary>
internal sealed class LocalizationData
{
    public static readonly LocalizationData Empty = new([], new Dictionary<string, string[]>(StringComparer.Ordinal));

    public LocalizationData(IReadOnlyList<string> languages, Dictionary<string, string[]> texts)
    {
        Languages = languages;
        Texts = texts;
    }

    public IReadOnlyList<string> Languages { get; }

    public Dictionary<string, string[]> Texts { get; }

    /// <summary>
    /// Comparison is case-sensitive; a repeated name yields its first column, and null or unknown
    /// yields -1.
    /// </summary>
    public int IndexOf(string? language)
    {
        if (language is null)
            return -1;
        for (int i = 0; i < Languages.Count; i++)
        {
            if (string.Equals(Languages[i], language, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
