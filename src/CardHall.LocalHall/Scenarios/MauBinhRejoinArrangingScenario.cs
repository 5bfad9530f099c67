using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The guest logs in again (sub-code 6, game 8) while the arranging runs: the join answer carries the running hand
/// (his cards, every player's arranging state, 25 s left); then the result in pairs and the end come as in a whole
/// hand. Run it with <c>--scenario maubinh-rejoin-arranging</c>.
/// </summary>
public sealed class MauBinhRejoinArrangingScenario : MauBinhHall
{
    public const int SecondsLeft = 25;

    public override string Name => "maubinh-rejoin-arranging";

    public override string Description => "the guest comes back into a Mau Binh hand while it is being arranged";

    protected override bool Rejoins => true;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session.Id;
        ForgetHand(session);
        var result = SecondsLeft + 1.0;
        var end = result + MauBinhRoundScenario.RevealSeconds + 0.5;
        At(request, result, () => Result(GuestHand(session)));
        At(request, end, End);
        return
        [
            LoopbackReply.Response(0, Join(playing: true, static t =>
            {
                t[23] = SecondsLeft;
                t[24] = GuestChi1;
                t[25] = GuestChi2;
                t[26] = GuestChi3;
                t[35] = new byte[] { 0, 1, 0, 1 };
                t[36] = true;
                t[37] = (byte)1;
            }), action: 9),
            Arranging(Bots[1], 1) with { Delay = 6 },
            Countdown(10) with { Delay = end + 10 },
        ];
    }
}
