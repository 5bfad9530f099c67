using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Core.UI.Language;

/// <summary>
/// The language drop-down: filled with the three choices and set to the stored one when it starts and every time
/// it is shown again; picking an entry applies that language.
/// </summary>
public sealed class LanguageSelect : Component
{
    public DropDownList? mList { get; set; }

    public bool mStarted { get; set; }

    /// <summary>The login screen the list sits on; optional.</summary>
    public ILanguagePanelHost? panelLogin { get; set; }

    public IReadOnlyList<string> listLanguages => LanguageChoices.listLanguages;

    /// <summary>The table; the engine's when null.</summary>
    public LocalizationTable? Table { get; set; }

    private LocalizationTable? CurrentTable => Table ?? LanguageServices.TableOf(Engine);

    /// <summary>
    /// Refills the list and selects the stored choice (or the table's language). Only when the list exists and the
    /// table knows a language. Selecting here shows the choice; it does not apply it again.
    /// </summary>
    public void Refresh()
    {
        if (!Component.IsAlive(mList) || CurrentTable is not { HasLanguages: true } table)
            return;
        mList!.Clear();
        mList.AddRange(listLanguages);
        mList.Set(LanguageChoices.SelectedDisplayName(SaveData.instance.Preferences, table.Language), notify: false);
    }

    /// <summary>What a pick in the list does: applies the language, and for the three known names relabels the guest button.</summary>
    public void OnValueChange(string displayName)
    {
        if (CurrentTable is not { } table)
            return;
        LanguageServices.Apply(displayName, table);
        if (LanguageServices.IsKnown(displayName) && panelLogin?.lblguest is { IsDestroyed: false } guest)
            guest.Text = ToolReplaceFont.replaceFontString(table.Get("guest")) ?? string.Empty;
    }

    protected override void Awake()
    {
        mList ??= GetComponent<DropDownList>();
        mList?.OnChange.Add(OnValueChange);
    }

    protected override void Start()
    {
        mStarted = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            Refresh();
    }

    protected override void OnDestroy() => mList?.OnChange.Remove(OnValueChange);
}
