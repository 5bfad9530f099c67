/*
 * Checks what the renderer puts on a canvas: draw order, letterboxing, opacity, clipping, skipped
 * widgets and memory use. xUnit builds a new instance for each test, so the scene field starts
 * empty and nothing carries over between tests. A test fills the scene, then builds the draw list
 * directly or renders to a bitmap and samples pixels. Positions are given in UI units, with the
 * origin at the canvas centre and y pointing up, so they go through UiScene.Px before a pixel is
 * read from a bitmap of the default size.
 */
using CardHall.Testing.Diagnostics;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class RendererTests
{
    private readonly UiScene _scene = new();

    /// <summary>
    /// Takes bitmap coordinates, as UiScene.Px returns them, and cuts off the fraction to pick one
    /// pixel.
    /// </summary>
    private static SKColor At(SKBitmap bitmap, Vector2 p) => bitmap.GetPixel((int)p.X, (int)p.Y);

    [Fact]
    public void Draw_order_is_panel_sorting_order_then_panel_depth_then_widget_depth_then_tree_order()
    {
        var high = _scene.PanelObject("high", sortingOrder: 5);
        var lowDeep = _scene.PanelObject("lowDeep", sortingOrder: 1, depth: 9);
        var lowShallow = _scene.PanelObject("lowShallow", sortingOrder: 1, depth: 0);
        // Depth -5 is the lowest of the widgets here, yet this one must come last because its
        // panel's sorting order is compared first.
        _scene.Box("h", 0, 0, 10, 10, depth: -5, parent: high.GameObject);
        _scene.Box("d2", 0, 0, 10, 10, depth: 2, parent: lowDeep.GameObject);
        _scene.Box("d1", 0, 0, 10, 10, depth: 1, parent: lowDeep.GameObject);
        // These two tie on panel and on depth, so just their order in the tree decides.
        _scene.Box("s-first", 0, 0, 10, 10, depth: 3, parent: lowShallow.GameObject);
        _scene.Box("s-second", 0, 0, 10, 10, depth: 3, parent: lowShallow.GameObject);
        _scene.Box("loose", 0, 0, 10, 10, depth: 100);

        var list = _scene.Ui.Renderer.DrawList;
        list.Build(_scene.Host.Engine, new CardHall.Platform.Rendering.LetterboxMapping(1280, 720));

        var order = Enumerable.Range(0, list.Count).Select(i => list.WidgetAt(i).GameObject.Name);
        // "loose" leads in spite of depth 100, as it lies in neither of the sorted panels. Then
        // the order-1 panels follow by panel depth, 0 before 9, which puts s-first (3) ahead of d1
        // (1).
        Assert.Equal(["loose", "s-first", "s-second", "d1", "d2", "h"], order);
    }

    [Fact]
    public void Letterboxing_keeps_the_canvas_whole_and_centred_with_bars()
    {
        _scene.Ui.Renderer.BarColor = SKColors.Black;
        // Centred at (-630, 350) and 20 units wide, the marker fills the canvas's top left corner;
        // at scale 0.5 it is 10 px wide, so a sample 5 px in hits its middle.
        _scene.Box("topLeftMarker", -640 + 10, 360 - 10, 20, 20).Color = SKColors.Red;

        // The smaller ratio wins: 640/1280 = 0.5 against 512/720 = 0.71. The canvas is then 360 px
        // high, which leaves (512 - 360) / 2 for each bar.
        using var tall = _scene.Host.RenderToBitmap(640, 512); // scale 0.5, 76 px bars above and below
        Assert.Equal(SKColors.Black, tall.GetPixel(320, 30));
        Assert.Equal(SKColors.Red, tall.GetPixel(5, 76 + 5));
        Assert.NotEqual(SKColors.Black, tall.GetPixel(320, 256));

        // Here the height limits the scale: 360/720 = 0.5 against 1600/1280 = 1.25, so the bars
        // are (1600 - 640) / 2 wide.
        using var wide = _scene.Host.RenderToBitmap(1600, 360); // scale 0.5, 480 px bars left and right
        Assert.Equal(SKColors.Black, wide.GetPixel(100, 180));
        Assert.Equal(SKColors.Red, wide.GetPixel(480 + 5, 5));
    }

    [Fact]
    public void Panel_alpha_multiplies_and_clipping_cuts()
    {
        _scene.Ui.Renderer.BackgroundColor = SKColors.Black;
        var fade = _scene.PanelObject("fade");
        fade.Alpha = 0.5f;
        _scene.Box("half", -300, 0, 100, 100, parent: fade.GameObject).Alpha = 0.5f;
        var clip = _scene.PanelObject("clip");
        clip.Clipping = true;
        // The window is centred on its panel and spans x 250 to 350, while the box inside reaches
        // from 150 to 450. The sample at 340 is therefore white, and the one at 360 is cut
        // although the box extends there.
        clip.ClipSize = new Vector2(100, 100);
        clip.GameObject.LocalPosition = new Vector3(300, 0, 0);
        _scene.Box("wide", 0, 0, 300, 50, parent: clip.GameObject);

        using var bitmap = _scene.Host.RenderToBitmap();

        // Panel and widget opacity multiply to 0.25, giving about 64 over black; the range leaves
        // room for rounding.
        Assert.InRange(At(bitmap, UiScene.Px(-300, 0)).Red, 60, 68); // 255 × 0.25
        Assert.Equal(SKColors.White, At(bitmap, UiScene.Px(300 + 40, 0)));
        Assert.Equal(SKColors.Black, At(bitmap, UiScene.Px(300 + 60, 0)));
    }

    [Fact]
    public void Unknown_sprites_and_switched_off_drawing_show_nothing()
    {
        _scene.Ui.Renderer.BackgroundColor = SKColors.Black;
        var missing = _scene.Box("missing", 0, 0, 100, 100);
        missing.SpriteName = "asdfagwe";
        var off = _scene.PanelObject("off");
        off.DrawingEnabled = false;
        _scene.Box("inside-off", 300, 0, 100, 100, parent: off.GameObject);
        var hiddenRenderer = _scene.Box("renderer-off", -300, 0, 100, 100);
        hiddenRenderer.GameObject.RendererEnabled = false;

        using var bitmap = _scene.Host.RenderToBitmap();

        Assert.Equal(SKColors.Black, At(bitmap, UiScene.Px(0, 0)));
        Assert.Equal(SKColors.Black, At(bitmap, UiScene.Px(300, 0)));
        Assert.Equal(SKColors.Black, At(bitmap, UiScene.Px(-300, 0)));
        // A failed lookup must leave the widget's name as it was set.
        Assert.Equal("asdfagwe", missing.SpriteName);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        for (var i = 0; i < 20; i++)
            _scene.Box("b" + i, (i * 30) - 300, 0, 20, 20, depth: i).Color = new SKColor((byte)(i * 10), 200, 100);
        var label = new GameObject("label", _scene.Root).AddComponent<Label>();
        // Colour markup, Burmese and accented Vietnamese text bring several text paths into the
        // measured frame.
        label.Text = "[FFD700]Steady[-] မင်္ဂလာပါ Xóc Đĩa";
        label.Effect = LabelEffect.Outline;
        var ring = _scene.Box("ring", 0, 200, 50, 50);
        ring.Fill = FillMode.Radial;
        ring.FillAmount = 0.3f;
        var renderer = _scene.Ui.Renderer;
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        // Warm-up: whatever is created on first use must exist before measuring, or it would count
        // as an allocation.
        for (var i = 0; i < 3; i++)
            renderer.Render(canvas, 1280, 720);

        var (allocated, _) = SteadyAllocation.Measure(() =>
        {
            for (var i = 0; i < 10; i++)
                renderer.Render(canvas, 1280, 720);
        });

        Assert.Equal(0, allocated);
    }
}
