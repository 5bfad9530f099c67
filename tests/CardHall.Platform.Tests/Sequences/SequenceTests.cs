/*
 * Exercises sequences: iterator routines that a component starts and the engine resumes frame by
 * frame when their yielded wait is over. Most tests start the Steps routine or a local iterator on
 * an Owner, move the host clock and compare _log, which the routines share, so its order shows how
 * they interleave. Starting runs a routine up to its first wait, which is why entries such as "s0"
 * appear before any frame. The later tests cover what ends a sequence: its handle, its owner, an
 * exception or the routine itself.
 */
using System.Collections;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Sequences;
using CardHall.Testing.Headless;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Platform.Tests.Sequences;

public class SequenceTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    private sealed class Owner : Component;

    private Owner NewOwner(string name = "o") => _host.Create(name).AddComponent<Owner>();

    private IEnumerator Steps(string tag, params double[] waits)
    {
        _log.Add($"{tag}0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return Wait(waits[i]);
            _log.Add($"{tag}{i + 1}@{_host.Engine.Time.Time:0.###}");
        }
    }

    [Fact]
    public void Start_runs_synchronously_up_to_the_first_wait()
    {
        var h = NewOwner().StartSequence(Steps("s", 1));
        Assert.Equal(["s0"], _log);
        Assert.True(h.IsRunning);
    }

    [Fact]
    public void A_wait_resumes_on_the_first_frame_where_elapsed_reaches_it()
    {
        NewOwner().StartSequence(Steps("s", 0.25));
        _host.Advance(0.1);
        _host.Advance(0.1);
        // The clock is at 0.2 with 0.25 still to reach, so only the entry from the start is there.
        Assert.Single(_log);
        _host.Advance(0.05);
        Assert.Equal(["s0", "s1@0.25"], _log);
    }

    [Fact]
    public void Nineteen_waits_of_0_061_land_on_nineteen_steps_of_0_061()
    {
        // Each frame must complete exactly one wait, giving i + 1 entries after frame i. If
        // rounding made a single wait fall short, it would slip a frame and the count would lag
        // from there on.
        NewOwner().StartSequence(Steps("r", Enumerable.Repeat(0.061, 19).ToArray()));
        for (var i = 1; i <= 19; i++)
        {
            _host.Advance(0.061);
            Assert.Equal(i + 1, _log.Count);
        }
    }

    [Fact]
    public void Waits_do_not_slip_a_frame_under_fixed_60_fps_steps()
    {
        NewOwner().StartSequence(Steps("w", 3));
        // 180 frames of 1/60 second may not add up to exactly 3 in floating point, yet the wait
        // has to end within them and not one frame later.
        _host.RunFor(3);
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void WaitFrame_and_WaitUntil_resume_from_the_next_frame()
    {
        var flag = false;
        IEnumerator Routine()
        {
            yield return WaitFrame();
            _log.Add("frame");
            yield return WaitUntil(() => flag);
            _log.Add("until");
        }

        NewOwner().StartSequence(Routine());
        Assert.Empty(_log);
        _host.Frame();
        Assert.Equal(["frame"], _log);
        _host.Frame();
        flag = true;
        // Setting the flag resumes nothing by itself; the condition is tested when a frame runs.
        Assert.Single(_log);
        _host.Frame();
        Assert.Equal(["frame", "until"], _log);
    }

    [Fact]
    public void A_sequence_can_wait_for_another_and_for_a_nested_routine()
    {
        var owner = NewOwner();
        var inner = owner.StartSequence(Steps("a", 0.5));
        IEnumerator Outer()
        {
            yield return WaitFor(inner);
            _log.Add("after a");
            yield return Steps("n", 0.2);
            _log.Add("after n");
        }

        owner.StartSequence(Outer());
        _host.RunFor(1);
        Assert.Equal(["a0", "a1@0.5", "after a", "n0", "n1@0.7", "after n"], _log);
    }

    [Fact]
    public void Stop_by_handle_halts_later_steps_and_null_or_finished_handles_are_no_ops()
    {
        var owner = NewOwner();
        var h = owner.StartSequence(Steps("s", 0.1, 0.1));
        _host.Advance(0.1);
        owner.StopSequence(h);
        _host.RunFor(1);
        Assert.Equal(["s0", "s1@0.1"], _log);
        Assert.False(h.IsRunning);
        // The handle is already stopped here, and null is accepted both by the component and by
        // the engine's sequence system.
        owner.StopSequence(h);
        owner.StopSequence(null);
        _host.Engine.Sequences.Stop(null);
    }

    [Fact]
    public void Self_stop_lets_the_current_step_finish_then_ends()
    {
        var owner = NewOwner();
        IEnumerator Routine()
        {
            _log.Add("before");
            // Stopping from inside cannot interrupt code that is running, so the step goes on to
            // its next yield and the sequence ends there.
            owner.StopAllSequences();
            _log.Add("rest of step");
            yield return Wait(0.1);
            _log.Add("never");
        }

        var h = owner.StartSequence(Routine());
        _host.RunFor(1);
        Assert.Equal(["before", "rest of step"], _log);
        Assert.False(h.IsRunning);
    }

    [Fact]
    public void Hiding_or_destroying_the_owner_stops_its_sequences_but_disabling_the_component_does_not()
    {
        var a = NewOwner("a");
        var b = NewOwner("b");
        var c = NewOwner("c");
        var ha = a.StartSequence(Steps("a", 0.1, 0.1));
        var hb = b.StartSequence(Steps("b", 0.1, 0.1));
        var hc = c.StartSequence(Steps("c", 0.1, 0.1));
        // Hiding and destroying stop a and b while they sit in their first wait, leaving just the
        // entries from the start. Disabling c lets it run to its end, so its handle stops running
        // because it finished, not because it was stopped.
        a.GameObject.SetActive(false);
        b.GameObject.Destroy();
        c.Enabled = false;
        _host.RunFor(1);
        Assert.False(ha.IsRunning);
        Assert.False(hb.IsRunning);
        Assert.Equal(["a0", "b0", "c0", "c1@0.1", "c2@0.2"], _log);
        Assert.False(hc.IsRunning);
    }

    [Fact]
    public void Hiding_from_inside_a_step_finishes_that_step()
    {
        var owner = NewOwner();
        IEnumerator Routine()
        {
            yield return Wait(0.1);
            // The routine hides its own owner, so the stop arrives in mid-step: the line below
            // still runs, and the wait after it is never resumed.
            owner.GameObject.SetActive(false);
            _log.Add("still here");
            yield return Wait(0.1);
            _log.Add("never");
        }

        owner.StartSequence(Routine());
        _host.RunFor(1);
        Assert.Equal(["still here"], _log);
    }

    [Fact]
    public void Starting_on_a_hidden_owner_returns_an_inert_handle_and_logs()
    {
        var owner = NewOwner();
        owner.GameObject.SetActive(false);
        // A hidden owner gives back an inert handle instead of null or an exception, so callers
        // can use it without a check. The routine is not even begun, which is why the log stays
        // empty, and stopping the handle is harmless.
        var h = owner.StartSequence(Steps("s", 0.1));
        Assert.True(h.IsInert);
        Assert.False(h.IsRunning);
        Assert.Empty(_log);
        Assert.True(_host.Log.Contains(LogLevel.Warning, "not started"));
        h.Stop();
    }

    [Fact]
    public void Same_frame_resumptions_follow_start_order_even_for_two_copies_of_one_routine()
    {
        var owner = NewOwner();
        owner.StartSequence(Steps("x", 0.3));
        owner.StartSequence(Steps("y", 0.1));
        owner.StartSequence(Steps("z", 0.2));
        owner.StartSequence(Steps("x", 0.3));
        // A single frame of 0.5 makes all four waits due together. They resume in start order, not
        // by due time: y, due at 0.1, still comes after x, due at 0.3.
        _host.Advance(0.5);
        Assert.Equal(["x0", "y0", "z0", "x0", "x1@0.5", "y1@0.5", "z1@0.5", "x1@0.5"], _log);
    }

    [Fact]
    public void A_throwing_step_ends_only_its_own_sequence()
    {
        var owner = NewOwner();
        IEnumerator Bad()
        {
            yield return Wait(0.1);
            throw new InvalidOperationException("step failed");
        }

        var bad = owner.StartSequence(Bad());
        var good = owner.StartSequence(Steps("g", 0.1, 0.1));
        // The good sequence shares the owner and the frame of the exception, and must still write
        // all three entries: g0, g1 and g2.
        _host.RunFor(0.5);
        Assert.False(bad.IsRunning);
        Assert.Equal(3, _log.Count);
        Assert.True(_host.Log.Contains(LogLevel.Error, "step failed"));
        Assert.False(good.IsRunning);
    }

    [Fact]
    public void Waits_use_scaled_time_and_unscaled_waits_ignore_the_scale()
    {
        var owner = NewOwner();
        IEnumerator Routine()
        {
            yield return WaitUnscaled(0.2);
            _log.Add("unscaled");
        }

        owner.StartSequence(Steps("s", 0.2));
        owner.StartSequence(Routine());
        // With a scale of 0 scaled time stands still, so the plain wait cannot end however many
        // frames run, while the unscaled one does. After the scale returns to 1, the plain wait
        // still needs its full 0.2.
        _host.Engine.Time.TimeScale = 0;
        _host.RunFor(1);
        Assert.Equal(["s0", "unscaled"], _log);
        _host.Engine.Time.TimeScale = 1;
        _host.RunFor(0.2);
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void Stopping_runs_the_routine_finally_blocks()
    {
        var owner = NewOwner();
        IEnumerator Routine()
        {
            try
            {
                yield return Wait(1);
            }
            finally
            {
                _log.Add("cleanup");
            }
        }

        var h = owner.StartSequence(Routine());
        // The cleanup entry is expected straight after Stop with no frame in between, so stopping
        // has to dispose the iterator at once; that is what runs its finally block.
        h.Stop();
        Assert.Equal(["cleanup"], _log);
    }

    [Fact]
    public void A_detached_component_starts_nothing_and_schedules_nothing()
    {
        // Created with new rather than AddComponent, so it belongs to no object or engine. Both
        // calls must quietly do nothing instead of throwing.
        var loose = new Owner();
        Assert.True(loose.StartSequence(Steps("s", 0.1)).IsInert);
        loose.Schedule("Anything", 0.1);
        Assert.False(loose.IsPending());
        Assert.Empty(_log);
    }
}
