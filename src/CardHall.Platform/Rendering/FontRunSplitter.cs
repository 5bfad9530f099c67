using System.Globalization;
using System.Text;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Splits text into runs by the font that covers each character, so each run can be shaped with one typeface.
/// Works on grapheme clusters, so a base letter and its marks (Myanmar vowel signs, Vietnamese tones) are never
/// split apart. Letters take the first face of the chain that has them (Latin the UI face, Myanmar Padauk);
/// spaces, digits and punctuation take the face of the run they sit in, and leading ones that of the first letter,
/// so a line does not change face around a parenthesis or a number.
/// </summary>
public static class FontRunSplitter
{
    public static List<FontRun> Split(string text, IFontCoverage fonts) => Split(text, 0, text.Length, fonts, []);

    public static List<FontRun> Split(string text, int start, int length, IFontCoverage fonts, List<FontRun> into) =>
        Split(text, start, length, fonts, into, deferLeading: true);

    private static List<FontRun> Split(string text, int start, int length, IFontCoverage fonts, List<FontRun> into, bool deferLeading)
    {
        var end = start + length;
        var runStart = start;
        var current = -1;
        var pos = start;
        while (pos < end)
        {
            var clusterLength = Math.Min(StringInfo.GetNextTextElementLength(text.AsSpan(pos, end - pos)), end - pos);
            var cluster = text.AsSpan(pos, clusterLength);
            Rune.DecodeFromUtf16(cluster, out var first, out _);
            var isLetter = Rune.IsLetter(first) || Rune.GetUnicodeCategory(first) is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark;
            var isNeutral = !isLetter && (Rune.IsWhiteSpace(first) || Rune.IsControl(first));
            var clusterStart = pos;
            pos += clusterLength;

            // Spaces join the run they sit in; leading ones, digits and punctuation wait for the first letter.
            if (isNeutral || (current < 0 && !isLetter && deferLeading))
                continue;

            var keep = current >= 0 && !isLetter && CoversAll(fonts, current, cluster);
            var font = keep ? current : Pick(fonts, cluster, first);
            if (current < 0)
            {
                if (clusterStart > runStart && !CoversAll(fonts, font, text.AsSpan(runStart, clusterStart - runStart)))
                {
                    Split(text, runStart, clusterStart - runStart, fonts, into, deferLeading: false);
                    runStart = clusterStart;
                }

                current = font;
            }
            else if (font != current)
            {
                into.Add(new FontRun(runStart, clusterStart - runStart, current));
                runStart = clusterStart;
                current = font;
            }
        }

        if (current < 0 && deferLeading && end > runStart)
            return Split(text, runStart, end - runStart, fonts, into, deferLeading: false);
        if (end > runStart)
            into.Add(new FontRun(runStart, end - runStart, Math.Max(current, 0)));
        return into;
    }

    private static int Pick(IFontCoverage fonts, ReadOnlySpan<char> cluster, Rune first)
    {
        var candidate = fonts.FirstCovering(first.Value);
        if (CoversAll(fonts, candidate, cluster))
            return candidate;
        for (var i = 0; i < fonts.Count; i++)
        {
            if (CoversAll(fonts, i, cluster))
                return i;
        }

        return candidate;
    }

    private static bool CoversAll(IFontCoverage fonts, int index, ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Joiners, variation selectors and spaces are shaped by whichever font has the cluster.
            if (rune.Value is 0x200B or 0x200C or 0x200D || (rune.Value >= 0xFE00 && rune.Value <= 0xFE0F) || Rune.IsWhiteSpace(rune) || Rune.IsControl(rune))
                continue;
            if (!fonts.Covers(index, rune.Value))
                return false;
        }

        return true;
    }
}
