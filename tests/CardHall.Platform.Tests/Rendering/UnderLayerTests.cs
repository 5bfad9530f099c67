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
        public Popup(bool wholeFrame = false)
        {
            Scene.Ui.Renderer.RetainsWholeFrame = wholeFrame;
            Scene.Box("felt", 0, 0, 1280, 720).Color = new SKColor(0x10, 0x50, 0x30);
            Card = Scene.Box("card", -300, 100, 80, 110, depth: 1);
            Card.Color = SKColors.Ivory;
            Scene.Box("other card", -260, 120, 80, 110, depth: 2).Color = SKColors.IndianRed;
            var counter = new GameObject("counter", Scene.Root) { LocalPosition = new Vector3(300, -200, 0) };
            Counter = counter.AddComponent<Label>();
            Counter.FontSize = 28;
            Counter.Text = "1,000";
            Counter.Depth = 2;
            var overlay = Scene.PanelObject("overlay", sortingOrder: 5);
            Overlay = overlay.GameObject;
            Veil = Scene.Box("veil", 0, 0, 1280, 720, parent: overlay.GameObject);
            Veil.Color = new SKColor(0, 0, 0, 0x90);
            Scene.Box("panel", 0, 0, 600, 400, depth: 1, parent: overlay.GameObject).Color = new SKColor(0x20, 0x30, 0x60, 0xF0);
            var title = new GameObject("title", overlay.GameObject) { LocalPosition = new Vector3(0, 150, 0) };
            Title = title.AddComponent<Label>();
            Title.FontSize = 24;
            Title.Text = "Round";
            Title.Depth = 2;
        }

        public Label Title { get; }

        public Sprite? Dealt { get; set; }

        public GameObject Overlay { get; }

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
    public void A_still_frame_is_copied_and_a_change_paints_only_its_patches()
    {
        var popup = new Popup(wholeFrame: true);
        var renderer = popup.Scene.Ui.Renderer;

        popup.Step(); // drawn directly: nothing kept yet
        popup.Step(); // held still: the picture is painted
        popup.Step();
        Assert.Equal((1, 0), renderer.FrameRepaints);
        Assert.Equal(0, renderer.LastDrawnCount);

        // A counter in one corner and the popup's title in the middle: two patches, a few items drawn.
        popup.Counter.Text = "1,250";
        popup.Title.Text = "Round 2";
        popup.Step();
        Assert.Equal((1, 1), renderer.FrameRepaints);
        Assert.InRange(renderer.LastDrawnCount, 1, 5);

        // A veil fading in changes every pixel: its first frame is painted into the picture, the rest drawn
        // directly, and once it holds still the picture is painted again.
        for (var i = 0; i < 5; i++)
        {
            popup.Veil.Alpha = 0.5f + (0.1f * i);
            popup.Step();
        }

        Assert.Equal((2, 1), renderer.FrameRepaints);
        popup.Step();
        popup.Step();
        Assert.Equal((3, 1), renderer.FrameRepaints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_through_the_picture_are_the_pixels_of_drawing_everything(bool wholeFrame)
    {
        var cached = new Popup(wholeFrame);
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
                p.Title.Text = i is >= 10 and < 14 ? $"Round {i}" : "Round";
                p.Overlay.SetActive(i is < 32 or > 35);

                // A second card passes over the first and back, one is dealt and one taken away.
                p.Card.Depth = i is >= 15 and < 18 ? 4 : 1;
                if (i == 21)
                    p.Dealt = p.Scene.Box("dealt", 100, -100, 80, 110, depth: 3);
                if (i == 27)
                    p.Dealt!.GameObject.Destroy();
            }

            using var a = cached.Frame();
            using var b = direct.Frame();
            using var comparison = GoldenComparison.Compare(b, a, new GoldenOptions(ChannelTolerance: 0, MaxDifferingRatio: 0));
            Assert.True(comparison.DifferingPixels == 0, $"frame {i}: {comparison.DifferingPixels} pixels differ");
        }

        Assert.True((wholeFrame ? cached.Scene.Ui.Renderer.FrameRepaints : cached.Repaints).Part > 0, "parts were painted again");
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
