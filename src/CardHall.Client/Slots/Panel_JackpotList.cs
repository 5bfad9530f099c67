using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>The jackpot winners list of the casino tables and of the slots (answer 104).</summary>
public class Panel_JackpotList : Component
{
    public virtual void ThietLapDanhSachTrungGiai(OperationResponse response) { }

    public virtual void ThietLapDanhSachTrungGiaiSlot(OperationResponse response) { }

    /// <summary>The list takes the winners answers while it exists; mini poker's only while its panel is made.</summary>
    protected override void Awake()
    {
        var routes = ClientContext.Of(Engine).Routes;
        var code = (int)HanhDong.XemDSTrungGiaiJackPot;
        routes.OnResponse(this, code, ThietLapDanhSachTrungGiai, RouteAudience.CasinoJackpots);
        routes.OnResponse(this, code, ThietLapDanhSachTrungGiaiSlot, RouteAudience.SlotJackpots);
        routes.OnResponse(this, code, r =>
        {
            if (MainGameController.instance?.PanelMiniPoker is not null)
                ThietLapDanhSachTrungGiaiSlot(r);
            else
                GlobalUi.Current.ActiveLoading(false);
        }, RouteAudience.MiniPokerJackpots);
    }
}
