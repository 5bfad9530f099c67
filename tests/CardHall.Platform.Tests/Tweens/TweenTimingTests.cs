/*
 * Pins down when tweens write their values and run their callbacks, by stepping a headless engine
 * by hand instead of waiting for real time. Tests start tweens on objects made by the host, then
 * move the clock: Advance where an exact midway value is checked, RunFor and Frames where a run of
 * frames must pass. xUnit builds a new instance per test case, so each case gets its own host,
 * engine and log. StartKind, EndOf and ExpectedEnd are parallel switches on one string and serve
 * the first theory.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Tweens;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// Off the origin on two axes, so a tween that did not run, or wrote one axis only, cannot
    /// compare equal.
    /// </summary>
    private static readonly Vector3 Far = new(100, -40, 0);
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// These strings must match the arms of the three switches below. "scaleX" has no arm of its
    /// own and lands in the default one, so a misspelt name would be tested as ScaleX without an
    /// error.
    /// </summary>
    public static TheoryData<string> Kinds => ["local", "world", "scale", "euler", "scaleX"];

    private static TweenHandle StartKind(string kind, GameObject obj, double duration) => kind switch
    {
        "local" => Tween.Move(obj, Vector3.Zero, Far, duration),
        "world" => Tween.MoveWorld(obj, Vector3.Zero, Far, duration),
        "scale" => Tween.Scale(obj, Vector3.One, new Vector3(0.72f, 0.72f, 0), duration),
        "euler" => Tween.Rotate(obj, Vector3.Zero, new Vector3(0, 0, 33.3f), duration),
        _ => Tween.ScaleX(obj, 1, -1, duration),
    };

    /// <summary>
    /// Reads back the property that the matching StartKind arm drives. The last arm keeps X alone
    /// and zeroes the rest, because ScaleX says nothing about Y and Z and ExpectedEnd gives (-1, 0,
    /// 0).
    /// </summary>
    private static Vector3 EndOf(string kind, GameObject obj) => kind switch
    {
        "local" => obj.LocalPosition,
        "world" => obj.Position,
        "scale" => obj.LocalScale,
        "euler" => obj.LocalEulerAngles,
        _ => new Vector3(obj.LocalScale.X, 0, 0),
    };

    private static Vector3 ExpectedEnd(string kind) => kind switch
    {
        "local" or "world" => Far,
        "scale" => new Vector3(0.72f, 0.72f, 0),
        "euler" => new Vector3(0, 0, 33.3f),
        _ => new Vector3(-1, 0, 0),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_end_value_is_exact_and_the_completion_runs_once(string kind)
    {
        // The shifted parent, scaled by 0.37, makes local and world values differ. The "world"
        // case must then hit its end exactly although the object's position passes through factors
        // that floats cannot hold precisely.
        var parent = _host.Create("parent");
        parent.LocalPosition = new Vector3(3.3f, 7.1f, 0);
        parent.LocalScale = new Vector3(0.37f, 0.37f, 1);
        var obj = parent.AddChild("obj");
        var completions = 0;
        StartKind(kind, obj, 0.7).OnComplete(() => completions++);

        // The frame counts bracket the 0.7 s duration: at 1/60 s a frame, 41 frames are 0.683 s
        // and 43 are 0.717 s. Changing the duration means changing both counts.
        _host.Frames(41);
        Assert.Equal(0, completions);
        _host.Frames(2);
        Assert.Equal(ExpectedEnd(kind), EndOf(kind, obj));
        Assert.Equal(1, completions);
        _host.RunFor(1);
        Assert.Equal(1, completions);
        Assert.False(Tween.IsTweening(obj));
    }

    [Fact]
    public void The_default_ease_is_out_quadratic_in_scaled_time()
    {
        var obj = _host.Create("obj");
        Tween.Move(obj, Vector3.Zero, new Vector3(100, 0, 0), 1);
        // Out-quadratic is 1 - (1 - t)², so t = 0.5 gives 0.75 and X = 75; a linear ease would
        // give 50.
        _host.Advance(0.5);
        Assert.Equal(75, obj.LocalPosition.X, 3);

        // With a time scale of 0 the 0.3 s add nothing to the tween, so it still stands at t =
        // 0.5. The later 0.25 s bring it to 0.75, and 1 - 0.25² = 0.9375 gives 93.75.
        _host.Engine.Time.TimeScale = 0;
        _host.Advance(0.3);
        Assert.Equal(75, obj.LocalPosition.X, 3);
        _host.Engine.Time.TimeScale = 1;
        _host.Advance(0.25);
        Assert.Equal(93.75, obj.LocalPosition.X, 3);
    }

    [Fact]
    public void A_given_start_is_written_at_once_and_shown_through_the_delay()
    {
        var obj = _host.Create("obj");
        // Differs from both ends of the tween, so the next check can only pass if the start value
        // was written by the call itself, before any frame.
        obj.LocalScale = new Vector3(2, 2, 2);
        Tween.Scale(obj, new Vector3(0.5f, 0.5f, 1), Vector3.One, 0.4).SetDelay(1);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), obj.LocalScale);

        // 0.95 s is still inside the 1 s delay. The next 0.5 s reach 1.45 s, past the 1.4 s that
        // delay and duration take together.
        _host.RunFor(0.95);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), obj.LocalScale);
        _host.RunFor(0.5);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }

    [Fact]
    public void Without_a_start_the_value_is_read_when_the_delay_runs_out()
    {
        // Two moves in a row: the second starts from wherever the first left the object when its delay ended.
        var obj = _host.Create("obj");
        var a = new Vector3(100, 0, 0);
        var b = new Vector3(0, 50, 0);
        var done = new List<string>();
        Tween.Move(obj, a, 1).SetEase(Ease.Linear).OnComplete(() => done.Add("a"));
        Tween.Move(obj, b, 1).SetEase(Ease.Linear).SetDelay(0.5).OnComplete(() => done.Add("b"));

        _host.Advance(0.25);
        Assert.Equal(new Vector3(25, 0, 0), obj.LocalPosition);
        _host.Advance(0.25);
        // The second tween's delay ends in this same step. It takes 50 as its start, so the first
        // tween's write for the step has to come before that read.
        var startOfSecond = obj.LocalPosition;
        Assert.Equal(new Vector3(50, 0, 0), startOfSecond);

        // Both run; the newer writes last, so it decides where the object is.
        _host.Advance(0.5);
        Assert.Equal(["a"], done);
        // At 1.0 s the first tween has reached (100, 0, 0), while the second is halfway from (50,
        // 0, 0) to (0, 50, 0). The object must show (25, 25, 0).
        Assert.Equal(Vector3.Lerp(startOfSecond, b, 0.5f), obj.LocalPosition);
        _host.Advance(0.5);
        Assert.Equal(["a", "b"], done);
        Assert.Equal(b, obj.LocalPosition);
    }

    [Fact]
    public void A_duration_of_zero_lands_on_the_next_frames_tween_stage()
    {
        var obj = _host.Create("obj");
        var completed = 0;
        Tween.Move(obj, Far, 0).OnComplete(() => completed++);
        // Even with no duration the call itself neither moves the object nor completes; both wait
        // for a frame to run.
        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.Equal(0, completed);
        _host.Frame();
        Assert.Equal(Far, obj.LocalPosition);
        Assert.Equal(1, completed);

        // Started inside a frame (before the tween stage), it still waits for the next frame.
        var host = _host;
        var seen = new List<Vector3>();
        // One frame has already run, so the three below are numbers 2, 3 and 4. The tween starts
        // in frame 3's Update, and LateUpdate samples Far, Far and then zero in frame 4.
        host.Engine.AddSystem(FrameStage.Update, _ =>
        {
            if (host.Engine.Time.FrameCount == 3)
            {
                Tween.Move(obj, Vector3.Zero, 0);
            }
        });
        host.Engine.AddSystem(FrameStage.LateUpdate, _ => seen.Add(obj.LocalPosition));
        host.Frames(3);
        Assert.Equal([Far, Far, Vector3.Zero], seen);
    }

    [Fact]
    public void Hiding_does_not_pause_and_destroying_ends_silently()
    {
        var obj = _host.Create("obj");
        var completed = 0;
        Tween.Move(obj, Far, 1).OnComplete(() => completed++);
        obj.SetActive(false);
        _host.RunFor(1.1);
        Assert.Equal(Far, obj.LocalPosition);
        Assert.Equal(1, completed);

        var doomed = _host.Create("doomed");
        var handle = Tween.Move(doomed, Far, 1).OnComplete(() => completed++);
        _host.Advance(0.5);
        // Destroyed halfway: the handle goes inactive at once, without a frame, and the count
        // stays at the 1 left by the first object.
        doomed.Destroy();
        Assert.False(handle.IsActive);
        _host.RunFor(1);
        Assert.Equal(1, completed);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_destroying_completion_on_an_object_destroyed_earlier_does_nothing()
    {
        var obj = _host.Create("obj");
        var ran = false;
        Tween.Move(obj, Far, 0.3).OnComplete(() =>
        {
            ran = true;
            obj.Destroy();
        });
        // Destroyed before the 0.3 s are over, so the callback, which would destroy the object a
        // second time, must not run. The active count of 0 shows that the tween was removed, not
        // just left idle.
        obj.Destroy();
        _host.RunFor(1);
        Assert.False(ran);
        Assert.Equal(0, TweenSystem.Of(_host.Engine).ActiveCount);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);

        // Starting on a destroyed object starts nothing.
        var inert = Tween.Move(obj, Far, 1).OnComplete(() => ran = true);
        Assert.False(inert.IsActive);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_completions_now_while_kill_does_not()
    {
        var obj = _host.Create("obj");
        var done = new List<string>();
        Tween.Move(obj, Far, 1).OnComplete(() => done.Add("move"));
        // The 5 s delay means this tween has not begun when Complete is called at 0.2 s. It must
        // still jump to its end and be counted.
        Tween.Scale(obj, new Vector3(3, 3, 3), 1).SetDelay(5).OnComplete(() => done.Add("scale"));
        _host.Advance(0.2);

        Assert.Equal(2, Tween.Complete(obj));
        Assert.Equal(["move", "scale"], done);
        Assert.Equal(Far, obj.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 3), obj.LocalScale);
        // Runs past the 6 s that the delayed tween would have needed, so a leftover would show up
        // as a third entry.
        _host.RunFor(6);
        Assert.Equal(2, done.Count);

        var other = _host.Create("other");
        Tween.Move(other, Far, 1).SetEase(Ease.Linear).OnComplete(() => done.Add("killed"));
        _host.Advance(0.5);
        // Kill returns how many tweens it stopped and leaves the object where it was, here halfway
        // at about (50, -20, 0).
        Assert.Equal(1, Tween.Kill(other));
        var stopped = other.LocalPosition;
        _host.RunFor(1);
        Assert.Equal(stopped, other.LocalPosition);
        Assert.DoesNotContain("killed", done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_handle_with_or_without_completion(bool complete)
    {
        var obj = _host.Create("obj");
        var completed = 0;
        var handle = Tween.Move(obj, Far, 1).OnComplete(() => completed++);
        var other = Tween.Scale(obj, new Vector3(2, 2, 2), 1);
        _host.Advance(0.5);
        handle.Kill(complete);
        // The second call meets a handle that has already ended and must change nothing; with
        // completion on, the count stays at 1.
        handle.Kill(complete);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(complete, obj.LocalPosition == Far);
        Assert.False(handle.IsActive);
        Assert.True(other.IsActive);
        // A default handle belongs to no tween, and killing it must not throw.
        default(TweenHandle).Kill(true);
    }

    [Fact]
    public void A_completion_that_starts_a_new_tween_on_the_same_object_is_not_completed_with_it()
    {
        var obj = _host.Create("obj");
        var second = 0;
        // Complete must finish just the tweens that existed when it was called. If it went on
        // until none were left, it would also finish the return move, leaving the object at zero
        // and second at 1.
        Tween.Move(obj, Far, 1).OnComplete(() => Tween.Move(obj, Vector3.Zero, 1).OnComplete(() => second++));
        Tween.Complete(obj);
        Assert.Equal(Far, obj.LocalPosition);
        Assert.Equal(0, second);
        Assert.True(Tween.IsTweening(obj));
        _host.RunFor(1.1);
        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.Equal(1, second);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        var obj = _host.Create("obj");
        var other = _host.Create("other");
        var updates = 0;
        // Throws on its first update. Exactly one log entry proves the tween ended there, since a
        // surviving one would log again on later frames.
        Tween.Move(obj, Far, 1).OnUpdate(() => throw new InvalidOperationException("update boom"));
        Tween.Move(other, Far, 1).OnUpdate(() => updates++).OnComplete(() => throw new InvalidOperationException("complete boom"));
        _host.RunFor(1.1);
        Assert.Equal(Far, other.LocalPosition);
        // One second at 60 frames a second gives about 60 updates, so more than 50 shows that the
        // other tween's failure did not cut this one short.
        Assert.True(updates > 50);
        Assert.Single(_host.Log.Entries, e => e.Message.Contains("update boom", StringComparison.Ordinal));
        Assert.Single(_host.Log.Entries, e => e.Message.Contains("complete boom", StringComparison.Ordinal));
        Assert.Equal(0, TweenSystem.Of(_host.Engine).ActiveCount);
    }
}
