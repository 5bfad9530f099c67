/*
 * Handles the server's answers for the lobby: profile, friends, mail, gifts, rewards and notices.
 * RouteLobbyResponse picks a case by action code, reads the parameters by numeric key and then
 * stores values, shows a message or passes the response on through Routes.Respond. Values kept for
 * later live in SaveData.instance and InfoMain, and they are stored before the response is routed,
 * so that a receiving screen finds them up to date. The gift-code, rename and card-reward answers
 * have methods of their own, which also take the loading spinner down.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Net;

// Lobby, profile, social and reward answers. A panel a row names that does not exist ends the handling.
public static partial class ReciveFromServer
{
    /// <summary>
    /// True means the action code belongs here, even if the answer was ignored because the lobby is
    /// not open; false comes only from the default case.
    /// </summary>
    private static bool RouteLobbyResponse(OperationResponse response, int tag)
    {
        var p = response.Parameters;
        var save = SaveData.instance;
        switch ((HanhDong)tag)
        {
            case HanhDong.UploadAvatar:
                // Read first, because a missing or wrong-kind key throws here, before the success
                // banner is shown and before the flag is cleared.
                var uploaded = p.GetString(1);
                Banner("Doiavathanhcong");
                SaveData.SetAva(uploaded);
                // With the flag down, ResendPending does not send the picture again at the next
                // login.
                save.ThayAvar = false;
                return true;
            case HanhDong.ThanhToanIAP:
                // Nothing of the answer is passed along; the purchase queue learns only that one
                // has arrived.
                PendingPurchases.OnAnswer();
                return true;
            case HanhDong.ThuongDangNhap:
                save.ThuongDangNhap(p.GetLong(1));
                return true;
            case HanhDong.SuKienGame:
                // Stored before the test below, so the event answer is kept even when it is not
                // shown now.
                save.reponseSuKien = response;
                // The event is routed only if every condition holds. If SoTienCongSV is 500, for
                // instance, the answer stays stored and just the spinner goes.
                if (InLobbyScene && !save.BatBuocDoiTen && save.SoTienCongSV == 0 && !save.thuongDangNhap
                    && save.VNZone && save.MangVn)
                    Routes.Respond(tag, response);
                else
                    Ui.ActiveLoading(false);
                return true;
            case HanhDong.LayClientConfig:
                save.ConfigGameClient(p.GetString(1), p.GetString(2));
                return true;
            case HanhDong.KetNoiLai:
                // Zero is the failure here, while for unfriending and renaming it is the success.
                // Other low bytes need no work.
                if (Low8(response) == 0)
                    SaveData.KetNoiLaiThatBai();
                return true;
            case HanhDong.XemThongTinCaNhan:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.KetBan:
                // Claimed without any effect; falling to the default would report the code as not
                // a lobby answer.
                return true;
            case HanhDong.XemMaThuongTheCao:
                MaThuongTheCaoResponse(response);
                return true;
            case HanhDong.HuyKetBan:
                // Only a done unfriending is announced and removes the friend's row.
                if (Low8(response) != 0)
                {
                    Toast(ReciveFromServer.GenericFailureKey);
                    return true;
                }

                // The value is not used, but the read throws if key 1 is missing or not an int, so
                // a malformed answer neither shows the banner nor reaches the friend list.
                _ = p.GetInt(1);
                Banner("XOAKETBAN");
                Routes.Respond(tag, response);
                return true;
            case HanhDong.LayDSGame:
                save.LayDSGameResponse(response);
                return true;
            case HanhDong.ThayDoiGold:
                SaveData.ThayDoiTienNc(p.GetLong(1));
                return true;
            case HanhDong.LayDSBanBe:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemThongTinBanBe:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemXepHang:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.GuiThu:
                // One, not zero, is success here: 1 and 257 report a sent letter, 0 and the rest a
                // failure.
                Banner(Low8(response) == 1 ? "guithuthanhcong" : "guithuthatbai");
                return true;
            case HanhDong.XoaThu:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemHopThu:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.CoThuMoi:
                // The count is stored in every scene; only the routing waits for the lobby.
                save.countThu = p.GetInt(1);
                if (InLobbyScene)
                    Routes.Respond(tag, response);
                return true;
            case HanhDong.NhapGiftCode:
                NhapGiftCodeResponse(response);
                return true;
            case HanhDong.XemGiftCode:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.DoiAvar:
                // Flag and picture are both dropped before key 1 is read, so nothing is left to
                // resend even if that read throws.
                save.ThayAvar = false;
                save.AnhUpload = null;
                var changed = p.GetString(1);
                Banner("Doiavathanhcong");
                SaveData.SetAva(changed);
                return true;
            case HanhDong.ThayDoiMatKhau:
                // The whole code is compared, not its low byte: 257 is a failure here, though Low8
                // would take it for 1.
                Banner(response.ReturnCode == 1 ? "ThayDoiMKThanhCong" : "Matkhaucukhongdung");
                return true;
            case HanhDong.CapNhatThongTin:
                // The whole code is needed to recognise -1, which Low8 would turn into 255.
                switch (response.ReturnCode)
                {
                    case 1:
                        Banner("CAPNHATTHONGTINTHANHCONG");
                        // Asks for the profile again, so that the screen shows what the server now
                        // holds; the reply comes back through the XemThongTinCaNhan case.
                        SendToServer.XemThongTinCaNhan();
                        break;
                    case -1:
                        Banner("SDTdatontai");
                        break;
                    default:
                        Banner("CAPNHATTHONGTINTHATBAI");
                        break;
                }

                return true;
            case HanhDong.CoKhuyenMai:
                save.KhuyenMai = true;
                return true;
            case HanhDong.ThongBaoTuSerVer:
                // An answer without key 1 sets null and so clears the notices of an earlier one.
                save.NDThongBaoSV = p.ContainsKey(1) ? p.Get<string[]>(1) : null;
                if (InLobbyScene)
                    Routes.Respond(tag, response);
                return true;
            case HanhDong.ThongBaoTucThoi:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.BaoTriServer:
                // Both texts are read only to check them: if one is missing, the read throws and
                // the maintenance notice is not shown.
                _ = p.GetString(1);
                _ = p.GetString(2);
                SaveData.ThongBaoBaoTriServer();
                return true;
            case HanhDong.BatBuocUpdate:
                var text = p.GetString(1);
                var url = p.GetString(2);
                save.ThongBaoUpdate(text, url);
                return true;
            case HanhDong.DoiTenHienThi:
                DoiTenHienThiResponse(response);
                return true;
            case HanhDong.ThayDoiThongTinTKSaiPham:
                SaveData.ThayDoiThongTinTKSaiPham(response);
                return true;
            case HanhDong.CongTienTuServer:
                // All three values are stored before routing. A non-zero amount also holds back
                // the event answer, which tests SoTienCongSV.
                save.SoTienCongSV = p.GetLong(1);
                save.LyDoCongTienSV = p.GetString(2);
                save.CongTienTrucTiep = p.GetBool(3);
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemThongTinVIP:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemHoanPhe:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.ThongBaoServerChoUser:
                SaveData.ThongBaoServerChoUser(p.GetString(1));
                return true;
            case HanhDong.CoGiftcodeMoi:
                save.countSLGiftcode = p.GetInt(1);
                if (InLobbyScene)
                    Routes.Respond(tag, response);
                return true;
            case HanhDong.DangKyNotify:
                // Marks the uid held in InfoMain when the answer arrives, as no parameter of the
                // answer is read.
                save.SetDaDangKyNoti(InfoMain.Uid);
                return true;
            case HanhDong.ThoatRoom:
                // The login answer sets the same two values but carries the count as a long. Each
                // reader must match its own answer, because a wrong kind throws.
                InfoMain.TongSoVanChoi = p.GetInt(2);
                InfoMain.DuDKMoNapThe = p.GetBool(3);
                return true;
            case HanhDong.CapNhatTrangThaiHomQua:
                // Outside the lobby this answer is dropped and nothing is stored for later; the
                // same goes for MoHomQua below.
                if (InLobbyScene)
                    Routes.Respond(tag, response);
                return true;
            case HanhDong.MoHomQua:
                if (InLobbyScene)
                    Routes.Respond(tag, response);

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Any non-zero code counts as a wrong gift code. Both outcomes take the spinner down.
    /// </summary>
    private static void NhapGiftCodeResponse(OperationResponse response)
    {
        if (response.ReturnCode != 0)
        {
            Banner("magiftcodesai");
            Ui.ActiveLoading(false);
            return;
        }

        var p = response.Parameters;
        // The two arrays are read only as a check; a missing or wrong-kind one throws before the
        // gift screen sees the answer.
        _ = p.Get<int[]>(1);
        _ = p.Get<long[]>(2);
        Routes.Respond((int)HanhDong.NhapGiftCode, response);
        Ui.ActiveLoading(false);
    }

    private static void DoiTenHienThiResponse(OperationResponse response)
    {
        // Done first because success and refusal both need it.
        Ui.ActiveLoading(false);
        var code = Low8(response);
        if (code != 0)
        {
            // Code 1 has its own text for a name equal to the account's; every other non-zero code
            // gets the general failure text.
            Toast(code == 1 ? "Dattentrungtaikhoan" : "Dattenthatbai");
            return;
        }

        Toast("Dattenthanhcong");
        InfoMain.TenHienThi = response.Parameters.GetString(1);
        // Lifts the forced rename, which also holds back the event answer while it is set.
        SaveData.instance.BatBuocDoiTen = false;
        // Routed twice, to the screen that owns the code and to the own-profile popup, after the
        // new name is stored.
        Routes.Respond((int)HanhDong.DoiTenHienThi, response);
        Routes.Respond((int)HanhDong.DoiTenHienThi, response, RouteAudience.Profile);
    }

    /// <summary>
    /// Answer 182: the spinner goes, and what key 1 carries is shown in the top banner; nothing there gives a
    /// notice instead.
    /// </summary>
    internal static void MaThuongTheCaoResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        Ui.ActiveLoading(false);
        var text = response.Parameters.ContainsKey(1) ? response.Parameters.GetAsText(1).Trim() : string.Empty;
        // A lone comma counts as nothing: " , " is trimmed to "," and gives the notice, whereas
        // "A,B" goes to the banner, escaped so that markup characters in it show as plain text.
        if (text.Length == 0 || text == ",")
            Ui.SetMessage(L("khongcomathuong"), 2);
        else
            Ui.ShowBanner(Platform.UI.Markup.Escape(text));
    }
}
