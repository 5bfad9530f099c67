using System.Collections.Concurrent;
using System.Globalization;
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Poker;

/// <summary>
/// What the hold'em (game 2) scenarios share: entering the game (14 {1: 2}), its bet levels (6), a nine-seat
/// table of three bots the guest watches at first (9 by bet → 15, then 16 → the join answer), sitting down with a
/// buy-in (41 → its answer and a fresh join answer seating him), his betting requests (48) taken by the hand
/// script, leaving (28) and standing up (37). Each scenario scripts its hands over <see cref="HandScript"/>;
/// requests of other games pass on, so a scenario layers over the hall.
/// </summary>
public abstract class PokerScenario : IScenario
{
    public const byte Poker = 2;
    public const int Guest = 100001;
    public const int TableId = 702;
    public const long TableBet = 1_000;

    public static readonly int[] Bots = [2101, 2102, 2103];
    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min"];
    public static readonly int[] BotSeats = [2, 4, 6];

    private static readonly long[] Bets = [100, 1_000, 10_000];
    private readonly ConcurrentDictionary<int, PokerSession> _sessions = new();

    /// <summary>Installs the shipped lobby session beneath the table (off when another layer gives it).</summary>
    public bool WithLobby { get; init; } = true;

    public abstract string Name { get; }

    public virtual string Description => string.Empty;

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r =>
        {
            if (!r.Parameters.TryGet<byte>(1, out var g) || g != Poker)
            {
                Leave(r.Session.Id);
                return null;
            }

            _sessions.GetOrAdd(r.Session.Id, _ => new PokerSession());
            return LoopbackReply.Response(0, new ParameterTable { [1] = Poker });
        });
        server.On(game, 6).ReplyWith(r => In(r) is null ? null : LoopbackReply.Response(0, Levels()));
        server.On(game, 9).ReplyWith(r => In(r) is not null && r.Parameters.TryGet<long>(2, out var bet) && Bets.Contains(bet)
            ? LoopbackReply.Response(0, new ParameterTable { [1] = Poker }, action: 15)
            : null);
        server.On(game, 16).ReplyWithMany(r => In(r) is { } s ? Ready(server, r, s) : []);
        server.On(game, 41).ReplyWithMany(r => In(r) is { } s ? Sit(r, s) : []);
        // A bet outside his turn (a button pressed as the turn passed) is dropped, as a server would.
        server.On(game, 48).ReplyWith(r => In(r) is { Script: { } script } ? Offered(script, r) : null);
        server.On(game, 63).ReplyWith(r => In(r) is { } s ? ShowCards(s) : null);
        server.On(game, 28).ReplyWith(r =>
        {
            if (In(r) is not { } s)
                return null;
            s.Script?.Stop();
            s.Model = null;
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 28);
        });
        server.On(game, 37).ReplyWith(r =>
        {
            if (In(r) is not { Model: { } model } s)
                return null;
            s.Script?.Stop();
            model.Players.RemoveAll(p => p.Id == Guest);
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 37);
        });

        if (WithLobby)
            (ScenarioCatalog.Shipped("lobby") ?? throw new InvalidOperationException("the lobby scenario is not shipped")).Install(server);
    }

    /// <summary>The table at the ready request: the join answer of the bots (and what a scenario adds).</summary>
    protected virtual IEnumerable<LoopbackReply> OnReady(PokerSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        yield return LoopbackReply.Response(0, Join(session.Model!), action: 9);
    }

    /// <summary>The person has sat down: the scenario's hands begin.</summary>
    protected abstract void OnSeated(PokerSession session);

    /// <summary>The answer to the show-cards request (63), if the scenario has one.</summary>
    protected virtual LoopbackReply? ShowCards(PokerSession session) => null;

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

    private IEnumerable<LoopbackReply> Ready(LoopbackServer server, LoopbackRequest request, PokerSession session)
    {
        session.Script?.Stop();
        session.Model = NewTable();
        session.Script = new HandScript(server, request.Session);
        session.Joins++;
        return OnReady(session);
    }

    private IEnumerable<LoopbackReply> Sit(LoopbackRequest request, PokerSession session)
    {
        var seat = request.Parameters.TryGet<int>(1, out var s) ? s : -1;
        var buyIn = request.Parameters.TryGet<long>(3, out var b) ? b : 0;
        if (session.Model is not { } model || seat is < 0 or > 8 || model.Players.Any(p => p.Seat == seat) || buyIn <= 0 || model.Running)
            return [LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 1 })];
        model.Players.RemoveAll(p => p.Id == Guest);
        model.Players.Add(new BettingPlayer(Guest, "Guest100001", buyIn, seat, "1"));
        var replies = new List<LoopbackReply>
        {
            LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 0 }),
            LoopbackReply.Response(0, Join(model), action: 9),
        };
        OnSeated(session);
        session.Script?.Start();
        return replies;
    }

    private static LoopbackReply Offered(HandScript script, LoopbackRequest request)
    {
        script.Offer(request);
        return LoopbackReply.Nothing();
    }

    private PokerSession? In(LoopbackRequest request) => _sessions.TryGetValue(request.Session.Id, out var s) ? s : null;

    private void Leave(int session)
    {
        if (_sessions.TryRemove(session, out var s))
            s.Script?.Stop();
    }

    private static ParameterTable Levels() => new()
    {
        [1] = Bets, [2] = new[] { 0.15f, 0.5f, 0.85f }, [3] = true, [10] = new[] { 100L, 1_000L },
        [11] = new[] { 1_000L, 10_000L, 100_000L }, [12] = new[] { 9, 9 }, [13] = new[] { true, true, false },
    };
}

/// <summary>One person's hold'em table: the model and the running script.</summary>
public sealed class PokerSession
{
    public BettingTableModel? Model { get; set; }

    public HandScript? Script { get; set; }

    /// <summary>How many times the person has come to the table.</summary>
    public int Joins { get; set; }
}
