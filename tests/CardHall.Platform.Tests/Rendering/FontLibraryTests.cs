using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class FontLibraryTests
{
    [Fact]
    public void A_missing_primary_falls_back_to_DejaVu_and_says_so()
    {
        var logs = new List<string>();
        using var fonts = new FontLibrary(SKFontManager.Default, ["No Such Font Family", FontLibrary.FallbackFamily], logs.Add);

        Assert.False(fonts.HasPrimary);
        Assert.Equal(FontLibrary.FallbackFamily, fonts.Chain(false)[0].FamilyName);
        Assert.Contains(logs, l => l.Contains("fonts-sil-padauk", StringComparison.Ordinal));
    }

    [Fact]
    public void Padauk_leads_both_chains_with_DejaVu_behind_it()
    {
        using var fonts = new FontLibrary();

        Assert.True(fonts.HasPrimary, "Install fonts-sil-padauk");
        Assert.Equal(["Padauk", "DejaVu Sans"], Enumerable.Range(0, 2).Select(i => fonts.Chain(false)[i].FamilyName));
        Assert.True(fonts.Chain(true)[0].IsBold);
    }
}
