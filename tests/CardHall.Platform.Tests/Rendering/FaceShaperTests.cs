/*
 * Compares FaceShaper with SKShaper from SkiaSharp.HarfBuzz on the same typeface, size and text.
 * Each side shapes a buffer of its own, because shaping replaces the characters in a buffer with
 * glyphs. FaceShaper.Place then fills a raw text-blob run, and glyphs, points and width are
 * compared for exact equality, with no tolerance.
 */
using CardHall.Platform.Rendering;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace CardHall.Platform.Tests.Rendering;

public sealed class FaceShaperTests
{
    // Our shaping reuses one buffer and writes into the blob's run; it must place every glyph exactly where
    // SkiaSharp's shaper does, or every label would move by a rounding.
    [Theory]
    [InlineData("Guest100001", 20f, false, 0)]
    [InlineData("1,234,567,890", 17.5f, true, 0)]
    [InlineData("AVA Wo fi ffl \"T.\"", 31f, false, 0)]
    [InlineData("ကစားမည် ငွေ", 24f, false, 1)]
    [InlineData("မြန်မာ", 13.25f, true, 1)]
    public void Glyphs_advances_and_positions_match_SkiaSharps_shaper(string text, float size, bool bold, int face)
    {
        using var fonts = new FontLibrary();
        var chain = fonts.Chain(bold);
        Assert.True(face < chain.Count, "the face for this text is installed");
        var typeface = chain[face];
        using var font = new SKFont(typeface, size) { Subpixel = true };
        using var theirs = new SKShaper(typeface);
        using var ours = new FaceShaper(typeface);

        using var theirBuffer = new HarfBuzzSharp.Buffer();
        theirBuffer.AddUtf16(text);
        theirBuffer.GuessSegmentProperties();
        var expected = theirs.Shape(theirBuffer, font);

        using var buffer = new HarfBuzzSharp.Buffer();
        // Leftover text is put in and cleared first, so the test also shows that a reused buffer
        // carries nothing over into the next label.
        buffer.AddUtf16("stale text from an earlier label");
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        ours.Shape(buffer);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateRawPositionedRun(font, buffer.Length);
        var width = FaceShaper.Place(buffer, font, run);

        // After shaping, HarfBuzz's codepoints hold glyph indices; they are narrowed to the 16
        // bits a blob run stores.
        Assert.Equal(expected.Codepoints.Select(c => (ushort)c), run.Glyphs.ToArray());
        Assert.Equal(expected.Points, run.Positions.ToArray());
        Assert.Equal(expected.Width, width);
        // Advance reads the same buffer after Place, so Place must leave the shaped glyphs in it
        // unchanged.
        Assert.Equal(expected.Width, FaceShaper.Advance(buffer, font));
        using var blob = builder.Build();
        Assert.NotNull(blob);
    }
}
