using CardHall.LocalHall.Http;
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The guest logs in again (sub-code 6, game 28) while the arranging runs, his declared three straights standing
/// (join keys 36 false, 37 the kind, 38 true) and the table's rules link pointing at a page of the loopback HTTP
/// server. After 25 s the result comes (his instant win beside the bots, or compared with them when he withdrew
/// it), then the end and the next countdown. Run it with <c>--scenario chiat-rejoin</c>.
/// </summary>
public sealed class ChiAtRejoinScenario : ChiAtHall, IHttpScenario
{
    public const int SecondsLeft = 25;

    // His declared arrangement: queen-king-ace over four-to-eight and nine-to-king.
    public static readonly int[][] Declared3Straights = [[C("Qh"), C("Kd"), C("As")], [C("4c"), C("5d"), C("6h"), C("7s"), C("8c")], [C("9d"), C("Ts"), C("Jc"), C("Qd"), C("Kh")]];

    private string _rulesUrl = string.Empty;

    public override string Name => "chiat-rejoin";

    public override string Description => "the guest comes back into a Chi At hand with his instant-win declaration standing and a rules link";

    protected override bool Rejoins => true;

    protected override int[][] DealtHand => Declared3Straights;

    public void UseHttpHost(LoopbackHttpServer host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _rulesUrl = host.Url(RulesPageRoutes.ChiAtPath);
    }

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var session = request.Session.Id;
        ForgetHand(session);
        StandDeclaration(session);
        ScheduleResultAndEnd(request, SecondsLeft + 1.0);
        var rules = _rulesUrl;
        return
        [
            LoopbackReply.Response(0, ChiAtJoin(playing: true, t =>
            {
                t[23] = SecondsLeft;
                t[24] = Declared3Straights[0];
                t[25] = Declared3Straights[1];
                t[26] = Declared3Straights[2];
                t[35] = new byte[] { 1, 1, 0, 1 };
                t[36] = false;
                t[37] = (byte)2;
                t[38] = true;
                t[39] = rules;
            }), action: 9),
            Arranging(Bots[1], 1) with { Delay = 6 },
        ];
    }
}
