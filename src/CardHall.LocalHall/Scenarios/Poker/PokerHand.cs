using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Poker;

/// <summary>
/// The hold'em messages the server sends, worked out from a betting table's players: the start (18), the deal
/// with the blinds (48 kind 5), each action and fold (48), a change of street with the board (20), the end (46),
/// one result per winner (29), the early win (47) and the shown cards (63). Street bets and gold stay consistent
/// so the client shows the amounts a real hand would.
/// </summary>
public static class PokerHand
{
    public const int TurnSeconds = 15;

    /// <summary>The hand starts: everybody seated plays; the blinds come with the deal.</summary>
    public static ParameterTable Start(BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.Pots = [];
        model.Running = true;
        var seated = model.Players.OrderBy(p => p.Seat).ToList();
        foreach (var player in seated)
        {
            player.InHand = true;
            player.Folded = false;
            player.StreetBet = 0;
            player.LastAction = -1;
        }

        return new ParameterTable { [1] = seated.Select(p => p.Id).ToArray(), [2] = seated.Select(p => p.Gold).ToArray() };
    }

    /// <summary>The deal: dealer and blinds (the table bet and twice it), the first to act, the person's two cards.</summary>
    public static ParameterTable Deal(BettingTableModel model, int dealer, int small, int big, int next, int person, int[] personCards, int[] actions)
    {
        ArgumentNullException.ThrowIfNull(model);
        Post(model.Find(small), model.Bet);
        Post(model.Find(big), 2 * model.Bet);
        var p = new ParameterTable
        {
            [1] = 5, [3] = dealer, [4] = big, [5] = small, [6] = next, [7] = TurnSeconds, [8] = model.CallFor(next),
            [16] = actions, [18] = model.InHandIds,
        };
        if (model.Find(person) is { InHand: true })
            p[2] = personCards;
        return p;
    }

    /// <summary>A check (1), call (2), raise to <paramref name="raiseBy"/> over the highest bet (3) or all-in (4).</summary>
    public static ParameterTable Act(BettingTableModel model, int actor, int kind, long raiseBy, int next, int[] nextActions)
    {
        ArgumentNullException.ThrowIfNull(model);
        var player = model[actor];
        var pay = kind switch
        {
            2 => Math.Min(model.CallFor(actor), player.Gold),
            3 => Math.Min(model.CallFor(actor) + raiseBy, player.Gold),
            4 => player.Gold,
            _ => 0,
        };
        player.Gold -= pay;
        player.StreetBet += pay;
        player.LastAction = kind;
        return new ParameterTable
        {
            [1] = kind, [6] = next, [7] = TurnSeconds, [8] = model.CallFor(next), [9] = model.Pots.Sum(), [10] = actor,
            [11] = player.Gold, [12] = pay, [13] = player.StreetBet, [16] = nextActions,
        };
    }

    public static ParameterTable Fold(BettingTableModel model, int folder, int next, int[] nextActions)
    {
        ArgumentNullException.ThrowIfNull(model);
        var player = model[folder];
        player.Folded = true;
        player.LastAction = 0;
        return new ParameterTable { [1] = 0, [6] = next, [7] = TurnSeconds, [8] = model.CallFor(next), [14] = folder, [16] = nextActions };
    }

    /// <summary>The street closes with <paramref name="actor"/>'s check: the bets go into the pots and the board shows <paramref name="board"/>.</summary>
    public static ParameterTable Street(BettingTableModel model, int actor, int next, int[] board, int[] nextActions, Func<long, long[]>? split = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        var player = model[actor];
        player.LastAction = 1;
        Gather(model, split);
        return new ParameterTable
        {
            [1] = 1, [6] = next, [7] = TurnSeconds, [10] = actor, [11] = player.Gold, [13] = 0L, [15] = board,
            [16] = nextActions, [17] = model.Pots,
        };
    }

    /// <summary>The hand ends with <paramref name="actor"/>'s check: the players still in show their two cards each.</summary>
    public static ParameterTable End(BettingTableModel model, int actor, Func<int, int[]> cardsOf, Func<int, int> kindOf, int[] board, Func<long, long[]>? split = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(cardsOf);
        ArgumentNullException.ThrowIfNull(kindOf);
        var player = model[actor];
        Gather(model, split);
        model.Running = false;
        var shown = model.PlayingIds;
        return new ParameterTable
        {
            [1] = shown, [2] = shown.SelectMany(cardsOf).ToArray(), [3] = false, [4] = board, [5] = shown.Select(kindOf).ToArray(),
            [6] = actor, [7] = 1, [8] = player.Gold, [9] = 0L, [10] = model.Pots,
        };
    }

    /// <summary>One winner's result: he takes <paramref name="won"/> from the pots listed with their sharers.</summary>
    public static ParameterTable Result(BettingTableModel model, int winner, long won, int[] five, int kind, int[] pots, int[] sharers)
    {
        ArgumentNullException.ThrowIfNull(model);
        var player = model[winner];
        player.Gold += won;
        return new ParameterTable { [1] = winner, [2] = won, [3] = player.Gold, [4] = five, [5] = kind, [6] = pots, [7] = sharers };
    }

    /// <summary>Everybody else folded after <paramref name="lastActor"/>: <paramref name="winner"/> takes the pots and the street's bets.</summary>
    public static ParameterTable EarlyWin(BettingTableModel model, int winner, int lastActor)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (lastActor != winner)
            model[lastActor].Folded = true;
        var won = model.Pots.Sum() + model.Players.Sum(p => p.StreetBet);
        model.Pots = [];
        foreach (var p in model.Players)
            p.StreetBet = 0;
        var player = model[winner];
        player.Gold += won;
        model.Running = false;
        return new ParameterTable { [5] = lastActor, [6] = winner, [7] = won, [8] = player.Gold };
    }

    public static ParameterTable Countdown(int seconds) => new() { [1] = seconds };

    public static ParameterTable ShownCards(int id, int[] cards) => new() { [1] = id, [2] = cards };

    private static void Post(BettingPlayer? player, long amount)
    {
        if (player is null)
            return;
        var pay = Math.Min(amount, player.Gold);
        player.Gold -= pay;
        player.StreetBet = pay;
    }

    private static void Gather(BettingTableModel model, Func<long, long[]>? split)
    {
        var total = model.Pots.Sum() + model.Players.Sum(p => p.StreetBet);
        foreach (var p in model.Players)
            p.StreetBet = 0;
        model.Pots = split?.Invoke(total) ?? [total];
    }
}
