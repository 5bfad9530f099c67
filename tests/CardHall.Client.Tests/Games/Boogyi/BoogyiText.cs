using CardHall.Client.Core.Context;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI.Controls;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>The repository's language pack in English behind the client's texts, as a player reads them.</summary>
internal static class BoogyiText
{
    private static readonly Lazy<string> Csv = new(() => File.ReadAllText(LoginScreens.FindCsv() ?? throw new InvalidOperationException("no language file")));

    public static LocalizationTable Install(Engine engine)
    {
        var table = new LocalizationTable();
        table.Load(Csv.Value);
        table.SelectLanguage(LanguageChoices.English);
        UiLocalization.Use(engine, table);
        ClientContext.Of(engine).Ui = new SilentGlobalUi(table.Get, "Scene_MainGame");
        return table;
    }

    /// <summary>A wire card value at the hold'em encoding the table uses: face index × 4 + suit, the two first.</summary>
    public static int Wire(Client.Table.Cards.SoBai rank, int suit = 0) => ((((int)rank) + 12) % 13 * 4) + suit;
}
