/*
 * Builds three hold'em table screens and one lottery row. The flop and showdown screens share the
 * iterator Hand, which Play runs on a ScriptRunner attached to the table, so its messages are
 * spread over the clock by the waits between them. The waiting screen sends its two messages
 * directly during the build, and the lottery row uses no table at all. Ids, Names, Seats and Gold
 * are parallel arrays, and the gold amounts in the script continue from Gold, so they need to be
 * edited together.
 */
using System.Collections;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Scenes;

/// <summary>
/// The hold'em table's snapshots, from the real "Poker_Board" under the real chrome, fed the server's messages
/// on the stage's clock as the dispatcher hands them: "table-poker" (the flop, the own turn with the slider
/// open), "table-poker-showdown" (the river and the winner's hand) and "table-poker-5" (five seats waiting).
/// </summary>
public static class PokerScreens
{
    public const string Flop = "table-poker";
    public const string Showdown = "table-poker-showdown";
    public const string Waiting = "table-poker-5";
    public const string LotteryRow = "row-lottery-poker";
    public const int Me = 100001;

    // Server seats 0 … 8; the person at 0, so client place = server seat.
    private static readonly int[] Ids = [Me, 2101, 2102, 2103, 2104, 2105, 2106];
    /// <summary>
    /// Matched to Ids by index; Join looks a name up through the position of the id.
    /// </summary>
    private static readonly string[] Names = ["Guest100001", "Ko_Aung", "Su_Su", "Min_Min", "Thida", "RiverQueen", "AceHigh"];
    /// <summary>
    /// Seven players on nine seats: 3 and 6 stay empty, so the screens also show gaps.
    /// </summary>
    private static readonly int[] Seats = [0, 1, 2, 4, 5, 7, 8];
    private static readonly long[] Gold = [50_000, 120_000, 88_000, 64_000, 150_000, 41_000, 97_500];

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        // Settle times depend on the waits in Hand. The flop script acts last at 3 + 2.5 + 1.2 =
        // 6.7 seconds, leaving 2.3 of the 9; the showdown script sends its last result at 3 + 2.5
        // + 1.5 + 1.5 + 1 = 9.5, leaving 0.6 of the 10.1. A longer wait needs a longer settle
        // time, or the picture is taken before the end.
        catalogue.Register(new ScreenDefinition(Flop, BuildFlop, 9) { Golden = true });
        catalogue.Register(new ScreenDefinition(Showdown, BuildShowdown, 10.1) { Golden = true });
        catalogue.Register(new ScreenDefinition(Waiting, BuildWaiting, 1.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(LotteryRow, BuildLotteryRow, 0.3) { Golden = true });
    }

    private static void BuildFlop(ScreenContext context)
    {
        var table = Open(context);
        // Hand is an iterator, so this call sends nothing by itself; its body runs as the sequence
        // advances.
        Play(table, Hand(table, untilRiver: false));
    }

    private static void BuildShowdown(ScreenContext context)
    {
        var table = Open(context);
        Play(table, Hand(table, untilRiver: true));
    }

    private static void BuildWaiting(ScreenContext context)
    {
        var table = Open(context);
        // Five seats but two players, the second on seat 3, so three seats stay free while the
        // countdown of 12 runs.
        table.OnJoinTableResponse(new OperationResponse(200, 0, Join(5, [Me, 2101], [0, 3], [50_000, 120_000])));
        table.EventCountDownStartRound(new EventData(200, new ParameterTable { [1] = 12 }));
    }

    // A winner with a 13-character name (cut to 11 and ".."), the prize, a straight flush, the time and the built-in avatar.
    private static void BuildLotteryRow(ScreenContext context)
    {
        ScreenTextUi.InstallFor(context.Engine);
        // This screen does not pass through Open, so it installs the texts and registers the poker
        // art itself before the felt refers to it by name.
        CardHall.Client.Games.Poker.PokerArt.Register(context.Engine);
        var felt = new GameObject("Felt", context.Root).AddComponent<CardHall.Platform.UI.Sprite>();
        felt.SpriteName = PokerArt.Felt;
        felt.SetSize(1280, 720);
        felt.Depth = -10;
        var row = ItemXoSoChungPoker.Create(context.Root);
        // The name is cut to "LuckyDragon..". The five codes go down in steps of 4, which keeps
        // one suit: ace to ten of hearts in the coding of MauBinhScreens.Hands.
        row.SetContent("LuckyDragon77", string.Empty, 2_500_000, 51, 47, 43, 39, 35, "21:45 27/12");
    }

    // The chrome, the table and its templates, the person's id, the English texts.
    private static GamePokerController Open(ScreenContext context)
    {
        ScreenTextUi.InstallFor(context.Engine);
        SaveData.GameIDCurrent = EnumGameId.GPoker;
        // Loads the layouts only when poker has none, so seat positions already in the static
        // table are kept.
        if (!CardHall.Client.Table.Seats.SeatLayout.goPlayer.ContainsKey(EnumGameId.GPoker))
            CardHall.Client.Table.Seats.SeatLayout.LoadDefaults();
        InfoMain.Uid = Me;
        var chrome = new GameObject("BanChoi_TongQuan", context.Root).AddComponent<BackGroundBoard>();
        GamePokerTemplate.Register(context.Engine);
        var screen = context.Engine.Templates.Clone(GamePokerController.TemplateName, context.Root, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero)!;
        var table = screen.GetComponent<GamePokerController>()!;
        // Set before Open returns, so the chrome is in place when the first message reaches the
        // table.
        table.banChoiTongQuan = chrome;
        return table;
    }

    /// <summary>
    /// The runner sits on the table's own object, which ties the script to the table it drives.
    /// </summary>
    private static void Play(GamePokerController table, IEnumerator script) => table.GameObject.AddComponent<ScriptRunner>().Run(script);

    // One hand to the flop (the person's raise open on the slider) or on to the river, the end and two results.
    private static IEnumerator Hand(GamePokerController table, bool untilRiver)
    {
        table.OnJoinTableResponse(new OperationResponse(200, 0, Join(9, Ids, Seats, Gold)));
        table.EventStartGame(new EventData(200, new ParameterTable { [1] = Ids, [2] = Gold }));
        // Deals the own two cards, 51 and 47, and names 2102 as next to act (key 6), which is why
        // the first Act below is his.
        Respond(table, new ParameterTable
        {
            [1] = 5, [2] = new[] { 51, 47 }, [3] = 2105, [4] = 2101, [5] = Me, [6] = 2102, [7] = 15, [8] = 1_000L,
            [16] = new[] { 2, 3 }, [18] = Ids,
        });
        yield return Waits.Wait(3);
        // Gold is the balance after the move: 2102 goes from 88_000 to 87_000, and 2103 from
        // 64_000 to 61_000.
        Respond(table, Act(2, 2102, 87_000, 1_000, next: 2103));
        Respond(table, Act(3, 2103, 61_000, 3_000, next: 2104));
        Respond(table, Fold(2104, next: 2105));
        Respond(table, Act(2, 2105, 38_000, 3_000, next: 2106));
        Respond(table, Act(2, 2106, 94_500, 3_000, next: Me));
        Respond(table, Act(2, Me, 47_000, 3_000, next: 2101));
        // Closes the street with the last player's move under the same keys as Act: 2101 pays
        // 3_000 and keeps 117_000 of 120_000. Key 15 is the board, where -1 marks a card not yet
        // open; 0 cannot do that, being a card code itself.
        table.EventStartNewRound(new EventData(200, new ParameterTable
        {
            [1] = 2, [6] = Me, [7] = 15, [10] = 2101, [11] = 117_000L, [13] = 3_000L, [15] = new[] { 43, 39, 9, -1, -1 },
            [16] = new[] { 1, 3 }, [17] = new[] { 15_500L, 3_000L },
        }));
        yield return Waits.Wait(2.5);
        // A new street starts from a bet of 0. The own move leaves the 47_000 unchanged, then 2101
        // bets 4_000 and 2103 puts in his remaining 61_000, so the turn comes back to the person
        // with a large bet to answer.
        Respond(table, Act(1, Me, 47_000, 0, next: 2101, actions: [1, 3]));
        Respond(table, Act(3, 2101, 113_000, 4_000, next: 2102, actions: [0, 2, 3]));
        Respond(table, Act(2, 2102, 83_000, 4_000, next: 2103, actions: [0, 2, 3]));
        Respond(table, Act(4, 2103, 0, 61_000, next: Me, actions: [2, 3]));
        if (!untilRiver)
        {
            yield return Waits.Wait(1.2);
            // Opens the bet slider as a press would, then moves it to 0.4; the script stops here
            // with the turn still open.
            table.clickBtnCuoc();
            table.BetSlider?.Set(0.4f);
            yield break;
        }

        // The branch above has ended the flop script, so only the showdown gets this far.
        Respond(table, Act(2, Me, 0, 47_000, next: 2105, actions: [2]));
        Respond(table, Act(2, 2105, 0, 38_000, next: 2106, actions: [2]));
        Respond(table, Fold(2106, next: 2101));
        table.EventStartNewRound(new EventData(200, new ParameterTable
        {
            [1] = 2, [6] = 2101, [7] = 15, [10] = 2101, [11] = 52_000L, [13] = 61_000L, [15] = new[] { 43, 39, 9, 35, -1 },
            [16] = new[] { 1, 3 }, [17] = new[] { 174_000L, 120_000L, 46_000L },
        }));
        yield return Waits.Wait(1.5);
        // Key 2 lists two cards per player in the order of key 1, so five ids need ten codes: 51
        // and 47 belong to the person. The fifth board card, 0, is open now.
        table.EventEnd(new EventData(200, new ParameterTable
        {
            [1] = new[] { Me, 2101, 2102, 2103, 2105 }, [2] = new[] { 51, 47, 12, 25, 18, 16, 40, 41, 30, 31 }, [3] = true,
            [4] = new[] { 43, 39, 9, 35, 0 }, [5] = new[] { 9, 1, 0, 2, 1 }, [6] = 2101, [7] = 1, [8] = 52_000L, [9] = 0L,
            [10] = new[] { 174_000L, 120_000L, 46_000L },
        }));
        yield return Waits.Wait(1.5);
        // One message per winner, with key 6 holding indexes into the pots of the end message:
        // index 2 is the 46_000 paid here.
        table.EventShowResult(new EventData(200, new ParameterTable
        {
            [1] = 2103, [2] = 46_000L, [3] = 46_000L, [4] = new[] { 30, 31, 43, 39, 35 }, [5] = 2, [6] = new[] { 2 }, [7] = new[] { 1 },
        }));
        yield return Waits.Wait(1);
        // The person takes pots 0 and 1: 174_000 + 120_000 = 294_000. The hand is the own 51 and
        // 47 with 43, 39 and 35 from the board.
        table.EventShowResult(new EventData(200, new ParameterTable
        {
            [1] = Me, [2] = 294_000L, [3] = 294_000L, [4] = new[] { 51, 47, 43, 39, 35 }, [5] = 9, [6] = new[] { 0, 1 }, [7] = new[] { 1, 1 },
        }));
    }

    private static void Respond(GamePokerController table, ParameterTable p) => table.ResponseBetting(new OperationResponse(200, 0, p));

    /// <summary>
    /// Makes one betting answer. The gold and the bet are written as given, not computed, so the
    /// caller keeps the running balance; without actions the next player is offered 0, 2 and 3.
    /// </summary>
    private static ParameterTable Act(int kind, int actor, long gold, long streetBet, int next, int[]? actions = null) => new()
    {
        [1] = kind, [6] = next, [7] = 15, [8] = 3_000L, [10] = actor, [11] = gold, [13] = streetBet, [16] = actions ?? [0, 2, 3],
    };

    /// <summary>
    /// A fold names its player under key 14 instead of 10 and carries no gold or bet, since neither
    /// changes.
    /// </summary>
    private static ParameterTable Fold(int folder, int next) => new()
    {
        [1] = 0, [6] = next, [7] = 15, [8] = 3_000L, [14] = folder, [16] = new[] { 0, 2, 3 },
    };

    /// <summary>
    /// The three arrays must have the same length and at least one entry, because ids[0] is read.
    /// An id outside Ids gives index -1 and throws on the name lookup.
    /// </summary>
    private static ParameterTable Join(int seats, int[] ids, int[] places, long[] gold) => new()
    {
        [1] = 88L, [2] = false, [3] = 902, [4] = (byte)1, [5] = (byte)EnumGameId.GPoker, [6] = seats, [7] = 1_000L,
        [8] = ids, [9] = ids.Select(id => Names[Array.IndexOf(Ids, id)]).ToArray(),
        [10] = ids.Select((_, i) => (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
        [11] = gold, [12] = ids.Select(_ => (byte)1).ToArray(), [13] = places, [14] = ids.Select(_ => 0).ToArray(),
        [15] = ids[0], [16] = 15, [22] = (byte)0, [24] = 1_000L,
    };

    /// <summary>Plays a scripted timeline on the stage's clock.</summary>
    private sealed class ScriptRunner : Component
    {
        public void Run(IEnumerator script) => StartSequence(script);
    }
}
