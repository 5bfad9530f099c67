using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Poker;

/// <summary>
/// The guest comes to a hold'em table whose hand is past the flop: the join answer carries the board, the dealer
/// and the blinds, the street bets and last actions (one bot folded), two pots and another player's turn with 9 s
/// left. He watches the hand play on through the turn and the river to the showdown; sitting down then plays the
/// showdown scenario's hands. Run it with <c>--scenario poker-rejoin</c>.
/// </summary>
public sealed class PokerRejoinScenario : PokerScenario
{
    public const int TimeLeft = 9;

    public override string Name => "poker-rejoin";

    public override string Description => "a guest joins a hold'em hand running after the flop and watches it to the showdown";

    protected override IEnumerable<LoopbackReply> OnReady(PokerSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        int ko = Bots[0], su = Bots[1], min = Bots[2];
        PokerHand.Start(model);
        model.Pots = [6_000, 2_000];
        model[min].Folded = true;
        model[min].LastAction = 0;
        PokerHand.Act(model, ko, 3, 3_000, su, [0, 2, 3]);
        yield return LoopbackReply.Response(0, Join(model, p =>
        {
            var seated = model.Players.OrderBy(x => x.Seat).ToList();
            p[17] = TimeLeft;
            p[19] = su;
            p[20] = new[] { -1 };
            p[23] = PokerShowdownScenario.Flop;
            p[25] = min;
            p[26] = su;
            p[27] = ko;
            p[28] = model.Pots;
            p[29] = seated.Select(x => x.StreetBet).ToArray();
            p[30] = seated.Select(x => x.LastAction).ToArray();
            p[31] = new[] { 0, 2, 3 };
            p[33] = model.CallFor(su);
        }), action: 9);

        session.Script!
            .Then(3, () => [Answer(PokerHand.Act(model, su, 2, 0, ko, [1, 3]))])
            .Then(1, () => [LoopbackReply.Event(PokerHand.Street(model, su, ko, PokerShowdownScenario.Turn, [1, 3], PokerShowdownScenario.SidePot), 20)])
            .Then(2, () => [Answer(PokerHand.Act(model, ko, 1, 0, su, [1, 3]))])
            .Then(1.2, () => [LoopbackReply.Event(PokerHand.Street(model, su, ko, PokerShowdownScenario.Board, [1, 3], PokerShowdownScenario.SidePot), 20)])
            .Then(2, () => [Answer(PokerHand.Act(model, ko, 1, 0, su, [1, 3]))])
            .Then(1.2, () => [LoopbackReply.Event(PokerHand.End(model, su, PokerShowdownScenario.CardsOf, PokerShowdownScenario.KindOf, PokerShowdownScenario.Board, PokerShowdownScenario.SidePot), 46)])
            .Then(1.5, () => [LoopbackReply.Event(PokerHand.Result(model, ko, model.Pots.Sum(), [50, 45, 43, 39, 35], 4, [0, 1], [1, 1]), 29)])
            .Then(6.5, () => [LoopbackReply.Event(PokerHand.Countdown(15), 49)]);
        session.Script.Start();
    }

    protected override void OnSeated(PokerSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Script!.Stop();
        PokerShowdownScenario.Hand(session.Model!, session.Script);
    }

    private static LoopbackReply Answer(ParameterTable p) => LoopbackReply.Response(0, p, 48);
}
