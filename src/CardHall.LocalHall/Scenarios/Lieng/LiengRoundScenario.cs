using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Lieng;

/// <summary>
/// A whole Lieng hand, again and again: the guest buys in at an empty seat, the countdown (49) and the antes (18)
/// come, the deal (48 kind 5) gives him three cards, and two streets are bet: bots check, raise and call, one bot
/// folds as the last action of the first street (20), and the guest acts on each of his turns (the server checks
/// for him after 15 s when he may, else folds him). The end (46) shows the hands, one hidden; two results (29)
/// share pots [a, 0, b]. Run it with <c>--scenario lieng-round</c>; the embedded hall plays it at the Lieng tile.
/// </summary>
public sealed class LiengRoundScenario : LiengScenario
{
    public const double Pause = 1.2;
    /// <summary>The client deals 0.6 s a player; the first answer waits for that and a margin for frames and the network.</summary>
    public static double DealSeconds(BettingTableModel model) => (0.6 * (model ?? throw new ArgumentNullException(nameof(model))).Players.Count) + 1;
    public static readonly int[] GuestCards = [44, 33, 22];
    public const int GuestKind = 7;

    public override string Name => "lieng-round";

    public override string Description => "a guest buys in at a Lieng table and plays hands of two streets against four bots";

    protected override void OnSeated(LiengSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        Hand(session.Model!, session.Script!);
    }

    /// <summary>One hand's steps, ending with the next countdown and the next hand.</summary>
    public static void Hand(BettingTableModel model, HandScript script)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(script);
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2], b4 = Bots[3];
        var guest = model[Guest];
        bool GuestActs() => guest.Playing && guest.Gold > 0;
        int After(int next) => GuestActs() ? Guest : next;

        script.Event(0.5, 49, BettingTableModel.Countdown(3))
            .Then(3, () => [LoopbackReply.Event(model.Start(), 18)])
            .Then(0.5, () => [LoopbackReply.Response(0, Deal(model, b1), 48)])
            .Then(DealSeconds(model), () => [Answer(model.Act(b1, 1, 0, After(b2), [0, 1, 3]))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b2))])
            .Then(Pause, () => [Answer(model.Act(b2, 3, 2_000, b3, [0, 2, 3]))])
            .Then(Pause, () => [Answer(model.Act(b3, 2, 0, b1, [0, 2, 3]))])
            .Then(Pause, () => [Answer(model.Act(b1, 2, 0, After(b4), [0, 2, 3]))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, () => GuestActs() && model.CallFor(Guest) > 0, [0, 2, 3], move => [Answer(GuestMove(model, move, b4))])
            .Then(Pause, () => [LoopbackReply.Event(model.EndStreet(b4, 0, b1, [0, 1, 3], SidePot), 20)])
            .Then(Pause, () => [Answer(model.Act(b1, 1, 0, After(b2), [0, 1, 3]))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, GuestActs, [0, 1, 3], move => [Answer(GuestMove(model, move, b2))])
            .Then(Pause, () => [Answer(model.Act(b2, 1, 0, b3, [0, 1, 3]))])
            .Then(Pause, () => [LoopbackReply.Event(End(model, b3), 46)])
            .Then(1.5, () => Results(model))
            .Then(5.5, () =>
            {
                Hand(model, script);
                return [];
            });
    }

    /// <summary>Pots of a gathered street: a main pot, an empty one and a side pot.</summary>
    public static long[] SidePot(long total)
    {
        var main = total * 3 / 5 / 50 * 50;
        return [main, 0, total - main];
    }

    private static LoopbackReply Answer(ParameterTable p) => LoopbackReply.Response(0, p, 48);

    private static ParameterTable Deal(BettingTableModel model, int first)
    {
        var p = new ParameterTable { [1] = 5, [3] = first, [4] = BettingTableModel.TurnSeconds, [5] = 0L, [12] = new[] { 0, 1, 3 }, [14] = model.InHandIds };
        if (model.Find(Guest) is { InHand: true })
        {
            p[2] = GuestCards;
            p[15] = GuestKind;
        }

        return p;
    }

    /// <summary>What the server answers to the guest's move; a time-out was already turned into a check or a fold.</summary>
    public static ParameterTable GuestMove(BettingTableModel model, PersonMove move, int next)
    {
        ArgumentNullException.ThrowIfNull(model);
        return move.Action switch
        {
            0 => model.Fold(Guest, next, [0, 1, 3]),
            2 => model.Act(Guest, 2, 0, next, [0, 2, 3]),
            3 => model.Act(Guest, 3, Math.Max(move.Amount - model.CallFor(Guest), 0), next, [0, 2, 3]),
            4 => model.Act(Guest, 4, 0, next, [0, 2, 3]),
            _ => model.Act(Guest, 1, 0, next, [0, 1, 3]),
        };
    }

    private static ParameterTable End(BettingTableModel model, int lastActor)
    {
        var playing = model.PlayingIds;
        var hands = playing.Select(id => id == Guest ? GuestCards : id == Bots[0] ? [-1] : HandOf(id)).ToList();
        var kinds = playing.Select(id => id == Guest ? GuestKind : id == Bots[0] ? -1 : KindOf(id)).ToArray();
        return model.End(lastActor, 1, HandsJson(hands), kinds, SidePot);
    }

    // The first winner takes pot 0 with the second and pot 2 alone; the second the rest of pot 0.
    private static IEnumerable<LoopbackReply> Results(BettingTableModel model)
    {
        var pots = model.Pots;
        var first = model[Guest].Playing ? Guest : Bots[1];
        var half = pots[0] / 2;
        yield return LoopbackReply.Event(model.Result(first, half + pots[2], first == Guest ? GuestKind : KindOf(first), [0, 2], [2, 1]), 29);
        yield return LoopbackReply.Event(model.Result(Bots[2], pots[0] - half, KindOf(Bots[2]), [0], [2]), 29) with { Delay = 1.5 };
    }

    private static int[] HandOf(int bot) => bot switch
    {
        7002 => [51, 50, 49],
        7003 => [40, 36, 32],
        _ => [10, 14, 3],
    };

    private static int KindOf(int bot) => bot switch
    {
        7002 => 12,
        7003 => 11,
        _ => 4,
    };
}
