using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// A banker table (Ba Cay or Bai Cao) as the lobby shows it, fed the server's messages through the dispatcher:
/// the real table from "BaCayBaiCao_Board" with the lobby's chrome, the guest among the local hall's scripted
/// players (a bot the banker), the English texts of the language file. The screens and the table's tests drive it.
/// </summary>
public sealed class ThreeCardStage
{
    public const int Guest = ThreeCardScenario.Guest;

    private ThreeCardStage(Engine engine, ThreeCardController table, BackGroundBoard chrome, ThreeCardSession session)
    {
        Engine = engine;
        Table = table;
        Chrome = chrome;
        Session = session;
    }

    public Engine Engine { get; }

    public ThreeCardController Table { get; }

    public BackGroundBoard Chrome { get; }

    /// <summary>The server's side of the table: players, gold, bets and the chicken pot.</summary>
    public ThreeCardSession Session { get; }

    public BettingTableModel Model => Session.Model!;

    /// <summary>The banker bot.</summary>
    public int Banker => ThreeCardScenario.Banker(Model);

    /// <summary>The lobby, its chrome and a banker table of <paramref name="game"/> at <paramref name="places"/> places under <paramref name="root"/>.</summary>
    public static ThreeCardStage Open(Engine engine, GameObject root, byte game = ThreeCardScenario.BaCay, int places = 5)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        ThreeCardTemplates.Register(engine);
        InfoMain.DaTungNgoi = false;
        var (table, chrome) = TableStageKit.Open<ThreeCardController>(engine, root, (EnumGameId)game, ThreeCardTemplates.Board, Guest);
        var session = new ThreeCardSession { Model = ThreeCardScenario.NewTable(game, places) };
        return new ThreeCardStage(engine, table, chrome, session);
    }

    public static int Bot(int n) => ThreeCardScenario.Bot(n);

    /// <summary>An answer as the peer hands it to the dispatcher, with its return code.</summary>
    public void Response(int action, ParameterTable parameters, short returnCode = 0)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (returnCode == 0)
        {
            TableStageKit.Response(action, parameters);
            return;
        }

        ReciveFromServer.parse(new OperationResponse(ReciveFromServer.MessageCode, returnCode, new ParameterTable(parameters) { [0] = action }));
    }

    /// <summary>An event as the peer hands it to the dispatcher.</summary>
    public void Event(int action, ParameterTable parameters) => TableStageKit.Event(action, parameters);

    /// <summary>The join answer of the table as it stands; <paramref name="extra"/> adds a running hand's keys.</summary>
    public void Join(Action<ParameterTable>? extra = null) => Response(9, ThreeCardHand.Join(Model, extra));

    /// <summary>The hand starts with every player's opening bet.</summary>
    public void Start() => Event(18, ThreeCardHand.Start(Session, Model));

    public void Bet(int id, long amount) => Event(48, ThreeCardHand.Bet(Session, Model, id, amount));

    public void Chicken(int id) => Event(117, ThreeCardHand.Chicken(Session, Model, id));

    /// <summary>The deal with the guest's cards and point.</summary>
    public void Deal(int[] guestCards, int guestPoint) => Response(26, ThreeCardHand.Deal(Session, Model, guestCards, guestPoint));

    /// <summary>How long the deal to everyone in the hand takes.</summary>
    public double DealSeconds => Model.InHandIds.Length * 3 * 2 * ThreeCardController.DealSeconds;
}
