using System.Globalization;
using System.Text;

namespace CardHall.Platform.UI;

/// <summary>
/// Fits label text to a width by measuring, not by counting characters. Cuts fall between grapheme clusters of
/// the shown text (never inside a colour mark, an escaped "[[" or a Myanmar stack), and every mark after the cut
/// is kept, so colours on later lines stay as they were.
/// </summary>
public static class TextFit
{
    public const string Ellipsis = "…";

    private const char MyanmarVirama = '\u1039';

    /// <summary>
    /// The text with every line wider than <paramref name="maxWidth"/> cut to fit with <see cref="Ellipsis"/>;
    /// <paramref name="measure"/> gives the printed width of a one-line source text.
    /// </summary>
    public static string Cut(string source, bool markup, float maxWidth, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(measure);
        if (source.Length == 0 || !source.Contains('\n', StringComparison.Ordinal))
            return CutLine(source, markup, maxWidth, measure);
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            lines[i] = CutLine(lines[i], markup, maxWidth, measure);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The text with every line wider than <paramref name="maxWidth"/> broken into lines that fit: at the last space
    /// that fits (the space goes), or, for a word wider than the room alone, between the clusters where it must.
    /// Marks stay where they were, so a colour runs on across the break.
    /// </summary>
    public static string Wrap(string source, bool markup, float maxWidth, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(measure);
        if (source.Length == 0 || maxWidth <= 0)
            return source;
        var lines = source.Split('\n');
        var result = new StringBuilder(source.Length + 16);
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                result.Append('\n');
            WrapLine(lines[i], markup, maxWidth, measure, result);
        }

        return result.ToString();
    }

    /// <summary>
    /// The largest font size not above <paramref name="size"/> (nor below <paramref name="minSize"/>) at which
    /// <paramref name="widthAt"/> fits <paramref name="maxWidth"/>; shaping is near enough linear that a few
    /// corrections settle it.
    /// </summary>
    public static float ShrinkSize(float size, float minSize, float maxWidth, Func<float, float> widthAt) =>
        ShrinkSize(size, minSize, maxWidth, widthAt, static (measure, at) => measure(at));

    /// <summary>As <see cref="ShrinkSize(float, float, float, Func{float, float})"/>, measuring with <paramref name="state"/> (no closure to allocate).</summary>
    public static float ShrinkSize<TState>(float size, float minSize, float maxWidth, TState state, Func<TState, float, float> widthAt)
    {
        ArgumentNullException.ThrowIfNull(widthAt);
        minSize = Math.Clamp(minSize, 1f, size);
        var width = widthAt(state, size);
        for (var step = 0; step < 4 && width > maxWidth && size > minSize; step++)
        {
            size = Math.Max(minSize, size * maxWidth / width * (step == 0 ? 1f : 0.99f));
            width = widthAt(state, size);
        }

        return size;
    }

    private static void WrapLine(string line, bool markup, float maxWidth, Func<string, float> measure, StringBuilder result)
    {
        while (line.Length > 0 && measure(line) > maxWidth)
        {
            // Source positions where a line may end: before a shown space (dropped), or between clusters.
            var spaces = new List<int>();
            var clusters = new List<int>();
            Breaks(line, markup, spaces, clusters);
            var end = LongestFitting(line, spaces, maxWidth, measure);
            var skip = 1;
            if (end <= 0)
            {
                end = LongestFitting(line, clusters, maxWidth, measure);
                skip = 0;
                if (end <= 0)
                    end = clusters.Count > 0 ? clusters[0] : line.Length; // one cluster wider than the room goes alone
            }

            if (end >= line.Length)
                break;
            result.Append(line, 0, end).Append('\n');
            line = line[(end + skip)..];
        }

        result.Append(line);
    }

    private static void Breaks(string line, bool markup, List<int> spaces, List<int> clusters)
    {
        var plain = new StringBuilder(line.Length);
        var starts = new List<int>(line.Length);
        for (var i = 0; i < line.Length;)
        {
            char? literal = line[i];
            var length = markup ? Markup.TokenLength(line, i, out literal) : 1;
            if (literal is char c)
            {
                plain.Append(c);
                starts.Add(i);
            }

            i += length;
        }

        var shown = plain.ToString();
        for (var k = 0; k < shown.Length;)
        {
            if (shown[k] == ' ' && k > 0)
                spaces.Add(starts[k]);
            var next = k + StringInfo.GetNextTextElementLength(shown, k);
            if (next < shown.Length && shown[next - 1] != MyanmarVirama && shown[next] != ' ')
                clusters.Add(starts[next]);
            k = next;
        }
    }

    // The last break whose line before it fits, or -1 when none does (the widths grow with the break).
    private static int LongestFitting(string line, List<int> breaks, float maxWidth, Func<string, float> measure)
    {
        int lo = 0, hi = breaks.Count - 1, best = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (measure(line[..breaks[mid]]) <= maxWidth)
            {
                best = breaks[mid];
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    private static string CutLine(string line, bool markup, float maxWidth, Func<string, float> measure)
    {
        if (line.Length == 0 || measure(line) <= maxWidth)
            return line;

        // Source end of each shown character's token, and the shown text itself.
        var plain = new StringBuilder(line.Length);
        var ends = new List<int>(line.Length);
        for (var i = 0; i < line.Length;)
        {
            char? literal = line[i];
            var length = markup ? Markup.TokenLength(line, i, out literal) : 1;
            i += length;
            if (literal is char c)
            {
                plain.Append(c);
                ends.Add(i);
            }
        }

        var shown = plain.ToString();
        var cuts = new List<int>();
        for (var k = 0; k < shown.Length;)
        {
            k += StringInfo.GetNextTextElementLength(shown, k);
            // A cut after a space would leave a gap before the ellipsis; after a virama, half a stack.
            if (k < shown.Length && !char.IsWhiteSpace(shown[k - 1]) && shown[k - 1] != MyanmarVirama)
                cuts.Add(k);
        }

        // The longest prefix that fits with the ellipsis (no prefix at all when even one cluster is too wide).
        int lo = 0, hi = cuts.Count - 1, best = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (measure(Candidate(line, ends, cuts[mid], markup, withTags: false)) <= maxWidth)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return Candidate(line, ends, best < 0 ? 0 : cuts[best], markup, withTags: true);
    }

    private static string Candidate(string line, List<int> ends, int kept, bool markup, bool withTags)
    {
        var cut = kept == 0 ? 0 : ends[kept - 1];
        var result = new StringBuilder(line.Length + 1);
        if (markup && kept == 0)
        {
            // Marks before the first shown character still colour the ellipsis.
            var lead = 0;
            while (lead < line.Length && Markup.TokenLength(line, lead, out var literal) is var n && literal is null)
                lead += n;
            cut = lead;
        }

        result.Append(line, 0, cut).Append(Ellipsis);
        if (!withTags || !markup)
            return result.ToString();
        for (var i = cut; i < line.Length;)
        {
            var length = Markup.TokenLength(line, i, out var literal);
            if (literal is null)
                result.Append(line, i, length);
            i += length;
        }

        return result.ToString();
    }
}
