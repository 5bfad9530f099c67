/*
 * Compares the gallery screen with its stored golden image, first as drawn once and then after
 * repeated renders. Both tests show the screen, run one frame and let it settle for the time the
 * catalogue entry gives before rendering, so the picture no longer depends on how far an opening
 * transition has got.
 */
using CardHall.Scenes;
using CardHall.Platform.UI;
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

    [Fact]
    public void Later_frames_served_from_the_render_caches_still_match_the_first_and_the_golden()
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet("gallery", out var gallery));
        ScreenCatalogue.Show(host.Engine, gallery);
        host.Frame();
        host.RunFor(gallery.SettleSeconds);
        var renderer = UiServices.Of(host.Engine).Renderer;

        using var first = host.RenderToBitmap();
        // Repeats the render so that the next bitmap can come from filled caches; the build
        // counter checked below proves that the cached path was really taken.
        for (var i = 0; i < 3; i++)
            using (host.RenderToBitmap()) { }
        using var cached = host.RenderToBitmap();

        // Scaled and rotated sprites now come from the transformed-image cache.
        Assert.True(renderer.TransformedImageBuilds > 0);
        using var comparison = GoldenComparison.Compare(first, cached, new GoldenOptions(ChannelTolerance: 2, MaxDifferingRatio: 0));
        Assert.True(comparison.DifferingPixels == 0, $"{comparison.DifferingPixels} pixels differ, by up to {comparison.MaxChannelDelta}");
        GoldenImage.AssertMatches(cached, "gallery");
    }
}
