using System.Globalization;
using System.Text;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Splits text into runs by the font that covers each character, so each run can be shaped with one typeface.
/// Works on grapheme clusters, so a base letter and its marks (Myanmar vowel signs, Vietnamese tones) are never
/// split apart. A word keeps the font it started in while that font covers it, and spaces and punctuation stay
/// with the run before them, so fonts do not flip inside a word.
/// </summary>
public static class FontRunSplitter
{
    public static List<FontRun> Split(string text, IFontCoverage fonts) => Split(text, 0, text.Length, fonts, []);

    public static List<FontRun> Split(string text, int start, int length, IFontCoverage fonts, List<FontRun> into)
    {
        var end = start + length;
        var runStart = start;
        var current = -1;
        var previousWasLetter = false;
        var pos = start;
        while (pos < end)
        {
            var clusterLength = Math.Min(StringInfo.GetNextTextElementLength(text.AsSpan(pos, end - pos)), end - pos);
            var cluster = text.AsSpan(pos, clusterLength);
            Rune.DecodeFromUtf16(cluster, out var first, out _);
            var isLetter = Rune.IsLetter(first) || Rune.GetUnicodeCategory(first) is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark;
            var isNeutral = !isLetter && (Rune.IsWhiteSpace(first) || Rune.IsControl(first));
            pos += clusterLength;

            if (isNeutral)
            {
                // Spaces join the run they sit in; leading ones wait for the first visible character.
                previousWasLetter = false;
                continue;
            }

            var keep = current >= 0 && (previousWasLetter || !isLetter) && CoversAll(fonts, current, cluster);
            var font = keep ? current : Pick(fonts, cluster, first);
            if (font != current)
            {
                var clusterStart = pos - clusterLength;
                if (current >= 0)
                {
                    into.Add(new FontRun(runStart, clusterStart - runStart, current));
                    runStart = clusterStart;
                }

                current = font;
            }

            previousWasLetter = isLetter;
        }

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

    private static bool CoversAll(IFontCoverage fonts, int index, ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            // Joiners and variation selectors are shaped by whichever font has the cluster.
            if (rune.Value is 0x200C or 0x200D || (rune.Value >= 0xFE00 && rune.Value <= 0xFE0F))
                continue;
            if (!fonts.Covers(index, rune.Value))
                return false;
        }

        return true;
    }
}
