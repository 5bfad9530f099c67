using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Shan;

/// <summary>
/// The guest banks at a player-banker table (45): he sits down and the table makes him banker with a pot of
/// 10,000 (the marker moves, the pot's chips are laid). In the round the bots bet and he does not; after the deal
/// the banker's draw phase offers him draw and stand, the check phase the check; his check reviews three players
/// and the settlement ends his bank with the pot back to him ("music_win", the table clears 5 s later). Ko_Aung
/// then banks, and his bank ends early during the next deal. Run it with <c>--scenario shan-banker-bank</c>.
/// </summary>
public sealed class ShanBankerBankScenario : ShanHall
{
    public const long Pot = 10_000;

    private volatile bool _banks;
    private volatile bool _checked;

    public override string Name => "shan-banker-bank";

    public override string Description => "a guest banks a Shan Koe Mee pot, checks three players and takes the pot back; a bot's bank ends early";

    protected override byte Game => BankerGame;

    protected override IEnumerable<LoopbackReply> OnReady(LoopbackRequest request) =>
        [LoopbackReply.Response(0, ShanBankerRoundScenario.JoinAnswer(false), action: 9)];

    protected override IEnumerable<LoopbackReply> OnSit(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var seat = request.Parameters.TryGet<int>(1, out var s) ? s : 0;
        _banks = false;
        _checked = false;
        Rounds(request);
        return
        [
            LoopbackReply.Response(0, ShanBankerRoundScenario.JoinAnswer(true), action: 9),
            LoopbackReply.Response(0, new ParameterTable { [1] = seat, [2] = 0 }, action: 41),
        ];
    }

    protected override IEnumerable<LoopbackReply> OnCheck(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!_banks || _checked)
            return base.OnCheck(request);
        _checked = true;
        AfterCheck(request);
        return [LoopbackReply.Response(0, new ParameterTable(), action: 153), Check()];
    }

    private void AfterCheck(LoopbackRequest request)
    {
        At(request, 9, Settlement);
        foreach (var (at, reply) in BotBank())
            At(request, at, () => reply);
    }

    private void Rounds(LoopbackRequest r)
    {
        int[] players = Players(true);
        At(r, 2, () =>
        {
            _banks = true;
            return LoopbackReply.Event(new ParameterTable { [1] = Guest, [2] = Pot }, action: 27);
        });
        At(r, 4, () => Countdown(3));
        At(r, 7, () => LoopbackReply.Event(new ParameterTable
        {
            [1] = players, [2] = Guest, [3] = 10, [4] = (long[])[50_000L, .. BotGold], [5] = Pot, [6] = 1, [7] = TableBet,
        }, action: 18));
        At(r, 9, () => Bet(Bots[0], 3_000, BotGold[0] - 3_000));
        At(r, 10, () => Bet(Bots[1], 2_000, BotGold[1] - 2_000));
        At(r, 11, () => Bet(Bots[2], 1_000, BotGold[2] - 1_000));
        At(r, 18, () => Deal(players, [C("8h"), C("Td")], 8, 8));
        At(r, 28, () => Phase(6, Guest, 10));
        At(r, 28.05, () => PhaseAnswer(2 | 4));
        At(r, 40, () => Phase(5, Guest, 15));
        At(r, 40.05, () => PhaseAnswer(8));
        // A banker who does not check is checked for at the end of the phase.
        At(r, 55, () =>
        {
            if (_checked)
                return LoopbackReply.Nothing();
            _checked = true;
            AfterCheck(r);
            return Check();
        });
    }

    private static LoopbackReply Check() => LoopbackReply.Event(new ParameterTable
    {
        [1] = Bots, [2] = new[] { 3, 5, 7 }, [3] = new byte[] { 0, 0, 0 }, [4] = new[] { 1, 1, 1 }, [5] = new[] { 1, 1, 1 },
        [6] = Hands([C("3d"), C("Kh")], [C("2c"), C("3s")], [C("4h"), C("3c")]), [7] = new[] { -1, -1, -1 },
        [8] = Guest, [9] = new[] { C("8h"), C("Td") }, [10] = 8, [11] = (byte)0, [12] = 1,
    }, action: 153);

    // Everybody lost to his 8: the pot, 16,000, goes back to him and his bank ends; then Ko_Aung banks.
    private LoopbackReply Settlement()
    {
        _banks = false;
        return LoopbackReply.Event(new ParameterTable
        {
            [1] = Players(true), [2] = new[] { 0, -1, -1, -1 }, [4] = (long[])[66_000L, BotGold[0] - 3_000, BotGold[1] - 2_000, BotGold[2] - 1_000],
            [5] = Hands([C("8h"), C("Td")], [C("3d"), C("Kh")], [C("2c"), C("3s")], [C("4h"), C("3c")]), [6] = new[] { 8, 3, 5, 7 },
            [7] = new byte[] { 0, 0, 0, 0 }, [8] = new[] { 1, 1, 1, 1 }, [9] = Array.Empty<int>(), [10] = Array.Empty<long>(),
            [11] = Array.Empty<long>(), [12] = Array.Empty<long>(), [13] = Bots, [14] = new[] { 0L, 0L, 0L },
            [15] = new[] { BotGold[0] - 3_000, BotGold[1] - 2_000, BotGold[2] - 1_000 }, [16] = 16_000L, [17] = 16_000L,
            [18] = Guest, [19] = 66_000L, [20] = new[] { C("8h"), C("Td") }, [21] = 8, [22] = (byte)0, [23] = 1,
            [24] = 16_000L, [25] = true,
        }, action: 29);
    }

    /// <summary>The bot's bank, scheduled from the guest's check.</summary>
    public static IEnumerable<(double At, LoopbackReply Reply)> BotBank() =>
    [
        (20, LoopbackReply.Event(new ParameterTable { [1] = Bots[0], [2] = 20_000L }, action: 27)),
        (22, Countdown(3)),
        (25, LoopbackReply.Event(new ParameterTable
        {
            [1] = Players(true), [2] = Bots[0], [3] = 8, [4] = (long[])[66_000L, .. BotGold], [5] = 20_000L, [6] = 3, [7] = TableBet,
        }, action: 18)),
        (34, Deal(Players(true), [C("5c"), C("9d")], 4, 8)),
        (34.6, LoopbackReply.Event(new ParameterTable { [1] = Bots[0], [2] = 20_000L, [3] = BotGold[0] + 20_000 }, action: 47)),
    ];
}
