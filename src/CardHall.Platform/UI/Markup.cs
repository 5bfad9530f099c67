using System.Globalization;
using System.Text;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Label colour markup: <c>[RRGGBB]</c> or <c>[RRGGBBAA]</c> push a colour, <c>[-]</c> pops, <c>[s]</c>…<c>[/s]</c>
/// strike through, and <c>[[</c> is a literal "[". Any other bracket is plain text.
/// </summary>
public static class Markup
{
    /// <summary>Makes untrusted text (names, chat, notices) show literally on a markup label.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", "[[", StringComparison.Ordinal);

    public static MarkupText Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return MarkupText.Plain(string.Empty);

        var plain = new StringBuilder(text.Length);
        var spans = new List<MarkupSpan>();
        var colors = new List<SKColor>();
        var strike = false;
        var spanStart = 0;

        void Flush()
        {
            if (plain.Length > spanStart)
                spans.Add(new MarkupSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors[^1] : null, strike));
            spanStart = plain.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c != '[')
            {
                plain.Append(c);
                i++;
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '[')
            {
                plain.Append('[');
                i += 2;
                continue;
            }

            var close = text.IndexOf(']', i + 1);
            var tag = close < 0 ? ReadOnlySpan<char>.Empty : text.AsSpan(i + 1, close - i - 1);
            if (tag.SequenceEqual("-"))
            {
                Flush();
                if (colors.Count > 0)
                    colors.RemoveAt(colors.Count - 1);
            }
            else if (tag.SequenceEqual("s") || tag.SequenceEqual("/s"))
            {
                Flush();
                strike = tag.Length == 1;
            }
            else if (TryParseColor(tag, out var color))
            {
                Flush();
                colors.Add(color);
            }
            else
            {
                plain.Append('[');
                i++;
                continue;
            }

            i = close + 1;
        }

        Flush();
        return new MarkupText(plain.ToString(), spans);
    }

    private static bool TryParseColor(ReadOnlySpan<char> tag, out SKColor color)
    {
        color = default;
        if (tag.Length != 6 && tag.Length != 8)
            return false;
        foreach (var ch in tag)
        {
            if (!char.IsAsciiHexDigit(ch))
                return false;
        }

        var value = uint.Parse(tag, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        color = tag.Length == 6
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value, 0xFF)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
