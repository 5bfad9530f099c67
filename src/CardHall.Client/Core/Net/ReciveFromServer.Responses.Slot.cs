using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Slots;

namespace CardHall.Client.Core.Net;

// Slot answers go to the reel machine of the open slot screen; the jackpot winners list to the UI root's list.
public static partial class ReciveFromServer
{
    private static readonly Dictionary<int, Action<SlotMachine, OperationResponse>> SlotResponses = new()
    {
        [(int)HanhDong.Quay] = static (m, r) => m.QuayResponse(r),
        [183] = static (m, r) => m.MoHomBonusThanTai(r),
        [184] = static (m, r) => m.ChoiGamblingThanTai(r),
        [185] = static (m, r) => m.ReconnectBonusThanTai(r),
        [186] = static (m, r) => m.MoHomBonusHoaQua(r),
        [187] = static (m, r) => m.ReconnectBonusHoaQua(r),
        [188] = static (m, r) => m.DoiBaiHoaQua(r),
        [189] = static (m, r) => m.ChoiGamblingHoaQua(r),
        [191] = static (m, r) => m.ChoiGamblingTamQuoc(r),
        [192] = static (m, r) => m.MoHomBonusTayDuKy(r),
        [193] = static (m, r) => m.ChoiGamblingTayDuKy(r),
        [194] = static (m, r) => m.ReconnectBonusTayDuKy(r),
        [195] = static (m, r) => m.DoiBaiTayDuKy(r),
    };

    /// <summary>The action codes of the slot answers (for tests and tools).</summary>
    internal static IEnumerable<int> SlotResponseCodes => SlotResponses.Keys;

    private static readonly EnumGameId[] CasinoJackpotGames =
    [
        EnumGameId.GXocDia, EnumGameId.GBauCua, EnumGameId.GBaccarat, EnumGameId.GABCD, EnumGameId.GCaoThap,
        EnumGameId.GLongHo, EnumGameId.GDoDen, EnumGameId.GShanKoeMeeGolden,
    ];

    private static bool RouteSlotResponse(OperationResponse response, int tag)
    {
        if (SlotResponses.TryGetValue(tag, out var handler))
        {
            if (SlotMachine.Instant is { } machine && Platform.Core.Component.IsAlive(machine))
                handler(machine, response);
            return true;
        }

        if (tag != (int)HanhDong.XemDSTrungGiaiJackPot)
            return false;

        var id = (EnumGameId)response.Parameters.GetByte(1);
        var list = Ui.Panel_JackpotList_;
        if (list is not null && CasinoJackpotGames.Contains(id))
            list.ThietLapDanhSachTrungGiai(response);
        else if (list is not null && id is >= EnumGameId.GSlotBauCua and <= EnumGameId.GSlotTayDuKy)
            list.ThietLapDanhSachTrungGiaiSlot(response);
        else if (list is not null && id == EnumGameId.GMiniPoker && MainGameController.instance?.PanelMiniPoker is not null)
            list.ThietLapDanhSachTrungGiaiSlot(response);
        else
            Ui.ActiveLoading(false);
        return true;
    }
}
