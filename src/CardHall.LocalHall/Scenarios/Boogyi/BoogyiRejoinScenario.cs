using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Boogyi;

/// <summary>
/// The guest comes back to a running round three times, leaving between: while he arranges with time left (his
/// state 0: the panel with his groups, and the re-arrange button), after the arranging time ran out (key 17 = 0:
/// every hand face up from keys 24 and 25), and with a final hand (key 30: its kind shown, no panel). Each round
/// ends with its result (46) a few seconds later and a countdown; the fourth join starts over. Run it with
/// <c>--scenario boogyi-rejoin</c>.
/// </summary>
public sealed class BoogyiRejoinScenario : BoogyiScenario
{
    public const int SecondsLeft = 14;

    public override string Name => "boogyi-rejoin";

    public override string Description => "a guest rejoins a running Boogyi round: arranging, after the time ran out, with a final hand";

    protected override IEnumerable<LoopbackReply> OnReady(BoogyiSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.NewHand();
        session.Seated = true;
        var variant = (session.Joins - 1) % 3;
        if (variant == 2)
            session.GuestHand = (FacesThree, FacesTwo);
        var answer = Join(0, guestState: 2, round: t => Round(t, variant));
        var endAfter = variant switch
        {
            0 => SecondsLeft + 0.5,
            1 => 3,
            _ => 6,
        };
        if (variant == 0)
        {
            session.At(2, () => [BotArranging(Bots[2], 1)]);
            session.At(5, () => [BotArranging(Bots[0], 1)]);
        }

        session.At(endAfter, () =>
        {
            session.EndSent = true;
            return [End(session, Bots[0])];
        });
        session.At(endAfter + 8, () => [Countdown(5)]);
        return [LoopbackReply.Response(0, answer, action: 9)];
    }

    protected override void OnConfirmed(BoogyiSession session, int times)
    {
    }

    // The running round's keys: everyone playing, the guest's groups, and what each moment shows.
    private static void Round(ParameterTable t, int variant)
    {
        t[4] = (byte)0;
        t[12] = Players.Select(_ => (byte)2).ToArray();
        t[17] = variant == 1 ? 0 : SecondsLeft;
        t[23] = new byte[] { (byte)(variant == 0 ? 0 : 1), 1, 0, 0 };
        t[24] = HandsJson([GuestThree, .. BotThrees]);
        t[25] = HandsJson([GuestTwo, .. BotTwos]);
        t[26] = variant == 2 ? new byte[] { 12, 0, 0, 0 } : null;
        t[27] = variant == 2 ? FacesThree : GuestThree;
        t[28] = variant == 2 ? FacesTwo : GuestTwo;
        t[30] = variant == 2;
        t[31] = TableBet * Players.Length;
    }

    private static readonly int[] FacesThree = [C("Jh"), C("Qc"), C("Kd")];
    private static readonly int[] FacesTwo = [C("Js"), C("Kh")];
}
