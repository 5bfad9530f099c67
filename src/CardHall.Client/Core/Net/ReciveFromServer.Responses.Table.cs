using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.Net;

// Table answers and the table-related answers the dispatcher handles itself.
public static partial class ReciveFromServer
{
    /// <summary>Answers that go to one table handler; the flag says whether the gate drops them.</summary>
    private static readonly Dictionary<int, (bool Gated, Action<BaseTable, OperationResponse> Handler)> TableResponses = new()
    {
        [(int)HanhDong.BDVongChoiMoi] = (true, static (t, r) => t.ResponseStartNewRound(r)),
        [(int)HanhDong.DanhBai] = (false, static (t, r) => t.LoiDanhBai(r)),
        [(int)HanhDong.HaPhom] = (true, static (t, r) => t.HaPhom(r)),
        [(int)HanhDong.GuiBai] = (true, static (t, r) => t.GuiBai(r)),
        [(int)HanhDong.BocBaiMoi] = (true, static (t, r) => t.ResponseDrawCard(r)),
        [(int)HanhDong.AnBai] = (true, static (t, r) => t.LoiAnBai(r)),
        [(int)HanhDong.ChiaBai] = (true, static (t, r) => t.ResponseDoDealCards(r)),
        [(int)HanhDong.ThoatBanChoi] = (false, static (t, r) => t.ExitTableResponse(r)),
        [(int)HanhDong.TinhKetQua] = (true, static (t, r) => t.ResponseShowResult(r)),
        [(int)HanhDong.KetThucVanDau] = (true, static (t, r) => t.ResponseEnd(r)),
        [(int)HanhDong.DatCuoc] = (true, static (t, r) => t.ResponseBetting(r)),
        [(int)HanhDong.CaiCanCua] = (true, static (t, r) => t.CaiCanCua(r)),
        [(int)HanhDong.DatCuaTaiXiu] = (true, static (t, r) => t.DatCua(r)),
        [(int)HanhDong.DangKyLamCai] = (true, static (t, r) => t.ResponseBeBanker(r)),
        [(int)HanhDong.BanCua] = (true, static (t, r) => t.ResponseSellCua(r)),
        [(int)HanhDong.DatCuaXocDia] = (true, static (t, r) => t.ResponseBet(r)),
        [(int)HanhDong.HandRankHienTai] = (true, static (t, r) => t.ResponseHandRank(r)),
        [(int)HanhDong.GapDoiDatCuoc] = (true, static (t, r) => t.ResponseDoubleBet(r)),
        [(int)HanhDong.TayBaiXiTo] = (true, static (t, r) => t.ResponseHideCard(r)),
        [(int)HanhDong.XepBaiMauBinh] = (true, static (t, r) => t.ResponseXepBaiMauBinh(r)),
        [(int)HanhDong.XemLichSuBauCua] = (true, static (t, r) => t.SetListLichSuBauCua(r)),
        [(int)HanhDong.GopGa] = (true, static (t, r) => t.ResponseChicken(r)),
        [(int)HanhDong.LatBai] = (true, static (t, r) => t.LatBaiResponse(r)),
        [(int)HanhDong.BaoU] = (true, static (t, r) => t.LoiBaoU(r)),
        [(int)HanhDong.TraCua] = (true, static (t, r) => t.TraCuaOperation(r)),
        [(int)HanhDong.RutThemBaiXiDach] = (true, static (t, r) => t.RutThemBaiXiDach(r)),
        [(int)HanhDong.DangXiDach] = (true, static (t, r) => t.ResponseStopBlackJack(r)),
        [(int)HanhDong.CapNhapTienGaChan] = (true, static (t, r) => t.CapNhatTienGaRespon(r)),
        [(int)HanhDong.ChonKieuCuocOanTuTi] = (true, static (t, r) => t.ChonKieuCuocOanTuTi(r)),
        [(int)HanhDong.RandomKieuCuocOanTuTi] = (true, static (t, r) => t.RandomKieuCuoc(r)),
        [(int)HanhDong.BaoBinh] = (true, static (t, r) => t.ResponseBaoBinh(r)),    };

    /// <summary>The action codes of the table answers (for tests and tools).</summary>
    internal static IEnumerable<int> TableResponseCodes => TableResponses.Keys;

    /// <summary>Only the low 8 bits of these answers' codes count, taken unsigned (257 counts as 1).</summary>
    private static byte Low8(OperationResponse response) => unchecked((byte)response.ReturnCode);

    private static bool IsShowing(Component? component) => Component.IsAlive(component) && component!.GameObject.ActiveInHierarchy;

    private static bool IsShowing(GameObject? gameObject) => gameObject is not null && gameObject.ActiveInHierarchy;

    private static bool RouteTableResponse(OperationResponse response, int tag)
    {
        if (TableResponses.TryGetValue(tag, out var route))
        {
            if ((!route.Gated || !Gate) && Table is { } table)
                route.Handler(table, response);
            return true;
        }

        var p = response.Parameters;
        switch ((HanhDong)tag)
        {
            case HanhDong.DangNhap:
                DangNhapResponse(response);
                return true;
            case HanhDong.VaoBan:
                VaoBanResponse(response);
                return true;
            case HanhDong.LayDSMucCuoc:
                MainGameController.instance?.panelListMucCuoc?.CloneItemBoardResponse(response);
                return true;
            case HanhDong.TaoBanChoi:
                if (Low8(response) == 1)
                {
                    // The confirm put the spinner up; the refusal takes it down.
                    Ui.ActiveLoading(false);
                    Toast("khongdutientaoban");
                }
                return true;
            case HanhDong.VaoGame:
                VaoGameResponse(response);
                return true;
            case HanhDong.ChuyenVaoBan:
                var game = (EnumGameId)p.GetByte(1);
                SaveData.GameIDCurrent = game;
                SaveData.instance.ChuaDuocVaoBan = true;
                MainGameController.instance?.LoadGameFromResource(game);
                return true;
            case HanhDong.BDGame:
                switch (Low8(response))
                {
                    case 2:
                        SaveData.CoNguoiChoiChuaSanSang();
                        break;
                    case 1:
                        Toast("Khongduncbdgame");
                        break;
                }

                return true;
            case HanhDong.ChoiNgay:
                var resp = p.GetInt(1);
                var boardId = p.GetInt(2);
                var loaigame = (EnumGameId)p.GetByte(3);
                SaveData.ChoiNgayResponse(resp, loaigame, boardId);
                return true;
            case HanhDong.XemThongTinNguoiChoiCungBan:
                MainGameController.instance?.LoadPopupPlayerInTable();
                MainGameController.instance?.panelThongTinTrongBan?.XemThongTinNguoiChoiCungBan(response);
                return true;
            case HanhDong.LayDanhSachMoiChoi:
                MainGameController.instance?.panelMoiChoi?.InvitePlayerResponse(response);
                return true;
            case HanhDong.MoiChoi:
                MoiChoiResponse(response);
                return true;
            case HanhDong.ChonChoNgoi:
                ChonChoNgoiResponse(response);
                return true;
            case HanhDong.XemDanhSachNguoiChoiTrongBan:
                MainGameController.instance?.LoadPanelPlayerSameTable();
                MainGameController.instance?.panelDSNguoiChoiTrongBan?.SetContent(response);
                return true;
            case HanhDong.ThietLapBanChoi:
                Toast("Thaydoithietlapbanthanhcong");
                return true;
            default:
                return false;
        }
    }

    private static void VaoBanResponse(OperationResponse response)
    {
        switch (Low8(response))
        {
            case 4:
                var content = SafeText(L("napxuitnhat1lan"), GameName(SaveData.GameIDCurrent));
                Ui.ShowDialog(new ConfirmDialog(content, L("thongbao"), L("xacnhan"), L("HUYBO"),
                    static () => MainGameController.instance?.thanhMenuSanhController?.ClickNapThe()));
                Ui.ActiveLoading(false);
                break;
            case 2:
                Toast("Bandangkhoa");
                Ui.ActiveLoading(false);
                break;
            case 1:
                Toast("Bankhongtontai");
                Ui.ActiveLoading(false);
                break;
            default:
                Table?.OnJoinTableResponse(response);
                if (IsShowing(MainGameController.instance?.panelTaiXiu))
                    SendToServer.MoPanelMiniGame(EnumGameId.GTaiXiuMoi);
                break;
        }
    }

    private static void VaoGameResponse(OperationResponse response)
    {
        switch (Low8(response))
        {
            case 3:
                ProtocolServices.ShowLog("Vao Game Slot");
                GlobalController.VaoGameSlotResponse(response);
                break;
            case 1:
                Ui.ActiveLoading(false);
                Toast("Gamebaotri");
                break;
            case 0:
                SaveData.GameIDCurrent = (EnumGameId)response.Parameters.GetByte(1);
                SendToServer.LayDSMucCuoc(SaveData.GameIDCurrent);
                break;
            default:
                // The caller's spinner is up; an unlisted code must not leave it there.
                Ui.ActiveLoading(false);
                Toast(GenericFailureKey);
                break;
        }
    }

    /// <summary>The toast of an answer whose code no rule covers.</summary>
    internal const string GenericFailureKey = "loihethong";

    private static readonly EnumGameId[] NoInvitationGames =
        [EnumGameId.GVQMM, EnumGameId.GVeCao, EnumGameId.GXeng, EnumGameId.GMiniPoker, EnumGameId.GBauCuaMini];

    private static void MoiChoiResponse(OperationResponse response)
    {
        if (Lobby is not { } lobby || !InfoMain.NhanMoiChoi || NoInvitationGames.Contains(SaveData.GameIDCurrent))
            return;
        if (IsShowing(lobby.panelTaiXiu) || IsShowing(lobby.panelDuocMoiChoi) || IsShowing(lobby.panelDoiTen)
            || IsShowing(lobby.panelSuKien) || IsShowing(Ui.panelShop) || IsShowing(lobby.panelDoiThuong))
            return;
        lobby.panelDuocMoiChoi?.InviteResponse(response);
    }

    private static void ChonChoNgoiResponse(OperationResponse response)
    {
        var code = response.Parameters.GetInt(2);
        if (MainGameController.instance is not { } lobby || lobby.banChoi_TongQuan is not { } board)
            return;
        switch (code)
        {
            case 0:
                board.lblDangXem?.SetActive(false);
                board.btnDungLen?.SetActive(true);
                board.UpdatePosInfoBoard(true);
                break;
            case 1 or 2 or 3:
                Banner(code switch { 1 => "DACONGUOINGOI", 2 => "KHONGDUCHIPMUAVAO", _ => "bikickkhongvaoduoc" });
                board.lblDangXem?.SetActive(true);
                break;
        }

        if (Component.IsAlive(lobby.panelMuaVaoNX))
            lobby.panelMuaVaoNX!.GameObject.SetActive(false);
    }

    /// <summary>A game's name: the localised text whose key is the game id's member name.</summary>
    internal static string GameName(EnumGameId id) => L(id.ToString());

    private static string SafeText(string text, params object?[] args) =>
        Platform.Localization.SafeFormatter.Format(text, args);
}
