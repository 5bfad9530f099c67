namespace CardHall.LocalHall.Scenarios.Boogyi;

/// <summary>
/// Two kinds of round by turns once the guest sits: one whose arranging is cut by an early win (47) of the bot
/// Su_Su, and one that ends (46) with no winner (key 2 = −1), 1.5 s after the guest confirms or when the arranging
/// time is out. Run it with <c>--scenario boogyi-early-win</c>.
/// </summary>
public sealed class BoogyiEarlyWinScenario : BoogyiScenario
{
    public const double EarlyWinAfterDeal = 6;

    public override string Name => "boogyi-early-win";

    public override string Description => "a Boogyi round cut short by a bot's early win, then a round nobody wins";

    protected override void OnSeated(BoogyiSession session) => CutRound(session, 0.5);

    protected override void OnConfirmed(BoogyiSession session, int times)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (times >= 1 && !session.EndSent)
            session.At(1.5, () => NoWinner(session));
    }

    private static void CutRound(BoogyiSession session, double delay)
    {
        session.At(delay, () => [Countdown(3)]);
        session.At(delay + 3, () => [Start(session)]);
        session.At(delay + BoogyiRoundScenario.DealAt, () =>
        {
            var deal = Deal(session);
            session.EndSent = true; // nobody confirms his way to a result in this round
            return [deal];
        });
        var arranging = delay + BoogyiRoundScenario.DealAt + BoogyiRoundScenario.DealSeconds;
        session.At(arranging + 1, () => [BotArranging(Bots[1], 0)]);
        session.At(arranging + EarlyWinAfterDeal - BoogyiRoundScenario.DealSeconds, () =>
        {
            WinnerlessRound(session, 4);
            return [EarlyWin(session, Bots[1])];
        });
    }

    private static void WinnerlessRound(BoogyiSession session, double delay)
    {
        session.At(delay, () => [Countdown(3)]);
        session.At(delay + 3, () => [Start(session)]);
        session.At(delay + BoogyiRoundScenario.DealAt, () => [Deal(session)]);
        var arranging = delay + BoogyiRoundScenario.DealAt + BoogyiRoundScenario.DealSeconds;
        session.At(arranging + 1, () => [BotArranging(Bots[0], 0)]);
        session.At(arranging + 3, () => [BotArranging(Bots[0], 1)]);
        session.At(arranging + ArrangeSeconds + 0.5, () => NoWinner(session));
    }

    private static IEnumerable<LoopbackReply> NoWinner(BoogyiSession session)
    {
        if (session.EndSent)
            return [];
        session.EndSent = true;
        CutRound(session, 8);
        return [End(session, -1)];
    }
}
