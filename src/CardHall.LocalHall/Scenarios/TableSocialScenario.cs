using System.Collections.Concurrent;
using CardHall.LocalHall.Http;
using CardHall.LocalHall.Scenarios.Boogyi;
using CardHall.Platform.Realtime;
using SkiaSharp;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The social side of a table, over the shipped lobby session: a game's bet levels with the create-table choices
/// (levels 1,000 … 100,000, seat counts 4 and 9); the first create (8) is refused, the next makes a table the guest
/// owns (8, then 15, then the join answer for the ready request). There the owner settings (102) are taken once and
/// refused after; the invite lists (36, friends and players, with built-in and web avatars) and the invitation (39)
/// answer; a bot joins and chats; a profile (32), a friend request (33) and two unfriends (35: taken, then refused);
/// a prop (34) and a gift item (86, echoed as its event). The first gift item brings an invitation to a Boogyi (46)
/// table (39); accepting joins it by id (9, then 15, and its join answer with Boogyi's keys).
/// Run it with <c>--scenario table-social</c>.
/// </summary>
public sealed class TableSocialScenario : IScenario
{
    public const int Guest = TableBaseScenario.Guest;
    public const int OwnTable = 452;
    public const int Bot = 4511;
    public const int InvitingTable = 4601;
    public const string Inviter = "Daw_Khin";
    public static readonly long[] BetLevels = [1_000, 5_000, 10_000, 50_000, 100_000];
    public static readonly int[] SeatCounts = [4, 9];
    public static readonly int[] Friends = [5101, 5102];
    public static readonly int[] Players = [5201, 5202, 5203];

    private const byte Boogyi = 46;
    private readonly ConcurrentDictionary<int, Session> _sessions = new();
    private string? _avatarBase;
    private int _published;

    /// <summary>The game whose tables this session shapes (Shan Koe Mee by default).</summary>
    public byte Game { get; init; } = 45;

    /// <summary>Installs the shipped lobby session beneath (off when another layer gives it).</summary>
    public bool WithLobby { get; init; } = true;

    /// <summary>Grants entering the game itself (off when a layer beneath grants it and keeps its own state).</summary>
    public bool GrantsEntry { get; init; } = true;

    public string Name => "table-social";

    public string Description => "creating and owning a table, owner settings, invitations, table-mates, props and gift items";

    // The web avatars of the invite lists, published once on the hall's web host when it has one.
    private void Publish(LoopbackServer server)
    {
        if (server.WebHost is not { } http || Interlocked.Exchange(ref _published, 1) == 1)
            return;
        for (var i = 0; i < 2; i++)
            http.Map(AvatarPath(i), HttpRoute.Png(AvatarPicture(i)));
        _avatarBase = http.Url("/");
    }

    public static string AvatarPath(int i) => "/avatars/mate" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        Publish(server);
        Session Of(LoopbackRequest r) => _sessions.GetOrAdd(r.Session.Id, static _ => new Session());
        bool Here(LoopbackRequest r) => _sessions.TryGetValue(r.Session.Id, out var s) && s.InGame;

        server.On(game, 14).ReplyWith(r =>
        {
            var s = Of(r);
            s.InGame = r.Parameters.TryGet<byte>(1, out var g) && g == Game;
            s.Owning = false;
            return s.InGame && GrantsEntry ? LoopbackReply.Response(0, new ParameterTable { [1] = Game }) : null;
        });
        server.On(game, 6).ReplyWith(r => Here(r) && !Of(r).Invited ? LoopbackReply.Response(0, Levels()) : null);
        server.On(game, 8).ReplyWithMany(r =>
        {
            if (!Here(r))
                return [];
            var s = Of(r);
            if (!s.Refused)
            {
                s.Refused = true;
                return [LoopbackReply.Response(1, new ParameterTable(), action: 8)];
            }

            s.Owning = true;
            s.Seats = r.Parameters.TryGet<int>(3, out var n) && SeatCounts.Contains(n) ? n : SeatCounts[0];
            s.Bet = r.Parameters.TryGet<long>(2, out var bet) && BetLevels.Contains(bet) ? bet : BetLevels[0];
            return [LoopbackReply.Response(0, new ParameterTable(), action: 8), LoopbackReply.Response(0, new ParameterTable { [1] = Game }, action: 15)];
        });
        server.On(game, 16).ReplyWithMany(r =>
        {
            if (!_sessions.TryGetValue(r.Session.Id, out var s))
                return [];
            if (s.Invited)
            {
                s.Invited = false;
                s.AtInvitedTable = true;
                return [LoopbackReply.Response(0, BoogyiScenario.Join(-1), action: 9)];
            }

            if (!s.InGame || !s.Owning)
                return [];
            return [LoopbackReply.Response(0, OwnJoin(s), action: 9), .. BotArrives()];
        });
        server.On(game, 102).ReplyWith(r =>
        {
            if (!Here(r))
                return null;
            var s = Of(r);
            var first = !s.Settled;
            s.Settled = true;
            return LoopbackReply.Response(first ? (short)0 : (short)1, new ParameterTable(), action: 102);
        });
        server.On(game, 36).ReplyWith(r =>
        {
            if (!Here(r))
                return null;
            Publish(server);
            return LoopbackReply.Response(0, InviteList(r.Parameters.TryGet<byte>(1, out var tab) ? tab : (byte)1), action: 36);
        });
        server.On(game, 39).ReplyWith(r => Here(r) ? LoopbackReply.Response(0, new ParameterTable(), action: 39) : null);
        server.On(game, 32).ReplyWith(r => Here(r)
            ? LoopbackReply.Response(0, TableBaseScenario.Profile(r.Parameters.TryGet<int>(1, out var id) ? id : Bot), action: 32)
            : null);
        server.On(game, 33).ReplyWith(r => Here(r) ? LoopbackReply.Response(0, new ParameterTable(), action: 33) : null);
        server.On(game, 35).ReplyWith(r =>
        {
            if (!Here(r))
                return null;
            var s = Of(r);
            var first = !s.Unfriended;
            s.Unfriended = true;
            return LoopbackReply.Response(first ? (short)0 : (short)1, new ParameterTable { [1] = r.Parameters.TryGet<int>(1, out var id) ? id : 0 }, action: 35);
        });
        server.On(game, 34).ReplyWith(r => Here(r) ? LoopbackReply.Nothing() : null);
        // The gift item shows at the seat; the first one also brings the invitation to another table.
        server.On(game, 86).ReplyWithMany(r =>
        {
            if (!Here(r))
                return [];
            var s = Of(r);
            var shown = LoopbackReply.Event(new ParameterTable { [1] = r.Parameters.TryGet<int>(1, out var item) ? item : 0, [2] = Guest }, action: 86);
            if (s.InvitationSent)
                return [shown];
            s.InvitationSent = true;
            return [shown, Invitation() with { Delay = 1.5 }];
        });
        server.On(game, 9).ReplyWith(r =>
        {
            if (!_sessions.TryGetValue(r.Session.Id, out var s) || !r.Parameters.TryGet<int>(3, out var table) || table != InvitingTable)
                return null;
            s.Invited = true;
            s.InGame = false;
            return LoopbackReply.Response(0, new ParameterTable { [1] = Boogyi }, action: 15);
        });
        server.On(game, 40).ReplyWith(r => _sessions.ContainsKey(r.Session.Id) ? LoopbackReply.Nothing() : null);
        server.On(game, 28).ReplyWith(r =>
        {
            if (!_sessions.TryGetValue(r.Session.Id, out var s) || !(s.Owning || s.AtInvitedTable))
                return null;
            s.Owning = false;
            s.AtInvitedTable = false;
            return LoopbackReply.Event(new ParameterTable { [1] = Guest }, action: 28);
        });

        if (WithLobby)
            (ScenarioCatalog.Shipped("lobby") ?? throw new InvalidOperationException("the lobby scenario is not shipped")).Install(server);
    }

    public ParameterTable Levels() => new()
    {
        [1] = new[] { BetLevels[0], BetLevels[2] }, [2] = new[] { 0.2f, 0.6f }, [3] = true, [11] = BetLevels.Select(static b => b * 20).ToArray(),
        [13] = new[] { true, true }, [10] = BetLevels, [12] = SeatCounts,
    };

    // The guest alone at the table he made, owning it; the Shan Koe Mee keys (4 = waiting, 28, 29) ride along.
    private ParameterTable OwnJoin(Session s) =>
        new ParameterTable
        {
            [1] = 1L, [2] = false, [3] = OwnTable, [4] = (byte)1, [5] = Game, [6] = s.Seats, [7] = s.Bet,
            [8] = new[] { Guest }, [9] = new[] { "Guest100001" }, [10] = new[] { "1" }, [11] = new[] { 50_000L }, [12] = new byte[] { 1 },
            [13] = new[] { 0 }, [14] = new[] { 0 }, [15] = Guest, [16] = 15, [22] = (byte)0, [28] = 0L, [29] = false,
        };

    // A bot sits a second after the table comes up and greets.
    private static IEnumerable<LoopbackReply> BotArrives()
    {
        yield return LoopbackReply.Event(new ParameterTable
        {
            [1] = Bot, [2] = "Ko_Thant", [3] = 75_000L, [4] = 1, [5] = (byte)1, [6] = "5", [7] = 2,
        }, action: 9) with { Delay = 1 };
        yield return LoopbackReply.Event(new ParameterTable { [1] = Bot, [2] = "Ko_Thant", [3] = "Nice table, boss!" }, action: 13) with { Delay = 2 };
    }

    /// <summary>An invitation to a Boogyi table without a password.</summary>
    public static LoopbackReply Invitation() => LoopbackReply.Response(0, new ParameterTable
    {
        [1] = Inviter, [2] = InvitingTable, [3] = 5_000L, [4] = (byte)1, [5] = Boogyi, [6] = string.Empty,
    }, action: 39);

    // Friends (tab 0) with built-in avatars, players (tab 1) with the hall's web pictures and one built-in.
    private ParameterTable InviteList(byte tab)
    {
        if (tab == 0)
        {
            return new ParameterTable
            {
                [1] = Friends, [2] = new[] { "Thida", "Aung_Ko" }, [3] = new[] { 230_000L, 1_500_000L }, [4] = new[] { "3", "8" },
            };
        }

        var web = _avatarBase is null ? "http://127.0.0.1:9/avatars/none.png" : _avatarBase.TrimEnd('/') + AvatarPath(0);
        var web2 = _avatarBase is null ? web : _avatarBase.TrimEnd('/') + AvatarPath(1);
        return new ParameterTable
        {
            [1] = Players, [2] = new[] { "Nilar", "U_Ba", "Thet_Paing" }, [3] = new[] { 84_000L, 530_000L, 12_500L },
            [4] = new[] { web, web2, "6" },
        };
    }

    // A plain round picture: a coloured disc with a light face, 64 × 64.
    private static byte[] AvatarPicture(int i)
    {
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = i == 0 ? new SKColor(0x3A, 0x7B, 0xD5) : new SKColor(0xD5, 0x6A, 0x3A) };
            canvas.DrawCircle(32, 32, 31, paint);
            paint.Color = new SKColor(0xF3, 0xD2, 0xB0);
            canvas.DrawCircle(32, 26, 12, paint);
            canvas.DrawOval(new SKRect(14, 40, 50, 64), paint);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private sealed class Session
    {
        public bool InGame;
        public bool Refused;
        public bool Owning;
        public bool AtInvitedTable;
        public bool InvitationSent;
        public bool Settled;
        public bool Unfriended;
        public bool Invited;
        public int Seats = SeatCounts[0];
        public long Bet = BetLevels[0];
    }
}
