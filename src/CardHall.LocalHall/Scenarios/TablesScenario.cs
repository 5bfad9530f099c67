using System.Collections.Concurrent;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A layer over a lobby session that opens every table game: entering a game (14) is granted, its bet levels (6)
/// are 100, 1,000 and 10,000, a level (9 by bet) or quick play (19, then 9 by the table's id) moves the player
/// into the game's table (15), and the table's ready request (16) is answered with the player seated beside one
/// other player. Requests of other games (the
/// slots, the mini games) and everything else pass on to the session beneath. Run it alone with
/// <c>--scenario tables</c> only over another session; the embedded hall's default session includes it.
/// </summary>
public sealed class TablesScenario : IScenario
{
    private const int Uid = 100001;

    /// <summary>The games that play at a table.</summary>
    public static readonly IReadOnlySet<byte> TableGames = new HashSet<byte>
    {
        1, 2, 3, 4, 7, 8, 9, 11, 16, 17, 23, 24, 27, 28, 39, 41, 42, 43, 44, 45, 46, 47, 48,
    };

    private static readonly long[] Bets = [100, 1_000, 10_000];
    private readonly ConcurrentDictionary<int, byte> _gameOf = new();

    public string Name => "tables";

    public string Description => "a layer over a lobby session: every table game's bet levels and a table";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(game, 14).ReplyWith(r =>
        {
            if (!r.Parameters.TryGet<byte>(1, out var id) || !TableGames.Contains(id))
            {
                _gameOf.TryRemove(r.Session.Id, out _);
                return null;
            }

            _gameOf[r.Session.Id] = id;
            return LoopbackReply.Response(0, new ParameterTable { [1] = id });
        });
        server.On(game, 6).ReplyWith(r => InTableGame(r) ? LoopbackReply.Response(0, Levels()) : null);
        server.On(game, 9).ReplyWith(r => InTableGame(r) && (r.Parameters.TryGet<long>(2, out var bet) ? Bets.Contains(bet)
                : r.Parameters.TryGet<int>(3, out var table) && table == TableOf(_gameOf[r.Session.Id]))
            ? LoopbackReply.Response(0, new ParameterTable { [1] = _gameOf[r.Session.Id] }, action: 15)
            : null);

        // Quick play finds the game's one table, which the client then joins by its id.
        server.On(game, 19).ReplyWith(r => InTableGame(r)
            ? LoopbackReply.Response(0, new ParameterTable { [1] = 0, [2] = TableOf(_gameOf[r.Session.Id]), [3] = _gameOf[r.Session.Id] })
            : null);
        server.On(game, 16).ReplyWith(r => InTableGame(r)
            ? LoopbackReply.Response(0, Join(_gameOf[r.Session.Id]), action: 9)
            : null);
    }

    private static int TableOf(byte game) => 700 + game;

    private bool InTableGame(LoopbackRequest request) => _gameOf.ContainsKey(request.Session.Id);

    private static ParameterTable Levels() => new()
    {
        [1] = Bets, [2] = new[] { 0.15f, 0.5f, 0.85f }, [3] = true, [10] = new[] { 100L, 1_000L },
        [11] = new[] { 1_000L, 10_000L, 100_000L }, [12] = new[] { 4, 9 }, [13] = new[] { true, true, false },
    };

    // The player and one other at a table of the game, the other one owning it.
    private static ParameterTable Join(byte game) => new()
    {
        [1] = 1L, [3] = TableOf(game), [4] = (byte)1, [5] = game, [6] = 9, [7] = 1_000L,
        [8] = new[] { Uid, 200002 }, [9] = new[] { "Guest100001", "Ann" }, [10] = new[] { "1", "2" },
        [11] = new[] { 50_000L, 120_000L }, [12] = new byte[] { 1, 2 }, [13] = new[] { 0, 3 }, [14] = new[] { 0, 0 },
        [15] = 200002, [16] = 15, [22] = (byte)0,
    };
}
