using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.XiTo;

/// <summary>
/// The steps every scripted Xi To hand shares: the countdown, the antes, the deal of two cards with the choice of
/// the hidden card (closed by the server's answer 71 and event 71), the bots' checks or calls, the person's moves,
/// and a street's end with one open card each. Each bot and the person hold fixed cards.
/// </summary>
public static class XiToHand
{
    public const int Guest = XiToScenario.Guest;
    public const double Pause = 1.2;

    public static readonly int[] GuestDealt = [48, 37];
    public static readonly int[] GuestStreets = [49, 36, 50];

    /// <summary>The person's kind after the third, fourth and fifth card: a pair, two pairs, a full house.</summary>
    public static readonly int[] GuestKinds = [1, 2, 6];

    /// <summary>The client deals 0.2 s a card in two passes; a margin for frames and the network.</summary>
    public static double DealSeconds(BettingTableModel model) => (0.4 * (model ?? throw new ArgumentNullException(nameof(model))).InHandIds.Length) + 0.6;

    /// <summary>A player's five cards: the two dealt (hidden first for a bot), then one a street.</summary>
    public static int[] CardsOf(int id) => id switch
    {
        1101 => [12, 16, 29, 41, 3],
        1102 => [35, 39, 43, 47, 51],
        1103 => [1, 5, 17, 25, 33],
        _ => [.. GuestDealt, .. GuestStreets],
    };

    public static int KindOf(int id) => id switch
    {
        1102 => 9,
        1103 => 5,
        1101 => 0,
        _ => GuestKinds[^1],
    };

    /// <summary>The countdown, the antes, the deal and, once the choice time is over, the choice closed and the betting opened for <paramref name="first"/>.</summary>
    public static HandScript Opening(XiToSession session, int first, int[] firstActions)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        return session.Script!.Event(0.5, 49, BettingTableModel.Countdown(3))
            .Then(3, () =>
            {
                session.Hidden = -1;
                var start = model.Start();
                session.Dealt = model.Find(Guest) is { InHand: true } ? GuestDealt : [];
                return [LoopbackReply.Event(start, 18)];
            })
            .Then(0.5, () => [LoopbackReply.Response(0, Deal(model), 48)])
            .Then(DealSeconds(model) + XiToScenario.ChoiceSeconds, () => Choice(session, first, firstActions));
    }

    /// <summary>The deal answer: everyone in the hand, the person's two cards, the seconds of the choice.</summary>
    public static ParameterTable Deal(BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var p = new ParameterTable { [1] = 5, [14] = model.InHandIds, [16] = XiToScenario.ChoiceSeconds };
        if (model.Find(Guest) is { InHand: true })
            p[2] = GuestDealt;
        return p;
    }

    /// <summary>The choice closed: the person's answer with his hidden and shown card, then every player's shown card.</summary>
    public static IEnumerable<LoopbackReply> Choice(XiToSession session, int first, int[] actions)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        var ids = model.InHandIds;
        if (Array.IndexOf(ids, Guest) >= 0)
            yield return LoopbackReply.Response(0, new ParameterTable { [1] = session.HiddenOrFirst, [2] = Guest, [3] = session.Shown }, 71);
        yield return LoopbackReply.Event(ShownCards(session, ids, first, actions), 71);
    }

    /// <summary>Event 71: the shown card of each id, whose turn it is and what he may do.</summary>
    public static ParameterTable ShownCards(XiToSession session, int[] ids, int first, int[] actions)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(ids);
        var shown = ids.Select(id => id == Guest ? session.Shown : CardsOf(id)[1]).ToArray();
        return new ParameterTable
        {
            [2] = ids, [3] = shown, [4] = actions, [5] = session.Model!.CallFor(first), [6] = BettingTableModel.TurnSeconds, [7] = first,
        };
    }

    /// <summary>A bot checks, or calls what he owes; the next player's actions follow from what he owes then.</summary>
    public static ParameterTable BotAct(BettingTableModel model, int bot, int next)
    {
        ArgumentNullException.ThrowIfNull(model);
        var p = model.Act(bot, model.CallFor(bot) > 0 ? 2 : 1, 0, next, []);
        p[12] = Allowed(model, next);
        return p;
    }

    /// <summary>What a bot's closing action is: a call when he owes, else a check.</summary>
    public static int BotLast(BettingTableModel model, int bot) => (model ?? throw new ArgumentNullException(nameof(model))).CallFor(bot) > 0 ? 2 : 1;

    /// <summary>Fold, check or raise when nothing is owed; fold, call or raise when something is.</summary>
    public static int[] Allowed(BettingTableModel model, int id) => (model ?? throw new ArgumentNullException(nameof(model))).CallFor(id) > 0 ? [0, 2, 3] : [0, 1, 3];

    /// <summary>What the server answers to the person's move; a time-out was already turned into a check or a fold.</summary>
    public static ParameterTable GuestMove(BettingTableModel model, PersonMove move, int next)
    {
        ArgumentNullException.ThrowIfNull(model);
        var p = move.Action switch
        {
            0 => model.Fold(Guest, next, []),
            2 => model.Act(Guest, 2, 0, next, []),
            3 => model.Act(Guest, 3, Math.Max(move.Amount - model.CallFor(Guest), 0), next, []),
            4 => model.Act(Guest, 4, 0, next, []),
            _ => model.Act(Guest, 1, 0, next, []),
        };
        p[12] = Allowed(model, next);
        return p;
    }

    /// <summary>The street ends with <paramref name="actor"/>'s <paramref name="last"/> action; one open card (street <paramref name="street"/>, 0 to 2) for each player still in, and the person's kind.</summary>
    public static IEnumerable<LoopbackReply> Street(BettingTableModel model, int street, int actor, int last, int next, Func<long, long[]>? split = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        var p = model.EndStreet(actor, last, next, [], split);
        p[12] = Allowed(model, next);
        var ids = model.PlayingIds;
        p[14] = ids;
        p[15] = ids.Select(id => CardsOf(id)[2 + street]).ToArray();
        yield return LoopbackReply.Event(p, 20);
        if (model.Find(Guest) is { Playing: true })
            yield return LoopbackReply.Response(0, new ParameterTable { [1] = GuestKinds[street] }, 64) with { Delay = 1 };
    }

    /// <summary>The person's own hand as the end shows it: his hidden card first.</summary>
    public static int[] GuestHand(XiToSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        return [session.HiddenOrFirst, session.Shown, .. GuestStreets];
    }

    public static LoopbackReply Answer(ParameterTable p) => LoopbackReply.Response(0, p, 48);
}
