using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Shan;

/// <summary>
/// A whole round at the house-dealer table (47, the multiplier of key 36 is 20): the guest sits down, the
/// countdown and the start come with the bots' bets, he bets one of the five fixed amounts or on the slider, the
/// deal gives the dealer two backs, he reveals and may draw or stand, the dealer grows a third card, the dealer's
/// check shows Su_Su's and his hand against the dealer's, and the settlement takes two losers' chips to the house
/// and pays Min_Min with house chips; the next countdown follows. Run it with <c>--scenario shan-dealer-round</c>.
/// </summary>
public sealed class ShanDealerRoundScenario : ShanHall
{
    public const int MaxMultiplier = 20;

    public static readonly int[] GuestCards = [ShanHall.C("6h"), ShanHall.C("Qc")];
    public static readonly int[] DealerCards = [ShanHall.C("4s"), ShanHall.C("2d"), ShanHall.C("Jh")];
    public static readonly int[] SuSuCards = [ShanHall.C("3c"), ShanHall.C("Kd")];
    public static readonly int[] MinMinCards = [ShanHall.C("8c"), ShanHall.C("Th")];
    public static readonly int[] KoAungCards = [ShanHall.C("5d"), ShanHall.C("9h"), ShanHall.C("As")];

    public override string Name => "shan-dealer-round";

    public override string Description => "a guest sits down and plays a whole Shan Koe Mee round against the house dealer";

    protected override byte Game => HouseGame;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request) =>
        [LoopbackReply.Response(0, JoinAnswer(false), action: 9)];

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

    /// <summary>The join answer of the house table, waiting.</summary>
    public static ParameterTable JoinAnswer(bool seated) =>
        new ShanDealerRoundScenario().Join(seated, 1, false, static p => p[36] = MaxMultiplier);

    /// <summary>The round start with every bot's bet (key 7).</summary>
    public static LoopbackReply Start() => LoopbackReply.Event(new ParameterTable
    {
        [1] = Players(true), [3] = 20, [4] = (long[])[50_000L, BotGold[0] - 5_000, BotGold[1] - 2_000, BotGold[2] - 1_000],
        [7] = new[] { 0L, 5_000L, 2_000L, 1_000L },
    }, action: 18);

    public static LoopbackReply DealToFour() => Deal([Guest, .. Bots], GuestCards, 6, 10);

    /// <summary>The dealer's check: Su_Su's and the guest's hands against the dealer's 6.</summary>
    public static LoopbackReply Check() => LoopbackReply.Event(new ParameterTable
    {
        [1] = new[] { Bots[1], Guest }, [2] = new[] { 3, 6 }, [3] = new byte[] { 0, 0 }, [4] = new[] { 1, 1 },
        [5] = new[] { 1, 1 }, [6] = Hands(SuSuCards, GuestCards), [7] = new[] { -1, -1 }, [8] = -1,
        [9] = DealerCards, [10] = 6, [11] = (byte)0, [12] = 1,
    }, action: 153);

    /// <summary>Two losers (Su_Su and the guest, a tie going to the house) and one winner, Min_Min, paid with house chips.</summary>
    public static LoopbackReply Settlement(long guestBet) => LoopbackReply.Event(new ParameterTable
    {
        [1] = Players(true), [2] = new[] { -1, 1, -1, 1 },
        [4] = new[] { 50_000L - guestBet, BotGold[0] + 5_000, BotGold[1] - 2_000, BotGold[2] + 1_000 },
        [5] = Hands(GuestCards, KoAungCards, SuSuCards, MinMinCards), [6] = new[] { 6, 5, 3, 8 },
        [7] = new byte[] { 0, 0, 0, 0 }, [8] = new[] { 1, 1, 1, 1 },
        [9] = new[] { Bots[2] }, [10] = new[] { 1_000L }, [11] = new[] { BotGold[2] + 1_000 },
        [13] = new[] { Guest, Bots[1] }, [14] = new[] { -guestBet, -2_000L }, [15] = new[] { 50_000L - guestBet, BotGold[1] - 2_000 },
        [20] = DealerCards, [21] = 6, [22] = (byte)0, [23] = 1,
    }, action: 29);

    private void Round(LoopbackRequest r)
    {
        At(r, 2, () => Countdown(4));
        At(r, 6, Start);
        At(r, 26.5, DealToFour);
        At(r, 38, () => Phase(3, -1, 10));
        At(r, 38.05, () => PhaseAnswer(2 | 4));
        At(r, 42, () => LoopbackReply.Event(new ParameterTable { [1] = new[] { Bots[0] } }, action: 24));
        At(r, 42.1, () => Registered(Bots[0], 2));
        At(r, 50, () => LoopbackReply.Event(new ParameterTable { [1] = new[] { -1 } }, action: 24));
        At(r, 53, Check);
        At(r, 59, () => Settlement(GuestBet));
        At(r, 75, () => Countdown(10));
    }
}
