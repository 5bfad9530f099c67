using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Poker;

/// <summary>
/// Whole hold'em hands, again and again: the guest watches a nine-seat table of three bots, buys in at an empty
/// seat, and after the countdown (49) and the start (18) the deal (48 kind 5) brings the blinds and his two cards.
/// Pre-flop, flop, turn and river (20) are bet with his turns among the bots' (the server checks or folds for him
/// after 15 s); a bot folds on the flop, his hand kind is pushed (64). The end (46) shows the hands with a main
/// and a side pot, and two results (29) share both; the table clears itself and the next countdown starts the
/// next hand. Run it with <c>--scenario poker-showdown</c>; the embedded hall plays it at the hold'em tile.
/// </summary>
public sealed class PokerShowdownScenario : PokerScenario
{
    public const double Pause = 1.2;
    public const double DealSeconds = 2.0;
    public static readonly int[] GuestCards = [48, 46];
    public static readonly int[] Board = [43, 39, 9, 35, 0];
    public const int GuestKind = 4;

    public override string Name => "poker-showdown";

    public override string Description => "a guest buys in at a hold'em table and plays hands to the showdown against three bots";

    protected override void OnSeated(PokerSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        Hand(session.Model!, session.Script!);
    }

    /// <summary>One hand's steps, ending with the next hand.</summary>
    public static void Hand(BettingTableModel model, HandScript script)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(script);
        int ko = Bots[0], su = Bots[1], min = Bots[2];
        var guest = model[Guest];
        bool GuestActs() => guest.Playing && guest.Gold > 0;
        int Next(int bot) => GuestActs() ? Guest : bot;

        script.Event(0.5, 49, PokerHand.Countdown(4))
            .Then(4, () => [LoopbackReply.Event(PokerHand.Start(model), 18)])
            .Then(0.5, () => [Answer(PokerHand.Deal(model, min, Guest, ko, su, Guest, GuestCards, [0, 2, 3]))])
            .Then(DealSeconds, () => [Answer(PokerHand.Act(model, su, 2, 0, min, [0, 2, 3]))])
            .Then(Pause, () => [Answer(PokerHand.Act(model, min, 2, 0, Next(ko), [0, 2, 3]))])
            .PersonTurn(0, PokerHand.TurnSeconds, GuestActs, [0, 2, 3], move => [Answer(GuestMove(model, move, ko))])
            .Then(Pause, () => [Answer(PokerHand.Act(model, ko, model.CallFor(ko) > 0 ? 2 : 1, 0, su, [0, 2, 3]))])
            .Then(Pause, () => [Answer(PokerHand.Act(model, su, model.CallFor(su) > 0 ? 2 : 1, 0, min, [0, 2, 3]))])
            .Then(Pause, () => [LoopbackReply.Event(PokerHand.Street(model, min, Next(ko), Flop, [1, 3]), 20)])
            .PersonTurn(0, PokerHand.TurnSeconds, GuestActs, [1, 3], move => [Answer(GuestMove(model, move, ko))])
            .Then(Pause, () => [Answer(PokerHand.Act(model, ko, 3, 2_000, su, [0, 2, 3])), LoopbackReply.Response(0, HandRank(GuestKind), 64)])
            .Then(Pause, () => [Answer(PokerHand.Act(model, su, 2, 0, min, [0, 2, 3]))])
            .Then(Pause, () => [Answer(PokerHand.Fold(model, min, Next(ko), [0, 2, 3]))])
            .PersonTurn(0, PokerHand.TurnSeconds, () => GuestActs() && model.CallFor(Guest) > 0, [0, 2, 3], move => [Answer(GuestMove(model, move, ko))])
            .Then(Pause, () => [LoopbackReply.Event(PokerHand.Street(model, ko, Next(ko), Turn, [1, 3], SidePot), 20)])
            .PersonTurn(0, PokerHand.TurnSeconds, GuestActs, [1, 3], move => [Answer(GuestMove(model, move, ko))])
            .Then(Pause, () => [Answer(PokerHand.Act(model, ko, 1, 0, su, [1, 3]))])
            .Then(Pause, () => [LoopbackReply.Event(PokerHand.Street(model, su, Next(ko), Board, [1, 3], SidePot), 20)])
            .PersonTurn(0, PokerHand.TurnSeconds, GuestActs, [1, 3], move => [Answer(GuestMove(model, move, ko))])
            .Then(Pause, () => [Answer(PokerHand.Act(model, ko, 1, 0, su, [1, 3]))])
            .Then(Pause, () => [LoopbackReply.Event(PokerHand.End(model, su, CardsOf, KindOf, Board, SidePot), 46)])
            .Then(1.5, () => Results(model))
            .Then(6.5, () =>
            {
                Hand(model, script);
                return [];
            });
    }

    public static readonly int[] Flop = [43, 39, 9, -1, -1];
    public static readonly int[] Turn = [43, 39, 9, 35, -1];

    /// <summary>A main pot and a side pot of what the street gathered.</summary>
    public static long[] SidePot(long total)
    {
        var main = total * 3 / 4 / 50 * 50;
        return [main, total - main];
    }

    /// <summary>The server's answer to the guest's move; a time-out was already turned into a check or a fold.</summary>
    public static ParameterTable GuestMove(BettingTableModel model, PersonMove move, int next)
    {
        ArgumentNullException.ThrowIfNull(model);
        return move.Action switch
        {
            0 => PokerHand.Fold(model, Guest, next, [0, 2, 3]),
            2 => PokerHand.Act(model, Guest, 2, 0, next, [0, 2, 3]),
            3 => PokerHand.Act(model, Guest, 3, Math.Max(move.Amount - model.CallFor(Guest), 0), next, [0, 2, 3]),
            4 => PokerHand.Act(model, Guest, 4, 0, next, [0, 2, 3]),
            _ => PokerHand.Act(model, Guest, model.CallFor(Guest) > 0 ? 2 : 1, 0, next, [1, 3]),
        };
    }

    public static ParameterTable HandRank(int kind) => new() { [1] = kind };

    private static LoopbackReply Answer(ParameterTable p) => LoopbackReply.Response(0, p, 48);

    public static int[] CardsOf(int id) => id switch
    {
        Guest => GuestCards,
        2101 => [50, 45],
        2102 => [30, 31],
        _ => [12, 25],
    };

    public static int KindOf(int id) => id switch
    {
        Guest or 2101 => 4,
        2102 => 1,
        _ => 0,
    };

    // Both pots shared by the two straights (the guest's, when he stayed in, and Ko_Aung's); else Ko_Aung alone.
    private static IEnumerable<LoopbackReply> Results(BettingTableModel model)
    {
        var pots = model.Pots;
        var shared = model[Guest].Playing;
        var sharers = shared ? 2 : 1;
        var ko = Bots[0];
        var koTakes = pots.Sum() / sharers;
        yield return LoopbackReply.Event(PokerHand.Result(model, ko, koTakes, [50, 45, 43, 39, 35], 4, [0, 1], [sharers, sharers]), 29);
        if (shared)
            yield return LoopbackReply.Event(PokerHand.Result(model, Guest, pots.Sum() - koTakes, [48, 46, 43, 39, 35], GuestKind, [0, 1], [2, 2]), 29) with { Delay = 1.5 };
    }
}
