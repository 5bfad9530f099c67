using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Shan;

/// <summary>
/// The guest comes into a running round at the house-dealer table (47) as a player, twice, leaving between: in
/// the betting phase (the countdown and the fixed bets his gold covers) and in the draw phase with his cards
/// known, draw and stand offered as toggles and his registered automatic draw switched on again. Run it with
/// <c>--scenario shan-dealer-rejoin</c>.
/// </summary>
public sealed class ShanDealerRejoinScenario : ShanHall
{
    private int _joins;

    public override string Name => "shan-dealer-rejoin";

    public override string Description => "a guest joins a running house-dealer round in betting and in the draw with his automatic draw kept";

    protected override byte Game => HouseGame;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        var drawing = Interlocked.Increment(ref _joins) % 2 == 0;
        return [LoopbackReply.Response(0, Rejoin(drawing), action: 9)];
    }

    /// <summary>The join answer: betting (with 7,000 gold, so three of the five bets show) or drawing.</summary>
    public static ParameterTable Rejoin(bool drawing) => new ShanDealerRejoinScenario().Join(true, 2, true, p =>
    {
        p[11] = (long[])[7_000L, .. BotGold];
        p[36] = ShanDealerRoundScenario.MaxMultiplier;
        p[8] = Players(true);
        p[16] = 15;
        p[19] = (int[])[Guest, Bots[0], Bots[1]];
        p[24] = drawing ? new[] { 2_000L, 5_000L, 2_000L } : new[] { 0L, 5_000L, 2_000L };
        p[20] = drawing ? ShanDealerRoundScenario.GuestCards : Array.Empty<int>();
        p[27] = Hands([-1], [-1], [-1], [-1]);
        p[30] = drawing ? (byte)3 : (byte)0;
        p[31] = (byte)0;
        p[32] = 6;
        p[35] = 1;
        p[41] = 2 | 4;
        p[42] = 2;
    });
}
