/*
 * Exercises the tweens that are components on an object, as opposed to those started through
 * static calls. Such a tween plays while it is enabled and its object is active, and switches
 * itself off at the end, so playing again takes a Play or Restart call. The tests move a headless
 * clock in exact steps and read the driven property after each one. NewMove supplies the position
 * tween that most of them share.
 */
using System.Numerics;
using CardHall.Platform.Tweens;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Tweens;

public class WidgetTweenTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The move is linear, 100 units in 1 s, so X reads as the percentage of time played. The
    /// fields are set before AddComponent, so the component is fully configured when the object
    /// receives it.
    /// </summary>
    private TweenPosition NewMove(double delay = 0)
    {
        var obj = _host.Create("banner");
        var t = new TweenPosition
        {
            From = Vector3.Zero,
            To = new Vector3(100, 0, 0),
            Duration = 1,
            StartDelay = delay,
            Ease = Ease.Linear,
        };
        obj.AddComponent(t);
        return t;
    }

    [Fact]
    public void It_plays_when_enabled_then_disables_itself_and_runs_the_finish_callbacks()
    {
        var t = NewMove(delay: 0.5);
        var finished = new List<string>();
        t.AddOnFinished(() => finished.Add("always"));
        t.AddOnFinished(() => finished.Add("once"), oneShot: true);

        // This uses up the delay exactly, so X is still 0; the next 0.25 s are the first that move
        // it, to 25.
        _host.Advance(0.5);
        Assert.Equal(0, t.GameObject.LocalPosition.X);
        _host.Advance(0.25);
        Assert.Equal(25, t.GameObject.LocalPosition.X, 3);
        _host.RunFor(1);
        Assert.Equal(100, t.GameObject.LocalPosition.X);
        Assert.False(t.Enabled);
        Assert.Equal(["always", "once"], finished);

        // Writes the start value at once but is not relied on to start playing; PlayForward does
        // that, as the tween disabled itself at its end.
        t.ResetToBeginning();
        Assert.Equal(0, t.GameObject.LocalPosition.X);
        t.PlayForward();
        _host.RunFor(2);
        // The second run adds "always" alone, because the one-shot callback was dropped after its
        // first call.
        Assert.Equal(["always", "once", "always"], finished);

        t.ClearOnFinished();
        t.ResetToBeginning();
        t.PlayForward();
        _host.RunFor(2);
        Assert.Equal(3, finished.Count);
    }

    [Fact]
    public void Disabling_or_hiding_pauses_where_it_is()
    {
        var t = NewMove();
        _host.Advance(0.25);
        t.Enabled = false;
        // Five seconds would finish the 1 s move many times over, so a value still at 25 shows
        // that no time was counted while disabled. Hiding the object below must behave the same.
        _host.RunFor(5);
        Assert.Equal(25, t.GameObject.LocalPosition.X, 3);
        t.Enabled = true;
        _host.Advance(0.25);
        Assert.Equal(50, t.GameObject.LocalPosition.X, 3);

        t.GameObject.SetActive(false);
        _host.RunFor(5);
        t.GameObject.SetActive(true);
        _host.Advance(0.25);
        Assert.Equal(75, t.GameObject.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_reverse_goes_back_from_where_it_is_and_reset_shows_the_reverse_start()
    {
        var t = NewMove();
        _host.Advance(0.5);
        t.PlayReverse();
        Assert.False(t.IsForward);
        // Reverse starts from the current 50 and not from the far end, so 0.25 s bring X down to
        // 25.
        _host.Advance(0.25);
        Assert.Equal(25, t.GameObject.LocalPosition.X, 3);
        _host.RunFor(0.5);
        Assert.Equal(0, t.GameObject.LocalPosition.X);
        Assert.False(t.Enabled);

        // The direction is still reverse, so the beginning is To, and X jumps to 100.
        t.ResetToBeginning();
        Assert.Equal(100, t.GameObject.LocalPosition.X);
        t.Play(true);
        _host.RunFor(1.1);
        Assert.Equal(100, t.GameObject.LocalPosition.X);
    }

    [Fact]
    public void Restart_with_new_values_plays_from_the_new_start()
    {
        var t = NewMove();
        _host.RunFor(2);
        // The first run is over and the component has disabled itself. Restart therefore has to
        // replace both ends, show the new start without a frame and enable the tween again.
        t.Restart(new Vector3(0, 10, 0), new Vector3(0, 20, 0));
        Assert.Equal(new Vector3(0, 10, 0), t.GameObject.LocalPosition);
        _host.Advance(0.5);
        Assert.Equal(15, t.GameObject.LocalPosition.Y, 3);
    }

    [Fact]
    public void Scale_rotation_and_world_position_tweens_write_their_property()
    {
        var parent = _host.Create("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        var obj = parent.AddChild("obj");
        // World is set and the parent stands at X = 10, so the end of 50 in world space is 40 in
        // local space.
        obj.AddComponent(new TweenPosition { From = Vector3.Zero, To = new Vector3(50, 0, 0), World = true, Duration = 0.5 });
        obj.AddComponent(new TweenScale { From = Vector3.One, To = new Vector3(2, 2, 1), Duration = 0.5 });
        obj.AddComponent(new TweenRotation { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 1, Ease = Ease.Linear, Style = TweenStyle.Loop });
        _host.Advance(0.25);
        // A quarter of the 1 s turn of -360 degrees. The angle is read back as -90, not wrapped to
        // 270.
        Assert.Equal(-90, obj.LocalEulerAngles.Z, 3);
        _host.RunFor(0.5);
        Assert.Equal(50, obj.Position.X, 3);
        Assert.Equal(40, obj.LocalPosition.X, 3);
        Assert.Equal(new Vector3(2, 2, 1), obj.LocalScale);
    }

    [Fact]
    public void The_blink_swings_the_alpha_while_switched_on_and_shows_full_alpha_when_off()
    {
        var obj = _host.Create("chat preview");
        var widget = obj.AddComponent<FadeTarget>();
        var blink = obj.AddComponent<AlphaBlink>();
        // Adding the component must not start the blink; a second passes with the alpha still at
        // 1.
        _host.RunFor(1);
        Assert.Equal(1, widget.Alpha);

        blink.Blinking = true;
        _host.Advance(0.25);
        Assert.Equal(0.6f, widget.Alpha, 3);
        // At 0.25 s and 0.75 s the alpha is the same, once on the way down and once on the way
        // back up.
        _host.Advance(0.5);
        Assert.Equal(0.6f, widget.Alpha, 3);

        blink.Blinking = false;
        // No frame runs between switching off and this check, so the setter itself must restore
        // full alpha.
        Assert.Equal(1, widget.Alpha);
        _host.RunFor(1);
        Assert.Equal(1, widget.Alpha);
    }
}
