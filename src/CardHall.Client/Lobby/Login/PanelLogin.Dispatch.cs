using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Login;

/// <summary>What the login server's answers read of the login screen: the account being registered and the device id.</summary>
public partial class PanelLogin
{
    /// <summary>User name of the registration or login in progress.</summary>
    public static string ten { get => Kept.Ten; set => Kept.Ten = value; }

    /// <summary>Its password; kept only for the login that follows a registration, never logged.</summary>
    public static string pass { get => Kept.Pass; set => Kept.Pass = value; }

    /// <summary>The device id, computed once per run.</summary>
    public static string _deviceId { get => Kept.DeviceId; set => Kept.DeviceId = value; }

    private static LoginScreenState Kept => ClientContext.Current.Get<LoginScreenState>();

    /// <summary>The login screen's half of the login server's answers; it goes with the screen.</summary>
    private void ListenToLoginServer() =>
        ClientContext.Of(Engine).LoginRoutes.OnResponse(this, (int)HanhDongMasterServer.DangKy, _ => Registered());

    /// <summary>Registration accepted: say so and log in with the account just registered, then remember it.</summary>
    private static void Registered()
    {
        var ui = GlobalUi.Current;
        var save = SaveData.instance;
        var name = ten;
        var password = pass;
        ui.SetMessage(ui.Localize("TXT_DKTC") + name, 1f);
        ProtocolServices.LogEventWithParame("LOGIN", "Type", save.kieuDangNhap.ToString());
        SendToServer.MLoginTaiKhoanMaster(name, password, InfoMain.NgonNgu, save.GetVersionConfig(), _deviceId, InfoMain.QuocGia);
        save.SetUsername(name);
        _ = save.SetPass(password);
        ProtocolServices.LogEvent("SIGN_UP");
    }
}
