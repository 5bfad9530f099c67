/*
 * Checks that a panel marked as a static layer is painted once, reused while its content stays the
 * same, and repainted after a change, with the same pixels as direct drawing.
 */
using System.Numerics;
using CardHall.Platform.Tests.UI;
using CardHall.Testing.Golden;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class StaticLayerTests
{
    [Fact]
    public void A_static_backdrop_is_repainted_only_when_something_in_it_changes()
    {
        var scene = new UiScene();
        var backdrop = scene.PanelObject("backdrop", sortingOrder: -1);
        backdrop.StaticLayer = true;
        var tile = scene.Box("tile", 0, 0, 200, 200, parent: backdrop.GameObject);
        tile.Color = SKColors.Blue;
        scene.Box("moving", 300, 0, 50, 50).Color = SKColors.Red;
        var renderer = scene.Ui.Renderer;
        // With whole frames retained, an unchanged frame could be copied without reaching the
        // static layer, and the counts below would prove nothing.
        renderer.RetainsWholeFrame = false;

        using (scene.Host.RenderToBitmap()) { }
        using (scene.Host.RenderToBitmap()) { }
        Assert.Equal(1, renderer.StaticLayerRedraws);

        tile.Color = SKColors.Yellow;
        using (var changed = scene.Host.RenderToBitmap())
            Assert.Equal(SKColors.Yellow, changed.GetPixel(640, 360));
        tile.GameObject.LocalPosition = new Vector3(-100, 0, 0);
        using (scene.Host.RenderToBitmap()) { }
        // One first painting, one for the colour and one for the move.
        Assert.Equal(3, renderer.StaticLayerRedraws);

        // Cached and uncached drawings agree.
        using var cached = scene.Host.RenderToBitmap();
        // Switched off between the two captures, so the same scene is drawn once from the layer
        // and once directly; zero tolerance then demands identical pixels.
        backdrop.StaticLayer = false;
        using var direct = scene.Host.RenderToBitmap();
        using var comparison = GoldenComparison.Compare(direct, cached, new GoldenOptions(ChannelTolerance: 0, MaxDifferingRatio: 0));
        Assert.Equal(0, comparison.DifferingPixels);
    }
}
