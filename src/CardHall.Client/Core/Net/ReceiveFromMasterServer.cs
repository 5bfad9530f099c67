/*
 * Handles the login server's answers for device configuration, registration and login, once parse
 * has checked the envelope and read the action code. Route picks the handler by action, and the
 * handlers then branch on the low 8 bits of the return code. Values are read strictly, so a
 * missing or mistyped key ends the handling at that read. A successful login fills SaveData with
 * the game server's address, app id and token and then starts that connection through ClientShell;
 * other outcomes end in a message or dialog.
 */
using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Core.Net;

// The login server's answers: configuration, registration and login.
public static partial class ReceiveFromMasterServer
{
    /// <summary>Only the low 8 bits of a login-server code count, taken unsigned (257 counts as 1).</summary>
    private static byte Low8(OperationResponse response) => unchecked((byte)response.ReturnCode);

    private static string L(string key) => GlobalUi.Current.Localize(key);

    /// <summary>
    /// Runs inside MessageGuard.Run, called from parse. An action without a case does nothing.
    /// </summary>
    private static void Route(OperationResponse response, int tag)
    {
        var p = response.Parameters;
        var ui = GlobalUi.Current;
        switch ((HanhDongMasterServer)tag)
        {
            case HanhDongMasterServer.GuiThongTinThietBi:
                ProtocolServices.ShowLog("GuiThongTinThietBi");
                SaveData.instance.ConfigGameClient(p.GetString(1), p.GetString(2));
                break;
            case HanhDongMasterServer.DangKy:
                // Registration is finished whatever the code, so the loading sign goes first.
                // Login leaves that to its own branches, because on success the connection to the
                // game server still follows.
                ui.ActiveLoading(false);
                DangKy(response);
                break;
            case HanhDongMasterServer.DangNhap:
                DangNhap(response);
                break;
        }
    }

    private static void DangKy(OperationResponse response)
    {
        var ui = GlobalUi.Current;
        switch (Low8(response))
        {
            case 0:
                // The login screen holds the registration it sent; it logs in with it.
                Context.ClientContext.Current.LoginRoutes.Respond((int)HanhDongMasterServer.DangKy, response);
                break;
            case 1:
                ui.SetMessage(L("TXT_DKTHATBAI"), 1f);
                break;
            case 2:
                // Key 1 is read only for this code; its number is put into the localized text.
                var allowed = response.Parameters.GetInt(1);
                ui.SetMessage(Platform.Localization.SafeFormatter.Format(L("SoTaiKhoanTrenMotThietBiVuotQuaGioiHan"),
                    allowed.ToString(CultureInfo.InvariantCulture)), 2f);
                break;
        }
    }

    /// <summary>
    /// The code is cut to a byte first, so 260 is handled as 4 and -1, which becomes 255, takes the
    /// default branch.
    /// </summary>
    private static void DangNhap(OperationResponse response)
    {
        var p = response.Parameters;
        var ui = GlobalUi.Current;
        switch (Low8(response))
        {
            case 0:
                // All four values are read before any is stored, so an answer with a bad key
                // leaves the saved address, app id and token as they were.
                var host = p.GetString(1);
                var port = p.GetInt(2);
                var appId = p.GetString(3);
                var token = p.GetString(4);
                var save = SaveData.instance;
                // Stored as host:port, so host "game1" with port 4000 gives "game1:4000".
                save.GameServerAddress = host + ":" + port.ToString(CultureInfo.InvariantCulture);
                save.GameServerAppId = appId;
                save.LoginToken = token;
                var shell = ClientShell.Current;
                // The flag is cleared and the login data saved before connecting, so the new
                // connection starts from this login's values.
                shell.ForceDisconnect = false;
                shell.ConnectGameServer();
                break;
            case 1:
                ui.ActiveLoading(false);
                SaveData.SaiTenTKMK();
                break;
            case 2:
                SaveData.SaiTenTKMK();
                break;
            case 4:
                var text = p.GetString(5);
                ui.ActiveLoading(false);
                ui.ShowDialog(new ConfirmDialog(text, L("thongbao"), L("xacnhan"), L("Donglai")));
                break;
            default:
                // The login screen's spinner is up; an unlisted code must not leave it there.
                ui.ActiveLoading(false);
                ui.SetMessage(L(ReciveFromServer.GenericFailureKey), 1f);
                break;
        }
    }
}
