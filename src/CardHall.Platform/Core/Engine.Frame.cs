/*
 * Runs one frame by moving Stage through a fixed order; where a stage has work of the engine's
 * own, that runs before the systems registered for it. Component callbacks are called from lists
 * that were collected or swapped out beforehand, so a callback may add, hide or destroy components
 * without disturbing the loop. Starts and destroys queued by the lifecycle half of the class are
 * drained here. Exceptions from component callbacks, systems and event handlers are reported one
 * at a time, and the frame goes on.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Core;

/// <summary>
/// The frame loop. Order, fixed: clock → window events → input → pending Start → Update (network pumps) →
/// due delayed calls → sequence resumption → tweens/animations → LateUpdate → end of frame (deferred OnDestroy,
/// asset release) → render.
/// </summary>
public sealed partial class Engine
{
    /// <summary>
    /// Shared by the Update and LateUpdate passes, which never overlap because RunFrame refuses
    /// nested frames.
    /// </summary>
    private readonly List<Component> _frameBuffer = [];
    private List<Component> _pendingStart = [];
    private List<Component> _startBuffer = [];
    private List<Component> _pendingDestroy = [];
    private List<Component> _destroyBuffer = [];
    private bool _assetReleaseRequested;
    private bool _inFrame;

    /// <summary>Runs one whole frame. Re-entrant calls (a frame started from inside a frame) are refused.</summary>
    public void RunFrame()
    {
        if (_inFrame)
        {
            Log.Error("Engine", "RunFrame called from inside a frame; ignored.");
            return;
        }

        _inFrame = true;
        t_current = this;
        try
        {
            Stage = FrameStage.Clock;
            Time.BeginFrame();

            RunSystems(FrameStage.WindowEvents);
            RunSystems(FrameStage.Input);

            Stage = FrameStage.Start;
            RunPendingStarts();
            RunSystems(FrameStage.Start);

            Stage = FrameStage.Update;
            RunComponents(Callback.Update);
            RunSystems(FrameStage.Update);

            Stage = FrameStage.DelayedCalls;
            DelayedCalls.RunDue();
            RunSystems(FrameStage.DelayedCalls);

            Stage = FrameStage.Sequences;
            Sequences.ResumeDue();
            RunSystems(FrameStage.Sequences);

            RunSystems(FrameStage.Tweens);

            Stage = FrameStage.LateUpdate;
            RunComponents(Callback.LateUpdate);
            RunSystems(FrameStage.LateUpdate);

            Stage = FrameStage.EndOfFrame;
            RunDeferredDestroys();
            if (_assetReleaseRequested)
            {
                // Cleared before the handlers run, so a flag set again by one of them survives
                // until the next frame.
                _assetReleaseRequested = false;
                RaiseIsolated(UnusedAssetsReleaseRequested, "Unused asset release");
            }

            RunSystems(FrameStage.EndOfFrame);
            RunSystems(FrameStage.Render);
        }
        finally
        {
            Stage = FrameStage.Idle;
            _inFrame = false;
        }
    }

    /// <summary>
    /// Stage changes here only if the stage has systems, which is why RunFrame sets it itself
    /// before the engine's own work.
    /// </summary>
    private void RunSystems(FrameStage stage)
    {
        var systems = SystemsOf(stage);
        if (systems.Length == 0)
        {
            return;
        }

        Stage = stage;
        foreach (var system in systems)
        {
            try
            {
                system.Run(this, stage);
            }
            catch (Exception ex)
            {
                Isolation.Report(Log, $"{system.GetType().Name} in {stage}", ex);
            }
        }
    }

    /// <summary>
    /// The two lists are swapped before the walk, so a component that a Start callback enables
    /// lands in the other list and starts in the next frame.
    /// </summary>
    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        (_pendingStart, _startBuffer) = (_startBuffer, _pendingStart);
        foreach (var c in _startBuffer)
        {
            // Cleared even if Start is then skipped. A component hidden or disabled since it was
            // queued drops out here, and its next enabling queues it again.
            c.StartQueued = false;
            if (!c.Started && c.IsActiveAndEnabled && c.EnableActive)
            {
                c.Started = true;
                Call(c, Callback.Start);
            }
        }

        _startBuffer.Clear();
    }

    /// <summary>
    /// Collects the whole tree before the first call, since callbacks may change the lists being
    /// walked. As starts run earlier in the frame, a component gets its first Update in the same
    /// frame as its Start.
    /// </summary>
    private void RunComponents(Callback callback)
    {
        _frameBuffer.Clear();
        foreach (var root in _roots)
        {
            Collect(root, callback);
        }

        foreach (var c in _frameBuffer)
        {
            // Re-checked per call: an earlier callback this frame may have hidden or destroyed it.
            if (c.Started && c.EnableActive && !c.IsDestroyed)
            {
                Call(c, callback);
            }
        }

        _frameBuffer.Clear();
    }

    private void Collect(GameObject obj, Callback callback)
    {
        // A hidden object cuts off its whole subtree, so its children are not visited.
        if (!obj.ShownRaw || obj.IsDestroyed)
        {
            return;
        }

        foreach (var c in obj.ComponentList)
        {
            if (c.Started && c.EnableActive && Messages.Overrides(c.GetType(), callback))
            {
                _frameBuffer.Add(c);
            }
        }

        foreach (var child in obj.ChildList)
        {
            Collect(child, callback);
        }
    }

    /// <summary>
    /// Each round handles what the previous one queued. After 64 rounds the rest waits for the next
    /// frame, so OnDestroy callbacks that keep destroying new objects cannot hold this one forever.
    /// </summary>
    private void RunDeferredDestroys()
    {
        // Destroys made by OnDestroy callbacks are drained in the same end of frame.
        for (var round = 0; _pendingDestroy.Count > 0 && round < 64; round++)
        {
            (_pendingDestroy, _destroyBuffer) = (_destroyBuffer, _pendingDestroy);
            foreach (var c in _destroyBuffer)
            {
                Call(c, Callback.OnDestroy);
            }

            _destroyBuffer.Clear();
        }
    }

    /// <summary>
    /// Returns normally even when the callback throws, so callers set their flags before the call
    /// and do not roll them back.
    /// </summary>
    internal void Call(Component c, Callback callback, bool argument = false)
    {
        try
        {
            c.Invoke(callback, argument);
        }
        catch (Exception ex)
        {
            Isolation.Report(Log, $"{c.GetType().Name}.{callback} on '{c.GameObject?.Name}'", ex);
        }
    }

    private void RaiseIsolated(Action? handler, string unit)
    {
        if (handler is null)
        {
            return;
        }

        // Invoking the combined delegate would stop at the first throw, so each handler is called
        // separately.
        foreach (var single in handler.GetInvocationList())
        {
            try
            {
                ((Action)single)();
            }
            catch (Exception ex)
            {
                Isolation.Report(Log, unit, ex);
            }
        }
    }

    private void RaiseIsolated<T>(Action<T>? handler, T argument, string unit)
    {
        if (handler is null)
        {
            return;
        }

        foreach (var single in handler.GetInvocationList())
        {
            try
            {
                ((Action<T>)single)(argument);
            }
            catch (Exception ex)
            {
                Isolation.Report(Log, unit, ex);
            }
        }
    }
}
