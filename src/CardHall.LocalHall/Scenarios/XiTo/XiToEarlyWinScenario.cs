using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;
using static CardHall.LocalHall.Scenarios.XiTo.XiToHand;

namespace CardHall.LocalHall.Scenarios.XiTo;

/// <summary>
/// Early wins at a Xi To table: after the guest buys in and hides a card, the bots fold one by one until the
/// early win (47) names him; the payout comes 2 s later. The next hand a bot raises him, the others fold, and the
/// bot wins early. Run it with <c>--scenario xito-early-win</c>.
/// </summary>
public sealed class XiToEarlyWinScenario : XiToScenario
{
    public override string Name => "xito-early-win";

    public override string Description => "a guest wins a Xi To hand early when every bot folds, then a bot wins the next one early";

    protected override void OnSeated(XiToSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        GuestWins(session);
    }

    private static void GuestWins(XiToSession session)
    {
        var model = session.Model!;
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2];
        var guest = model.Find(Guest);
        bool GuestActs() => guest is { Playing: true };
        Opening(session, b1, [0, 1, 3])
            .Then(Pause, () => [Answer(model.Fold(b1, GuestActs() ? Guest : b2, [0, 1, 3]))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b2))])
            .Then(Pause, () => [Answer(model.Fold(b2, b3, Allowed(model, b3)))])
            .Then(Pause, () => GuestActs()
                ? [LoopbackReply.Event(model.EarlyWin(Guest, b3), 47)]
                : [LoopbackReply.Event(model.EarlyWin(b3, b2), 47)])
            .Then(8, () =>
            {
                BotWins(session);
                return [];
            });
    }

    private static void BotWins(XiToSession session)
    {
        var model = session.Model!;
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2];
        var guest = model.Find(Guest);
        bool GuestActs() => guest is { Playing: true, Gold: > 0 };
        var guestFoldedLast = false;
        Opening(session, b1, [0, 1, 3])
            .Then(Pause, () => [Answer(XiToRoundScenario.Raise(model, b1, 5_000, GuestActs() ? Guest : b2))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 2, 3], move => [Answer(GuestMove(model, move, b2))])
            .Then(Pause, () => [Answer(model.Fold(b2, b3, Allowed(model, b3)))])
            // Still in, the person may only fold now: the bot's early win needs everyone else out.
            .Then(Pause, () => [Answer(model.Fold(b3, GuestActs() ? Guest : b1, GuestActs() ? [0] : Allowed(model, b1)))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0], _ =>
            {
                guestFoldedLast = true;
                return [Answer(model.Fold(Guest, b1, []))];
            })
            .Then(Pause, () => [LoopbackReply.Event(model.EarlyWin(b1, guestFoldedLast ? Guest : b3), 47)])
            .Then(8, () =>
            {
                GuestWins(session);
                return [];
            });
    }
}
