using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.ThreeCard;

/// <summary>
/// Ba Cay hands at five places, again and again, a bot the banker: the countdown (49), the start with opening
/// bets (18), a bot's bet and chicken contribution, the guest's bet by the slider (the server waits 12 s for it)
/// while he may join the chicken pot (117), more bets, the deal (26), the guest's squeeze or reveal (118, 10 s),
/// the others' reveals, a result (29) with a chicken winner, a De stake, losers and the banker paying, the summary
/// (46), the clear and the next countdown. Run it with <c>--scenario bacay-round</c>; the embedded hall plays it
/// at the Ba Cay tile.
/// </summary>
public sealed class BaCayRoundScenario : ThreeCardScenario
{
    public const double TurnSeconds = 12;
    public static readonly int[] GuestCards = [20, 1, 45];
    public const int GuestPoint = 9;

    public override string Name => "bacay-round";

    public override string Description => "a guest plays Ba Cay hands at five places against a bot banker: bets, the chicken pot, squeezing, results";

    protected override byte Game => BaCay;

    protected override int Places => 5;

    protected override void Begin(ThreeCardSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Script!.Event(0.5, 49, BettingTableModel.Countdown(3));
        Hand(session, session.Script, 3);
    }

    /// <summary>One hand from its start <paramref name="delay"/> s on, then the next countdown and hand.</summary>
    public static void Hand(ThreeCardSession session, HandScript script, double delay)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(script);
        var model = session.Model!;
        script.Then(delay, () =>
            {
                session.BettingOpen = true;
                session.ChickenOpen = true;
                session.PersonBet = false;
                return [LoopbackReply.Event(ThreeCardHand.Start(session, model), 18)];
            })
            .Then(1, () => [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Bot(1), 2_000), 48)])
            .Then(0.5, () => [LoopbackReply.Event(ThreeCardHand.Chicken(session, model, Bot(3)), 117)]);
        Betting(session, script);
    }

    /// <summary>The rest of a hand from the guest's bet on.</summary>
    public static void Betting(ThreeCardSession session, HandScript script)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(script);
        var model = session.Model!;
        script.PersonTurn(0, TurnSeconds, () => GuestPlays(model) && !session.PersonBet, [], move =>
            {
                if (move.TimedOut)
                    return [];
                session.PersonBet = true;
                var amount = Math.Clamp(move.Amount / TableBet * TableBet, TableBet, TableBet * HeSo);
                return [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Guest, amount), 48)];
            })
            .Then(0.8, () => [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Bot(3), 3_000), 48)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Chicken(session, model, Bot(1)), 117)])
            .Then(2.5, () =>
            {
                session.BettingOpen = false;
                session.ChickenOpen = false;
                return [LoopbackReply.Response(0, ThreeCardHand.Deal(session, model, GuestCards, GuestPoint), 26)];
            })
            .PersonTurn(0, ThreeCardHand.RevealSeconds, () => GuestPlays(model), [], _ => [LoopbackReply.Event(ThreeCardHand.Reveal(Guest, GuestCards, GuestPoint), 118)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Reveal(Bot(1), [35, 36, 42], 0), 118)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Reveal(Bot(3), [39, 41, 46], 0), 118)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Reveal(Bot(4), [4, 47, 37], 3), 118)])
            .Then(1.2, () => Result(session, model))
            .Then(12.5, () =>
            {
                script.Event(0, 49, BettingTableModel.Countdown(3));
                Hand(session, script, 3);
                return [];
            });
    }

    /// <summary>The guest wins his bet at 9 against the banker's 8; Bot 3's three faces win the De, three times, after a De stake; Bots 1 and 4 lose; Bot 3 takes the chicken pot.</summary>
    public static IEnumerable<LoopbackReply> Result(ThreeCardSession session, BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        var guestBet = session.Bets.GetValueOrDefault(Guest);
        var guestInPot = session.ChickenMembers.Contains(Guest);
        var bot3 = session.Bets.GetValueOrDefault(Bot(3)) + 1_000;
        ThreeCardLine[] lines =
        [
            new(Guest, GuestCards, GuestPoint, 8, Net: guestBet),
            new(Bot(2), [50, 21, 44], 8, 0),
            new(Bot(1), [35, 36, 42], 0, 1, Net: -1),
            new(Bot(3), [39, 41, 46], 0, 13, 3, -1_000, 3 * bot3),
            new(Bot(4), [4, 47, 37], 3, 1, Net: -1),
        ];
        yield return LoopbackReply.Event(ThreeCardHand.Result(session, model, lines, Bot(3)), 29);
        yield return LoopbackReply.Response(0, ThreeCardHand.Summary(guestInPot ? -TableBet : 0, guestBet, 0), 46) with { Delay = 0.3 };
    }

    private static bool GuestPlays(BettingTableModel model) => model.Find(Guest) is { InHand: true };
}
