using CardHall.Platform.Rendering;

namespace CardHall.Platform.Tests.Rendering;

public class FontRunSplitterTests
{
    // Font 0 has ASCII and Myanmar, font 1 has ASCII and Latin-1/Vietnamese letters, like Padauk and DejaVu.
    private sealed class TwoFonts : IFontCoverage
    {
        public int Count => 2;

        public bool Covers(int index, int cp) => index == 0
            ? cp < 0x80 || (cp >= 0x1000 && cp <= 0x109F) || cp is 0xF3
            : cp < 0x2000 && cp is < 0x1000 or > 0x109F;

        public int FirstCovering(int cp) => Covers(0, cp) ? 0 : Covers(1, cp) ? 1 : 0;
    }

    [Theory]
    [InlineData("Hello world", "Hello world:0")]
    [InlineData("မင်္ဂလာပါ", "မင်္ဂလာပါ:0")]
    [InlineData("မင်္ဂလာပါ Xóc Đĩa", "မင်္ဂလာပါ Xóc :0|Đĩa:1")]
    [InlineData("Đĩa Xóc", "Đĩa :1|Xóc:0")]
    [InlineData("Xóc Đĩa!", "Xóc :0|Đĩa!:1")]
    [InlineData("  Đ", "  Đ:1")]
    [InlineData("   ", "   :0")]
    [InlineData("", "")]
    public void Splits_by_covering_font_and_keeps_words_whole(string text, string expected)
    {
        var runs = FontRunSplitter.Split(text, new TwoFonts());

        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{text.Substring(r.Start, r.Length)}:{r.FontIndex}")));
    }

    [Fact]
    public void Runs_cover_the_text_exactly_once()
    {
        const string text = "Vào Xóc Đĩa ngay – ကစားမယ် 100K!";
        var runs = FontRunSplitter.Split(text, new TwoFonts());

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

    [Fact]
    public void Installed_fonts_draw_every_character_of_mixed_script_text()
    {
        using var fonts = new FontLibrary();
        Assert.True(fonts.HasPrimary, "Install fonts-sil-padauk");
        var chain = fonts.Chain(isBold: false);
        const string text = "မင်္ဂလာပါ Xóc Đĩa Tài Xỉu";

        foreach (var run in FontRunSplitter.Split(text, chain))
        {
            foreach (var rune in text.AsSpan(run.Start, run.Length).EnumerateRunes())
                Assert.True(rune.Value == ' ' || chain.Covers(run.FontIndex, rune.Value), $"{rune} not in {chain[run.FontIndex].FamilyName}");
        }
    }
}
