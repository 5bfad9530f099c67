using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Golden;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class UnderLayerTests
{
    // A felt, a card and a counter beneath a veil that covers the screen, and a popup over it.
    private sealed class Popup
    {
        public Popup()
        {
            Scene.Box("felt", 0, 0, 1280, 720).Color = new SKColor(0x10, 0x50, 0x30);
            Card = Scene.Box("card", -300, 100, 80, 110, depth: 1);
            Card.Color = SKColors.Ivory;
            var counter = new GameObject("counter", Scene.Root) { LocalPosition = new Vector3(300, -200, 0) };
            Counter = counter.AddComponent<Label>();
            Counter.FontSize = 28;
            Counter.Text = "1,000";
            Counter.Depth = 2;
            var overlay = Scene.PanelObject("overlay", sortingOrder: 5);
            Veil = Scene.Box("veil", 0, 0, 1280, 720, parent: overlay.GameObject);
            Veil.Color = new SKColor(0, 0, 0, 0x90);
            Scene.Box("panel", 0, 0, 600, 400, depth: 1, parent: overlay.GameObject).Color = new SKColor(0x20, 0x30, 0x60, 0xF0);
        }

        public UiScene Scene { get; } = new();

        public Sprite Card { get; }

        public Label Counter { get; }

        public Sprite Veil { get; }

        public (int Full, int Part) Repaints => Scene.Ui.Renderer.UnderLayerRepaints;

        public SKBitmap Frame()
        {
            Scene.Host.Frame();
            return Scene.Host.RenderToBitmap();
        }

        public void Step() => Frame().Dispose();
    }

    [Fact]
    public void What_lies_under_a_veil_is_painted_once_then_only_where_it_changed()
    {
        var popup = new Popup();

        popup.Step(); // drawn directly: nothing kept yet
        Assert.Equal((0, 0), popup.Repaints);
        popup.Step();
        popup.Step();
        Assert.Equal((1, 0), popup.Repaints);

        popup.Card.GameObject.LocalPosition += new Vector3(40, 0, 0);
        popup.Step();
        popup.Counter.Text = "1,250";
        popup.Step();
        popup.Step();
        Assert.Equal((1, 2), popup.Repaints);

        // A fading veil changes the whole screen every frame: drawn directly, no picture painted to be thrown away.
        for (var i = 0; i < 5; i++)
        {
            popup.Veil.Alpha = 1f - (0.1f * i);
            popup.Step();
        }

        Assert.Equal((1, 2), popup.Repaints);
        popup.Step();
        Assert.Equal((2, 2), popup.Repaints);
    }

    [Fact]
    public void Frames_through_the_picture_are_the_pixels_of_drawing_everything()
    {
        var cached = new Popup();
        var direct = new Popup();
        direct.Scene.Ui.Renderer.CachesBeneathCover = false;

        for (var i = 0; i < 40; i++)
        {
            // The card slides, rotates and comes to rest; the counter rolls; the veil dims in for a few frames.
            foreach (var p in new[] { cached, direct })
            {
                if (i < 20)
                {
                    p.Card.GameObject.LocalPosition = new Vector3(-300 + (7.3f * i), 100 - (2.1f * i), 0);
                    p.Card.GameObject.LocalEulerAngles = new Vector3(0, 0, 3f * i);
                }

                p.Counter.Text = (1_000 + (i / 3 * 25)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
                p.Veil.Alpha = i is >= 25 and < 30 ? 0.5f + (0.1f * (i - 25)) : 1f;
            }

            using var a = cached.Frame();
            using var b = direct.Frame();
            using var comparison = GoldenComparison.Compare(b, a, new GoldenOptions(ChannelTolerance: 0, MaxDifferingRatio: 0));
            Assert.True(comparison.DifferingPixels == 0, $"frame {i}: {comparison.DifferingPixels} pixels differ");
        }

        Assert.True(cached.Repaints.Part > 0, "parts were painted again");
        Assert.Equal((0, 0), direct.Repaints);
    }

    [Fact]
    public void Without_a_drawing_that_covers_the_screen_nothing_is_kept()
    {
        var scene = new UiScene();
        scene.Box("felt", 0, 0, 1280, 720);
        scene.Box("panel", 0, 0, 600, 400, depth: 1);
        for (var i = 0; i < 3; i++)
            scene.Host.RenderToBitmap().Dispose();

        Assert.Equal((0, 0), scene.Ui.Renderer.UnderLayerRepaints);
    }
}
