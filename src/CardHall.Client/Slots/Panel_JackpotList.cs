using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>The jackpot winners list of the casino tables and of the slots (answer 104).</summary>
public class Panel_JackpotList : Component
{
    public virtual void ThietLapDanhSachTrungGiai(OperationResponse response) { }

    public virtual void ThietLapDanhSachTrungGiaiSlot(OperationResponse response) { }
}
