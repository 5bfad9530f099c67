using CardHall.Client.Dev;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.Art;

public class GalleryGoldenTests
{
    [Fact]
    public void The_gallery_matches_its_golden_image()
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet("gallery", out var gallery));
        ScreenCatalogue.Show(host.Engine, gallery);
        host.Frame();
        host.RunFor(gallery.SettleSeconds);

        using var bitmap = host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, "gallery");
    }
}
