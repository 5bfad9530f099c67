using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Lieng;

/// <summary>
/// The guest comes back to a Lieng hand in progress, three times, leaving between: first with pots, street bets
/// and last actions (his own fold among them) and a bot's turn with 8 s of 15 left; then on his own turn (his
/// buttons from key 26; his answer is echoed); then with no turn running (key 17 = −1: no buttons, no toggles).
/// Run it with <c>--scenario lieng-rejoin</c>.
/// </summary>
public sealed class LiengRejoinScenario : LiengScenario
{
    public const int GuestSeat = 0;
    public const long GuestGold = 40_000;
    public static readonly int[] GuestCards = [30, 26, 19];
    public const int GuestKind = 5;

    public override string Name => "lieng-rejoin";

    public override string Description => "a guest rejoins a running Lieng hand: after his fold, on his turn, with no turn running";

    protected override IEnumerable<LoopbackReply> OnReady(LiengSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        var variant = session.Joins++ % 3;
        model.Players.Add(new BettingPlayer(Guest, "Guest100001", GuestGold, GuestSeat, "1"));
        foreach (var p in model.Players)
        {
            p.InHand = true;
            p.StreetBet = 2_000;
        }

        model.Running = true;
        model.Pots = [6_000, 2_500];
        // By seat: the guest, then the four bots.
        int[] last = variant == 0 ? [0, 1, 3, 2, 0] : [1, 1, 3, 2, 0];
        if (variant == 0)
            model[Guest].Folded = true;
        model[Bots[3]].Folded = true;
        var turn = variant switch { 0 => Bots[1], 1 => Guest, _ => Bots[0] };
        var left = variant switch { 0 => 8, 1 => 12, _ => -1 };
        var join = model.Join(p =>
        {
            p[17] = left;
            p[19] = turn;
            p[20] = GuestCards;
            p[23] = model.Pots;
            p[24] = new[] { 2_000L, 2_000L, 4_000L, 4_000L, 0L };
            p[25] = last;
            p[26] = new[] { 0, 1, 3 };
            p[27] = HandsJson(model.Players.OrderBy(x => x.Seat).Select(_ => new[] { -1 }));
            p[29] = GuestKind;
            p[30] = 2_000L;
        });
        yield return LoopbackReply.Response(0, join, action: 9);
        if (variant == 1)
        {
            session.Script!.PersonTurn(0, BettingTableModel.TurnSeconds, () => true, [0, 1, 3],
                move => [LoopbackReply.Response(0, LiengRoundScenario.GuestMove(model, move, Bots[0]), 48)]);
            session.Script.Start();
        }
    }

    protected override void OnSeated(LiengSession session)
    {
    }
}
