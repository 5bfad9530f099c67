using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The guest logs in again (sub-code 6, game 8) after the arranging time of a hand: every hand lies face up with its
/// end display and the guest's own result rows; then the next hand comes (countdown, start, deal). Run it with
/// <c>--scenario maubinh-rejoin-results</c>.
/// </summary>
public sealed class MauBinhRejoinResultsScenario : MauBinhHall
{
    public override string Name => "maubinh-rejoin-results";

    public override string Description => "the guest comes back after a Mau Binh hand was settled, then plays the next one";

    protected override bool Rejoins => true;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int[][] guest = [GuestChi1, GuestChi2, GuestChi3];
        return
        [
            LoopbackReply.Response(0, Join(playing: true, t =>
            {
                t[23] = 0;
                t[24] = GuestChi1;
                t[25] = GuestChi2;
                t[26] = GuestChi3;
                t[27] = new[] { 1, -1, 3 };
                t[28] = ChiJson(guest, 0);
                t[29] = ChiJson(guest, 1);
                t[30] = ChiJson(guest, 2);
                t[31] = new byte[] { 0, 0, 2, 0 };
                t[32] = new[] { 3, -1, -3, 1 };
                t[33] = new[] { 3_000L, -1_000L, -3_000L, 1_000L };
                t[35] = new byte[] { 1, 1, 1, 1 };
                t[36] = true;
                t[37] = (byte)1;
            }), action: 9),
            Countdown(5) with { Delay = 6 },
            Start() with { Delay = 11 },
            Deal() with { Delay = 11.5 },
            Arranging(Bots[0], 0) with { Delay = 15 },
            Arranging(Bots[1], 0) with { Delay = 15.5 },
            Arranging(Bots[2], 0) with { Delay = 16 },
        ];
    }
}
