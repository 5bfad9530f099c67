using System.Text;

namespace CardHall.Platform.Localization;

/// <summary>
/// Turns pack text into a <see cref="LocalizationData"/>. Row 1 names the key column and one column per
/// language; every further row is a key and its texts. The two characters backslash and n in a text stand for
/// a line break.
/// </summary>
internal static class LocalizationCsv
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public readonly record struct ParseResult(LocalizationData? Data, string? Error, IReadOnlyList<string> DuplicateKeys);

    /// <summary>Decodes UTF-8 bytes (trailing NULs of a zero-padded pack and a BOM ignored) and parses them.</summary>
    public static ParseResult Parse(ReadOnlySpan<byte> utf8)
    {
        int end = utf8.Length;
        while (end > 0 && utf8[end - 1] == 0)
            end--;
        var bytes = utf8[..end];
        if (bytes.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // What a wrong pack key produces: zero padding has no check of its own.
            return Fail("the pack is not UTF-8 text");
        }
        return Parse(text);
    }

    public static ParseResult Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Fail("the pack is empty");
        if (text[0] == '\uFEFF')
            text = text[1..];

        var rows = CsvReader.ReadRows(text);
        if (rows.Count == 0)
            return Fail("the pack has no header row");
        var header = rows[0];
        if (header.Count < 2)
            return Fail("the header row has fewer than two columns");

        var languages = new List<string>(header.Count - 1);
        for (int c = 1; c < header.Count; c++)
        {
            string name = header[c].Trim();
            if (name.Any(char.IsControl))
                return Fail("the header row holds control characters");
            languages.Add(name);
        }
        if (languages.TrueForAll(string.IsNullOrEmpty))
            return Fail("the header row names no language");

        var texts = new Dictionary<string, string[]>(rows.Count, StringComparer.Ordinal);
        var duplicates = new List<string>();
        for (int r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            string key = row[0];
            if (key.Length == 0)
                continue;
            if (texts.ContainsKey(key))
            {
                // The first row wins, so a later accidental copy cannot silently change a text.
                duplicates.Add(key);
                continue;
            }
            var values = new string[languages.Count];
            for (int c = 0; c < values.Length; c++)
                values[c] = c + 1 < row.Count ? UnescapeLineBreaks(row[c + 1]) : string.Empty;
            texts.Add(key, values);
        }
        return new ParseResult(new LocalizationData(languages, texts), null, duplicates);
    }

    private static string UnescapeLineBreaks(string text) =>
        text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;

    private static ParseResult Fail(string error) => new(null, error, []);
}
