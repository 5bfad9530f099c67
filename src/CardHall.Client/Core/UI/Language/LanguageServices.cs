/*
 * Carries a drop-down pick into shared client state: the table, preferences and fonts change
 * first, then the resulting bytes go to InfoMain.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Core.UI.Language;

/// <summary>Applies a language choice with the engine's table and the global root's font hook, and keeps it in <c>InfoMain</c>.</summary>
internal static class LanguageServices
{
    public static LocalizationTable? TableOf(Engine engine) => UiLocalization.Of(engine) ?? ClientContext.Of(engine).Global?.Localization;

    public static void Apply(string displayName, LocalizationTable table)
    {
        // The fallback replacer has no subscribers, so the choice is still stored but no label
        // changes font.
        var fonts = ClientContext.Current.Global?.FontReplacer ?? new ReplaceFontCustom();
        var choice = LanguageChoices.Apply(displayName, table, SaveData.instance.Preferences, fonts);
        InfoMain.LuuNgonNguQuocGia(choice.NgonNgu, choice.QuocGia);
    }

    /// <summary>
    /// Apply does not check this: an unknown name still stores NgonNgu 1 and QuocGia 2.
    /// </summary>
    public static bool IsKnown(string? displayName) =>
        LanguageChoices.listLanguages.Contains(displayName ?? string.Empty, StringComparer.OrdinalIgnoreCase);
}
