/*
 * Routes the game server's answers on account linking, top-up, redeeming, activation and rankings.
 * RouteAccountResponse is the last router DispatchResponse tries; it either passes the answer to a
 * registered screen handler, sometimes after saving part of it, or calls one of the private
 * methods for the longer cases. Those methods read the outcome from the return code or from key 1
 * and turn it into toasts, screen changes or a further call to a screen. Reads are strict, so
 * their place before a side effect decides what a malformed answer can still change.
 */
using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Net;

// Account link, top-up, redeem, activation and ranking answers.
public static partial class ReciveFromServer
{
    /// <summary>
    /// True marks the action as taken, whether or not a screen handled it.
    /// </summary>
    private static bool RouteAccountResponse(OperationResponse response, int tag)
    {
        var p = response.Parameters;
        switch ((HanhDong)tag)
        {
            case HanhDong.DongBoTaiKhoan:
                DongBoTaiKhoanResponse(response);
                return true;
            case HanhDong.NapThe:
                var thongbao = p.GetInt(5);
                var chips = p.GetLong(6);
                // The rest of the answer is read before anything shows: a bad key ends it here.
                _ = p.GetInt(7);
                _ = p.GetInt(8);
                _ = p.GetBool(9);
                ProtocolServices.ShowLog("thong bao nap " + thongbao.ToString(CultureInfo.InvariantCulture) + " sochipxunapduoc "
                    + chips.ToString(CultureInfo.InvariantCulture));
                // The shop gets the answer first; the general handlers get it only when no shop
                // handler took it, so it is not handled twice.
                if (!Routes.Respond(tag, response, RouteAudience.Shop))
                    Routes.Respond(tag, response);
                return true;
            case HanhDong.CapNhatDSTop:
                SaveData.CapNhatDSTop(response);
                return true;
            case HanhDong.CapNhatLevelVinhDanh:
                // Kept before the handlers are called, so the answer is available from SaveData
                // even when no screen responds.
                SaveData.instance.responseVinhDanh = response;
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemThongTinTop:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemLichSuDoiThuong:
                ProtocolServices.ShowLog("Nhận về lịch sử đổi thưởng");
                Routes.Respond(tag, response);
                return true;
            case HanhDong.XemChiTietLichSu:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.LayPhuongThucDoiTien:
                Routes.Respond(tag, response);
                return true;
            case HanhDong.DoiTien:
                // The read inside the log call also acts as a check: without a byte at key 1 the
                // handling ends here and the handlers are not called.
                ProtocolServices.ShowLog("trangthaidoitien=" + p.GetByte(1).ToString(CultureInfo.InvariantCulture));
                Routes.Respond(tag, response);
                return true;
            case HanhDong.DoiTheCao:
                ProtocolServices.ShowLog("Nhận về phản hồi đổi thẻ");
                return true;
            case HanhDong.DaDuocDuyetThuong:
                // The count is saved on every screen; only the handler call needs the lobby scene.
                SaveData.instance.countSLDuocDuyet = p.GetInt(1);
                if (InLobbyScene)
                    Routes.Respond(tag, response);
                return true;
            case HanhDong.ActiveTaiKhoan:
                ActiveTaiKhoanResponse(response);
                return true;
            case HanhDong.LayPhuongThucNap:
                LayPhuongThucNapResponse(response);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Ends the loading sign for every code, then reports the result. Success also ends the session
    /// and returns to the login scene; a code without a case shows nothing more.
    /// </summary>
    private static void DongBoTaiKhoanResponse(OperationResponse response)
    {
        Ui.ActiveLoading(false);
        switch (Low8(response))
        {
            case 2:
                Toast("dongbotkgaploi");
                break;
            case 1:
                Toast("dongbotktfbhatbai");
                break;
            case 0:
                // The logout is sent before CreateNewPeer, so that it goes out ahead of the peer's
                // replacement.
                SendToServer.MLogout();
                var shell = ClientShell.Current;
                shell.CreateNewPeer();
                if (shell.SocialHasUser)
                    shell.SocialLogout();
                Ui.DeactiveAllPanel();
                Ui.ChangeScene("Scene_Login");
                Ui.StopBackgroundMusic();
                Toast("dongbotaikhoanthanhcong");
                SaveData.instance.logged = false;
                break;
        }
    }

    /// <summary>
    /// Picks a text key from two values: the kind of request at key 1 and the return code. The same
    /// code differs by kind: 3 gives "dalayma" for LayMaOTP but "otpkhongdung" for NhapMaOTP.
    /// </summary>
    private static void ActiveTaiKhoanResponse(OperationResponse response)
    {
        var kind = (KieuActionActiveTK)response.Parameters.GetByte(1);
        var code = Low8(response);
        // Stays null for an unknown kind or code, and then no toast appears.
        string? key = null;
        if (kind == KieuActionActiveTK.LayMaOTP)
        {
            key = code switch
            {
                0 => "laymaotpthanhcong",
                1 => "taikhoandakichhoat",
                2 => "SDT_DO_DAI",
                3 => "dalayma",
                4 => "loihethong",
                _ => null,
            };
        }
        else if (kind == KieuActionActiveTK.NhapMaOTP)
        {
            switch (code)
            {
                case 2: key = "chualayma"; break;
                case 1: key = "taikhoandakichhoat"; break;
                case 3: key = "otpkhongdung"; break;
                case 0:
                    // Only an open activation popup closes and says so; without one nothing shows.
                    if (Routes.Respond((int)HanhDong.ActiveTaiKhoan, response, RouteAudience.Activation))
                        key = "taikhoandakichhoat";

                    break;
            }
        }

        if (key is not null)
            Toast(key);
    }

    /// <summary>
    /// Key 1 says which form the answer has: a link to open, or a list for the shop. Other kinds
    /// are ignored.
    /// </summary>
    private static void LayPhuongThucNapResponse(OperationResponse response)
    {
        var p = response.Parameters;
        switch ((KieuXemPhuongThucNap)p.GetByte(1))
        {
            case KieuXemPhuongThucNap.LayUrl:
                // Read before MPause, so an answer without a link neither sends the pause nor
                // opens anything.
                var url = p.GetString(3);
                SendToServer.MPause();
                ClientShell.Current.OpenUrl(url);
                break;
            case KieuXemPhuongThucNap.LayDanhSach:
                // The value is not used here; reading it stops an answer without a string at key 2
                // from reaching the shop.
                _ = p.GetString(2);
                Routes.Respond((int)HanhDong.LayPhuongThucNap, response, RouteAudience.Shop);
                break;
        }
    }
}
