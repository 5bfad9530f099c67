using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Shan;

/// <summary>
/// The guest comes into a running round at a player-banker table (45) as a playing non-banker, three times,
/// leaving between: in the betting phase (the countdown, his bet panel and presets), in the deal (his own timer,
/// two small backs at every other seat) and in the settlement (every hand, the results and the amounts won and
/// lost). Run it with <c>--scenario shan-banker-rejoin</c>; each leave and join again shows the next phase.
/// </summary>
public sealed class ShanBankerRejoinScenario : ShanHall
{
    private int _joins;

    public override string Name => "shan-banker-rejoin";

    public override string Description => "a guest joins a running Shan Koe Mee round in betting, in the deal and in the settlement";

    protected override byte Game => BankerGame;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        var phase = ((Interlocked.Increment(ref _joins) - 1) % 3) switch { 0 => (byte)0, 1 => (byte)1, _ => (byte)7 };
        return [LoopbackReply.Response(0, Rejoin(phase), action: 9)];
    }

    /// <summary>The join answer of a running round in <paramref name="phase"/>, the guest playing at seat 0.</summary>
    public static ParameterTable Rejoin(byte phase)
    {
        int[] ids = Players(true);
        var dealt = phase != 0;
        var shown = phase == 7;
        return new ShanBankerRejoinScenario().Join(true, 2, true, p =>
        {
            ShanBankerRoundScenario.Bank(p);
            p[8] = ids;
            p[16] = 15;
            p[19] = (int[])[Guest, Bots[1], Bots[2]];
            p[24] = phase == 0 ? new[] { 0L, 2_000L, 0L } : new[] { 3_000L, 2_000L, 1_000L };
            p[20] = dealt ? ShanBankerRoundScenario.GuestCards : Array.Empty<int>();
            p[27] = shown
                ? Hands([.. ShanBankerRoundScenario.GuestCards, C("2h")], ShanBankerRoundScenario.BankerCards, ShanBankerRoundScenario.SuSuCards, ShanBankerRoundScenario.MinMinCards)
                : Hands([-1], [-1], [-1], [-1]);
            p[30] = phase;
            p[31] = (byte)0;
            p[34] = 1;
            p[35] = shown ? 9 : 7;
            p[36] = 0;
            p[37] = 0;
            p[23] = new[] { 1, 0, -1, 1 };
            p[25] = new[] { 9, 8, 5, 9 };
            p[26] = new byte[] { 0, 0, 0, 3 };
            p[33] = new[] { 1, 1, 1, 2 };
            p[32] = new[] { 3_000L, 0L, -2_000L };
        });
    }
}
