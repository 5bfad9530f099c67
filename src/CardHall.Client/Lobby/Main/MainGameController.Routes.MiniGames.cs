/*
 * Connects the server's mini-game answers and events to the lobby panels that show them.
 * ListenToMiniGames fills the routes object it is given. It uses On for answers to requests and
 * OnEvent for events, and both name this controller as owner. Several games share one action code,
 * so the last argument, a game id, decides which handler a message reaches. The panel fields are
 * read inside the lambdas, when a message arrives, so a panel made after registration is still
 * found and a missing one ends the handling.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Main;

// The mini games' answers and events, by the game id the dispatcher read at key 255.
public sealed partial class MainGameController
{
    private void ListenToMiniGames(MessageRoutes routes)
    {
        // One code, three handlers: an answer to MoPanelMiniGame that carries the id of GMiniPoker
        // goes to PanelMiniPoker and not to the other two.
        On(routes, HanhDong.MoPanelMiniGame, r => panelTaiXiu?.OpenBigSmallResponse(r), TaiXiu);
        On(routes, HanhDong.MoPanelMiniGame, r => PanelBauCuaMini?.OpenMiniBauCua(r), BauCuaMini);
        On(routes, HanhDong.MoPanelMiniGame, r => PanelMiniPoker?.OpenMiniPokerResponse(r), MiniPoker);
        // Registered for the default audience instead of one game id, so hiding the amount label
        // is not tied to a single game's answer.
        On(routes, HanhDong.MoPanelMiniGame, _ => lblSoTienThayDoiTaiXiu?.SetActive(false));
        On(routes, HanhDong.DatCuocMiniGame, r => panelTaiXiu?.BetBigSmallResponse(r), TaiXiu);
        On(routes, HanhDong.DatCuocMiniGame, r => PanelBauCuaMini?.BetMiniBauCuaResponse(r), BauCuaMini);
        On(routes, HanhDong.DatCuocMiniGame, r => PanelMiniPoker?.PlayMiniPoker(r), MiniPoker);
        On(routes, HanhDong.XemLichSuTaiXiu, r => panelTaiXiu?.HistoryBigSmallResponse(r), TaiXiu);
        On(routes, HanhDong.XemLichSuTaiXiu, r => PanelBauCuaMini?.HistoryMiniBauCua(r), BauCuaMini);
        On(routes, HanhDong.XemLichSuTaiXiu, r => PanelMiniPoker?.HistoryMiniPokerResponse(r), MiniPoker);
        On(routes, HanhDong.XemXepHangTaiXiu, r => panelTaiXiu?.RankBigSmallResponse(r), TaiXiu);
        On(routes, HanhDong.XemXepHangTaiXiu, r => PanelBauCuaMini?.RankMiniBauCua(r), BauCuaMini);
        On(routes, HanhDong.XemXepHangTaiXiu, r => PanelMiniPoker?.RankMiniPokerResponse(r), MiniPoker);
        // The values are read once, key 1 as an int and key 2 as a long. The lobby's own
        // ChangeGoldTaiXiu runs even when no panel has been made.
        On(routes, HanhDong.ThayDoiTienTaiXiu, r =>
        {
            var (status, amount) = (r.Parameters.GetInt(1), r.Parameters.GetLong(2));
            ChangeGoldTaiXiu(status, amount);
            panelTaiXiu?.ChangeGoldBigSmall(status, amount);
        }, TaiXiu);
        On(routes, HanhDong.ThayDoiTienTaiXiu, r => ChangeGoldMiniBauCua(r.Parameters.GetInt(1), r.Parameters.GetLong(2)), BauCuaMini);
        On(routes, HanhDong.VaoMiniGame, VaoMiniGameResponse);
        // From here to the last On, the code alone picks the panel, so no game id is passed.
        On(routes, HanhDong.MuaLuotChoiVQMM, r => panelVQMM?.MuaLuotQuayVQMM(r));
        On(routes, HanhDong.QuayVQMM, r => panelVQMM?.ResponseSpinLuckyWheel(r));
        On(routes, HanhDong.XemLichSuBauCuaMini, r => PanelBauCuaMini?.XemLichSuBauCuaMiniResponse(r));
        On(routes, HanhDong.CapNhatDayTaiXiu, r => panelTaiXiu?.UpdateDayThangThuaResponse(r));

        // DatCuocMiniGame is registered above as an answer too. Answers and events have separate
        // registrations, so a bet needs both handlers.
        OnEvent(routes, HanhDong.DatCuocMiniGame, e => panelTaiXiu?.BetBigSmallEvent(e), TaiXiu);
        OnEvent(routes, HanhDong.DatCuocMiniGame, e => PanelBauCuaMini?.EventBetMiniBauCua(e), BauCuaMini);
        OnEvent(routes, HanhDong.DemNguocDatCuocTaiXiu, e => panelTaiXiu?.DemNguocDatCuocTaiXiuEvent(e), TaiXiu);
        OnEvent(routes, HanhDong.DemNguocDatCuocTaiXiu, e => PanelBauCuaMini?.EventTimeDownBetBauCuaMini(e), BauCuaMini);
        OnEvent(routes, HanhDong.KetThucDatCuocTaiXiu, e => panelTaiXiu?.EndBetBigSmallEvent(e), TaiXiu);
        OnEvent(routes, HanhDong.KetThucDatCuocTaiXiu, e => PanelBauCuaMini?.EventEndBetMiniBauCua(e), BauCuaMini);
        // This countdown takes three ints, keys 1 to 3, while the Bau Cua one under the same code
        // takes only keys 1 and 2.
        OnEvent(routes, HanhDong.DemNguocTaiXiuChung, e =>
        {
            var p = e.Parameters;
            CountDownTaiXiu(p.GetInt(1), p.GetInt(2), p.GetInt(3));
        }, TaiXiu);
        OnEvent(routes, HanhDong.DemNguocTaiXiuChung, e => CountDownMiniBauCua(e.Parameters.GetInt(1), e.Parameters.GetInt(2)), BauCuaMini);
    }

    private void OnEvent(MessageRoutes routes, HanhDong code, Action<EventData> handler, int audience = RouteAudience.Screen) =>
        routes.OnEvent(this, (int)code, handler, audience);

    /// <summary>Mini Bau Cua's gold change: its panel when shown, else the winnings flight for a gain.</summary>
    private void ChangeGoldMiniBauCua(int status, long amount)
    {
        // Only one of the two places shows the change. With the panel hidden, an amount of 500
        // starts the flight with "+" and the formatted 500, while 0 or -500 shows nothing.
        if (IsShowing(PanelBauCuaMini))
        {
            PanelBauCuaMini!.ChangeGold(status, amount);
        }
        else if (amount >= 1 && PanelTienBay is { } flight)
        {
            flight.GameObject.SetActive(true);
            flight.GoHieuUngNhanTien?.SetActive(true);
            flight.LblTienThang = GlobalUi.Current.Localize("GMiniBauCua") + ": +" + ToolFormat.Format_Money(amount);
        }
    }
}
