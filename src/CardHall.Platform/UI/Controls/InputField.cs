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
    private List<Action<string>> onChange = [];
    private List<Action<string>> onSubmit = [];
    private string value = string.Empty;
    private int caret;
    private int characterLimit;
    private bool focused;
    private InputSystem? input;

    public List<Action<string>> OnChange => onChange;

    /// <summary>Run with the value when Enter is pressed while focused.</summary>
    public List<Action<string>> OnSubmit => onSubmit;

    /// <summary>The text; assigning cuts it to the limit, puts the caret at the end and notifies on a change.</summary>
    public string Value
    {
        get => value;
        set => Set(value);
    }

    /// <summary>Maximum length in characters; 0 = none. Lowering it cuts the value.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Set(this.value);
        }
    }

    /// <summary>Shows one <see cref="MaskCharacter"/> per character instead of the text.</summary>
    public bool IsPassword
    {
        get => isPassword;
        set
        {
            isPassword = value;
            RefreshLook();
        }
    }

    public char MaskCharacter { get; set; } = '*';

    /// <summary>Text shown while empty, resolved from <see cref="PlaceholderKey"/> when that is set.</summary>
    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? string.Empty;
            RefreshLook();
        }
    }

    /// <summary>Message key of the placeholder; re-resolved on language changes.</summary>
    public string? PlaceholderKey
    {
        get => placeholderKey;
        set
        {
            placeholderKey = value;
            Resubscribe();
            RefreshLook();
        }
    }

    /// <summary>The table for <see cref="PlaceholderKey"/>; the engine's when null.</summary>
    public LocalizationTable? Table
    {
        get => table;
        set
        {
            table = value;
            Resubscribe();
            RefreshLook();
        }
    }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => focused;

    /// <summary>Caret position in UTF-16 units, 0..length.</summary>
    public int CaretIndex
    {
        get => caret;
        set
        {
            caret = ClampToBoundary(value);
            RefreshLook();
        }
    }

    /// <summary>The text as shown: the value, or its mask for passwords.</summary>
    public string DisplayText => isPassword ? new string(MaskCharacter, CountCodePoints(value)) : value;

    public void Set(string? newValue, bool notify = true)
    {
        var v = Limit(Sanitize(newValue ?? string.Empty));
        if (string.Equals(v, value, StringComparison.Ordinal))
        {
            caret = Math.Min(caret, value.Length);
            return;
        }

        value = v;
        caret = value.Length;
        Changed(notify);
    }

    public void Clear() => Set(string.Empty);

    public void Focus()
    {
        if (focused || !IsActiveAndEnabled || !Interactable)
            return;
        var services = UiServices.Of(Engine);
        var current = FocusedIn(Engine);
        if (current is not null && !ReferenceEquals(current, this))
            current.Blur();
        focused = true;
        SetFocus(Engine, this);
        input = services.Input;
        input.TextEntered += OnText;
        input.KeyPressed += OnKey;
        input.AnyPress += OnAnyPress;
        caret = value.Length;
        blinkStart = Time.UnscaledTime;
        RefreshLook();
    }

    public void Blur()
    {
        if (!focused)
            return;
        focused = false;
        if (input is not null)
        {
            input.TextEntered -= OnText;
            input.KeyPressed -= OnKey;
            input.AnyPress -= OnAnyPress;
            input = null;
        }

        if (GameObject is not null && ReferenceEquals(FocusedIn(Engine), this))
            SetFocus(Engine, null);
        RefreshLook();
    }

    void IClickHandler.OnClick(PointerEventData pointer) => Focus();

    protected override void OnCloned(Component source, CloneMap map)
    {
        var field = (InputField)source;
        onChange = [.. field.onChange];
        onSubmit = [.. field.onSubmit];
        focused = false;
        input = null;
        subscribedTable = null;
    }

    private void OnText(string text)
    {
        var clean = Sanitize(text);
        if (clean.Length == 0)
            return;
        if (characterLimit > 0)
        {
            var room = characterLimit - value.Length;
            if (room <= 0)
                return;
            if (clean.Length > room)
                clean = clean[..CutPoint(clean, room)];
            if (clean.Length == 0)
                return;
        }

        value = value.Insert(caret, clean);
        caret += clean.Length;
        Changed(notify: true);
    }

    private void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                var from = PreviousBoundary(caret);
                value = value.Remove(from, caret - from);
                caret = from;
                Changed(notify: true);
                break;
            case Key.Delete when caret < value.Length:
                var to = NextBoundary(caret);
                value = value.Remove(caret, to - caret);
                Changed(notify: true);
                break;
            case Key.Left:
                CaretIndex = PreviousBoundary(caret);
                break;
            case Key.Right:
                CaretIndex = NextBoundary(caret);
                break;
            case Key.Home:
                CaretIndex = 0;
                break;
            case Key.End:
                CaretIndex = value.Length;
                break;
            case Key.Enter:
                Run(onSubmit, "input submit");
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
        blinkStart = GameObject is null ? 0 : Time.UnscaledTime;
        RefreshLook();
        if (notify)
            Run(onChange, "input change");
    }

    private void Run(List<Action<string>> handlers, string unit)
    {
        if (handlers.Count == 0 || GameObject is null)
            return;
        foreach (var handler in handlers.ToArray())
            Isolation.Run(Engine.Log, unit, (handler, value), static s => s.handler(s.value));
    }

    private string Limit(string text) =>
        characterLimit > 0 && text.Length > characterLimit ? text[..CutPoint(text, characterLimit)] : text;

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
        index >= 2 && char.IsLowSurrogate(value[index - 1]) && char.IsHighSurrogate(value[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    private int NextBoundary(int index) =>
        index + 1 < value.Length && char.IsHighSurrogate(value[index]) && char.IsLowSurrogate(value[index + 1])
            ? index + 2
            : Math.Min(value.Length, index + 1);

    private int ClampToBoundary(int index)
    {
        var i = Math.Clamp(index, 0, value.Length);
        return i > 0 && i < value.Length && char.IsLowSurrogate(value[i]) && char.IsHighSurrogate(value[i - 1]) ? i - 1 : i;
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
