namespace CardHall.Platform.Core;

public abstract partial class Component
{
    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>OnEnable ran without a matching OnDisable yet.</summary>
    internal bool EnableActive { get; set; }

    internal List<Sequences.SequenceHandle>? SequenceList { get; set; }

    internal List<Sequences.DelayedCall>? DelayedList { get; set; }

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
        return copy;
    }

    internal void RunOnCloned(Component source, CloneMap map) => OnCloned(source, map);
}
