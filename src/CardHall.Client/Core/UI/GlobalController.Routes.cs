/*
 * Feeds four server answers to the root's popups. Three handlers first load the popup they fill,
 * so the answer can be what creates it, while the rename answer only changes one that already
 * exists.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;

namespace CardHall.Client.Core.UI;

// The answers that fill the popups the root makes on first use.
public sealed partial class GlobalController
{
    private void ListenToServer()
    {
        var routes = ClientContext.Of(Engine).Routes;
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
            // Amount and reason are read from SaveData, not from the answer, so they must be
            // stored there before this handler runs.
            var save = SaveData.instance;
            LoadPopupGift();
            panelDoiGiftCode?.CongTienTuServer(save.SoTienCongSV, save.LyDoCongTienSV);
        });
    }
}
