using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh.ChiAt;

namespace CardHall.Scenes;

/// <summary>
/// The Chi At table from its template, fed scripted messages by the engine's delayed calls: the arranging panel
/// offering three straights, the ace counting after a result, and the end of an instant win.
/// </summary>
public static class ChiAtScreens
{
    public const string Arranging = "table-chiat-arrange";
    public const string Counting = "table-chiat-result";
    public const string EarlyWin = "table-chiat-early-win";

    private static readonly int[] Ids = MauBinhScreens.Ids;

    // The banner's entrance is over; the dragon is on its way across.
    public const double ArrangingSettle = 1.2;

    // The guest against Ko_Aung (three chi of 3.9 s), 1 s, the tally and 3 s without a sweep, then the aces.
    public const double CountingSettle = ResultAt + (3 * 3.9) + 1 + 3 + 0.6;
    public const double ResultAt = 0.5;

    // The instant win's hands, 3 s without a sweep, 2 s of aces, then the final lines for a second.
    public const double EarlyWinSettle = EarlyWinAt + 3 + 2 + 1;
    public const double EarlyWinAt = 0.3;

    // The three chi of each player, the guest first.
    private static readonly string[][] ResultHands =
    [
        ["Ah Kd 9c", "Js Jh 5d 5c 2s", "Qs Qh Qd 8s 8d"],
        ["As 3d 3h", "6s 6h Ts Th 4c", "7s 8h 9d Tc Jc"],
        ["Kh Kc Ad", "3s 4h 8c Ks 9s", "2h 2d 6d Td 7h"],
        ["Qc Jd 4d", "5s 5h 7d 7c Ac", "2c 3c 6c 9h 4s"],
    ];

    private static readonly string[][] EarlyHands =
    [
        ["Qh Kd As", "4c 5d 6h 7s 8c", "9d Ts Jc Qd Kh"],
        ["Ah Kc 8d", "4s 4d Tc Th 5s", "Qs Qc 7c 7h 2d"],
        ["Ac Ad Ks", "5c 5h 8h 9c Jh", "6d 8s 4h 2c 3s"],
        ["2s 2h 3c", "3d 3h 6s 6c Td", "9s 9h Jd Js 7d"],
    ];

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Arranging, BuildArranging, ArrangingSettle) { Golden = true });
        catalogue.Register(new ScreenDefinition(Counting, BuildCounting, CountingSettle) { Golden = true });
        catalogue.Register(new ScreenDefinition(EarlyWin, BuildEarlyWin, EarlyWinSettle) { Golden = true });
    }

    /// <summary>The real Chi At table (seats, panel, chrome) under the screen's root, waiting for its messages.</summary>
    public static CodeGameMauBinhChiAt Table(ScreenContext context) =>
        (CodeGameMauBinhChiAt)MauBinhScreens.Table(context, ChiAtTemplates.Board, EnumGameId.GMauBinhChiAt);

    private static void BuildArranging(ScreenContext context)
    {
        var table = Table(context);
        // Queen-king-ace over two straights: the hand offers three straights.
        table.OnJoinTableResponse(new OperationResponse(200, 0, MauBinhScreens.Join(EnumGameId.GMauBinhChiAt, playing: true, p =>
        {
            p[23] = 24;
            p[24] = MauBinhScreens.Hands(EarlyHands[0][0]);
            p[25] = MauBinhScreens.Hands(EarlyHands[0][1]);
            p[26] = MauBinhScreens.Hands(EarlyHands[0][2]);
            p[35] = new byte[] { 0, 1, 0, 1 };
            p[36] = true;
            p[37] = (byte)1;
            p[38] = false;
            p[39] = string.Empty;
        })));
    }

    private static void BuildCounting(ScreenContext context)
    {
        var table = Table(context);
        var calls = context.Engine.DelayedCalls;
        table.OnJoinTableResponse(new OperationResponse(200, 0, MauBinhScreens.Join(EnumGameId.GMauBinhChiAt, playing: false)));
        calls.After(0.1, () => table.EventStartGame(new EventData(200, MauBinhScreens.P((1, Ids), (2, MauBinhScreens.Gold)))));
        int[] compared = [Ids[0], Ids[1]];
        int[] fouled = [Ids[2], Ids[3]];
        calls.After(ResultAt, () => table.ResponseShowResult(new OperationResponse(200, 0, MauBinhScreens.P(
            (1, compared), (2, Json(ResultHands, 0, 0, 1)), (3, Json(ResultHands, 1, 0, 1)), (4, Json(ResultHands, 2, 0, 1)),
            (5, new[]
            {
                """{"SoChi":0,"DSKieuBai":[0,1],"DSSoChiThangThua":[0,-1]}""",
                """{"SoChi":1,"DSKieuBai":[2,2],"DSSoChiThangThua":[0,1]}""",
                """{"SoChi":2,"DSKieuBai":[6,4],"DSSoChiThangThua":[0,1]}""",
            }),
            (7, new[] { -1, 1, 1 }),
            (8, fouled), (9, Json(ResultHands, 0, 2, 3)), (10, Json(ResultHands, 1, 2, 3)), (11, Json(ResultHands, 2, 2, 3)),
            (12, Array.Empty<int>()), (16, Array.Empty<byte>()),
            (17, Ids), (18, new[] { 7, 5, -6, -6 }), (19, -1), (20, 0), (21, new byte[] { 0, 0, 1, 1 }),
            (22, true), (23, new[] { 2, -1, 1, -2 })))));
    }

    private static void BuildEarlyWin(ScreenContext context)
    {
        var table = Table(context);
        var calls = context.Engine.DelayedCalls;
        table.OnJoinTableResponse(new OperationResponse(200, 0, MauBinhScreens.Join(EnumGameId.GMauBinhChiAt, playing: false)));
        calls.After(0.1, () => table.EventStartGame(new EventData(200, MauBinhScreens.P((1, Ids), (2, MauBinhScreens.Gold)))));
        calls.After(EarlyWinAt, () => table.EventEarlyWin(new EventData(200, MauBinhScreens.P(
            (1, Ids), (2, Json(EarlyHands, 0, 0, 1, 2, 3)), (3, Json(EarlyHands, 1, 0, 1, 2, 3)), (4, Json(EarlyHands, 2, 0, 1, 2, 3)),
            (5, new byte[] { 2, 1, 0, 4 }), (6, new[] { 3, -6, -6, 9 }),
            (7, new[] { 3_000L, -6_000L, -6_000L, 9_000L }), (8, new[] { 53_000L, 114_000L, 82_000L, 52_500L }),
            (9, 0), (10, -1), (11, new[] { 2, -5, -6, 9 }), (12, true), (13, new[] { 1, -1, 0, 0 })))));
    }

    // Chi k of the players at the given indexes as a card-list text.
    private static string Json(string[][] hands, int k, params int[] players) =>
        MauBinhScreens.Json([.. players.Select(i => hands[i][k])]);
}
