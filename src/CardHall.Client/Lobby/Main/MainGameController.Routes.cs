/*
 * Turns the game server's answers into changes on the lobby's panels. ListenToServer takes the
 * routes of this engine's context and hands them to four methods, which register handlers by
 * action code through On. A handler either passes the answer to a panel, first calling the method
 * that brings the panel up where there is one, or ignores the answer and shows what SaveData or
 * InfoMain already holds. The second kind relies on the session values being stored before the
 * handler runs. The two IsShowing overloads serve the handlers that depend on what is on screen.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

// The lobby's half of the game server's answers: the dispatcher decides (scene, gate, game id) and stores what
// belongs to the session; the lobby shows it. A panel not made yet ends the handling, as the chains did.
public sealed partial class MainGameController
{
    /// <summary>
    /// Game ids as plain ints, the type of the audience parameter of On and OnEvent. That parameter
    /// therefore carries either a RouteAudience value or one of these ids.
    /// </summary>
    private const int TaiXiu = (int)EnumGameId.GTaiXiuMoi;
    private const int BauCuaMini = (int)EnumGameId.GBauCuaMini;
    private const int MiniPoker = (int)EnumGameId.GMiniPoker;

    /// <summary>Registers the lobby's handlers on the context of its engine; they go when the lobby is destroyed.</summary>
    private void ListenToServer()
    {
        var routes = ClientContext.Of(Engine).Routes;
        ListenToTables(routes);
        ListenToLists(routes);
        ListenToRewards(routes);
        ListenToMiniGames(routes);
    }

    /// <summary>
    /// Supplies the owner, this controller, and the cast from the enum to the int key the routes
    /// use. Leaving out the audience means RouteAudience.Screen.
    /// </summary>
    private void On(MessageRoutes routes, HanhDong code, Action<OperationResponse> handler, int audience = RouteAudience.Screen) =>
        routes.OnResponse(this, (int)code, handler, audience);

    private void ListenToTables(MessageRoutes routes)
    {
        On(routes, HanhDong.LayDSMucCuoc, r => panelListMucCuoc?.CloneItemBoardResponse(r));
        // A login that resumes a table while the lobby is up opens that table again.
        On(routes, HanhDong.DangNhap, _ => LoadGameFromResource(SaveData.GameIDCurrent));
        // Key 1 holds the game id as a byte, and the game to open comes from the answer. The login
        // route above takes it from SaveData instead.
        On(routes, HanhDong.ChuyenVaoBan, r => LoadGameFromResource((EnumGameId)r.Parameters.GetByte(1)));
        // Load first, fill second: the field is read after the load call, and if it is still null
        // the answer is dropped.
        On(routes, HanhDong.XemThongTinNguoiChoiCungBan, r =>
        {
            LoadPopupPlayerInTable();
            panelThongTinTrongBan?.XemThongTinNguoiChoiCungBan(r);
        });
        On(routes, HanhDong.LayDanhSachMoiChoi, r => panelMoiChoi?.InvitePlayerResponse(r));
        On(routes, HanhDong.XemDanhSachNguoiChoiTrongBan, r =>
        {
            LoadPanelPlayerSameTable();
            panelDSNguoiChoiTrongBan?.SetContent(r);
        });
        // With the Big-Small panel open on entering a table, its data is asked for again. The
        // answer comes back through the MoPanelMiniGame route and refills the panel.
        On(routes, HanhDong.VaoBan, _ =>
        {
            if (IsShowing(panelTaiXiu))
                SendToServer.MoPanelMiniGame(EnumGameId.GTaiXiuMoi);
        });
        // A second handler on the same code, told apart by the Confirmed audience. It opens the
        // shop through the menu bar, loading sign included.
        On(routes, HanhDong.VaoBan, _ => thanhMenuSanhController?.ClickNapThe(), RouteAudience.Confirmed);
        On(routes, HanhDong.MoiChoi, MoiChoiResponse);
        On(routes, HanhDong.ChonChoNgoi, ChonChoNgoiResponse);
    }

    private void ListenToLists(MessageRoutes routes)
    {
        On(routes, HanhDong.HuyKetBan, r => panelBanBe?.XoaBan(r.Parameters.GetInt(1)));
        // The second half of the bar's ClickBanBe, which shows the loading sign and sends the
        // request. The panel is brought up here, once the list has arrived, and then filled.
        On(routes, HanhDong.LayDSBanBe, r =>
        {
            SetBangBanBe();
            panelBanBe?.ThietLapDSBanBe(r);
        });
        On(routes, HanhDong.XemThongTinBanBe, r =>
        {
            SetBangBanBe();
            panelBanBe?.LayThongTinChiTietBanBe(r);
        });
        On(routes, HanhDong.XemXepHang, r =>
        {
            SetBangDSXepHang();
            panelXepHang?.ThietLapDSXepHang(r);
        });
        On(routes, HanhDong.XoaThu, _ => panelHopThu?.XoaThu());
        On(routes, HanhDong.XemHopThu, r =>
        {
            LoadPopupEmail();
            panelHopThu?.XemHopThu(r);
        });
        // The count comes from SaveData and not from the answer, so it must be stored before this
        // runs. The bar then shows the badge for a count above 0 and hides it at 0.
        On(routes, HanhDong.CoThuMoi, _ => thanhMenuSanhController?.UpdateNewMail(SaveData.instance.countThu));
        On(routes, HanhDong.XemGiftCode, r => panelGiftCode?.ThietLapDSMaThuong(r));
        On(routes, HanhDong.ThongBaoTuSerVer, _ => panelMenuGame?.ThietLapNDThongBaoTuSV(SaveData.instance.NDThongBaoSV));
        // The same notice can arrive as an answer or as an event, and both show the stored text.
        // This call goes straight to the routes and leaves the audience to their own default.
        routes.OnEvent(this, (int)HanhDong.ThongBaoTuSerVer, _ => panelMenuGame?.ThietLapNDThongBaoTuSV(SaveData.instance.NDThongBaoSV));
        On(routes, HanhDong.ThongBaoTucThoi, r =>
        {
            var notice = r.Parameters.GetString(1);
            var kind = r.Parameters.GetInt(2);
            panelThongBaoTucThoi?.ThietLapNoiDungThongBaoTucThoi(notice, kind);
        });
        On(routes, HanhDong.CoGiftcodeMoi, _ => thanhMenuSanhController?.UpdateSoLuongGiftcode(SaveData.instance.countSLGiftcode));
        On(routes, HanhDong.LayDSGame, _ => panelMenuGame?.LoadItemGames());
        // The new name is read from InfoMain, not from the answer, and cut for the bar: a name of
        // 20 characters becomes its first 18 plus "...". ActivePanelFirst runs last, after the
        // rename panel is closed.
        On(routes, HanhDong.DoiTenHienThi, _ =>
        {
            panelDoiTen?.SetActive(false);
            if (thanhMenuSanhController is { } menu)
                menu.lblUsername = ShortName(InfoMain.TenHienThi, 18);
            ActivePanelFirst();
        });
    }

    private void ListenToRewards(MessageRoutes routes)
    {
        On(routes, HanhDong.SuKienGame, r => panelSuKien?.EventGameResponse(r));
        On(routes, HanhDong.XemThongTinVIP, r =>
        {
            SetBangThongTinVIP();
            panel_TTVIP?.ThietLapThongTinVIP(r);
        });
        // Shares its panel with the route above, so both bring up the same one and differ only in
        // the part they fill.
        On(routes, HanhDong.XemHoanPhe, r =>
        {
            SetBangThongTinVIP();
            panel_TTVIP?.SetTTHoanPhe(r);
        });
        On(routes, HanhDong.CapNhatTrangThaiHomQua, r => panelMenuGame?.CapNhatTrangThaiRuong(r));
        // Both popups get the same answer, and either may be missing without stopping the other.
        On(routes, HanhDong.MoHomQua, r =>
        {
            popupMoRuong?.MoRuongResponse(r);
            popupMoThuongNgay?.MoThuongNgay(r);
        });
        // The top-up result sits under keys 5 to 9 and is passed on in key order. The types
        // matter: key 6 is a long and key 9 a bool.
        On(routes, HanhDong.NapThe, r =>
        {
            var p = r.Parameters;
            ThongBaoNapThe(p.GetInt(5), p.GetLong(6), p.GetInt(7), p.GetInt(8), p.GetBool(9));
        });
        On(routes, HanhDong.CapNhatLevelVinhDanh, VinhDanh);
        On(routes, HanhDong.XemThongTinTop, r =>
        {
            SetBangTTTop();
            panelTTTop?.LayThongTinTop(r);
        });
        // These four routes fill panelDoiThuong but do not open it, so an answer that comes before
        // the panel exists is dropped.
        On(routes, HanhDong.XemLichSuDoiThuong, r => panelDoiThuong?.ListExchangeResponse(r));
        On(routes, HanhDong.XemChiTietLichSu, r => panelDoiThuong?.ThietLapChiTietDoiThuong(r));
        On(routes, HanhDong.LayPhuongThucDoiTien, r => panelDoiThuong?.ResponseLayPhuongThucDoiTien(r));
        On(routes, HanhDong.DoiTien, r => panelDoiThuong?.ResponseDoiTien(r));
        // The stored count chooses the button: above 0 the bar shows collect with the number, at 0
        // it shows redeem.
        On(routes, HanhDong.DaDuocDuyetThuong, _ => thanhMenuSanhController?.ActiveNhanThuong(SaveData.instance.countSLDuocDuyet));
    }

    /// <summary>
    /// An invitation is dropped without a message while one of these six panels is on screen. The
    /// invitation panel is one of them, so a second invitation does not replace the one being read.
    /// </summary>
    private void MoiChoiResponse(OperationResponse response)
    {
        if (IsShowing(panelTaiXiu) || IsShowing(panelDuocMoiChoi) || IsShowing(panelDoiTen) || IsShowing(panelSuKien)
            || IsShowing(GlobalController.instance?.panelShop) || IsShowing(panelDoiThuong))
            return;
        panelDuocMoiChoi?.InviteResponse(response);
    }

    /// <summary>
    /// Handles the result of choosing a seat, with the result code under key 2. Without a board it
    /// returns before the switch, and panelMuaVaoNX is left as it was.
    /// </summary>
    private void ChonChoNgoiResponse(OperationResponse response)
    {
        var code = response.Parameters.GetInt(2);
        if (banChoi_TongQuan is not { } board)
            return;
        switch (code)
        {
            case 0:
                board.lblDangXem?.SetActive(false);
                board.btnDungLen?.SetActive(true);
                board.UpdatePosInfoBoard(true);
                break;
            // The outer case admits only 1 to 3, so the discard arm of the inner switch stands for
            // 3 alone. The player stays unseated, and lblDangXem is turned on again.
            case 1 or 2 or 3:
                var ui = GlobalUi.Current;
                ui.ShowBanner(ui.Localize(code switch { 1 => "DACONGUOINGOI", 2 => "KHONGDUCHIPMUAVAO", _ => "bikickkhongvaoduoc" }));
                board.lblDangXem?.SetActive(true);
                break;
        }

        // Reached for any code once a board exists, including codes the switch does not handle, so
        // panelMuaVaoNX closes on failure as well as on success.
        if (IsAlive(panelMuaVaoNX))
            panelMuaVaoNX!.GameObject.SetActive(false);
    }

    /// <summary>
    /// Looks at ActiveInHierarchy, so a panel that is switched on under a hidden parent counts as
    /// not showing. IsAlive is tested first, which is what allows the "!" after it.
    /// </summary>
    private static bool IsShowing(Component? component) => IsAlive(component) && component!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// For panels held as a GameObject; null counts as not showing.
    /// </summary>
    private static bool IsShowing(GameObject? gameObject) => gameObject is not null && gameObject.ActiveInHierarchy;

    // The menu bar shows at most this many characters of a name, then "...".
    private static string ShortName(string? name, int max) =>
        name is null ? string.Empty : name.Length <= max ? name : name[..max] + "...";
}
