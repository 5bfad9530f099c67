using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Json;

namespace CardHall.Client.Lobby.Shop;

// The shop's half of the top-up answers: the card top-up result while the shop shows, and its payment channels.
public partial class Panel_BuyCoins
{
    private void ListenToServer()
    {
        var routes = ClientContext.Of(Engine).Routes;
        routes.OnResponseWhileShown(this, (int)HanhDong.NapThe, r =>
        {
            var p = r.Parameters;
            ThongBaoNapThe(p.GetInt(5), p.GetLong(6), p.GetInt(7), p.GetInt(8), p.GetBool(9));
        }, RouteAudience.Shop);
        routes.OnResponse(this, (int)HanhDong.LayPhuongThucNap, r =>
        {
            if (JsonData.TryRead<DataKenhNapWeb>(r.Parameters.GetString(2), out var channels))
                channels.IntPaymentOn(this);
        }, RouteAudience.Shop);
    }
}
