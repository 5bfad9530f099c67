using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;
using static CardHall.LocalHall.Scenarios.XiTo.XiToHand;

namespace CardHall.LocalHall.Scenarios.XiTo;

/// <summary>
/// A whole Xi To hand, again and again: the guest buys in beside three bots, the countdown (49) and the antes (18)
/// come, the deal (48 kind 5) gives him two cards with 10 s to choose the one he keeps hidden (his taps, 71, are
/// kept; the answer 71 and event 71 close the choice and open the betting). Three streets follow (20, one open
/// card each, then his kind, 64); a bot folds as the last action of the second. The end (46) shows every hand, a
/// royal flush among them; two results (29) pay a main and a side pot. Run it with <c>--scenario xito-round</c>.
/// </summary>
public sealed class XiToRoundScenario : XiToScenario
{
    public override string Name => "xito-round";

    public override string Description => "a guest buys in at a Xi To table, hides a card and plays three streets against three bots";

    protected override void OnSeated(XiToSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        Hand(session);
    }

    /// <summary>One hand's steps, ending with the next countdown and the next hand.</summary>
    public static void Hand(XiToSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2];
        var guest = model.Find(Guest);
        bool GuestActs() => guest is { Playing: true, Gold: > 0 };
        bool GuestOwes() => GuestActs() && model.CallFor(Guest) > 0;
        int After(int next) => GuestActs() ? Guest : next;
        var streetCards = 0.3 * 4;

        Opening(session, b1, [0, 1, 3])
            // First street: two cards each.
            .Then(Pause, () => [Answer(BotAct(model, b1, After(b2)))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b2))])
            .Then(Pause, () => [Answer(BotAct(model, b2, b3))])
            .Then(Pause, () => Street(model, 0, b3, BotLast(model, b3), b1, SidePot))
            // Second: a raise, a call, and a bot folds as the street's last action.
            .Then(Pause + streetCards, () => [Answer(BotAct(model, b1, After(b2)))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b2))])
            .Then(Pause, () => [Answer(Raise(model, b2, 2_000, b3))])
            .Then(Pause, () => [Answer(BotAct(model, b3, GuestOwes() ? Guest : b1))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestOwes, [0, 2, 3], move => [Answer(GuestMove(model, move, b1))])
            .Then(Pause, () => Street(model, 1, b1, 0, b2, SidePot))
            // Third and fourth: checks around, the person's move, the last bot closing.
            .Then(Pause + streetCards, () => [Answer(BotAct(model, b2, After(b3)))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b3))])
            .Then(Pause, () => Street(model, 2, b3, BotLast(model, b3), b2, SidePot))
            .Then(Pause + streetCards, () => [Answer(BotAct(model, b2, After(b3)))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b3))])
            .Then(Pause, () => [LoopbackReply.Event(End(session, b3), 46)])
            .Then(1.5, () => Results(session))
            .Then(5.5, () =>
            {
                Hand(session);
                return [];
            });
    }

    /// <summary>Pots of a gathered street: a main pot and a side pot of about a third.</summary>
    public static long[] SidePot(long total)
    {
        var side = total / 3 / 50 * 50;
        return [total - side, side];
    }

    public static ParameterTable Raise(BettingTableModel model, int bot, long by, int next)
    {
        ArgumentNullException.ThrowIfNull(model);
        var p = model.Act(bot, 3, by, next, []);
        p[12] = Allowed(model, next);
        return p;
    }

    private static ParameterTable End(XiToSession session, int lastActor)
    {
        var model = session.Model!;
        var playing = model.PlayingIds;
        var hands = playing.Select(id => id == Guest ? GuestHand(session) : CardsOf(id)).ToList();
        var kinds = playing.Select(KindOf).ToArray();
        return model.End(lastActor, BotLast(model, lastActor), HandsJson(hands), kinds, SidePot);
    }

    // The royal flush takes the main pot; the person (or the last bot) the side pot 1.5 s later.
    private static IEnumerable<LoopbackReply> Results(XiToSession session)
    {
        var model = session.Model!;
        var pots = model.Pots;
        var second = model.Find(Guest) is { Playing: true } ? Guest : Bots[2];
        yield return LoopbackReply.Event(model.Result(Bots[1], pots[0], KindOf(Bots[1]), [0], [1]), 29);
        if (pots.Length > 1)
            yield return LoopbackReply.Event(model.Result(second, pots[1], KindOf(second), [1], [1]), 29) with { Delay = 1.5 };
    }
}
