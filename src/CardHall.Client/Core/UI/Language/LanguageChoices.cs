using CardHall.Platform.Localization;
using CardHall.Platform.Storage;

namespace CardHall.Client.Core.UI.Language;

/// <summary>
/// The three language choices and what each stores. Both Myanmar choices read the table column "Myanmar";
/// they differ only in the <c>NgonNgu</c> value the servers get.
/// </summary>
public static class LanguageChoices
{
    public const string English = "English";
    public const string MyanmarUnicode = "Myanmar (Unicode)";
    public const string MyanmarZawgyi = "Myanmar (Zawgyi)";

    /// <summary>The table column of both Myanmar choices.</summary>
    public const string MyanmarColumn = "Myanmar";

    public const byte NgonNguEnglish = 1;
    public const byte NgonNguZawgyi = 2;
    public const byte NgonNguUnicode = 5;

    /// <summary>Every choice sets the country to 2.</summary>
    public const byte QuocGiaChosen = 2;

    public const string PrefNgonNgu = "NgonNgu";
    public const string PrefQuocGia = "QuocGia";

    /// <summary>The drop-down entries, in order.</summary>
    public static IReadOnlyList<string> listLanguages { get; } = [English, MyanmarUnicode, MyanmarZawgyi];

    /// <summary>The <c>NgonNgu</c> value of a display name, letter case ignored; any other text is 1.</summary>
    public static byte NgonNguFor(string? displayName) =>
        Is(displayName, MyanmarZawgyi) ? NgonNguZawgyi
        : Is(displayName, MyanmarUnicode) ? NgonNguUnicode
        : NgonNguEnglish;

    /// <summary>The table column of a display name: "Myanmar" for both Myanmar choices, else the name itself.</summary>
    public static string TableLanguageFor(string? displayName) =>
        Is(displayName, MyanmarZawgyi) || Is(displayName, MyanmarUnicode) ? MyanmarColumn : displayName ?? string.Empty;

    public static LanguageChoice ChoiceFor(string? displayName) =>
        new(NgonNguFor(displayName), QuocGiaChosen, TableLanguageFor(displayName));

    /// <summary>
    /// The entry a refreshed drop-down shows: with a stored "NgonNgu", 2 is Zawgyi and 5 is Unicode; otherwise
    /// the table's current language.
    /// </summary>
    public static string SelectedDisplayName(IPreferences preferences, string currentTableLanguage)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (preferences.HasKey(PrefNgonNgu))
        {
            switch (preferences.GetInt(PrefNgonNgu, NgonNguEnglish))
            {
                case NgonNguZawgyi:
                    return MyanmarZawgyi;
                case NgonNguUnicode:
                    return MyanmarUnicode;
            }
        }
        return currentTableLanguage ?? string.Empty;
    }

    /// <summary>
    /// Applies a choice: selects the table column (an unknown one keeps the current), writes "NgonNgu" and
    /// "QuocGia", then gives the font to the labels under "UI Root Login" and "Global". The caller copies the
    /// returned values into <c>InfoMain</c>.
    /// </summary>
    public static LanguageChoice Apply(string? displayName, LocalizationTable table, IPreferences preferences, ReplaceFontCustom fonts)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(fonts);
        var choice = ChoiceFor(displayName);
        table.SelectLanguage(choice.TableLanguage);
        preferences.SetInt(PrefNgonNgu, choice.NgonNgu);
        preferences.SetInt(PrefQuocGia, choice.QuocGia);
        fonts.replaceAllFonts(ReplaceFontCustom.LoginRoot);
        fonts.replaceAllFonts(ReplaceFontCustom.GlobalRoot);
        return choice;
    }

    private static bool Is(string? text, string name) => string.Equals(text, name, StringComparison.OrdinalIgnoreCase);
}
