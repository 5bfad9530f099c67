using System.Collections;
using CardHall.Platform.Sequences;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="Core.GameObject"/>. Lifecycle, in order: <see cref="Awake"/> once when it
/// first enters a shown hierarchy; <see cref="OnEnable"/> each time it becomes enabled and shown; <see cref="Start"/>
/// once at the next start stage; <see cref="Update"/> and <see cref="LateUpdate"/> every frame;
/// <see cref="OnDisable"/> each time it stops being enabled and shown (also just before a destroy);
/// <see cref="OnDestroy"/> at the end of the frame it was destroyed in. Every callback is isolated: a throw is logged.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    /// <summary>The owner; set when attached.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Engine Engine => GameObject.Engine;

    public GameTime Time => GameObject.Engine.Time;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The component's own switch, separate from the object's active flag.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsDestroyed && GameObject is not null)
            {
                GameObject.Engine.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled, not destroyed and on a shown object.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && GameObject is not null && GameObject.ActiveInHierarchy;

    /// <summary>Null-safe liveness test: null and destroyed both count as gone.</summary>
    public static bool IsAlive(Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>Removes this component: "disabled" now if it was enabled and shown, "destroyed" at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed && GameObject is not null)
        {
            GameObject.Engine.DestroyComponent(this);
        }
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Starts a step sequence owned by this component; it runs synchronously up to its first wait. It stops when
    /// the object is hidden or destroyed (not when only this component is disabled). On a hidden or destroyed
    /// owner nothing starts and an inert handle comes back.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator routine) =>
        GameObject is null ? SequenceHandle.CreateInert(this) : GameObject.Engine.Sequences.Start(this, routine);

    public void StopSequence(SequenceHandle? handle) => GameObject?.Engine.Sequences.Stop(handle);

    public void StopAllSequences() => GameObject?.Engine.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds. Scheduling again adds a second call.</summary>
    public void Schedule(string methodName, double delay) => GameObject?.Engine.DelayedCalls.Schedule(this, methodName, delay);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> scaled seconds, timed from now; destroying this
    /// component cancels it, hiding or disabling it does not. The handle cancels it by hand.
    /// </summary>
    public DelayedCallHandle Schedule(Action action, double delay) =>
        GameObject is null ? default : GameObject.Engine.DelayedCalls.Schedule(this, action, delay);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void ScheduleRepeating(string methodName, double delay, double interval) =>
        GameObject?.Engine.DelayedCalls.ScheduleRepeating(this, methodName, delay, interval);

    public void Cancel(string methodName) => GameObject?.Engine.DelayedCalls.Cancel(this, methodName);

    public void CancelAll() => GameObject?.Engine.DelayedCalls.CancelAll(this);

    public bool IsPending(string methodName) => GameObject is not null && GameObject.Engine.DelayedCalls.IsPending(this, methodName);

    /// <summary>Whether any delayed call of this component is pending.</summary>
    public bool IsPending() => GameObject is not null && GameObject.Engine.DelayedCalls.IsPending(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name ?? "(detached)"}";

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppFocus(bool focused)
    {
    }

    /// <summary>The app is quitting; last chance to disconnect and flush.</summary>
    protected virtual void OnAppQuit()
    {
    }

    /// <summary>
    /// Called on a copy made by cloning a live object, after its fields were copied member by member and its
    /// references to objects and components inside the cloned subtree were redirected to the copies.
    /// Override to deep-copy mutable state (lists, dictionaries) the copy must not share with the source.
    /// </summary>
    protected virtual void OnCloned(Component source, CloneMap map)
    {
    }
}
