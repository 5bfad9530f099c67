using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.ThreeCard;

/// <summary>
/// The guest joins a Ba Cay hand in progress, twice, leaving between: first while bets are taken (bets, chips,
/// a chicken pot of two with its members, 10 s left; the hand then plays to its end as in <c>bacay-round</c>),
/// then at the result (the hands, points, kinds, amounts and his summary at once, 5 s of countdown), after which
/// the next hand starts. Run it with <c>--scenario bacay-rejoin</c>.
/// </summary>
public sealed class BaCayRejoinScenario : ThreeCardScenario
{
    public const int SecondsLeft = 10;

    public override string Name => "bacay-rejoin";

    public override string Description => "a guest rejoins a running Ba Cay hand: while betting with a chicken pot, then at the result";

    protected override byte Game => BaCay;

    protected override int Places => 5;

    protected override ParameterTable JoinAnswer(BettingTableModel model) => ThreeCardHand.Join(model, null);

    protected override IEnumerable<LoopbackReply> OnReady(ThreeCardSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        var variant = session.Joins++ % 2;
        ThreeCardHand.Start(session, model);
        ThreeCardHand.Bet(session, model, Bot(1), 2_000);
        ThreeCardHand.Chicken(session, model, Bot(1));
        ThreeCardHand.Chicken(session, model, Bot(3));
        var script = session.Script!;
        if (variant == 0)
        {
            session.BettingOpen = true;
            session.ChickenOpen = true;
            yield return LoopbackReply.Response(0, Betting(session, model), action: 9);
            BaCayRoundScenario.Betting(session, script);
        }
        else
        {
            ThreeCardHand.Bet(session, model, Guest, 3_000);
            var results = BaCayRoundScenario.Result(session, model).ToList();
            var result = results[0].Parameters!;
            yield return LoopbackReply.Response(0, AtResult(session, model, result), action: 9);
            script.Event(5, 49, BettingTableModel.Countdown(3));
            BaCayRoundScenario.Hand(session, script, 3);
        }

        script.Start();
    }

    protected override void Begin(ThreeCardSession session)
    {
    }

    private static ParameterTable Betting(ThreeCardSession session, BettingTableModel model) => ThreeCardHand.Join(model, p =>
    {
        var bettors = model.Players.Where(x => session.Bets.GetValueOrDefault(x.Id) > 0).OrderBy(x => x.Seat).ToArray();
        p[16] = SecondsLeft;
        p[19] = bettors.Select(x => x.Id).ToArray();
        p[24] = bettors.Select(x => session.Bets[x.Id]).ToArray();
        p[23] = session.ChickenPot;
        p[30] = session.ChickenMembers.ToArray();
        p[25] = (byte)1;
        p[28] = -1;
    });

    // The result as the hand ended: the event's lists under the join answer's keys, and the guest's summary.
    private static ParameterTable AtResult(ThreeCardSession session, BettingTableModel model, ParameterTable result)
    {
        model.Running = true;
        var join = ThreeCardHand.Join(model, p =>
        {
            p[16] = 5;
            p[25] = (byte)3;
            p[26] = result[19];
            p[27] = result[20];
            p[28] = BaCayRoundScenario.GuestPoint;
            p[20] = BaCayRoundScenario.GuestCards;
            p[31] = Amounts(session, model, result);
            p[33] = result[32];
            p[34] = result[30];
            p[35] = 0L;
            p[36] = 3_000L;
            p[37] = 0L;
            p[38] = 3_000L;
        });
        model.Running = false;
        return join;
    }

    // Each player's win (positive) or loss (negative), the banker's net among them, in the order of the join's id list (seat order).
    private static long[] Amounts(ThreeCardSession session, BettingTableModel model, ParameterTable result)
    {
        var winners = (int[])result[13]!;
        var won = (long[])result[23]!;
        var losers = (int[])result[12]!;
        return [.. model.Players.OrderBy(p => p.Seat).Select(p =>
        {
            var w = Array.IndexOf(winners, p.Id);
            if (w >= 0)
                return won[w];
            if (p.Id == Banker(model))
                return (long)result[25]!;
            return Array.IndexOf(losers, p.Id) >= 0 ? -session.Bets.GetValueOrDefault(p.Id) : 0L;
        })];
    }
}
