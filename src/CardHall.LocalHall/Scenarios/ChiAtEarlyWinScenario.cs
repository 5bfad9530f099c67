using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// A Chi At hand the guest wins at once: he is dealt a dragon (two to ace, dealt as an instant win), the panel
/// opens with the banner and the Bao Binh button, he declares, and the instant win with the aces counted ends the
/// hand 1.5 s after the answer (at the end of the arranging time if he never declares); the table clears itself
/// and the next countdown comes. Run it with <c>--scenario chiat-early-win</c>.
/// </summary>
public sealed class ChiAtEarlyWinScenario : ChiAtHall
{
    public const double DealAt = 4.5;
    public const double WinAfterDeclaring = 1.5;
    public const byte Dragon = 14;

    public static readonly int[][] GuestDragon = [[C("2s"), C("3h"), C("4d")], [C("5c"), C("6s"), C("7h"), C("8d"), C("9c")], [C("Ts"), C("Jh"), C("Qd"), C("Kc"), C("As")]];

    public static readonly int[][][] EarlyBotHands =
    [
        [[C("Ac"), C("2c"), C("3s")], [C("4s"), C("4c"), C("9s"), C("9d"), C("Qs")], [C("Tc"), C("Td"), C("Th"), C("7s"), C("7c")]],
        [[C("Ad"), C("Ah"), C("5s")], [C("2d"), C("6c"), C("8s"), C("Js"), C("Ks")], [C("Jc"), C("Jd"), C("Qc"), C("Qh"), C("9h")]],
        [[C("3c"), C("3d"), C("4h")], [C("5d"), C("5h"), C("2h"), C("7d"), C("Kd")], [C("6d"), C("6h"), C("8c"), C("8h"), C("Kh")]],
    ];

    private int _won;

    public override string Name => "chiat-early-win";

    public override string Description => "the guest is dealt a dragon at Chi At, declares it, and the instant win with the aces ends the hand";

    protected override byte DeclaredKind => Dragon;

    protected override int[][] DealtHand => GuestDragon;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        ForgetHand(request.Session.Id);
        ForgetDeclaration(request.Session.Id);
        Interlocked.Exchange(ref _won, 0);
        AtThen(request, DealAt + ArrangeSeconds, () => Win(request), null);
        return
        [
            LoopbackReply.Response(0, ChiAtJoin(playing: false), action: 9),
            Countdown(3) with { Delay = 1 },
            Start() with { Delay = 4 },
            ChiAtDeal(GuestDragon, ArrangeSeconds, arranges: false, kind: Dragon) with { Delay = DealAt },
            Arranging(Bots[0], 0) with { Delay = DealAt + 3.5 },
            Arranging(Bots[1], 0) with { Delay = DealAt + 4 },
            Arranging(Bots[2], 0) with { Delay = DealAt + 4.5 },
        ];
    }

    protected override IEnumerable<LoopbackReply> OnDeclared(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AtThen(request, WinAfterDeclaring, () => Win(request), null);
        return [];
    }

    // The instant win once: at the declaration or at the end of the arranging time, whichever comes first.
    private LoopbackReply? Win(LoopbackRequest request)
    {
        if (Interlocked.Exchange(ref _won, 1) == 1)
            return null;
        var session = request.Session;
        request.Server.Schedule(3 + 2 + 3 + 5 + 2, s =>
        {
            if (!session.IsClosed)
                s.PushTo(session, Countdown(8));
        });
        int[][][] hands = [GuestHand(session.Id), .. EarlyBotHands];
        return LoopbackReply.Event(new ParameterTable
        {
            [1] = Ids, [2] = ChiOf(hands, 0), [3] = ChiOf(hands, 1), [4] = ChiOf(hands, 2), [5] = new byte[] { Dragon, 1, 0, 1 },
            [6] = new[] { 36, -12, -12, -12 }, [7] = new[] { 36_000L, -12_000L, -12_000L, -12_000L },
            [8] = new[] { 86_000L, 108_000L, 76_000L, 31_500L }, [9] = 0, [10] = -1,
            [11] = new[] { 35, -13, -14, -8 }, [12] = true, [13] = new[] { 1, 1, 2, -4 },
        }, action: 47);
    }
}
