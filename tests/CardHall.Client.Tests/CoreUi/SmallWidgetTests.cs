/*
 * Tests a group of small, independent widgets on one headless host: swiping, switches, a
 * percentage label, a card marker, a moving object, theme colour and cloning. The constructor
 * builds host, protocol fixture and UI root anew for each test, and Dispose clears the static
 * swipe reference so it does not leak into the next. Input goes through the pointer queue or a
 * direct handler call, and the host is then advanced where an effect needs a frame.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Tests.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.CoreUi;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ProtocolFixture _protocol;
    private readonly UiServices _ui;
    private readonly GameObject _root;

    public SmallWidgetTests()
    {
        _protocol = new ProtocolFixture(_host);
        _ui = UiServices.Of(_host.Engine);
        _ui.Atlas.Register("box", 10, 10, c => c.Clear(SKColors.White));
        _root = UiRoot.Create(_host.Engine);
    }

    /// <summary>
    /// Counts over the whole timeline on each read, so the number is cumulative and a second reveal
    /// in the same test reads as 2.
    /// </summary>
    private int RevealsSent => _protocol.Timeline.Count(t => t == "send game " + (int)HanhDong.LatBai);

    /// <summary>
    /// Takes offsets from the centre of the screen. A positive toY lowers the pixel y, because 360
    /// - toY is passed on; the start is always at the middle height. Drag(-100, 150, 0) runs from x
    /// 540 to 790, a net move of +250. The frame afterwards lets the queued input be handled.
    /// </summary>
    private void Drag(float fromX, float toX, float toY)
    {
        _ui.Input.Queue.Drag(640 + fromX, 360, 640 + toX, 360 - toY, 4);
        _host.Frame();
    }

    /// <summary>
    /// The area is 600 by 300 around the centre, large enough for the drags used here to start and
    /// end inside it. Both action lists write to the log, which lets a test check their order as
    /// well as their number.
    /// </summary>
    private SwipeTrigger NewSwipeArea(List<string> log)
    {
        var obj = new GameObject("Swipe", _root);
        var area = obj.AddComponent<Sprite>();
        area.SpriteName = "box";
        area.SetSize(600, 300);
        area.HitArea = true;
        var trigger = obj.AddComponent<SwipeTrigger>();
        trigger.onSwipeRight.Add(() => log.Add("right"));
        trigger.onSwipeEnd.Add(() => log.Add("end"));
        _host.Frame();
        return trigger;
    }

    [Fact]
    public void A_right_swipe_reveals_once_per_showing_and_the_end_actions_run_after_every_drag()
    {
        var log = new List<string>();
        var trigger = NewSwipeArea(log);

        Drag(-100, 150, 0);
        Assert.True(trigger.swiped);
        Assert.Same(trigger, SwipeTrigger.current);
        Assert.Equal(1, RevealsSent);

        Drag(-100, 200, 40); // swiped already: nothing more is sent
        Assert.Equal(1, RevealsSent);

        // The trigger does not rearm itself after a drag, so both fields are reset by hand before
        // another reveal can be sent.
        trigger.swiped = false; // the seat shows its reveal area again
        trigger.total = Vector2.Zero;
        Drag(-100, 100, -80);
        Assert.Equal(2, RevealsSent);
        // The second drag adds only "end": the right-swipe actions are skipped while swiped is
        // set, but the end actions are not.
        Assert.Equal(["right", "end", "end", "right", "end"], log);
    }

    [Fact]
    public void A_drag_that_comes_back_to_a_net_x_of_zero_or_less_sends_nothing()
    {
        var log = new List<string>();
        var trigger = NewSwipeArea(log);

        Drag(0, -120, 0);
        _ui.Input.Queue.Drag(640, 360, 640, 300, 4); // straight down: vertical travel is ignored
        _host.Frame();

        Assert.False(trigger.swiped);
        Assert.Equal(0, RevealsSent);
        Assert.Equal(["end", "end"], log);
    }

    [Fact]
    public void A_switch_body_changed_by_code_shows_its_state_from_the_next_frame_and_a_click_writes_the_body()
    {
        var body = new GameObject("Switch", _root).AddComponent<SwitchScript>();
        var thumbObj = new GameObject("Thumb", body.GameObject);
        var thumbSprite = thumbObj.AddComponent<Sprite>();
        var slide = thumbObj.AddComponent<TweenPosition>();
        slide.From = new Vector3(-25, 0, 0);
        slide.To = new Vector3(25, 0, 0);
        slide.Duration = 0.2;
        var thumb = thumbObj.AddComponent<SwitchButtonEventScript>();
        thumb.tweenPos = slide;
        body.thumb = thumbSprite;
        _host.Frame();
        Assert.False(thumb.GetState());

        body.state = true;
        // The thumb notices a state set from outside only when a frame runs, so checking before
        // this line would still see the old state.
        _host.Frame();
        Assert.True(thumb.GetState());
        // Longer than the 0.2 s slide, so the thumb has reached its end position exactly.
        _host.RunFor(0.3);
        Assert.Equal(new Vector3(25, 0, 0), thumbObj.LocalPosition);

        thumb.OnClick(null!);
        // No frame runs between the click and this check: a click writes the body at once, unlike
        // the opposite direction.
        Assert.False(body.state);
        _host.RunFor(0.3);
        Assert.Equal(new Vector3(-25, 0, 0), thumbObj.LocalPosition);
    }

    [Fact]
    public void The_extended_switch_changes_its_look_with_its_state()
    {
        var body = new GameObject("Switch", _root).AddComponent<ext_Switch>();
        var on = new GameObject("On", body.GameObject);
        var off = new GameObject("Off", body.GameObject);
        var background = new GameObject("Bg", body.GameObject).AddComponent<Sprite>();
        var thumbObj = new GameObject("Thumb", body.GameObject);
        var sprite = thumbObj.AddComponent<Sprite>();
        var thumb = thumbObj.AddComponent<ext_SwitchButtonEvent>();
        thumb.backgroundOn = on;
        thumb.backgroundOff = off;
        thumb.bg = background;
        body.thumb = sprite;
        // The first frame puts the sprites and the two background objects into the off look; none
        // of them is set by the test.
        _host.Frame();

        Assert.Equal("thumboff", sprite.SpriteName);
        Assert.Equal("bg-switch", background.SpriteName);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        thumb.OnClick(null!);
        Assert.True(body.state);
        // The look changes inside the click itself, since no frame has run since then.
        Assert.Equal("thumbol", sprite.SpriteName);
        Assert.Equal("bg-switchol", background.SpriteName);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
    }

    /// <summary>
    /// The exact halves decide: 12.5 goes down to 12, while 13.5 and 37.5 go up to 14 and 38.
    /// Rounding halves away from zero would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void The_slider_label_rounds_half_to_even(float value, string expected)
    {
        var obj = new GameObject("Percent", _root);
        obj.AddComponent<Label>();
        var percent = obj.AddComponent<GetSliderValue>();
        // The test never assigns lbl; the component has picked up the label on its own object by
        // the end of this frame.
        _host.Frame();
        percent.OnValueChange(value);
        Assert.Equal(expected, percent.lbl!.Text);
    }

    [Fact]
    public void KiemTra_compares_cards_by_identity()
    {
        var marker = new GameObject("Hand", _root).AddComponent<CloseObject>();
        var card = new CardRecord(5);
        marker.CapNhapListLaBai([card]);

        // An empty list is accepted even though the marker holds a card.
        Assert.True(marker.KiemTra([]));
        Assert.True(marker.KiemTra([card]));
        // An equal record that is a different object must be refused, so the comparison goes by
        // reference and not by Equals.
        Assert.False(marker.KiemTra([new CardRecord(5)]));
        marker.DeactiveObject();
        Assert.False(marker.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Speed zero freezes position, rotation and even the velocity, which the acceleration would
    /// otherwise change. The render delay runs on real frame time: after 0.6 s the 0.5 s delay is
    /// over, the object is visible and the delay is null again.
    /// </summary>
    [Fact]
    public void A_moving_object_at_speed_zero_stays_but_its_render_delay_still_runs_out()
    {
        var obj = new GameObject("Coin", _root);
        var mover = obj.AddComponent<MovingObject>();
        mover.Velocity = new Vector3(0.1f, 0.2f, 0);
        mover.Acceleration = new Vector3(0, -1, 0);
        mover.Rotation = new Vector3(0, 0, 90);
        mover.Speed = 0;
        mover.SetRenderDelay(0.5f);
        Assert.False(obj.RendererEnabled);

        _host.RunFor(0.6);
        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.Equal(Vector3.Zero, obj.LocalEulerAngles);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0), mover.Velocity);
        Assert.True(obj.RendererEnabled);
        Assert.Null(mover.RenderDelay);
    }

    /// <summary>
    /// Each step moves with the old velocity and only then applies the acceleration. The first 0.5
    /// s moves x by 0.5 and leaves y at 0 while the velocity becomes (1, -5); the second step adds
    /// -5 x 0.5 = -2.5 to y. Updating the velocity first would already give y = -2.5 after the
    /// first step.
    /// </summary>
    [Fact]
    public void A_moving_object_uses_its_new_velocity_from_the_next_frame()
    {
        var obj = _host.Create("Coin");
        var mover = obj.AddComponent<MovingObject>();
        mover.Velocity = new Vector3(1, 0, 0);
        mover.Acceleration = new Vector3(0, -10, 0);
        _host.Advance(0.5);
        Assert.Equal(new Vector3(0.5f, 0, 0), obj.Position);
        Assert.Equal(new Vector3(1, -5, 0), mover.Velocity);
        _host.Advance(0.5);
        Assert.Equal(new Vector3(1, -2.5f, 0), obj.Position);
    }

    [Fact]
    public void The_theme_colour_is_applied_when_created()
    {
        var obj = new GameObject("Tinted", _root);
        var sprite = obj.AddComponent<Sprite>();
        sprite.Color = SKColors.Red;
        // Red is set beforehand so that white can only come from this component, and no frame
        // runs, so it must act while being added.
        obj.AddComponent<GetThemeColor>();
        Assert.Equal(SKColors.White, sprite.Color);
    }

    [Fact]
    public void Instantiate_returns_the_copys_component()
    {
        var original = _host.Create("Emitter").AddComponent<MovingObject>();
        original.Speed = 3;
        // The original is passed as a component, yet its whole object is cloned under the given
        // parent, and the matching component of the clone is returned with its values copied.
        var copy = ComponentBase.Instantiate(original, _root);
        Assert.NotSame(original, copy);
        Assert.Equal(3, copy.Speed);
        Assert.Same(_root, copy.GameObject.Parent);
    }

    public void Dispose()
    {
        // The reference is static and would otherwise outlive this test's host and point to a
        // trigger from a finished test.
        SwipeTrigger.current = null;
        _protocol.Dispose();
    }

    /// <summary>
    /// A record on purpose: two instances with the same Id are equal by value, which is what lets
    /// the test tell identity from equality.
    /// </summary>
    private sealed record CardRecord(int Id);
}
