using CardHall.LocalHall.Scenarios.Betting;

namespace CardHall.LocalHall.Scenarios.Lieng;

/// <summary>
/// The Lieng (game 7) scenarios' table: four bots that the guest watches at first, then sits beside with a buy-in.
/// Each scenario scripts its hands over <see cref="HandScript"/>.
/// </summary>
public abstract class LiengScenario : BettingScenario<LiengSession>
{
    public const byte Lieng = 7;
    public const int TableId = 707;
    public const long TableBet = 1_000;

    public static readonly int[] Bots = [7001, 7002, 7003, 7004];
    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min", "Thida"];
    public static readonly int[] BotSeats = [1, 3, 5, 7];

    protected override byte Game => Lieng;

    protected override BettingTableModel CreateTable() => NewTable();

    /// <summary>Four bots at server seats 1, 3, 5 and 7, the first owning the table.</summary>
    public static BettingTableModel NewTable()
    {
        var model = new BettingTableModel(Lieng, TableId, TableBet, 9);
        long[] gold = [120_000, 88_000, 64_000, 150_000];
        for (var i = 0; i < Bots.Length; i++)
            model.Players.Add(new BettingPlayer(Bots[i], BotNames[i], gold[i], BotSeats[i], (2 + (2 * i)).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return model;
    }

    /// <summary>The hands as the client reads them: one card list per player.</summary>
    public static string HandsJson(IEnumerable<int[]> hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => "[" + string.Join(",", h) + "]")) + "]}";
}

/// <summary>One person's Lieng table: the model, the running script and his cards.</summary>
public sealed class LiengSession : BettingSession
{
    /// <summary>The person's three cards of the hand.</summary>
    public int[] Cards { get; set; } = [];
}
