/*
 * Exercises delayed calls scheduled on a component, by method name or as an action, and the
 * engine's RepeatAction helper. xUnit builds a new instance of the class for each test, so every
 * test gets its own HeadlessHost whose clock starts at zero and moves when the test calls Advance,
 * Frame or RunFor. Ticker methods write what ran, and mostly also the engine time, into Calls, and
 * the tests compare that list. The times in expected strings are therefore absolute engine times,
 * not delays.
 */
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Sequences;

public class DelayedCallTests
{
    private readonly HeadlessHost _host = new();

    private sealed class Ticker : Component
    {
        public List<string> Calls { get; } = [];

        public void Tick() => Calls.Add($"tick@{Time.Time:0.###}");

        public void Tock() => Calls.Add($"tock@{Time.Time:0.###}");

        /// <summary>
        /// Reschedules itself only when no call of its own name is pending. The entry being run
        /// must already be off the pending list at this point, or the chain would stop after one
        /// call.
        /// </summary>
        public void Restart()
        {
            Calls.Add("restart");
            if (!IsPending(nameof(Restart)))
            {
                Schedule(nameof(Restart), 1);
            }
        }

        /// <summary>
        /// Private, so nameof cannot reach it from the test class; the test passes the name as a
        /// plain string.
        /// </summary>
        private void Hidden() => Calls.Add("private");

        public void Boom() => throw new InvalidOperationException("delayed boom");
    }

    private Ticker NewTicker() => _host.Create("t").AddComponent<Ticker>();

    /// <summary>
    /// The delay is a lower bound checked once per frame: at 0.2 nothing is due, and the frame that
    /// brings the clock to 0.25 runs the call and clears its pending state.
    /// </summary>
    [Fact]
    public void A_call_runs_on_the_first_frame_at_or_after_its_delay()
    {
        var t = NewTicker();
        t.Schedule(nameof(Ticker.Tick), 0.25);
        Assert.True(t.IsPending(nameof(Ticker.Tick)));
        _host.Advance(0.2);
        Assert.Empty(t.Calls);
        _host.Advance(0.05);
        Assert.Equal(["tick@0.25"], t.Calls);
        Assert.False(t.IsPending(nameof(Ticker.Tick)));
        Assert.False(t.IsPending());
    }

    [Fact]
    public void Scheduling_again_while_pending_adds_a_second_call_and_cancel_removes_all_of_that_name()
    {
        var t = NewTicker();
        t.Schedule(nameof(Ticker.Tick), 0.1);
        t.Schedule(nameof(Ticker.Tick), 0.2);
        t.Schedule(nameof(Ticker.Tock), 0.2);
        _host.RunFor(0.5);
        Assert.Equal(["tick@0.1", "tick@0.2", "tock@0.2"], t.Calls);

        t.Calls.Clear();
        // The clock already stands at 0.5 here, so the tock with a delay of 0.2 is expected at
        // 0.7. Cancel by name must drop both ticks and leave that tock alone.
        t.Schedule(nameof(Ticker.Tick), 0.1);
        t.Schedule(nameof(Ticker.Tick), 0.2);
        t.Schedule(nameof(Ticker.Tock), 0.2);
        t.Cancel(nameof(Ticker.Tick));
        _host.RunFor(0.5);
        Assert.Equal(["tock@0.7"], t.Calls);
    }

    [Fact]
    public void Repeating_calls_keep_their_rhythm_until_cancelled()
    {
        var t = NewTicker();
        // The first call comes after 0.5, and later ones follow 1 apart: 0.5, 1.5, 2.5, 3.5. The
        // next would be due at 4.5, inside the second run that ends at 5.6, so a count still at 4
        // shows that CancelAll worked.
        t.ScheduleRepeating(nameof(Ticker.Tick), 0.5, 1);
        _host.RunFor(3.6, fps: 10);
        Assert.Equal(["tick@0.5", "tick@1.5", "tick@2.5", "tick@3.5"], t.Calls);
        t.CancelAll();
        _host.RunFor(2, fps: 10);
        Assert.Equal(4, t.Calls.Count);
    }

    [Fact]
    public void Hiding_does_not_cancel_but_destroy_does()
    {
        var hidden = NewTicker();
        var destroyed = NewTicker();
        hidden.Schedule(nameof(Ticker.Tick), 0.1);
        destroyed.Schedule(nameof(Ticker.Tick), 0.1);
        // An inactive object keeps its delayed calls, unlike sequences, which stop when their
        // owner is hidden.
        hidden.GameObject.SetActive(false);
        destroyed.GameObject.Destroy();
        _host.RunFor(0.5);
        Assert.Single(hidden.Calls);
        Assert.Empty(destroyed.Calls);
        Assert.False(destroyed.IsPending());
    }

    [Fact]
    public void A_call_sees_itself_no_longer_pending_and_may_schedule_itself_again()
    {
        var t = NewTicker();
        t.Schedule(nameof(Ticker.Restart), 1);
        // Calls land at 1, 2 and 3, each one scheduling the next; the fourth would be due at 4,
        // past the end of the run at 3.5.
        _host.RunFor(3.5, fps: 10);
        Assert.Equal(3, t.Calls.Count);
    }

    [Fact]
    public void Private_methods_are_found_unknown_names_log_and_throws_are_isolated()
    {
        var t = NewTicker();
        // All four calls are due in the same frame. Tick is scheduled last on purpose: it runs
        // only if neither the unknown name nor the exception from Boom stops the calls behind
        // them. One frame lasts 1/60 second, hence 0.017.
        t.Schedule("Hidden", 0);
        t.Schedule("Missing", 0);
        t.Schedule(nameof(Ticker.Boom), 0);
        t.Schedule(nameof(Ticker.Tick), 0);
        _host.Frame();
        Assert.Equal(["private", "tick@0.017"], t.Calls);
        Assert.True(_host.Log.Contains(LogLevel.Warning, "Missing"));
        Assert.True(_host.Log.Contains(LogLevel.Error, "delayed boom"));
    }

    /// <summary>
    /// With a count of 20, the step runs 19 times starting at once at time 0, and the last action
    /// comes at 19 * 0.061 = 1.159. Counts of 1 and 0 both skip the steps and run the last action
    /// immediately.
    /// </summary>
    [Theory]
    [InlineData(20, 19)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void RepeatAction_runs_step_n_minus_1_times_then_before_last_then_last_one_interval_later(int count, int steps)
    {
        var journal = new List<string>();
        var engine = _host.Engine;
        engine.DelayedCalls.RepeatAction(
            0.061,
            count,
            () => journal.Add($"step@{engine.Time.Time:0.###}"),
            () => journal.Add($"before@{engine.Time.Time:0.###}"),
            () => journal.Add($"last@{engine.Time.Time:0.###}"));

        // Checked before the clock moves, so the first action has to run inside the RepeatAction
        // call itself.
        Assert.StartsWith(count > 1 ? "step@0" : "last@0", journal[0], StringComparison.Ordinal);
        for (var i = 0; i < 25; i++)
        {
            _host.Advance(0.061);
        }

        Assert.Equal(steps, journal.Count(j => j.StartsWith("step", StringComparison.Ordinal)));
        Assert.Single(journal, j => j.StartsWith("last", StringComparison.Ordinal));
        if (count >= 2)
        {
            // Entries are in call order, so an index equal to the number of steps puts the
            // before-last action directly behind the final step.
            var beforeAt = journal.IndexOf(journal.Single(j => j.StartsWith("before", StringComparison.Ordinal)));
            Assert.Equal(steps, beforeAt);
            var lastTime = (count - 1) * 0.061;
            Assert.Equal($"last@{lastTime:0.###}", journal[^1]);
        }
    }

    [Fact]
    public void RepeatAction_ends_with_the_scene()
    {
        var calls = 0;
        _host.Engine.Scenes.Register("Next", _ => { });
        // Left alone, this would make about 20 calls in the 2 seconds below. The bound of 5 allows
        // for the immediate first call and a few more while the scene changes.
        _host.Engine.DelayedCalls.RepeatAction(0.1, 100, () => calls++, null, null);
        _host.Engine.Scenes.LoadSceneAsync("Next");
        _host.RunFor(2);
        Assert.True(calls < 5);
    }

    [Fact]
    public void An_action_runs_once_after_its_delay_while_hidden_or_disabled_too()
    {
        var t = NewTicker();
        var runs = new List<string>();
        // Both forms are covered: a lambda, and the method group t.Tick below. Neither disabling
        // the component nor hiding its object delays them.
        var handle = t.Schedule(() => runs.Add($"run@{t.Time.Time:0.###}"), 0.5);
        t.Schedule(t.Tick, 0.25);
        t.Enabled = false;
        t.GameObject.SetActive(false);

        Assert.True(handle.IsPending);
        _host.RunFor(1);

        Assert.Equal(["run@0.5"], runs);
        Assert.Equal(["tick@0.25"], t.Calls);
        Assert.False(handle.IsPending);
    }

    public static TheoryData<string> ActionCancels => ["handle", "method name", "all", "destroy component", "destroy object"];

    [Theory]
    [MemberData(nameof(ActionCancels))]
    public void A_scheduled_action_is_cancelled_by_hand_or_with_its_component(string how)
    {
        var t = NewTicker();
        var handle = t.Schedule(t.Tock, 0.5);
        // Same method and delay on another component, to show that each way of cancelling stays
        // within its own component.
        var other = NewTicker();
        other.Schedule(other.Tock, 0.5);
        _host.RunFor(0.25);

        switch (how)
        {
            case "handle": handle.Cancel(); break;
            // A call scheduled from a method group can also be cancelled by the name of that
            // method.
            case "method name": t.Cancel(nameof(Ticker.Tock)); break;
            case "all": t.CancelAll(); break;
            case "destroy component": t.Destroy(); break;
            default: t.GameObject.Destroy(); break;
        }

        // Read before any frame runs, so the handle must reflect the cancellation at once, also
        // when it came from destroying the component or object.
        Assert.False(handle.IsPending);
        _host.RunFor(1);

        Assert.Empty(t.Calls);
        Assert.Equal(["tock@0.5"], other.Calls);
        // Cancelling a handle that is no longer pending must do nothing, and a default handle
        // reports not pending rather than throwing.
        handle.Cancel();
        Assert.False(default(CardHall.Platform.Sequences.DelayedCallHandle).IsPending);
    }
}
