/*
 * Guards the renderer's caching on the gallery screen. Two tests warm the caches up and then
 * measure allocation, once for bare renders and once for whole engine frames; the third compares a
 * late frame with the first one and with the stored golden. The warm-up has to come before the
 * measurement, because filling a cache allocates.
 */
using CardHall.Testing.Diagnostics;
using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Client.Tests.Art;

public class GalleryFrameTests
{
    [Fact]
    public void Redrawing_the_unchanged_gallery_allocates_nothing_and_reuses_its_backdrop()
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet("gallery", out var gallery));
        ScreenCatalogue.Show(host.Engine, gallery);
        host.Frame();
        var renderer = UiServices.Of(host.Engine).Renderer;
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        // These renders are the warm-up. Without them the first cache fills would be counted in
        // the measurement below.
        for (var i = 0; i < 3; i++)
            renderer.Render(canvas, 1280, 720);
        // Read after the warm-up, so the final comparison covers only the measured renders: an
        // equal count means the backdrop was not drawn again.
        var redraws = renderer.StaticLayerRedraws;

        var (allocated, _) = SteadyAllocation.Measure(() =>
        {
            for (var i = 0; i < 5; i++)
                renderer.Render(canvas, 1280, 720);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(redraws, renderer.StaticLayerRedraws);
    }

    [Fact]
    public void Steady_engine_frames_of_the_gallery_allocate_nothing()
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet("gallery", out var gallery));
        ScreenCatalogue.Show(host.Engine, gallery);
        host.Frames(60);

        var (allocated, _) = SteadyAllocation.Measure(() => host.Frames(60));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Later_frames_served_from_the_render_caches_still_match_the_first_and_the_golden()
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet("gallery", out var gallery));
        new ScreenStage(host.Engine, host.Clock).Show(gallery);
        var renderer = UiServices.Of(host.Engine).Renderer;

        using var first = host.RenderToBitmap();
        // The bitmaps are thrown away at once; the renders matter only because they give the
        // renderer repeated frames to cache.
        for (var i = 0; i < 3; i++)
            using (host.RenderToBitmap()) { }
        using var cached = host.RenderToBitmap();

        // Scaled and rotated sprites now come from the transformed-image cache.
        Assert.True(renderer.TransformedImageBuilds > 0);
        // Comparing with the first frame catches drift caused by the caches themselves, which the
        // golden check alone could not tell apart from a change in the art.
        using var comparison = GoldenComparison.Compare(first, cached, new GoldenOptions(ChannelTolerance: 2, MaxDifferingRatio: 0));
        Assert.True(comparison.DifferingPixels == 0, $"{comparison.DifferingPixels} pixels differ, by up to {comparison.MaxChannelDelta}");
        GoldenImage.AssertMatches(cached, "gallery");
    }
}
