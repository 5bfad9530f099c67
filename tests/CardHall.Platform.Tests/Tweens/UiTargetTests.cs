/*
 * Checks that tweens and sprite animation reach the UI widgets on an object, by building a small
 * UI tree in a headless engine, letting them run past their end and reading the widget properties
 * back.
 */
using CardHall.Platform.Animation;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Platform.Tests.Tweens;

/// <summary>The real widgets are what fades, colour changes and sprite tracks drive.</summary>
public class UiTargetTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Fades_and_colours_reach_labels_and_panels()
    {
        var root = UiRoot.Create(_host.Engine, "ui");
        var label = root.AddChild("label").AddComponent<Label>();
        var panel = root.AddChild("panel").AddComponent<Panel>();

        // Alpha is given the game object and has to find the widget on it, while Color is given
        // the label directly. Both run on the label together without mixing: it ends with Alpha 0
        // and a Color equal to the fully opaque red.
        Tween.Alpha(label.GameObject, 1, 0, 0.5);
        Tween.Alpha(panel.GameObject, 1, 0.5f, 0.5);
        Tween.Color(label, SKColors.White, SKColors.Red, 0.5);
        _host.RunFor(1);

        Assert.Equal(0f, label.Alpha);
        Assert.Equal(0.5f, panel.Alpha);
        Assert.Equal(SKColors.Red, label.Color);
    }

    [Fact]
    public void Sprite_frames_show_on_a_ui_sprite()
    {
        var root = UiRoot.Create(_host.Engine, "ui");
        var obj = root.AddChild("emo");
        var sprite = obj.AddComponent<Sprite>();
        var frames = obj.AddComponent<SpriteFrameAnimation>();
        frames.Prefix = "hamom";
        frames.FrameCount = 3;
        frames.Play();

        _host.RunFor(0.2);

        // Only the prefix is checked, because the frame reached after 0.2 s depends on a frame
        // rate that the test does not set.
        Assert.StartsWith("hamom", sprite.SpriteName, StringComparison.Ordinal);
    }
}
