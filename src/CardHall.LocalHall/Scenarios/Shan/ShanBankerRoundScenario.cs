using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Shan;

/// <summary>
/// A whole Shan Koe Mee round at a player-banker table (45): the guest watches, sits down, and a round starts
/// with Ko_Aung banking a pot of 10,000 for three more rounds. He bets (a preset or the slider), the bots bet,
/// the deal goes to four, he reveals by swiping (draw and stand offered as toggles), Min_Min shows "SHAN 9", the
/// draw phase offers him a third card, Su_Su draws, the banker draws and checks two players, and the settlement
/// takes Su_Su's bet into the pot and pays Min_Min and the guest from it; the next countdown follows. Run it
/// with <c>--scenario shan-banker-round</c>.
/// </summary>
public sealed class ShanBankerRoundScenario : ShanHall
{
    public const long Pot = 10_000;

    public static readonly int[] GuestCards = [C("7s"), C("Ks")];
    public static readonly int[] BankerCards = [C("3h"), C("5s")];
    public static readonly int[] SuSuCards = [C("6c"), C("Td"), C("9s")];
    public static readonly int[] MinMinCards = [C("4d"), C("5c")];

    public override string Name => "shan-banker-round";

    public override string Description => "a guest sits down and plays a whole Shan Koe Mee round against a bot banker";

    protected override byte Game => BankerGame;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request) =>
        [LoopbackReply.Response(0, JoinAnswer(false), action: 9)];

    /// <summary>The join answer of the table, waiting, with the guest listed at seat 0 when seated.</summary>
    public static ParameterTable JoinAnswer(bool seated) => new ShanBankerRoundScenario().Join(seated, 1, false, Bank);

    /// <summary>The round start: everybody in, Ko_Aung banking 10,000 for three more rounds.</summary>
    public static LoopbackReply Start() => LoopbackReply.Event(new ParameterTable
    {
        [1] = Players(true), [2] = Bots[0], [3] = 20, [4] = (long[])[50_000L, .. BotGold], [5] = Pot, [6] = 3, [7] = TableBet,
    }, action: 18);

    /// <summary>Su_Su's bet of 2,000 and Min_Min's of 1,000.</summary>
    public static LoopbackReply[] BotBets() => [Bet(Bots[1], 2_000, BotGold[1] - 2_000), Bet(Bots[2], 1_000, BotGold[2] - 1_000)];

    /// <summary>The deal to four, the guest third; his 7♠ K♠ make 7.</summary>
    public static LoopbackReply DealToFour() => Deal([Bots[1], Bots[2], Guest, Bots[0]], GuestCards, 7, 10);

    /// <summary>Min_Min shows "SHAN 9", paying double.</summary>
    public static LoopbackReply MinMinShows() => OtherReveal(Bots[2], MinMinCards, 9, 3, 2);

    protected override IEnumerable<LoopbackReply> OnSit(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var seat = request.Parameters.TryGet<int>(1, out var s) ? s : 0;
        GuestBet = TableBet;
        Round(request);
        return
        [
            LoopbackReply.Response(0, JoinAnswer(true), action: 9),
            LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 0 }, action: 41),
        ];
    }

    internal static void Bank(ParameterTable join)
    {
        join[15] = Bots[0];
        join[28] = Pot;
        join[29] = 3;
    }

    // The round, counted from the moment he sat down.
    private void Round(LoopbackRequest r)
    {
        At(r, 2, () => Countdown(4));
        At(r, 6, Start);
        At(r, 10, () => BotBets()[0]);
        At(r, 14, () => BotBets()[1]);
        At(r, 26.5, DealToFour);
        At(r, 31, MinMinShows);
        At(r, 38, () => Phase(3, Bots[0], 10));
        At(r, 38.05, () => PhaseAnswer(2 | 4));
        At(r, 41, () => LoopbackReply.Event(new ParameterTable { [1] = new[] { Bots[1] } }, action: 24));
        At(r, 41.1, () => Registered(Bots[1], 2));
        At(r, 49, () => Phase(6, Bots[0], 4));
        At(r, 53, () => Phase(5, Bots[0], 4));
        At(r, 57, () => Check([Bots[1], Guest]));
        At(r, 63, () => Settlement(GuestBet));
        At(r, 82, () => Countdown(10));
    }

    private static LoopbackReply Check(int[] ids) => LoopbackReply.Event(new ParameterTable
    {
        [1] = ids, [2] = new[] { 5, 9 }, [3] = new byte[] { 0, 0 }, [4] = new[] { 1, 1 }, [5] = new[] { 1, 1 },
        [6] = Hands(SuSuCards, GuestHand), [7] = new[] { -1, 1 }, [8] = Bots[0], [9] = BankerCards, [10] = 8,
        [11] = (byte)0, [12] = 1,
    }, action: 153);

    private static int[] GuestHand => [.. GuestCards, C("2h")];

    /// <summary>The settlement: Su_Su's bet goes into the pot, Min_Min and the guest are paid from it; the bank goes on.</summary>
    public static LoopbackReply Settlement(long guestBet)
    {
        var afterMinMin = Pot + 2_000 - 2_000;
        var afterGuest = afterMinMin - guestBet;
        return LoopbackReply.Event(new ParameterTable
        {
            [1] = new[] { Guest, Bots[1], Bots[2], Bots[0] }, [2] = new[] { 1, -1, 1, 0 },
            [4] = new[] { 50_000L + guestBet, BotGold[1] - 2_000, BotGold[2] + 2_000, BotGold[0] },
            [5] = Hands(GuestHand, SuSuCards, MinMinCards, BankerCards), [6] = new[] { 9, 5, 9, 8 },
            [7] = new byte[] { 0, 0, 3, 0 }, [8] = new[] { 1, 1, 2, 1 },
            [9] = new[] { Bots[2], Guest }, [10] = new[] { 2_000L, guestBet }, [11] = new[] { BotGold[2] + 2_000, 50_000L + guestBet },
            [12] = new[] { afterMinMin, afterGuest }, [13] = new[] { Bots[1] }, [14] = new[] { 0L }, [15] = new[] { BotGold[1] - 2_000 },
            [16] = Pot + 2_000, [17] = afterGuest, [18] = Bots[0], [19] = BotGold[0], [20] = BankerCards, [21] = 8,
            [22] = (byte)0, [23] = 1, [24] = 0L, [25] = false,
        }, action: 29);
    }
}
