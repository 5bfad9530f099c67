/*
 * Checks how a language's display name becomes a stored number (NgonNgu), a fixed QuocGia and a
 * table column, and how the stored number selects a name again. Apply does the whole switch: it
 * writes the preferences, sets the table's language and asks for new fonts on two UI roots. Each
 * test starts with empty preferences and the sample table; the constructor records the font
 * requests in order.
 */
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Localization;
using CardHall.Platform.Storage;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Language;

public sealed class LanguageChoiceTests
{
    private readonly MemoryPreferences _prefs = new();
    private readonly ReplaceFontCustom _fonts = new();
    private readonly LocalizationTable _table = new();
    private readonly List<string> _fontRoots = [];

    public LanguageChoiceTests()
    {
        _table.Load(LanguagePackFixture.SampleCsv);
        _fonts.FontReplacementRequested += _fontRoots.Add;
    }

    /// <summary>
    /// The two Myanmar names match in any letter case, get 2 or 5 and share one column. Other names
    /// get 1 and pass through unchanged as the column, even an unknown or empty one.
    /// </summary>
    [Theory]
    [InlineData("English", 1, "English")]
    [InlineData("english", 1, "english")]
    [InlineData("Myanmar (Zawgyi)", 2, "Myanmar")]
    [InlineData("Myanmar (Unicode)", 5, "Myanmar")]
    [InlineData("MYANMAR (unicode)", 5, "Myanmar")]
    [InlineData("Tiếng Việt", 1, "Tiếng Việt")]
    [InlineData("", 1, "")]
    public void Each_choice_maps_to_its_values(string displayName, int ngonNgu, string column)
    {
        var choice = LanguageChoices.ChoiceFor(displayName);
        Assert.Equal(ngonNgu, choice.NgonNgu);
        Assert.Equal(2, choice.QuocGia);
        Assert.Equal(column, choice.TableLanguage);
    }

    [Fact]
    public void The_list_holds_the_three_choices_in_order() =>
        Assert.Equal(["English", "Myanmar (Unicode)", "Myanmar (Zawgyi)"], LanguageChoices.listLanguages);

    [Fact]
    public void Unicode_stores_5_and_reads_the_same_column_as_zawgyi()
    {
        var choice = LanguageChoices.Apply("Myanmar (Unicode)", _table, _prefs, _fonts);

        Assert.Equal(5, choice.NgonNgu);
        Assert.Equal(5, _prefs.GetInt("NgonNgu"));
        Assert.Equal(2, _prefs.GetInt("QuocGia"));
        Assert.Equal("Myanmar", _table.Language);
        Assert.Equal(["UI Root Login", "Global"], _fontRoots);
    }

    /// <summary>
    /// "english" is passed on as the column in lower case, which does not match the table's
    /// "English". The number is stored all the same, but the table stays on Myanmar from the call
    /// before.
    /// </summary>
    [Fact]
    public void Lower_case_english_stores_1_and_keeps_the_column()
    {
        LanguageChoices.Apply("Myanmar (Zawgyi)", _table, _prefs, _fonts);
        LanguageChoices.Apply("english", _table, _prefs, _fonts);

        Assert.Equal(1, _prefs.GetInt("NgonNgu"));
        Assert.Equal("Myanmar", _table.Language);
    }

    [Fact]
    public void A_failing_root_still_lets_the_other_get_its_font()
    {
        var fonts = new ReplaceFontCustom();
        var done = new List<string>();
        // The login root is asked first, so its exception would stop the Global request if Apply
        // let it through.
        fonts.FontReplacementRequested += root =>
        {
            if (root == ReplaceFontCustom.LoginRoot)
                throw new InvalidOperationException("no such root on this screen");
            done.Add(root);
        };

        LanguageChoices.Apply("English", _table, _prefs, fonts);

        Assert.Equal(["Global"], done);
    }

    /// <summary>
    /// With nothing stored, the table's language decides; 9 belongs to no choice and also ends at
    /// English.
    /// </summary>
    [Theory]
    [InlineData(null, "English")]
    [InlineData(1, "English")]
    [InlineData(2, "Myanmar (Zawgyi)")]
    [InlineData(5, "Myanmar (Unicode)")]
    [InlineData(9, "English")]
    public void A_refreshed_list_selects_from_the_stored_value_or_the_table(int? stored, string expected)
    {
        if (stored is int value)
            _prefs.SetInt("NgonNgu", value);
        Assert.Equal(expected, LanguageChoices.SelectedDisplayName(_prefs, _table.Language));
    }
}
