namespace CardHall.LocalHall.Scenarios.Boogyi;

/// <summary>
/// Boogyi rounds, one after another, once the guest sits: the countdown (49), the antes (18), the deal (26) with
/// 20 s to arrange, the bots arranging (73, state 0 then 1) and the result (46) with the guest the winner. The
/// result comes 1.5 s after his second confirm (arrange, confirm, re-arrange, confirm) or when the arranging time
/// is out, whichever is first; the next countdown follows. Run it with <c>--scenario boogyi-round</c>; the embedded
/// hall plays it at the Boogyi tile.
/// </summary>
public sealed class BoogyiRoundScenario : BoogyiScenario
{
    /// <summary>Seconds from the countdown to the deal answer.</summary>
    public const double DealAt = 4;

    /// <summary>The deal's animation to four players, after which the arranging clock runs.</summary>
    public const double DealSeconds = 2.7;

    public override string Name => "boogyi-round";

    public override string Description => "a guest sits at a Boogyi table with three bots and plays rounds: antes, deal, arranging, result";

    protected override void OnSeated(BoogyiSession session) => Round(session, 0.5, Guest);

    protected override void OnConfirmed(BoogyiSession session, int times)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (times >= 2)
            session.At(1.5, () => EndOnce(session, Guest, next: true));
    }

    /// <summary>One round from its countdown at <paramref name="delay"/>; the time-out ends it with <paramref name="winner"/>.</summary>
    public static void Round(BoogyiSession session, double delay, int winner)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.At(delay, () => [Countdown(3)]);
        session.At(delay + 3, () => [Start(session)]);
        session.At(delay + DealAt, () => [Deal(session)]);
        var arranging = delay + DealAt + DealSeconds;
        session.At(arranging + 1, () => [BotArranging(Bots[0], 0)]);
        session.At(arranging + 1.5, () => [BotArranging(Bots[1], 0)]);
        session.At(arranging + 2, () => [BotArranging(Bots[2], 0)]);
        session.At(arranging + 6, () => [BotArranging(Bots[1], 1)]);
        session.At(arranging + 9, () => [BotArranging(Bots[0], 1)]);
        session.At(arranging + 12, () => [BotArranging(Bots[2], 1)]);
        session.At(arranging + ArrangeSeconds + 0.5, () => EndOnce(session, winner, next: true));
    }

    /// <summary>The result once per round, and with <paramref name="next"/> the next round 8 s later.</summary>
    public static IEnumerable<LoopbackReply> EndOnce(BoogyiSession session, int winner, bool next)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.EndSent)
            return [];
        session.EndSent = true;
        if (next)
            Round(session, 8, winner);
        return [End(session, winner)];
    }
}
