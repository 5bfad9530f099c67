using System.Collections.Concurrent;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Boogyi;

/// <summary>
/// What the Boogyi (game 46) scenarios share: entering the game, its bet levels (100, 1,000, 10,000), a table of
/// three bots that the guest watches at first, sitting down (41 → the seat answer, then a fresh join answer
/// listing him), his arranging requests (73: state 0 answered with 0, state 1 with his groups and their kind, and
/// told to the table), leaving (28 comes back as his own exit) and standing up. Each scenario schedules its rounds
/// on the server clock; a step waiting for the guest ends at his request or at its time-out. Requests of other
/// games pass on, so the scenario layers over the hall.
/// </summary>
public abstract class BoogyiScenario : IScenario
{
    public const byte Game = 46;
    public const int Guest = 100001;
    public const int TableId = 746;
    public const long TableBet = 1_000;
    public const int ArrangeSeconds = 20;

    public static readonly int[] Bots = [4601, 4602, 4603];
    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min"];
    public static readonly int[] BotSeats = [2, 4, 5];

    /// <summary>Dealt so that one exchange (the four for the ace) makes the group of three valid.</summary>
    public static readonly int[] GuestThree = [C("9h"), C("4c"), C("Kd")];
    public static readonly int[] GuestTwo = [C("Ah"), C("Qh")];

    public static readonly int[][] BotThrees = [[C("7s"), C("3d"), C("Jc")], [C("2c"), C("5h"), C("8d")], [C("Qs"), C("6c"), C("4h")]];
    public static readonly int[][] BotTwos = [[C("8s"), C("Td")], [C("9c"), C("3s")], [C("Kh"), C("7d")]];

    private static readonly long[] Bets = [100, 1_000, 10_000];
    private readonly ConcurrentDictionary<int, BoogyiSession> _sessions = new();

    /// <summary>Installs the embedded hall's default session beneath the table (off when the hall itself installs this).</summary>
    public bool WithLobby { get; init; } = true;

    public abstract string Name { get; }

    public virtual string Description => string.Empty;

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r =>
        {
            if (!r.Parameters.TryGet<byte>(1, out var g) || g != Game)
            {
                if (_sessions.TryRemove(r.Session.Id, out var left))
                    left.Stop();
                return null;
            }

            _sessions.GetOrAdd(r.Session.Id, _ => new BoogyiSession(r.Server, r.Session));
            return LoopbackReply.Response(0, new ParameterTable { [1] = Game });
        });
        server.On(game, 6).ReplyWith(r => In(r) is null ? null : LoopbackReply.Response(0, Levels()));
        server.On(game, 9).ReplyWith(r => In(r) is not null && (r.Parameters.TryGet<long>(2, out var bet) ? Bets.Contains(bet)
                : r.Parameters.TryGet<int>(3, out var table) && table == TableId)
            ? LoopbackReply.Response(0, new ParameterTable { [1] = Game }, action: 15)
            : null);
        // Quick play finds the one table, which the client then joins by its id.
        server.On(game, 19).ReplyWith(r => In(r) is null ? null : LoopbackReply.Response(0, new ParameterTable { [1] = 0, [2] = TableId, [3] = Game }));
        server.On(game, 16).ReplyWithMany(r => In(r) is { } s ? Ready(s) : []);
        server.On(game, 41).ReplyWithMany(r => In(r) is { } s ? Sit(r, s) : []);
        server.On(game, 73).ReplyWithMany(r => In(r) is { } s ? Arranged(r, s) : []);
        server.On(game, 28).ReplyWith(r =>
        {
            if (In(r) is not { } s)
                return null;
            s.Stop();
            s.Seated = false;
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 28);
        });
        server.On(game, 37).ReplyWith(r =>
        {
            if (In(r) is not { } s)
                return null;
            s.Stop();
            s.Seated = false;
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 37);
        });

        if (WithLobby)
            new HallScenario().Install(server);
    }

    /// <summary>What the table's ready request brings: by default the three bots' table, the guest watching.</summary>
    protected virtual IEnumerable<LoopbackReply> OnReady(BoogyiSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        yield return LoopbackReply.Response(0, Join(guestSeat: -1), action: 9);
    }

    /// <summary>The guest has sat down: the scenario's rounds begin.</summary>
    protected virtual void OnSeated(BoogyiSession session)
    {
    }

    /// <summary>The guest confirmed his arrangement (state 1) for the <paramref name="times"/>-th time this round.</summary>
    protected virtual void OnConfirmed(BoogyiSession session, int times)
    {
    }

    /// <summary>A card's wire value from its rank (2..9, T, J, Q, K, A) and suit (s, c, d, h).</summary>
    public static int C(string card) => MauBinhHall.C(card);

    /// <summary>The kind the server gives a hand: no points unless the three make a ten, else the two's points (a ten: Boogyi; five faces beat all).</summary>
    public static byte KindOf(int[] three, int[] two)
    {
        ArgumentNullException.ThrowIfNull(three);
        ArgumentNullException.ThrowIfNull(two);
        if (three.Concat(two).All(c => c / 4 is >= 9 and <= 11))
            return 12;
        if (three.Sum(Point) % 10 != 0)
            return 1;
        var points = two.Sum(Point) % 10;
        return points == 0 ? (byte)11 : (byte)(points + 1);
    }

    /// <summary>The join answer: the bots at their seats, the guest at <paramref name="guestSeat"/> when he sits.</summary>
    public static ParameterTable Join(int guestSeat, byte guestState = 1, Action<ParameterTable>? round = null)
    {
        List<int> ids = [.. Bots];
        List<string> names = [.. BotNames];
        List<long> gold = [120_000, 88_000, 64_000];
        List<int> seats = [.. BotSeats];
        List<byte> states = [1, 1, 1];
        if (guestSeat >= 0)
        {
            ids.Insert(0, Guest);
            names.Insert(0, "Guest100001");
            gold.Insert(0, 50_000);
            seats.Insert(0, guestSeat);
            states.Insert(0, guestState);
        }

        var table = new ParameterTable
        {
            [1] = 46L, [2] = false, [3] = TableId, [4] = (byte)1, [5] = Game, [6] = 7, [7] = TableBet,
            [8] = ids.ToArray(), [9] = names.ToArray(), [10] = ids.Select((_, i) => (2 * i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
            [11] = gold.ToArray(), [12] = states.ToArray(), [13] = seats.ToArray(), [14] = ids.Select(_ => 0).ToArray(),
            [15] = Bots[0], [16] = 15, [22] = (byte)0, [31] = 0L,
        };
        round?.Invoke(table);
        return table;
    }

    public static int[] Players => [Guest, .. Bots];

    public static LoopbackReply Countdown(int seconds) => LoopbackReply.Event(new ParameterTable { [1] = seconds }, action: 49);

    /// <summary>The round starts: every player's ante in a pot of one bet each.</summary>
    public static LoopbackReply Start(BoogyiSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        return LoopbackReply.Event(new ParameterTable
        {
            [1] = Players, [2] = Players.Select(session.GoldOf).ToArray(), [3] = TableBet * Players.Length,
        }, action: 18);
    }

    /// <summary>The deal to the bots and the guest, his groups as dealt.</summary>
    public static LoopbackReply Deal(BoogyiSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.NewHand();
        return LoopbackReply.Response(0, new ParameterTable
        {
            [1] = new[] { Bots[0], Guest, Bots[1], Bots[2] }, [2] = GuestThree, [3] = GuestTwo, [4] = ArrangeSeconds, [5] = false, [6] = (byte)0,
        }, action: 26);
    }

    public static LoopbackReply BotArranging(int bot, byte state) =>
        LoopbackReply.Event(new ParameterTable { [1] = bot, [2] = state, [3] = Array.Empty<int>(), [4] = Array.Empty<int>() }, action: 73);

    /// <summary>The round's end: the winner (−1 for none) takes the losers' antes times their multipliers.</summary>
    public static LoopbackReply End(BoogyiSession session, int winner)
    {
        ArgumentNullException.ThrowIfNull(session);
        var (three, two) = session.GuestHand;
        int[][] threes = [three, .. BotThrees];
        int[][] twos = [two, .. BotTwos];
        var kinds = Players.Select((_, i) => KindOf(threes[i], twos[i])).ToArray();
        var multipliers = Players.Select(id => id == winner ? 2 : -1).ToArray();
        var losses = Players.Where(id => id != winner).Sum(_ => TableBet);
        var amounts = Players.Select(id => id == winner ? losses : -TableBet).ToArray();
        var pot = TableBet * Players.Length;
        var after = winner == -1 ? pot + losses : 0;
        var gold = Players.Select((id, i) => session.GoldOf(id) + amounts[i]).ToArray();
        session.SetGold(gold);
        return LoopbackReply.Event(new ParameterTable
        {
            [1] = Players, [2] = winner, [3] = HandsJson(threes), [4] = HandsJson(twos), [5] = kinds, [6] = multipliers,
            [7] = amounts, [8] = pot + losses, [9] = after, [10] = gold,
        }, action: 46);
    }

    /// <summary>An early win: the pot goes to <paramref name="winner"/>.</summary>
    public static LoopbackReply EarlyWin(BoogyiSession session, int winner)
    {
        ArgumentNullException.ThrowIfNull(session);
        var pot = TableBet * Players.Length;
        var gold = session.GoldOf(winner) + pot;
        session.SetGold([.. Players.Select(id => id == winner ? gold : session.GoldOf(id))]);
        return LoopbackReply.Event(new ParameterTable { [1] = winner, [2] = pot, [3] = gold }, action: 47);
    }

    public static string HandsJson(IEnumerable<int[]> hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => "[" + string.Join(",", h) + "]")) + "]}";

    private static int Point(int card)
    {
        var face = card / 4; // 0 the two … 12 the ace
        return face == 12 ? 1 : face <= 7 ? face + 2 : 10;
    }

    private IEnumerable<LoopbackReply> Ready(BoogyiSession session)
    {
        session.Stop();
        session.Joins++;
        return OnReady(session);
    }

    private IEnumerable<LoopbackReply> Sit(LoopbackRequest request, BoogyiSession session)
    {
        var seat = request.Parameters.TryGet<int>(1, out var s) ? s : -1;
        if (seat is < 0 or > 6 || BotSeats.Contains(seat))
            return [LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 1 })];
        session.Seated = true;
        session.Seat = seat;
        OnSeated(session);
        return
        [
            LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 0 }),
            LoopbackReply.Response(0, Join(seat), action: 9),
        ];
    }

    private IEnumerable<LoopbackReply> Arranged(LoopbackRequest request, BoogyiSession session)
    {
        var state = request.Parameters.TryGet<byte>(2, out var st) ? st : (byte)0;
        var three = request.Parameters.TryGet<int[]>(3, out var a) ? a : [];
        var two = request.Parameters.TryGet<int[]>(4, out var b) ? b : [];
        if (three.Length == 3 && two.Length == 2)
            session.GuestHand = (three, two);
        // The other players hear of it as an event; the guest gets the answer.
        if (state == 0)
            return [LoopbackReply.Response(0, new ParameterTable { [1] = Guest, [2] = (byte)0 }, action: 73)];

        var (mine, mine2) = session.GuestHand;
        var answer = new ParameterTable { [1] = Guest, [2] = (byte)1, [3] = mine, [4] = mine2, [5] = KindOf(mine, mine2) };
        OnConfirmed(session, ++session.Confirms);
        return [LoopbackReply.Response(0, answer, action: 73)];
    }

    private BoogyiSession? In(LoopbackRequest request) => _sessions.TryGetValue(request.Session.Id, out var s) ? s : null;

    private static ParameterTable Levels() => new()
    {
        [1] = Bets, [2] = new[] { 0.15f, 0.5f, 0.85f }, [3] = true, [10] = new[] { 100L, 1_000L },
        [11] = new[] { 1_000L, 10_000L, 100_000L }, [12] = new[] { 7, 7 }, [13] = new[] { true, true, false },
    };
}
