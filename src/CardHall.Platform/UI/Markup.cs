using System.Globalization;
using System.Text;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Label markup: <c>[RRGGBB]</c> or <c>[RRGGBBAA]</c> push a colour, <c>[-]</c> pops, <c>[s]</c>…<c>[/s]</c> strike
/// through, <c>[b]</c>…<c>[/b]</c> bold, <c>[i]</c>…<c>[/i]</c> italic, and <c>[[</c> is a literal "[". Any other
/// bracket is plain text, so a mark that is not well formed shows as written and nothing else is ever read.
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
        var bold = false;
        var italic = false;
        var spanStart = 0;

        void Flush()
        {
            if (plain.Length > spanStart)
                spans.Add(new MarkupSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors[^1] : null, strike, bold, italic));
            spanStart = plain.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            var length = TokenLength(text, i, out var literal);
            if (literal is char ch)
            {
                plain.Append(ch);
                i += length;
                continue;
            }

            var tag = text.AsSpan(i + 1, length - 2);
            Flush();
            if (tag.SequenceEqual("-"))
            {
                if (colors.Count > 0)
                    colors.RemoveAt(colors.Count - 1);
            }
            else if (tag.SequenceEqual("s") || tag.SequenceEqual("/s"))
            {
                strike = tag.Length == 1;
            }
            else if (tag.SequenceEqual("b") || tag.SequenceEqual("/b"))
            {
                bold = tag.Length == 1;
            }
            else if (tag.SequenceEqual("i") || tag.SequenceEqual("/i"))
            {
                italic = tag.Length == 1;
            }
            else if (TryParseColor(tag, out var color))
            {
                colors.Add(color);
            }

            i += length;
        }

        Flush();
        return new MarkupText(plain.ToString(), spans);
    }

    /// <summary>
    /// Length of the token at <paramref name="i"/>: one shown character (<paramref name="literal"/> set; "[[" is two
    /// source characters for one "[") or a whole tag (<paramref name="literal"/> null).
    /// </summary>
    internal static int TokenLength(string text, int i, out char? literal)
    {
        var c = text[i];
        literal = c;
        if (c != '[')
            return 1;
        if (i + 1 < text.Length && text[i + 1] == '[')
            return 2;
        var close = text.IndexOf(']', i + 1);
        if (close < 0)
            return 1;
        var tag = text.AsSpan(i + 1, close - i - 1);
        if (!IsStyleTag(tag) && !TryParseColor(tag, out _))
            return 1;
        literal = null;
        return close - i + 1;
    }

    private static bool IsStyleTag(ReadOnlySpan<char> tag) =>
        tag is "-" or "s" or "/s" or "b" or "/b" or "i" or "/i";

    /// <summary>
    /// The first <paramref name="count"/> shown characters of marked-up text with every mark before the cut kept
    /// whole, so a cut never leaves half a tag to show as text.
    /// </summary>
    public static string KeepShown(string text, int count)
    {
        ArgumentNullException.ThrowIfNull(text);
        var i = 0;
        var shown = 0;
        while (i < text.Length)
        {
            var length = TokenLength(text, i, out var literal);
            if (literal is not null && shown++ >= count)
                break;
            i += length;
        }

        return text[..i];
    }

    /// <summary>How many characters the marked-up text shows.</summary>
    public static int ShownLength(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var shown = 0;
        var i = 0;
        while (i < text.Length)
        {
            i += TokenLength(text, i, out var literal);
            if (literal is not null)
                shown++;
        }

        return shown;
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
