/*
 * Lets tests observe and steer the component lifecycle. Each callback adds its entry first and
 * only then runs the optional action, so the entry exists even if the action throws, hides the
 * object or destroys it.
 */
using CardHall.Platform.Core;

namespace CardHall.Platform.Tests.Core;

/// <summary>Records every callback as "name:Callback" into a shared journal.</summary>
internal class Probe : Component
{
    /// <summary>
    /// Starts as a private list; tests assign their own to see the order across several probes. Set
    /// it and Tag before AddComponent, because Awake may run during that call.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "?";

    /// <summary>
    /// Runs inside Update with the probe as argument, so a test can act in the middle of a frame.
    /// </summary>
    public Action<Probe>? OnUpdateAction { get; set; }

    public Action<Probe>? OnDisableAction { get; set; }

    public Action<Probe>? OnEnableAction { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}:Awake");

    protected override void OnEnable()
    {
        Journal.Add($"{Tag}:OnEnable");
        OnEnableAction?.Invoke(this);
    }

    protected override void Start() => Journal.Add($"{Tag}:Start");

    protected override void Update()
    {
        Journal.Add($"{Tag}:Update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Tag}:LateUpdate");

    protected override void OnDisable()
    {
        Journal.Add($"{Tag}:OnDisable");
        OnDisableAction?.Invoke(this);
    }

    protected override void OnDestroy() => Journal.Add($"{Tag}:OnDestroy");

    protected override void OnAppPause(bool paused) => Journal.Add($"{Tag}:Pause({paused})");

    protected override void OnAppFocus(bool focused) => Journal.Add($"{Tag}:Focus({focused})");

    protected override void OnAppQuit() => Journal.Add($"{Tag}:Quit");
}
