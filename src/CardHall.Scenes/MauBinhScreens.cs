/*
 * Registers four Mau Binh table screens and builds each from a scripted conversation with the
 * table. A builder gets its table from Table, hands it a join message at once and queues the rest
 * on the engine's DelayedCalls, so the later steps happen only while the caller runs the clock for
 * the settle time. Message bodies are byte-keyed tables made by P and Join, with cards written as
 * text and turned into codes by Hands and Json. Arrays about players follow the order of Ids, so a
 * change to one player must be made at the same index throughout. Table also writes static client
 * state, which stays set for whatever is built next.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// The Mau Binh table from its template, fed scripted messages by the engine's delayed calls: a chi compared in
/// pairs, the arranging panel with a fouled arrangement, the end of a hand with a sweep, and a left seat's dragon
/// ending the hand at once.
/// </summary>
public static class MauBinhScreens
{
    public const string Comparing = "table-maubinh";
    public const string Arranging = "table-maubinh-arrange";
    public const string Ending = "table-maubinh-end";
    public const string EarlyWin = "table-maubinh-early-win";
    public const int Me = 100001;
    /// <summary>
    /// The person comes first: index 0 is the own seat in the per-player arrays below, and Ids[1]
    /// is the opponent who wins in the Ending and EarlyWin scripts.
    /// </summary>
    public static readonly int[] Ids = [Me, 8001, 8002, 8003];

    // The reveal of chi index 1 against the first opponent, after chi index 2 against all three.
    public const double ComparingSettle = 0.5 + (3 * 3.9) + 0.4 + 0.9;
    /// <summary>
    /// Counted from the build, not from the last step: the swap comes at 0.4, which leaves 0.8
    /// seconds for its result to show. The two times below leave 2.2 seconds after messages sent at
    /// 0.2.
    /// </summary>
    public const double ArrangingSettle = 1.2;
    public const double EndingSettle = 2.4;
    public const double EarlyWinSettle = 2.4;

    /// <summary>
    /// One string per player in the order of Ids: three cards here, five in Chi2s and Chi3s. Keep
    /// exactly one space between cards, because Hands splits on it and an empty piece would throw
    /// on its first character.
    /// </summary>
    private static readonly string[] Chi1s = ["9h 9c Kd", "As Ac 3d", "2h 5c Jd", "3c Js Qc"];
    private static readonly string[] Chi2s = ["Ts Td 7c 6h 2s", "6s 6h Ts Th 4c", "3s 3h 8c Ks 9s", "5s 5h 7d 7h Ad"];
    private static readonly string[] Chi3s = ["Qs Qh Qd 8s 8d", "7s 8h 9d Tc Jc", "4d 4h Kh Kc 6c", "2c 2d 6d Td Ah"];

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Comparing, BuildComparing, ComparingSettle) { Golden = true });
        catalogue.Register(new ScreenDefinition(Arranging, BuildArranging, ArrangingSettle) { Golden = true });
        catalogue.Register(new ScreenDefinition(Ending, BuildEnding, EndingSettle) { Golden = true });
        // The only one of the four registered without setting Golden.
        catalogue.Register(new ScreenDefinition(EarlyWin, BuildEarlyWin, EarlyWinSettle));
    }

    /// <summary>The real table (seats, panel, chrome) under the screen's root, waiting for its messages.</summary>
    public static CodeGameMauBinh Table(ScreenContext context) => Table(context, MauBinhTemplates.Board, EnumGameId.GMauBinh);

    /// <summary>A Mau Binh table of <paramref name="template"/> for <paramref name="game"/>, set up as <see cref="Table(ScreenContext)"/>.</summary>
    internal static CodeGameMauBinh Table(ScreenContext context, string template, EnumGameId game)
    {
        ArgumentNullException.ThrowIfNull(context);
        var engine = context.Engine;
        ScreenTextUi.InstallFor(engine);
        SeatLayout.LoadDefaults();
        // Uid must equal the id at the own place in Ids. These are static values, so they are set
        // on every build rather than trusted from an earlier screen.
        InfoMain.Uid = Me;
        InfoMain.Chedorung = false;
        SaveData.GameIDCurrent = game;
        var lobby = new GameObject("Lobby", context.Root).AddComponent<MainGameController>();
        var chrome = new GameObject("BanChoi_TongQuan", context.Root).AddComponent<BackGroundBoard>();
        lobby.banChoi_TongQuan = chrome;
        // Registration has to come before the clone, which looks the template up by name.
        MauBinhTemplates.Register(engine);
        Client.Games.MauBinh.ChiAt.ChiAtTemplates.Register(engine);
        var board = engine.Templates.Clone(template, context.Root, Vector3.One, Vector3.Zero)!;
        var table = board.GetComponent<CodeGameMauBinh>()!;
        // Makes the table known to the lobby state under the same game id that SaveData holds,
        // before a builder sends its first message.
        ClientContext.Of(engine).Get<LobbyState>().RegisterTable(game, table);
        return table;
    }

    private static void BuildComparing(ScreenContext context)
    {
        var table = Table(context);
        var calls = context.Engine.DelayedCalls;
        // Joins between hands (key 4 is 1), so the start message at 0.1 opens the hand and the
        // result at 0.5 follows it.
        table.OnJoinTableResponse(new OperationResponse(200, 0, Join(playing: false)));
        calls.After(0.1, () => table.EventStartGame(new EventData(200, P((1, Ids), (2, Gold)))));
        // The rows of key 5 must agree with the cards and with key 7. A row holds one entry per
        // player, 0 for the own seat and then 1 or -1 against each opponent; key 7 holds the row
        // sums: 0-1+1+1 = 1, 0-1+1-1 = -1 and 0+1+1+1 = 3. For example, the own pair of nines
        // loses to the aces but beats the two hands without a pair.
        calls.After(0.5, () => table.ResponseShowResult(new OperationResponse(200, 0, P(
            (1, Ids), (2, Json(Chi1s)), (3, Json(Chi2s)), (4, Json(Chi3s)),
            (5, new[]
            {
                """{"SoChi":0,"DSKieuBai":[1,1,0,0],"DSSoChiThangThua":[0,-1,1,1]}""",
                """{"SoChi":1,"DSKieuBai":[1,2,1,2],"DSSoChiThangThua":[0,-1,1,-1]}""",
                """{"SoChi":2,"DSKieuBai":[6,4,2,1],"DSSoChiThangThua":[0,1,1,1]}""",
            }),
            (7, new[] { 1, -1, 3 }), (8, Array.Empty<int>()), (12, Array.Empty<int>())))));
    }

    private static void BuildArranging(ScreenContext context)
    {
        var table = Table(context);
        var calls = context.Engine.DelayedCalls;
        // In order first (a straight over a full house), so the strong chi glow; the swap then fouls the hand.
        table.OnJoinTableResponse(new OperationResponse(200, 0, Join(playing: true, p =>
        {
            // These keys are added to the common join data and bring the person into a hand
            // already running, so no start message is needed.
            p[23] = 24;
            p[24] = Hands("2h 3d 5c");
            p[25] = Hands("6s 7h 8d 9c Tc");
            p[26] = Hands("Kd Ks Kh 4c 4d");
            p[35] = new byte[] { 0, 1, 0, 1 };
            p[36] = true;
            p[37] = (byte)1;
        })));
        // Swapping the two five-card chi puts the full house above the straight, which breaks the
        // order. Nothing happens if the arranging panel does not exist by then.
        calls.After(0.4, () => table._arrangeObj?.ClickDoiHaiChi());
    }

    private static void BuildEnding(ScreenContext context)
    {
        var table = Table(context);
        var calls = context.Engine.DelayedCalls;
        table.OnJoinTableResponse(new OperationResponse(200, 0, Join(playing: true, p =>
        {
            // The join already carries the arranged hand and its comparison, so the end message
            // can follow after 0.2 seconds without replaying them.
            p[23] = 0;
            p[24] = Hands(Chi1s[0]);
            p[25] = Hands(Chi2s[0]);
            p[26] = Hands(Chi3s[0]);
            p[27] = new[] { 1, -1, 3 };
            p[28] = Json(Chi1s);
            p[29] = Json(Chi2s);
            p[30] = Json(Chi3s);
            p[31] = new byte[] { 0, 0, 0, 0 };
            p[32] = new[] { 0, 0, 0, 0 };
            p[33] = new[] { 0L, 0L, 0L, 0L };
            p[35] = new byte[] { 1, 1, 1, 1 };
            p[36] = true;
        })));
        // The numbers have to add up per player: units times the 1_000 stake of the join give the
        // gold change, and Gold plus that change gives the new balance. For Ids[1], 18 * 1_000 =
        // 18_000 and 120_000 + 18_000 = 138_000. The units sum to zero.
        calls.After(0.2, () => table.ResponseEnd(new OperationResponse(200, 0, P(
            (1, Ids), (2, new byte[] { 0, 3, 2, 1 }), (3, new[] { -6, 18, -6, -6 }),
            (4, new[] { -6_000L, 18_000L, -6_000L, -6_000L }), (5, new[] { 44_000L, 138_000L, 82_000L, 37_500L }),
            (6, Ids[1]), (7, 3), (8, Array.Empty<int>())))));
    }

    // Ko_Aung, on the left seat, holds two to ace: the sweep (x3), then every seat's total and his dragon.
    private static void BuildEarlyWin(ScreenContext context)
    {
        var table = Table(context);
        var calls = context.Engine.DelayedCalls;
        table.OnJoinTableResponse(new OperationResponse(200, 0, Join(playing: true)));
        // Only the hand at index 1 is replaced; the new arrays leave the shared ones untouched for
        // the other screens.
        string[] chi1s = [Chi1s[0], "2s 3h 4d", Chi1s[2], Chi1s[3]];
        string[] chi2s = [Chi2s[0], "5c 6s 7h 8d 9c", Chi2s[2], Chi2s[3]];
        string[] chi3s = [Chi3s[0], "Ts Jh Qd Kc As", Chi3s[2], Chi3s[3]];
        // The same amounts as in BuildEnding, but under other keys: units, change and balance are
        // 6, 7 and 8 here, and 3, 4 and 5 there.
        calls.After(0.2, () => table.EventEarlyWin(new EventData(200, P(
            (1, Ids), (2, Json(chi1s)), (3, Json(chi2s)), (4, Json(chi3s)), (5, new byte[] { 1, 14, 1, 1 }),
            (6, new[] { -6, 18, -6, -6 }), (7, new[] { -6_000L, 18_000L, -6_000L, -6_000L }),
            (8, new[] { 44_000L, 138_000L, 82_000L, 37_500L }), (9, 3), (10, Ids[1])))));
    }

    /// <summary>
    /// Balances before the hand, in the order of Ids. The end balances in BuildEnding and
    /// BuildEarlyWin are worked out from these and must change with them.
    /// </summary>
    internal static readonly long[] Gold = [50_000L, 120_000L, 88_000L, 43_500L];

    private static ParameterTable Join(bool playing, Action<ParameterTable>? round = null) => Join(EnumGameId.GMauBinh, playing, round);

    internal static ParameterTable Join(EnumGameId game, bool playing, Action<ParameterTable>? round = null)
    {
        // Values are boxed, so the suffixes and casts fix their types: 1_000L is a long and
        // (byte)0 a byte, and code that unboxes them needs exactly that type.
        var p = P(
            (1, 81L), (2, false), (3, 808), (4, playing ? (byte)0 : (byte)1), (5, (byte)game), (6, 4), (7, 1_000L),
            (8, Ids), (9, new[] { "Guest100001", "Ko_Aung", "Su_Su", "Min_Min" }), (10, new[] { "1", "2", "4", "6" }),
            (11, Gold), (12, new byte[] { 2, 2, 2, 2 }), (13, new[] { 0, 1, 2, 3 }), (14, new[] { 0, 0, 0, 0 }),
            (15, Ids[1]), (16, 15), (22, (byte)0));
        // Runs last, so a caller can replace a common key as well as add the keys of a running
        // hand.
        round?.Invoke(p);
        return p;
    }

    internal static ParameterTable P(params (byte Key, object? Value)[] entries)
    {
        var p = new ParameterTable();
        foreach (var (key, value) in entries)
            p[key] = value;
        return p;
    }

    /// <summary>
    /// Writes one inner array of codes per hand: "2h 3d 5c" becomes {"LaBaiNguoiChoi":[[3,6,13]]},
    /// since 2h is 0*4+3, 3d is 1*4+2 and 5c is 3*4+1.
    /// </summary>
    internal static string Json(string[] hands) =>
        "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => "[" + string.Join(",", Hands(h)) + "]")) + "]}";

    // "Th Jh …": a face (2..9, T, J, Q, K, A) and a suit (s c d h) to wire codes.
    internal static int[] Hands(string hand) =>
        [.. hand.Split(' ').Select(c => ("23456789TJQKA".IndexOf(c[0], StringComparison.Ordinal) * 4) + "scdh".IndexOf(c[1], StringComparison.Ordinal))];
}
