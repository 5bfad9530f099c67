/*
 * Checks how LocalizationTable chooses a language and looks up texts once a pack is loaded. The
 * choice is kept in preferences, so a second table built on the same preferences stands for the
 * next run of the program. Listeners of LanguageChanged are told when the language changes and
 * also after a reload. Lookups do not throw on bad input: a missing key, an empty text or a broken
 * placeholder still gives something to show.
 */
using CardHall.Platform.Localization;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Storage;

namespace CardHall.Platform.Tests.Localization;

public sealed class LocalizationTableTests
{
    /// <summary>
    /// "empty" has no English text, "broken" has a placeholder that is not closed, and "welcome" is
    /// quoted because its text contains a comma.
    /// </summary>
    private const string Pack = "Key,English,Myanmar\nhello,Hello,Mingalaba\nempty,,x\nwelcome,\"Welcome, {0}\",Kyo {0}\nbroken,Gold {0 x\nup,istanbul,i\n";

    [Fact]
    public void The_first_language_is_selected_when_nothing_was_chosen()
    {
        var table = new LocalizationTable();
        Assert.False(table.HasLanguages);
        Assert.True(table.Load(Pack));
        Assert.True(table.HasLanguages);
        Assert.Equal("English", table.Language);
    }

    [Fact]
    public void Selecting_switches_the_column_raises_the_event_once_and_persists()
    {
        var prefs = new MemoryPreferences();
        var table = new LocalizationTable(prefs);
        table.Load(Pack);
        var raised = new List<string>();
        table.LanguageChanged += raised.Add;

        Assert.True(table.SelectLanguage("Myanmar"));
        // Selecting the current language again succeeds but must not raise the event, which is why
        // the list below holds one entry.
        Assert.True(table.SelectLanguage("Myanmar"));

        Assert.Equal("Mingalaba", table.Get("hello"));
        Assert.Equal(["Myanmar"], raised);
        Assert.Equal("Myanmar", prefs.GetString(LocalizationTable.LanguagePreferenceKey));
    }

    /// <summary>
    /// Names must match exactly, so "myanmar" is as unknown as "Klingon". A refusal returns false,
    /// leaves the language alone and raises nothing.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("myanmar")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_language_keeps_the_current_one(string? name)
    {
        var table = new LocalizationTable();
        table.Load(Pack);
        table.SelectLanguage("Myanmar");
        int raised = 0;
        table.LanguageChanged += _ => raised++;

        Assert.False(table.SelectLanguage(name));

        Assert.Equal("Myanmar", table.Language);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_stored_choice_is_selected_on_the_next_run()
    {
        var prefs = new MemoryPreferences();
        var first = new LocalizationTable(prefs);
        first.Load(Pack);
        first.SelectLanguage("Myanmar");

        var next = new LocalizationTable(prefs);
        // The stored name is reported before any pack is loaded, and loading must not replace it
        // with the first column.
        Assert.Equal("Myanmar", next.Language);
        next.Load(Pack);
        Assert.Equal("Myanmar", next.Language);
        Assert.Equal("Mingalaba", next.Get("hello"));
    }

    [Fact]
    public void A_reload_keeps_the_language_and_tells_the_labels()
    {
        var table = new LocalizationTable();
        table.Load(Pack);
        table.SelectLanguage("Myanmar");
        var raised = new List<string>();
        table.LanguageChanged += raised.Add;

        // The language stays the same, but the texts behind it may have changed, so the event is
        // raised for labels to read them again.
        table.Load(Pack);

        Assert.Equal(["Myanmar"], raised);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others()
    {
        var table = new LocalizationTable();
        table.Load(Pack);
        bool second = false;
        // Added first on purpose: raising the event as one plain delegate call would stop at this
        // exception and never reach the second listener.
        table.LanguageChanged += _ => throw new InvalidOperationException("boom");
        table.LanguageChanged += _ => second = true;

        table.SelectLanguage("Myanmar");

        Assert.True(second);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public void A_missing_key_or_empty_text_shows_the_key_and_is_logged_once(string key)
    {
        var sink = new RecordingLogSink();
        var log = new Logger();
        log.AddSink(sink);
        var table = new LocalizationTable(logger: log);
        table.Load(Pack);

        Assert.Equal(key, table.Get(key));
        Assert.Equal(key, table.Get(key));

        // Two lookups but one entry, so a label that asks again and again does not flood the log.
        Assert.Single(sink.Entries, e => e.Message.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void Before_any_load_lookups_show_the_key()
    {
        var table = new LocalizationTable();
        Assert.Equal("hello", table.Get("hello"));
        // A null key has nothing to show, so it gives an empty string.
        Assert.Equal("", table.Get(null));
    }

    [Fact]
    public void Formatted_lookups_fill_arguments_and_survive_broken_texts()
    {
        var table = new LocalizationTable();
        table.Load(Pack);

        Assert.Equal("Welcome, Ann", table.Format("welcome", "Ann"));
        // FormatMarkup doubles the opening bracket of the argument, so a name such as
        // "[ff0000]Ann" is shown as text and does not act as markup.
        Assert.Equal("Welcome, [[ff0000]Ann", table.FormatMarkup("welcome", "[ff0000]Ann"));
        // The text cannot be formatted, so it is returned as it stands with the argument added
        // after a space.
        Assert.Equal("Gold {0 x 5", table.Format("broken", 5));
    }

    [Fact]
    public void Upper_casing_is_invariant()
    {
        var table = new LocalizationTable();
        table.Load(Pack);
        // Under Turkish rules the first letter would become a dotted capital İ, and the result
        // would depend on the machine's culture.
        Assert.Equal("ISTANBUL", table.GetUpper("up"));
    }
}
