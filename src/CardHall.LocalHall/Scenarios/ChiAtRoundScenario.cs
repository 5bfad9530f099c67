using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A whole Chi At hand: the guest enters by the Chi At tile; the countdown, start and deal come. One swap (his
/// four for the king) makes three straights, which the table then offers to declare: declared, the result shows
/// his instant win and compares the bots; not declared, he is compared with them. Either way Ko_Aung sweeps, the
/// aces are counted, and the end pays with the guest's three-chi shots; the 5-s clear and the next countdown
/// follow. Run it with <c>--scenario chiat-round</c>.
/// </summary>
public sealed class ChiAtRoundScenario : ChiAtHall
{
    public const double DealAt = 4.5;
    public const double ResultDelay = 1;

    // Dealt one swap away from three straights: the four of chi 1 for the king of chi 2.
    public static readonly int[][] GuestDealt = [[C("Qh"), C("4c"), C("As")], [C("Kd"), C("5d"), C("6h"), C("7s"), C("8c")], [C("9d"), C("Ts"), C("Jc"), C("Qd"), C("Kh")]];

    public override string Name => "chiat-round";

    protected override int[][] DealtHand => GuestDealt;

    public override string Description => "a guest plays a whole Chi At hand with three bots: three straights to declare, a sweep, the aces, the end";

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session.Id;
        ForgetHand(session);
        ForgetDeclaration(session);
        ScheduleResultAndEnd(request, DealAt + ArrangeSeconds + ResultDelay);
        return
        [
            LoopbackReply.Response(0, ChiAtJoin(playing: false), action: 9),
            Countdown(3) with { Delay = 1 },
            Start() with { Delay = 4 },
            ChiAtDeal(GuestDealt, ArrangeSeconds) with { Delay = DealAt },
            Arranging(Bots[0], 0) with { Delay = DealAt + 3.5 },
            Arranging(Bots[1], 0) with { Delay = DealAt + 4.5 },
            Arranging(Bots[2], 0) with { Delay = DealAt + 5.5 },
            Arranging(Bots[1], 1) with { Delay = DealAt + 10 },
            Arranging(Bots[0], 1) with { Delay = DealAt + 15 },
            Arranging(Bots[2], 1) with { Delay = DealAt + 21 },
        ];
    }
}
