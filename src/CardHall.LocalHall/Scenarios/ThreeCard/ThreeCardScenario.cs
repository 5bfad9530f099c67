using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.ThreeCard;

/// <summary>
/// The banker table's scenarios (Ba Cay 23, Bai Cao 24): the guest enters the game, picks a bet level and joins a
/// table of bots already seated beside them, a bot the banker. His bet (48 {1: 1, 2: amount}) is taken by the
/// hand script's betting turn (and answered with the bet event while betting stays open), the chicken pot (117)
/// takes him once while it is open, and his reveal (118) closes his reveal turn. Each scenario scripts its hands
/// over <see cref="HandScript"/> with the messages of <see cref="ThreeCardHand"/>.
/// </summary>
public abstract class ThreeCardScenario : BettingScenario<ThreeCardSession>
{
    public const byte BaCay = 23;
    public const byte BaiCao = 24;
    public const long TableBet = 1_000;
    public const int HeSo = 10;
    public const int TableId = 2323;
    public const long GuestGold = 50_000;

    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min", "Thida", "Zaw_Win", "Hla_Hla", "Kyaw", "Nanda"];

    /// <summary>The table's seat count.</summary>
    protected abstract int Places { get; }

    /// <summary>The banker bot.</summary>
    public static int Bot(int n) => 2300 + n;

    protected override BettingTableModel CreateTable() => NewTable(Game, Places);

    /// <summary>The guest at server seat 0, bots at the other seats (all of them at five places, four of nine), bot 2 the banker.</summary>
    public static BettingTableModel NewTable(byte game, int places)
    {
        var model = new BettingTableModel(game, TableId, TableBet, places);
        model.Players.Add(new BettingPlayer(Bot(2), BotNames[1], 240_000, 2, "3"));
        model.Players.Add(new BettingPlayer(Guest, "Guest100001", GuestGold, 0, "1"));
        int[] seats = places == 5 ? [1, 3, 4] : [1, 3, 5, 7, 8];
        for (var i = 0; i < seats.Length; i++)
        {
            var n = i == 0 ? 1 : i + 2;
            model.Players.Add(new BettingPlayer(Bot(n), BotNames[n - 1], 60_000 + (i * 21_500), seats[i], (2 + n).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        return model;
    }

    /// <summary>The banker of the model: its first player.</summary>
    public static int Banker(BettingTableModel model) => (model ?? throw new ArgumentNullException(nameof(model))).Players[0].Id;

    protected override ParameterTable JoinAnswer(BettingTableModel model) => ThreeCardHand.Join(model, null);

    protected override IEnumerable<LoopbackReply> OnReady(ThreeCardSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        yield return LoopbackReply.Response(0, JoinAnswer(session.Model!), action: 9);
        Begin(session);
        session.Script!.Start();
    }

    /// <summary>Puts the hands of the scenario on the script (the join answer has gone).</summary>
    protected abstract void Begin(ThreeCardSession session);

    protected override void OnSeated(ThreeCardSession session)
    {
    }

    protected override LoopbackReply? OnBet(HandScript script, LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(request);
        if (script.Offer(request))
            return LoopbackReply.Nothing();
        // A raise while betting is still open: the server takes it at once.
        if (SessionOf(request) is not { BettingOpen: true, Model: { } model } session)
            return LoopbackReply.Response(2, new ParameterTable());
        session.PersonBet = true;
        return LoopbackReply.Event(ThreeCardHand.Bet(session, model, Guest, Amount(request)), 48);
    }

    protected override void InstallGame(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 117).ReplyWithMany(r => SessionOf(r) is { } s ? Chicken(s) : []);
        server.On(game, 118).ReplyWith(r =>
        {
            if (SessionOf(r) is not { Script: { } script })
                return null;
            script.Offer(r);
            return LoopbackReply.Nothing();
        });
    }

    /// <summary>The bet a request asks for, kept within one to <see cref="HeSo"/> table bets.</summary>
    public static long Amount(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var amount = request.Parameters.TryGet<long>(2, out var a) ? a : TableBet;
        return Math.Clamp(amount / TableBet * TableBet, TableBet, TableBet * HeSo);
    }

    private static IEnumerable<LoopbackReply> Chicken(ThreeCardSession session)
    {
        if (session.Model is not { } model || session.Model.Game != BaCay)
            return [];
        if (!session.ChickenOpen)
            return [LoopbackReply.Response(2, new ParameterTable())];
        if (session.ChickenMembers.Contains(Guest))
            return [LoopbackReply.Response(3, new ParameterTable())];
        return [LoopbackReply.Response(0, new ParameterTable()), LoopbackReply.Event(ThreeCardHand.Chicken(session, model, Guest), 117)];
    }
}
