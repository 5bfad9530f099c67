/*
 * Tests the basic widgets through a headless scene: rectangle placement, sprite sizing, button
 * actions, edge anchoring and keyboard input. Layout tests read widget properties directly, while
 * input tests queue events, run a frame and compare what listeners recorded. Each test gets a
 * fresh scene, so atlas entries and subscriptions don't carry over.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Platform.Tests.UI;

public class WidgetTests
{
    private readonly UiScene _scene = new();

    [Theory]
    [InlineData(Pivot.TopLeft, 0, 0)]
    [InlineData(Pivot.Top, -50, 0)]
    [InlineData(Pivot.TopRight, -100, 0)]
    [InlineData(Pivot.Center, -50, -20)]
    [InlineData(Pivot.BottomLeft, 0, -40)]
    [InlineData(Pivot.BottomRight, -100, -40)]
    public void Pivot_places_the_rectangle_around_the_object(Pivot pivot, float left, float top)
    {
        var box = _scene.Box("b", 0, 0, 100, 40);
        box.Pivot = pivot;

        // LocalRect has y growing downwards, unlike canvas positions: a BottomLeft pivot gives a
        // top of −40, which puts the whole rectangle above the object.
        Assert.Equal(new SKRect(left, top, left + 100, top + 40), box.LocalRect);
    }

    [Fact]
    public void Sprites_show_at_natural_size_until_sized_and_snap_back()
    {
        _scene.Ui.Atlas.Register("card", 107, 144, c => c.Clear(SKColors.White));
        var sprite = new GameObject("s", _scene.Root).AddComponent<Sprite>();
        sprite.SpriteName = "card";
        Assert.Equal((107f, 144f), (sprite.Width, sprite.Height));

        // Setting one side leaves the other at the picture's natural size.
        sprite.Width = 50;
        Assert.Equal((50f, 144f), (sprite.Width, sprite.Height));

        sprite.MakePixelPerfect();
        Assert.Equal((107f, 144f), (sprite.Width, sprite.Height));
        // MakePixelPerfect dropped the explicit width, so the size follows the sprite name again.
        // A name without a picture gives zero size, but the name itself is kept.
        sprite.SpriteName = "non_sprite";
        Assert.Equal((0f, 0f), (sprite.Width, sprite.Height));
        Assert.Equal("non_sprite", sprite.SpriteName);
    }

    [Fact]
    public void Button_actions_are_replaceable_and_receive_their_text()
    {
        var button = _scene.Box("buy", 0, 0, 100, 50).GameObject.AddComponent<Button>();
        var calls = new List<string>();
        var sounds = new List<string>();
        _scene.Ui.ClickSoundRequested += sounds.Add;
        button.ClickSound = "click";
        button.Clicked += b => calls.Add("clicked " + b.GameObject.Name);
        button.SetOnClick(() => calls.Add("old"));
        // SetOnClick replaces the earlier action, so "old" must not appear in the calls.
        button.SetOnClick(p => calls.Add("buy " + p), "pack-3");
        // AddOnClick keeps the action already set. This handler throws to show that one failing
        // action stops neither the others nor Clicked.
        button.AddOnClick(() => throw new InvalidOperationException("broken handler"));

        _scene.Tap(0, 0);

        // Clicked was subscribed first but comes last: the button runs its set actions before
        // raising the event.
        Assert.Equal(["buy pack-3", "clicked buy"], calls);
        Assert.Equal(["click"], sounds);
        // The text is accepted in either the log message or the attached exception.
        Assert.Contains(_scene.Host.Log.Entries, e => e.Message.Contains("broken handler", StringComparison.Ordinal) || (e.Exception?.Message.Contains("broken handler", StringComparison.Ordinal) ?? false));
    }

    [Fact]
    public void Left_and_right_anchored_widgets_sit_at_the_canvas_edges()
    {
        var parent = new GameObject("moved", _scene.Root) { LocalPosition = new Vector3(200, 0, 0) };
        var left = _scene.Box("left", 0, 0, 40, 40, parent: parent);
        left.Anchor = EdgeAnchor.Left;
        left.AnchorOffset = 30;
        left.GameObject.AddComponent<PointerLog>();
        var log = left.GameObject.GetComponent<PointerLog>()!.Into;

        // The canvas is 1280 wide, so its left edge is at −640 and the widget's centre belongs at
        // −610, whatever the parent's offset of 200.
        _scene.Tap(-640 + 30, 0);
        // Without the anchor the box would sit here, at its parent's x. The log must gain nothing
        // from this tap.
        _scene.Tap(200, 0);

        Assert.Equal(["left:press", "left:release", "left:click"], log);
    }

    [Fact]
    public void Typed_text_and_editing_keys_reach_listeners()
    {
        var typed = new List<string>();
        var keys = new List<Key>();
        _scene.Ui.Input.TextEntered += typed.Add;
        _scene.Ui.Input.KeyPressed += keys.Add;

        _scene.Input.Push(InputEvent.TextEntered("Xóc"));
        _scene.Input.Push(InputEvent.KeyPressed(Key.Backspace));
        _scene.Input.Push(InputEvent.KeyPressed(Key.Backspace)); // key repeat
        _scene.Input.Push(InputEvent.KeyReleased(Key.Backspace));
        _scene.Host.Frame();

        Assert.Equal(["Xóc"], typed);
        Assert.Equal([Key.Backspace, Key.Backspace], keys);
        // Press and release fall in the same frame, so the key counts as having gone down although
        // it is no longer held at the end.
        Assert.True(_scene.Ui.Input.Keyboard.WentDown(Key.Backspace));
        Assert.False(_scene.Ui.Input.Keyboard.IsHeld(Key.Backspace));
    }
}
