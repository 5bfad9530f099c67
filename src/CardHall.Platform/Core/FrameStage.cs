namespace CardHall.Platform.Core;

/// <summary>
/// The stages of one frame, in the order they run. Systems added with <see cref="Engine.AddSystem"/> run after
/// the engine's own work of their stage, in the order added.
/// </summary>
public enum FrameStage
{
    /// <summary>Not inside a frame.</summary>
    Idle = 0,

    /// <summary>The clock is read and scaled time advanced (no systems).</summary>
    Clock,

    /// <summary>Minimise, restore, focus and quit from the window.</summary>
    WindowEvents,

    /// <summary>Pointer and key dispatch: clicks, drags, back key.</summary>
    Input,

    /// <summary>Pending Start callbacks.</summary>
    Start,

    /// <summary>Per-frame Update callbacks (the network pumps run in them), then systems.</summary>
    Update,

    /// <summary>Delayed calls that are due.</summary>
    DelayedCalls,

    /// <summary>Step sequences resume.</summary>
    Sequences,

    /// <summary>Tweens, springs, paths, animations and fades (systems only).</summary>
    Tweens,

    /// <summary>LateUpdate callbacks, after all updates.</summary>
    LateUpdate,

    /// <summary>Deferred OnDestroy callbacks, then the unused-asset release request, then systems.</summary>
    EndOfFrame,

    /// <summary>Drawing (systems only; headless hosts draw on snapshot instead).</summary>
    Render,
}
