using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The lobby session of "lobby.json" plus answers
/// for the reward and service screens: events by tab with badges (10), the do-not-show-again switch (11), card
/// reward codes (182), rankings by kind (77), a top player's card (206), the fee-rebate history (175) and chest
/// openings (197, alternately a coin win and a refusal every fourth time). The first events answer is followed
/// 6 s later by the VIP information (109), which the server pushes by itself.
/// </summary>
public sealed class RewardsScenario : IScenario
{
    private int _chests;
    private bool _vipSent;

    public string Name => "rewards";

    public string Description => "the lobby session plus the events, rankings, chests and VIP screens";

    /// <summary>Installs the lobby session of "lobby.json" beneath the reward answers; off when another session is used.</summary>
    public bool WithLobby { get; init; } = true;

    /// <summary>Seconds between the first events answer and the VIP information.</summary>
    public double VipDelaySeconds { get; init; } = 6;

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (WithLobby && ScenarioCatalog.Shipped("lobby") is { } lobby)
            lobby.Install(server);
        var game = server.GameApplication;
        server.On(game, 10).ReplyWithMany(Events);
        server.On(game, 11).NoReply();
        server.On(game, 182).Reply(0, Table((1, "CARD-7731-2290 (10,000)")));
        server.On(game, 77).ReplyWith(static r => LoopbackReply.Response(0, Ranking(r.Parameters.TryGet<byte>(1, out var kind) ? kind : (byte)1)));
        server.On(game, 206).ReplyWith(static r => LoopbackReply.Response(0, Table(
            (1, r.Parameters.TryGet<int>(1, out var id) ? id : 1), (2, "GoldenAce"), (3, 1_250_000_000L), (4, 7), (5, "3"))));
        server.On(game, 175).Reply(0, Table(
            (1, new[] { "Mon 21 Dec", "Tue 22 Dec", "Wed 23 Dec" }), (2, new long[] { 12_000, 4_500, 250_000 })));
        server.On(game, 197).ReplyWith(_ => LoopbackReply.Response(0, Chest(Interlocked.Increment(ref _chests))));
    }

    private IEnumerable<LoopbackReply> Events(LoopbackRequest request)
    {
        var tab = request.Parameters.TryGet<byte>(2, out var t) ? t : (byte)0;
        yield return LoopbackReply.Response(0, Table(
            (1, new byte[] { 1, 2, 3 }), (5, NoticesJson(tab)), (6, tab), (7, 2), (8, 1)));
        if (!_vipSent)
        {
            _vipSent = true;
            yield return LoopbackReply.Response(0, Table(
                (1, "Gold"), (2, 0L), (3, 0L), (4, 2_500_000L), (5, false), (6, 3), (7, "0.5")), action: 109) with { Delay = VipDelaySeconds };
        }
    }

    private static string NoticesJson(byte tab) => tab switch
    {
        1 => """[{"TieuDe":"Your weekly rebate is ready","NoiDung":"Open VIP information to see the history of your fee rebate.","LoaiThongBao":0}]""",
        2 => """
             [{"TieuDe":"Gift code for new players","NoiDung":"Use it once to get 20,000 coins.","LoaiThongBao":7,"Data":"WELCOME20K"},
              {"TieuDe":"Free lucky wheel turns","NoiDung":"Three turns are waiting for you.","LoaiThongBao":6}]
             """,
        _ => """
             [{"TieuDe":"Weekend gold rush","NoiDung":"Play any table this weekend and earn double gold on every win.","LinkTai":"https://example.invalid/rush","LoaiThongBao":1},
              {"TieuDe":"Maintenance finished","NoiDung":"Thank you for waiting. All tables are open again.","LoaiThongBao":0},
              {"TieuDe":"New game: Shan Koe Mee Golden","NoiDung":"The golden tables are open all night with bigger pots.","LoaiThongBao":2}]
             """,
    };

    private static ParameterTable Ranking(byte kind)
    {
        string[] names = kind == 0
            ? ["RiverQueen", "NightOwl", "Pagoda King", "Shan_Master"]
            : ["GoldenAce", "LuckyTiger88", "Shan_Master", "RiverQueen", "NightOwl", "Pagoda King", "Mandalay Mike", "Jade"];
        var scores = names.Select((_, i) => (kind == 0 ? 90_000_000L : 1_250_000_000L) / (i + 1)).ToArray();
        var avatars = names.Select((_, i) => (i % 9).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return Table((2, avatars), (3, names), (4, scores));
    }

    private static ParameterTable Chest(int n)
    {
        if (n % 4 == 0)
            return Table((2, false));
        return Table((2, true), (3, new byte[] { 0, 1, 3 }), (4, new long[] { 50_000, 2, 1 }),
            (5, new byte[] { 1, 0, 2, 3, 0, 1, 0, 0 }), (6, new long[] { 3, 10_000, 5, 2, 1_500_000, 1, 250_000, 20_000 }));
    }

    private static ParameterTable Table(params (byte Key, object Value)[] values)
    {
        var table = new ParameterTable();
        foreach (var (key, value) in values)
            table[key] = value;
        return table;
    }
}
