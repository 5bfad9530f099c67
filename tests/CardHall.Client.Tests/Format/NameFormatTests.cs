/*
 * Pins how names are shortened or padded and how bitmap-font text is spelled out. The three name
 * formatters treat the limit, the dots and a missing name differently, so their expectations are
 * not interchangeable.
 */
using CardHall.Client.Core.UI;
using SkiaSharp;

namespace CardHall.Client.Tests.Format;

public sealed class NameFormatTests
{
    private const string Sixteen = "ABCDEFGHIJKLMNOP";

    /// <summary>
    /// Only visible characters count towards the limit: "RedQueen" is 8 of 10 and stays whole. A
    /// longer name keeps length minus one, so 18 letters at limit 10 leave 9, and the closing mark
    /// is lost with the tail.
    /// </summary>
    [Theory]
    [InlineData(Sixteen, 13, "ABCDEFGHIJKL..")]
    [InlineData("ABCDEFGHIJKLM", 13, "ABCDEFGHIJKLM")]
    [InlineData("", 13, "")]
    [InlineData(null, 13, null)]
    [InlineData("[ff0000]RedQueen[-]", 10, "[ff0000]RedQueen[-]")] // marks count as nothing
    [InlineData("[ff0000]RiverQueenOfHearts[-]", 10, "[ff0000]RiverQuee..")] // never cut inside a mark
    [InlineData("[b]Your reward for the weekend tournament[/b]", 12, "[b]Your reward..")]
    [InlineData("[ff00]odd", 6, "[ff00..")] // not a mark: plain characters
    public void ShowUserName_cuts_to_length_minus_one_with_two_points(string? name, int length, string? expected) =>
        Assert.Equal(expected, ToolFormat.ShowUserName(name, length));

    /// <summary>
    /// A null name becomes empty text here, whereas ShowUserName hands null back.
    /// </summary>
    [Theory]
    [InlineData(Sixteen, 13, "ABCDEFGHIJKL...")]
    [InlineData("ABCDEFGHIJKLM", 13, "ABCDEFGHIJKLM")]
    [InlineData("", 13, "")]
    [InlineData(null, 13, "")]
    public void FormatNameInTable_cuts_with_three_points_and_empties_a_missing_name(string? name, int length, string expected) =>
        Assert.Equal(expected, ToolFormat.FormatNameInTable(name, length));

    /// <summary>
    /// The cut keeps the full length before the dots, so limit 6 gives 9 characters; "Bob" gets
    /// three leading spaces to reach 6.
    /// </summary>
    [Theory]
    [InlineData("Bob", 6, "   Bob")]
    [InlineData("ABCDEFGHIJ", 6, "ABCDEF...")]
    [InlineData("ABCDEF", 6, "ABCDEF")]
    public void NameWinJackpot_right_aligns_or_cuts(string name, int length, string expected) =>
        Assert.Equal(expected, ToolFormat.NameWinJackpot(name, length));

    /// <summary>
    /// Signs, commas and unit letters take the suffix just as digits do.
    /// </summary>
    [Fact]
    public void Bitmap_text_puts_the_colour_suffix_after_every_character()
    {
        Assert.Equal("+vang1vang,vang2vang3vang5vangKvang", ToolFormat.SetTextFontBitmap("+1,235K", ToolFormat.MauVang));
        Assert.Equal("-den5den", ToolFormat.SetTextFontBitmap("-5", SKColors.Black));
        Assert.Equal("9xanh", ToolFormat.SetTextFontBitmap("9", new SKColor(0, 255, 0)));
    }

    [Fact]
    public void Bitmap_text_is_empty_for_any_other_colour()
    {
        Assert.Equal(string.Empty, ToolFormat.SetTextFontBitmap("12", SKColors.Red));
        // The colour has to match in alpha too: the accepted MauVang at half opacity yields
        // nothing.
        Assert.Equal(string.Empty, ToolFormat.SetTextFontBitmap("12", ToolFormat.MauVang.WithAlpha(128)));
    }
}
