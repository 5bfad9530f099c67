using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Poker;

/// <summary>
/// Hold'em hands that end early: after the deal two bots fold, the guest acts, and the third bot folds to him,
/// so the early win (47) names him; 3 s later the client pays him and offers to show his cards, and his request
/// (63) is answered by the show-cards event with his two cards. When he folds instead, the hand ends with a bot's
/// early win. The next countdown starts the next hand. Run it with <c>--scenario poker-early-win</c>.
/// </summary>
public sealed class PokerEarlyWinScenario : PokerScenario
{
    public static readonly int[] GuestCards = [44, 45];

    public override string Name => "poker-early-win";

    public override string Description => "a guest buys in at a hold'em table; everybody else folds to him and he shows his cards";

    protected override void OnSeated(PokerSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        Hand(session.Model!, session.Script!);
    }

    protected override LoopbackReply? ShowHand(PokerSession session) =>
        LoopbackReply.Event(PokerHand.ShownCards(Guest, GuestCards), 63);

    public static void Hand(BettingTableModel model, HandScript script)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(script);
        int ko = Bots[0], su = Bots[1], min = Bots[2];
        var guest = model[Guest];
        bool GuestActs() => guest.Playing && guest.Gold > 0;

        script.Event(0.5, 49, PokerHand.Countdown(4))
            .Then(4, () => [LoopbackReply.Event(PokerHand.Start(model), 18)])
            .Then(0.5, () => [LoopbackReply.Response(0, PokerHand.Deal(model, min, Guest, ko, su, Guest, GuestCards, [0, 2, 3]), 48)])
            .Then(PokerShowdownScenario.DealSeconds, () => [LoopbackReply.Response(0, PokerHand.Fold(model, su, min, [0, 2, 3]), 48)])
            .Then(1.2, () => [LoopbackReply.Response(0, PokerHand.Fold(model, min, GuestActs() ? Guest : ko, [0, 2, 3]), 48)])
            .PersonTurn(0, PokerHand.TurnSeconds, GuestActs, [0, 2, 3], move => [LoopbackReply.Response(0, PokerShowdownScenario.GuestMove(model, move, ko), 48)])
            .Then(1.2, () => [LoopbackReply.Event(guest.Playing ? PokerHand.EarlyWin(model, Guest, ko) : PokerHand.EarlyWin(model, ko, Guest), 47)])
            .Then(10, () =>
            {
                Hand(model, script);
                return [];
            });
    }
}
