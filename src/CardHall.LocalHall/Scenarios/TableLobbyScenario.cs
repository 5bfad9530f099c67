using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A guest (50,000 gold) logs in with buy-in factors 20 to 200 for poker, Xi To and Lieng, and uses the table
/// lobby of poker (2): bet levels 100, 1,000 and 10,000 with seat counts 2, 5 and 9; creating a table of 10,000
/// is refused for money (8 rc 1), a smaller one moves the player into table 901 (15, then the join answer to the
/// ready request 16). Sitting down (41) with more than 1,000,000 is refused for money, at server seat 1 as taken,
/// otherwise granted. The invite lists (36) give two friends or three players; an invitation sent (39) comes back
/// at once as an invitation from "RiverQueen" to Shan Koe Mee table 902, which (9 by id) can be joined. Table
/// settings (102) are acknowledged. Run it with <c>--scenario tablelobby</c>.
/// </summary>
public sealed class TableLobbyScenario : IScenario
{
    private const string Master = "MASTER";
    private const byte Poker = 2;
    private const byte ShanKoeMee = 45;
    private const string Config =
        """{"pokerConfig":{"HeSoMuaVaoToiThieu":20,"HeSoMuaVaoToiDa":200},"xiToConFig":{"HeSoMuaVaoToiThieu":20,"HeSoMuaVaoToiDa":200},"liengConfig":{"HeSoMuaVaoToiThieu":20,"HeSoMuaVaoToiDa":200}}""";

    public string Name => "tablelobby";

    public string Description => "a guest session with poker's table lobby: create a table, sit down, invitations";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(Master, 3).Reply(0, new ParameterTable { [1] = "2", [2] = Config });
        server.On(Master, 1).ReplyWith(_ => LoopbackReply.Response(0, new ParameterTable
        {
            [1] = server.Host, [2] = server.GamePort, [3] = server.GameApplication, [4] = "local-table-lobby-token",
        }));
        server.On(game, 2).Reply(0, Login());

        server.On(game, 14).ReplyWith(r => r.Parameters.TryGet<byte>(1, out var g) && g == 0 ? LoopbackReply.Nothing() : null);
        foreach (var notice in new[] { 85, 114, 30 })
            server.On(game, notice).NoReply();
        server.On(game, 14).ReplyWith(r => LoopbackReply.Response(0, new ParameterTable { [1] = GameOf(r) }));
        server.On(game, 6).ReplyWith(_ => LoopbackReply.Response(0, Levels()));
        var tableGame = Poker;
        server.On(game, 8).ReplyWith(r =>
        {
            if (!r.Parameters.TryGet<long>(2, out var bet) || bet >= 10_000)
                return LoopbackReply.Response(1, new ParameterTable());
            tableGame = GameOf(r);
            return LoopbackReply.Response(0, new ParameterTable { [1] = tableGame }, action: 15);
        });
        server.On(game, 9).ReplyWith(r =>
        {
            tableGame = GameOf(r);
            return r.Parameters.TryGet<int>(3, out var id) && id == 902
                ? LoopbackReply.Response(0, new ParameterTable { [1] = tableGame }, action: 15)
                : LoopbackReply.Response(1, new ParameterTable());
        });
        server.On(game, 16).ReplyWith(_ => LoopbackReply.Response(0, Join(tableGame), action: 9));

        server.On(game, 41).ReplyWith(r =>
        {
            var seat = r.Parameters.TryGet<int>(1, out var s) ? s : -1;
            var amount = r.Parameters.TryGet<long>(3, out var a) ? a : 0;
            var code = amount > 1_000_000 ? 2 : seat == 1 ? 1 : 0;
            return LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = code });
        });
        server.On(game, 102).ReplyWith(r => LoopbackReply.Response(0, new ParameterTable
        {
            [1] = r.Parameters.TryGet<bool>(1, out var hide) && hide, [2] = r.Parameters.TryGet<bool>(2, out var locked) && locked,
        }));

        server.On(game, 36).ReplyWith(r => LoopbackReply.Response(0,
            r.Parameters.TryGet<byte>(1, out var kind) && kind == 0
                ? Candidates([2001, 2002], ["RiverQueen", "Nine_of_Hearts"], [3_400_000, 820_000], ["2", string.Empty])
                : Candidates([3001, 3002, 3003], ["SlowRoller", "AceHigh", "Lucky_Seven"], [50_000, 1_250_000, 9_000], ["4", "6", "8"])));
        server.On(game, 39).ReplyWith(_ => LoopbackReply.Response(0, new ParameterTable
        {
            [1] = "RiverQueen", [2] = 902, [3] = 5_000L, [4] = (byte)1, [5] = ShanKoeMee, [6] = string.Empty,
        }, action: 39));
    }

    private static byte GameOf(LoopbackRequest request) => request.Parameters.TryGet<byte>(1, out var g) ? g : Poker;

    private static ParameterTable Login() => new()
    {
        [1] = 0, [2] = 100001, [3] = "Guest100001", [6] = 50_000L, [10] = "1", [16] = true, [17] = false, [19] = "local-reconnect-id",
        [22] = (byte)0, [23] = false, [24] = true, [25] = true, [26] = false, [27] = false, [28] = false, [34] = false, [37] = 0,
        [36] = 0L, [45] = false, [47] = string.Empty,
    };

    private static ParameterTable Levels() => new()
    {
        [1] = new[] { 100L, 1_000L, 10_000L }, [2] = new[] { 0.2f, 0.5f, 0.9f }, [3] = true, [11] = new[] { 2_000L, 20_000L, 200_000L },
        [13] = new[] { true, true, false }, [10] = new[] { 100L, 1_000L, 10_000L }, [12] = new[] { 2, 5, 9 },
    };

    private static ParameterTable Candidates(int[] ids, string[] names, long[] gold, string[] avatars) => new()
    {
        [1] = ids, [2] = names, [3] = gold, [4] = avatars,
    };

    // The own player alone at a fresh table, as its owner.
    private static ParameterTable Join(byte game) => new()
    {
        [1] = 1L, [3] = game == ShanKoeMee ? 902 : 901, [4] = (byte)1, [5] = game, [6] = 9, [7] = 1_000L,
        [8] = new[] { 100001 }, [9] = new[] { "Guest100001" }, [10] = new[] { "1" }, [11] = new[] { 50_000L }, [12] = new byte[] { 1 },
        [13] = new[] { 0 }, [14] = new[] { 0 }, [15] = 100001, [16] = 15, [22] = (byte)0,
    };
}
