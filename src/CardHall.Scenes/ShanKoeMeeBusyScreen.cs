using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.Shan;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// "table-shan-busy": the busiest moment of the player-banker table, a settlement at a full table: nine seats,
/// eight bettors' chip stacks, four losers' chips and extra losses flying into the pot, winners paid out of it
/// with the pot digits rolling and the amounts rising. It settles just before the losers' chips move, so the
/// frames after it are the settlement in motion (the frame benchmark's "shan-settle").
/// </summary>
public static class ShanKoeMeeBusyScreen
{
    public const string Name = "table-shan-busy";
    public const double SettlementAt = 0.6;
    public const double SettleSeconds = SettlementAt + 1.95;
    public const long EachBet = 4_444_000;

    private static readonly int[] Ids = [ShanHall.Guest, 4501, 4502, 4503, 4504, 4505, 4506, 4507, 4508];
    private const int Banker = 4501;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Name, Build, SettleSeconds));
    }

    private static void Build(ScreenContext context)
    {
        ShanKoeMeeScreens.Open(context, EnumGameId.GShanKoeMee, ShanKoeMeeTemplates.BankerTable);
        var calls = context.Engine.DelayedCalls;
        ShanKoeMeeScreens.Hand(LoopbackReply.Response(0, Join(), action: (int)HanhDong.VaoBan));
        ShanKoeMeeScreens.Hand(LoopbackReply.Event(new ParameterTable
        {
            [1] = Ids, [2] = Banker, [3] = 20, [4] = Ids.Select(_ => 90_000_000L).ToArray(), [5] = 44_440_000L, [6] = 2, [7] = 1_000L,
        }, action: (int)HanhDong.BDGame));
        foreach (var id in Ids.Where(i => i != Banker))
            ShanKoeMeeScreens.Hand(LoopbackReply.Event(new ParameterTable { [1] = id, [2] = EachBet, [3] = 90_000_000L - EachBet }, action: (int)HanhDong.DatCuoc));
        calls.After(SettlementAt, () => ShanKoeMeeScreens.Hand(Settlement()));
    }

    private static ParameterTable Join() => new()
    {
        [1] = 7L, [2] = false, [3] = 459, [4] = (byte)1, [5] = (byte)45, [6] = 9, [7] = 1_000L, [8] = Ids,
        [9] = Ids.Select((_, i) => i == 0 ? "Guest100001" : "Player_" + i).ToArray(), [10] = Ids.Select((_, i) => (i % 9).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
        [11] = Ids.Select(_ => 90_000_000L).ToArray(), [12] = Ids.Select(_ => (byte)1).ToArray(), [13] = Ids.Select((_, i) => i).ToArray(),
        [14] = Ids.Select(_ => 0).ToArray(), [15] = Banker, [16] = 15, [22] = (byte)0, [28] = 44_440_000L, [29] = 2,
    };

    // Four losers pay their bet and as much again; four winners are paid out of the pot one by one.
    private static LoopbackReply Settlement()
    {
        int[] losers = [Ids[2], Ids[4], Ids[6], Ids[8]];
        int[] winners = [Ids[0], Ids[3], Ids[5], Ids[7]];
        var before = 44_440_000L + (4 * 2 * EachBet);
        var after = Enumerable.Range(1, 4).Select(i => before - (i * 2 * EachBet)).ToArray();
        var hand = "[" + string.Join(",", Enumerable.Range(0, 9).Select(i => "[" + (i * 4) + "," + ((i * 4) + 21) + "]")) + "]";
        return LoopbackReply.Event(new ParameterTable
        {
            [1] = Ids, [2] = Ids.Select(i => i == Banker ? 0 : winners.Contains(i) ? 1 : -1).ToArray(),
            [4] = Ids.Select(_ => 90_000_000L).ToArray(), [5] = "{\"LaBaiNguoiChoi\":" + hand + "}",
            [6] = Ids.Select((_, i) => i % 10).ToArray(), [7] = Ids.Select((_, i) => i == 3 ? (byte)3 : (byte)0).ToArray(),
            [8] = Ids.Select((_, i) => i == 3 ? 2 : 1).ToArray(), [9] = winners, [10] = winners.Select(_ => 2 * EachBet).ToArray(),
            [11] = winners.Select(_ => 90_000_000L + EachBet).ToArray(), [12] = after, [13] = losers,
            [14] = losers.Select(_ => -EachBet).ToArray(), [15] = losers.Select(_ => 90_000_000L - (2 * EachBet)).ToArray(),
            [16] = before, [17] = after[^1], [18] = Banker, [19] = 90_000_000L, [20] = new[] { 4, 9 }, [21] = 4,
            [22] = (byte)0, [23] = 1, [24] = 0L, [25] = false,
        }, action: (int)HanhDong.TinhKetQua);
    }
}
