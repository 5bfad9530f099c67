/*
 * Checks how FontRunSplitter cuts text into runs that each use one font. Most tests use a small
 * fake with fixed coverage, so results do not depend on installed fonts; the last uses the real
 * chain from FontLibrary. Expected runs are written as text, a colon and the font index, joined by
 * bars.
 */
using CardHall.Platform.Rendering;

namespace CardHall.Platform.Tests.Rendering;

public class FontRunSplitterTests
{
    // Font 0 is the UI face (Latin with Vietnamese, no combining marks), font 1 has ASCII, Myanmar and the combining
    // marks, like Inter and Padauk.
    private sealed class TwoFonts : IFontCoverage
    {
        public int Count => 2;

        /// <summary>
        /// ASCII is covered by both fonts, so coverage alone cannot place digits, spaces and
        /// brackets; the splitter has to decide from the letters around them.
        /// </summary>
        public bool Covers(int index, int cp) => index == 0
            ? cp < 0x300 || (cp >= 0x1E00 && cp <= 0x1EFF)
            : cp < 0x80 || (cp >= 0x1000 && cp <= 0x109F) || (cp >= 0x300 && cp <= 0x36F);

        /// <summary>
        /// A character that neither font covers, such as the dash U+2013 in the test below, falls
        /// back to font 0.
        /// </summary>
        public int FirstCovering(int cp) => Covers(0, cp) ? 0 : Covers(1, cp) ? 1 : 0;
    }

    /// <summary>
    /// Neutral characters before the first letter take the face of what follows, as the bracket in
    /// "(ကျပ် 100)?" does. Later ones stay with the run before them, like the space ahead of "Xóc".
    /// Text with no letters at all uses font 0, and empty text gives no runs.
    /// </summary>
    [Theory]
    [InlineData("Hello world", "Hello world:0")]
    [InlineData("Log in (100%)!", "Log in (100%)!:0")]
    [InlineData("မင်္ဂလာပါ", "မင်္ဂလာပါ:1")]
    [InlineData("မင်္ဂလာပါ Xóc Đĩa", "မင်္ဂလာပါ :1|Xóc Đĩa:0")]
    [InlineData("ကစား Log in", "ကစား :1|Log in:0")]
    [InlineData("Tài Xỉu ကစား!", "Tài Xỉu :0|ကစား!:1")]
    [InlineData("(ကျပ် 100)?", "(ကျပ် 100)?:1")]
    [InlineData("100 vàng", "100 vàng:0")]
    [InlineData("၁၀၀", "၁၀၀:1")]
    [InlineData("  Đ", "  Đ:0")]
    [InlineData("   ", "   :0")]
    [InlineData("", "")]
    public void Letters_take_their_script_face_and_digits_and_punctuation_that_of_their_run(string text, string expected)
    {
        var runs = FontRunSplitter.Split(text, new TwoFonts());

        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{text.Substring(r.Start, r.Length)}:{r.FontIndex}")));
    }

    [Fact]
    public void Runs_cover_the_text_exactly_once()
    {
        const string text = "Vào Xóc Đĩa ngay – ကစားမယ် 100K!";
        var runs = FontRunSplitter.Split(text, new TwoFonts());

        // Starting at 0, joining end to start and ending at the text's length together rule out
        // gaps and overlaps.
        Assert.Equal(0, runs[0].Start);
        for (var i = 1; i < runs.Count; i++)
            Assert.Equal(runs[i - 1].Start + runs[i - 1].Length, runs[i].Start);
        Assert.Equal(text.Length, runs[^1].Start + runs[^1].Length);
    }

    [Fact]
    public void A_base_letter_and_its_combining_mark_stay_together()
    {
        // "a" + combining tilde: font 0 has "a" but not U+0303, so the whole cluster goes to font 1.
        var runs = FontRunSplitter.Split("xa\u0303", new TwoFonts());

        Assert.Equal(["x:0", "a\u0303:1"], runs.Select(r => $"{"xa\u0303".Substring(r.Start, r.Length)}:{r.FontIndex}"));
    }

    [Theory]
    [InlineData("Log in (100%)!", "Inter")]
    [InlineData("Tài Xỉu, Xóc Đĩa?", "Inter")]
    [InlineData("မင်္ဂလာပါ (၁၀၀)", "Padauk")]
    public void Installed_fonts_draw_each_script_with_its_face(string text, string family)
    {
        using var fonts = new FontLibrary();
        Assert.True(fonts.Missing.Count == 0, fonts.MissingSummary);
        var chain = fonts.Chain(isBold: false);

        var runs = FontRunSplitter.Split(text, chain);

        var run = Assert.Single(runs);
        Assert.Equal(family, chain[run.FontIndex].FamilyName);
        // Runes are whole code points, which is what Covers takes, whereas a char could be half of
        // a surrogate pair. Spaces are exempt.
        foreach (var rune in text.EnumerateRunes())
            Assert.True(rune.Value == ' ' || chain.Covers(run.FontIndex, rune.Value), $"{rune} not in {family}");
    }
}
