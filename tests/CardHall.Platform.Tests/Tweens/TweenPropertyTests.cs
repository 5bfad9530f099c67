/*
 * Checks what tweens write to their targets: rotation, position, alpha, colour and plain numbers,
 * along with looping, shaking, snapping and easing. A tween is created, the headless host moves
 * time on, and the property is read back part way and at the end. Two rules recur: the last write
 * is the exact end value given, not an interpolated one, and a tween stops without completing when
 * its object or component is destroyed. Linear easing is set in many cases so that the expected
 * values are simple shares of the way.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Platform.Tests.Tweens;

public class TweenPropertyTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_local_rotation_takes_the_shortest_way_and_ends_on_the_given_angle()
    {
        var obj = _host.Create("obj");
        Tween.Rotate(obj, Vector3.Zero, new Vector3(0, 0, 270), 1).SetEase(Ease.Linear);
        _host.Advance(0.5);
        // The short way from 0 to 270 is 90 degrees backwards, so half way is -45. The end is then
        // written as 270, not as the equal angle -90.
        Assert.Equal(-45, obj.LocalEulerAngles.Z, 3);
        _host.Advance(0.5);
        Assert.Equal(270, obj.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_world_rotation_under_a_turned_parent_takes_the_shortest_way()
    {
        var parent = _host.Create("parent");
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var obj = parent.AddChild("obj");
        Tween.RotateWorld(obj, Vector3.Zero, new Vector3(0, 0, 270), 1).SetEase(Ease.Linear);
        // The start value is written when the tween is created, which cancels the parent's 30
        // degrees before any frame runs.
        Assert.Equal(0, obj.EulerAngles.Z, 3);
        _host.Advance(0.5);
        // The same -45 as in the local case, read back from the world rotation as 315.
        Assert.Equal(315, obj.EulerAngles.Z, 2);
        _host.Advance(0.5);
        Assert.Equal(270, obj.EulerAngles.Z, 2);
    }

    [Fact]
    public void Absolute_angles_spin_past_a_full_turn()
    {
        var wheel = _host.Create("wheel");
        // 3600 is ten full turns, so the shortest way would not move at all; absolute angles
        // interpolate the plain number and give 1800 half way.
        Tween.Rotate(wheel, new Vector3(0, 0, 3600), 2).SetAbsoluteAngles().SetEase(Ease.Linear);
        _host.Advance(1);
        Assert.Equal(1800, wheel.LocalEulerAngles.Z, 2);
        _host.Advance(1);
        Assert.Equal(3600, wheel.LocalEulerAngles.Z);
    }

    [Fact]
    public void Two_tweens_on_one_property_run_side_by_side_and_the_newer_writes_last()
    {
        var obj = _host.Create("obj");
        var done = new List<string>();
        Tween.Move(obj, Vector3.Zero, new Vector3(100, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => done.Add("old"));
        Tween.Move(obj, Vector3.Zero, new Vector3(0, 10, 0), 0.5).SetEase(Ease.Linear).OnComplete(() => done.Add("new"));
        _host.Advance(0.25);
        // Both tweens write the whole position in this frame, and the newer one goes last, so the
        // older one's x of 25 is not seen.
        Assert.Equal(new Vector3(0, 5, 0), obj.LocalPosition);
        _host.Advance(0.25);
        Assert.Equal(["new"], done);
        _host.Advance(0.25);
        // With the newer tween gone the older one shows again, at the place it would have had
        // anyway, since it kept running underneath.
        Assert.Equal(new Vector3(75, 0, 0), obj.LocalPosition);
        _host.Advance(0.25);
        Assert.Equal(["new", "old"], done);
        Assert.Equal(new Vector3(100, 0, 0), obj.LocalPosition);
    }

    [Fact]
    public void Loops_restart_and_ping_pong_returns_until_killed()
    {
        var obj = _host.Create("obj");
        var loop = Tween.Move(obj, Vector3.Zero, new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).SetStyle(TweenStyle.Loop);
        var other = _host.Create("other");
        var completed = 0;
        Tween.Move(other, Vector3.Zero, new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).SetStyle(TweenStyle.PingPong)
            .OnComplete(() => completed++);
        // A quarter into the second round: the loop is at 2.5 on its way up again, the ping-pong
        // at 10 - 2.5 = 7.5 on its way back.
        _host.Advance(1.25);
        Assert.Equal(2.5f, obj.LocalPosition.X, 3);
        Assert.Equal(7.5f, other.LocalPosition.X, 3);
        _host.Advance(0.5);
        Assert.Equal(7.5f, obj.LocalPosition.X, 3);
        Assert.Equal(2.5f, other.LocalPosition.X, 3);
        // Turning round is not completing, so the callback has not run.
        Assert.Equal(0, completed);

        loop.Kill();
        // Returns how many tweens it ended. The ping-pong lands on its end value even though it
        // was on its way back.
        Assert.Equal(1, Tween.Complete(other));
        Assert.Equal(10, other.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_shake_restarts_from_minus_to_plus_every_period()
    {
        var card = _host.Create("card");
        var shake = Tween.Shake(card, 4);
        Assert.Equal(-4, card.LocalEulerAngles.Z);
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            // The period is 0.05 s, so the third reading, at 0.06, is already in the second sweep
            // and must be lower than the one at 0.04.
            _host.Advance(0.02);
            seen.Add(card.LocalEulerAngles.Z);
        }

        Assert.All(seen, z => Assert.InRange(z, -4f, 4f));
        Assert.True(seen[2] < seen[1], "restarted after 0.05 s");
        // Killing leaves the angle where it was, so a second tween is needed to bring the card
        // back to 0.
        shake.Kill();
        Tween.Rotate(card, Vector3.Zero, 0.2);
        _host.RunFor(0.3);
        Assert.Equal(0, card.LocalEulerAngles.Z);
    }

    [Fact]
    public void Snapping_writes_whole_units_and_the_end_is_still_exact()
    {
        var obj = _host.Create("obj");
        var seen = new List<float>();
        Tween.Move(obj, Vector3.Zero, new Vector3(10.5f, 0, 0), 1).SetEase(Ease.Linear).SetSnap()
            .OnUpdate(() => seen.Add(obj.LocalPosition.X));
        _host.RunFor(1, fps: 7);
        // The last value is left out because 10.5 is not whole: snapping applies on the way, not
        // to the end.
        Assert.All(seen.SkipLast(1), x => Assert.Equal(MathF.Round(x), x));
        Assert.Equal(10.5f, seen[^1]);
    }

    [Fact]
    public void Alpha_and_colour_tweens_reach_their_targets_and_end_with_their_component()
    {
        var obj = _host.Create("obj");
        var widget = obj.AddComponent<FadeTarget>();
        // Given an object, the tween finds the component with an alpha on it; the calls below pass
        // the widget itself.
        Tween.Alpha(obj, 1, 0, 0.5).SetEase(Ease.Linear);
        Tween.Color(widget, new SKColor(0, 0, 0, 255), new SKColor(200, 100, 50, 255), 0.5).SetEase(Ease.Linear);
        _host.Advance(0.25);
        Assert.Equal(0.5f, widget.Alpha, 3);
        Assert.Equal(new SKColor(100, 50, 25, 255), widget.Color);
        _host.Advance(0.25);
        Assert.Equal(0, widget.Alpha);
        Assert.Equal(new SKColor(200, 100, 50, 255), widget.Color);

        var completed = false;
        Tween.Alpha(widget, 1, 0.5).OnComplete(() => completed = true);
        // Only the component goes, not the object. That is enough to end the tween, with no
        // callback and the alpha still at the 0 it started from.
        widget.Destroy();
        _host.RunFor(1);
        Assert.False(completed);
        Assert.Equal(0, widget.Alpha);

        var bare = _host.Create("bare");
        // With no component to fade, the handle is inactive and a warning names the object.
        Assert.False(Tween.Alpha(bare, 0, 1).IsActive);
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Warning, "bare"));
    }

    [Fact]
    public void Many_tweens_reuse_their_records()
    {
        var objects = Enumerable.Range(0, 300).Select(i => _host.Create($"chip{i}")).ToArray();
        for (var round = 0; round < 3; round++)
        {
            foreach (var o in objects)
            {
                Tween.Move(o, new Vector3(round, 0, 0), 0.1);
            }

            // Exactly 300 in every round: tweens that stayed after finishing would push the count
            // up. In the first round the objects are already at their target, and those moves
            // still count as active.
            Assert.Equal(300, TweenSystem.Of(_host.Engine).ActiveCount);
            _host.RunFor(0.2);
            Assert.All(objects, o => Assert.Equal(round, o.LocalPosition.X));
        }

        Assert.Equal(0, TweenSystem.Of(_host.Engine).ActiveCount);
    }

    /// <summary>
    /// OutQuad is 1 - (1 - t)^2, so 0.25 gives 1 - 0.5625 = 0.4375. InOutSine is (1 - cos(pi * t))
    /// / 2.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.OutQuad, 0.25, 0.4375)]
    [InlineData(Ease.InOutSine, 0.5, 0.5)]
    [InlineData(Ease.InOutSine, 0.25, 0.14644660940672624)]
    [InlineData(Ease.InOutSine, 1, 1)]
    [InlineData(Ease.OutQuad, 0, 0)]
    public void Eases(Ease ease, double t, double expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 12);

    [Fact]
    public void Value_tweens_run_even_when_unchanged_and_end_exactly()
    {
        var owner = _host.Create("pot");
        var floats = new List<float>();
        var longs = new List<long>();
        Tween.Value(owner, 5f, 5f, 0.5, floats.Add);
        // This is 2^53 + 1, which a double cannot hold, so the last value is right only if the
        // given long itself is passed on.
        const long big = 9_007_199_254_740_993;
        Tween.Value(owner, 0L, big, 0.5, longs.Add);
        // The setter is called once on creation with the start value, before any frame.
        Assert.Equal([5f], floats);
        Assert.Equal([0L], longs);
        _host.RunFor(0.5);
        // Start and end are equal, yet the setter is still called on each frame.
        Assert.True(floats.Count > 20);
        Assert.All(floats, f => Assert.Equal(5f, f));
        Assert.Equal(big, longs[^1]);
        Assert.Equal(longs.Count, floats.Count);
    }

    /// <summary>
    /// Halves round away from zero: a quarter of 10 is 2.5 and gives 3, and -2.5 gives -3, where
    /// rounding to even would give 2 and -2.
    /// </summary>
    [Theory]
    [InlineData(0L, 10L, 0.25, 3L)]
    [InlineData(0L, 10L, 0.05, 1L)]
    [InlineData(0L, -10L, 0.25, -3L)]
    [InlineData(100L, 100L, 0.5, 100L)]
    public void Long_values_interpolate_in_double_and_round_to_nearest(long from, long to, double at, long expected)
    {
        var owner = _host.Create("counter");
        long last = long.MinValue;
        Tween.Value(owner, from, to, 1, v => last = v).SetEase(Ease.Linear);
        _host.Advance(at);
        Assert.Equal(expected, last);
    }

    [Fact]
    public void A_value_tween_ends_with_its_owner_and_answers_to_the_owners_complete()
    {
        var owner = _host.Create("owner");
        long shown = 0;
        Tween.Value(owner, 0L, 1000L, 4.8, v => shown = v);
        _host.Advance(1);
        // The owner is the only link to this tween, as its handle was not kept; completing it
        // jumps straight to 1000.
        Assert.Equal(1, Tween.Complete(owner));
        Assert.Equal(1000, shown);

        var gone = _host.Create("gone");
        Tween.Value(gone, 0L, 1000L, 1, v => shown = v);
        gone.Destroy();
        _host.RunFor(1.5);
        // Creating the second tween wrote its start value 0 over the 1000; destroying the owner
        // before a frame ran means nothing was written after that.
        Assert.Equal(0, shown);

        var free = 0f;
        // With no owner the engine has to be passed in, and no object's end can stop the tween.
        Tween.Value(_host.Engine, null, 0f, 1f, 0.2, v => free = v);
        _host.RunFor(0.3);
        Assert.Equal(1f, free);
    }
}
