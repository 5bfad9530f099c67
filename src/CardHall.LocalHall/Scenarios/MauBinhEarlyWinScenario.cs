using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A Mau Binh hand that ends at once: Ko_Aung holds a dragon, and the instant win with his sweep (×3) arrives while
/// the cards are still flying; the balances follow 4.5 s later and the table clears itself, then the next
/// countdown. The guest enters by the lobby banner. Run it with <c>--scenario maubinh-early-win</c>.
/// </summary>
public sealed class MauBinhEarlyWinScenario : MauBinhHall
{
    public const double DealAt = 4.5;

    public override string Name => "maubinh-early-win";

    public override string Description => "a bot's dragon ends the Mau Binh hand with a sweep while the cards are dealt";

    // Ko_Aung's thirteen: two to ace.
    private static readonly int[][] Dragon = [[C("2s"), C("3h"), C("4d")], [C("5c"), C("6s"), C("7h"), C("8d"), C("9c")], [C("Ts"), C("Jh"), C("Qd"), C("Kc"), C("As")]];

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int[][][] hands = [[GuestChi1, GuestChi2, GuestChi3], Dragon, BotHands[1], BotHands[2]];
        string Chi(int k) => "{\"LaBaiNguoiChoi\":[" + string.Join(",", hands.Select(h => Cards(h[k]))) + "]}";
        var win = LoopbackReply.Event(new ParameterTable
        {
            [1] = Ids, [2] = Chi(0), [3] = Chi(1), [4] = Chi(2), [5] = new byte[] { 1, 14, 1, 1 },
            [6] = new[] { -6, 18, -6, -6 }, [7] = new[] { -6_000L, 18_000L, -6_000L, -6_000L },
            [8] = new[] { 44_000L, 138_000L, 82_000L, 37_500L }, [9] = 3, [10] = Bots[0],
        }, action: 47);
        return
        [
            LoopbackReply.Response(0, Join(playing: false), action: 9),
            Countdown(3) with { Delay = 1 },
            Start() with { Delay = 4 },
            Deal() with { Delay = DealAt },
            win with { Delay = DealAt + 1.2 },
            Countdown(8) with { Delay = DealAt + 1.2 + 4.5 + 6 },
        ];
    }
}
