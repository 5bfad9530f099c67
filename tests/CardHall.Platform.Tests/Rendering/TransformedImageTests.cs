/*
 * Checks the renderer's cache of transformed sprite images. A sprite drawn the same way in
 * successive frames is first drawn directly, then built into a cached image, then copied from it;
 * TransformedImageBuilds counts the builds. The tests compare cached frames with direct ones, and
 * check that moving sprites are not cached, that a changed sprite shows its new picture, and that
 * steady frames allocate nothing. Rendering does not advance the engine, so tests call Host.Frame
 * after setting up or changing a scene and before they render it.
 */
using CardHall.Testing.Diagnostics;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Golden;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class TransformedImageTests
{
    /// <summary>
    /// A channel may be off by 2, since a cached image is rounded once more when it is blended, but
    /// no pixel may differ by more.
    /// </summary>
    private static readonly GoldenOptions Rounding = new(ChannelTolerance: 2, MaxDifferingRatio: 0);

    /// <summary>A scene of sprites drawn every way the cache treats differently, over a patterned background.</summary>
    private static UiScene Scene(string discName = "disc")
    {
        var scene = new UiScene();
        scene.Ui.Atlas.Register("disc", 60, 40, PaintDisc(SKColors.Orange));
        scene.Ui.Atlas.Register("disc2", 60, 40, PaintDisc(SKColors.DeepSkyBlue));
        // Lies behind the row of sprites, so a wrong blend at a soft or faded edge shows up
        // against its colour.
        scene.Box("stripe", 0, 0, 1280, 40).Color = new SKColor(30, 60, 200);

        Sprite Disc(string name, float x, float y)
        {
            var obj = new GameObject(name, scene.Root) { LocalPosition = new Vector3(x, y, 0) };
            var sprite = obj.AddComponent<Sprite>();
            sprite.SpriteName = discName;
            return sprite;
        }

        Disc("rotated", -400, 0).GameObject.LocalEulerAngles = new Vector3(0, 0, 23);
        // Stretches the 60 by 40 picture unevenly, narrower and taller.
        Disc("scaled", -250, 0).SetSize(37, 91);
        var tinted = Disc("tinted faded", -100, 0);
        tinted.SetSize(45, 30);
        // The tint's own opacity, 200/255, combines with the widget's 0.6 to about 0.47, so colour
        // and both opacities have to survive caching.
        tinted.Color = new SKColor(255, 120, 120, 200);
        tinted.Alpha = 0.6f;
        var radial = Disc("radial", 50, 0);
        radial.SetSize(90, 90);
        radial.Fill = FillMode.Radial;
        radial.FillAmount = 0.7f;
        Disc("aligned", 200, 0.5f); // 1:1 on whole pixels: plain copy
        Disc("half pixel", 300, 0.25f);

        var clip = scene.PanelObject("clip");
        clip.Clipping = true;
        // Smaller than the rotated sprite inside it, so the clip edge cuts through the picture.
        clip.ClipSize = new Vector2(40, 40);
        clip.GameObject.LocalPosition = new Vector3(450, 0, 0);
        var clipped = new GameObject("clipped", clip.GameObject) { LocalEulerAngles = new Vector3(0, 0, -15) };
        clipped.AddComponent<Sprite>().SpriteName = discName;
        return scene;
    }

    /// <summary>
    /// Returns a painter working in the 60 by 40 space the sprites are registered with; the colour
    /// is the one difference between the two discs. The off-round shape and the upright bar make a
    /// wrong rotation or scale visible.
    /// </summary>
    private static Action<SKCanvas> PaintDisc(SKColor colour) => canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(30, 20), 30, [SKColors.White, colour], SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(1, 1, 59, 39), paint);
        // A shader takes precedence over the paint's colour, so the bar would come out in the
        // gradient if it stayed set.
        paint.Shader = null;
        paint.Color = SKColors.Black;
        canvas.DrawRect(28, 4, 4, 32, paint);
    };

    /// <summary>
    /// Draws one frame on the given surface and returns a copy of its pixels, which the caller must
    /// dispose. Passing the same surface and scene again is what lets the renderer see a drawing
    /// repeat.
    /// </summary>
    private static SKBitmap Render(UiScene scene, SKSurface surface)
    {
        scene.Ui.Renderer.Render(surface.Canvas, 1280, 720);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    private static SKSurface Surface(SKColorType type) =>
        SKSurface.Create(new SKImageInfo(1280, 720, type, SKAlphaType.Premul));

    [Theory]
    [InlineData(SKColorType.Bgra8888)]
    [InlineData(SKColorType.Rgba8888)]
    public void Frames_drawn_from_the_cache_match_the_direct_drawing(SKColorType type)
    {
        var scene = Scene();
        scene.Host.Frame();
        using var surface = Surface(type);
        var renderer = scene.Ui.Renderer;

        // The first frame has nothing to repeat, so it serves as the direct reference, and the
        // zero below confirms that.
        using var direct = Render(scene, surface);
        Assert.Equal(0, renderer.TransformedImageBuilds);
        // The second frame repeats the first, and this is where the cached images are built.
        using (Render(scene, surface)) { }
        var builds = renderer.TransformedImageBuilds;
        using var cached = Render(scene, surface);

        // rotated, scaled, tinted, radial, half pixel, clipped; the aligned one needs no cache.
        Assert.True(builds >= 6, $"{builds} cached drawings");
        // An unchanged count proves that the third frame reused the images instead of building
        // them again.
        Assert.Equal(builds, renderer.TransformedImageBuilds);
        using var comparison = GoldenComparison.Compare(direct, cached, Rounding);
        Assert.True(comparison.DifferingPixels == 0, $"{comparison.DifferingPixels} pixels differ, by up to {comparison.MaxChannelDelta}");
    }

    [Fact]
    public void A_moving_sprite_is_drawn_directly_and_cached_once_it_stops()
    {
        var scene = new UiScene();
        var box = scene.Box("mover", 0, 0, 33, 17);
        box.GameObject.LocalEulerAngles = new Vector3(0, 0, 10);
        using var surface = Surface(SKColorType.Bgra8888);
        var renderer = scene.Ui.Renderer;

        for (var i = 0; i < 10; i++)
        {
            // The fractional steps change both the position and its subpixel part each frame, so
            // no drawing repeats.
            box.GameObject.LocalPosition = new Vector3(i * 1.37f, i * 0.61f, 0);
            scene.Host.Frame();
            using (Render(scene, surface)) { }
        }

        Assert.Equal(0, renderer.TransformedImageBuilds);

        for (var i = 0; i < 3; i++)
            using (Render(scene, surface)) { }
        // Three still frames cause a single build, and the rest reuse it.
        Assert.Equal(1, renderer.TransformedImageBuilds);
    }

    [Fact]
    public void Changing_what_a_cached_sprite_shows_repaints_it()
    {
        var scene = Scene();
        scene.Host.Frame();
        using var surface = Surface(SKColorType.Bgra8888);
        for (var i = 0; i < 3; i++)
            using (Render(scene, surface)) { }

        foreach (var sprite in scene.Root.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            // The filter leaves the stripe alone, as it uses another sprite name.
            if (sprite.SpriteName == "disc")
                sprite.SpriteName = "disc2";
        }

        scene.Host.Frame();
        // The first frame after the swap must already show the new picture; a stale cached image
        // would fail here. The third one checks the images built for the new name.
        using var changed = Render(scene, surface);
        using (Render(scene, surface)) { }
        using var changedCached = Render(scene, surface);

        var fresh = Scene("disc2");
        fresh.Host.Frame();
        using var freshSurface = Surface(SKColorType.Bgra8888);
        // The first frame of a new scene is drawn directly, so the reference owes nothing to the
        // cache under test.
        using var expected = Render(fresh, freshSurface);
        using var first = GoldenComparison.Compare(expected, changed, Rounding);
        using var later = GoldenComparison.Compare(expected, changedCached, Rounding);
        Assert.Equal(0, first.DifferingPixels);
        Assert.Equal(0, later.DifferingPixels);
    }

    [Fact]
    public void Steady_frames_with_cached_drawings_allocate_nothing()
    {
        var scene = Scene();
        scene.Host.Frame();
        using var surface = Surface(SKColorType.Bgra8888);
        var renderer = scene.Ui.Renderer;
        // Enough frames to draw directly, build and reuse, so the measured frames find the cache
        // filled.
        for (var i = 0; i < 3; i++)
            renderer.Render(surface.Canvas, 1280, 720);

        var (allocated, _) = SteadyAllocation.Measure(() =>
        {
            for (var i = 0; i < 10; i++)
                renderer.Render(surface.Canvas, 1280, 720);
        });

        Assert.Equal(0, allocated);
    }
}
