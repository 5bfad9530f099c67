/*
 * Fixes the order of stages within one frame, the meaning of the clock values, and the separation
 * of engines in one process. The order test hooks a logging system into six stages and mixes in
 * component callbacks, a timed call and a sequence, then compares one journal after a single
 * frame. Each Recorder has a journal of its own, so the victim's entries do not mix with the main
 * ones.
 */
using System.Collections;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Platform.Tests.Core;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public List<string> Journal { get; } = [];

        public void Delayed() => Journal.Add("delayed call");

        protected override void Start() => Journal.Add("start");

        protected override void Update() => Journal.Add("update");

        protected override void LateUpdate() => Journal.Add("late update");

        protected override void OnDestroy() => Journal.Add("destroyed");

        public IEnumerator Routine()
        {
            yield return WaitFrame();
            Journal.Add("sequence");
        }
    }

    [Fact]
    public void One_frame_runs_its_stages_in_the_documented_order()
    {
        var host = new HeadlessHost();
        var engine = host.Engine;
        var obj = host.Create("o");
        var r = obj.AddComponent<Recorder>();
        var victim = host.Create("victim").AddComponent<Recorder>();
        foreach (var stage in new[] { FrameStage.WindowEvents, FrameStage.Input, FrameStage.Update, FrameStage.Tweens, FrameStage.EndOfFrame, FrameStage.Render })
        {
            // LateUpdate is left out of this list because the test uses that stage below to
            // destroy the victim.
            engine.AddSystem(stage, e => r.Journal.Add($"system {stage}"));
        }

        // The delay is shorter than one frame, so the call falls due in the only frame that is
        // run.
        r.Schedule(nameof(Recorder.Delayed), 0.001);
        r.StartSequence(r.Routine());
        // This system runs after the components' own LateUpdate, so the victim still records that
        // callback, and its OnDestroy follows in the same frame.
        engine.AddSystem(FrameStage.LateUpdate, e => victim.GameObject.Destroy());
        victim.Journal.Clear();

        host.Frame();

        Assert.Equal(
            ["system WindowEvents", "system Input", "start", "update", "system Update", "delayed call", "sequence",
             "system Tweens", "late update", "system EndOfFrame", "system Render"],
            r.Journal);
        Assert.Equal(["start", "update", "late update", "destroyed"], victim.Journal);
    }

    [Fact]
    public void Time_scale_scales_delta_but_not_unscaled_time_or_ticks()
    {
        var host = new HeadlessHost();
        host.Engine.Time.TimeScale = 0;
        host.Advance(0.5);
        // At scale 0 game time stands still, while unscaled time moves by 0.5 seconds and the tick
        // count by 500 milliseconds.
        Assert.Equal(0, host.Engine.Time.Time);
        Assert.Equal(0.5, host.Engine.Time.UnscaledTime);
        Assert.Equal(500, host.Engine.Time.TickCount);
        host.Engine.Time.TimeScale = 2;
        host.Advance(0.25);
        // A step of 0.25 at scale 2 gives a delta of 0.5. Each Advance call counted as one frame,
        // hence 2 below.
        Assert.Equal(0.5, host.Engine.Time.DeltaTime);
        Assert.Equal(2, host.Engine.Time.FrameCount);
    }

    [Fact]
    public void Engines_in_one_process_do_not_share_state()
    {
        var a = new HeadlessHost();
        var b = new HeadlessHost();
        var ra = a.Create("x").AddComponent<Recorder>();
        b.Frame();
        // Recorder logs nothing before Start, so an entry here could only come from the other
        // engine's frame.
        Assert.Empty(ra.Journal);
        a.Frame();
        Assert.Equal(["start", "update", "late update"], ra.Journal);
        Assert.Single(a.Roots);
        Assert.Empty(b.Roots);
    }
}
