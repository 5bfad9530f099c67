using System.Collections.Concurrent;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The shared script of the Chi At (28) scenarios, on the Mau Binh script: a guest and three bots at table 828 of
/// bet 1,000, entered by the game's tile (14 → bet levels 6 → 9 by bet → 15 → 16 → the join answer). Arranging
/// requests are echoed as there; a declaration (172 true) is answered with the guest's arrangement and the kind the
/// scenario gives, a withdrawal (172 false) with zero arrays, as a server might send. Each player's ace chi and the
/// tally come with the result or the instant win.
/// </summary>
public abstract class ChiAtHall : MauBinhHall
{
    public const byte ChiAtGame = 28;
    public const int ChiAtTable = 828;

    public const int Multiplier = 2;
    public const double AcesSeconds = 2.5;

    private static readonly long[] Bets = [100, 1_000, 10_000];
    private readonly ConcurrentDictionary<int, bool> _declared = new();

    // The bots' hands, from the cards the guest's hands leave.
    public static readonly int[][][] ChiAtBotHands =
    [
        [[C("Ac"), C("Ad"), C("2s")], [C("2h"), C("5h"), C("9h"), C("Jh"), C("3h")], [C("Tc"), C("Td"), C("Th"), C("3c"), C("3d")]],
        [[C("Ah"), C("2c"), C("6c")], [C("4s"), C("4d"), C("7c"), C("7d"), C("8s")], [C("9s"), C("9c"), C("Js"), C("Jd"), C("Qs")]],
        [[C("Qc"), C("2d"), C("3s")], [C("5s"), C("5c"), C("4h"), C("6s"), C("7h")], [C("Ks"), C("Kc"), C("8d"), C("8h"), C("6d")]],
    ];


    protected override string? BannerJson => null;

    protected override byte RejoinGame => ChiAtGame;

    /// <summary>The kind the answer to a declaration gives.</summary>
    protected virtual byte DeclaredKind => 2;

    protected override void InstallEntry(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r =>
        {
            Entered = r.Parameters.TryGet<byte>(1, out var g) && g == ChiAtGame;
            return Entered ? LoopbackReply.Response(0, new ParameterTable { [1] = ChiAtGame }) : null;
        });
        server.On(game, 6).ReplyWith(r => Entered ? LoopbackReply.Response(0, Levels()) : null);
        server.On(game, 9).ReplyWith(r => Entered && r.Parameters.TryGet<long>(2, out var bet) && Bets.Contains(bet)
            ? LoopbackReply.Response(0, new ParameterTable { [1] = ChiAtGame }, action: 15)
            : null);
    }

    protected override void InstallTable(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        server.On(server.GameApplication, 172).ReplyWithMany(r => Entered || Rejoins ? Declare(r) : []);
    }

    /// <summary>The guest stands by a declaration now.</summary>
    protected bool Declared(int session) => _declared.TryGetValue(session, out var d) && d;

    protected void ForgetDeclaration(int session) => _declared.TryRemove(session, out _);

    /// <summary>A declaration the server holds from before the guest came back.</summary>
    protected void StandDeclaration(int session) => _declared[session] = true;

    /// <summary>What a declaration starts besides its answer (the instant win of a dealt one).</summary>
    protected virtual IEnumerable<LoopbackReply> OnDeclared(LoopbackRequest request) => [];

    private IEnumerable<LoopbackReply> Declare(LoopbackRequest request)
    {
        var p = request.Parameters;
        var declare = p.TryGet<bool>(1, out var d) && d;
        _declared[request.Session.Id] = declare;
        if (!declare)
        {
            yield return LoopbackReply.Response(0, new ParameterTable
            {
                [1] = false, [2] = new int[3], [3] = new int[5], [4] = new int[5], [5] = (byte)1,
            }, action: 172);
            yield break;
        }

        int[][] hand = [p.TryGet<int[]>(2, out var c1) ? c1 : [], p.TryGet<int[]>(3, out var c2) ? c2 : [], p.TryGet<int[]>(4, out var c3) ? c3 : []];
        RememberHand(request.Session.Id, hand);
        yield return LoopbackReply.Response(0, new ParameterTable
        {
            [1] = true, [2] = hand[0], [3] = hand[1], [4] = hand[2], [5] = DeclaredKind,
        }, action: 172);
        foreach (var more in OnDeclared(request))
            yield return more;
    }

    /// <summary>The join answer of table 828, waiting or with the round keys <paramref name="round"/> adds.</summary>
    protected static ParameterTable ChiAtJoin(bool playing, Action<ParameterTable>? round = null) => Join(playing, t =>
    {
        t[3] = ChiAtTable;
        t[5] = ChiAtGame;
        t[39] = string.Empty;
        round?.Invoke(t);
    });

    /// <summary>The deal of the guest's <paramref name="hand"/>; <paramref name="arranges"/> false deals it as the instant win <paramref name="kind"/>.</summary>
    protected static LoopbackReply ChiAtDeal(int[][] hand, int seconds, bool arranges = true, byte kind = 1) => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = Ids, [2] = hand[0], [3] = hand[1], [4] = hand[2], [5] = seconds, [6] = arranges, [7] = kind,
    }, action: 26);

    /// <summary>Chi <paramref name="k"/> of the given hands as one card-list text.</summary>
    protected static string ChiOf(IEnumerable<int[][]> hands, int k) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => Cards(h[k]))) + "]}";

    /// <summary>Sends <paramref name="make"/>'s reply at its time (none when it makes none), then whatever <paramref name="next"/> schedules from it.</summary>
    protected static void AtThen(LoopbackRequest request, double seconds, Func<LoopbackReply?> make, Action<LoopbackServer>? next)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session;
        request.Server.Schedule(seconds, s =>
        {
            if (session.IsClosed || make() is not { } reply)
                return;
            s.PushTo(session, reply);
            next?.Invoke(s);
        });
    }

    /// <summary>
    /// The result at <paramref name="resultAt"/> (his instant win beside the bots while his declaration stands, else
    /// compared with them), the end once it has played out, and the next countdown after the 5-s clear.
    /// </summary>
    protected void ScheduleResultAndEnd(LoopbackRequest request, double resultAt)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session;
        var declared = false;
        AtThen(request, resultAt, () =>
        {
            declared = Declared(session.Id);
            return Result(GuestHand(session.Id), declared);
        }, s =>
        {
            // The aces stay up a moment before the end pays.
            var end = RevealSeconds(declared) + 5 + AcesSeconds;
            s.Schedule(end, t =>
            {
                if (!session.IsClosed)
                    t.PushTo(session, End(declared));
            });
            s.Schedule(end + 6 + 5 + 2, t =>
            {
                if (!session.IsClosed)
                    t.PushTo(session, Countdown(10));
            });
        });
    }

    /// <summary>Seconds the reveal takes: in pairs with three bots, or the bots alone after a declaration.</summary>
    public static double RevealSeconds(bool declared) => declared ? (3 * (0.4 + (2 * 3.5))) + 1 : (3 * 3 * 3.9) + 1;

    /// <summary>The result: compared in pairs, or the bots alone beside the guest's declared three straights; then tally, sweep and aces.</summary>
    public static LoopbackReply Result(int[][] guest, bool declared)
    {
        var p = new ParameterTable
        {
            [8] = Array.Empty<int>(),
            [17] = Ids, [19] = Bots[0], [20] = Multiplier, [21] = new byte[] { 0, 3, 2, 2 },
            [22] = true, [23] = new[] { 1, 3, -1, -3 },
        };
        if (declared)
        {
            p[1] = Bots;
            p[2] = ChiOf(ChiAtBotHands, 0);
            p[3] = ChiOf(ChiAtBotHands, 1);
            p[4] = ChiOf(ChiAtBotHands, 2);
            p[5] = new[]
            {
                """{"SoChi":0,"DSKieuBai":[1,0,0],"DSSoChiThangThua":[2,-1,-1]}""",
                """{"SoChi":1,"DSKieuBai":[5,2,1],"DSSoChiThangThua":[2,-1,-1]}""",
                """{"SoChi":2,"DSKieuBai":[6,2,2],"DSSoChiThangThua":[2,-1,-1]}""",
            };
            p[7] = Array.Empty<int>();
            p[12] = new[] { Guest };
            p[13] = ChiOf([guest], 0);
            p[14] = ChiOf([guest], 1);
            p[15] = ChiOf([guest], 2);
            p[16] = new byte[] { 2 };
            p[18] = new[] { 9, 9, -9, -9 };
            return LoopbackReply.Response(0, p, action: 29);
        }

        p[1] = Ids;
        p[2] = ChiOf([guest, .. ChiAtBotHands], 0);
        p[3] = ChiOf([guest, .. ChiAtBotHands], 1);
        p[4] = ChiOf([guest, .. ChiAtBotHands], 2);
        p[5] = new[]
        {
            """{"SoChi":0,"DSKieuBai":[0,1,0,0],"DSSoChiThangThua":[0,-1,1,1]}""",
            """{"SoChi":1,"DSKieuBai":[4,5,2,1],"DSSoChiThangThua":[0,-1,1,1]}""",
            """{"SoChi":2,"DSKieuBai":[4,6,2,2],"DSSoChiThangThua":[0,-1,1,1]}""",
        };
        p[7] = new[] { 1, 1, 1 };
        p[12] = Array.Empty<int>();
        p[16] = Array.Empty<byte>();
        p[18] = new[] { -2, 18, -8, -8 };
        return LoopbackReply.Response(0, p, action: 29);
    }

    /// <summary>The end: the final totals with the aces, money, balances, and the guest's three-chi shots when he was compared.</summary>
    public static LoopbackReply End(bool declared)
    {
        int[] totals = declared ? [10, 12, -10, -12] : [-1, 21, -9, -11];
        long[] amounts = [.. totals.Select(t => t * 1_000L)];
        long[] start = [50_000L, 120_000L, 88_000L, 43_500L];
        return LoopbackReply.Response(0, new ParameterTable
        {
            [1] = Ids, [2] = new byte[] { 0, 3, 2, 2 }, [3] = totals, [4] = amounts,
            [5] = start.Zip(amounts, (a, b) => a + b).ToArray(),
            [6] = Bots[0], [7] = Multiplier, [8] = declared ? Array.Empty<int>() : new[] { Bots[1], Bots[2] },
        }, action: 46);
    }

    private static ParameterTable Levels() => new()
    {
        [1] = Bets, [2] = new[] { 0.15f, 0.5f, 0.85f }, [3] = true, [10] = new[] { 100L, 1_000L },
        [11] = new[] { 1_000L, 10_000L, 100_000L }, [12] = new[] { 4, 4 }, [13] = new[] { true, true, false },
    };
}
