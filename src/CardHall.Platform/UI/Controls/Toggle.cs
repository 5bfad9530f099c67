using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// An on/off switch or check box. A click flips it (inside a group without allow-none, clicking the one that is
/// on does nothing). Handlers run only on an actual change: setting the value it already has is silent, so
/// code that re-applies a state does not send duplicate requests.
/// </summary>
public sealed partial class Toggle : Component, IClickHandler
{
    private List<Action<bool>> _onChange = [];
    private bool _value;
    private ToggleGroup? _group;

    /// <summary>The change handlers, run in order with the new value; edit the list freely.</summary>
    public List<Action<bool>> OnChange => _onChange;

    /// <summary>The value; assigning is <see cref="Set"/> with notification.</summary>
    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>Clicks are ignored while false (the value can still be set by code).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The group this toggle belongs to; joining while on turns the group's other toggles off.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value))
                return;
            _group?.Leave(this);
            _group = value;
            _group?.Join(this);
        }
    }

    /// <summary>Sets the value; on an actual change runs the handlers when <paramref name="notify"/>. Turning on
    /// inside a group first turns the others off, each notified under the same flag.</summary>
    public void Set(bool newValue, bool notify = true)
    {
        if (_value == newValue)
            return;
        _value = newValue;
        ApplyLook();
        if (newValue && _group is not null)
            _group.TurnOthersOff(this, notify);
        if (notify)
            Notify();
    }

    /// <summary>What a click does: flips the value unless a group without allow-none forbids it.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        if (_value && _group is { AllowNone: false })
            return;
        Set(!_value);
    }

    void IClickHandler.OnClick(PointerEventData pointer) => Click();

    protected override void Awake() => ApplyLook();

    protected override void OnDestroy() => _group?.Leave(this);

    protected override void OnCloned(Component source, CloneMap map)
    {
        _onChange = [.. ((Toggle)source)._onChange];
        _group?.Join(this);
    }

    private void Notify()
    {
        if (_onChange.Count == 0 || GameObject is null)
            return;
        var log = Engine.Log;
        // A copy: a handler may edit the list.
        foreach (var handler in _onChange.ToArray())
            Isolation.Run(log, "toggle change", (handler, value: _value), static s => s.handler(s.value));
    }
}
