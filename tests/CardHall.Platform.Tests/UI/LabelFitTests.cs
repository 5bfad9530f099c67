/*
 * Checks how a label makes its text fit a width by cutting with an ellipsis, wrapping or
 * shrinking. Fit builds a label into the scene, and the tests read back DisplayedText,
 * DisplayedFontSize and PrintedWidth, while Text and FontSize must keep what was set. The two
 * tables feed theories that compare exact results and also check general rules, such as the
 * longest possible cut and no lost characters. Those rules measure further labels through the same
 * Fit helper, so both sides use the same font size.
 */
using System.Globalization;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Platform.Tests.UI;

/// <summary>Fitting measured with the real faces (Inter, Padauk, DejaVu), so cuts fall where the glyphs really end.</summary>
public class LabelFitTests
{
    private readonly UiScene _scene = new();

    private Label Fit(string text, float maxWidth, LabelFit fit = LabelFit.Ellipsis, bool markup = true, float size = 24)
    {
        var label = new Label { FontSize = size, Markup = markup, Text = text, MaxWidth = maxWidth, Fit = fit };
        new UiNode("Label") { label }.Build(_scene.Root);
        return label;
    }

    /// <summary>
    /// Each row holds text, room and the expected display. Marks take no part in the cut: a closing
    /// [-] is kept after the ellipsis, and in a text of several lines each line is cut by itself,
    /// so a short second line stays whole.
    /// </summary>
    public static TheoryData<string, float, string> Cuts => new()
    {
        { "LuckyTiger", 400, "LuckyTiger" },
        { "Nine_of_Hearts_Player", 120, "Nine_of_…" },
        { "Nine of Hearts Player", 130, "Nine of H…" },
        { "မင်္ဂလာပါ ခင်ဗျာ", 98, "မင်္ဂလာ…" },
        { "Ko မောင်မောင် Aung", 130, "Ko မောင်…" },
        { "မင်္ဂလာပါ", 52, "မင်္ဂ…" }, // the stacked pair is narrower than its first half alone
        { "[ff0000]Red[-]_and_then_some", 90, "[ff0000]Red[-]_a…" },
        { "[ff0000]RedRedRedRed[-] tail", 80, "[ff0000]RedR…[-]" },
        { "[00ff00]x[[y]]z_long_long_long", 66, "[00ff00]x[[y]…" },
        { "WWWW", 8, "…" },
        { "[ffcc00]WWWW[-]", 8, "[ffcc00]…[-]" },
        { "First_line_is_long\n[ff0000]ok[-]", 100, "First_li…\n[ff0000]ok[-]" },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Ellipsis_cuts_by_measured_width_between_characters_and_marks(string text, float maxWidth, string expected)
    {
        var label = Fit(text, maxWidth);

        Assert.Equal(expected, label.DisplayedText);
        Assert.Equal(text, label.Text);
        // Only a lone ellipsis may be wider than the room (nothing narrower can be shown).
        Assert.True(label.PrintedWidth <= maxWidth || Markup.Parse(label.DisplayedText).PlainText == TextFit.Ellipsis);
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Every_cut_is_the_longest_that_fits(string text, float maxWidth, string expected)
    {
        // The rows are shared with the test above, so the parameter has to be there, but this
        // check works out the longest cut by itself.
        _ = expected;
        var label = Fit(text, maxWidth);
        // Marks are stripped on both sides, so positions in the shown line match positions in the
        // original line.
        var shown = Markup.Parse(label.DisplayedText).PlainText;
        var whole = Markup.Parse(text).PlainText;

        foreach (var (line, original) in shown.Split('\n').Zip(whole.Split('\n')))
        {
            if (line == original)
                continue;
            // A changed line ends in the one-character ellipsis; without it, the rest must be a
            // plain prefix of the original.
            var kept = line[..^1];
            Assert.StartsWith(kept, original, StringComparison.Ordinal);
            // Steps on by one whole text element, so a base letter and its combining marks count
            // as one. With "Nine_of_" kept, the next try is "Nine_of_H".
            var next = kept.Length + StringInfo.GetNextTextElementLength(original, kept.Length);
            // The text is plain by now, so its brackets are escaped to keep them from being read
            // as marks. Without fitting, the label gives the full width of the longer candidate.
            var longer = Fit(Markup.Escape(original[..next]) + TextFit.Ellipsis, float.MaxValue, LabelFit.None);
            // A longer cut that fits is accepted in two cases: it would end in white space, or in
            // U+1039, the Myanmar sign that stacks the following consonant and so cannot end a
            // piece.
            Assert.True(longer.PrintedWidth > maxWidth || char.IsWhiteSpace(original[next - 1]) || original[next - 1] == '\u1039',
                $"'{original[..next]}…' would have fitted {maxWidth}");
        }
    }

    public static TheoryData<string, float> Paragraphs => new()
    {
        { "One player holds the bank; the others bet against the bank's pot. Everyone gets two cards.", 300 },
        { "Short first line\nthen a second line that is a good deal longer than the room", 260 },
        { "[ff0000]Red words run[-] over the break and [b]bold[/b] ones too, well past the edge", 220 },
        { "ဘဏ်ကိုင်သူတစ်ဦးရှိပြီး ကျန်ကစားသမားများက ဘဏ်အိုးကို လောင်းကြသည်။ လူတိုင်း ကတ်နှစ်ချပ်ရပြီး", 260 },
        { "Supercalifragilisticexpialidocious_without_any_space at all", 150 },
        { "ကစားသမားတိုင်းတူညီသောငွေကိုအိုးထဲထည့်ပြီးကတ်ငါးချပ်ရသည်", 120 },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Wrap_breaks_lines_at_spaces_to_the_room_and_keeps_every_character(string text, float maxWidth)
    {
        var label = Fit(text, maxWidth, LabelFit.Wrap);
        var shown = Markup.Parse(label.DisplayedText).PlainText;
        var whole = Markup.Parse(text).PlainText;

        Assert.True(label.PrintedWidth <= maxWidth, $"{label.PrintedWidth} > {maxWidth}: {shown}");
        Assert.Equal(24, label.DisplayedFontSize);
        // A break stands for a space of the text, a break of its own, or nothing (inside a word too wide): no character is lost.
        Assert.Equal(whole, Rejoined(shown, whole));
        Assert.Equal(Squeezed(text), Squeezed(label.DisplayedText)); // every mark kept where it was
        // Makes sure that the row really wraps; a text that fits would pass the other checks
        // without testing anything.
        Assert.True(shown.Split('\n').Length > whole.Split('\n').Length);
        // Greedy: a line that ends at a space could not have taken the next word too.
        var lines = shown.Split('\n');
        for (var i = 0; i + 1 < lines.Length; i++)
        {
            // The first word of the following line is the one that greedy wrapping must have found
            // too wide.
            var next = lines[i + 1].Split(' ')[0];
            // Looks for the two lines joined by a space in the original. This leaves out breaks
            // inside a word and the text's own breaks, where no word could have moved up.
            if (whole.Contains(lines[i] + " " + lines[i + 1], StringComparison.Ordinal))
                Assert.True(Fit(Markup.Escape(lines[i] + " " + next), 0, LabelFit.None).PrintedWidth > maxWidth, $"'{next}' fitted after '{lines[i]}'");
        }
    }

    private static string Squeezed(string text) => text.Replace(" ", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Undoes the wrapping, with k as the position in the original. For "ab cd" shown as "ab\ncd",
    /// the break meets a space at k = 2 and becomes that space. For "abcd" shown the same way it
    /// meets "c" and is dropped without moving k. Other characters are taken from the shown text,
    /// so a lost one makes the result differ.
    /// </summary>
    private static string Rejoined(string shown, string whole)
    {
        var joined = new System.Text.StringBuilder();
        var k = 0;
        foreach (var c in shown)
        {
            if (c == '\n' && k < whole.Length && whole[k] is not (' ' or '\n'))
                continue;
            joined.Append(c == '\n' ? whole[k] : c);
            k++;
        }

        return joined.ToString();
    }

    [Fact]
    public void Without_markup_brackets_are_text_and_may_be_cut()
    {
        var label = Fit("[ff0000]Name", 60, markup: false);

        Assert.StartsWith("[ff", label.DisplayedText, StringComparison.Ordinal);
        Assert.EndsWith(TextFit.Ellipsis, label.DisplayedText, StringComparison.Ordinal);
        Assert.True(label.PrintedWidth <= 60);
    }

    [Theory]
    [InlineData("Shan Koe Mee", 24, 100)]
    [InlineData("ရှမ်းကိုးမီး", 24, 70)]
    [InlineData("[ff0000]VIP[-] LuckyTiger", 30, 120)]
    public void Shrink_lowers_the_size_until_the_text_fits_and_keeps_it(string text, float size, float maxWidth)
    {
        var label = Fit(text, maxWidth, LabelFit.Shrink, size: size);

        Assert.Equal(text, label.DisplayedText);
        // The lower bound keeps shrinking from going too far: for a room of 100 the text must end
        // up between 95 and 100 wide.
        Assert.InRange(label.PrintedWidth, maxWidth * 0.95f, maxWidth);
        Assert.True(label.DisplayedFontSize < size);
        Assert.Equal(size, label.FontSize);
    }

    [Fact]
    public void Shrink_stops_at_the_smallest_size_and_then_cuts()
    {
        // Built by hand because Fit has no parameter for the smallest size.
        var label = new Label { FontSize = 24, MinFontSize = 20, Text = "A_very_long_player_name_indeed", MaxWidth = 100, Fit = LabelFit.Shrink };
        new UiNode("Label") { label }.Build(_scene.Root);

        Assert.Equal(20, label.DisplayedFontSize);
        Assert.EndsWith(TextFit.Ellipsis, label.DisplayedText, StringComparison.Ordinal);
        Assert.True(label.PrintedWidth <= 100);
    }

    [Fact]
    public void A_text_that_fits_is_untouched_and_fitting_follows_changes()
    {
        var label = Fit("Short", 200, LabelFit.Shrink);
        Assert.Equal((24f, "Short"), (label.DisplayedFontSize, label.DisplayedText));

        label.Text = "Much much longer than two hundred units";
        Assert.True(label.DisplayedFontSize < 24);

        // Zero means no limit, so the label returns to its set size although the text is still
        // long.
        label.MaxWidth = 0;
        Assert.Equal(24, label.DisplayedFontSize);
    }

    [Fact]
    public void A_named_style_sets_the_look_and_the_fitting()
    {
        var title = new TextStyle("title") { FontSize = 30, Bold = true, Color = SkiaSharp.SKColors.Gold, Effect = LabelEffect.Shadow, Fit = LabelFit.Shrink, MaxWidth = 90 };
        var label = new Label { Style = title, Text = "A title too wide for ninety" };
        new UiNode("Title") { label }.Build(_scene.Root);

        Assert.Equal((30f, true, SkiaSharp.SKColors.Gold, LabelEffect.Shadow), (label.FontSize, label.Bold, label.Color, label.Effect));
        // The label was given no width or fitting of its own, so this holds only if both came from
        // the style.
        Assert.True(label.PrintedWidth <= 90);
        Assert.Same(title, label.Style);
        // A copy made with "with" keeps the name, even though its size differs.
        Assert.Equal("title", (title with { FontSize = 20 }).Name);
    }
}
