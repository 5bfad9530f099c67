using CardHall.Platform.Core;
using CardHall.Platform.Localization;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// Keeps the label on its object showing the text of <see cref="Key"/>: set when enabled, when the key changes
/// and on every language change. Destroy the component to let code own the label's text again.
/// </summary>
public sealed class LocalizedText : Component
{
    private string _key = string.Empty;
    private LocalizationTable? _subscribed;
    private LocalizationTable? _table;

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? string.Empty;
            Resubscribe();
            Refresh();
        }
    }

    /// <summary>The table to use; the engine's (<see cref="UiLocalization"/>) when null.</summary>
    public LocalizationTable? Table
    {
        get => _table;
        set
        {
            _table = value;
            Resubscribe();
            Refresh();
        }
    }

    /// <summary>Upper-cases the text (invariant culture).</summary>
    public bool UpperCase { get; set; }

    /// <summary>Resolves the key now into the label.</summary>
    public void Refresh()
    {
        if (!IsActiveAndEnabled || _key.Length == 0 || GetComponent<Label>() is not { } label)
            return;
        var table = CurrentTable();
        var text = table?.Get(_key) ?? _key;
        label.Text = UpperCase ? text.ToUpperInvariant() : text;
    }

    protected override void OnEnable()
    {
        Resubscribe();
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnCloned(Component source, CloneMap map) => _subscribed = null;

    private LocalizationTable? CurrentTable() => _table ?? (GameObject is null ? null : UiLocalization.Of(Engine));

    // The engine's table may be set after this component was enabled; keys set later pick it up.
    private void Resubscribe()
    {
        Unsubscribe();
        if (!IsActiveAndEnabled)
            return;
        _subscribed = CurrentTable();
        if (_subscribed is not null)
            _subscribed.LanguageChanged += OnLanguageChanged;
    }

    private void Unsubscribe()
    {
        if (_subscribed is not null)
            _subscribed.LanguageChanged -= OnLanguageChanged;
        _subscribed = null;
    }

    private void OnLanguageChanged(string language) => Refresh();
}
