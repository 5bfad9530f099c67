/*
 * Draws the text field and tracks which field has the focus in each engine. Edits and property
 * changes end in RefreshLook, which picks the placeholder, cuts the start off text too wide for
 * the box and places the caret; Update then only blinks the caret. The child labels and caret are
 * looked up by name on each use, so a field lacking one skips that part. While the field is
 * enabled and has a placeholder key, it listens for language changes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

public sealed partial class InputField
{
    public const string TextName = "Text";
    public const string PlaceholderName = "Placeholder";
    public const string CaretName = "Caret";

    /// <summary>
    /// One slot per engine, held weakly so that an entry does not keep its engine alive. StrongBox
    /// gives the table a reference it can keep while the field inside changes.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, StrongBox<InputField?>> Focused = [];

    private bool _isPassword;
    private string _placeholder = string.Empty;
    private string? _placeholderKey;
    private double _blinkStart;
    /// <summary>
    /// The table actually subscribed to. It is remembered separately because _table may already
    /// hold another one when the handler has to be removed.
    /// </summary>
    private LocalizationTable? _subscribedTable;
    private LocalizationTable? _table;

    /// <summary>Inner margin between the box's edges and the text.</summary>
    public float Padding { get; set; } = 10f;

    /// <summary>The part of the display text shown (the tail, when it is wider than the box).</summary>
    public string VisibleText => TextLabel?.Text ?? string.Empty;

    private Label? TextLabel => GameObject?.FindChild(TextName)?.GetComponent<Label>();

    private Label? PlaceholderLabel => GameObject?.FindChild(PlaceholderName)?.GetComponent<Label>();

    private GameObject? Caret => GameObject?.FindChild(CaretName);

    /// <summary>The focused field of an engine, or null.</summary>
    public static InputField? FocusedIn(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A slot can still hold a field that was blurred or destroyed, so it counts only while
        // Alive confirms it.
        return Focused.TryGetValue(engine, out var box) && Alive(box.Value) ? box.Value : null;
    }

    /// <summary>A drawn field: a box (its hit area) with "Text", "Placeholder" and "Caret" children.</summary>
    public static InputField Create(GameObject parent, string name, float width, float height = 44, float fontSize = 20)
    {
        var obj = new GameObject(name, parent);
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(width, height);
        box.CornerRadius = 8;
        box.Color = new SKColor(0x08, 0x14, 0x0E, 0xE0);
        box.BorderColor = new SKColor(0xF2, 0xC1, 0x4E, 0xA0);
        box.HitArea = true;
        var field = obj.AddComponent<InputField>();
        // The box is centred on its object, so width 200 with padding 10 puts the text's left edge
        // at −90.
        var left = -(width / 2f) + field.Padding;
        AddText(obj, TextName, left, fontSize, SKColors.White);
        AddText(obj, PlaceholderName, left, fontSize, new SKColor(0xB0, 0xB8, 0xB0, 0xA0));
        var caretObj = new GameObject(CaretName, obj) { LocalPosition = new Vector3(left, 0, 0) };
        var caretBox = caretObj.AddComponent<RoundedBox>();
        caretBox.SetSize(2, fontSize * 1.15f);
        caretBox.Depth = 3;
        caretObj.SetActive(false);
        // Must follow the creation of the children, because RefreshLook finds them by name.
        field.RefreshLook();
        return field;
    }

    protected override void OnEnable()
    {
        Resubscribe();
        RefreshLook();
    }

    protected override void OnDisable()
    {
        // Blur also detaches the input handlers, so a disabled field takes no more typing.
        Unsubscribe();
        Blur();
    }

    protected override void Update()
    {
        if (Caret is not { } caretObj)
            return;
        // Blinks at 1 Hz, solid right after each edit.
        var show = _focused && ((Time.UnscaledTime - _blinkStart) % 1.0) < 0.5;
        if (caretObj.ActiveSelf != show)
            caretObj.SetActive(show);
    }

    private static bool Alive(InputField? field) => field is not null && !field.IsDestroyed && field._focused;

    private static void SetFocus(Engine engine, InputField? field) => Focused.GetOrCreateValue(engine).Value = field;

    private static void AddText(GameObject parent, string name, float left, float size, SKColor color)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(left, 0, 0) };
        var label = obj.AddComponent<Label>();
        label.Pivot = Pivot.Left;
        label.FontSize = size;
        label.Markup = false; // typed text is shown exactly as typed
        label.Color = color;
        label.Depth = 2;
    }

    private LocalizationTable? PlaceholderTable() => _table ?? (GameObject is null ? null : UiLocalization.Of(Engine));

    private void Resubscribe()
    {
        // Dropping the old subscription first keeps the handler from being attached twice, or left
        // on a replaced table.
        Unsubscribe();
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(_placeholderKey))
            return;
        _subscribedTable = PlaceholderTable();
        if (_subscribedTable is not null)
            _subscribedTable.LanguageChanged += OnLanguageChanged;
    }

    private void Unsubscribe()
    {
        if (_subscribedTable is not null)
            _subscribedTable.LanguageChanged -= OnLanguageChanged;
        _subscribedTable = null;
    }

    private void OnLanguageChanged(string language) => RefreshLook();

    private string ResolvedPlaceholder()
    {
        if (string.IsNullOrEmpty(_placeholderKey))
            return _placeholder;
        // The key itself is shown when no table is available.
        return PlaceholderTable()?.Get(_placeholderKey) ?? _placeholderKey;
    }

    private void RefreshLook()
    {
        if (GameObject is null)
            return;
        if (PlaceholderLabel is { } hint)
            hint.Text = _value.Length == 0 ? ResolvedPlaceholder() : string.Empty;
        var text = TextLabel;
        if (text is null)
            return;

        var display = DisplayText;
        // The caret counts UTF-16 units but the mask has one character per code point: after a
        // letter and a surrogate pair, caret 3 becomes mask position 2.
        var caretAt = _isPassword ? CountCodePoints(_value[.._caret]) : _caret;
        // Leaves out both paddings and the caret's 2 units: width 200 with padding 10 gives 178.
        // Without a widget the room is practically unlimited and nothing is cut.
        var room = ((GetComponent<Widget>()?.Width ?? float.MaxValue) - (2 * Padding)) - 2;
        var start = 0;
        // Drops leading characters until the rest fits, but stops at the caret so that the caret's
        // position stays in the shown text.
        while (start < caretAt && Measure(text, display[start..]) > room)
        {
            start++;
            // Skips the second half of a surrogate pair, so the shown text does not begin inside
            // one.
            if (start < display.Length && char.IsLowSurrogate(display[start]))
                start++;
        }

        text.Text = display[start..];
        if (Caret is { } caretObj)
        {
            // Label's left edge plus the width of the shown text before the caret: −90 + 40, then
            // 1 more, gives −49. Max keeps the range valid if the surrogate skip has passed the
            // caret.
            var x = text.GameObject.LocalPosition.X + Measure(text, display[start..Math.Max(start, caretAt)]);
            caretObj.LocalPosition = new Vector3(x + 1, caretObj.LocalPosition.Y, 0);
        }

        // Applies the caret's visibility at once instead of at the next frame.
        Update();
    }

    /// <summary>
    /// Uses the label's own size and weight, so that cutting and caret placement match the drawn
    /// text.
    /// </summary>
    private float Measure(Label style, string text) =>
        text.Length == 0 ? 0 : UiServices.Of(Engine).Text.Layout(text, style.FontSize, style.Bold, false).Width;
}
