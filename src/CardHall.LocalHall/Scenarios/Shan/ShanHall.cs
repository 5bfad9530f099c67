using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Shan;

/// <summary>
/// The shared script of the Shan Koe Mee scenarios: a guest and three bots at a table of bet 1,000 of game 45
/// (a bot banks) or 47 (the house deals). The guest's requests are answered at once; the round's messages are
/// scheduled on the server clock from the moment that starts it (sitting down, or the table's ready request),
/// with time enough for the person to bet, reveal and draw. Installed over the embedded hall's default session.
/// </summary>
public abstract class ShanHall : IScenario
{
    public const int Guest = 100001;
    public const long TableBet = 1_000;
    public const byte BankerGame = 45;
    public const byte HouseGame = 47;
    public static readonly int[] Bots = [4501, 4502, 4503];
    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min"];
    public static readonly long[] BotGold = [220_000, 88_000, 43_500];

    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, bool> _inGame = new();

    public abstract string Name { get; }

    public virtual string Description => string.Empty;

    /// <summary>The game this scenario plays, 45 or 47.</summary>
    protected abstract byte Game { get; }

    protected int TableId => Game * 10 + 1;

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r =>
        {
            _inGame[r.Session.Id] = r.Parameters.TryGet<byte>(1, out var g) && g == Game;
            return In(r) ? LoopbackReply.Response(0, new ParameterTable { [1] = Game }) : null;
        });
        server.On(game, 6).ReplyWith(r => In(r) ? LoopbackReply.Response(0, Levels()) : null);
        server.On(game, 9).ReplyWith(r => In(r) ? LoopbackReply.Response(0, new ParameterTable { [1] = Game }, action: 15) : null);
        server.On(game, 16).ReplyWithMany(r => In(r) ? OnReady(r) : []);
        server.On(game, 41).ReplyWithMany(r => In(r) ? OnSit(r) : []);
        server.On(game, 48).ReplyWithMany(r => In(r) ? OnBet(r) : []);
        server.On(game, 118).ReplyWithMany(r => In(r) ? OnReveal(r) : []);
        server.On(game, 24).ReplyWithMany(r => In(r) ? OnDraw(r) : []);
        server.On(game, 151).ReplyWithMany(r => In(r) ? [LoopbackReply.Response(0, new ParameterTable(), action: 151), Registered(Guest, 1)] : []);
        server.On(game, 74).ReplyWithMany(r => In(r) ? OnRegister(r) : []);
        server.On(game, 153).ReplyWithMany(r => In(r) ? OnCheck(r) : []);
        server.On(game, 37).ReplyWith(r => In(r) ? LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 37) : null);
        server.On(game, 28).ReplyWith(r => In(r) ? LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 28) : null);
        new HallScenario().Install(server);
    }

    protected bool In(LoopbackRequest request) => _inGame.TryGetValue(request.Session.Id, out var yes) && yes;

    /// <summary>The ready request: the join answer, and whatever the scenario starts with it.</summary>
    protected abstract IEnumerable<LoopbackReply> OnReady(LoopbackRequest request);

    /// <summary>A sit-down request; by default the seat is refused.</summary>
    protected virtual IEnumerable<LoopbackReply> OnSit(LoopbackRequest request) =>
        [LoopbackReply.Response(0, new ParameterTable { [1] = 0, [2] = 1 }, action: 41)];

    /// <summary>A bet: accepted when it is at least the table bet, and told to everybody.</summary>
    protected virtual IEnumerable<LoopbackReply> OnBet(LoopbackRequest request)
    {
        var amount = request.Parameters.TryGet<long>(2, out var a) ? a : 0;
        if (amount < TableBet)
            return [LoopbackReply.Response(1, new ParameterTable(), action: 48)];
        GuestBet = amount;
        return [LoopbackReply.Response(0, new ParameterTable(), action: 48), Bet(Guest, amount, 50_000 - amount)];
    }

    /// <summary>What the guest bet last (the table bet when he did not).</summary>
    protected long GuestBet { get; set; } = TableBet;

    /// <summary>The guest revealed his two cards: the draw and stand are offered as toggles.</summary>
    protected virtual IEnumerable<LoopbackReply> OnReveal(LoopbackRequest request) =>
        [LoopbackReply.Response(0, new ParameterTable { [1] = 2 | 4 | 16 }, action: 118)];

    /// <summary>The guest draws a third card, to reveal himself.</summary>
    protected virtual IEnumerable<LoopbackReply> OnDraw(LoopbackRequest request) =>
    [
        LoopbackReply.Response(0, new ParameterTable { [2] = C("2h"), [3] = (byte)0, [4] = 9, [5] = 1, [6] = false }, action: 24),
        LoopbackReply.Event(new ParameterTable { [1] = new[] { Guest } }, action: 24),
        Registered(Guest, 2),
    ];

    protected virtual IEnumerable<LoopbackReply> OnRegister(LoopbackRequest request) => [];

    /// <summary>Only the banker checks; anybody else is refused.</summary>
    protected virtual IEnumerable<LoopbackReply> OnCheck(LoopbackRequest request) =>
        [LoopbackReply.Response(1, new ParameterTable(), action: 153)];

    /// <summary>Sends a reply made at its time, to this connection only.</summary>
    protected static void At(LoopbackRequest request, double seconds, Func<LoopbackReply> make)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session;
        request.Server.Schedule(seconds, s =>
        {
            if (!session.IsClosed)
                s.PushTo(session, make());
        });
    }

    protected static ParameterTable Levels() => new()
    {
        [1] = new[] { TableBet, 10_000L }, [2] = new[] { 0.4f, 0.8f }, [3] = true, [11] = new[] { 10_000L, 100_000L },
        [13] = new[] { true, true }, [10] = new[] { TableBet, 10_000L }, [12] = new[] { 9, 9 },
    };

    /// <summary>The join answer: three bots at server seats 1–3, the guest at seat 0 when seated; <paramref name="more"/> adds the game's keys.</summary>
    protected ParameterTable Join(bool guestSeated, byte guestState, bool running, Action<ParameterTable>? more = null)
    {
        List<int> ids = [.. Bots];
        List<string> names = [.. BotNames];
        List<long> gold = [.. BotGold];
        List<string> avatars = ["2", "4", "6"];
        List<int> seats = [1, 2, 3];
        List<byte> states = [running ? (byte)2 : (byte)1, running ? (byte)2 : (byte)1, running ? (byte)2 : (byte)1];
        List<int> items = [1, 4, 0];
        if (guestSeated)
        {
            ids.Insert(0, Guest);
            names.Insert(0, "Guest100001");
            gold.Insert(0, 50_000);
            avatars.Insert(0, "1");
            seats.Insert(0, 0);
            states.Insert(0, guestState);
            items.Insert(0, 0);
        }

        var table = new ParameterTable
        {
            [1] = 1L, [2] = false, [3] = TableId, [4] = running ? (byte)0 : (byte)1, [5] = Game, [6] = 9, [7] = TableBet,
            [8] = ids.ToArray(), [9] = names.ToArray(), [10] = avatars.ToArray(), [11] = gold.ToArray(), [12] = states.ToArray(),
            [13] = seats.ToArray(), [14] = items.ToArray(), [16] = 15, [22] = (byte)0,
        };
        more?.Invoke(table);
        return table;
    }

    protected static int[] Players(bool guest) => guest ? [Guest, .. Bots] : [.. Bots];

    protected static LoopbackReply Countdown(int seconds) => LoopbackReply.Event(new ParameterTable { [1] = seconds }, action: 49);

    protected static LoopbackReply Bet(int id, long amount, long goldAfter) =>
        LoopbackReply.Event(new ParameterTable { [1] = id, [2] = amount, [3] = goldAfter }, action: 48);

    protected static LoopbackReply Phase(byte phase, int banker, int seconds) =>
        LoopbackReply.Event(new ParameterTable { [1] = phase, [2] = banker, [3] = seconds }, action: 20);

    protected static LoopbackReply PhaseAnswer(int actions) =>
        LoopbackReply.Response(0, new ParameterTable { [2] = actions, [3] = 0 }, action: 20);

    protected static LoopbackReply Registered(int id, int action) =>
        LoopbackReply.Event(new ParameterTable { [1] = id, [2] = action }, action: 74);

    protected static LoopbackReply Deal(int[] ids, int[] cards, int point, int seconds) => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = ids, [2] = cards, [3] = point, [4] = (byte)0, [5] = 1, [6] = seconds,
    }, action: 26);

    protected static LoopbackReply OtherReveal(int id, int[] cards, int point, byte kind, int heso) => LoopbackReply.Event(new ParameterTable
    {
        [1] = id, [2] = true, [3] = cards, [4] = point, [5] = kind, [6] = heso,
    }, action: 118);

    /// <summary>Several players' hands as the card-list text.</summary>
    protected static string Hands(params int[][] hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => "[" + string.Join(",", h) + "]")) + "]}";

    /// <summary>A card's wire code from its rank (2..9, T, J, Q, K, A) and suit (s, c, d, h).</summary>
    public static int C(string card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var face = "23456789TJQKA".IndexOf(card[0], StringComparison.Ordinal);
        var suit = "scdh".IndexOf(card[1], StringComparison.Ordinal);
        if (face < 0 || suit < 0)
            throw new ArgumentException("no such card: " + card, nameof(card));
        return (face * 4) + suit;
    }
}

/// <summary>Messages of the Shan Koe Mee scenarios that the screens reuse.</summary>
public static class ShanHallMessages
{
    /// <summary>The guest's bet as told to the table (his gold of 50,000 less the bet).</summary>
    public static LoopbackReply GuestBet(long amount) =>
        LoopbackReply.Event(new ParameterTable { [1] = ShanHall.Guest, [2] = amount, [3] = 50_000 - amount }, action: 48);
}
