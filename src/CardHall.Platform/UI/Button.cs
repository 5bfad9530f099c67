using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Runs its click actions when its object's hit area is clicked. Disabled = hit area off and the target tinted
/// grey; enabled = hit area on and white. Actions can be replaced by code; an action may take a text parameter.
/// </summary>
public sealed class Button : Component, IClickHandler
{
    public static readonly SKColor DisabledTint = new(0x80, 0x80, 0x80);

    private readonly List<(Action<string>? WithText, Action? Plain, string Parameter)> _actions = [];
    private bool _isEnabled = true;
    private Widget? _target;

    public Button()
    {
    }

    /// <summary>A button that runs <paramref name="onClick"/>, for building in one expression.</summary>
    public Button(Action onClick) => AddOnClick(onClick);

    /// <summary>The widget tinted and whose hit area is switched; the object's first widget by default.</summary>
    public Widget? Target
    {
        get => _target ??= GameObject?.GetComponent<Widget>();
        set
        {
            _target = value;
            Apply();
        }
    }

    /// <summary>Enabled and disabled looks; setting also switches the target's hit area.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Apply();
        }
    }

    /// <summary>Sound clip asked for on each click; null for none.</summary>
    public string? ClickSound { get; set; }

    /// <summary>Raised after the actions of every click.</summary>
    public event Action<Button>? Clicked;

    public int ActionCount => _actions.Count;

    /// <summary>Replaces all click actions with one.</summary>
    public void SetOnClick(Action action)
    {
        _actions.Clear();
        AddOnClick(action);
    }

    /// <summary>Replaces all click actions with one that receives <paramref name="parameter"/>.</summary>
    public void SetOnClick(Action<string> action, string parameter)
    {
        _actions.Clear();
        AddOnClick(action, parameter);
    }

    public void AddOnClick(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add((null, action, string.Empty));
    }

    public void AddOnClick(Action<string> action, string parameter)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add((action, null, parameter ?? string.Empty));
    }

    public void ClearOnClick() => _actions.Clear();

    /// <summary>Runs the click as if clicked (if enabled).</summary>
    public void Click()
    {
        if (!_isEnabled || !IsActiveAndEnabled)
            return;
        var log = Engine.Log;
        if (ClickSound is { Length: > 0 } clip)
            UiServices.Of(Engine).RequestClickSound(clip);
        // A copy: an action may replace the actions.
        foreach (var (withText, plain, parameter) in _actions.ToArray())
        {
            if (GameObject.IsDestroyed)
                break;
            if (plain is not null)
                Isolation.Run(log, "button click", plain);
            else if (withText is not null)
                Isolation.Run(log, "button click", (withText, parameter), static s => s.withText(s.parameter));
        }

        if (Clicked is { } clicked)
            Isolation.Run(log, "button clicked", (clicked, this), static s => s.clicked(s.Item2));
    }

    void IClickHandler.OnClick(PointerEventData pointer) => Click();

    protected override void Awake() => Apply();

    private void Apply()
    {
        var widget = Target;
        if (widget is null)
            return;
        widget.HitArea = _isEnabled;
        widget.Color = _isEnabled ? SKColors.White.WithAlpha(widget.Color.Alpha) : DisabledTint.WithAlpha(widget.Color.Alpha);
    }
}
