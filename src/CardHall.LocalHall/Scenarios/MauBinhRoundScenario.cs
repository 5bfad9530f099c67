namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A whole Mau Binh hand: the guest enters by the lobby banner of game 8 (quick play), the countdown, start and
/// deal come; the bots arrange (state 0, then 1) at staggered times; the result in pairs after the arranging
/// time, the end with a three-chi shot from the guest's seat, the 5-s clear and the next countdown. Run it with
/// <c>--scenario maubinh-round</c>.
/// </summary>
public sealed class MauBinhRoundScenario : MauBinhHall
{
    public const double DealAt = 4.5;
    public const double ResultDelay = 1;

    public override string Name => "maubinh-round";

    public override string Description => "a guest plays a whole Mau Binh hand with three bots, from the lobby banner to the next countdown";

    /// <summary>Seconds the reveal in pairs takes: three chi against three bots.</summary>
    public static double RevealSeconds => 3 * 3 * 3.9;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session.Id;
        ForgetHand(session);
        var result = DealAt + ArrangeSeconds + ResultDelay;
        var end = result + RevealSeconds + 0.5;
        At(request, result, () => Result(GuestHand(session)));
        At(request, end, End);
        return
        [
            LoopbackReply.Response(0, Join(playing: false), action: 9),
            Countdown(3) with { Delay = 1 },
            Start() with { Delay = 4 },
            Deal() with { Delay = DealAt },
            Arranging(Bots[0], 0) with { Delay = DealAt + 3.5 },
            Arranging(Bots[1], 0) with { Delay = DealAt + 4.5 },
            Arranging(Bots[2], 0) with { Delay = DealAt + 5.5 },
            Arranging(Bots[1], 1) with { Delay = DealAt + 10 },
            Arranging(Bots[0], 1) with { Delay = DealAt + 15 },
            Arranging(Bots[2], 1) with { Delay = DealAt + 21 },
            Countdown(10) with { Delay = end + 6 + 4 },
        ];
    }
}
