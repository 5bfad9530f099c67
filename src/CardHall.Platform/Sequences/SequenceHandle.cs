using System.Collections;
using CardHall.Platform.Core;

namespace CardHall.Platform.Sequences;

/// <summary>
/// A running (or finished) step sequence. Stopping it halts further steps only; what earlier steps did stays.
/// </summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(SequenceScheduler? scheduler, Component? owner, IEnumerator? routine, bool sceneScoped)
    {
        Scheduler = scheduler;
        Owner = owner;
        Routine = routine;
        SceneScoped = sceneScoped;
        IsRunning = routine is not null;
    }

    /// <summary>The owning component (null for engine-level sequences).</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; internal set; }

    /// <summary>True for a handle that never started (the owner was hidden or destroyed).</summary>
    public bool IsInert => Scheduler is null;

    public void Stop() => Scheduler?.Stop(this);

    internal static SequenceHandle CreateInert(Component? owner) => new(null, owner, null, false);

    internal SequenceScheduler? Scheduler { get; }

    internal IEnumerator? Routine { get; set; }

    internal bool SceneScoped { get; }

    internal bool InStep { get; set; }

    internal bool StopRequested { get; set; }

    internal object? Waiting { get; set; }

    internal double WaitStart { get; set; }

    internal long WaitFrame { get; set; }

    internal SequenceHandle? Child { get; set; }
}
