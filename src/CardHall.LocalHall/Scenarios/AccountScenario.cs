/*
 * Scripts one guest's session by registering a handler per operation code on a loopback server,
 * under two applications: a master one that hands out the game server's address and token, and the
 * game one that answers everything else. Handlers either return a table fixed at install or work
 * one out from the request's parameters. The name and avatar live in locals that the handlers
 * capture, so an edit made by one request shows in later profile answers. Friends, mail and
 * offered gift codes are constant data, while gift gold goes through the server's wallet.
 */
using CardHall.LocalHall.Http;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A guest logs in and every request of the account screens gets a plausible answer: the profile (31) and its
/// edits (89, 88, 87, 198, and 4, whose picture the hall's HTTP host then serves), the display name (103), the friends (75, 76, 35), the mailbox (80, 78, 79) and the
/// gift codes (83, 82). The settings (42) and "mail read" (101) requests are taken and get no answer. Run it with
/// <c>--scenario account</c>.
/// </summary>
public sealed class AccountScenario : IScenario
{
    private const string Master = "MASTER";
    /// <summary>
    /// Only the wallet credit uses this constant; the login, the profile and the upload path spell
    /// the same number out, so all of them must change together.
    /// </summary>
    private const int GuestId = 100001;
    /// <summary>
    /// Used both in the reward answer and in the wallet credit, which keeps the two equal. The text
    /// of the first offer in the gift-code list (83) repeats the amount by hand.
    /// </summary>
    private const long GiftCodeGold = 20_000;
    private static readonly int[] FriendIds = [2001, 2002, 2003];
    /// <summary>
    /// Matched to FriendIds by position, so both arrays must keep the same length and order.
    /// </summary>
    private static readonly string[] FriendNames = ["RiverQueen", "Nine_of_Hearts", "SlowRoller"];

    public string Name => "account";

    public string Description => "a guest session whose profile, name, friends, mail and gift-code screens are answered";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var game = server.GameApplication;
        server.On(Master, 3).Reply(0, new ParameterTable { [1] = "1", [2] = "{}" });
        // Built per request, so host and port are read when the client asks, not at install.
        server.On(Master, 1).ReplyWith(_ => LoopbackReply.Response(0, new ParameterTable
        {
            [1] = server.Host, [2] = server.GamePort, [3] = server.GameApplication, [4] = "local-account-token",
        }));
        // Login() runs once, at install; a later rename or new picture shows in the profile (31)
        // but not in this table.
        server.On(game, 2).Reply(0, Login()).Reply(0, new ParameterTable { [1] = 2 }, action: 81)
            .Reply(0, new ParameterTable { [1] = 2 }, action: 113);

        // The lobby's own game list (game 0) is taken silently; the settings and "mail read" have no answer.
        server.On(game, 14).ReplyWith(r => r.Parameters.TryGet<byte>(1, out var g) && g == 0 ? LoopbackReply.Nothing() : null);
        foreach (var notice in new[] { 85, 114, 30, 42, 101 })
            server.On(game, notice).NoReply();

        // Captured by the handlers below, so these values belong to this Install call, not to a
        // session: every session on the server shares them.
        var avatar = "1";
        var name = "Guest100001";
        server.On(game, 31).ReplyWith(_ => LoopbackReply.Response(0, Profile(name, avatar)));
        // Only this one number gets -1; any other, or a missing key 3, gets 1. Nothing is stored.
        server.On(game, 89).ReplyWith(r => LoopbackReply.Response(
            r.Parameters.TryGet<string>(3, out var phone) && phone == "0000000000" ? (short)-1 : (short)1, new ParameterTable()));
        server.On(game, 88).ReplyWith(r => LoopbackReply.Response(
            r.Parameters.TryGet<string>(1, out var old) && old == "secret42" ? (short)1 : (short)0, new ParameterTable()));
        server.On(game, 87).ReplyWith(r =>
        {
            // A missing key 1 keeps the current avatar, and the answer then repeats it.
            avatar = r.Parameters.TryGet<string>(1, out var chosen) ? chosen : avatar;
            return LoopbackReply.Response(0, new ParameterTable { [1] = avatar });
        });
        // An uploaded PNG is published on the hall's HTTP host and its address becomes the avatar; without a host
        // (or without a PNG) the avatar stays what it was.
        var uploads = 0;
        server.On(game, 4).ReplyWith(r =>
        {
            if (server.WebHost is { } web && r.Parameters.TryGet<byte[]>(1, out var png) && IsPng(png))
            {
                // The counter rises only for accepted pictures and gives each its own path: the
                // first is 100001-1.png, the second 100001-2.png. The atomic increment keeps paths
                // distinct if uploads overlap.
                var path = $"/avatars/100001-{Interlocked.Increment(ref uploads)}.png";
                // Mapped before the address is stored or answered, so the client can fetch the
                // picture as soon as it learns the address.
                web.Map(path, new HttpRoute { ContentType = "image/png", Body = png });
                avatar = web.Url(path);
            }

            return LoopbackReply.Response(0, new ParameterTable { [1] = avatar });
        });
        server.On(game, 198).Reply(2, new ParameterTable());
        server.On(game, 103).ReplyWith(r =>
        {
            var wanted = r.Parameters.TryGet<string>(1, out var n) ? n : string.Empty;
            // Lets a client exercise the refusal: "Taken_7" gets 1 and leaves the name as it was.
            // A missing key 1 counts as an empty name, which is accepted.
            if (wanted.StartsWith("taken", StringComparison.OrdinalIgnoreCase))
                return LoopbackReply.Response(1, new ParameterTable());
            name = wanted;
            return LoopbackReply.Response(0, new ParameterTable { [1] = name });
        });

        server.On(game, 75).Reply(0, new ParameterTable
        {
            [1] = FriendIds, [2] = FriendNames, [3] = new[] { "2", "6", string.Empty }, [4] = new[] { true, false, true },
        });
        server.On(game, 76).ReplyWith(r =>
        {
            var id = r.Parameters.TryGet<int>(1, out var asked) ? asked : FriendIds[0];
            // An unknown id gives -1, raised to 0: the answer echoes the asked id with the first
            // friend's details.
            var index = Math.Max(0, Array.IndexOf(FriendIds, id));
            // For 2002 the index is 1, giving 2,000,000 in key 3, 49.5 in key 6, 240 in key 7 and
            // "6" in key 8. Key 8 agrees with key 3 of the friend list (75): "2", "6", then empty.
            return LoopbackReply.Response(0, new ParameterTable
            {
                [1] = id, [2] = FriendNames[index], [3] = 1_000_000L * (index + 1), [5] = "Today 19:40", [6] = 41.5f + (index * 8),
                [7] = 120 * (index + 1), [8] = index == 2 ? string.Empty : (index * 4 + 2).ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
        });
        server.On(game, 35).ReplyWith(r => LoopbackReply.Response(0, new ParameterTable { [1] = r.Parameters.TryGet<int>(1, out var id) ? id : 0 }));

        server.On(game, 80).ReplyWith(r => LoopbackReply.Response(0, Mail(r.Parameters.TryGet<byte>(1, out var box) ? box : (byte)0)));
        // This answer and the next are fixed and change no mailbox, so a later list request (80)
        // returns the same mail.
        server.On(game, 78).Reply(1, new ParameterTable());
        server.On(game, 79).Reply(0, new ParameterTable());
        server.On(game, 83).Reply(0, new ParameterTable
        {
            [1] = new[] { "Welcome gift: 20,000 gold", "Weekend bonus: 5 lucky-wheel spins" },
            [2] = new[] { "WELCOME20K", "SPIN5" },
            [3] = new[] { "01/05/2024", "04/05/2024" },
        });
        // A good code's gold is the server's to add: the reward answer, then the new balance (72).
        server.On(game, 82).ReplyWithMany(r => r.Parameters.TryGet<string>(1, out var code) && code.Length > 0 && !code.StartsWith("BAD", StringComparison.Ordinal)
            ?
            [
                LoopbackReply.Response(0, new ParameterTable { [1] = new[] { 1 }, [2] = new[] { GiftCodeGold } }),
                LoopbackReply.Response(0, new ParameterTable { [1] = server.Wallet.Credit(GuestId, GiftCodeGold) }, action: 72),
            ]
            : [LoopbackReply.Response(1, new ParameterTable())]);
    }

    /// <summary>
    /// Compares the first four bytes only; a shorter or empty array gives false.
    /// </summary>
    private static bool IsPng(byte[] bytes) => bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']);

    /// <summary>
    /// A value's .NET type decides the kind it is sent as, so the byte casts and L suffixes must
    /// stay when a number changes.
    /// </summary>
    private static ParameterTable Login() => new()
    {
        [1] = 0, [2] = 100001, [3] = "Guest100001", [6] = 50_000L, [10] = "1", [16] = true, [17] = false, [19] = "local-reconnect-id",
        [22] = (byte)0, [23] = false, [24] = true, [25] = true, [26] = false, [27] = false, [28] = false, [34] = false, [37] = 0,
        [36] = 0L, [45] = false, [47] = string.Empty,
    };

    private static ParameterTable Profile(string name, string avatar) => new()
    {
        [1] = 100001, [2] = name, [3] = avatar, [4] = 50_000L, [5] = "Newcomer", [6] = string.Empty, [7] = (byte)2, [8] = string.Empty,
        [9] = string.Empty, [10] = "2024-05-01 20:15", [11] = true, [12] = "guest100001", [13] = string.Empty, [14] = (byte)2, [15] = 1,
    };

    /// <summary>
    /// Box 0 gives two messages, any other number gives one. The arrays run in parallel, so a new
    /// message needs an entry in all seven keys.
    /// </summary>
    private static ParameterTable Mail(byte box) => box == 0
        ? new ParameterTable
        {
            [1] = new[] { "m1", "m2" }, [2] = new[] { "Welcome to the hall", "Weekend tournament" },
            [3] = new[] { "CardHall", "Tournament desk" }, [4] = new[] { "09:30", "18:00" }, [5] = new[] { "01/05", "03/05" },
            [6] = new[] { "Enjoy 10,000 gold on the house.", "Tables open Saturday at 20:00." }, [7] = new byte[] { 1, 0 },
        }
        : new ParameterTable
        {
            [1] = new[] { "s1" }, [2] = new[] { "About my reward" }, [3] = new[] { "Support" }, [4] = new[] { "10:02" },
            [5] = new[] { "02/05" }, [6] = new[] { "The reward of Friday has not arrived yet." }, [7] = new byte[] { 0 },
        };
}
