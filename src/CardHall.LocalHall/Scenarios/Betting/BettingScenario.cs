using System.Collections.Concurrent;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Betting;

/// <summary>
/// What the betting-round table scenarios share: entering the game (14), its bet levels (6: 100, 1,000, 10,000),
/// a table of bots the guest watches at first (9 by bet → 15, then 16 → the join answer), sitting down with a
/// buy-in (41 → its answer and a fresh join answer seating him), his betting requests (48) taken by the hand script,
/// leaving (28 comes back as his own exit) and standing up (37). Each game's scenarios script their hands over
/// <see cref="HandScript"/>; requests of other games pass on, so a scenario layers over the hall.
/// </summary>
public abstract class BettingScenario<TSession> : IScenario
    where TSession : BettingSession, new()
{
    public const int Guest = 100001;

    private static readonly long[] Bets = [100, 1_000, 10_000];
    private readonly ConcurrentDictionary<int, TSession> _sessions = new();

    /// <summary>Installs the shipped lobby session beneath the table (off when another layer gives it).</summary>
    public bool WithLobby { get; init; } = true;

    public abstract string Name { get; }

    public virtual string Description => string.Empty;

    /// <summary>The game id the scenario's table plays.</summary>
    protected abstract byte Game { get; }

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r =>
        {
            if (!r.Parameters.TryGet<byte>(1, out var g) || g != Game)
            {
                Leave(r.Session.Id);
                return null;
            }

            _sessions.GetOrAdd(r.Session.Id, _ => new TSession());
            return LoopbackReply.Response(0, new ParameterTable { [1] = Game });
        });
        server.On(game, 6).ReplyWith(r => In(r) is null ? null : LoopbackReply.Response(0, Levels()));
        server.On(game, 9).ReplyWith(r => In(r) is not null && r.Parameters.TryGet<long>(2, out var bet) && Bets.Contains(bet)
            ? LoopbackReply.Response(0, new ParameterTable { [1] = Game }, action: 15)
            : null);
        server.On(game, 16).ReplyWithMany(r => In(r) is { } s ? Ready(server, r, s) : []);
        server.On(game, 41).ReplyWithMany(r => In(r) is { } s ? Sit(r, s) : []);
        server.On(game, 48).ReplyWith(r => In(r) is { Script: { } script } ? OnBet(script, r) : null);
        server.On(game, 63).ReplyWith(r => In(r) is { } s ? ShowHand(s) : null);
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

        InstallGame(server);
        if (WithLobby)
            (ScenarioCatalog.Shipped("lobby") ?? throw new InvalidOperationException("the lobby scenario is not shipped")).Install(server);
    }

    /// <summary>The game's own requests (taken only from a person at this game's table).</summary>
    protected virtual void InstallGame(LoopbackServer server)
    {
    }

    /// <summary>The person's table session for a request, or null when he is not at this game.</summary>
    protected TSession? SessionOf(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return In(request);
    }

    /// <summary>A fresh table of bots for the ready request.</summary>
    protected abstract BettingTableModel CreateTable();

    /// <summary>The join answer of the table as it stands.</summary>
    protected virtual ParameterTable JoinAnswer(BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.Join();
    }

    /// <summary>Whether the table takes a new player now (a free seat and a buy-in are checked apart).</summary>
    protected virtual bool TakesPlayers(BettingTableModel model) => true;

    /// <summary>
    /// A betting request of the person: the script takes it when it waits for him; otherwise it gets the
    /// not-in-this-scenario failure.
    /// </summary>
    protected virtual LoopbackReply? OnBet(HandScript script, LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(script);
        return script.Offer(request) ? LoopbackReply.Nothing() : null;
    }

    /// <summary>The table at the ready request: the join answer of the bots (and what a scenario adds).</summary>
    protected virtual IEnumerable<LoopbackReply> OnReady(TSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        yield return LoopbackReply.Response(0, JoinAnswer(session.Model!), action: 9);
    }

    /// <summary>The person has sat down: the scenario's hands begin.</summary>
    protected abstract void OnSeated(TSession session);

    /// <summary>The answer to the show-hand request (63), if the scenario has one.</summary>
    protected virtual LoopbackReply? ShowHand(TSession session) => null;

    private IEnumerable<LoopbackReply> Ready(LoopbackServer server, LoopbackRequest request, TSession session)
    {
        session.Script?.Stop();
        session.Model = CreateTable();
        session.Script = new HandScript(server, request.Session);
        return OnReady(session);
    }

    private IEnumerable<LoopbackReply> Sit(LoopbackRequest request, TSession session)
    {
        var seat = request.Parameters.TryGet<int>(1, out var s) ? s : -1;
        var buyIn = request.Parameters.TryGet<long>(3, out var b) ? b : 0;
        if (session.Model is not { } model || seat is < 0 or > 8 || model.Players.Any(p => p.Seat == seat) || buyIn <= 0 || !TakesPlayers(model))
            return [LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 1 })];
        model.Players.RemoveAll(p => p.Id == Guest);
        model.Players.Add(new BettingPlayer(Guest, "Guest100001", buyIn, seat, "1"));
        var replies = new List<LoopbackReply>
        {
            LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 0 }),
            LoopbackReply.Response(0, JoinAnswer(model), action: 9),
        };
        OnSeated(session);
        session.Script?.Start();
        return replies;
    }

    private TSession? In(LoopbackRequest request) => _sessions.TryGetValue(request.Session.Id, out var s) ? s : null;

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
