using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>What the table stages share: the lobby and its chrome with the table screen over them, the server's messages handed to the dispatcher as the peer hands them, and the English texts of the language file.</summary>
public static class TableStageKit
{
    /// <summary>
    /// The lobby and its chrome under <paramref name="root"/>, then the table screen of <paramref name="template"/>
    /// registered for <paramref name="game"/>, with the guest as the own player and the join answer awaited.
    /// </summary>
    public static (T Table, BackGroundBoard Chrome) Open<T>(Engine engine, GameObject root, EnumGameId game, string template, int guest)
        where T : BaseTable
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        UseEnglish(engine);
        ScreenTextUi.InstallFor(engine);
        SeatLayout.LoadDefaults();
        CardTemplates.Register(engine);
        var lobby = new GameObject("MainGame", root).AddComponent<MainGameController>();
        var chrome = new GameObject("BanChoi_TongQuan", root).AddComponent<BackGroundBoard>();
        lobby.banChoi_TongQuan = chrome;
        SaveData.GameIDCurrent = game;
        InfoMain.Uid = guest;
        SaveData.instance.ChuaDuocVaoBan = true;
        var screen = engine.Templates.Clone(template, root, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero)!;
        var table = screen.GetComponent<T>()!;
        ClientContext.Of(engine).Get<LobbyState>().RegisterTable(game, table);
        return (table, chrome);
    }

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
