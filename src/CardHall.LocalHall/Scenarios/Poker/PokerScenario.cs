using System.Globalization;
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Poker;

/// <summary>
/// The hold'em (game 2) scenarios' table: nine seats with three bots the guest watches at first, then sits beside
/// with a buy-in while no hand runs. Each scenario scripts its hands over <see cref="HandScript"/>.
/// </summary>
public abstract class PokerScenario : BettingScenario<PokerSession>
{
    public const byte Poker = 2;
    public const int TableId = 702;
    public const long TableBet = 1_000;

    public static readonly int[] Bots = [2101, 2102, 2103];
    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min"];
    public static readonly int[] BotSeats = [2, 4, 6];

    protected override byte Game => Poker;

    protected override BettingTableModel CreateTable() => NewTable();

    protected override ParameterTable JoinAnswer(BettingTableModel model) => Join(model);

    protected override bool TakesPlayers(BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return !model.Running;
    }

    // A bet outside his turn (a button pressed as the turn passed) is dropped, as a server would.
    protected override LoopbackReply? OnBet(HandScript script, LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(script);
        script.Offer(request);
        return LoopbackReply.Nothing();
    }

    /// <summary>Three bots at server seats 2, 4 and 6 of nine, the first owning the table.</summary>
    public static BettingTableModel NewTable()
    {
        var model = new BettingTableModel(Poker, TableId, TableBet, 9);
        long[] gold = [120_000, 88_000, 64_000];
        for (var i = 0; i < Bots.Length; i++)
            model.Players.Add(new BettingPlayer(Bots[i], BotNames[i], gold[i], BotSeats[i], (2 + (2 * i)).ToString(CultureInfo.InvariantCulture)));
        return model;
    }

    /// <summary>The join answer with the small blind (key 24); a running hand adds its keys through <paramref name="extra"/>.</summary>
    public static ParameterTable Join(BettingTableModel model, Action<ParameterTable>? extra = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.Join(p =>
        {
            p[24] = model.Bet;
            extra?.Invoke(p);
        });
    }
}

/// <summary>One person's hold'em table: the model and the running script.</summary>
public sealed class PokerSession : BettingSession;
