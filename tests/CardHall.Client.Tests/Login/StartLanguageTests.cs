/*
 * Follows a language choice from the drop-down or a toggle into the preferences, InfoMain, the
 * localisation table and the label texts, and checks which labels receive the replacement font.
 * The constructor gives SaveData the same in-memory preferences that the assertions read and binds
 * the sample table to the engine. Tests build widgets with CreateList or CreateToggle and run a
 * frame before using them, so that their start code has run. The font tests build labels under the
 * login and global roots instead.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Storage;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.Login;

/// <summary>The language drop-down, the language toggles and the font walk on a headless screen.</summary>
public sealed class StartLanguageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryPreferences _prefs = new();
    private readonly LocalizationTable _table = new();
    /// <summary>
    /// Declared after _host on purpose to keep: initialisers run in order, and this one creates a
    /// GameObject without naming an engine, so it should not run before the host exists.
    /// </summary>
    private readonly FakeLoginPanel _login = new();

    public StartLanguageTests()
    {
        SaveData.instance.UseStores(_prefs, new MemoryProtectedStore());
        _host.Engine.MakeCurrent();
        _table.Load(LanguagePackFixture.SampleCsv);
        UiLocalization.Use(_host.Engine, _table);
    }

    /// <summary>
    /// The stored number decides what the list shows, not the table's column: with 2 stored and the
    /// English column selected it shows "Myanmar (Zawgyi)". With nothing stored it shows English.
    /// </summary>
    [Theory]
    [InlineData(null, "English", "English")]
    [InlineData(1, "English", "English")]
    [InlineData(2, "English", "Myanmar (Zawgyi)")]
    [InlineData(5, "Myanmar", "Myanmar (Unicode)")]
    public void The_list_refreshes_to_the_stored_choice_without_applying_it(int? stored, string column, string expected)
    {
        if (stored is int value)
            _prefs.SetInt("NgonNgu", value);
        _table.SelectLanguage(column);

        // Built only after the preference and the column are set, so the list meets both when it
        // starts.
        var (select, list) = CreateList();
        _host.Frame();

        Assert.Equal(["English", "Myanmar (Unicode)", "Myanmar (Zawgyi)"], list.Options);
        Assert.Equal(expected, list.Value);
        Assert.True(select.mStarted);
        // A missing key maps to null, so the first row also proves that merely showing the list
        // stores nothing.
        Assert.Equal(stored, _prefs.HasKey("NgonNgu") ? _prefs.GetInt("NgonNgu") : null);
    }

    [Fact]
    public void Picking_unicode_stores_5_reads_the_myanmar_column_and_relabels_the_guest_button()
    {
        var (_, list) = CreateList();
        _host.Frame();

        // Assigning the value has the effect of a pick by the user, including the store and the
        // relabelling.
        list.Value = "Myanmar (Unicode)";

        Assert.Equal(5, _prefs.GetInt("NgonNgu"));
        Assert.Equal(2, _prefs.GetInt("QuocGia"));
        Assert.Equal(5, InfoMain.NgonNgu);
        Assert.Equal(2, InfoMain.QuocGia);
        // The option text is not the column name: "Myanmar (Unicode)" is stored as 5 and reads the
        // column "Myanmar".
        Assert.Equal("Myanmar", _table.Language);
        Assert.Equal("ကစားမည်", _login.lblguest.Text);
    }

    [Fact]
    public void Without_a_language_in_the_table_the_list_stays_empty()
    {
        var empty = new LocalizationTable();
        // Replaces the sample table bound by the constructor, and has to happen before the list
        // starts and fills its options.
        UiLocalization.Use(_host.Engine, empty);
        var (_, list) = CreateList();
        _host.Frame();
        Assert.Empty(list.Options);
    }

    [Fact]
    public void Shown_again_the_list_refreshes()
    {
        var (select, list) = CreateList();
        _host.Frame();
        select.GameObject.SetActive(false);
        _prefs.SetInt("NgonNgu", 2);
        // No frame follows, so the refresh has to happen during the activation itself.
        select.GameObject.SetActive(true);
        Assert.Equal("Myanmar (Zawgyi)", list.Value);
    }

    [Fact]
    public void A_toggle_applies_its_language_darkens_its_label_and_closes_the_panel()
    {
        var (select, list) = CreateList();
        var (toggle, label) = CreateToggle("Myanmar (Unicode)", select);
        _host.Frame();
        Assert.Equal(ChangeLanguageController.OffColor, label.Color);

        toggle.Value = true;

        Assert.Equal(5, _prefs.GetInt("NgonNgu"));
        Assert.Equal("Myanmar", _table.Language);
        Assert.Equal(ChangeLanguageController.OnColor, label.Color);
        Assert.Equal("Myanmar (Unicode)", list.Value);
        // The controller knows only the LanguageSelect, so the close request reaches the fake
        // panel through that object's panelLogin.
        Assert.Equal(1, _login.Closed);

        toggle.Value = false;
        Assert.Equal(ChangeLanguageController.OffColor, label.Color);
    }

    [Fact]
    public void A_lower_case_english_toggle_stores_1()
    {
        // Covers two things at once: the name matches whatever its case, and the choice is stored
        // even without a LanguageSelect.
        var (toggle, _) = CreateToggle("english", null);
        _host.Frame();
        toggle.Value = true;
        Assert.Equal(1, _prefs.GetInt("NgonNgu"));
        Assert.Equal(1, InfoMain.NgonNgu);
    }

    [Fact]
    public void The_font_goes_to_every_label_under_the_root_hidden_ones_too()
    {
        var login = UiRoot.Create(_host.Engine, ReplaceFontCustom.LoginRoot);
        var shown = AddLabel(login, "Shown");
        var hiddenParent = new GameObject("Hidden", login);
        var hidden = AddLabel(hiddenParent, "Inner");
        // Only the parent is switched off, so the walk has to descend into inactive branches to
        // find the inner label.
        hiddenParent.SetActive(false);
        var global = UiRoot.Create(_host.Engine, ReplaceFontCustom.GlobalRoot);
        var globalLabel = AddLabel(global, "G");
        var fonts = new ReplaceFontCustom();
        // Must come before Apply, which receives only the fonts object and reaches the labels
        // through what is installed on it.
        LabelFontReplacement.Install(_host.Engine, fonts);

        LanguageChoices.Apply("English", _table, _prefs, fonts);

        Assert.All([shown, hidden, globalLabel], l => Assert.Equal("Zawgyi-One_V3.1", l.FontName));
        // Two is the count under the login root, the shown and the hidden label; the global root
        // is walked separately and holds one.
        Assert.Contains(_host.Log.Entries, e => e.Message == "We found :2 labels.");
        Assert.Contains(_host.Log.Entries, e => e.Message == "success!");
    }

    [Fact]
    public void A_screen_without_the_login_root_still_gives_the_global_labels_their_font()
    {
        var global = UiRoot.Create(_host.Engine, ReplaceFontCustom.GlobalRoot);
        var label = AddLabel(global, "G");
        var walker = new LabelFontReplacement(_host.Engine);

        // A missing root gives -1, otherwise the result is the number of labels changed. The
        // failure must not keep the same walker from handling the next root.
        Assert.Equal(-1, walker.Replace(ReplaceFontCustom.LoginRoot));
        Assert.Equal(1, walker.Replace(ReplaceFontCustom.GlobalRoot));
        Assert.Equal("Zawgyi-One_V3.1", label.FontName);
    }

    [Fact]
    public void A_missing_font_leaves_the_labels_as_they_are()
    {
        var global = UiRoot.Create(_host.Engine, ReplaceFontCustom.GlobalRoot);
        var label = AddLabel(global, "G");
        // The check refuses every font, which gives the same -1 as a missing root; the log message
        // tells the two cases apart.
        var walker = new LabelFontReplacement(_host.Engine, fontAvailable: _ => false);

        Assert.Equal(-1, walker.Replace(ReplaceFontCustom.GlobalRoot));
        Assert.Null(label.FontName);
        Assert.Contains(_host.Log.Entries, e => e.Message == "We failed to load font.");
    }

    public void Dispose()
    {
    }

    private (LanguageSelect Select, DropDownList List) CreateList()
    {
        var root = UiRoot.Create(_host.Engine, ReplaceFontCustom.LoginRoot);
        var obj = new GameObject("LanguageList", root);
        var list = obj.AddComponent<DropDownList>();
        var select = obj.AddComponent<LanguageSelect>();
        // Assigned after the component is added but before the caller runs a frame, so the panel
        // is there once the start code runs.
        select.panelLogin = _login;
        return (select, list);
    }

    /// <summary>
    /// The object's name carries the language, since the controller is otherwise given only a label
    /// and an optional LanguageSelect.
    /// </summary>
    private (Toggle Toggle, Label Label) CreateToggle(string name, LanguageSelect? select)
    {
        var root = UiRoot.Create(_host.Engine, "Toggles");
        var obj = new GameObject(name, root);
        var toggle = obj.AddComponent<Toggle>();
        var label = AddLabel(obj, "Label");
        var controller = obj.AddComponent<ChangeLanguageController>();
        controller.m_Text = label;
        controller.m_LanguageSelect = select;
        // A colour of its own, so that OffColor or OnColor seen later must have been set by the
        // controller.
        label.Color = SKColors.Red;
        return (toggle, label);
    }

    private static Label AddLabel(GameObject parent, string name)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Text = name;
        return label;
    }

    private sealed class FakeLoginPanel : ILanguagePanelHost
    {
        private readonly Label _guest = new GameObject("lblguest").AddComponent<Label>();

        public int Closed { get; private set; }

        public Label lblguest => _guest;

        /// <summary>
        /// Returns the same label through the interface's nullable type, while the public property
        /// spares the tests a null check.
        /// </summary>
        Label? ILanguagePanelHost.lblguest => _guest;

        public void ClickDongNgonNgu() => Closed++;
    }
}
