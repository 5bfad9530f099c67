/*
 * Holds the state the engine keeps on each component and the entry points through which it reaches
 * the protected callbacks. The engine sets Awoken, Started and EnableActive just before it makes
 * the matching call, so a callback that leads back into the engine finds the new state. A copy
 * starts with this state cleared and goes through its own lifecycle.
 */
namespace CardHall.Platform.Core;

public abstract partial class Component
{
    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>
    /// True while the component waits in the engine's start list, so disabling and re-enabling it
    /// before the start stage does not queue it twice.
    /// </summary>
    internal bool StartQueued { get; set; }

    /// <summary>OnEnable ran without a matching OnDisable yet.</summary>
    internal bool EnableActive { get; set; }

    internal List<Sequences.SequenceHandle>? SequenceList { get; set; }

    internal List<Sequences.DelayedCall>? DelayedList { get; set; }

    /// <summary>Bindings and other owned registrations, disposed when this component is destroyed.</summary>
    internal List<IDisposable>? OwnedList { get; set; }

    internal void Invoke(Callback callback, bool argument = false)
    {
        switch (callback)
        {
            case Callback.Awake: Awake(); break;
            case Callback.OnEnable: OnEnable(); break;
            case Callback.Start: Start(); break;
            case Callback.Update: Update(); break;
            case Callback.LateUpdate: LateUpdate(); break;
            case Callback.OnDisable: OnDisable(); break;
            case Callback.OnDestroy: OnDestroy(); break;
            case Callback.Pause: OnAppPause(argument); break;
            case Callback.Focus: OnAppFocus(argument); break;
            case Callback.Quit: OnAppQuit(); break;
            default: break;
        }
    }

    /// <summary>
    /// The clone is shallow, so lists held in fields are still shared with the source until
    /// OnCloned replaces them. The enabled switch is kept, and the null owner lets AttachComponent
    /// accept the copy.
    /// </summary>
    internal Component CreateCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.EnableActive = false;
        copy.SequenceList = null;
        copy.DelayedList = null;
        copy.OwnedList = null;
        return copy;
    }

    /// <summary>Disposes what this component owns; each disposal is isolated.</summary>
    internal void ReleaseOwned(Diagnostics.Logger log)
    {
        var owned = OwnedList;
        if (owned is null)
        {
            return;
        }

        // Cleared before the disposals, so one that leads back here finds nothing to dispose a
        // second time.
        OwnedList = null;
        foreach (var item in owned)
        {
            Diagnostics.Isolation.Run(log, $"Release of {GetType().Name}", item.Dispose);
        }
    }

    internal void RunOnCloned(Component source, CloneMap map) => OnCloned(source, map);
}
