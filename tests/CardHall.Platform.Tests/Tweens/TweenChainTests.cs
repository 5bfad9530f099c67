/*
 * Checks how tween steps are chained: when a pause or follow-up starts, in which order steps run,
 * and what killing, completing, destroying or throwing does to the rest of a chain. Steps record
 * themselves through Mark, which notes a label and the engine time, so one list comparison covers
 * both order and timing. The main rule is that a step is timed from the exact end of the one
 * before it, not from the frame that noticed the end.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Tweens;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Tweens;

public class TweenChainTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Returns an action that reads the time when it runs, not when the chain is built.
    /// </summary>
    private Action Mark(string what) => () => _log.Add($"{what}@{_host.Engine.Time.Time:0.###}");

    private static Vector3 X(float x) => new(x, 0, 0);

    // Frame lengths that do and do not land on the step boundaries.
    public static TheoryData<double> FrameLengths => [0.1, 0.25, 0.3, 0.7];

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_pause_counts_from_the_exact_end_of_the_tween_before_it(double frame)
    {
        var obj = _host.Create("obj");
        Tween.Move(obj, Vector3.Zero, X(100), 1).OnComplete(Mark("moved")).Delay(0.5).Then(Mark("after"));

        // The limit of 5 s keeps a chain that never finishes from looping forever.
        while (_log.Count < 2 && _host.Engine.Time.Time < 5)
        {
            _host.Advance(frame);
        }

        // Each step runs in the first frame at or after its due time: 1.0 and 1.5, whatever the frames.
        var moved = Math.Ceiling((1.0 / frame) - 1e-9) * frame;
        // With frames of 0.3 the move is noticed at 1.2 and the pause ends at 1.5. Counted from
        // 1.2 it would be due at 1.7 and run at 1.8. The 1e-9 stops rounding noise in the division
        // from adding a frame.
        var after = Math.Ceiling((1.5 / frame) - 1e-9) * frame;
        Assert.Equal([$"moved@{moved:0.###}", $"after@{after:0.###}"], _log);
        Assert.Equal(X(100), obj.LocalPosition);
    }

    [Fact]
    public void A_chained_tween_runs_on_the_clock_from_the_end_of_the_one_before()
    {
        var obj = _host.Create("obj");
        // The inner tween is created only when the first one ends, and the chain then waits for it
        // before "done".
        Tween.Move(obj, Vector3.Zero, X(100), 1).SetEase(Ease.Linear)
            .Then(() => Tween.Move(obj, X(100), X(200), 1).SetEase(Ease.Linear))
            .Then(Mark("done"));

        _host.Advance(1.25); // the first ends at 1.0 in this frame; the second starts as of 1.0
        Assert.Equal(100, obj.LocalPosition.X, 3);
        // At 1.5 the second tween is half way because it counts from 1.0; counted from its
        // creation at 1.25 it would show 125.
        _host.Advance(0.25);
        Assert.Equal(150, obj.LocalPosition.X, 3);
        _host.Advance(0.45);
        Assert.Empty(_log);
        _host.Advance(0.05);
        Assert.Equal(["done@2"], _log);
        Assert.Equal(200, obj.LocalPosition.X, 3);
    }

    [Fact]
    public void Steps_chained_on_one_handle_run_after_its_completion_in_the_order_chained()
    {
        var obj = _host.Create("obj");
        var move = Tween.Move(obj, X(50), 0.2).OnComplete(Mark("complete"));
        // A plain step finishes at once, so what is chained on it runs before the next step
        // chained on the move: "first-next" comes ahead of "second".
        move.Then(Mark("first")).Then(Mark("first-next"));
        move.Then(Mark("second"));
        // Also counts from the move's end, not from the other steps: 0.2 + 0.1 = 0.3.
        move.Delay(0.1).OnComplete(Mark("paused"));

        _host.RunFor(1);

        Assert.Equal(["complete@0.2", "first@0.2", "first-next@0.2", "second@0.2", "paused@0.3"], _log);
    }

    public static TheoryData<string> Stops => ["kill head", "kill object's tweens", "destroy object", "kill the pause"];

    [Theory]
    [MemberData(nameof(Stops))]
    public void Stopping_a_step_drops_every_step_after_it(string how)
    {
        var obj = _host.Create("obj");
        var move = Tween.Move(obj, X(50), 0.5).OnComplete(Mark("moved"));
        var pause = move.Delay(0.5);
        pause.Then(Mark("after"));
        // The move is half done here and the pause has not started, so each case stops a chain
        // with steps still waiting.
        _host.RunFor(0.25);

        switch (how)
        {
            case "kill head": move.Kill(); break;
            case "kill object's tweens": Tween.Kill(obj); break;
            case "destroy object": obj.Destroy(); break;
            default: pause.Kill(); break;
        }

        _host.RunFor(2);

        // Killing the pause leaves the move before it alone, so that still completes at 0.5; the
        // other cases stop the move itself and nothing is logged.
        Assert.Equal(how == "kill the pause" ? ["moved@0.5"] : [], _log);
        // Waiting steps must be released too, not just skipped.
        Assert.Equal(0, TweenSystem.Of(_host.Engine).ActiveCount);
    }

    [Fact]
    public void Completing_jumps_the_tween_to_its_end_and_the_chain_goes_on_from_now()
    {
        var obj = _host.Create("obj");
        var move = Tween.Move(obj, X(50), 1);
        move.Delay(0.5).Then(Mark("after"));
        // A second pause beside the first, both waiting for the same move.
        var pause = move.Delay(0.2);
        _host.RunFor(0.25);

        pause.Complete(); // waits for the move: completing it alone does nothing
        Assert.True(pause.IsActive);
        move.Complete();
        Assert.Equal(X(50), obj.LocalPosition);
        // The move ended early at 0.25, so the 0.5 pause ends at 0.75 and not at 1.5.
        _host.RunFor(1);

        Assert.Equal(["after@0.75"], _log);
    }

    [Fact]
    public void Completing_an_object_s_tweens_runs_its_whole_chain_now_and_an_empty_tween_step_goes_straight_on()
    {
        var obj = _host.Create("obj");
        Tween.Move(obj, X(50), 1).Delay(2).Then(Mark("after pause"))
            .Then(() => default).Then(Mark("after nothing"));
        _host.RunFor(0.5);
        Assert.True(Tween.IsTweening(obj));

        // Unlike completing a single handle, this also finishes the steps that follow, so the 2 s
        // pause is cut short.
        Tween.Complete(obj);

        Assert.Equal(["after pause@0.5", "after nothing@0.5"], _log);
        Assert.Equal(X(50), obj.LocalPosition);
        Assert.False(Tween.IsTweening(obj));
    }

    [Fact]
    public void A_throwing_step_is_logged_and_the_chain_goes_on_and_an_inert_handle_chains_nothing()
    {
        var obj = _host.Create("obj");
        Tween.Move(obj, X(50), 0.1).Then(() => throw new InvalidOperationException("step boom")).Then(Mark("after"));
        default(TweenHandle).Delay(0.1).Then(Mark("never"));
        // Destroying the object before any frame drops its whole chain, so the single "after" in
        // the log can only come from the live object below.
        obj.Destroy();
        var gone = _host.Create("gone");
        gone.Destroy();
        // A tween on a destroyed object gives a handle that does nothing, and steps chained on it
        // never run.
        Tween.Move(gone, X(50), 0.1).Then(Mark("never"));

        var live = _host.Create("live");
        Tween.Move(live, X(50), 0.1).Then(() => throw new InvalidOperationException("step boom")).Then(Mark("after"));
        _host.RunFor(0.5);

        Assert.Equal(["after@0.1"], _log);
        Assert.True(_host.Log.Contains(LogLevel.Error, "step boom"));
    }
}
