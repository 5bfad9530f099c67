/*
 * Dispatches table play and the steps that lead to a table. RouteTableResponse looks the action
 * code up in TableResponses first and sends a match to the current table, unless the gate holds it
 * back. Other codes go through a switch, which acts directly, routes to a screen or calls a method
 * such as VaoBanResponse or VaoGameResponse. SaveData.GameIDCurrent is shared by these steps:
 * server answers set it, and the bet request, the confirm dialog and the invitation filter read
 * it.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Net;

// Table answers and the table-related answers the dispatcher handles itself.
public static partial class ReciveFromServer
{
    /// <summary>Answers that go to the current table; the flag says whether the gate drops them.</summary>
    private static readonly Dictionary<int, bool> TableResponses = new()
    {
        [(int)HanhDong.BDVongChoiMoi] = true,
        [(int)HanhDong.DanhBai] = false,
        [(int)HanhDong.HaPhom] = true,
        [(int)HanhDong.GuiBai] = true,
        [(int)HanhDong.BocBaiMoi] = true,
        [(int)HanhDong.AnBai] = true,
        [(int)HanhDong.ChiaBai] = true,
        [(int)HanhDong.ThoatBanChoi] = false,
        [(int)HanhDong.TinhKetQua] = true,
        [(int)HanhDong.KetThucVanDau] = true,
        [(int)HanhDong.DatCuoc] = true,
        [(int)HanhDong.CaiCanCua] = true,
        [(int)HanhDong.DatCuaTaiXiu] = true,
        [(int)HanhDong.DangKyLamCai] = true,
        [(int)HanhDong.BanCua] = true,
        [(int)HanhDong.DatCuaXocDia] = true,
        [(int)HanhDong.HandRankHienTai] = true,
        [(int)HanhDong.GapDoiDatCuoc] = true,
        [(int)HanhDong.TayBaiXiTo] = true,
        [(int)HanhDong.XepBaiMauBinh] = true,
        [(int)HanhDong.XemLichSuBauCua] = true,
        [(int)HanhDong.GopGa] = true,
        [(int)HanhDong.LatBai] = true,
        [(int)HanhDong.BaoU] = true,
        [(int)HanhDong.TraCua] = true,
        [(int)HanhDong.RutThemBaiXiDach] = true,
        [(int)HanhDong.DangXiDach] = true,
        [(int)HanhDong.CapNhapTienGaChan] = true,
        [(int)HanhDong.ChonKieuCuocOanTuTi] = true,
        [(int)HanhDong.RandomKieuCuocOanTuTi] = true,
        [(int)HanhDong.BaoBinh] = true,
    };

    /// <summary>The action codes of the table answers (for tests and tools).</summary>
    internal static IEnumerable<int> TableResponseCodes => TableResponses.Keys;

    /// <summary>Only the low 8 bits of these answers' codes count, taken unsigned (257 counts as 1).</summary>
    private static byte Low8(OperationResponse response) => unchecked((byte)response.ReturnCode);

    /// <summary>
    /// Returns true for every code it knows, including table answers the gate dropped, and false
    /// only for codes found in neither the dictionary nor the switch.
    /// </summary>
    private static bool RouteTableResponse(OperationResponse response, int tag)
    {
        if (TableResponses.TryGetValue(tag, out var gated))
        {
            // While Gate is set, ChiaBai (flag true) is dropped, but DanhBai and ThoatBanChoi
            // (flag false) still reach the table.
            if (!gated || !Gate)
                Routes.Respond(tag, response, RouteAudience.Table);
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
                Routes.Respond(tag, response);
                return true;
            case HanhDong.TaoBanChoi:
                // The confirm put the spinner up; a refusal takes it down (code 0 is followed by the move to the table).
                switch (Low8(response))
                {
                    case 0:
                        break;
                    case 1:
                        Ui.ActiveLoading(false);
                        Toast("khongdutientaoban");
                        break;
                    default:
                        Ui.ActiveLoading(false);
                        Toast(GenericFailureKey);
                        break;
                }

                return true;
            case HanhDong.VaoGame:
                VaoGameResponse(response);
                return true;
            case HanhDong.ChuyenVaoBan:
                var game = (EnumGameId)p.GetByte(1);
                // Stored before routing, so that the screen handling the move already works with
                // the new game.
                SaveData.GameIDCurrent = game;
                SaveData.instance.ChuaDuocVaoBan = true;
                Routes.Respond(tag, response);
                return true;
            case HanhDong.BDGame:
                // Only 1 and 2 have a message; every other low byte, zero included, shows nothing.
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
                // The keys run result, board, game, but the call below takes result, game, board.
                // All three are read first, so a faulty answer throws before anything happens.
                var resp = p.GetInt(1);
                var boardId = p.GetInt(2);
                var loaigame = (EnumGameId)p.GetByte(3);
                SaveData.ChoiNgayResponse(resp, loaigame, boardId);
                return true;
            case HanhDong.XemThongTinNguoiChoiCungBan:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.LayDanhSachMoiChoi:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.MoiChoi:
                MoiChoiResponse(response);
                return true;
            case HanhDong.ChonChoNgoi:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemDanhSachNguoiChoiTrongBan:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.ThietLapBanChoi:
                // Low byte 0 is the only success; all others share the general failure text.
                Toast(Low8(response) == 0 ? "Thaydoithietlapbanthanhcong" : GenericFailureKey);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Low bytes 1, 2 and 4 stop the entry and take the spinner down; all others count as entry and
    /// are routed on.
    /// </summary>
    private static void VaoBanResponse(OperationResponse response)
    {
        switch (Low8(response))
        {
            case 4:
                // The game's name comes from GameIDCurrent, so the text names the game chosen
                // last, not one carried by this answer.
                var content = SafeText(L("napxuitnhat1lan"), GameName(SaveData.GameIDCurrent));
                // The dialog's callback runs later, when the player confirms. The local keeps the
                // router that was current when the answer came, instead of reading the property
                // again at that time.
                var routes = Routes;
                Ui.ShowDialog(new ConfirmDialog(content, L("thongbao"), L("xacnhan"), L("HUYBO"),
                    () => routes.Respond((int)HanhDong.VaoBan, response, RouteAudience.Confirmed)));
                // Entry now waits for the player's choice in the dialog, so the spinner must not
                // stay up.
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
                // The same answer goes to two audiences, first the current table and then the
                // screen that owns the code.
                Routes.Respond((int)HanhDong.VaoBan, response, RouteAudience.Table);
                Routes.Respond((int)HanhDong.VaoBan, response);
                break;
        }
    }

    /// <summary>
    /// Low byte 3 is slot entry, 0 an ordinary game, 1 maintenance; anything else is a general
    /// failure.
    /// </summary>
    private static void VaoGameResponse(OperationResponse response)
    {
        switch (Low8(response))
        {
            case 3:
                ProtocolServices.ShowLog("Vao Game Slot");
                // Slot entry goes to the hall-wide handlers and leaves GameIDCurrent unchanged
                // here.
                Routes.Respond((int)HanhDong.VaoGame, response, RouteAudience.Hall);
                break;
            case 1:
                Ui.ActiveLoading(false);
                Toast("Gamebaotri");
                break;
            case 0:
                // The id must be stored before the next line, which asks for that game's bet
                // levels. The reply arrives as LayDSMucCuoc and is routed to its screen.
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

    /// <summary>
    /// While one of these is the current game, MoiChoiResponse drops table invitations.
    /// </summary>
    private static readonly EnumGameId[] NoInvitationGames =
        [EnumGameId.GVQMM, EnumGameId.GVeCao, EnumGameId.GXeng, EnumGameId.GMiniPoker, EnumGameId.GBauCuaMini];

    private static void MoiChoiResponse(OperationResponse response)
    {
        // An invitation is dropped silently unless the lobby is open, the player accepts
        // invitations and the current game allows them. In the lobby with GVeCao as the current
        // game, for example, nothing appears.
        if (!InLobbyScene || !InfoMain.NhanMoiChoi || NoInvitationGames.Contains(SaveData.GameIDCurrent))
            return;
        Routes.Respond((int)HanhDong.MoiChoi, response);
    }

    /// <summary>A game's name: the localised text whose key is the game id's member name.</summary>
    internal static string GameName(EnumGameId id) => L(id.ToString());

    /// <summary>
    /// Fills the placeholders of a localised text; VaoBanResponse uses it to put the game's name
    /// into its dialog.
    /// </summary>
    private static string SafeText(string text, params object?[] args) =>
        Platform.Localization.SafeFormatter.Format(text, args);
}
