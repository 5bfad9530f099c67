using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A drop-down list of texts. A click opens the list as an overlay beneath the box; clicking an item selects it
/// and closes the list; a press anywhere else closes it without a change. Handlers run when the value changes.
/// </summary>
public sealed partial class DropDownList : Component, IClickHandler
{
    private List<string> _options = [];
    private List<Action<string>> _onChange = [];
    private string _value = string.Empty;

    public IReadOnlyList<string> Options => _options;

    public List<Action<string>> OnChange => _onChange;

    /// <summary>The current value; assigning is <see cref="Set"/> with notification.</summary>
    public string Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>Index of the current value among the options, −1 when it is not one of them.</summary>
    public int SelectedIndex => _options.IndexOf(_value);

    public bool Interactable { get; set; } = true;

    public void Clear()
    {
        Close();
        _options.Clear();
    }

    public void Add(string option)
    {
        ArgumentNullException.ThrowIfNull(option);
        _options.Add(option);
        if (IsOpen)
            Rebuild();
    }

    public void AddRange(IEnumerable<string> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
            Add(item);
    }

    /// <summary>Sets the current value (any text; usually one of the options); on a change runs the handlers
    /// when <paramref name="notify"/>.</summary>
    public void Set(string? newValue, bool notify = true)
    {
        newValue ??= string.Empty;
        if (string.Equals(_value, newValue, StringComparison.Ordinal))
            return;
        _value = newValue;
        ApplyLook();
        if (notify && _onChange.Count > 0 && GameObject is not null)
        {
            foreach (var handler in _onChange.ToArray())
                Isolation.Run(Engine.Log, "drop-down change", (handler, newValue), static s => s.handler(s.newValue));
        }
    }

    /// <summary>Selects the option at <paramref name="index"/> (ignored when out of range).</summary>
    public void Select(int index, bool notify = true)
    {
        if (index >= 0 && index < _options.Count)
            Set(_options[index], notify);
    }

    void IClickHandler.OnClick(PointerEventData pointer)
    {
        if (!Interactable || IsOpen)
            return;
        Open();
    }

    protected override void Awake() => ApplyLook();

    protected override void OnDisable() => Close();

    protected override void OnCloned(Component source, CloneMap map)
    {
        var list = (DropDownList)source;
        _options = [.. list._options];
        _onChange = [.. list._onChange];
        _listObject = null;
        _input = null;
    }

    internal void Pick(int index)
    {
        Close();
        Select(index);
    }
}
