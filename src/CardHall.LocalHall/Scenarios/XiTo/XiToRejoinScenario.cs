using CardHall.LocalHall.Scenarios.Betting;
using CardHall.Platform.Realtime;
using static CardHall.LocalHall.Scenarios.XiTo.XiToHand;

namespace CardHall.LocalHall.Scenarios.XiTo;

/// <summary>
/// The guest comes back to a running Xi To table three times, leaving between. First while the bots choose their
/// hidden cards: he waits outside the hand (no panel, no cards), the bots' hand ends early and the next hand deals
/// him in. Then mid-street, seated in the hand: every player's visible cards (27), his own (20) with the hidden
/// one (28), a bot's turn with 8 s left, then his own turn; the rules link is a web address. Last with no turn
/// running and a rules link that is not one. The first join has no rules link at all. Run it with
/// <c>--scenario xito-rejoin</c>.
/// </summary>
public sealed class XiToRejoinScenario : XiToScenario
{
    public const int GuestSeat = 0;
    public const long GuestGold = 40_000;
    public const string NotWebLink = "file:///usr/share/doc/xito-rules.html";

    /// <summary>His cards mid-street: hidden, shown, and the first street's card.</summary>
    public static readonly int[] GuestMidStreet = [48, 37, 49];

    public override string Name => "xito-rejoin";

    public override string Description => "a guest rejoins a running Xi To table: during the hidden-card choice, mid-street, with no turn running";

    protected override IEnumerable<LoopbackReply> OnReady(XiToSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var model = session.Model!;
        var variant = session.Joins++ % 3;
        var guest = new BettingPlayer(Guest, "Guest100001", GuestGold, GuestSeat, "1");
        model.Players.Add(guest);
        foreach (var p in model.Players)
            p.InHand = p.Id != Guest || variant != 0;
        model.Running = true;
        if (variant == 0)
        {
            yield return LoopbackReply.Response(0, model.Join(p =>
            {
                p[17] = -1;
                p[19] = -1;
                p[23] = Array.Empty<long>();
                p[24] = model.Players.OrderBy(x => x.Seat).Select(_ => TableBet).ToArray();
                // The deal's kind as every last action: no label yet, only the antes before them.
                p[25] = model.Players.OrderBy(x => x.Seat).Select(_ => 5).ToArray();
                p[26] = Array.Empty<int>();
                p[27] = HandsJson(model.Players.OrderBy(x => x.Seat).Select(x => x.Id == Guest ? Array.Empty<int>() : [-1, -1]));
                p[30] = 0L;
            }), action: 9);
            WaitsOutThenPlays(session);
            yield break;
        }

        model.Pots = [6_000];
        foreach (var p in model.Players)
            p.StreetBet = p.Id == Bots[2] ? 0 : 1_000;
        var turn = variant == 1 ? Bots[1] : Bots[0];
        var join = model.Join(p =>
        {
            p[17] = variant == 1 ? 8 : -1;
            p[19] = turn;
            p[20] = GuestMidStreet;
            p[23] = model.Pots;
            p[24] = model.Players.OrderBy(x => x.Seat).Select(x => x.StreetBet).ToArray();
            p[25] = model.Players.OrderBy(x => x.Seat).Select(x => x.Id == Bots[2] ? 1 : 3).ToArray();
            p[26] = new[] { 0, 2, 3 };
            p[27] = HandsJson(model.Players.OrderBy(x => x.Seat).Select(x => x.Id == Guest ? GuestMidStreet : [-1, CardsOf(x.Id)[1], CardsOf(x.Id)[2]]));
            p[28] = GuestMidStreet[0];
            p[30] = 0L;
            p[31] = variant == 1 ? RulesLink : NotWebLink;
        });
        yield return LoopbackReply.Response(0, join, action: 9);
        if (variant != 1)
            yield break;
        session.Script!.Then(2, () => [Answer(BotAct(model, Bots[1], Guest))])
            .PersonTurn(0, BettingTableModel.TurnSeconds, () => true, [0, 1, 3], move => [Answer(GuestMove(model, move, Bots[2]))]);
        session.Script.Start();
    }

    protected override void OnSeated(XiToSession session)
    {
    }

    // The bots' choice ends, one bot raises, the others fold to him; the next hand deals the person in.
    private static void WaitsOutThenPlays(XiToSession session)
    {
        var model = session.Model!;
        int b1 = Bots[0], b2 = Bots[1], b3 = Bots[2];
        session.Script!.Then(3, () => Choice(session, b1, [0, 1, 3]))
            .Then(Pause, () => [Answer(XiToRoundScenario.Raise(model, b1, 2_000, b2))])
            .Then(Pause, () => [Answer(model.Fold(b2, b3, Allowed(model, b3)))])
            .Then(Pause, () => [LoopbackReply.Event(model.EarlyWin(b1, b3), 47)])
            .Then(6, () =>
            {
                XiToRoundScenario.Hand(session);
                return [];
            });
        session.Script.Start();
    }
}
