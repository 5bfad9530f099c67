using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Hall;

// The answers that fill the popups the root makes on first use, and the hall-wide broadcasts.
public sealed partial class GlobalController
{
    /// <summary>
    /// Registers slot entry and the jackpot broadcasts for <paramref name="owner"/> (the root; none for a client
    /// run without one, such as a dispatcher under test). What they keep outlives any screen.
    /// </summary>
    internal static void ListenToBroadcasts(MessageRoutes routes, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(routes);
        routes.OnResponse(owner, (int)HanhDong.VaoGame, VaoGameSlotResponse, RouteAudience.Hall);
        routes.OnEvent(owner, (int)HanhDong.CapNhatJackPot, CapNhatJackPotEvent, RouteAudience.Hall);
        routes.OnEvent(owner, (int)HanhDong.TrungJackpot, TrungJackpotEvent, RouteAudience.Hall);
        routes.OnEvent(owner, (int)HanhDong.CapNhatJackpotCasino, CapNhatJackpotCasinoEvent, RouteAudience.Hall);
        routes.OnEvent(owner, (int)HanhDong.TrungJackpotCasino, TrungJackpotCasinoEvent, RouteAudience.Hall);
    }

    private void ListenToServer()
    {
        var routes = ClientContext.Of(Engine).Routes;
        ListenToBroadcasts(routes, this);
        routes.OnResponse(this, (int)HanhDong.XemThongTinCaNhan, r =>
        {
            LoadPopupInfomation();
            panelInfomation?.XemThongTinCaNhan(r);
        });
        routes.OnResponse(this, (int)HanhDong.DoiTenHienThi, _ => panelInfomation?.btnDoiTen?.SetActive(false), RouteAudience.Profile);
        routes.OnResponse(this, (int)HanhDong.NhapGiftCode, r =>
        {
            LoadPopupGift();
            panelDoiGiftCode?.SetId(r.Parameters.Get<int[]>(1), r.Parameters.Get<long[]>(2));
        });
        routes.OnResponse(this, (int)HanhDong.CongTienTuServer, _ =>
        {
            var save = SaveData.instance;
            LoadPopupGift();
            panelDoiGiftCode?.CongTienTuServer(save.SoTienCongSV, save.LyDoCongTienSV);
        });
    }
}
