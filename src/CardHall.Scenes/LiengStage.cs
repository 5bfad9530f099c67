using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Games.Poker.Lieng;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.LocalHall.Scenarios.Lieng;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// A Lieng table as the lobby shows it, fed the server's messages through the dispatcher: the real table from
/// "Lieng_Board" with the lobby's chrome, the guest among the local hall's scripted players, the English texts
/// of the language file. The screens and the table's tests drive it; a <see cref="StageScript"/> plays timed
/// messages on the engine's clock.
/// </summary>
public sealed class LiengStage
{
    public const int Guest = LiengScenario.Guest;

    private LiengStage(Engine engine, GameLiengController table, BackGroundBoard chrome, BettingTableModel model)
    {
        Engine = engine;
        Table = table;
        Chrome = chrome;
        Model = model;
    }

    public Engine Engine { get; }

    public GameLiengController Table { get; }

    public BackGroundBoard Chrome { get; }

    /// <summary>The server's side of the table: the players and their books.</summary>
    public BettingTableModel Model { get; }

    /// <summary>The lobby, its chrome and a Lieng table under <paramref name="root"/>; <paramref name="bots"/> players beside the guest at server seat 0.</summary>
    public static LiengStage Open(Engine engine, GameObject root, int bots = 4, long guestGold = 20_000)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        LiengTemplates.Register(engine);
        var (table, chrome) = TableStageKit.Open<GameLiengController>(engine, root, EnumGameId.GLieng, LiengTemplates.Board, Guest);

        var model = new BettingTableModel(LiengScenario.Lieng, LiengScenario.TableId, LiengScenario.TableBet, 9);
        model.Players.Add(new BettingPlayer(Guest, "Guest100001", guestGold, 0, "1"));
        string[] names = ["Ko_Aung", "Su_Su", "Min_Min", "Thida", "Zaw_Win", "Hla_Hla", "Kyaw", "Nanda"];
        for (var i = 0; i < bots && i < names.Length; i++)
            model.Players.Add(new BettingPlayer(7001 + i, names[i], 60_000 + (i * 17_500), i + 1, (2 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return new LiengStage(engine, table, chrome, model);
    }

    public static int Bot(int n) => 7000 + n;

    /// <summary>An answer as the peer hands it to the dispatcher.</summary>
    public void Response(int action, ParameterTable parameters) => TableStageKit.Response(action, parameters);

    /// <summary>An event as the peer hands it to the dispatcher.</summary>
    public void Event(int action, ParameterTable parameters) => TableStageKit.Event(action, parameters);

    /// <summary>The join answer of the model as it stands.</summary>
    public void Join(Action<ParameterTable>? extra = null) => Response(9, Model.Join(extra));

    /// <summary>The antes and the deal: the guest's three cards and kind, the first to act.</summary>
    public void StartAndDeal(int[] guestCards, int guestKind, int first, int[]? actions = null)
    {
        ArgumentNullException.ThrowIfNull(guestCards);
        Event(18, Model.Start());
        Response(48, new ParameterTable
        {
            [1] = 5, [2] = guestCards, [3] = first, [4] = BettingTableModel.TurnSeconds, [5] = 0L, [12] = actions ?? [0, 1, 3],
            [14] = Model.InHandIds, [15] = guestKind,
        });
    }

    /// <summary>How long the deal to everyone in the hand takes.</summary>
    public double DealSeconds => Model.InHandIds.Length * 3 * 2 * GameLiengController.DealSeconds;
}

/// <summary>Timed steps played on the engine's clock, in order: what a server sends a few seconds apart.</summary>
public sealed class StageScript : Component
{
    private readonly List<(double At, Action Step)> _steps = [];
    private double _start = double.NaN;
    private int _next;

    public StageScript At(double seconds, Action step)
    {
        _steps.Add((seconds, step));
        return this;
    }

    protected override void Update()
    {
        if (double.IsNaN(_start))
            _start = Time.Time;
        while (_next < _steps.Count && Time.Time - _start >= _steps[_next].At)
            _steps[_next++].Step();
    }
}
