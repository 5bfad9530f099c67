using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.XiTo;

/// <summary>
/// The Xi To (game 11) scenarios' table: three bots at server seats 1, 2 and 4 that the guest watches at first,
/// then sits beside with a buy-in. Besides the betting request the table takes the hidden-card choice (71): every
/// tap is kept, and the script closes the choice with the last one. Each scenario scripts its hands over
/// <see cref="HandScript"/>.
/// </summary>
public abstract class XiToScenario : BettingScenario<XiToSession>
{
    public const byte XiTo = 11;
    public const int TableId = 1107;
    public const long TableBet = 1_000;
    public const int ChoiceSeconds = 10;
    public const string RulesLink = "https://rules.cardhall.example/xito";

    public static readonly int[] Bots = [1101, 1102, 1103];
    public static readonly string[] BotNames = ["Aye_Chan", "Nilar", "Tun_Tun"];
    public static readonly int[] BotSeats = [1, 2, 4];

    protected override byte Game => XiTo;

    protected override BettingTableModel CreateTable() => NewTable();

    /// <summary>Three bots, the first owning the table.</summary>
    public static BettingTableModel NewTable()
    {
        var model = new BettingTableModel(XiTo, TableId, TableBet, 5);
        long[] gold = [95_000, 140_000, 72_000];
        for (var i = 0; i < Bots.Length; i++)
            model.Players.Add(new BettingPlayer(Bots[i], BotNames[i], gold[i], BotSeats[i], (3 + (2 * i)).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return model;
    }

    /// <summary>The join answer with the table's rules link.</summary>
    protected override ParameterTable JoinAnswer(BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.Join(p => p[31] = RulesLink);
    }

    /// <summary>A tap of the hidden-card panel: the card is kept when it is one of his two, and nothing is answered yet.</summary>
    protected override void InstallGame(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        server.On(server.GameApplication, 71).ReplyWith(r =>
        {
            if (SessionOf(r) is not { } session)
                return null;
            if (r.Parameters.TryGet<int>(1, out var card) && Array.IndexOf(session.Dealt, card) >= 0)
                session.Hidden = card;
            return LoopbackReply.Nothing();
        });
    }

    /// <summary>The hands as the client reads them: one card list per player.</summary>
    public static string HandsJson(IEnumerable<int[]> hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => "[" + string.Join(",", h) + "]")) + "]}";
}

/// <summary>One person's Xi To table: the model, the running script, his two dealt cards and the one he keeps hidden.</summary>
public sealed class XiToSession : BettingSession
{
    private volatile int _hidden = -1;

    public int[] Dealt { get; set; } = [];

    /// <summary>The card he chose to keep hidden; −1 before any tap.</summary>
    public int Hidden
    {
        get => _hidden;
        set => _hidden = value;
    }

    /// <summary>His choice, the first dealt card when he made none.</summary>
    public int HiddenOrFirst => Hidden >= 0 ? Hidden : Dealt.Length > 0 ? Dealt[0] : -1;

    /// <summary>The dealt card he shows.</summary>
    public int Shown => Dealt.FirstOrDefault(c => c != HiddenOrFirst, -1);
}
