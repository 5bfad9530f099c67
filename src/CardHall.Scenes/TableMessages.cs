using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>What the table stages share: the server's messages handed to the dispatcher as the peer hands them, and the English texts of the language file.</summary>
public static class TableMessages
{
    /// <summary>An answer as the peer hands it to the dispatcher.</summary>
    public static void Response(int action, ParameterTable parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var p = new ParameterTable(parameters) { [0] = action };
        ReciveFromServer.parse(new OperationResponse(ReciveFromServer.MessageCode, 0, p));
    }

    /// <summary>An event as the peer hands it to the dispatcher.</summary>
    public static void Event(int action, ParameterTable parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var p = new ParameterTable(parameters) { [0] = action };
        ReciveFromServer.parse(new EventData(ReciveFromServer.MessageCode, p));
    }

    /// <summary>The language file's texts in English for this engine (loaded once).</summary>
    public static void UseEnglish(Engine engine)
    {
        var table = UiLocalization.Of(engine);
        if (table is null)
        {
            table = new LocalizationTable();
            if (LoginScreens.FindCsv() is { } csv)
                table.Load(File.ReadAllText(csv));
            UiLocalization.Use(engine, table);
        }

        table.SelectLanguage(LanguageChoices.English);
    }
}
