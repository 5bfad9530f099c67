using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Localization;
using CardHall.Platform.Settings;

namespace CardHall.Scenes;

/// <summary>
/// The start screen as it looks while the login screen loads, with the built-in pack: "start" in English and
/// "start-myanmar" in Myanmar.
/// </summary>
public static class StartScreens
{
    public const string Start = "start";
    public const string StartMyanmar = "start-myanmar";

    /// <summary>The progress the snapshots show.</summary>
    public const float ShownProgress = 0.64f;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Start, context => Build(context, null), 0.1) { Golden = true });
        catalogue.Register(new ScreenDefinition(StartMyanmar, context => Build(context, LanguageChoices.MyanmarColumn), 0.1) { Golden = true });
    }

    private static void Build(ScreenContext context, string? language)
    {
        if (language is not null)
            ScreenTexts.UseLanguage(context.Engine, language);
        // The screen builds its own root; the catalogue's stays empty.
        context.Root.SetActive(false);
        var panel = StartView.Build(context.Engine, services: null);
        var table = ScreenTexts.Table(context.Engine);
        panel.progresbar!.Value = ShownProgress;
        panel.lblphantram!.Text = ((int)(ShownProgress * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        panel.lblTrangThai!.Text = table.Get("dangtaidulieu");
    }

}
