using System.Text;

namespace CardHall.Platform.Localization;

/// <summary>
/// Splits the language pack's CSV into rows of fields. Commas separate fields; a field that starts with a
/// double quote runs to the next undoubled quote and may hold commas and line breaks ("" stands for ").
/// Empty lines are skipped. Line ends may be LF, CRLF or CR.
/// </summary>
internal static class CsvReader
{
    public static List<List<string>> ReadRows(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        int i = 0;
        bool lineHasContent = false;

        while (i < text.Length)
        {
            char c = text[i];
            if (c == '"' && field.Length == 0)
            {
                i = ReadQuoted(text, i + 1, field);
                lineHasContent = true;
                continue;
            }
            if (c == ',')
            {
                row.Add(field.ToString());
                field.Clear();
                lineHasContent = true;
                i++;
                continue;
            }
            if (c == '\r' || c == '\n')
            {
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                if (lineHasContent)
                {
                    row.Add(field.ToString());
                    rows.Add(row);
                    row = [];
                }
                field.Clear();
                lineHasContent = false;
                continue;
            }
            field.Append(c);
            lineHasContent = true;
            i++;
        }
        if (lineHasContent)
        {
            row.Add(field.ToString());
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Reads a quoted field body from <paramref name="start"/>; returns the index after the closing quote.</summary>
    private static int ReadQuoted(string text, int start, StringBuilder field)
    {
        int i = start;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '"')
            {
                if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            if (c == '\r')
            {
                // Keep line breaks inside a text as plain LF, whatever editor wrote the pack.
                field.Append('\n');
                i += i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                continue;
            }
            field.Append(c);
            i++;
        }
        // No closing quote: the field runs to the end of the text.
        return i;
    }
}
