using System.Numerics;
using CardHall.Platform.Tests.UI;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class ClipCullingTests
{
    [Fact]
    public void Rows_scrolled_far_out_of_a_clipping_panel_are_not_drawn_and_edge_rows_still_are()
    {
        var scene = new UiScene();
        var list = scene.PanelObject("list");
        list.Clipping = true;
        list.ClipSize = new Vector2(200, 100); // canvas y −50..50
        for (var i = 0; i < 100; i++)
            scene.Box("row" + i, 0, 45 - (i * 20), 180, 18, parent: list.GameObject).Color = SKColors.Orange;

        using var bitmap = scene.Host.RenderToBitmap();

        // Rows 0..4 are inside, 5 straddles the edge; a few more lie within the margin; the rest are skipped.
        Assert.InRange(scene.Ui.Renderer.LastDrawnCount, 6, 12);
        Assert.Equal(SKColors.Orange, bitmap.GetPixel(640, 360 + 48)); // row 5 straddles the edge: drawn, cut at it
        Assert.NotEqual(SKColors.Orange, bitmap.GetPixel(640, 360 + 52)); // clipped below the panel
    }

    [Fact]
    public void An_outline_hanging_over_a_rows_edge_is_kept_when_only_the_overhang_is_inside()
    {
        var scene = new UiScene();
        var list = scene.PanelObject("list");
        list.Clipping = true;
        list.ClipSize = new Vector2(200, 100);
        // A small box just below the clip: its rectangle misses the clip by 4 units, inside the margin.
        var box = scene.Box("low", 0, -56, 20, 4, parent: list.GameObject);
        box.Color = SKColors.Orange;

        using (scene.Host.RenderToBitmap()) { }

        Assert.Equal(1, scene.Ui.Renderer.LastDrawnCount);
    }
}
