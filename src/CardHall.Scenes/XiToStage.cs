using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.XiTo;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.LocalHall.Scenarios.XiTo;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// A Xi To table as the lobby shows it, fed the server's messages through the dispatcher: the real table from
/// "XiTo_Board" with the lobby's chrome, the guest at server seat 0 beside up to four scripted players, the
/// English texts of the language file. The screens and the table's tests drive it.
/// </summary>
public sealed class XiToStage
{
    public const int Guest = XiToScenario.Guest;
    public const int ChoiceSeconds = XiToScenario.ChoiceSeconds;

    private XiToStage(HongKongPokerController table, BackGroundBoard chrome, BettingTableModel model)
    {
        Table = table;
        Chrome = chrome;
        Model = model;
    }

    public HongKongPokerController Table { get; }

    public BackGroundBoard Chrome { get; }

    /// <summary>The server's side of the table: the players and their books.</summary>
    public BettingTableModel Model { get; }

    /// <summary>The lobby, its chrome and a Xi To table under <paramref name="root"/>; <paramref name="bots"/> players beside the guest.</summary>
    public static XiToStage Open(Engine engine, GameObject root, int bots = 4, long guestGold = 20_000)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        XiToTemplates.Register(engine);
        var (table, chrome) = TableStageKit.Open<HongKongPokerController>(engine, root, EnumGameId.GXiTo, XiToTemplates.Board, Guest);

        var model = new BettingTableModel(XiToScenario.XiTo, XiToScenario.TableId, XiToScenario.TableBet, 5);
        model.Players.Add(new BettingPlayer(Guest, "Guest100001", guestGold, 0, "1"));
        string[] names = ["Aye_Chan", "Nilar", "Tun_Tun", "Moe_Moe"];
        for (var i = 0; i < bots && i < names.Length; i++)
            model.Players.Add(new BettingPlayer(Bot(i + 1), names[i], 60_000 + (i * 17_500), i + 1, (3 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return new XiToStage(table, chrome, model);
    }

    public static int Bot(int n) => 1100 + n;

    public void Response(int action, ParameterTable parameters) => TableStageKit.Response(action, parameters);

    public void Event(int action, ParameterTable parameters) => TableStageKit.Event(action, parameters);

    /// <summary>The join answer of the model as it stands.</summary>
    public void Join(Action<ParameterTable>? extra = null) => Response(9, Model.Join(extra));

    /// <summary>The antes and the deal: the guest's two cards when he is in the hand, the seconds of the choice.</summary>
    public void StartAndDeal(int[] guestCards, int seconds = ChoiceSeconds)
    {
        ArgumentNullException.ThrowIfNull(guestCards);
        Event(18, Model.Start());
        var p = new ParameterTable { [1] = 5, [14] = Model.InHandIds, [16] = seconds };
        if (Model.Find(Guest) is { InHand: true })
            p[2] = guestCards;
        Response(48, p);
    }

    /// <summary>How long the deal to everyone in the hand takes.</summary>
    public double DealSeconds => Model.InHandIds.Length * 2 * 2 * HongKongPokerController.DealSeconds;

    /// <summary>The choice closed: the guest's answer (hidden, shown), then every player's shown card and the first turn.</summary>
    public void CloseChoice(int hidden, int shown, Func<int, int> shownOf, int first, int[]? actions = null)
    {
        ArgumentNullException.ThrowIfNull(shownOf);
        Response(71, new ParameterTable { [1] = hidden, [2] = Guest, [3] = shown });
        var ids = Model.InHandIds;
        Event(71, new ParameterTable
        {
            [2] = ids, [3] = ids.Select(id => id == Guest ? shown : shownOf(id)).ToArray(), [4] = actions ?? [0, 1, 3], [5] = 0L,
            [6] = BettingTableModel.TurnSeconds, [7] = first,
        });
    }
}
