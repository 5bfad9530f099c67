using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.ThreeCard;

/// <summary>
/// Bai Cao hands at nine places, again and again, a bot the banker: the countdown, the start, bots' bets and the
/// guest's, one bot who never bets (the deal draws his bet), the deal, the reveals, a result with a draw (its stake
/// returned), losers, and the banker paying the winners, then the clear. Run it with <c>--scenario baicao-round</c>.
/// </summary>
public sealed class BaiCaoRoundScenario : ThreeCardScenario
{
    public static readonly int[] GuestCards = [20, 1, 45];
    public const int GuestKind = 9;

    public override string Name => "baicao-round";

    public override string Description => "a guest plays Bai Cao hands at nine places against a bot banker: a draw, losers and the banker paying";

    protected override byte Game => BaiCao;

    protected override int Places => 9;

    protected override void Begin(ThreeCardSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        Hand(session, session.Script!);
    }

    private static void Hand(ThreeCardSession session, HandScript script)
    {
        var model = session.Model!;
        script.Event(0.5, 49, BettingTableModel.Countdown(3))
            .Then(3, () =>
            {
                session.BettingOpen = true;
                session.PersonBet = false;
                var start = ThreeCardHand.Start(session, model);
                // Bot 5 sits the opening out: his bet comes with the deal.
                var ids = (int[])start[1]!;
                var bets = (long[])start[4]!;
                var gold = (long[])start[5]!;
                var at = Array.IndexOf(ids, Bot(5));
                model[Bot(5)].Gold += bets[at];
                gold[at] = model[Bot(5)].Gold;
                bets[at] = 0;
                session.Bets[Bot(5)] = 0;
                return [LoopbackReply.Event(start, 18)];
            })
            .Then(1, () => [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Bot(1), 3_000), 48)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Bot(4), 2_000), 48)])
            .PersonTurn(0, BaCayRoundScenario.TurnSeconds, () => !session.PersonBet, [], move =>
            {
                if (move.TimedOut)
                    return [];
                session.PersonBet = true;
                var amount = Math.Clamp(move.Amount / TableBet * TableBet, TableBet, TableBet * HeSo);
                return [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Guest, amount), 48)];
            })
            .Then(0.8, () => [LoopbackReply.Event(ThreeCardHand.Bet(session, model, Bot(6), 4_000), 48)])
            .Then(2, () =>
            {
                session.BettingOpen = false;
                return [LoopbackReply.Response(0, ThreeCardHand.Deal(session, model, GuestCards, GuestKind), 26)];
            })
            .PersonTurn(0, ThreeCardHand.RevealSeconds, () => true, [], _ => [LoopbackReply.Event(ThreeCardHand.Reveal(Guest, GuestCards, GuestKind), 118)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Reveal(Bot(3), [15, 2, 43], 7), 118)])
            .Then(0.6, () => [LoopbackReply.Event(ThreeCardHand.Reveal(Bot(4), [39, 41, 46], 11), 118)])
            .Then(1.2, () => [LoopbackReply.Event(Result(session, model), 29)])
            .Then(12.5, () =>
            {
                Hand(session, script);
                return [];
            });
    }

    /// <summary>The banker's 7: Bot 3's 7 draws; the guest's 9, Bot 4's "Ba Tiên" and Bot 6's 8 win; Bot 1's "Bù" and Bot 5's 3 lose.</summary>
    public static ParameterTable Result(ThreeCardSession session, BettingTableModel model)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(model);
        int Bet(int id) => (int)session.Bets.GetValueOrDefault(id);
        ThreeCardLine[] lines =
        [
            new(Guest, GuestCards, GuestKind, 0, Net: Bet(Guest)),
            new(Bot(2), [50, 17, 44], 7, 0),
            new(Bot(1), [35, 36, 42], 0, 0, Net: -1),
            new(Bot(3), [15, 2, 43], 7, 0, Draw: true),
            new(Bot(4), [39, 41, 46], 11, 0, Net: Bet(Bot(4)) * 2),
            new(Bot(5), [4, 47, 37], 3, 0, Net: -1),
            new(Bot(6), [24, 40, 32], 8, 0, Net: Bet(Bot(6))),
        ];
        return ThreeCardHand.Result(session, model, lines, -1);
    }
}
