/*
 * Checks how FontLibrary builds its chain of typefaces from the UI face and a list of system
 * faces. One test supplies a family that cannot be found and reads the report; the other uses the
 * installed fonts, in regular and bold, and checks their order and relative size.
 */
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class FontLibraryTests
{
    [Fact]
    public void A_missing_system_face_is_named_with_its_package_and_the_UI_face_still_leads()
    {
        var logs = new List<string>();
        FontFace[] faces = [new("No Such Font Family", "Myanmar script", "fonts-nothing"), FontLibrary.SystemFaces[1]];
        using var fonts = new FontLibrary(SKFontManager.Default, faces, logs.Add);

        var missing = Assert.Single(fonts.Missing);
        Assert.Contains("No Such Font Family", missing, StringComparison.Ordinal);
        Assert.Contains("fonts-nothing", missing, StringComparison.Ordinal);
        Assert.Contains(logs, l => l.Contains("fonts-nothing", StringComparison.Ordinal));
        // The missing family leaves no gap: the next face that was found moves up to index 1,
        // directly behind the UI face.
        Assert.Equal([FontLibrary.UiFamily, "DejaVu Sans"], Enumerable.Range(0, 2).Select(i => fonts.Chain(false)[i].FamilyName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_UI_face_leads_Padauk_and_DejaVu_and_every_face_has_its_x_height(bool bold)
    {
        using var fonts = new FontLibrary();
        var chain = fonts.Chain(bold);

        Assert.Empty(fonts.Missing);
        Assert.Equal([FontLibrary.UiFamily, "Padauk", "DejaVu Sans"], Enumerable.Range(0, 3).Select(i => chain[i].FamilyName));
        Assert.Equal(bold, chain[0].IsBold);
        using var reference = new SKFont(chain[0], 100);
        for (var i = 1; i < chain.Count; i++)
        {
            // Each fallback is sized by its own scale, so at a nominal 100 its lowercase height
            // must come within 2 percent of the UI face's. Mixed scripts on one line then look
            // equally large.
            using var font = new SKFont(chain[i], 100 * chain.Scale(i));
            Assert.InRange(font.Metrics.XHeight, reference.Metrics.XHeight * 0.98f, reference.Metrics.XHeight * 1.02f);
        }
    }
}
