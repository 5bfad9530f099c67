/*
 * Connects numeric server operation codes to the slot machine's virtual answer methods. Awake
 * stores the machine in SlotScreens and then calls ListenToServer, which registers one callback
 * per table entry with the client's routes. An arriving answer passes the current-machine check
 * before its handler runs.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

// The slot answers the dispatcher hands to the machine of the loaded slot screen.
public partial class SlotMachine
{
    /// <summary>
    /// The lambdas take the machine as a parameter, so one shared table serves every instance and
    /// the virtual call still reaches a theme's override.
    /// </summary>
    private static readonly Dictionary<int, Action<SlotMachine, OperationResponse>> Routes = new()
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

    /// <summary>Only the machine of the loaded slot screen (the last one made) answers.</summary>
    private void ListenToServer()
    {
        var routes = ClientContext.Of(Engine).Routes;
        foreach (var (code, handler) in Routes)
        {
            routes.OnResponse(this, code, r =>
            {
                // Tested per answer because a later machine's Awake replaces Instant and OnDestroy
                // can clear it.
                if (ReferenceEquals(Instant, this))
                    handler(this, r);
            });
        }
    }
}
