/*
 * Links a toggle to the choice of a language. Awake subscribes to the toggle and each change ends
 * in ToggleValueChanged: off only recolours the label, while on applies the language and then
 * updates the linked list. OnDestroy ends the subscription.
 */
using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Core.UI.Language;

/// <summary>
/// One language toggle; its object's name is the display name of its language. Turning it on applies that
/// language, darkens its label and brings a linked drop-down list (and the login screen's language panel) in line.
/// </summary>
public sealed class ChangeLanguageController : Component
{
    public static readonly SKColor OnColor = new(0, 0, 0, 255);
    public static readonly SKColor OffColor = new(255, 255, 255, 255);

    /// <summary>
    /// Taken from the same object in Awake when unset; a toggle from elsewhere must be assigned
    /// before then, since Awake subscribes to it.
    /// </summary>
    public Toggle? m_Toggle { get; set; }

    public Label? m_Text { get; set; }

    public LanguageSelect? m_LanguageSelect { get; set; }

    /// <summary>The table; the engine's when null.</summary>
    public LocalizationTable? Table { get; set; }

    public void ToggleValueChanged(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value)
        {
            SetLabelColor(OffColor);
            return;
        }

        // Without a table nothing is applied and the label keeps its colour.
        if ((Table ?? LanguageServices.TableOf(Engine)) is not { } table)
            return;
        var displayName = GameObject.Name;
        LanguageServices.Apply(displayName, table);
        SetLabelColor(OnColor);

        // The language is already applied here; this guard skips only the list and panel updates.
        if (m_LanguageSelect is not { IsDestroyed: false } select || !Component.IsAlive(select.mList) || !table.HasLanguages)
            return;
        // The stored preference outranks the object's name for the two Myanmar encodings: with
        // NgonNguZawgyi stored, the list shows MyanmarZawgyi. Any other value selects the object's
        // name.
        var stored = SaveData.instance.Preferences.GetInt(LanguageChoices.PrefNgonNgu, SaveData.ChuaChon);
        select.mList!.Value = stored switch
        {
            LanguageChoices.NgonNguZawgyi => LanguageChoices.MyanmarZawgyi,
            LanguageChoices.NgonNguUnicode => LanguageChoices.MyanmarUnicode,
            _ => displayName,
        };
        select.panelLogin?.ClickDongNgonNgu();
    }

    protected override void Awake()
    {
        m_Toggle ??= GetComponent<Toggle>();
        m_Toggle?.OnChange.Add(OnToggle);
    }

    protected override void Start() => SetLabelColor(OffColor);

    /// <summary>
    /// Remove matches the handler added in Awake because delegates to the same method and instance
    /// compare equal.
    /// </summary>
    protected override void OnDestroy() => m_Toggle?.OnChange.Remove(OnToggle);

    /// <summary>
    /// The passed value is ignored; ToggleValueChanged reads the toggle's own.
    /// </summary>
    private void OnToggle(bool value)
    {
        if (m_Toggle is not null)
            ToggleValueChanged(m_Toggle);
    }

    private void SetLabelColor(SKColor color)
    {
        if (m_Text is { IsDestroyed: false } label)
            label.Color = color;
    }
}
