using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// Over the shipped lobby session, a guest at a Shan Koe Mee (45) table of bet 1,000 with three bots, watching at first. After the
/// ready request (16) the join answer comes, then, a few seconds apart, a fourth bot sits (9) and chats a line and
/// ":VIP5:" (13), gold changes (97), the table info (100), a bot's avatar (90) and name (106) change, and a
/// jackpot update and win (222, 223) arrive, while he stays (after he has left, none of it comes). Sitting (41) is granted: a fresh join answer listing the guest, then the seat answer;
/// a seat's profile (32) answers; standing (37) comes back as its event; the first leave (28) registers to leave
/// after the round, cancelling it (84) drops that, and the next leave takes the guest back to the bet levels.
/// Run it with <c>--scenario table-base</c>.
/// </summary>
public sealed class TableBaseScenario : IScenario
{
    public const int Guest = 100001;
    public const int TableId = 451;
    public const long TableBet = 1_000;
    private const byte ShanKoeMee = 45;

    public static readonly int[] Bots = [4501, 4502, 4503];
    public const int LateBot = 4504;

    /// <summary>Installs the shipped lobby session beneath the table (off when another layer gives it).</summary>
    public bool WithLobby { get; init; } = true;

    /// <summary>The first leave only registers to leave after the round (off: every leave leaves at once).</summary>
    public bool LeaveRegistersFirst { get; init; } = true;

    public string Name => "table-base";

    public string Description => "a guest watches, sits, chats, stands and leaves at a Shan Koe Mee table with bots";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        var inShan = new System.Collections.Concurrent.ConcurrentDictionary<int, bool>();
        bool InShan(LoopbackRequest r) => inShan.TryGetValue(r.Session.Id, out var yes) && yes;
        var visits = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        int NextVisit(LoopbackRequest r) => visits.AddOrUpdate(r.Session.Id, 1, static (_, v) => v + 1);
        server.On(game, 14).ReplyWith(r =>
        {
            NextVisit(r);
            inShan[r.Session.Id] = r.Parameters.TryGet<byte>(1, out var g) && g == ShanKoeMee;
            return InShan(r) ? LoopbackReply.Response(0, new ParameterTable { [1] = ShanKoeMee }) : null;
        });
        server.On(game, 6).ReplyWith(r => InShan(r) ? LoopbackReply.Response(0, Levels()) : null);
        server.On(game, 9).ReplyWith(r => InShan(r) ? LoopbackReply.Response(0, new ParameterTable { [1] = ShanKoeMee }, action: 15) : null);

        var seated = -1;
        var leaveAsked = false;
        // Only inside game 45, so the session layers over the other games of a hall.
        server.On(game, 16).ReplyWithMany(r =>
        {
            if (!InShan(r))
                return [];
            seated = -1;
            leaveAsked = false;
            LiveWhileThere(r, NextVisit(r), visits);
            return [LoopbackReply.Response(0, Join(seated), action: 9)];
        });
        server.On(game, 41).ReplyWithMany(r =>
        {
            if (!InShan(r))
                return [];
            var seat = r.Parameters.TryGet<int>(1, out var s) ? s : -1;
            if (seat is < 0 or > 8 || seat is 1 or 2 or 3)
                return [LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 1 })];
            seated = seat;
            // The fresh listing first: a join answer hides the stand-up button that the granted seat then shows.
            return [LoopbackReply.Response(0, Join(seated), action: 9), LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 0 })];
        });
        server.On(game, 32).ReplyWith(r => InShan(r) ? LoopbackReply.Response(0, Profile(r.Parameters.TryGet<int>(1, out var id) ? id : Bots[0])) : null);
        server.On(game, 37).ReplyWith(r =>
        {
            if (!InShan(r))
                return null;
            seated = -1;
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 37);
        });
        server.On(game, 28).ReplyWith(r =>
        {
            if (!InShan(r))
                return null;
            if (!leaveAsked && LeaveRegistersFirst)
            {
                leaveAsked = true;
                return LoopbackReply.Response(0, new ParameterTable { [1] = true }, action: 28);
            }

            NextVisit(r);
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 28);
        });
        server.On(game, 84).ReplyWith(r => !InShan(r) ? null : LoopbackReply.Response(0, new ParameterTable { [1] = false }, action: 28));
        // Chat comes back to the sender, at any table (the server passes every line on).
        server.On(game, 13).ReplyWith(r => LoopbackReply.Event(new ParameterTable
        {
            [1] = Guest, [2] = "Guest100001", [3] = r.Parameters.TryGet<string>(3, out var text) ? text : string.Empty,
        }, action: 13));

        // The login, the game list and the lobby's pushes beneath the table.
        if (WithLobby)
            (ScenarioCatalog.Shipped("lobby") ?? throw new InvalidOperationException("the lobby scenario is not shipped")).Install(server);
    }

    // The table's life goes on only while the guest is at it: once he has left (or gone to another game, or came
    // to the table again) the rest is dropped, as a server tells only the players at a table about it.
    private static void LiveWhileThere(LoopbackRequest request, int visit, System.Collections.Concurrent.ConcurrentDictionary<int, int> visits)
    {
        var session = request.Session;
        foreach (var reply in TableLife())
        {
            request.Server.Schedule(reply.Delay, s =>
            {
                if (!session.IsClosed && visits.TryGetValue(session.Id, out var now) && now == visit)
                    s.PushTo(session, reply with { Delay = 0 });
            });
        }
    }

    /// <summary>What happens at the table while the guest looks on, a few seconds apart.</summary>
    public static IEnumerable<LoopbackReply> TableLife()
    {
        var t = 2.0;
        LoopbackReply At(LoopbackReply reply)
        {
            t += 1.5;
            return reply with { Delay = t };
        }

        yield return At(LoopbackReply.Event(new ParameterTable
        {
            [1] = LateBot, [2] = "Ma_Thida", [3] = 64_000L, [4] = 6, [5] = (byte)1, [6] = "5", [7] = 3,
        }, action: 9));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = LateBot, [2] = "Ma_Thida", [3] = "Good luck everyone!" }, action: 13));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = Bots[0], [2] = "Ko_Aung", [3] = ":VIP5:" }, action: 13));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = Bots[1], [2] = 91_500L }, action: 97));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = 2L, [3] = TableId, [5] = ShanKoeMee, [7] = TableBet }, action: 100));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = Bots[2], [2] = "7" }, action: 90));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = (byte)0, [2] = Bots[2], [4] = "Zaw_Win" }, action: 106));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = new[] { ShanKoeMee }, [2] = new[] { 2_500_000L }, [3] = new[] { true } }, action: 222));
        yield return At(LoopbackReply.Event(new ParameterTable { [1] = ShanKoeMee, [2] = Bots[0], [3] = "Ko_Aung", [5] = 2_600_000L, [6] = true }, action: 223));
    }

    public static ParameterTable Levels() => new()
    {
        [1] = new[] { TableBet, 10_000L }, [2] = new[] { 0.4f, 0.8f }, [3] = true, [11] = new[] { 10_000L, 100_000L },
        [13] = new[] { true, true }, [10] = new[] { TableBet, 10_000L }, [12] = new[] { 9, 9 },
    };

    public static ParameterTable Profile(int id) => new()
    {
        [1] = id, [2] = "3", [3] = id == Guest ? "Guest100001" : "Ko_Aung", [4] = 120_000L, [5] = 7, [6] = 41, [7] = 29, [8] = "Silver",
        [9] = false, [10] = false,
    };

    /// <summary>
    /// Three bots at server seats 1–3 (the first owns the table); the guest at his seat once he sat (−1: watching).
    /// The keys of the Shan Koe Mee table (4 = waiting, 15, 28, 29) ride along so its own table keeps playing.
    /// </summary>
    public static ParameterTable Join(int guestSeat)
    {
        List<int> ids = [.. Bots];
        List<string> names = ["Ko_Aung", "Su_Su", "Min_Min"];
        List<long> gold = [120_000, 88_000, 43_500];
        List<string> avatars = ["2", "4", "6"];
        List<int> seats = [1, 2, 3];
        List<byte> states = [1, 1, 1];
        List<int> items = [1, 4, 0];
        if (guestSeat >= 0)
        {
            ids.Add(Guest);
            names.Add("Guest100001");
            gold.Add(50_000);
            avatars.Add("1");
            seats.Add(guestSeat);
            states.Add(1);
            items.Add(0);
        }

        return new ParameterTable
        {
            [1] = 1L, [2] = false, [3] = TableId, [4] = (byte)1, [5] = ShanKoeMee, [6] = 9, [7] = TableBet,
            [8] = ids.ToArray(), [9] = names.ToArray(), [10] = avatars.ToArray(), [11] = gold.ToArray(), [12] = states.ToArray(),
            [13] = seats.ToArray(), [14] = items.ToArray(), [15] = Bots[0], [16] = 15, [22] = (byte)0,
            [28] = 0L, [29] = false,
        };
    }
}
