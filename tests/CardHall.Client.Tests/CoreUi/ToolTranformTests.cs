/*
 * Checks the ToolTranform helpers, which move, scale, rotate or fade a GameObject over time, with
 * an optional delay and completion callback. Each test creates objects on a headless host, starts
 * a tween and advances simulated time with Frame or RunFor, then reads the transform back. Check
 * times sit just before or after the moment delay plus duration runs out, because updates come in
 * frames. Changing a duration or delay means working out those times again.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.CoreUi;

public class ToolTranformTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_duration_of_zero_lands_on_the_next_update_then_completes()
    {
        var obj = _host.Create("chip");
        var done = 0;
        ToolTranform.TweenObject(obj, new Vector3(5, 5, 0), new Vector3(40, -20, 0), 0, () => done++);

        // The start position is applied during the call, while the target and the callback wait
        // for an update even at zero duration. A caller can therefore finish its own setup before
        // the callback runs.
        Assert.Equal(new Vector3(5, 5, 0), obj.LocalPosition);
        Assert.Equal(0, done);
        _host.Frame();
        Assert.Equal(new Vector3(40, -20, 0), obj.LocalPosition);
        Assert.Equal(1, done);
        _host.Frames(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ScaleObject_shows_its_start_scale_through_the_delay()
    {
        var obj = _host.Create("reward");
        var done = 0;
        // The last two numbers are duration 1 and delay 0.5, so scaling runs from 0.5 s to 1.5 s.
        // The checks fall at 0.45 s, 0.75 s and 1.75 s.
        ToolTranform.ScaleObject(obj, Vector3.One, new Vector3(0.7f, 0.7f, 0.7f), 1, 0.5f, () => done++);

        _host.RunFor(0.45);
        Assert.Equal(Vector3.One, obj.LocalScale);
        _host.RunFor(0.3);
        Assert.True(obj.LocalScale.X < 1);
        _host.RunFor(1);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), obj.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TweenObjectTo_twice_starts_the_second_move_where_the_first_left_it()
    {
        var obj = _host.Create("card");
        ToolTranform.TweenObjectTo(obj, new Vector3(100, 0, 0), 1, null, 0);
        ToolTranform.TweenObjectTo(obj, new Vector3(0, 100, 0), 1, null, 0.5f);

        _host.RunFor(0.5);
        var atSecondStart = obj.LocalPosition;
        // Ease-out quadratic is 1 - (1 - t)^2, so at t = 0.5 it gives 0.75, and 0.75 * 100 = 75.
        Assert.Equal(75, atSecondStart.X, 3); // ease-out quadratic at half time

        _host.Advance(1.0 / 60);
        // From here the first move still writes x and the second (newer, written last) writes both axes.
        _host.RunFor(1);
        // The second move ends at 0.5 + 1 = 1.5 s, and about 1.52 s have passed. The first ended
        // at 1 s, so its target of x = 100 must not survive.
        Assert.Equal(new Vector3(0, 100, 0), obj.LocalPosition);
    }

    [Fact]
    public void The_second_move_reads_its_start_when_its_delay_runs_out()
    {
        var obj = _host.Create("card");
        ToolTranform.TweenObjectTo(obj, new Vector3(100, 0, 0), 0.5f, null, 0);
        ToolTranform.TweenObjectTo(obj, new Vector3(100, 100, 0), 1, null, 0.5f);

        // One frame past the delay: y should be about 100 * (1 - (59/60)^2) = 3.3, hence the range
        // of 0.1 to 10. Had the second move read its start when called, x would have begun again
        // near 0.
        _host.RunFor(0.5 + (1.0 / 60));
        // The first move has ended at x = 100; the second started from there, so x stays 100 while y rises.
        Assert.Equal(100, obj.LocalPosition.X, 3);
        Assert.InRange(obj.LocalPosition.Y, 0.1f, 10f);
    }

    [Fact]
    public void TweenThenDestroy_on_an_already_destroyed_object_does_nothing()
    {
        var obj = _host.Create("chip");
        obj.Destroy();

        ToolTranform.TweenThenDestroy(obj, Vector3.One, 0.2f, 0);
        ToolTranform.TweenThenDestroy(null, Vector3.One, 0.2f, 0);
        _host.RunFor(0.5);

        // Not throwing is not enough: a destroyed or null object must also leave no warning or
        // error in the log.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= CardHall.Platform.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void An_object_destroyed_mid_flight_ends_without_its_completion()
    {
        var obj = _host.Create("chip");
        var done = 0;
        ToolTranform.TweenObject(obj, Vector3.Zero, Vector3.One, 1, () => done++);
        _host.RunFor(0.3);
        obj.Destroy();
        // Well past the one-second duration, so a callback that was only late would have shown.
        // Code that must run even when the object dies cannot rely on the completion.
        _host.RunFor(1);
        Assert.Equal(0, done);
    }

    [Theory]
    [InlineData("deactive")]
    [InlineData("destroy")]
    [InlineData("world destroy")]
    public void The_ending_operations_hide_or_destroy_at_the_target(string kind)
    {
        var parent = _host.Create("table");
        // The parent is off the origin so that local and world targets differ; the deactive case
        // then proves that its target is read as a local position.
        parent.LocalPosition = new Vector3(10, 10, 0);
        var obj = parent.AddChild("chip");
        var target = new Vector3(30, -30, 0);
        switch (kind)
        {
            case "deactive": ToolTranform.TweenThenDeactive(obj, target, 0.5f, 0.25f); break;
            case "destroy": ToolTranform.TweenThenDestroy(obj, target, 0.5f, 0.25f); break;
            default: ToolTranform.TweenPosSceneThenDestroy(obj, target, 0.5f, 0.25f); break;
        }

        // Delay 0.25 plus duration 0.5 ends at 0.75 s: at 0.7 s the object is still active and
        // alive, at 0.8 s the ending has run.
        _host.RunFor(0.7);
        Assert.True(obj.ActiveSelf);
        Assert.False(obj.IsDestroyed);
        _host.RunFor(0.1);
        if (kind == "deactive")
        {
            Assert.False(obj.ActiveSelf);
            Assert.Equal(target, obj.LocalPosition);
        }
        else
        {
            Assert.True(obj.IsDestroyed);
        }
    }

    [Fact]
    public void World_moves_end_at_the_world_position()
    {
        var parent = _host.Create("table");
        parent.LocalPosition = new Vector3(10, 20, 0);
        var obj = parent.AddChild("card");
        ToolTranform.TweenObjectPosSecene(obj, Vector3.Zero, new Vector3(50, 50, 0), 0.3f, null);
        // World (0, 0) under a parent at (10, 20) is local (-10, -20), set at once. At the end,
        // world (50, 50) corresponds to local (40, 30).
        Assert.Equal(new Vector3(-10, -20, 0), obj.LocalPosition);
        _host.RunFor(0.4);
        Assert.Equal(new Vector3(50, 50, 0), obj.Position);
    }

    [Fact]
    public void RotateObject_from_0_to_270_turns_minus_90_the_short_way()
    {
        var obj = _host.Create("arrow");
        var done = 0;
        ToolTranform.RotateObject(obj, Vector3.Zero, new Vector3(0, 0, 270), 1, () => done++);

        _host.RunFor(0.5);
        var z = obj.EulerAngles.Z;
        // Euler angles may read as 0 to 360, so 292.5 becomes -67.5. A turn the long way would
        // give a positive value or one below -90, and both fall outside the range.
        var signed = z > 180 ? z - 360 : z;
        Assert.InRange(signed, -90f, -1f);

        _host.RunFor(0.6);
        var end = obj.EulerAngles.Z;
        // Wraps the angle into 0 to 360 first, so an end of -90 and one of 270 both count: -90 +
        // 360 = 270.
        Assert.True(Math.Abs(((end % 360) + 360) % 360 - 270) < 0.01, $"ended at {end}");
        Assert.Equal(1, done);
    }

    [Fact]
    public void Hiding_does_not_pause_a_move()
    {
        var obj = _host.Create("banner");
        ToolTranform.TweenObject(obj, Vector3.Zero, new Vector3(0, 100, 0), 0.5f, null);
        // Hidden straight after the start, so the whole move runs while the object is inactive and
        // must still reach its target.
        obj.SetActive(false);
        _host.RunFor(0.6);
        Assert.Equal(new Vector3(0, 100, 0), obj.LocalPosition);
    }

    [Fact]
    public void AlphaObject_fades_after_its_delay_then_calls_back_once()
    {
        var obj = _host.Create("notice");
        var sprite = obj.AddComponent<Sprite>();
        var done = 0;
        ToolTranform.AlphaObject(obj, 1, 0, 0.5f, () => done++, 0.25f);

        _host.RunFor(0.2);
        Assert.Equal(1, sprite.Alpha, 3);
        _host.RunFor(0.7);
        Assert.Equal(0, sprite.Alpha, 3);
        Assert.Equal(1, done);

        ToolTranform.AlphaObject(obj, 0, 1, 0.5f, null, 0);
        _host.RunFor(0.7);
        Assert.Equal(1, sprite.Alpha, 3);
        // The second fade has no callback, so a count still at 1 shows that the first fade's
        // callback was not kept and called again.
        Assert.Equal(1, done);
    }

    /// <summary>
    /// 0.875 s is 0.75 of the way through the second half-second pass. Loop eases from the start
    /// again: 1 - 0.25^2 = 0.9375, so 93.75. PingPong runs back and is at 0.25 of the curve: 1 -
    /// 0.75^2 = 0.4375, so 43.75. Only Once completes and calls back.
    /// </summary>
    [Theory]
    [InlineData(PlayStyle.Once, 100f)]
    [InlineData(PlayStyle.Loop, 93.75f)]
    [InlineData(PlayStyle.PingPong, 43.75f)]
    public void TweenStyle_plays_once_loops_or_goes_back_and_forth(PlayStyle style, float xAfter)
    {
        var obj = _host.Create("arrow");
        var done = 0;
        ToolTranform.TweenStyle(obj, Vector3.Zero, new Vector3(100, 0, 0), 0.5f, () => done++, 0, style);

        _host.RunFor(0.875);
        Assert.Equal(xAfter, obj.LocalPosition.X, 1);
        Assert.Equal(style == PlayStyle.Once ? 1 : 0, done);
    }
}
