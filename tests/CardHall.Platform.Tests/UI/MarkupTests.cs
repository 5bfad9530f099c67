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
        Assert.Equal(spans, string.Join(";", parsed.Spans.Select(s => Describe(parsed.PlainText, s))));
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
        Gen.String[Gen.Char["[]-sS/0123456789abcdefABCDEFx \n"], 0, 30].Sample(text =>
        {
            var parsed = Markup.Parse(Markup.Escape(text));
            Assert.Equal(text, parsed.PlainText);
            Assert.All(parsed.Spans, s => Assert.True(s.Color is null && !s.Strike));
        });
    }

    private static string Describe(string plain, MarkupSpan span)
    {
        var colour = span.Color is SKColor c ? $"{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}" : "-";
        return $"{plain.Substring(span.Start, span.Length)}|{colour}|{(span.Strike ? 1 : 0)}";
    }
}
