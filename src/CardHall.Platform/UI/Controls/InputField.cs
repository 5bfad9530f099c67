using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Input;
using CardHall.Platform.Localization;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A one-line text field. A click focuses it; a press elsewhere or Escape blurs it. While focused it takes typed
/// text from the input system and edits with Backspace, Delete, Left, Right, Home and End; Enter submits.
/// Change handlers run on every change of the value; validation is the caller's.
/// </summary>
public sealed partial class InputField : Component, IClickHandler
{
    private List<Action<string>> _onChange = [];
    private List<Action<string>> _onSubmit = [];
    private string _value = string.Empty;
    private int _caret;
    private int _characterLimit;
    private bool _focused;
    private InputSystem? _input;

    public List<Action<string>> OnChange => _onChange;

    /// <summary>Run with the value when Enter is pressed while focused.</summary>
    public List<Action<string>> OnSubmit => _onSubmit;

    /// <summary>The text; assigning cuts it to the limit, puts the caret at the end and notifies on a change.</summary>
    public string Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>Maximum length in characters; 0 = none. Lowering it cuts the value.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Set(this._value);
        }
    }

    /// <summary>Shows one <see cref="MaskCharacter"/> per character instead of the text.</summary>
    public bool IsPassword
    {
        get => _isPassword;
        set
        {
            _isPassword = value;
            RefreshLook();
        }
    }

    public char MaskCharacter { get; set; } = '*';

    /// <summary>Text shown while empty, resolved from <see cref="PlaceholderKey"/> when that is set.</summary>
    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? string.Empty;
            RefreshLook();
        }
    }

    /// <summary>Message key of the placeholder; re-resolved on language changes.</summary>
    public string? PlaceholderKey
    {
        get => _placeholderKey;
        set
        {
            _placeholderKey = value;
            Resubscribe();
            RefreshLook();
        }
    }

    /// <summary>The table for <see cref="PlaceholderKey"/>; the engine's when null.</summary>
    public LocalizationTable? Table
    {
        get => _table;
        set
        {
            _table = value;
            Resubscribe();
            RefreshLook();
        }
    }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => _focused;

    /// <summary>Caret position in UTF-16 units, 0..length.</summary>
    public int CaretIndex
    {
        get => _caret;
        set
        {
            _caret = ClampToBoundary(value);
            RefreshLook();
        }
    }

    /// <summary>The text as shown: the value, or its mask for passwords.</summary>
    public string DisplayText => _isPassword ? new string(MaskCharacter, CountCodePoints(_value)) : _value;

    public void Set(string? newValue, bool notify = true)
    {
        var v = Limit(Sanitize(newValue ?? string.Empty));
        if (string.Equals(v, _value, StringComparison.Ordinal))
        {
            _caret = Math.Min(_caret, _value.Length);
            return;
        }

        _value = v;
        _caret = _value.Length;
        Changed(notify);
    }

    public void Clear() => Set(string.Empty);

    public void Focus()
    {
        if (_focused || !IsActiveAndEnabled || !Interactable)
            return;
        var services = UiServices.Of(Engine);
        var current = FocusedIn(Engine);
        if (current is not null && !ReferenceEquals(current, this))
            current.Blur();
        _focused = true;
        SetFocus(Engine, this);
        _input = services.Input;
        _input.TextEntered += OnText;
        _input.KeyPressed += OnKey;
        _input.AnyPress += OnAnyPress;
        _caret = _value.Length;
        _blinkStart = Time.UnscaledTime;
        RefreshLook();
    }

    public void Blur()
    {
        if (!_focused)
            return;
        _focused = false;
        if (_input is not null)
        {
            _input.TextEntered -= OnText;
            _input.KeyPressed -= OnKey;
            _input.AnyPress -= OnAnyPress;
            _input = null;
        }

        if (GameObject is not null && ReferenceEquals(FocusedIn(Engine), this))
            SetFocus(Engine, null);
        RefreshLook();
    }

    void IClickHandler.OnClick(PointerEventData pointer) => Focus();

    protected override void OnCloned(Component source, CloneMap map)
    {
        var field = (InputField)source;
        _onChange = [.. field._onChange];
        _onSubmit = [.. field._onSubmit];
        _focused = false;
        _input = null;
        _subscribedTable = null;
    }

    private void OnText(string text)
    {
        var clean = Sanitize(text);
        if (clean.Length == 0)
            return;
        if (_characterLimit > 0)
        {
            var room = _characterLimit - _value.Length;
            if (room <= 0)
                return;
            if (clean.Length > room)
                clean = clean[..CutPoint(clean, room)];
            if (clean.Length == 0)
                return;
        }

        _value = _value.Insert(_caret, clean);
        _caret += clean.Length;
        Changed(notify: true);
    }

    private void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                var from = PreviousBoundary(_caret);
                _value = _value.Remove(from, _caret - from);
                _caret = from;
                Changed(notify: true);
                break;
            case Key.Delete when _caret < _value.Length:
                var to = NextBoundary(_caret);
                _value = _value.Remove(_caret, to - _caret);
                Changed(notify: true);
                break;
            case Key.Left:
                CaretIndex = PreviousBoundary(_caret);
                break;
            case Key.Right:
                CaretIndex = NextBoundary(_caret);
                break;
            case Key.Home:
                CaretIndex = 0;
                break;
            case Key.End:
                CaretIndex = _value.Length;
                break;
            case Key.Enter:
                Run(_onSubmit, "input submit");
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    private void OnAnyPress(GameObject? pressed)
    {
        if (pressed is null || !pressed.IsChildOf(GameObject))
            Blur();
    }

    private void Changed(bool notify)
    {
        _blinkStart = GameObject is null ? 0 : Time.UnscaledTime;
        RefreshLook();
        if (notify)
            Run(_onChange, "input change");
    }

    private void Run(List<Action<string>> handlers, string unit)
    {
        if (handlers.Count == 0 || GameObject is null)
            return;
        foreach (var handler in handlers.ToArray())
            Isolation.Run(Engine.Log, unit, (handler, value: _value), static s => s.handler(s.value));
    }

    private string Limit(string text) =>
        _characterLimit > 0 && text.Length > _characterLimit ? text[..CutPoint(text, _characterLimit)] : text;

    // Typed text never carries line breaks or control characters into a one-line field.
    private static string Sanitize(string text)
    {
        var clean = true;
        foreach (var ch in text)
        {
            if (char.IsControl(ch))
            {
                clean = false;
                break;
            }
        }

        return clean ? text : string.Concat(text.Where(ch => !char.IsControl(ch)));
    }

    // Never split a surrogate pair.
    private static int CutPoint(string text, int length) =>
        length > 0 && length < text.Length && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;

    private int PreviousBoundary(int index) =>
        index >= 2 && char.IsLowSurrogate(_value[index - 1]) && char.IsHighSurrogate(_value[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    private int NextBoundary(int index) =>
        index + 1 < _value.Length && char.IsHighSurrogate(_value[index]) && char.IsLowSurrogate(_value[index + 1])
            ? index + 2
            : Math.Min(_value.Length, index + 1);

    private int ClampToBoundary(int index)
    {
        var i = Math.Clamp(index, 0, _value.Length);
        return i > 0 && i < _value.Length && char.IsLowSurrogate(_value[i]) && char.IsHighSurrogate(_value[i - 1]) ? i - 1 : i;
    }

    private static int CountCodePoints(string text)
    {
        var n = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (!(char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1])))
                n++;
        }

        return n;
    }
}
