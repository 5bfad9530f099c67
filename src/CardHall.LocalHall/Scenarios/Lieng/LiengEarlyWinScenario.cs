/*
 * Plays two Lieng hands in turn, each ending in an early win. OnSeated queues the first; the last
 * step of GuestWins queues BotWins, and the last step of BotWins queues GuestWins again. Both open
 * with Start and share the session's model, which the queued lambdas read when their step runs, so
 * the guest's answer decides the later branches.
 */
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Lieng;

/// <summary>
/// Early wins at a Lieng table: after the guest buys in, the bots fold one by one until the early win (47) names
/// him; he may show his hand (63 → 63 with his cards). The next hand the bots raise him out and one of them wins
/// early, showing two cards. Run it with <c>--scenario lieng-early-win</c>.
/// </summary>
public sealed class LiengEarlyWinScenario : LiengScenario
{
    /// <summary>
    /// Dealt in both hands and sent again by ShowHand, so the shown hand matches the dealt one.
    /// </summary>
    public static readonly int[] GuestCards = [48, 49, 50];
    public static readonly int[] WinnerCards = [45, 41, 37];

    public override string Name => "lieng-early-win";

    public override string Description => "a guest wins a Lieng hand early and shows it, then a bot wins the next one early";

    /// <summary>
    /// The session's model and script must exist by now.
    /// </summary>
    protected override void OnSeated(LiengSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        var script = session.Script!;
        GuestWins(model, script);
    }

    protected override LoopbackReply? ShowHand(LiengSession session) =>
        LoopbackReply.Event(new ParameterTable { [1] = Guest, [2] = GuestCards }, action: 63);

    /// <summary>
    /// EarlyWin takes the winner and then the last opponent, who gets no Fold of his own. With the
    /// guest still playing, b3 folds and EarlyWin(Guest, b4) follows after a pause; otherwise b3 is
    /// the last opponent and b4 wins.
    /// </summary>
    private static void GuestWins(BettingTableModel model, HandScript script)
    {
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2], b4 = Bots[3];
        var guest = model[Guest];
        Start(model, script, b1);
        script.Then(LiengRoundScenario.DealSeconds(model), () => [Answer(model.Fold(b1, Guest, [0, 1, 3]))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, () => guest.Playing, [0, 1, 3], move => [Answer(LiengRoundScenario.GuestMove(model, move, b2))])
            .Then(LiengRoundScenario.Pause, () => [Answer(model.Fold(b2, b3, [0, 1, 3]))])
            .Then(LiengRoundScenario.Pause, () => guest.Playing
                ? [Answer(model.Fold(b3, b4, [0, 1, 3])), LoopbackReply.Event(model.EarlyWin(Guest, b4), 47) with { Delay = LiengRoundScenario.Pause }]
                : [LoopbackReply.Event(model.EarlyWin(b4, b3), 47)])
            .Then(8, () =>
            {
                // The next hand is queued from inside this step, which itself sends nothing.
                BotWins(model, script);
                return [];
            });
    }

    /// <summary>
    /// The choices sent with a turn and those given to PersonTurn must agree: [0, 2, 3] after the
    /// opening act, then [0]. If the guest is out by b1's last step, b2 wins at once and the second
    /// PersonTurn's condition is false. Otherwise b1 folds to him, and whatever he answers ends the
    /// hand for b2.
    /// </summary>
    private static void BotWins(BettingTableModel model, HandScript script)
    {
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2], b4 = Bots[3];
        var guest = model[Guest];
        Start(model, script, b1);
        script.Then(LiengRoundScenario.DealSeconds(model), () => [Answer(model.Act(b1, 3, 5_000, Guest, [0, 2, 3]))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, () => guest.Playing, [0, 2, 3], move => [Answer(LiengRoundScenario.GuestMove(model, move, b2))])
            .Then(LiengRoundScenario.Pause, () => [Answer(model.Fold(b3, b4, [0, 1, 3]))])
            .Then(LiengRoundScenario.Pause, () => [Answer(model.Fold(b4, b1, [0, 1, 3]))])
            .Then(LiengRoundScenario.Pause, () => guest.Playing
                ? [Answer(model.Fold(b1, Guest, [0]))]
                : [LoopbackReply.Event(model.EarlyWin(b2, b1), 47)])
            .PersonTurn(0, BettingTableModel.TurnSeconds, () => guest.Playing, [0], _ => [LoopbackReply.Event(model.EarlyWin(b2, Guest), 47)])
            .Then(3, () => [LoopbackReply.Event(new ParameterTable { [1] = b2, [2] = WinnerCards }, 63)])
            .Then(6, () =>
            {
                GuestWins(model, script);
                return [];
            });
    }

    /// <summary>
    /// The 3 s step matches Countdown(3), so change them together. InHandIds is read in the last
    /// lambda, after model.Start() has run.
    /// </summary>
    private static void Start(BettingTableModel model, HandScript script, int first) =>
        script.Event(0.5, 49, BettingTableModel.Countdown(3))
            .Then(3, () => [LoopbackReply.Event(model.Start(), 18)])
            .Then(0.5, () => [LoopbackReply.Response(0, new ParameterTable
            {
                [1] = 5, [2] = GuestCards, [3] = first, [4] = BettingTableModel.TurnSeconds, [5] = 0L, [12] = new[] { 0, 1, 3 },
                [14] = model.InHandIds, [15] = 12,
            }, 48)]);

    private static LoopbackReply Answer(ParameterTable p) => LoopbackReply.Response(0, p, 48);
}
