using System.Globalization;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The shared script of the Mau Binh (8) scenarios: a guest and three bots at table 808 of bet 1,000; the hand's
/// messages are scheduled on the server clock from the table's ready request (16), not from the guest's actions.
/// Every arranging request (73) the guest sends is echoed as event and response 73, and the arrays of his last one
/// are his hand in the result. Installed over the embedded hall's default session, whose answers it passes on.
/// </summary>
public abstract class MauBinhHall : IScenario
{
    public const int Guest = 100001;
    public const int TableId = 808;
    public const long TableBet = 1_000;
    public const byte Game = 8;
    public static readonly int[] Bots = [8001, 8002, 8003];
    public static readonly string[] BotNames = ["Ko_Aung", "Su_Su", "Min_Min"];

    // Dealt so that chi 1 (a pair of nines) beats chi 2 (jack high): the guest has to arrange before it is in order.
    public static readonly int[] GuestChi1 = [C("9h"), C("9c"), C("Kd")];
    public static readonly int[] GuestChi2 = [C("4s"), C("5d"), C("7c"), C("Jh"), C("2s")];
    public static readonly int[] GuestChi3 = [C("Qs"), C("Qh"), C("Qd"), C("8s"), C("8d")];

    public static readonly int[][][] BotHands =
    [
        [[C("As"), C("Ac"), C("3d")], [C("6s"), C("6h"), C("Ts"), C("Th"), C("4c")], [C("7s"), C("8h"), C("9d"), C("Tc"), C("Jc")]],
        [[C("2h"), C("5c"), C("Jd")], [C("3s"), C("3h"), C("8c"), C("Ks"), C("9s")], [C("4d"), C("4h"), C("Kh"), C("Kc"), C("6c")]],
        [[C("3c"), C("Js"), C("Qc")], [C("5s"), C("5h"), C("7d"), C("7h"), C("Ad")], [C("2c"), C("2d"), C("6d"), C("Td"), C("Ah")]],
    ];

    private readonly Dictionary<int, int[][]> _lastHand = [];

    public abstract string Name { get; }

    public virtual string Description => string.Empty;

    /// <summary>Arranging seconds the deal gives.</summary>
    protected virtual int ArrangeSeconds => 30;

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        InstallLogin(server);
        InstallEntry(server);
        server.On(game, 16).ReplyWithMany(r => Entered || Rejoins ? OnReady(r) : []);
        server.On(game, 73).ReplyWithMany(r => Echo(r.Session.Id, r.Parameters));
        InstallTable(server);
        new HallScenario().Install(server);
    }

    /// <summary>How the guest reaches the table: here quick play from the lobby banner (19), then the table by its id (9).</summary>
    protected virtual void InstallEntry(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 19).ReplyWith(r => InMauBinh(r) ? LoopbackReply.Response(0, new ParameterTable { [1] = 0, [2] = TableId, [3] = Game }) : null);
        server.On(game, 9).ReplyWith(r => r.Parameters.TryGet<int>(3, out var id) && id == TableId
            ? LoopbackReply.Response(0, new ParameterTable { [1] = Game }, action: 15)
            : null);
    }

    /// <summary>Requests of the table a variant adds, installed before the hall beneath.</summary>
    protected virtual void InstallTable(LoopbackServer server)
    {
    }

    /// <summary>The lobby banner the login answer carries (quick play into game 8); null for none.</summary>
    protected virtual string? BannerJson => """[{"GameId":8,"Loai":3}]""";

    /// <summary>The game the login of a rejoin names.</summary>
    protected virtual byte RejoinGame => Game;

    /// <summary>The guest has entered this scenario's game.</summary>
    protected bool Entered { get; set; }

    /// <summary>The guest comes back into a running hand (login sub-code 6) rather than through the lobby banner.</summary>
    protected virtual bool Rejoins => false;

    /// <summary>What the table's ready request starts: the join answer now, the rest scheduled.</summary>
    protected abstract IEnumerable<LoopbackReply> OnReady(LoopbackRequest request);

    private bool InMauBinh(LoopbackRequest request)
    {
        if (request.Action == 19)
            Entered = request.Parameters.TryGet<byte>(1, out var g) && g == Game;
        return Entered;
    }

    private void InstallLogin(LoopbackServer server)
    {
        server.On(server.GameApplication, 2).Amend((_, replies) =>
        [
            .. replies.Select(r =>
            {
                if (r.Kind != LoopbackReplyKind.Response || r.Action is not (null or 2) || r.Parameters is null)
                    return r;
                var table = new ParameterTable(r.Parameters);
                if (Rejoins)
                {
                    table[1] = 6;
                    table[22] = RejoinGame;
                }
                else if (BannerJson is { } banner)
                {
                    table[47] = banner;
                }

                return r with { Parameters = table };
            }),
        ]);
    }

    private IEnumerable<LoopbackReply> Echo(int session, ParameterTable request)
    {
        var state = request.TryGet<byte>(2, out var s) ? s : (byte)0;
        var chi = new int[3][];
        for (var k = 0; k < 3; k++)
            chi[k] = request.TryGet<int[]>((byte)(3 + k), out var cards) ? cards : [];
        lock (_lastHand)
            _lastHand[session] = chi;
        var echo = new ParameterTable { [1] = Guest, [2] = state, [3] = chi[0], [4] = chi[1], [5] = chi[2] };
        return [LoopbackReply.Event(echo, action: 73), LoopbackReply.Response(0, new ParameterTable(echo), action: 73)];
    }

    /// <summary>The guest's hand as he last sent it, or as dealt.</summary>
    protected int[][] GuestHand(int session)
    {
        lock (_lastHand)
            return _lastHand.TryGetValue(session, out var hand) && hand.All(c => c.Length > 0) ? hand : DealtHand;
    }

    /// <summary>The guest's hand as the deal gives it.</summary>
    protected virtual int[][] DealtHand => [GuestChi1, GuestChi2, GuestChi3];

    /// <summary>Notes a hand the guest sent by another request than arranging.</summary>
    protected void RememberHand(int session, int[][] hand)
    {
        lock (_lastHand)
            _lastHand[session] = hand;
    }

    protected void ForgetHand(int session)
    {
        lock (_lastHand)
            _lastHand.Remove(session);
    }

    /// <summary>Sends a reply made at its time (so it can read what the guest sent meanwhile).</summary>
    protected static void At(LoopbackRequest request, double seconds, Func<LoopbackReply> make)
    {
        var session = request.Session;
        request.Server.Schedule(seconds, s =>
        {
            if (!session.IsClosed)
                s.PushTo(session, make());
        });
    }

    protected static int[] Ids => [Guest, .. Bots];

    /// <summary>The join answer: the four at their seats, waiting or with the round keys <paramref name="round"/> adds.</summary>
    protected static ParameterTable Join(bool playing, Action<ParameterTable>? round = null)
    {
        var table = new ParameterTable
        {
            [1] = 81L, [2] = false, [3] = TableId, [4] = playing ? (byte)0 : (byte)1, [5] = Game, [6] = 4, [7] = TableBet,
            [8] = Ids, [9] = (string[])["Guest100001", .. BotNames], [10] = new[] { "1", "2", "4", "6" },
            [11] = new[] { 50_000L, 120_000L, 88_000L, 43_500L }, [12] = new byte[] { 2, 2, 2, 2 },
            [13] = new[] { 0, 1, 2, 3 }, [14] = new[] { 0, 1, 4, 0 }, [15] = Bots[0], [16] = 15, [22] = (byte)0,
        };
        round?.Invoke(table);
        return table;
    }

    protected static LoopbackReply Countdown(int seconds) => LoopbackReply.Event(new ParameterTable { [1] = seconds }, action: 49);

    protected static LoopbackReply Start() => LoopbackReply.Event(new ParameterTable
    {
        [1] = Ids, [2] = new[] { 50_000L, 120_000L, 88_000L, 43_500L },
    }, action: 18);

    protected LoopbackReply Deal() => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = Ids, [2] = GuestChi1, [3] = GuestChi2, [4] = GuestChi3, [5] = ArrangeSeconds, [6] = true, [7] = (byte)1,
    }, action: 26);

    protected static LoopbackReply Arranging(int bot, byte state) =>
        LoopbackReply.Event(new ParameterTable { [1] = bot, [2] = state, [3] = Array.Empty<int>(), [4] = Array.Empty<int>(), [5] = Array.Empty<int>() }, action: 73);

    /// <summary>Every player's chi <paramref name="k"/> as a card-list text, the guest's as given.</summary>
    protected static string ChiJson(int[][] guest, int k) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", new[] { guest[k] }.Concat(BotHands.Select(h => h[k])).Select(Cards)) + "]}";

    protected static string Cards(int[] cards) => "[" + string.Join(",", cards.Select(c => c.ToString(CultureInfo.InvariantCulture))) + "]";

    /// <summary>The result in pairs: the guest compared with the three bots, chi by chi.</summary>
    protected static LoopbackReply Result(int[][] guest) => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = Ids, [2] = ChiJson(guest, 0), [3] = ChiJson(guest, 1), [4] = ChiJson(guest, 2),
        [5] = new[]
        {
            """{"SoChi":0,"DSKieuBai":[1,1,0,0],"DSSoChiThangThua":[0,-1,1,1]}""",
            """{"SoChi":1,"DSKieuBai":[1,2,1,2],"DSSoChiThangThua":[0,-1,1,-1]}""",
            """{"SoChi":2,"DSKieuBai":[6,4,2,1],"DSSoChiThangThua":[0,1,1,1]}""",
        },
        [6] = new[] { 1, 1, 6 }, [7] = new[] { 1, -1, 3 },
        [8] = Array.Empty<int>(), [12] = Array.Empty<int>(), [16] = Array.Empty<byte>(),
    }, action: 29);

    /// <summary>The end: the guest +3 chi, Su_Su beaten in all three (shot from the guest's seat), balances.</summary>
    protected static LoopbackReply End() => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = Ids, [2] = new byte[] { 0, 0, 2, 0 }, [3] = new[] { 3, -1, -3, 1 },
        [4] = new[] { 3_000L, -1_000L, -3_000L, 1_000L }, [5] = new[] { 53_000L, 119_000L, 85_000L, 44_500L },
        [6] = -1, [7] = 0, [8] = new[] { Bots[1] },
    }, action: 46);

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
