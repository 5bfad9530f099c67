using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.ThreeCard;

/// <summary>One player's line of a result: his kind against the banker, the multiplier, the De stake and what he wins or loses.</summary>
public sealed record ThreeCardLine(int Id, int[] Cards, int Point, byte Kind, int Multiplier = 1, long DeStake = 0, long Net = 0, bool Draw = false);

/// <summary>
/// The banker table's messages with the keys the client reads (join, start, bets, the chicken pot, deal, reveal,
/// result, summary), worked out from the betting model: gold moves with every bet and contribution and settles
/// with the result, so the client shows consistent amounts. The scripts decide who does what.
/// </summary>
public static class ThreeCardHand
{
    public const int BetSeconds = 15;
    public const int RevealSeconds = 10;

    /// <summary>The join answer; <paramref name="extra"/> adds what a running hand shows.</summary>
    public static ParameterTable Join(BettingTableModel model, Action<ParameterTable>? extra)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.Join(p =>
        {
            p[29] = ThreeCardScenario.HeSo;
            extra?.Invoke(p);
        });
    }

    /// <summary>The hand starts (18): everybody plays; every player but the banker opens with one table bet.</summary>
    public static ParameterTable Start(ThreeCardSession session, BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        session.Bets.Clear();
        session.ChickenMembers.Clear();
        session.ChickenPot = 0;
        model.Running = true;
        var banker = ThreeCardScenario.Banker(model);
        var ids = new List<int>();
        var bets = new List<long>();
        var gold = new List<long>();
        foreach (var player in model.Players.OrderBy(p => p.Seat))
        {
            player.InHand = true;
            player.Folded = false;
            var bet = player.Id == banker ? 0 : model.Bet;
            player.Gold -= bet;
            session.Bets[player.Id] = bet;
            ids.Add(player.Id);
            bets.Add(bet);
            gold.Add(player.Gold);
        }

        return new ParameterTable { [1] = ids.ToArray(), [2] = banker, [3] = BetSeconds, [4] = bets.ToArray(), [5] = gold.ToArray() };
    }

    /// <summary>A player's whole bet becomes <paramref name="amount"/> (48 event).</summary>
    public static ParameterTable Bet(ThreeCardSession session, BettingTableModel model, int id, long amount)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        var player = model[id];
        var before = session.Bets.GetValueOrDefault(id);
        player.Gold -= amount - before;
        session.Bets[id] = amount;
        return new ParameterTable { [8] = id, [9] = player.Gold, [10] = amount };
    }

    /// <summary>A player pays one table bet into the chicken pot (117 event).</summary>
    public static ParameterTable Chicken(ThreeCardSession session, BettingTableModel model, int id)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        var player = model[id];
        player.Gold -= model.Bet;
        session.ChickenPot += model.Bet;
        session.ChickenMembers.Add(id);
        return new ParameterTable { [1] = id, [2] = session.ChickenPot, [3] = model.Bet, [4] = player.Gold };
    }

    /// <summary>The deal (26): everyone in the hand, the reveal time, the guest's cards and point; at Bai Cao the bets drawn for players without one.</summary>
    public static ParameterTable Deal(ThreeCardSession session, BettingTableModel model, int[] guestCards, int guestPoint)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        var ids = model.InHandIds;
        var p = new ParameterTable { [14] = ids, [5] = RevealSeconds, [3] = guestCards, [18] = guestPoint };
        if (model.Game == ThreeCardScenario.BaiCao)
        {
            var banker = ThreeCardScenario.Banker(model);
            var bets = new long[ids.Length];
            var gold = new long[ids.Length];
            for (var i = 0; i < ids.Length; i++)
            {
                var player = model[ids[i]];
                if (ids[i] != banker && session.Bets.GetValueOrDefault(ids[i]) == 0)
                {
                    player.Gold -= model.Bet;
                    session.Bets[ids[i]] = model.Bet;
                }

                bets[i] = session.Bets.GetValueOrDefault(ids[i]);
                gold[i] = player.Gold;
            }

            p[24] = bets;
            p[21] = gold;
        }

        return p;
    }

    /// <summary>A player shows his cards (118 event).</summary>
    public static ParameterTable Reveal(int id, int[] cards, int point) => new() { [6] = id, [7] = cards, [20] = point };

    /// <summary>
    /// The result (29) of <paramref name="lines"/> (the banker's among them, net 0): losers lose their bet, winners
    /// win theirs times the multiplier, a draw gets its stake back, the banker takes or pays the rest; the chicken
    /// pot goes to <paramref name="chickenWinner"/> (−1 for none). Gold settles in the model.
    /// </summary>
    public static ParameterTable Result(ThreeCardSession session, BettingTableModel model, IReadOnlyList<ThreeCardLine> lines, int chickenWinner)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(lines);
        var banker = ThreeCardScenario.Banker(model);
        var ordered = lines.OrderBy(l => model[l.Id].Seat).ToList();
        var losers = new List<int>();
        var winners = new List<int>();
        var won = new List<long>();
        var draws = new List<int>();
        var returned = new List<long>();
        long bankerNet = 0;
        foreach (var line in ordered.Where(l => l.Id != banker))
        {
            var stake = session.Bets.GetValueOrDefault(line.Id) - Math.Min(line.DeStake, 0);
            var player = model[line.Id];
            player.Gold += Math.Min(line.DeStake, 0);
            if (line.Draw)
            {
                draws.Add(line.Id);
                returned.Add(stake);
                player.Gold += stake;
            }
            else if (line.Net < 0)
            {
                losers.Add(line.Id);
                bankerNet += stake;
            }
            else
            {
                winners.Add(line.Id);
                won.Add(line.Net);
                player.Gold += stake + line.Net;
                bankerNet -= line.Net;
            }
        }

        model[banker].Gold += bankerNet;
        var chickenAmount = session.ChickenPot;
        if (chickenWinner >= 0)
            model[chickenWinner].Gold += chickenAmount;
        model.Running = false;
        var ids = ordered.Select(l => l.Id).ToArray();
        var p = new ParameterTable
        {
            [11] = banker, [12] = losers.ToArray(), [13] = winners.ToArray(), [14] = ids,
            [19] = Scenarios.Lieng.LiengScenario.HandsJson(ordered.Select(l => l.Cards)),
            [20] = ordered.Select(l => l.Point).ToArray(), [21] = ids.Select(id => model[id].Gold).ToArray(),
            [22] = winners.Select(id => model[id].Gold).ToArray(), [23] = won.ToArray(),
            [25] = bankerNet, [26] = bankerNet, [33] = bankerNet < 0 || winners.Count > 0,
        };
        if (model.Game == ThreeCardScenario.BaCay)
        {
            p[16] = chickenWinner;
            p[17] = chickenWinner >= 0 ? chickenAmount : 0L;
            p[30] = ordered.Select(l => l.Multiplier).ToArray();
            p[31] = ordered.Select(l => l.DeStake).ToArray();
            p[32] = ordered.Select(l => l.Kind).ToArray();
        }
        else
        {
            p[27] = draws.ToArray();
            p[28] = returned.ToArray();
        }

        return p;
    }

    /// <summary>The own summary (46 response): the chicken pot, the bet, the De bets and the total.</summary>
    public static ParameterTable Summary(long chicken, long bet, long de) => new()
    {
        [1] = false, [2] = chicken, [3] = bet, [4] = de, [5] = chicken + bet + de,
    };
}
