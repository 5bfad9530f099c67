using System.Runtime.CompilerServices;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Core;
using CardHall.Platform.Crypto;
using CardHall.Platform.Localization;
using CardHall.Platform.Settings;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// The texts every catalogued screen shows: the client's built-in language pack, decrypted as the start screen
/// does, in the stage's language (English unless the stage asks for Myanmar). A key the pack lacks is logged as
/// a warning by the table, so the catalogue's tests fail on it.
/// </summary>
public static class ScreenTexts
{
    private static readonly ConditionalWeakTable<Engine, string> Languages = [];

    /// <summary>The language column a stage shows when none is chosen.</summary>
    public const string DefaultLanguage = LanguageChoices.English;

    /// <summary>The Myanmar Unicode column, for <c>--lang my</c>.</summary>
    public const string MyanmarLanguage = LanguageChoices.MyanmarColumn;

    /// <summary>The language a stage over <paramref name="engine"/> shows; set before its screen is built.</summary>
    public static string LanguageOf(Engine engine) => Languages.TryGetValue(engine, out var language) ? language : DefaultLanguage;

    public static void UseLanguage(Engine engine, string language)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Languages.AddOrUpdate(engine, language);
        UiLocalization.Of(engine)?.SelectLanguage(language);
    }

    /// <summary>The engine's table, loaded from the built-in pack in the stage's language on first use.</summary>
    public static LocalizationTable Table(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (UiLocalization.Of(engine) is { } table)
            return table;
        table = new LocalizationTable(null, engine.Log);
        var settings = DeploymentSettingsLoader.Load(DeploymentSettingsLoader.DefaultsFilePath, null, null);
        ToolReplaceFont.ReplaceFontLocalization(StartServices.EmbeddedAssets(),
            new AESEncryption(settings.PackCipherKey, settings.PackCipherIvBytes()), table, engine.Log);
        table.SelectLanguage(LanguageOf(engine));
        UiLocalization.Use(engine, table);
        return table;
    }

    /// <summary>True when the stage shows a Myanmar column.</summary>
    public static bool IsMyanmar(Engine engine) => LanguageOf(engine) == MyanmarLanguage;
}
