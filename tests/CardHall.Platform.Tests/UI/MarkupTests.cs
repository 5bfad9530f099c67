/*
 * Checks how Markup turns marked-up text into plain text plus styled spans, and how it cuts,
 * measures and escapes such text. The parsing tests flatten the spans into one string, so a single
 * comparison covers their order, text and style. The last test feeds random text through Escape
 * and then Parse, which must give the same text back.
 */
using CardHall.Platform.UI;
using CsCheck;
using SkiaSharp;

namespace CardHall.Platform.Tests.UI;

public class MarkupTests
{
    // Spans written as text|RRGGBBAA-or-none|strike, separated by ";".
    [Theory]
    [InlineData("plain", "plain", "plain|-|0")]
    [InlineData("[FF0000]red[-] white", "red white", "red|FF0000FF|0; white|-|0")]
    [InlineData("[00FF0080]half", "half", "half|00FF0080|0")]
    [InlineData("[FF0000]a[00FF00]b[-]c[-]d", "abcd", "a|FF0000FF|0;b|00FF00FF|0;c|FF0000FF|0;d|-|0")]
    [InlineData("[-]pop on empty", "pop on empty", "pop on empty|-|0")]
    [InlineData("x [s]gone[/s] y", "x gone y", "x |-|0;gone|-|1; y|-|0")]
    [InlineData("[[FF0000]", "[FF0000]", "[FF0000]|-|0")]
    [InlineData("a[[b", "a[b", "a[b|-|0")]
    [InlineData("[abc] [GG0000] [FF00] [", "[abc] [GG0000] [FF00] [", "[abc] [GG0000] [FF00] [|-|0")]
    [InlineData("[ff8800]lower", "lower", "lower|FF8800FF|0")]
    [InlineData("[FF0000][-]", "", "")]
    [InlineData("", "", "")]
    public void Parses_colour_pop_strike_and_literals(string source, string plain, string spans)
    {
        var parsed = Markup.Parse(source);

        Assert.Equal(plain, parsed.PlainText);
        // Spans are joined by a bare ";", so a space after it in the expected string belongs to
        // the next span's text. Colours nest: in "[FF0000]a[00FF00]b[-]c[-]d" the first [-]
        // returns to red for c and the second to no colour for d.
        Assert.Equal(spans, string.Join(";", parsed.Spans.Select(s => Describe(parsed.PlainText, s))));
    }

    // Spans written as text|bold|italic.
    [Theory]
    [InlineData("[b]Your reward[/b] is here", "Your reward|1|0; is here|0|0")]
    [InlineData("[i]soon[/i] [b][i]now[/i][/b]", "soon|0|1; |0|0;now|1|1")]
    [InlineData("[b]never closed", "never closed|1|0")]
    [InlineData("[B]upper[/B] [bold]x[/bold] [/i]", "[B]upper[/B] [bold]x[/bold] |0|0")] // not marks: shown as written
    public void Bold_and_italic_marks_style_their_span_and_anything_else_stays_text(string source, string spans)
    {
        var parsed = Markup.Parse(source);

        // Adjacent text with different styles must give separate spans: in the second case the
        // lone space between "soon" and "now" is a span of its own.
        Assert.Equal(spans, string.Join(";", parsed.Spans.Select(s =>
            $"{parsed.PlainText.Substring(s.Start, s.Length)}|{(s.Bold ? 1 : 0)}|{(s.Italic ? 1 : 0)}")));
    }

    [Theory]
    [InlineData("[ff0000]RedQueen[-]", 3, "[ff0000]Red", 8)]
    [InlineData("[b]ab[/b]cd", 2, "[b]ab[/b]", 4)] // a mark right after the cut closes what it opened
    [InlineData("[b]ab[/b]cd", 9, "[b]ab[/b]cd", 4)]
    [InlineData("a[[b", 2, "a[[", 3)]
    [InlineData("[ff00]x", 3, "[ff", 7)]
    public void A_cut_by_shown_characters_keeps_marks_whole(string text, int count, string kept, int shown)
    {
        // Marks don't count towards the limit, and an escaped "[[" counts as one character, so a
        // cut of 2 in "a[[b" keeps both brackets. A limit above the shown length returns the whole
        // text.
        Assert.Equal(kept, Markup.KeepShown(text, count));
        // Measured on the uncut text. "[ff00]x" gives 7 because a malformed mark is shown as
        // written.
        Assert.Equal(shown, Markup.ShownLength(text));
    }

    [Theory]
    [InlineData("[FF0000]Hacker[-]", "[[FF0000]Hacker[[-]")]
    [InlineData("no brackets", "no brackets")]
    [InlineData("[[", "[[[[")]
    [InlineData(null, "")]
    public void Escape_doubles_open_brackets(string? text, string escaped) =>
        Assert.Equal(escaped, Markup.Escape(text));

    [Fact]
    public void Escaped_text_always_shows_literally()
    {
        // The alphabet is mostly brackets, slashes and hex digits, so colour, pop, strike and bold
        // marks turn up often among the samples.
        Gen.String[Gen.Char["[]-sS/0123456789abcdefABCDEFx \n"], 0, 30].Sample(text =>
        {
            var parsed = Markup.Parse(Markup.Escape(text));
            // This also covers marks that the next check doesn't look at: a [b] taken as bold
            // would vanish from the plain text and break the equality.
            Assert.Equal(text, parsed.PlainText);
            Assert.All(parsed.Spans, s => Assert.True(s.Color is null && !s.Strike));
        });
    }

    private static string Describe(string plain, MarkupSpan span)
    {
        // Alpha is written last, so a six-digit colour reads with FF at the end, while a span
        // without a colour gives "-".
        var colour = span.Color is SKColor c ? $"{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}" : "-";
        return $"{plain.Substring(span.Start, span.Length)}|{colour}|{(span.Strike ? 1 : 0)}";
    }
}
